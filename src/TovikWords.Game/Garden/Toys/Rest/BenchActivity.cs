using TovikWords.Game.Core.Content;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.Rest;

/// <summary>
/// The bench. The character sits, looks about, dozes off with Zs over its head, is tickled awake by a feather, sneezes,
/// wonders what that was, and hops off. It can be picked up all the while.
/// </summary>
public sealed class BenchActivity : GardenStateInfo
{
    public const string Sit = "Toy_Garden/Tq_Seat_Idle";
    public const string LookAbout = "Toy_Garden/Tq_Seat_Idle_EB";
    public const string Doze = "Toy_Garden/Tq_Seat_Sleep";
    public const string Feather = "Toy_Garden/Tq_Seat_Sleep_Feather";
    public const string Sneeze = "Toy_Garden/Tq_Seat_Sleep_Feather_Sneez";
    public const string Wonder = "Toy_Garden/Tq_Seat_Wondering";

    /// <summary>The bench's own size once a character has sat on it.</summary>
    public const float _tovikActivityScale = 0.88f;

    /// <summary>How long the Zs last: from the doze to the sneeze that ends it.</summary>
    public const float Sleep = 6;

    const float Width = 340;
    const float Height = 200;

    /// <summary>The chain, each clip followed by the next.</summary>
    static readonly string[] Chain = [Sit, LookAbout, Doze, Feather, Sneeze, Wonder];

    // Zs drift up and to the side from a sleeping head, one after another.
    static ParticleEffect Zzz { get; } = new("bench_zzz", new Emitter("particles/z")
    {
        Colours = [Hue.Blue.Light, Hue.Plum.Light, Colour.White],
        Rate = 1.4f,
        Duration = Sleep,
        Life = (1.4f, 1.8f),
        Speed = (30, 50),
        Heading = (40, 60),
        Size = (34, 58),
        Spin = 20,
        Growth = static t => MathF.Min(1, t * 3) * (0.6f + 0.4f * t),
        Opacity = static t => MathF.Min(1, (1 - t) * 3),
    });

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Tovik_sneezing"] = GardenSound.InPack("voice/tovik/achoo", SoundRoute.Tovik),
            ["Wq_sneezing"] = GardenSound.InPack("voice/wenna/achoo", SoundRoute.Wenna),
        },
        Effects = new Dictionary<string, GardenEffect>
        {
            ["Tovik_Zzz"] = new(_ => Node.Area("Tovik_Zzz", 60, 60).With(new ParticleSystem(Zzz))) { Lasts = Sleep },
        },
    };

    public override Status ActivityStatus => Status.BenchActivity;

    /// <summary>The Zs have started in this visit.</summary>
    public bool Tovik_ZzzParticleDone { get; private set; }

    static Node Build(ContentPack pack) => Node.Area("Bench", Width, Height,
        Node.Art("Seat", pack.Picture("bench/bench")).Stretched(),
        Node.Area("SeatPos", 10, 10).At(Anchor.BottomLeft, Width / 2, 100))
        .Scaled(_tovikActivityScale)
        .With(new BenchActivity());

    protected override void Begin(ICharacter character)
    {
        Tovik_ZzzParticleDone = false;
        AnimCounter = 0;
        character.CharacterTransform.SortingOrder = thisActivitiesCanvasSortingOrder + 1;
        character.SeatOn(Node, Node.Part("SeatPos"));
        Node.Scaled(_tovikActivityScale);
        Play(character, Sit);
        character.CurrentStatus = Status.BenchActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        var step = Array.FindIndex(Chain, each => Is(character, clip, each));
        if (step >= 0 && step < Chain.Length - 1)
            Play(character, Chain[step + 1]);
        else if (step == Chain.Length - 1)
        {
            // Off the bench, down to the lawn beside it.
            var node = character.CharacterTransform;
            var side = character.characterName == CharacterName.Wenna ? characterActivityOffSet : -characterActivityOffSet;
            node.MoveTo(new Vector2(node.AnchoredPosition.X + side, -Height / 2), 0.3f, Ease.Linear);
            Play(character, JumpOff);
            Sound(character.characterName == CharacterName.Tovik ? "Tovik_Jump" : "Wq_Jump");
        }
        else if (clip == JumpOff)
        {
            Tovik_ZzzParticleDone = false;
            SpawnPartilcleControl.Instance?.OnActivityEnd();
            AnimCounter = 0;
            GiveBack(character);
            character.StandTall(Slot.Band);
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        var isTovik = character.characterName == CharacterName.Tovik;
        if (name == "Tovik_sneezing")
            Sound(isTovik ? "Tovik_sneezing" : "Wq_sneezing");
        else if (name == "Tovik_Jump")
            Sound(isTovik ? "Tovik_Jump" : "Wq_Jump");
        else if (name == "Tovik_Zzz" && !Tovik_ZzzParticleDone)
        {
            Tovik_ZzzParticleDone = true;
            SpawnPartilcleControl.Instance?.OnActivityStart(character.CurrentStatus, character.CharacterTransform, false);
        }
    }

    protected override void ResetActivity(ICharacter character)
    {
        Tovik_ZzzParticleDone = false;
        SpawnPartilcleControl.Instance?.SetInActiveParticle("Tovik_Zzz");
        AnimCounter = 0;
    }
}
