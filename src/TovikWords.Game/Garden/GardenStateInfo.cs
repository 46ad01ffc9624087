using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden;

/// <summary>
/// The base of every toy on the lawn. Dropped on the toy, a character is taken over: the toy plays its chain of clips with
/// its own props, sounds and effects, and gives the character back standing idle on the lawn. Grabbed in the middle, the
/// toy puts its props back and is free again, and the character hangs from the finger.
/// </summary>
public abstract class GardenStateInfo : Component, IGardenActivities
{
    /// <summary>How far sideways a character lands when it jumps off a toy: to the right for Wenna, the left for Tovik.</summary>
    public const int characterActivityOffSet = 100;

    /// <summary>The jump off a toy, the same for both characters.</summary>
    public const string JumpOff = "Toy_Garden/Happy_Jumping_Half_2";

    /// <summary>The drop from the finger onto a toy, as onto the lawn.</summary>
    public const string Release = DragActivity.Release;

    /// <summary>The happy hop that ends the chain of the toys left in a jump.</summary>
    public const string HappyJump = "Toy_Garden/Happy_Jumping";

    ICharacter? held;

    /// <summary>The character taken over last; kept after it is given back.</summary>
    public ICharacter? _character { get; private set; }

    /// <summary>Counts the repeats of one step of the chain.</summary>
    public int AnimCounter { get; set; }

    public bool IsActivityFree { get; private set; } = true;

    public bool IsactivityFree => IsActivityFree;

    /// <summary>The status a character has while on this toy.</summary>
    public abstract Status ActivityStatus { get; }

    /// <summary>Where the toy stands on the lawn.</summary>
    public ToySlot Slot { get; internal set; } = null!;

    public BackGroundMoving Garden { get; internal set; } = null!;

    /// <summary>The toy's scale at rest, which a pulse swells from and returns to.</summary>
    public float RestScale { get; internal set; } = 1;

    /// <summary>The garden's own pack, where the toys' pictures and sounds are.</summary>
    public ContentPack Pack => Garden.Pack;

    /// <summary>The lawn, which scrolls.</summary>
    public Node _Content => Garden.Content;

    /// <summary>The window onto the lawn, which stays still while it scrolls.</summary>
    public Node _Viewport => Garden.Viewport;

    /// <summary>The sorting order the toy's own node has on the lawn.</summary>
    public int thisActivitiesCanvasSortingOrder => Node.SortingOrder ?? 0;

    /// <summary>The clip name for the character: written for Tovik, with "Wq_" for "Tq_" for Wenna.</summary>
    public static string GetActivityWithPrefix(ICharacter character, string activityName) => character.characterName switch
    {
        CharacterName.Tovik => activityName,
        CharacterName.Wenna => activityName.Replace("Tq_", "Wq_", StringComparison.Ordinal),
        _ => "",
    };

    /// <summary>A voice name for the character: Wenna's have "Wq_" in front.</summary>
    public static string GetActivitySongWithPrefix(ICharacter character, string activityName) =>
        character.characterName == CharacterName.Wenna ? "Wq_" + activityName : activityName;

    public void EnterState(ICharacter character)
    {
        _character = held = character;
        IsActivityFree = false;
        character.IsPerformingActivity = true;
        var skeleton = character.CharcterSkeleton;
        skeleton.Completed.Add(OnCompleted);
        skeleton.EventRaised.Add(OnEvent);
        skeleton.Interrupted.Add(OnInterrupted);
        Begin(character);
    }

    public void ExitState()
    {
        IsActivityFree = true;
        if (held is not { } character)
            return;
        held = null;
        character.IsPerformingActivity = false;
        var skeleton = character.CharcterSkeleton;
        skeleton.Completed.Remove(OnCompleted);
        skeleton.EventRaised.Remove(OnEvent);
        skeleton.Interrupted.Remove(OnInterrupted);
        Exited(character);
    }

    /// <summary>Takes the character over: places it, hides the prop its clips draw, plays the chain's first clip.</summary>
    protected abstract void Begin(ICharacter character);

    /// <summary>A clip of the chain ended; <paramref name="clip"/> is the character's own name for it.</summary>
    protected abstract void Completed(ICharacter character, string clip);

    /// <summary>A clip's event: mostly a sound.</summary>
    protected virtual void Event(ICharacter character, string name)
    {
    }

    /// <summary>The child took the character off the toy midway: props, loops and routines go back to rest.</summary>
    protected virtual void ResetActivity(ICharacter character)
    {
    }

    /// <summary>After the handlers are gone: orders that the toy restores when it lets go.</summary>
    protected virtual void Exited(ICharacter character)
    {
    }

    /// <summary>Whether a clip that ended is the chain's step of that name, for this character.</summary>
    protected static bool Is(ICharacter character, string clip, string name) => clip == GetActivityWithPrefix(character, name);

    /// <summary>Clears the tracks and plays the chain's next clip, named for Tovik.</summary>
    protected static void Play(ICharacter character, string clip)
    {
        character.CharcterSkeleton.Clear();
        character.CharcterSkeleton.Play(GetActivityWithPrefix(character, clip));
    }

    /// <summary>Asks the garden for a sound from its table (Tovik's name plays on Wenna's voice where the table says so).</summary>
    protected static void Sound(string clip, float delay = 0, CharacterName name = CharacterName.Tovik) =>
        AudioControlNewCC.Instance?.SetSpicificAudio(clip, delay, name);

    /// <summary>Puts the character under the lawn (so that it scrolls with it) or under the view, where it stays put.</summary>
    public void SetAltrnateParent(bool IsContent, ICharacter? character) =>
        character?.CharacterTransform.SetParent(IsContent ? _Content : _Viewport, keepWorldPosition: true);

    /// <summary>
    /// Gives the character back: under the lawn, idle timers afresh, "Idle" and grabbable, standing on this toy's band
    /// unless it was told another.
    /// </summary>
    protected void GiveBack(ICharacter character, int? sortingOrder = null)
    {
        ExitState();
        SetAltrnateParent(true, character);
        character.UpdateChacterTimeStatus();
        character.CharcterSkeleton.Clear();
        character.CharcterSkeleton.Play("Idle");
        character.CurrentStatus = Status.Idle;
        character.SetRayCastStatus = true;
        if (character is GardenCharacter standing)
            standing.StandOn(Slot.Band, sortingOrder);
    }

    /// <summary>Makes a prop the character used come back with a pop.</summary>
    protected void ReSpawnObjects(Status status, Node? spwanObject, float scale)
    {
        if (spwanObject is null)
            return;
        SpawnPartilcleControl.Instance?.OnActivityStart(status, spwanObject, false);
        Sound("Ball_Appear_1");
        spwanObject.Scaled(0);
        spwanObject.Show();
        spwanObject.ScaleTo(scale, 0.15f, Ease.Linear);
    }

    void OnCompleted(string clip)
    {
        if (held is { } character)
            Completed(character, clip);
    }

    void OnEvent(string name)
    {
        if (held is { } character)
            Event(character, name);
    }

    // Only a grab replaces a toy's clip without clearing first.
    void OnInterrupted(string clip)
    {
        if (held is not { } character)
            return;
        ResetActivity(character);
        SetAltrnateParent(true, character);
        ExitState();
    }
}
