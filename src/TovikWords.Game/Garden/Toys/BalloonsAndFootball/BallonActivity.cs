using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.BalloonsAndFootball;

/// <summary>
/// The balloon stand: the character stands under the balloons, looks up, pops the first with a pin, and points for the
/// child to pop the rest, idling while balloons are left. When they are all gone it jumps down for joy. The balloons
/// themselves are the <see cref="BalloonGame"/>'s.
/// </summary>
public sealed class BallonActivity : GardenStateInfo
{
    public const string Look = "Toy_Garden/Pop balloons/Tq_Look_To_Balloon";
    public const string PinOut = "Toy_Garden/Pop balloons/Tq_Pinout_&_Pop_Balloon";
    public const string Pointing = "Toy_Garden/Pop balloons/Tq_Popping_Pointing_Idle";
    public const string PointingToIdle = "Toy_Garden/Pop balloons/Tq_Popping_Pointing_To_Idle";

    /// <summary>The most ropes that can be let go before the character stops idling and waits for its jump.</summary>
    public const int MostRopesWhileIdling = 5;

    const float _tovikActivityScale = 0.88f;

    // The idle cycle beside the stand while balloons are left; each step tells the balloons the character is idle.
    static readonly (string Completed, string Next)[] IdleCycle =
        [(PointingToIdle, "Idle"), ("Idle", "Idle_EB"), ("Idle_EB", "Idle_New"), ("Idle_New", Pointing)];

    // In the stand's frame: beside the cart, where the character stands under the balloons, and the grass it hops onto.
    static readonly Vector2 StandPos = new(-95, -200);
    const float Grass = -200;

    BalloonGame game = null!;
    Node standPos = null!;

    /// <summary>Raised at each idle step of a character on the stand, so that balloons left alone pop by themselves.</summary>
    public event Action? AllBalloonPop;

    public override Status ActivityStatus => Status.BallonActivity;

    public BalloonGame Game => game;

    public static GardenToy Toy { get; } = new(pack => BalloonStand.Build(pack, new BallonActivity()))
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Blink"] = GardenSound.InPack("balloon/blink", SoundRoute.Tovik),
            ["Pin_Power_Apper"] = GardenSound.InPack("balloon/pin-out", SoundRoute.InView),
            ["Pin_power_touch_Object"] = GardenSound.InPack("balloon/pin-touch", SoundRoute.InView),
            ["Balloon_Appear_1"] = GardenSound.InPack("balloon/appear", SoundRoute.InView),
            ["Wobble_toy_Tovik_Laugh"] = GardenSound.InPack("voice/tovik/balloon-laugh", SoundRoute.Tovik) with { TakesDelay = true },
        },
        Bags = new Dictionary<string, GardenSoundBag>
        {
            ["Balloonpop"] = new(SoundRoute.ByName, [.. Enumerable.Range(1, 4).Select(n => $"balloon/pop-{n}")]),
        },
        Effects = new Dictionary<string, GardenEffect>
        {
            ["Balloons_Appear"] = ToySparkles.Burst(Hue.Pink, Hue.Sun),
        },
    };

    internal void Attach(BalloonGame balloons, Node anchor) => (game, standPos) = (balloons, anchor);

    internal static Vector2 StandPosition => StandPos;

    /// <summary>The character on the stand, when there is one.</summary>
    public ICharacter? GetBallonActivityCharacter() => _character;

    protected override void Begin(ICharacter character)
    {
        var node = character.CharacterTransform;
        node.SortingOrder = thisActivitiesCanvasSortingOrder - 1;
        node.SetParent(Node, keepWorldPosition: true);
        node.AnchoredPosition = standPos.AnchoredPosition;
        node.Scaled(_tovikActivityScale);
        Play(character, Release);
        character.CurrentStatus = Status.BallonActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (Is(character, clip, Release))
        {
            Play(character, Look);
        }
        else if (Is(character, clip, Look))
        {
            Play(character, PinOut);
            Sound("Wobble_toy_Tovik_Laugh", 2.5f);
            game.FirstBallonpopupAnimation();
        }
        else if (Is(character, clip, PinOut))
        {
            Play(character, Pointing);
        }
        else if (Is(character, clip, Pointing))
        {
            Play(character, PointingToIdle);
        }
        else if (clip == HappyJump)
        {
            GiveBack(character, thisActivitiesCanvasSortingOrder + 1);
        }
        else if (Array.FindIndex(IdleCycle, step => Is(character, clip, step.Completed)) is >= 0 and var step
            && game.RopeCount <= MostRopesWhileIdling)
        {
            // Past five ropes the character holds its pose: the last balloons are going, and its jump comes with them.
            Play(character, IdleCycle[step].Next);
            AllBalloonPop?.Invoke();
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        var isWenna = character.characterName == CharacterName.Wenna;
        var clip = name switch
        {
            "Blink" => "Blink",
            "Pin power touch Object" => "Pin_power_touch_Object",
            "Pin_Power_Apper" => "Pin_Power_Apper",
            "Hehehehehe _Balloon_pop" => isWenna ? "Wq_Hehehehehe _Balloon_pop" : "Hehehehehe_Balloon_pop",
            "Ohh2" => isWenna ? "Wq_Ohh2" : "Ohh2",
            "Yahhhh1" => isWenna ? "Wq_Yahhhh1" : "Yahhhh1",
            _ => null,
        };
        if (clip is not null)
            Sound(clip, 0, character.characterName);
    }

    // Lifting Tovik off bursts the balloons left; Wenna leaves them to the child. A hop down stops with the grab.
    protected override void ResetActivity(ICharacter character)
    {
        character.CharacterTransform.KillTweens();
        if (character.characterName == CharacterName.Tovik)
            game.PopBallonsInBetween();
    }

    /// <summary>
    /// The last balloon is gone: the stand will fill up again, and the character on it jumps down for joy, which ends its
    /// play here.
    /// </summary>
    public void BallonCompleteAnimation(ICharacter character)
    {
        if (character.CurrentStatus != Status.BallonActivity)
            return;
        Run(game.SpawnBallonsAgain);
        Play(character, HappyJump);
        var node = character.CharacterTransform;
        var (x, side) = (node.AnchoredPosition.X, character.characterName == CharacterName.Wenna ? 1 : -1);
        node.MoveYTo(Grass, 0.3f, Ease.Linear).Delayed(0.3f);
        node.MoveXTo(x + side * characterActivityOffSet, 0.2f, Ease.Linear).Delayed(0.3f);
    }
}
