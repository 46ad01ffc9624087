using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Games.Frame;

/// <summary>
/// The round that the board games share: open, play boards, Next, a reward or the next board, close.
/// A game supplies its boards and what happens on them.
/// </summary>
public abstract class WordGame(GameValues values) : Component, IClosableGame
{
    Routine? celebration;
    Node? confetti;
    RewardHost rewards = null!;
    bool hasPrompted;

    protected static LionSpineGameplay? Mascot => LionSpineGameplay.Instance;

    protected static GameScenery Scenery => GameScenery.Instance;

    protected static Random Random => Stage.Random;

    protected GameChrome Chrome { get; private set; } = null!;

    /// <summary>The game's own source; everything that it says and plays ends with the screen.</summary>
    protected SoundSource Speaker { get; } = new();

    protected bool IsHelpDue => GameDataManager.GetPrefsValueInt(values.HelpKey) == 0;

    protected int StoredPosition
    {
        get => GameDataManager.GetPrefsValueInt(values.PositionKey);
        set => GameDataManager.Instance.SetPrefsValue(values.PositionKey, $"{value}");
    }

    public IEnumerator<Wait> OnClose()
    {
        if (!values.KeepsHintOnClose)
            Mascot?._LionHint = LionSpineGameplay.LIONHINT.None;
        Closing();
        Stop(OnNextButtonClick);
        celebration?.Stop();
        yield return 0.4f;
        rewards.CloseStamps();
        InputController.Lock(2.2f);
        yield return 0.3f;
        StopAllRoutines();
        CancelAllCalls();
        Scenery.Hide();
        confetti?.Destroy();
        Closed();
    }

    protected static ScreenEntry Entry(string name, Func<WordGame> create) =>
        GamePlayCloseHandling.GameEntry(name, () => create().BuildScreen());

    /// <summary>The words of the child's grades, as the list stands now.</summary>
    protected static IReadOnlyList<string> ChildsWords()
    {
        SighWordsFill.Instance.GetSightWordsFromClass();
        return [.. SighWordsFill.lstOfSightWords];
    }

    protected static IReadOnlyList<Sentences> ChildsSentences()
    {
        SighWordsFill.Instance.GetSentencesFromClass();
        return [.. SighWordsFill.lstOfSentences];
    }

    protected static string InChildsCase(string text) => ConstantData.IsLearnInUpperCase ? text.ToUpperInvariant() : text;

    /// <summary>The screen has started, with the scenery and the mascot showing.</summary>
    protected abstract void Open();

    /// <summary>Next was pressed on a finished board: takes that board away. A game without Next has none to take.</summary>
    protected virtual IEnumerator<Wait> RemoveBoard()
    {
        yield break;
    }

    /// <summary>The mascot has set off: brings the next round's first board. A game without Next has none to bring.</summary>
    protected virtual IEnumerator<Wait> BringNextBoard()
    {
        yield break;
    }

    /// <summary>
    /// The child has asked to leave, and the curtain is coming: stop whatever of the game would still judge, count, speak or
    /// move, and give back what was borrowed. The frame's own Next and celebration are stopped already.
    /// </summary>
    protected virtual void Closing() { }

    /// <summary>Next was pressed, on a board or on a reward.</summary>
    protected virtual void NextPressed() { }

    /// <summary>
    /// Behind the curtain, once the frame has stopped the game's routines and hidden the scenery: reset what the game keeps
    /// beyond its boards. Nothing that the child could see or hear belongs here.
    /// </summary>
    protected virtual void Closed() { }

    /// <summary>The sound button was pressed.</summary>
    protected virtual void Repeat() { }

    /// <summary>The child has been idle for a while and has hints switched on.</summary>
    protected virtual void Hint() { }

    protected override void Enabled() => Listen(Scenery.Mascot.HintDue, hint =>
    {
        if (hint == values.Hint && ConstantData.isShowModeHint)
            Hint();
    });

    protected override void Started()
    {
        Scenery.Show(values.Scenery, values.Life);
        Mascot?._LionHint = values.Hint;
        Open();
    }

    /// <summary>Puts a board on the screen, beneath the frame's own controls.</summary>
    protected Node Place(Node board) => Chrome.Boards.Add(board);

    protected WordCursor<T> CursorOver<T>(IReadOnlyList<T> list) =>
        new(list, StoredPosition, ConstantData.isRandomSightWord, Random);

    protected void MarkHelpDone() => GameDataManager.Instance.SetPrefsValue(values.HelpKey, "1");

