using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden.Toys.Rest;

/// <summary>
/// The tub full of coloured balls. The character hops in and splashes among the balls, three times over, balls flying out
/// at every splash from one pair of throwers and then the other; then it jumps out in a shower of balls from all four.
/// </summary>
public sealed class BathTubeActivity : GardenStateInfo
{
    public const string Splash = "Toy_Garden/Tq_Bath_Tube";
    public const string SplashOn = "Toy_Garden/Tq_Bath_Tube_Loop";
    public const string JumpOut = "Toy_Garden/Tq_Trampoline_3Jump_To_Idle";

    /// <summary>The trigger that sets a thrower going.</summary>
    public const string balloonThrow = "balloonThrow";

    public const string BallsMovingInside = "BallsMovingInside";

    const float Width = 400;
    const float Height = 240;

    /// <summary>The height of the tub's rim, which the character rises to on the way out.</summary>
    const float Rim = 170;

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Tq_Bath_Tube_1time"] = GardenSound.InPack("voice/tovik/splish-splash", SoundRoute.Tovik) with { Delay = 0.1f },
            ["Wq_Bath_Tube_1time"] = GardenSound.InPack("voice/wenna/splish-splash", SoundRoute.Wenna) with { Delay = 0.1f },
        },
        Bags = new Dictionary<string, GardenSoundBag>
        {
            ["BathTubActivity"] = new(SoundRoute.Tovik, [.. Enumerable.Range(1, 5).Select(n => $"voice/tovik/tub-cheer-{n}")]),
            ["Wq_BathTubSounds"] = new(SoundRoute.Wenna, [.. Enumerable.Range(1, 5).Select(n => $"voice/wenna/tub-cheer-{n}")]),
        },
    };

    public override Status ActivityStatus => Status.BathTubActivity;

    /// <summary>Which pair throws next: the first pair while false, the second while true. It carries over between visits.</summary>
    public bool isFIRST { get; private set; }

    public Node Layer3Animator => Node.Part("Layer3");

    public Node layer5Animator => Node.Part("Layer5");

    public Node layer6Aniamtor => Node.Part("Layer6");

    public Node BallContainerLeft => Node.Part("BallContainerLeft");

    public Node BallContainerLeft1 => Node.Part("BallContainerLeft1");

    public Node BallContainerRight => Node.Part("BallContainerRight");

    public Node BallContainerRight1 => Node.Part("BallContainerRight1");

    // Back to front: the tub's far side, the balls behind the bather, the bather, the balls before it, the near side and
    // the balls over its rim, and the four throwers.
    static Node Build(ContentPack pack) => Node.Area("Tube", Width, Height,
        Node.Art("Back", pack.Picture("tub/tub-back")).Stretched(),
        Node.Art("Layer3", pack.Picture("tub/balls-back")).Sized(360, 120).At(Anchor.BottomLeft, 200, 140)
            .With(new Jiggling(4, 1.2f)),
        Node.Area("Inside", Width, Height, Node.Area("TubPos", 10, 10).At(Anchor.BottomLeft, 175, 96)).Stretched(),
        Node.Art("Layer5", pack.Picture("tub/balls-middle")).Sized(360, 120).At(Anchor.BottomLeft, 200, 124)
            .With(new Jiggling(6, 1.2f)),
        Node.Art("Front", pack.Picture("tub/tub-front")).Stretched(),
        Node.Art("Layer6", pack.Picture("tub/balls-front")).Sized(360, 120).At(Anchor.BottomLeft, 200, 118)
            .With(new Jiggling(8, 0.9f)),
        Thrower("BallContainerLeft", pack, 110, -1), Thrower("BallContainerRight", pack, 290, 1),
        Thrower("BallContainerLeft1", pack, 150, -1), Thrower("BallContainerRight1", pack, 250, 1))
        .With(new BathTubeActivity());

    static Node Thrower(string name, ContentPack pack, float x, int side) => Node.Area(name, 10, 10,
            [.. Enumerable.Range(0, 3).Select(i => Node.Art($"Ball{i}", pack.Picture($"tub/ball-{(i + (side > 0 ? 2 : 0)) % 4 + 1}"))
                .Sized(46, 46).Hidden())])
        .At(Anchor.BottomLeft, x, 150).With(new Throwing(side));

    protected override void Begin(ICharacter character)
    {
        // Inside the tub the character draws between the balls behind it and the tub's near side.
        var node = character.CharacterTransform;
        node.SortingOrder = null;
        var inside = Node.Part("Inside");
        character.SeatOn(inside, inside.Part("TubPos"));
        foreach (var layer in new[] { Layer3Animator, layer5Animator, layer6Aniamtor })
            Restart(layer);
        Play(character, Release);
        Sound(character.characterName == CharacterName.Tovik ? "Tq_Bath_Tube_1time" : "Wq_Bath_Tube_1time");
        character.CurrentStatus = Status.BathTubActivity;
    }

    static void Restart(Node layer)
    {
        layer.Hide();
        layer.Show();
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (Is(character, clip, Release))
            Play(character, Splash);
        else if (Is(character, clip, Splash))
        {
            AnimCounter++;
            Play(character, SplashOn);
        }
        else if (Is(character, clip, SplashOn) && AnimCounter <= 2)
        {
            AnimCounter++;
            Play(character, SplashOn);
        }
        else if (Is(character, clip, SplashOn))
            JumpOutOfTub(character);
        else if (Is(character, clip, JumpOut) || clip == HappyJump)
        {
            GiveBack(character);
            character.StandTall(Slot.Band);
        }
    }

    // Out over the rim in a shower of balls from all four throwers, down onto the lawn beside the tub.
    void JumpOutOfTub(ICharacter character)
    {
        AnimCounter = 0;
        Play(character, JumpOut);
        Sound("Tovik_Jump", 0.2f);
        foreach (var layer in new[] { Layer3Animator, layer5Animator, layer6Aniamtor })
            Restart(layer);
        foreach (var thrower in new[] { BallContainerLeft, BallContainerRight, BallContainerLeft1, BallContainerRight1 })
            Throw(thrower);

        var node = character.CharacterTransform;
        var side = character.characterName == CharacterName.Wenna ? characterActivityOffSet : -characterActivityOffSet;
        node.MoveYTo(node.AnchoredPosition.Y + Rim - 60, 0.3f, Ease.Linear).OnComplete(() =>
        {
            node.SetParent(Node, keepWorldPosition: true);
            var landing = node.AnchoredPosition.X + side;
            node.SortingOrder = thisActivitiesCanvasSortingOrder + 1;
            node.MoveTo(new Vector2(landing, -Height / 2), 0.5f, Ease.Linear);
        });
    }

    static void Throw(Node thrower)
    {
        thrower.Show();
        thrower.Get<Throwing>().SetTrigger(balloonThrow);
    }

    protected override void Event(ICharacter character, string name)
    {
        if (name != "Bath _tub_Ball_Animation2")
            return;
        if (isFIRST)
            SetBallAnimattion(BallContainerLeft1, BallContainerRight1);
        else
            SetBallAnimattion(BallContainerLeft, BallContainerRight);
        isFIRST = !isFIRST;
        AudioControlNewCC.Instance?.SetRandomAudioFromList(
            character.characterName == CharacterName.Wenna ? "Wq_BathTubSounds" : nameof(Status.BathTubActivity), 0,
            CharacterName.Tovik);
    }

    /// <summary>One splash: a pair of throwers sends balls out, and the balls in the tub churn.</summary>
    public void SetBallAnimattion(Node left, Node right)
    {
        Throw(left);
        layer6Aniamtor.Get<Jiggling>().Play(BallsMovingInside);
        Restart(Layer3Animator);
        Restart(layer5Animator);
        Throw(right);
    }

    /// <summary>A layer of balls that bobs and rolls for a moment each time it is shown or told to.</summary>
    public sealed class Jiggling(float reach, float seconds) : Component, IAnimated
    {
        Vector2 home;
        float time = float.PositiveInfinity;

        /// <summary>The last state played, by name.</summary>
        public string? State { get; private set; }

        protected override void Created() => home = Node.AnchoredPosition;

        protected override void Enabled() => time = 0;

        public void Play(string state)
        {
            State = state;
            time = 0;
        }

        void IAnimated.Animate(float delta)
        {
            if (time > seconds)
                return;
            time = MathF.Min(time + delta, seconds);
            var fade = 1 - time / seconds;
            Node.AnchoredPosition = home + new Vector2(reach * 0.6f * MathF.Sin(time * 17), reach * MathF.Abs(MathF.Sin(time * 11))) * fade;
        }
    }

    /// <summary>Throws its three balls up and out of the tub to one side, to fall on the lawn and vanish.</summary>
    public sealed class Throwing(int side) : Component, IAnimated
    {
        const float Flight = 1.1f;

        float time = float.PositiveInfinity;

        /// <summary>Throws so far.</summary>
        public int Throws { get; private set; }

        public void SetTrigger(string trigger)
        {
            if (trigger != balloonThrow)
                return;
            Throws++;
            time = 0;
            foreach (var ball in Node.Children)
                ball.Show();
        }

        void IAnimated.Animate(float seconds)
        {
            if (time > Flight)
                return;
            time += seconds;
            for (var i = 0; i < Node.Children.Count; i++)
            {
                var ball = Node.Children[i];
                var t = time - i * 0.08f;
                if (t < 0)
                    continue;
                if (t > Flight - 0.24f)
                {
                    ball.Hide();
                    continue;
                }

                var reach = (70 + i * 45) * side;
                ball.AnchoredPosition = new Vector2(reach * t / Flight, 420 * t - 520 * t * t);
                ball.Rotation = -side * 300 * t;
            }
        }
    }
}
