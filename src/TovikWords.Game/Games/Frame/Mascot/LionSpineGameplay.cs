using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>The mascot beside the boards. Games call his reactions; what follows each clip is decided when it ends.</summary>
public sealed partial class LionSpineGameplay : Component
{
    int WrongAnim;
    int RightMatchCount;
    int BingoRightMatch;
    int BingoRightMatchLionNextAnim;
    bool MotivationAnimRunning;

    public enum LIONHINT
    {
        LearnToSpell,
        FillTheBlank,
        TapTheWord,
        PoptheBubble,
        BingoMode,
        StickyNotes,
        WordSearch,
        None,
    }

    /// <summary>Null while he is switched off.</summary>
    public static LionSpineGameplay? Instance => Stage.Find<LionSpineGameplay>() is { IsRunning: true } mascot ? mascot : null;

    /// <summary>The game whose hint he gives after idling.</summary>
    public LIONHINT _LionHint { get; set; } = LIONHINT.None;

    /// <summary>Holds hints back: he just goes on idling.</summary>
    public bool IsSentenceTypeMode { get; set; }

    public Signal<LIONHINT> HintDue { get; } = new();

    /// <summary>What flies in the landscape behind him, which is what comes to visit him when he has idled a while.</summary>
    public AmbientLife Air { get; set; } = AmbientLife.Butterfly;

    // A butterfly lands on his head in the warm, a snowflake on his nose in the cold; with nothing in the air he just hops.
    string IdleNew => Air switch
    {
        AmbientLife.Butterfly => "Idle_New",
        AmbientLife.Snowflakes => "Idle_New_Snowflake",
        _ => "Idle_New_Still",
    };

    static bool IsIdleNew(string clip) => clip is "Idle_New" or "Idle_New_Snowflake" or "Idle_New_Still";

    public Skeleton LionSkeletonAnimation => Node.Get<Skeleton>();

    public void Idle()
    {
        (_LionState, IdleCount, IsCallIdleNew) = (LIONSTATE.Normal, 0, true);
        Play("Idle");
    }

    public void ResetIdleCount() => IdleCount = 0;

    public void WrongAnimationCall()
    {
        Play(WrongAnim switch { 0 => "Saying_No", 1 => "Saying_No_1", _ => "Saying_No_2" }, AudioManager.LionNoNo);
        (WrongAnim, IdleCount) = ((WrongAnim + 1) % 3, 0);
    }

    public void RightMatchAnimation() => Motivate(++RightMatchCount == 1 ? LionClapping : () =>
    {
        LionDanceStep();
        RightMatchCount = 0;
    });

    public void BingoRightMatchAnimation() => Motivate(BingoRightMatch++ % 2 == 1 ? null : () =>
    {
        if (BingoRightMatchLionNextAnim++ % 2 == 0)
            LionClapping();
        else
            LionDanceStep();
    });

    public void LearnToSpellMatchAnimation(int Wordlength, int RightMatchCount) => Motivate((Wordlength, RightMatchCount) switch
    {
        ( >= 2 and <= 8, 1) or (6 or 8, 5) or (7, 6) => LionClapping,
        (3, 2) or ( >= 4 and <= 8, 3) or (8, 7) => LionDanceStep,
        _ => null,
    });

    public void StickyRightMatchAnim(int RightMatchCount) =>
        Motivate(RightMatchCount switch { 1 => LionClapping, 3 => LionDanceStep, _ => null });

    public void LionClapping() => Play("Clapping", AudioManager.ClapSound);

    public void LionDanceStep() => Play("Dance_Step");

    public void LionCompleteWhistle() => Play("Blowing_Whistle", AudioManager.WhistleSound, 0.44f);

    public void LionHappyJump() => Play("Happy_Jumping", AudioManager.JumpSound);

    public void LionTransition()
    {
        _LionState = LIONSTATE.Transition;
        LionTransationCount++;
        Play("Dance_Reverse");
    }

    public void GoodJobCall()
    {
        Play("Dance_Reverse");
        _LionState = LIONSTATE.GoodJob;
    }

    public void StickerCollect()
    {
        _LionState = LIONSTATE.StickerCollect;
        LionClapping();
    }

    public void GiftCollect()
    {
        _LionState = LIONSTATE.GiftCollect;
        LionCompleteWhistle();
    }

    /// <summary>Presents the board and arms the idle hint; a routine for the caller to run on itself.</summary>
    public IEnumerator<Wait> ShowingAlphabats(float time) => PresentAfter(time, "Showing_Alphabets");

    /// <summary>
    /// Where he stands, from the window's left edge: far enough in that the paw he flings out in the won round's dance stays
    /// in sight.
    /// </summary>
    public const float HomeX = 150;

    internal static LionSpineGameplay Build()
    {
        var mascot = new LionSpineGameplay();
        Cast.Tovik("LionSpineGameplay").At(Anchor.Left, HomeX, -230.7f).Scaled(0.9f).Ordered(DrawOrder.Mascot).Hidden()
            .With(mascot);
        return mascot;
    }

    protected override void Enabled()
    {
        (_LionHint, IsSentenceTypeMode, MotivationAnimRunning) = (LIONHINT.None, false, false);
        WrongAnim = DanceLoop = SketingCount = LionTransationCount = RightMatchCount = BingoRightMatch = 0;
        Listen(LionSkeletonAnimation.Completed, OnAnimationEnd);
        ListenForRacing();
        Listen(LionSkeletonAnimation.EventRaised, HandleCrosswordCue);
        Listen(LionSkeletonAnimation.EventRaised, OnMonthEvent);
        Idle();
    }

    protected override void Disabled() => CancelAllCalls();

    IEnumerator<Wait> PresentAfter(float time, string clip)
    {
        yield return time;
        IsCallIdleNew = true;
        Play(clip);
    }

    // A counted reaction that arrives while another is playing is dropped.
    void Motivate(Action? reaction)
    {
        if (MotivationAnimRunning)
            return;
        MotivationAnimRunning = true;
        reaction?.Invoke();
        IdleCount = 0;
    }

    void Play(string clip, Sound? sound = null, float soundDelay = 0)
    {
        LionSkeletonAnimation.Play(clip);
        PlayClip(sound, soundDelay);
    }

    void PlayClip(Sound? sound, float delay) => Run(AudioManager.Instance.PlayClip(sound, delay));
}
