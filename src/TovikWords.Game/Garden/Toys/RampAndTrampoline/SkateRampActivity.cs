namespace TovikWords.Game.Garden.Toys.RampAndTrampoline;

/// <summary>
/// The skate ramp: the character drops in, skates the half-pipe from side to side twice, hops off onto the grass and jumps for
/// joy. It can be lifted off at any moment, and nothing needs putting back.
/// </summary>
public sealed class SkateRampActivity : GardenStateInfo
{
    public const string Start = "Toy_Garden/Tq_Skateboard_Slide_Left_To_Right_Start";
    public const string Slide = "Toy_Garden/Tq_Skateboard_Slide_Left_To_Right";
    public const string End = "Toy_Garden/Tq_Skateboard_Slide_Left_To_Right_End";

    const float RampScale = 1.1f;
    const float _tovikActivityScale = 0.77f;

    // In the ramp's own frame: the bottom of the half-pipe, and the grass in front of it.
    static readonly Vector2 Bottom = new(0, -75);
    const float Grass = -115;

    Node ramp = null!;

    public override Status ActivityStatus => Status.SkateRampActivity;

    public static GardenToy Toy { get; } = new(Build)
    {
        Bags = new Dictionary<string, GardenSoundBag>
        {
            ["SkateRampActivity"] = new(SoundRoute.Tovik, [.. Enumerable.Range(1, 5).Select(n => $"voice/tovik/woohoo-{n}")]),
            ["Wq_SkateBoardSounds"] = new(SoundRoute.Wenna, [.. Enumerable.Range(1, 5).Select(n => $"voice/wenna/woohoo-{n}")]),
        },
    };

    static Node Build(Core.Content.ContentPack pack)
    {
        var activity = new SkateRampActivity();
        var picture = pack.LoadPicture("skate/ramp")!;
        activity.ramp = Node.Art("SkateRamp", picture);
        return Node.Area("Ramp", picture.Size.X, picture.Size.Y, activity.ramp).Scaled(RampScale).With(activity);
    }

    protected override void Begin(ICharacter character)
    {
        AnimCounter = 0;
        var node = character.CharacterTransform;
        node.SortingOrder = thisActivitiesCanvasSortingOrder + 1;
        node.SetParent(ramp, keepWorldPosition: true);
        node.Scaled(_tovikActivityScale);
        node.AnchoredPosition = Bottom;
        Play(character, Release);
        character.CurrentStatus = Status.SkateRampActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (Is(character, clip, Release))
        {
            AnimCounter = 0;
            Play(character, Start);
        }
        else if (Is(character, clip, Start))
        {
            AnimCounter++;
            Play(character, Slide);
        }
        else if (Is(character, clip, Slide) && AnimCounter < 2)
        {
            AnimCounter++;
            Play(character, Slide);
        }
        else if (Is(character, clip, Slide))
        {
            var node = character.CharacterTransform;
            var side = character.characterName == CharacterName.Wenna ? 1 : -1;
            node.MoveTo(new Vector2(node.AnchoredPosition.X + side * characterActivityOffSet, Grass), 0.3f, Ease.Linear)
                .Delayed(0.3f);
            AnimCounter = 0;
            Play(character, End);
        }
        else if (Is(character, clip, End))
        {
            Play(character, HappyJump);
        }
        else if (clip == HappyJump)
        {
            GiveBack(character, thisActivitiesCanvasSortingOrder + 2);
        }
    }

    // Nothing to put back; only the hop off the ramp stops, so that it does not pull the character out of the finger.
    protected override void ResetActivity(ICharacter character) => character.CharacterTransform.KillTweens();

    protected override void Event(ICharacter character, string name)
    {
        if (name == "Play_Audio")
        {
            AudioControlNewCC.Instance?.SetRandomAudioFromList(
                character.characterName == CharacterName.Wenna ? "Wq_SkateBoardSounds" : nameof(Status.SkateRampActivity), 0,
                CharacterName.Tovik);
        }
    }
}
