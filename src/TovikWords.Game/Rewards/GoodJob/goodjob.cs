/*
 * Plays a short celebration over the board and leaves balloons to pop. Build makes the title and
 * the balloons; Started runs Celebrate, which times the sounds, the dance, the fireworks and the
 * next button, and last of all may point a hand at a balloon. Whether it does depends on stored
 * settings that onBallonClicked writes, so popping in one showing changes the hints of later ones.
 * The balloons list holds just those not yet popped.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Rewards.GoodJob;

/// <summary>The small reward between boards: a cheer, fireworks, a dance, and balloons to pop.</summary>
#pragma warning disable CS8981 // An all-lower-case name could one day become a keyword; this one will not.
public sealed class goodjob : Component
{
    const string ShowingsKey = "Goodjob_HandAnima_Count";
    const string HasPoppedKey = "IsShownHandAnimation_Goodjob";
    const string PoppedAtSecondKey = "IsPopBalloonInSecondShow";

    static readonly (float X, float Y, Hue Hue)[] Places =
        [(-190, -20, Hue.Coral), (-85, -90, Hue.Sun), (15, 5, Hue.Blue), (120, -80, Hue.Pink), (220, 10, Hue.Leaf),
            (320, -70, Hue.Plum)];

    static readonly Emitter Firework = new("particles/twinkle", "particles/dot")
    {
        Burst = 30,
        Speed = (300, 380),
        Life = (0.9f, 1.3f),
        Size = (10, 24),
        Drag = 3,
        Gravity = 120,
    };

    readonly SoundSource thisAudioSource = new();
    readonly Node title = DancingLetters.Build("good_job", LocalizationExtention.GetTextFromID("txt_good_job")).At(90, 190)
        .Scaled(1.3f);
    readonly GuideHand hand = new();
    readonly List<Node> balloons = [];
    /// <summary>
    /// This showing's number, counting from 1. Celebrate sets it, and onBallonClicked reads it to
    /// recognise the second showing.
    /// </summary>
    int helpShowCount;

    public static ScreenEntry Screen { get; } = new("GoodJob", () => new goodjob().Build()) { Kind = ScreenKind.Overlay };

    protected override void Started() => Run(Celebrate);

    Node Build()
    {
        balloons.AddRange(Places.Select(Balloon));
        // The groups are added, not the balloons, because each group also carries the string.
        return Node.Fill("GoodJob", [title, .. balloons.Select(balloon => balloon.Parent)]).With(thisAudioSource, this);
    }

    Node Balloon((float X, float Y, Hue Hue) place, int index)
    {
        var balloon = Node.Art($"Balloon_{index + 1}", Ui.Hued("games/tap-the-word/balloon", place.Hue)).Sized(104, 136);
        var group = Node.Group("Floating", Node.Art("yellow rop", "games/tap-the-word/string").At(0, -122), balloon)
            .At(place.X, place.Y - 620);
        // Each balloon starts 620 below its place and leaves 0.15 seconds after the one before, so
        // the sixth sets off at 0.75. The bobbing also slows with the index, from 1.3 to 1.95
        // seconds a stroke, which keeps them out of step.
        group.MoveYTo(place.Y, 1.8f, Ease.OutBack).Delayed(0.15f * index)
            .Then(group.MoveYTo(place.Y + 22, 1.3f + 0.13f * index, Ease.InOutSine).Yoyo());
        return balloon.OnTap(() => onBallonClicked(balloon, place.Hue), feel: TapFeel.Bare);
    }

    IEnumerator<Wait> Celebrate()
    {
        var settings = StoredSettings.Current;
        settings.Set(ShowingsKey, helpShowCount = settings.GetInt(ShowingsKey) + 1);
        thisAudioSource.PlayOneShot(GameSounds.BoardParticleSound);
        Run(BgmusicChange.Instance.GoodJobBgMusic());
        title.Get<Animator>().SetTrigger(DancingLetters.Trigger);
        LionSpineGameplay.Instance?.GoodJobCall();
        yield return 0.5f;
        thisAudioSource.PlayOneShot(AudioManager.GoodJob);
        // Waits out the spoken cheer, so that the dance and the fireworks do not start over it.
        yield return AudioManager.GoodJob.Length;

        Run(Rabbit_Running.Instance.GoodJobDance());
        Every(0.8f, LetOffFirework, firstAfter: 0);
        yield return 0.5f;
        NextButton.Instance?.Rise(0.2f, Ease.Linear);
        yield return 0.5f + 2.3f;
        // The settings are read after the wait, so a first pop made meanwhile already counts. The
        // hand shows while no balloon has ever been popped, and once more in the third showing if
        // none was popped in the second. With all six left it points at index 3, with one left at
        // index 0.
        if (balloons.Count > 0
            && (settings.GetInt(HasPoppedKey) == 0 || (helpShowCount == 3 && settings.GetInt(PoppedAtSecondKey) == 0)))
            hand.PointAt(balloons[balloons.Count / 2], 40, -50);
    }

    void LetOffFirework()
    {
        var hue = Stage.Random.Pick(Enum.GetValues<Hue>());
        // The with expression copies the shared emitter, so each blast has its own colours and
        // Firework stays as it is.
        var blast = Node.Spawn(new ParticleEffect("blast_color_fireworks",
            Firework with { Colours = [hue.Main, hue.Light, Colour.White] }));
        blast.At(Stage.Random.Between(-380, 540), Stage.Random.Between(80, 260)).SiblingIndex = 0;
        thisAudioSource.PlayOneShot(Sound.Load("effects/firework"));
    }

    void onBallonClicked(Node balloon, Hue hue)
    {
        // Taken off the list first, so that Celebrate cannot point the hand at a destroyed
        // balloon.
        balloons.Remove(balloon);
        // The burst belongs to the screen, not to the balloon, whose group is destroyed on the
        // next line, and it needs the balloon's position before that.
        GameEffects.Burst(Node, hue).CanvasPosition = balloon.CanvasPosition;
        balloon.Parent!.Destroy();
        thisAudioSource.PlayOneShot(GameSounds.Pop);
        hand.Remove();
        StoredSettings.Current.Set(HasPoppedKey, 1);
        if (helpShowCount == 2)
            StoredSettings.Current.Set(PoppedAtSecondKey, 1);
    }
}
