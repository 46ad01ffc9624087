/*
 * Plays the rabbit's three reward entrances: the good-job dance, the sticker board peek and the
 * skateboard ride. Each one gives way if IsShown is set, then calls Ready to wipe the last
 * entrance and Enter to show her with a clip. OnAnimationEnd carries the sequence on from the
 * state and the ended clip, and HideWenna closes it. The dance, its exit and the ride are
 * routines, so nothing happens until the caller runs them.
 */
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>
/// The rabbit on the reward screens: she dances for a good job, peeks over the sticker board and skates past the gift.
/// </summary>
public sealed class Rabbit_Running : Component
{
    // Her sizes are given on a scale where 34 is life size.
    const float LifeSize = 34;

    WENNASTATE _WennaState;
    int DanceLoop;
    int Sketboard_KickCount;

    enum WENNASTATE
    {
        Normal,
        Dance,
        SketBoard,
    }

    public static Rabbit_Running Instance => Stage.Find<Rabbit_Running>()!;

    static ScreenType Shape => ResolutionDetector.Instance.screenType;

    static float DanceX => Shape switch
    {
        ScreenType.NormalTall => 415,
        ScreenType.Normal or ScreenType.Wide or ScreenType.ExtraWide => 450,
        _ => 437,
    };

    /// <summary>
    /// Set once the dance has begun and cleared by HideWenna; the other entrances read it but do
    /// not set it.
    /// </summary>
    bool IsShown;

    Skeleton RabbitSkelaton => Node.Get<Skeleton>();

    public IEnumerator<Wait> GoodJobDance()
    {
        if (IsShown)
            yield break;
        Ready(new Vector2(900, -200), order: 6);
        Node.MoveXTo(DanceX, 0.6f);
        yield return 0.1f;
        // Set after Ready, whose HideWenna call clears it.
        IsShown = true;
        Enter("Dance_P");
    }

    public IEnumerator<Wait> RabbitMoveAfterGoodJOb()
    {
        if (!Node.IsActive)
            yield break;
        // Leaving Dance first lets "Dance_R" end in its own arm instead of restarting the dance,
        // and stops a resolution change from pulling her back to DanceX during the exit.
        _WennaState = WENNASTATE.Normal;
        RabbitSkelaton.Play("Dance_R");
        yield return 0.755f;
        Node.Ordered(2).MoveXTo(-1000, 1.25f, Ease.Linear).OnComplete(HideWenna);
    }

    public void StickerCollectScreenRabit()
    {
        if (IsShown)
            return;
        // Width and height are divided by LifeSize, so 25 gives a scale of about 0.74. The
        // negative width mirrors her on the wider shapes.
        var (x, width, height) = Shape switch
        {
            ScreenType.Tall or ScreenType.NormalTall => (292, 25, 25),
            ScreenType.Normal or ScreenType.Wide or ScreenType.ExtraWide => (285, -26, 26),
            _ => (267, 28, 28),
        };
        Ready(Vector2.Zero, order: 3);
        Node.RotateTo(-65, 0.2f);
        Node.Scaled(width / LifeSize, height / LifeSize).MoveXTo(x, 0.3f);
        Enter("Sticker_Board");
        PlayClip(AudioManager.StickerLaughSound, 0);
    }

    public IEnumerator<Wait> RabbitWithSketing()
    {
        if (IsShown)
            yield break;
        Ready(new Vector2(920, -267), order: 5);
        (_WennaState, Sketboard_KickCount) = (WENNASTATE.SketBoard, 0);
        yield return 0.1f;
        Enter("Sketboard_Loop");
        Node.MoveXTo(-1250, 6, Ease.Linear).OnComplete(() =>
        {
            RabbitSkelaton.Play("Exit_FS");
            After(0.2f, HideWenna);
        });
        PlayClip(AudioManager.GiftConfitteSound, 2.1f);
        PlayClip(AudioManager.GiftHappySound, 2.4f);
    }

    public void HideWenna()
    {
        // Pending calls and tweens go first, so a delayed "Lion_Passing" or an old slide cannot
        // disturb the next entrance. The state is left as it was; Ready resets it.
        CancelAllCalls();
        Node.KillTweens();
        RabbitSkelaton.Clear();
        Node.Hide();
        IsShown = false;
    }

    internal static Node Build() => Cast.Wenna("Rabbit_Running").Hidden().With(new Rabbit_Running());

    protected override void Enabled()
    {
        Listen(RabbitSkelaton.Completed, OnAnimationEnd);
        Listen(RabbitSkelaton.EventRaised, name =>
        {
            if (name == "Confetti_Start")
                GameEffects.ThrownConfetti(Node);
        });
        Listen(ResolutionDetector.OnResolutionChangedEvent, _ =>
        {
            // DanceX depends on the screen shape, so a dancing rabbit is moved to the new spot at
            // once; her height is kept.
            if (_WennaState == WENNASTATE.Dance)
                Node.At(DanceX, Node.AnchoredPosition.Y);
        });
    }

    void Ready(Vector2 position, int order)
    {
        // Hides her and undoes the tilt and scale of the last entrance, so callers set their own
        // state, scale and clip afterwards.
        HideWenna();
        _WennaState = WENNASTATE.Normal;
        Node.At(position.X, position.Y).Rotated(0).Scaled(1).Ordered(order);
    }

    void Enter(string clip)
    {
        Node.Show();
        RabbitSkelaton.Play(clip);
    }

    void PlayClip(Sound sound, float delay) => Run(AudioManager.Instance.PlayClip(sound, delay));

    void LionPassing() => RabbitSkelaton.Play("Lion_Passing");

    void OnAnimationEnd(string ended)
    {
        switch (_WennaState, ended)
        {
            case (WENNASTATE.Normal, "Dance_P"):
                (_WennaState, DanceLoop) = (WENNASTATE.Dance, 0);
                RabbitSkelaton.Play("Dance");
                break;
            case (WENNASTATE.Normal, "Dance_R"):
                After(0.2f, LionPassing);
                break;
            case (WENNASTATE.Normal, "Sticker_Board"):
                HideWenna();
                break;
            case (WENNASTATE.Dance, _):
                // "Dance" plays three times after the entry, then "Dance_EB" as the count wraps to
                // 0; later rounds have two between.
                DanceLoop = (DanceLoop + 1) % 3;
                RabbitSkelaton.Play(DanceLoop == 0 ? "Dance_EB" : "Dance");
                break;
            // The limit lets confetti fly only on the first loop; by the second the kick count is
            // 3 and no arm matches, so no new clip is chosen while she slides on.
            case (WENNASTATE.SketBoard, "Sketboard_Loop") when Sketboard_KickCount < 2:
                RabbitSkelaton.Play("Throw_Confetti");
                break;
            case (WENNASTATE.SketBoard, "Throw_Confetti"):
                RabbitSkelaton.Play("Sketboard_Kick");
                break;
            case (WENNASTATE.SketBoard, "Sketboard_Kick"):
                // The count is compared before it rises: kicks ending at 0 and 1 each start
                // another, and the one ending at 2 returns to the loop, making three kicks in all.
                RabbitSkelaton.Play(Sketboard_KickCount++ < 2 ? "Sketboard_Kick" : "Sketboard_Loop");
                break;
        }
    }
}
