/*
 * Builds the trampoline and runs a visit to it as a chain of clips. Begin puts the character on
 * the mat and plays Release; as each clip ends, Completed picks the next one and, for the jumps,
 * sets the mat going too. AnimCounter keeps the place in that chain between calls, and Begin
 * doesn't clear it, so both the jump off and a reset must leave it at 0. The mat's Animator drives
 * Sag and the spring sounds, while the happy cries come from the character's clip events.
 */
namespace TovikWords.Game.Garden.Toys.RampAndTrampoline;

/// <summary>
/// The trampoline: the character drops in and bounces the three-jump twice, the mat giving under each landing, then jumps
/// off. The happy cries go one, two, three round, across jumps and visits, and a grab starts them over.
/// </summary>
public sealed class TrampolineActivity : GardenStateInfo
{
    public const string ThreeJump = "Toy_Garden/Tq_Trampoline_3Jump";
    public const string ToIdle = "Toy_Garden/Tq_Trampoline_3Jump_To_Idle";

    /// <summary>The trampoline's own clips.</summary>
    public const string MatJumps = "Tq_Trampoline_3Jump";

    public const string MatIdle = "Tq_Trampoline_Idle";

    const float _tovikActivityScale = 0.96f;

    // In the trampoline's frame: the middle of the mat. The character lands beside it on the band's line.
    static readonly Vector2 OnMat = new(0, 22);

    // When the mat gives under the feet in its three-jump, which lasts as long as the character's.
    static readonly float[] Landings = [0.05f, 0.85f, 1.65f];
    const float MatLength = 2.4f;

    Animator TrampolineSpine = null!;
    Node mat = null!;
    /// <summary>
    /// Flips between 0 and 1 at each landing: from 0, a full three-jump plays springs 1, 2, 1 and
    /// leaves 1, so the next starts with 2. A reset leaves it alone.
    /// </summary>
    int TrampolineCounter;
    int Counter;

    public override Status ActivityStatus => Status.TrampolineActivity;

