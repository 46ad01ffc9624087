using TovikWords.Game.Core.Content;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.Rest;

/// <summary>
/// The carpet with a paper plane on it. The character picks the plane up, aims and throws it, and the plane glides away over
/// the lawn; the character hops with joy, and a new plane pops up on the carpet.
/// </summary>
public sealed class CarpetActivity : GardenStateInfo
{
    public const string Throw = "Toy_Garden/Tq_Throw_Plane2";

    public const float _tovikActivityScale = 0.96f;

    /// <summary>How far the hop after the throw goes: further than from the other toys.</summary>
    public const float Hop = 200;

    const float Width = 380;
    const float Height = 110;

    static ParticleEffect Pop { get; } = new("plane_pop",
        new Emitter("particles/twinkle")
        {
            Colours = [Colour.White, Hue.Blue.Light, Hue.Sun.Light],
            Burst = 10,
            Life = (0.4f, 0.7f),
            Speed = (90, 200),
            Size = (18, 30),
            Drag = 3,
        },
        new Emitter("particles/puff") { Colours = [Colour.White], Burst = 5, Life = (0.4f, 0.6f), Speed = (40, 90), Size = (30, 46) });

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Paper_plain_Release"] = GardenSound.InPack("carpet/release", SoundRoute.Tovik),
            ["Paper_Plane_woohhoooo"] = GardenSound.InPack("voice/tovik/plane-woohoo", SoundRoute.Tovik),
            ["Wq_Paper_Plane_woohhoooo"] = GardenSound.InPack("voice/wenna/plane-woohoo", SoundRoute.Wenna),
        },
        Effects = new Dictionary<string, GardenEffect>
        {
            ["TransitionParticle_Plane"] = new(_ => Node.Area("TransitionParticle_Plane", 120, 60).With(new ParticleSystem(Pop))),
        },
    };

    public override Status ActivityStatus => Status.CarpetActivity;

    /// <summary>The plane lying on the carpet.</summary>
    public Node _Plane => Node.Part("PlaneShadow");

    /// <summary>The plane in flight, shown from the throw to the end.</summary>
    public Node _planeAnimator => Node.Part("FlyingPlane");

    static Node Build(ContentPack pack) => Node.Area("Carpet", Width, Height,
        Node.Art("Rug", pack.Picture("carpet/carpet")).Stretched(),
        Node.Area("CarpetPos", 10, 10).At(Anchor.BottomLeft, 150, 40),
        Node.Art("PlaneShadow", "cast/props/paper-plane").Sized(96, 48).At(Anchor.BottomLeft, 250, 62),
        Node.Art("FlyingPlane", "cast/props/paper-plane").Sized(110, 55).At(Anchor.BottomLeft, 210, 180)
            .With(new Gliding()).Hidden())
        .With(new CarpetActivity());

    protected override void Begin(ICharacter character)
    {
        var node = character.CharacterTransform;
        node.SortingOrder = thisActivitiesCanvasSortingOrder + 1;
        character.SeatOn(Node, Node.Part("CarpetPos"));
        node.Scaled(_tovikActivityScale);
        Play(character, Release);
        character.CurrentStatus = Status.CarpetActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        var node = character.CharacterTransform;
        if (Is(character, clip, Release))
        {
            Play(character, Throw);
            _Plane.Hide();
        }
        else if (Is(character, clip, Throw))
        {
            character.SetRayCastStatus = false;
            Play(character, HappyJump);
            var side = character.characterName == CharacterName.Wenna ? Hop : -Hop;
            node.MoveTo(new Vector2(node.AnchoredPosition.X + side, -Height / 2), 0.2f, Ease.Linear).Delayed(0.3f);
        }
        else if (clip == HappyJump)
        {
            ExitState();

            // A new plane pops up on the carpet where the old one lay.
            SpawnPartilcleControl.Instance?.OnActivityStart(character.CurrentStatus, _Plane, false);
            Sound("Ball_Appear_1");
            _Plane.Scaled(0);
            _Plane.Show();
            _Plane.ScaleTo(1, 0.3f, Ease.Linear);
            _planeAnimator.Hide();
            GiveBack(character);
            character.StandTall(Slot.Band);
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        var isTovik = character.characterName == CharacterName.Tovik;
        switch (name)
        {
            case "Hummmm":
                Sound("Hummmm");
                break;
            case "Paper_plain_Release":
                _planeAnimator.Show();
                Sound("Paper_plain_Release");
                break;
            case "Paper_Plane_woohhoooo":
                Sound(isTovik ? "Paper_Plane_woohhoooo" : "Wq_Paper_Plane_woohhoooo");
                break;
            case "Tovik_Jump":
                Sound(isTovik ? "Tovik_Jump" : "Wq_Jump");
                break;
        }
    }

    protected override void ResetActivity(ICharacter character)
    {
        ReSpawnObjects(Status.CarpetActivity, _Plane, 1);
        _planeAnimator.Hide();
    }

    /// <summary>
    /// The thrown plane: it shoots off to the thrower's side, swoops up in a wide loop and glides back across the garden,
    /// growing smaller, until it is out of sight.
    /// </summary>
    sealed class Gliding : Component, IAnimated
    {
        const float Flight = 4;

        Vector2 home;
        float time;

        protected override void Created() => home = Node.AnchoredPosition;

        protected override void Enabled()
        {
            time = 0;
            Pose();
        }

        void IAnimated.Animate(float seconds)
        {
            time += seconds;
            Pose();
        }

        static Vector2 PathAt(float t) =>
            new(360 * MathF.Sin(1.25f * MathF.PI * t) - 760 * t * t, 220 * t + 150 * MathF.Sin(MathF.PI * t));

        void Pose()
        {
            var t = MathF.Min(time / Flight, 1);
            var (at, ahead) = (PathAt(t), PathAt(MathF.Min(t + 0.01f, 1.01f)));
            var heading = ahead - at;
            var isBack = heading.X < 0;
            Node.AnchoredPosition = home + at;
            Node.Rotation = MathF.Atan2(heading.Y, MathF.Abs(heading.X)) * 180 / MathF.PI * (isBack ? -1 : 1);
            Node.Scale = new Vector2(isBack ? -1 : 1, 1) * (1 - 0.45f * t);
            Node.Alpha = 1 - MathF.Max(0, t - 0.75f) / 0.25f;
        }
    }
}
