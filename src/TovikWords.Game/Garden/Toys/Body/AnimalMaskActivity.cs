using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden.Toys.Body;

/// <summary>
/// The stand of animal masks. The character takes a mask, a cow, a duck or a pig, puts it on, says the animal's line and says
/// it again, and hangs the mask back. Each turn of three visits wears every mask once: a fresh turn starts with the cow.
/// </summary>
public sealed class AnimalMaskActivity : GardenStateInfo
{
    public const int _tovikSortingOrder = 25;

    const float Width = 600;
    const float Height = 300;

    /// <summary>By mask: its line's first clip, its second clip, and the clip events' sounds for Tovik.</summary>
    public static IReadOnlyDictionary<string, (string First, string Second)> Clips { get; } = new Dictionary<string, (string, string)>
    {
        ["Cow"] = ("Animal/Tq_1Mooo I am a cow", "Animal/Tq_2Mooo_Mooo"),
        ["Ducky"] = ("Animal/Tq_1Quack Quack here comes", "Animal/Tq_2Quack Quack"),
        ["Pig"] = ("Animal/Tq_1oinky oinky here comes pig", "Animal/Tq_2oinky oinky"),
    };

    /// <summary>The clips' events and the line that each says, for Tovik; Wenna's have "Wq_" in front.</summary>
    public static IReadOnlyDictionary<string, string> Lines { get; } = new Dictionary<string, string>
    {
        ["Game/Drumlet/Animal/1Mooo I am a cow"] = "Mooo_I_am_a_cow",
        ["Game/Drumlet/Animal/1Quack Quack here comes"] = "Quack_Quack_here_comes",
        ["Game/Drumlet/Animal/1oinky oinky here comes pig"] = "oinky_oinky_here_comes_pig",
        ["Game/Drumlet/Animal/2Mooo_Mooo"] = "Mooo_Mooo",
        ["Game/Drumlet/Animal/2oinky oinky"] = "oinky_oinky",
        ["Game/Drumlet/Animal/2Quack Quack"] = "Quack_Quack",
    };

    static readonly Dictionary<string, string> Files = new()
    {
        ["Mooo_I_am_a_cow"] = "moo-i-am-a-cow",
        ["Quack_Quack_here_comes"] = "quack-here-comes",
        ["oinky_oinky_here_comes_pig"] = "oink-here-comes",
        ["Mooo_Mooo"] = "moo-moo",
        ["oinky_oinky"] = "oink-oink",
        ["Quack_Quack"] = "quack-quack",
    };

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = Files.SelectMany(line => new[]
        {
            KeyValuePair.Create(line.Key, GardenSound.InPack($"voice/tovik/{line.Value}", SoundRoute.Tovik)),
            KeyValuePair.Create("Wq_" + line.Key, GardenSound.InPack($"voice/wenna/{line.Value}", SoundRoute.Wenna)),
        }).ToDictionary(),
    };

    public override Status ActivityStatus => Status.AnimalMaskActivity;

    /// <summary>The masks not yet worn in this turn of three.</summary>
    public List<string> AnimalSelectablelst { get; } = ["Cow", "Ducky", "Pig"];

    public Node _cow => Node.Part("Stand/Pegs/Cow");

    public Node _ducky => Node.Part("Stand/Pegs/Ducky");

    public Node _pig => Node.Part("Stand/Pegs/Pig");

    // The masks hang on the stand's pegs; the character stands at the stand, right of the masks, and comes back to the lawn.
    static Node Build(ContentPack pack) => Node.Area("AnimalMask", Width, Height,
        Node.Area("Stand", Width, Height,
                Node.Art("Frame", pack.Picture("masks/stand")).Sized(340, 300).At(Anchor.BottomLeft, 390, 150),
                Node.Area("Pegs", 340, 120,
                        Mask("Cow", 78), Mask("Ducky", 170), Mask("Pig", 262))
                    .At(Anchor.BottomLeft, 390, 214),
                Node.Area("MaskPos", 10, 10).At(Anchor.BottomLeft, 585, 0))
            .Stretched())
        .With(new BoxCollider { IsTrigger = true, Tag = "Target", Shape = new Box(-80, 0, 340, 300) }, new AnimalMaskActivity());

    static Node Mask(string name, float x) =>
        Node.Art(name, $"cast/props/mask-{(name == "Ducky" ? "duck" : name.ToLowerInvariant())}").Sized(90, 75)
            .At(Anchor.BottomLeft, x, 30);

    protected override void Begin(ICharacter character)
    {
        character.CurrentStatus = Status.AnimalMaskActivity;
        var stand = _cow.Parent!.Parent!;
        character.SeatOn(stand, stand.Part("MaskPos"));
        character.CharacterTransform.SortingOrder = 18;
        character.CharcterSkeleton.Clear();

        // A turn that is whole starts with the first mask of the list; later ones are drawn from what is left.
        var index = AnimalSelectablelst.Count == 3 ? 0 : Stage.Random.Next(AnimalSelectablelst.Count);
        var picked = AnimalSelectablelst[index];
        character.CharcterSkeleton.Play(GetActivityWithPrefix(character, Clips[picked].First));
        MaskOf(picked).Hide();
        AnimalSelectablelst.RemoveAt(index);
        if (AnimalSelectablelst.Count == 0)
            AnimalSelectablelst.AddRange(["Cow", "Pig", "Ducky"]);
    }

    Node MaskOf(string name) => name switch
    {
        "Cow" => _cow,
        "Ducky" => _ducky,
        _ => _pig,
    };

    protected override void Completed(ICharacter character, string clip)
    {
        foreach (var (first, second) in Clips.Values)
        {
            if (Is(character, clip, first))
            {
                Play(character, second);
                return;
            }

            if (Is(character, clip, second))
            {
                GiveBack(character);
                character.StandTall(Slot.Band);
                return;
            }
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        if (Lines.TryGetValue(name, out var line))
            Sound(GetActivitySongWithPrefix(character, line));
    }

    // Taken off midway, the masks go back on the stand and the line stops; the character keeps hanging from the finger.
    protected override void ResetActivity(ICharacter character)
    {
        character.CharacterTransform.SortingOrder = _tovikSortingOrder;
        AudioControlNewCC.Instance?.StopAudioloop();
        character.SetRayCastStatus = true;
    }

    protected override void Exited(ICharacter character)
    {
        character.CharacterTransform.SetParent(Node.Parent!, keepWorldPosition: true);
        AudioControlNewCC.Instance?.StopAudioloop();
        _cow.Show();
        _ducky.Show();
        _pig.Show();
    }
}
