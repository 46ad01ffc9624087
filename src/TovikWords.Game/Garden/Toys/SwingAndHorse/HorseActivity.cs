/*
 * Runs the rocking-horse ride as a chain of clips in which the end of one starts the next. Begin
 * hides the standing horse, puts the character on the saddle marker and plays the first clip;
 * Completed then picks each next step from the name of the clip that ended, so no step counter
 * drives the order. After the last riding clip LeapOff moves the character aside, and the end of
 * the jump clip leads to ComeBack, which shows the horse again. The hoofbeat loop started in Begin
 * has to be stopped on both ways out, the leap and the reset.
 */
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.SwingAndHorse;

/// <summary>
/// The rocking horse: the character rides it through a short chain, cheering and waving, jumps off, and the horse pops back
/// into its place.
/// </summary>
public sealed class HorseActivity : GardenStateInfo
{
    public const string RideIdle = "Toy_Garden/Sitting On Horse_Idle";
    public const string RideWave = "Toy_Garden/Sitting On Horse_Idle_EB";
    public const string RideFast = "Toy_Garden/Sitting On Horse_2";
    public const string RideLaugh = "Toy_Garden/Sitting On Horse_3";

    /// <summary>
    /// Applied to the toy in Build and to the rider in Begin, so change it with both in mind: the
    /// horse drawn by the clips replaces the standing one.
    /// </summary>
    const float _tovikActivityScale = 0.96f;

    // The saddle, in the horse picture's own frame; the character's feet are put there, and its clips draw the horse.
    static readonly Vector2 SaddleAt = new(-15, 31);

    /// <summary>
    /// Both nodes are filled in by Build, before the activity is attached to its tree.
    /// </summary>
    Node Horse = null!;
    Node saddle = null!;

    public override Status ActivityStatus => Status.HorseActivity;

    /// <summary>The horse that stands on the lawn, hidden while the character's clips draw it.</summary>
    public Node HorseProp => Horse;

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["horse_Voice"] = GardenSound.InPack("horse/neigh", SoundRoute.ByNameOnly),
            ["horse_Loop"] = GardenSound.InPack("horse/clip-clop", SoundRoute.ByName) with { Loops = true, TakesDelay = true },
            ["hurray_horse"] = GardenSound.InPack("voice/tovik/hurray-horse", SoundRoute.Tovik),
            ["Wq_hurray_horse"] = GardenSound.InPack("voice/wenna/hurray-horse", SoundRoute.Wenna),
            ["Hehehehehe_Balloon_pop"] = GardenSound.InPack("voice/tovik/hehehe", SoundRoute.Tovik),
            ["Wq_Hehehehehe _Balloon_pop"] = GardenSound.InPack("voice/wenna/hehehe", SoundRoute.Wenna),
        },
        Effects = new Dictionary<string, GardenEffect>
        {
            ["TransitionParticle_Horse"] = ToySparkles.Burst(Hue.Blue, Hue.Sun),
        },
    };

    static Node Build(Core.Content.ContentPack pack)
    {
        var activity = new HorseActivity();
        var picture = pack.LoadPicture("horse/horse")!;
        activity.Horse = Node.Art("Horse", picture);
        activity.saddle = Node.Group("Saddle").At(SaddleAt.X, SaddleAt.Y);
        // The saddle is a sibling of the horse, not its child, so hiding or shrinking the horse
        // leaves the marker alone.
        return Node.Area("RockingHorse", picture.Size.X, picture.Size.Y, activity.Horse, activity.saddle)
            .Scaled(_tovikActivityScale).With(activity);
    }

    protected override void Begin(ICharacter character)
    {
        var node = character.CharacterTransform;
        node.SortingOrder = thisActivitiesCanvasSortingOrder;
        // The character is not moved under the toy here, so its place is matched through canvas
        // coordinates.
        node.CanvasPosition = saddle.CanvasPosition;
        node.Scaled(_tovikActivityScale);
        Horse.Hide();
        character.CharcterSkeleton.Clear();
        character.CharcterSkeleton.Play(RideIdle);
        Sound("horse_Voice", 0, character.characterName);
        Sound("horse_Loop", 0, character.characterName);
        character.CurrentStatus = Status.HorseActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        var isWenna = character.characterName == CharacterName.Wenna;
        switch (clip)
        {
            case RideIdle:
                Play(character, RideWave);
                break;
            case RideWave:
                Play(character, RideFast);
                Sound(isWenna ? "Wq_hurray_horse" : "hurray_horse");
                break;
            case RideFast:
                Play(character, RideLaugh);
                break;
            case RideLaugh:
                LeapOff(character, isWenna);
                break;
            // Reached when the clip that LeapOff started ends; the 0.3 second slide is not what
            // triggers it.
            case GardenStateInfo.JumpOff:
                ComeBack(character);
                break;
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        var isWenna = character.characterName == CharacterName.Wenna;
        // Names must match exactly, spaces included: the laugh's event and Wenna's sound key have
        // a space before the underscore, Tovik's key has none.
        if (name == "Hi i am Tovik")
            Sound(isWenna ? "Wq_Hi i am Wenna" : "Hi_i_am_Tovik");
        else if (name == "Hehehehehe _Balloon_pop")
            Sound(isWenna ? "Wq_Hehehehehe _Balloon_pop" : "Hehehehehe_Balloon_pop");
    }

    protected override void ResetActivity(ICharacter character) => ResetHorseActivity();

    /// <summary>
    /// This sets the order of the toy's own node, not the character's.
    /// </summary>
    protected override void Exited(ICharacter character) => Node.SortingOrder = thisActivitiesCanvasSortingOrder;

    /// <summary>Stops the hoofbeats and brings the horse straight back.</summary>
    public void ResetHorseActivity()
    {
        AnimCounter = 0;
        AudioControlNewCC.Instance?.StopAudioloop();
        ReSpawnObjects(Status.HorseActivity, Horse, 1);
    }

    void LeapOff(ICharacter character, bool isWenna)
    {
        character.SetRayCastStatus = false;
        AudioControlNewCC.Instance?.StopAudioloop();
        var node = character.CharacterTransform;
        // Sideways the landing is measured from the rider, Wenna to the right and Tovik to the
        // left, while its height is the toy's own.
        var landing = new Vector2(node.AnchoredPosition.X + (isWenna ? 1 : -1) * characterActivityOffSet,
            Node.AnchoredPosition.Y);
        node.MoveTo(landing, 0.3f, Ease.Linear);
        Play(character, GardenStateInfo.JumpOff);
    }

    // The rider is off: the horse grows back into its place with a sparkle, and the character is in front of it after.
    void ComeBack(ICharacter character)
    {
        GiveBack(character, sortingOrder: 19);
        character.UpdateChacterTimeStatus();
        SpawnPartilcleControl.Instance?.OnActivityStart(Status.HorseActivity, Horse, false);
        Sound("Ball_Appear_1");
        // Shrunk to nothing before it is shown, so the horse does not appear at full size before
        // growing.
        Horse.Scaled(0);
        Horse.Show();
        // The character waits at order 19 while the horse grows and is raised to 23 only when the
        // 0.3 seconds are over.
        Horse.ScaleTo(1, 0.3f, Ease.Linear).OnComplete(() => character.CharacterTransform.SortingOrder = 23);
    }
}