    /// <summary>The trampoline's own animation: "Tq_Trampoline_3Jump" or "Tq_Trampoline_Idle".</summary>
    public Animator Spine => TrampolineSpine;

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Trampoline_Jumping1"] = GardenSound.InPack("trampoline/boing-1", SoundRoute.Tovik),
            ["Trampoline_Jumping2"] = GardenSound.InPack("trampoline/boing-2", SoundRoute.Tovik),
            ["Trampoline_Jumping_Happy1"] = GardenSound.InPack("voice/tovik/trampoline-happy-1", SoundRoute.Tovik),
            ["Trampoline_Jumping_Happy2"] = GardenSound.InPack("voice/tovik/trampoline-happy-2", SoundRoute.Tovik),
            ["Trampoline_Jumping_Happy3"] = GardenSound.InPack("voice/tovik/trampoline-happy-3", SoundRoute.Tovik),
            ["Wq_Trampoline_Jumping_Happy1"] = GardenSound.InPack("voice/wenna/trampoline-happy-1", SoundRoute.Wenna),
            ["Wq_Trampoline_Jumping_Happy2"] = GardenSound.InPack("voice/wenna/trampoline-happy-2", SoundRoute.Wenna),
            ["Wq_Trampoline_Jumping_Happy3"] = GardenSound.InPack("voice/wenna/trampoline-happy-3", SoundRoute.Wenna),
        },
    };

    static Node Build(Core.Content.ContentPack pack)
    {
        var activity = new TrampolineActivity();
        var frame = pack.LoadPicture("trampoline/frame")!;
        activity.mat = Node.Art("Mat", pack.LoadPicture("trampoline/mat")!).At(0, 22);
        var spine = activity.TrampolineSpine = new Animator()
            .Loop(MatIdle, 3, t => activity.Sag(0.04f * MathF.Sin(t * MathF.Tau)));
        // The state hands over a fraction, so it is multiplied by MatLength to get seconds. Each
        // landing opens a 0.3 second window from 0.05 before it: the one at 0.85 dips from 0.80 to
        // 1.10 and is deepest at 0.95. Outside the windows the depth is 0.
        spine.State(MatJumps, MatLength, t => activity.Sag(SagAt(t * MatLength)), then: MatIdle);
        foreach (var landing in Landings)
            spine.Event(landing, activity.TrampolineEventCallBack);
        return Node.Area("Trampoline", frame.Size.X, frame.Size.Y,
                Node.Art("Back", pack.LoadPicture("trampoline/back")!), activity.mat, Node.Art("Frame", frame))
            .With(activity, spine);
    }

    // The mat dips as the feet land and springs back as they leave.
    static float SagAt(float time) => Landings.Select(landing => (time - landing + 0.05f) / 0.3f)
        .Where(t => t is >= 0 and <= 1).Select(t => MathF.Sin(t * MathF.PI)).DefaultIfEmpty(0).Max();

    /// <summary>
    /// Depth 0 is the rest pose at height 22, matching Build and OnMat; depth 1 stretches the mat
    /// to 1.04 by 1.6 and lowers it to 6.
    /// </summary>
    void Sag(float depth)
    {
        mat.Scale = new Vector2(1 + 0.04f * depth, 1 + 0.6f * depth);
        mat.AnchoredPosition = new Vector2(0, 22 - 16 * depth);
    }

    protected override void Begin(ICharacter character)
    {
        var node = character.CharacterTransform;
        node.SortingOrder = thisActivitiesCanvasSortingOrder + 1;
        node.SetParent(Node, keepWorldPosition: true);
        // Set after SetParent, since OnMat is measured in the trampoline's frame.
        node.AnchoredPosition = OnMat;
        node.Scaled(_tovikActivityScale);
        Play(character, Release);
        character.CurrentStatus = Status.TrampolineActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (Is(character, clip, Release))
        {
            Play(character, ThreeJump);
            TrampolineSpine.Play(MatJumps);
        }
        else if (Is(character, clip, ThreeJump) && AnimCounter <= 0)
        {
            // The count is 0 when the first three-jump ends, so a second follows; that one ends
            // with 1 and falls through to the jump off.
            AnimCounter++;
            Play(character, ThreeJump);
            TrampolineSpine.Play(MatJumps);
        }
        else if (Is(character, clip, ThreeJump))
        {
            character.SetRayCastStatus = false;
            AnimCounter = 0;
            TrampolineSpine.Play(MatJumps);
            SetAltrnateParent(true, character);
            Play(character, ToIdle);
            Sound("Tovik_Jump", 0.2f);
            // One last push: the 0.4 second delay lets the landing at 0.05 finish its dip by 0.30,
            // then idle cuts in before the landing at 0.85. Cancelling first keeps a single call
            // waiting.
            Cancel(SetTrampolineToIdle);
            After(0.4f, SetTrampolineToIdle);
            var node = character.CharacterTransform;
            var side = character.characterName == CharacterName.Wenna ? 1 : -1;
            node.MoveTo(new Vector2(node.AnchoredPosition.X + side * characterActivityOffSet, Node.AnchoredPosition.Y), 0.5f,
                    Ease.Linear)
                .Delayed(0.3f);
        }
        else if (clip == HappyJump || Is(character, clip, ToIdle))
        {
            GiveBack(character, 23);
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        if (name != "Play_Audio")
            return;
        // Counter stays within 0 to 2, so the cries run 1, 2, 3, 1; the name built here must match
        // a key in Sounds.
        var happy = Counter + 1;
        Sound(GetActivitySongWithPrefix(character, $"Trampoline_Jumping_Happy{happy}"));
        Counter = happy % 3;
    }

    protected override void ResetActivity(ICharacter character) => ReSetTrampolineActivity();

    /// <summary>The trampoline's springs, turn about.</summary>
    public void TrampolineEventCallBack()
    {
        Sound(TrampolineCounter == 0 ? "Trampoline_Jumping1" : "Trampoline_Jumping2");
        TrampolineCounter = 1 - TrampolineCounter;
    }

    public void SetTrampolineToIdle() => TrampolineSpine.Play(MatIdle);

    public void ReSetTrampolineActivity()
    {
        AnimCounter = 0;
        Counter = 0;
        // A delayed call still waiting from a jump off could otherwise cut short the mat's jumps
        // in the next visit.
        Cancel(SetTrampolineToIdle);
        SetTrampolineToIdle();
    }
}