    protected void CountSuccess() => GameplayEventScreenManager.Instance.Succeeded.Raise(values.CertificateId!.Value);

    protected void PlayClip(Sound? clip, float delay = 0) => Run(Speaker.PlayAfter(clip, delay));

    /// <summary>Plays a clip and answers its length, for a routine to wait on.</summary>
    protected float Say(Sound? clip)
    {
        PlayClip(clip);
        return clip?.Length ?? 0;
    }

    /// <summary>Says what to do, on the screen's first board only, and answers how long to wait for that.</summary>
    protected float PromptOnce(string prompt)
    {
        var seconds = hasPrompted ? 0 : Say(Voice.Prompt(prompt)) + 0.1f;
        hasPrompted = true;
        return seconds;
    }

    /// <summary>
    /// The next board rides in from off stage with the landscape; ends once it is in place, so that the game can fill it
    /// while the landscape slows.
    /// </summary>
    protected IEnumerator<Wait> RideIn(Node board, float toX = 0)
    {
        Run(Scenery.Travel(board, toX));
        yield return GameScenery.ArrivalSeconds;
    }

    /// <summary>The mascot presents the board.</summary>
    protected void Present(float delay = 0)
    {
        if (Mascot is { } mascot)
            Run(mascot.ShowingAlphabats(delay));
    }

    /// <summary>Runs a board-won sequence that closing the game cuts short.</summary>
    protected void Celebrate(IEnumerator<Wait> steps) => celebration = Run(steps);

    protected IEnumerator<Wait> ApplaudAndOfferNext()
    {
        SpawnConfetti();
        PlayCompletionMusic();
        yield return 0.5f;
        PlayClip(GameSounds.audienceSound);
        yield return 1;
        Chrome.Next.Rise();
    }

    /// <summary>
    /// On a guided first board every answer can be reached, but only the one under the hand answers: a tap on another is
    /// not counted wrong. The question is asked again, and the right answer nods.
    /// </summary>
    protected void PointBackTo(Node answer)
    {
        InputController.Instance.DisableInputForDelay(0.5f);
        answer.Swell(1.1f, 0.2f, 0.25f);
        Repeat();
    }

    protected void SpawnConfetti() => confetti = GameEffects.Confetti(Node);

    protected void SpawnBoadParticle(Node board)
    {
        PlayClip(GameSounds.BoardParticleSound);
        GameEffects.BoardSparkle(board);
    }

    protected void PlayCompletionMusic() => Run(BgmusicChange.Instance.TaskComplete23());

    Node BuildScreen()
    {
        Chrome = new GameChrome(this, OnNext, Repeat);
        rewards = new RewardHost(this, Chrome.SafeArea, RewardCadence.Of(values.PositionKey));
        Chrome.Navigation.ArrowsOnlyReselect = !values.ArrowsMoveFrame;
        return Node.Fill("Game", Chrome.SafeArea).With(Speaker, Chrome.Navigation, this);
    }

    void OnNext()
    {
        Chrome.Next.Node.Hide();
        NextPressed();
        Run(OnNextButtonClick);
    }

    IEnumerator<Wait> OnNextButtonClick()
    {
        Chrome.Slider.Hide();
        AnnounceCertificate();
        if (values.AfterNext != RoundEnd.NextPuzzle)
            rewards.CountPress();
        confetti?.Destroy();

        // Held through the gap before the next lock, in which the back key could otherwise slip in.
        InputController.Lock(2);
        if (rewards.IsOpen)
            rewards.Close();
        else
            yield return Wait.For(RemoveBoard());

        yield return Wait.For((values.AfterNext == RoundEnd.Rewards ? rewards.Due : Reward.None) switch
        {
            Reward.None => GoOn(),
            Reward.GoodJob => rewards.ShowGoodJob(values.GoodJobDelay),
            var reward => rewards.SlideIn(reward),
        });
    }

    IEnumerator<Wait> GoOn()
    {
        if (values.AfterNext != RoundEnd.NextPuzzle)
            Mascot?.LionTransition();
        InputController.Lock(4);
        Run(BgmusicChange.Instance.StartPlayAgain());
        yield return Wait.For(BringNextBoard());
    }

    void AnnounceCertificate()
    {
        if (values.CertificateId is null || !CertificateNotices.IsDue(CertificateNotices.InGame))
            return;
        StackManager.Instance.SpawnUIScreen("CertificateGetPopup");
        if (LocaleManager.Instance.currentLocale.languageLocale == "EN")
            Run(AudioManager.Instance.PlayClip(Voice.Prompt("Congratulation You got a certificate")));
    }
}
