using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.BalloonsAndFootball;

/// <summary>
/// The football by the little goal: the character taps the ball up three times and kicks it into the net, hops, and a new
/// ball pops up in its place.
/// </summary>
public sealed class FootballActivity : GardenStateInfo
{
    public const string Kick = "Toy_Garden/Tq_Football_Kick";

    /// <summary>The ball events of a kick: three bounces, then the kick itself.</summary>
    public const int BallEventsPerKick = 4;

    const float _tovikActivityScale = 1;
    const float BallScale = 0.85f;

    // Where the character stands from the football's own place, on the band's line, and where its clip draws the ball.
    static readonly Vector2 KickFrom = new(-150, 0);
    static readonly Vector2 BallAt = new(-94, 28);

    Node _footBall = null!;
    int _counter;

    public override Status ActivityStatus => Status.FootBallActivity;

    public Node Ball => _footBall;

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Ball_Bounce"] = GardenSound.InPack("football/bounce", SoundRoute.EachInView),
            ["Ball_Kick"] = GardenSound.InPack("football/kick", SoundRoute.EachInView),
            ["Tq_Football_Kick_Laugh"] = GardenSound.InPack("voice/tovik/football-laugh", SoundRoute.Tovik),
            ["Wq_Football_Kick_Laugh"] = GardenSound.InPack("voice/wenna/football-laugh", SoundRoute.Wenna),
        },
        Effects = new Dictionary<string, GardenEffect>
        {
            ["TransitionParticle_FootBall"] = ToySparkles.Burst(Hue.Leaf, Hue.Sun),
        },
    };

    static Node Build(Core.Content.ContentPack pack)
    {
        var activity = new FootballActivity();
        var goal = pack.LoadPicture("football/goal")!;
        activity._footBall = Node.Art("FootBall", pack.LoadPicture("football/ball")!).Scaled(BallScale)
            .At(BallAt.X, BallAt.Y - 60);
        return Node.Area("FootBall", 420, 120, Node.Art("Goal", goal).Pivoted(Anchor.Bottom).Scaled(1.5f).At(Anchor.Bottom, 150, 0),
            activity._footBall).With(activity);
    }

    protected override void Begin(ICharacter character)
    {
        var node = character.CharacterTransform;
        var own = thisActivitiesCanvasSortingOrder;
        node.SortingOrder = character.characterName == CharacterName.Wenna ? own + 4 : own + 1;
        _footBall.Hide();
        node.AnchoredPosition = Node.AnchoredPosition + KickFrom;
        Play(character, Kick);
        node.Scaled(_tovikActivityScale);
        character.CurrentStatus = Status.FootBallActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (Is(character, clip, Kick))
        {
            Play(character, HappyJump);
            var node = character.CharacterTransform;
            node.MoveTo(node.AnchoredPosition + new Vector2(20, 0), 0.2f, Ease.Linear).Delayed(0.3f);
        }
        else if (clip == HappyJump)
        {
            ExitState();
            SpawnPartilcleControl.Instance?.OnActivityStart(Status.FootBallActivity, _footBall, false);
            Sound("Ball_Appear_1");
            _footBall.Scaled(0);
            _footBall.Show();
            _footBall.ScaleTo(BallScale, 0.3f, Ease.Linear);
            GiveBack(character, thisActivitiesCanvasSortingOrder + 1);
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        switch (name)
        {
            case "Play_Audio" when _counter <= 2:
                Sound("Ball_Bounce");
                _counter++;
                break;
            case "Play_Audio":
                Sound("Ball_Kick");
                _counter = 0;
                break;
            case "Trampoline_Jumping_Happy2":
                Sound("Trampoline_Jumping_Happy2");
                break;
            case "Tq_Football_Kick_Laugh":
                Sound(character.characterName == CharacterName.Wenna ? "Wq_Football_Kick_Laugh" : "Tq_Football_Kick_Laugh");
                break;
        }
    }

    protected override void Exited(ICharacter character) =>
        character.CharacterTransform.SortingOrder = thisActivitiesCanvasSortingOrder + 1;

    // The hop stops with the grab, so that it does not pull the character out of the finger.
    protected override void ResetActivity(ICharacter character)
    {
        character.CharacterTransform.KillTweens();
        ResetFootBallAcivity();
    }

    /// <summary>A new ball at once, and the bounces counted afresh.</summary>
    public void ResetFootBallAcivity()
    {
        _counter = 0;
        ReSpawnObjects(Status.FootBallActivity, _footBall, BallScale);
    }
}
