/*
 * Runs a visit to a self-righting toy as a chain of animation clips: Begin seats the character and
 * plays Release, and Completed starts the next clip as each one ends, through attack, laugh and
 * jump down. Named clip events reach Event separately and become sounds and particles.
 * WoobleToyPunchAnimation outlives the visit and picks the next attack. The toy and its shadow
 * each carry their own Rocking, the first struck by Completed, the second a little later by
 * WoobleToyShadowMovement. ResetActivity stops the stagger and the pending shadow timer, and sets
 * both upright.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.Body;

/// <summary>
/// The wobble toy, a round-bottomed punching toy. The character kicks it on one visit and punches it on the next, whoever
/// comes; the toy rocks away and swings back into the character, who staggers back dizzy, laughs, and jumps away.
/// </summary>
public sealed class WoobleToyActivity : GardenStateInfo
{
    public const string Kick = "Toy_Garden/Woobly_Toy/Tq_Kick_Left";
    public const string Punch = "Toy_Garden/Woobly_Toy/Tq_punch_Left";
    public const string Laugh = "Toy_Garden/Woobly_Toy/Tq_Laugh_Left";

    public const int _tovikSortingOrder = 25;

    public const float _tovikActivityScale = 1;

    const float Width = 320;
    const float Height = 320;

    static ParticleEffect Hit { get; } = new("wobble_hit",
        new Emitter("particles/star")
        {
            Colours = [Hue.Sun.Light, Hue.Sun.Main, Colour.White],
            Burst = 9,
            Life = (0.35f, 0.55f),
            Speed = (180, 360),
            Size = (22, 36),
            Spin = 300,
            Drag = 4,
        },
        new Emitter("particles/ring") { Colours = [Colour.White], Burst = 1, Life = (0.3f, 0.3f), Size = (80, 80) });

    /// <summary>
    /// The keys are a contract: Event passes these sound names to Sound letter for letter, spaces
    /// included, and ResetActivity names both effects when it switches them off. The dizzy sound is
    /// one recording under two keys that differ only in their route, so that it follows whichever
    /// character is hit.
    /// </summary>
    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Wobble_toy_Toing"] = GardenSound.InPack("wobble/toing", SoundRoute.EachInView),
            ["Punch"] = GardenSound.InPack("wobble/punch", SoundRoute.InView),
            ["Punch_Wobble_toy"] = GardenSound.InPack("wobble/bump", SoundRoute.InView),
            ["Tovik_Dizzy_Effect"] = GardenSound.InPack("wobble/dizzy", SoundRoute.Tovik),
            ["Wq_Dizzy_Effect"] = GardenSound.InPack("wobble/dizzy", SoundRoute.Wenna),
            ["Tq_Kick_Left_kung_fu"] = Voice("tovik", "hi-yah"),
            ["Wq_Kick_Left_kung_fu"] = Voice("wenna", "hi-yah"),
            ["Tq_punch_Left_kung_fu"] = Voice("tovik", "kapow"),
            ["Wq_punch_Left_kung_fu"] = Voice("wenna", "kapow"),
            ["Tq_Wobble toy Tq Laugh"] = Voice("tovik", "wobble-laugh"),
            ["Wq_Wobble toy Wq Laugh"] = Voice("wenna", "it-wobbles"),
        },
        Effects = new Dictionary<string, GardenEffect>
        {
            ["Punch_Hit"] = new(_ => Node.Area("Punch_Hit", 90, 90).With(new ParticleSystem(Hit))),

            // Stars that circle over the head for a moment, and go by themselves.
            ["TovikDizziness"] = new(_ => Node.Area("TovikDizziness", 160, 50).With(new Circling())) { Lasts = Dizzy },
        },
    };

    /// <summary>
    /// The speaker's name serves as the folder and also picks the route; any name but "tovik" is
    /// routed to Wenna.
    /// </summary>
    static GardenSound Voice(string who, string line) => GardenSound.InPack($"voice/{who}/{line}",
        who == "tovik" ? SoundRoute.Tovik : SoundRoute.Wenna);

    /// <summary>How long the stars circle, from the start of the stagger back to the laugh.</summary>
    public const float Dizzy = 1.8f;

    /// <summary>
    /// Held from the end of the attack so that ResetActivity can stop a stagger that is still
    /// waiting or under way.
    /// </summary>
    Tween? _woobleToySequence;

    public override Status ActivityStatus => Status.WoobleToyActivity;

    /// <summary>The last attack that a clip announced was a punch.</summary>
    public bool ispunch { get; private set; }

    /// <summary>False while the next visit kicks, true while it punches; visits take turns.</summary>
    public bool WoobleToyPunchAnimation { get; private set; }

    public Node _woobleToy => Node;

    public Node _WoobleToypos => Node.Part("WoobleToypos");

    public Node _WoobleToyShadow => Node.Part("Shadow");

    /// <summary>The toy's rocking on its round bottom.</summary>
    public Rocking ToyRocking => Node.Part("Toy").Get<Rocking>();

    Rocking ShadowRocking => _WoobleToyShadow.Get<Rocking>();

    // The character stands at the toy's left and strikes to its own left, toward the toy.
    static Node Build(ContentPack pack) => Node.Area("WoobleToy", Width, Height,
        Node.Art("Shadow", pack.Picture("wobble/shadow")).Sized(200, 40).At(Anchor.BottomLeft, 220, 14)
            .With(new Rocking(isShadow: true)),
        Node.Art("Toy", pack.Picture("wobble/toy")).Sized(190, 310).Pivoted(new Vector2(0.5f, 0.04f))
            .At(Anchor.BottomLeft, 220, 12).With(new Rocking(isShadow: false)),
        Node.Area("WoobleToypos", 10, 10).At(Anchor.BottomLeft, 40, 0))
        .With(new BoxCollider { IsTrigger = true, Tag = "Target", Shape = new Box(-35, 0, 190, 300) }, new WoobleToyActivity());

    /// <summary>
    /// No blow is struck here: the toy is only set upright, and the attack is chosen in Completed
    /// when Release ends.
    /// </summary>
    protected override void Begin(ICharacter character)
    {
        var node = character.CharacterTransform;
        // One below the constant, so the character is drawn at 24.
        node.SortingOrder = _tovikSortingOrder - 1;
        character.SeatOn(_WoobleToypos, _WoobleToypos);
        node.Scaled(_tovikActivityScale);
        Play(character, Release);
        ToyRocking.Rest();
        character.CurrentStatus = Status.WoobleToyActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        var node = character.CharacterTransform;
        if (Is(character, clip, Release) && !WoobleToyPunchAnimation)
        {
            // The turn passes as soon as the attack starts, before the shadow's timer fires, and
            // WoobleToyShadowMovement relies on that. A visit broken off before Release ends
            // leaves the flag alone, so the next visit makes the same attack.
            WoobleToyPunchAnimation = true;
            ToyRocking.Kick();
            Play(character, Kick);
            // The toy moves 0.6 seconds after its Kick call, so at 0.8 the shadow trails it by 0.2
            // seconds.
            After(0.8f, WoobleToyShadowMovement);
        }
        else if (Is(character, clip, Release))
        {
            WoobleToyPunchAnimation = false;
            ToyRocking.Punch();
            // The punch lands sooner, after 0.38 seconds, and here the shadow trails by only 0.07.
            After(0.45f, WoobleToyShadowMovement);
            Play(character, Punch);
        }
        else if (Is(character, clip, Kick) || Is(character, clip, Punch))
        {
            // Knocked back by the toy swinging home: steps from where the attack ended, not from each other.
            var x = node.AnchoredPosition.X;
            // Waits 2.1 seconds, then goes 30 units away from the toy and recovers to 20 and then
            // 15. The last step aims at the place already reached, so it only holds the character
            // there. With x at 40, the stops are 10, 20, 25 and 25.
            _woobleToySequence = node.MoveXTo(x - 30, 0.2f, Ease.Linear).Delayed(2.1f)
                .Then(node.MoveXTo(x - 20, 0.3f, Ease.Linear))
                .Then(node.MoveXTo(x - 15, 0.2f, Ease.Linear))
                .Then(node.MoveXTo(x - 15, 0.2f, Ease.Linear).Delayed(0.3f));
            Play(character, Laugh);
        }
        else if (Is(character, clip, Laugh))
        {
            character.SetRayCastStatus = false;
            Play(character, HappyJump);
            // The two characters leave to opposite sides, by the same distance.
            var side = character.characterName == CharacterName.Wenna ? characterActivityOffSet : -characterActivityOffSet;
            var at = node.AnchoredPosition;
            node.MoveTo(new Vector2(at.X + side, at.Y - 55), 0.2f, Ease.Linear).Delayed(0.3f);
        }
        else if (clip == HappyJump)
        {
            ExitState();
            ToyRocking.Rest();
            GiveBack(character);
            character.StandTall(Slot.Band);
        }
    }

    /// <summary>The shadow follows the toy's swing, a little after the blow of the visit.</summary>
    public void WoobleToyShadowMovement()
    {
        // The flag has already been turned over for the next visit, so true here means that the
        // attack now playing is the kick. The delay is zero because the timer has done the
        // waiting.
        if (WoobleToyPunchAnimation)
            ShadowRocking.Kick(hitAfter: 0);
        else
            ShadowRocking.Punch(hitAfter: 0);
    }

    protected override void Event(ICharacter character, string name)
    {
        var isTovik = character.characterName == CharacterName.Tovik;
        var effects = SpawnPartilcleControl.Instance;
        switch (name)
        {
            case "Wobble toy Toing":
                Sound("Wobble_toy_Toing");
                break;
            case "Hehehehehe_Laugh3":
                Sound(isTovik ? "Hehehehehe_Laugh3" : "Wq_Hehehehehe_Laugh3");
                break;
            case "Wobble toy Tovik Laugh":
                Sound(isTovik ? "Tq_Wobble toy Tq Laugh" : "Wq_Wobble toy Wq Laugh");
                break;
            case "Tq_Kick_Left_kung_fu":
                // The later "Punch" event is the same for both attacks, so the kind is noted here;
                // a clip must announce its attack before its blow lands.
                ispunch = false;
                Sound(isTovik ? "Tq_Kick_Left_kung_fu" : "Wq_Kick_Left_kung_fu");
                break;
            case "Tq_punch_Left_kung_fu":
                ispunch = true;
                Sound(isTovik ? "Tq_punch_Left_kung_fu" : "Wq_punch_Left_kung_fu");
                break;
            case "Punch":
                Sound("Punch");
                effects?.OnActivityStart(character.CurrentStatus, _woobleToy, ispunch);
                break;
            case "Tovik_Dizzy_Effect":
                Sound("Punch_Wobble_toy");
                Sound(isTovik ? "Tovik_Dizzy_Effect" : "Wq_Dizzy_Effect");
                effects?.OnActivityStart(character.CurrentStatus, character.CharacterTransform, false);
                effects?.OnActivityStart(character.CurrentStatus, character.CharacterTransform, true);
                break;
            case "Tovik_Jump":
                Sound(isTovik ? "Tovik_Jump" : "Wq_Jump");
                break;
        }
    }

    /// <summary>
    /// Leaves WoobleToyPunchAnimation as it is, so an interrupted attack still counts as that
    /// visit's turn.
    /// </summary>
    protected override void ResetActivity(ICharacter character)
    {
        _woobleToySequence?.Kill();
        _woobleToySequence = null;
        // Takes the same method that was handed to After; a lambda there could not be named again
        // here.
        Cancel(WoobleToyShadowMovement);
        AnimCounter = 0;
        var effects = SpawnPartilcleControl.Instance;
        effects?.SetInActiveParticle("TovikDizziness");
        effects?.SetInActiveParticle("Punch_Hit");
        ToyRocking.Rest();
        ShadowRocking.Rest();
    }

    /// <summary>
    /// The toy's rocking on its round bottom, or its shadow's sliding under it: struck, it leans away, swings back past
    /// upright and settles. A kick strikes harder than a punch.
    /// </summary>
    public sealed class Rocking(bool isShadow) : Component, IAnimated
    {
        const float Period = 1.2f;

        /// <summary>
        /// Seconds since the strike, the wait before the blow included.
        /// </summary>
        float time;
        /// <summary>
        /// The swing's starting size in degrees; zero also means at rest, which makes Animate do
        /// nothing.
        /// </summary>
        float strength;
        float delay;

        /// <summary>How far it leans now, in degrees; clockwise is away from the character.</summary>
        public float Lean { get; private set; }

        /// <summary>
        /// True from the strike on, even while the blow is still to land and nothing moves yet.
        /// </summary>
        public bool IsRocking => strength > 0;

        public void Kick(float hitAfter = 0.6f) => Strike(30, hitAfter);

        public void Punch(float hitAfter = 0.38f) => Strike(22, hitAfter);

        /// <summary>Back upright at once.</summary>
        public void Rest()
        {
            strength = 0;
            Pose(0);
        }

        /// <summary>
        /// Only arms the swing. The pose stays as it was until the delay has run out, and a new
        /// strike replaces one still running.
        /// </summary>
        void Strike(float degrees, float hitAfter) => (strength, delay, time) = (degrees, hitAfter, 0);

        void IAnimated.Animate(float seconds)
        {
            if (strength <= 0)
                return;
            time += seconds;
            var t = time - delay;
            if (t < 0)
                return;
            // A decaying sine. For a kick, 0.3 seconds after the blow the fade is about 0.76 and
            // the lean about -23 degrees, away from the character; at 0.6 the toy passes upright,
            // and at 0.9 it leans about 13 degrees toward the character.
            var fade = MathF.Exp(-t / 1.1f);
            Pose(-strength * fade * MathF.Sin(t * MathF.Tau / Period));
            // Reached about 4.3 seconds after the blow, when a kick's lean is at most 0.6 degrees,
            // so the snap to upright hardly shows.
            if (fade < 0.02f)
                Rest();
        }

        void Pose(float lean)
        {
            Lean = lean;
            if (isShadow)
            {
                // The shadow slides to the side the toy leans to and widens either way: a lean of
                // -23 moves it about 51 units right and stretches it to about 1.19 times its
                // width.
                Node.Nudge = new Vector2(-lean * 2.2f, 0);
                Node.Scale = new Vector2(1 + MathF.Abs(lean) / 120, 1);
            }
            else
                Node.Rotation = lean;
        }
    }

    /// <summary>Three stars going round over a dizzy head, larger as they come round in front.</summary>
    sealed class Circling : Component, IAnimated
    {
        readonly List<Node> stars = [];
        float time;

        protected override void Created()
        {
            // One colour for each star, so the array and the loop's count must change together.
            var colours = new[] { Hue.Sun.Main, Hue.Coral.Main, Hue.Blue.Main };
            for (var i = 0; i < 3; i++)
            {
                var star = Node.Add(Node.Art($"Star{i}", "particles/star").Sized(34, 34));
                star.Get<Image>().Colour = colours[i];
                stars.Add(star);
            }
        }

        /// <summary>
        /// Starts the stars from the same places each time the effect is enabled.
        /// </summary>
        protected override void Enabled() => time = 0;

        void IAnimated.Animate(float seconds)
        {
            time += seconds;
            for (var i = 0; i < stars.Count; i++)
            {
                // Five radians a second, a full turn in about 1.26 seconds, with the stars spaced
                // evenly, 120 degrees apart for three.
                var angle = time * 5 + i * MathF.Tau / stars.Count;
                var star = stars[i];
                star.AnchoredPosition = new Vector2(MathF.Cos(angle) * 70, MathF.Sin(angle) * 18);
                // The circle is flattened to 70 by 18 to look tilted; its lower half, where the
                // sine is negative, counts as the front, so stars there are drawn larger.
                star.Scaled(MathF.Sin(angle) < 0 ? 1.15f : 0.8f);
                star.Rotation = time * 200;
            }
        }
    }
}
