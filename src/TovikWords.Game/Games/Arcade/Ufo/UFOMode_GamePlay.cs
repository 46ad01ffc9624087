/*
 * Runs the rounds in which a spoken word is matched to one of three cookies. Open builds the board
 * and hands the cookie buttons to the saucer; half a second later the first word is drawn, and the
 * saucer's entry routine speaks it and asks for the cookies to go live. A tap reaches
 * OnCookieClicked, which locks the cookies and sends UFOMovement off; its signal comes back to
 * OnBeamAnimationComplete, which judges the tap and starts the sequence for a wrong answer, a
 * right one or a finished level. The flag isPlateAway, the saucer's IsFlying and correctWord
 * together decide whether the cookies may go live.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Ufo;

/// <summary>
/// A word is spoken; a saucer hovers over three cookies, the word and two scrambles of it, and beams up the one the child
/// taps. Ten right answers make a level, which ends with a celebration, and the next level begins by itself.
/// </summary>
public sealed class UFOMode_GamePlay() : WordGame(new GameValues("", "IsUFOModeHelp") { Scenery = null, Life = AmbientLife.None, ArrowsMoveFrame = true })
{
    const float HintEvery = 15;

    readonly GuideHand hand = new();
    readonly List<string> usedWords = [];
    List<string> allWords = [];
    // Themes not yet dealt from the current shuffle; GetNextTheme takes them from the front.
    List<CookieTheme> shuffledThemes = [];
    UfoBoard board = null!;
    // Resting place of the cookie container, read while the plate is still at home so that
    // BringPlateBack can return it there.
    Vector2 plateHome;
    // Right answers so far in this level; a wrong answer leaves it unchanged.
    int currentWordIndex;
    // Text of the tapped cookie, kept until the beam reports back so that OnBeamAnimationComplete
    // can judge it.
    string lastClickedWord = "";
    // Starts true, so ArmHint does nothing until CheckFirstLaunchAndShowHelp has settled the
    // value.
    bool isFirstLaunch = true;

    // The plate is off on its way out and back: nothing may make its cookies live until it is home.
    bool isPlateAway;

    public const int WordsPerLevel = UfoRules.WordsPerLevel;

    public static ScreenEntry Screen { get; } = Entry("UFOMode_GamePlay", () => new UFOMode_GamePlay());

    public static UFOMode_GamePlay? Instance => Stage.Find<UFOMode_GamePlay>();

    /// <summary>The spoken word of the question; empty before the first.</summary>
    public string correctWord { get; private set; } = "";

    /// <summary>The word to tap while a question waits for a tap, else null.</summary>
    public string? AskedWord => correctWord != "" && board.Cookies.Any(cookie => cookie.Button.Get<Button>().IsUsable)
        ? InChildsCase(correctWord)
        : null;

    public int RightAnswersThisLevel => currentWordIndex;

    public Sound? UFOEntry => board.Clip("entry");

    public Sound? UFOFly => board.Clip("fly");

    public Sound? UfoModeRightAnswer => board.Clip("beam-right");

    public Sound? UfoModeRightAnswer2 => board.Clip("beam-right-2");

    public Sound? UfoModeWrongAnswer1 => board.Clip("wrong-1");

    public Sound? UfoModeWrongAnswer2 => board.Clip("wrong-2");

    public Sound? UfoModeWrongAnswer3 => board.Clip("wrong-3");

    static Sound[] ConfitiSounds => [Sound.Load("effects/gift-confetti")];

    static Sound[] blastSounds => [Sound.Load("effects/firework"), Sound.Load("effects/pop"), Sound.Load("effects/firework")];

    UFOMovement ufoMovement => board.ufoMovement;

    public Node? GetCookieButton(int index) => index >= 0 && index < board.Cookies.Count ? board.Cookies[index].Button : null;

    public void DisableAllCookieButtons()
    {
        foreach (var cookie in board.Cookies)
            cookie.Button.Get<Button>().IsInteractable = false;
    }

    /// <summary>
    /// Makes the cookies live after a while, unless by then the plate is away, the saucer is on its way to a cookie, or
    /// there is no word to ask. A tap takes back those still waiting.
    /// </summary>
    public void EnableAllCookieButtons(float delay) => Run(EnableAllCookieButtonsAfter, delay);

    public void PlaySound(Sound? clip, float delay = 0) => PlayClip(clip, delay);

    public void SpeakWord() => PlayClip(Voice.Word(correctWord));

    protected override void Open()
    {
        board = new UfoBoard();
        Place(board.Node).SiblingIndex = 0;
        foreach (var cookie in board.Cookies)
            cookie.Button.OnClick(() => OnCookieClicked(cookie.Index));

        DisableAllCookieButtons();
        PlayClip(UFOEntry);
        GameDataManager.Instance.SetPrefsValue("isFirstGrade", "0");
        SighWordsFill.Instance.LoadXMLDataAfterDelay(0.1f);
        Run(WaitForDataAndLoad);
        ufoMovement.SetCookiePositions([.. board.Cookies.Select(cookie => cookie.Button)]);
        Listen(ufoMovement.OnBeamAnimationComplete, OnBeamAnimationComplete);
        shuffledThemes = Shuffled(board.Themes);
        board.finishTag.Hide();
    }

    protected override void Repeat() => SpeakWord();

    // A saucer still on its way to a cookie lands no answer once the child has asked to leave.
    protected override void Closing()
    {
        // Ends a flight or beam before PlayBeamAnimation can raise its signal; the next line also
        // drops a hover start that is still waiting its 1.25 seconds.
        ufoMovement.StopAllRoutines();
        ufoMovement.CancelAllCalls();
        ufoMovement.StopIdleMovement();
        ufoMovement.OnBeamAnimationComplete.Remove(OnBeamAnimationComplete);
    }

    protected override void Closed()
    {
        currentWordIndex = 0;
        usedWords.Clear();
        DestroyHandHelp();
        DisableAllCookieButtons();
        board.progressBar.Value = 0;
        board.finishTag.Hide();
    }

    IEnumerator<Wait> WaitForDataAndLoad()
    {
        // Open asks for the word data with a delay of 0.1 seconds, so the pool is read only after
        // that moment.
        yield return 0.5f;
        allWords = UfoRules.Pool(ChildsWords());
        Chrome.OfferRepeat();
        DisplayNextWord();
        CheckFirstLaunchAndShowHelp();
    }

    void DisplayNextWord()
    {
        // When a word is found, DisplayWordsOnCookies stops the backdrop again within this same
        // call. When the pool is used up, the backdrop keeps rolling and the cookies stay hidden.
        board.backgroundReset.StartMoving();
        if (UfoRules.GetUnusedWord(allWords, usedWords, Random) is not { } word)
        {
            board.cookieContainer.Hide();
            Chrome.SoundButton.Hide();
            return;
        }

        correctWord = word;
        usedWords.Add(word);
        DisplayWordsOnCookies(UfoRules.GenerateWrongAlternatives(word, Random));
        // The opening word is not spoken here, because PlayEntryAnimation speaks it once the
        // saucer has made its entry.
        if (currentWordIndex >= 1)
            SpeakWord();
    }

    void DisplayWordsOnCookies(List<string> alternatives)
    {
        board.backgroundReset.Stop();
        var theme = GetNextTheme();
        var words = UfoRules.CookieWords(correctWord, alternatives, Random);
        // Pairs cookies and words by position and stops at the shorter list, so a cookie without a
        // word would keep its old text and pictures.
        foreach (var (cookie, word) in board.Cookies.Zip(words))
        {
            cookie.cookieText.Value = InChildsCase(word);
            cookie.cookieImage.Picture = theme.cookie;
            cookie.cookiePattiImage.Picture = theme.cookiePatti;
            cookie.cookieText.Style = cookie.cookieText.Style with { Colour = theme.textColor };
        }
    }

    CookieTheme GetNextTheme()
    {
        // Deals out the whole shuffle before making a new one, so a theme comes back only after
        // the others have been shown. Two shuffles may still meet with the same theme on both
        // sides. The board needs at least one theme, or there is no first item to take.
        if (shuffledThemes.Count == 0)
            shuffledThemes = Shuffled(board.Themes);
        var theme = shuffledThemes[0];
        shuffledThemes.RemoveAt(0);
        return theme;
    }

    static List<CookieTheme> Shuffled(IReadOnlyList<CookieTheme> themes)
    {
        // Shuffles a copy, so the board's own list keeps its order.
        var bag = themes.ToList();
        // Fixes one slot at a time from the end, swapping it with a random slot at or before it.
        // With three themes, n = 3 settles slot 2 from slots 0 to 2, then n = 2 settles slot 1
        // from slots 0 and 1, and slot 0 is what remains.
        for (var n = bag.Count; n >= 2; n--)
        {
            var k = Random.Next(n);
            (bag[n - 1], bag[k]) = (bag[k], bag[n - 1]);
        }

        return bag;
    }

    void OnCookieClicked(int cookieIndex)
    {
        if (!InputController.canInput)
            return;
        var text = board.Cookies[cookieIndex].Word;
        DestroyHandHelp();
        InputController.Instance.DisableInputForDelayKeyboard(5);
        // An enabling still waiting out its delay would otherwise make the cookies live again
        // after this tap; it has to go before they are locked.
        Stop(EnableAllCookieButtonsAfter);
        DisableAllCookieButtons();
        AudioManager.Instance.PlayGameplayClickSound();
        // Cookies carry the word in the child's case, so correctWord must be put in the same case
        // before the two are compared.
        ufoMovement.MoveToCookieWithAnswer(cookieIndex, text == InChildsCase(correctWord));
        // Setting this after the call is soon enough, because the signal that reads it comes only
        // after the waits in the beam.
        lastClickedWord = text;
    }

    void OnBeamAnimationComplete(int cookieIndex)
    {
        if (lastClickedWord == InChildsCase(correctWord))
            OnCorrectAnswer(board.Cookies[cookieIndex]);
        else
            OnWrongAnswer(board.Cookies[cookieIndex]);
        // After a wrong answer this is what makes the cookies live again. After a finished level
        // it finds the plate still away and does nothing, and the later call from BringPlateBack
        // does the work.
        EnableAllCookieButtons(3.75f);
    }

    void OnCorrectAnswer(Cookie cookie)
    {
        Mascot?.UFORightMatchAnimation();
        // The saucer still counts as flying while its signal is being raised, so this switches the
        // hover off but leaves its tweens alone.
        ufoMovement.StopIdleMovement();
        GameEffects.Right(cookie.Button);
        currentWordIndex++;
        // The cast keeps the fraction, which whole-number division would drop: 3 right answers out
        // of 10 fill the bar to 0.3.
        board.progressBar.TweenTo((float)currentWordIndex / UfoRules.WordsPerLevel, 0.5f);
        if (currentWordIndex < UfoRules.WordsPerLevel)
            Restart(CookieContainerMovementSequence);
        else
            Restart(LevelCompletionSequence);
    }

    void OnWrongAnswer(Cookie cookie)
    {
        Mascot?.WrongAnimationCall();
        GameEffects.Wrong(cookie.Button);
        Restart(ResumeUFOAfterWrongAnswer);
    }

    IEnumerator<Wait> ResumeUFOAfterWrongAnswer()
    {
        yield return 1.5f;
        yield return 0.5f;
        ArmHint();
        // The flight has cleared its flags well within these two seconds. The saucer then waits a
        // further 1.25 seconds in ResumeIdleMovement, so it hovers again about 3.25 seconds after
        // the signal, shortly before the cookies go live at 3.75.
        if (!ufoMovement.IsMoving())
            ufoMovement.ResumeIdleMovement();
    }

    IEnumerator<Wait> CookieContainerMovementSequence()
    {
        DisableAllCookieButtons();
        // Set before the first wait, so that an enabling that falls due while the plate travels
        // leaves the cookies locked.
        isPlateAway = true;
        plateHome = board.cookieContainer.AnchoredPosition;
        yield return 0.5f;
        board.backgroundReset.StartMoving();
        // Waits for the tween itself, so the plate has left upwards before BringPlateBack moves it
        // below.
        yield return board.cookieContainer.MoveYTo(plateHome.Y + 800, 1.5f, Ease.InQuad);
        board.backgroundReset.Stop();
        BringPlateBack();
        yield return 0.5f;
        ArmHint();
        yield return 3;
        // The cookies can go live before this point. If the child has already tapped, the saucer
        // is flying and the call is ignored.
        ufoMovement.ResumeIdleMovement();
    }

    // Seconds from the start: the plate leaves at 0.5, the saucer heads for the middle at 1.25,
    // the finish tag begins to rise at 5.85 and is in place at 8.85, the next question comes up at
    // 11, and the saucer glides back to its hover at 12.6.
    IEnumerator<Wait> LevelCompletionSequence()
    {
        DisableAllCookieButtons();
        isPlateAway = true;
        plateHome = board.cookieContainer.AnchoredPosition;
        yield return 0.5f;
        board.backgroundReset.StartMoving();
        board.cookieContainer.MoveYTo(plateHome.Y + 1000, 1.35f, Ease.InQuad);
        After(0.75f, () => ufoMovement.MoveUFOToCenterPosition(ufoMovement.GetTargetPosition(1)));
        ufoMovement.ufoAnimator?.SetTrigger("EndSequence");
        Run(FinishTagTimingSequence);
        yield return 10.5f;
        board.finishTag.Hide();
        board.progressBar.Value = 0;
        currentWordIndex = 0;
        BringPlateBack();
        yield return 1.5f;
        ufoMovement.StopIdleMovement();
        yield return 0.1f;
        // Sets the target to the middle, which makes ResumeIdleMovement glide to the left cookie
        // first instead of starting the hover from where the saucer stands.
        ufoMovement.ResetIdleMovementPattern();
        ufoMovement.ResumeIdleMovement();
    }

    // The plate comes up from below with the next question.
    void BringPlateBack()
    {
        // Jumps from above to 800 below home in one step, so the short tween that follows brings
        // the plate in from the bottom.
        board.cookieContainer.AnchoredPosition = plateHome - new Vector2(0, 800);
        foreach (var cookie in board.Cookies)
            cookie.ResetToIdle();
        DisplayNextWord();
        board.cookieContainer.MoveYTo(plateHome.Y, 0.4f, Ease.OutQuad).OnComplete(() =>
        {
            // Cleared only once the plate is home; the enabling asked for next checks this flag
            // when its delay is over.
            isPlateAway = false;
            EnableAllCookieButtons(1.75f);
        });
    }

    IEnumerator<Wait> FinishTagTimingSequence()
    {
        yield return 5.1f;
        foreach (var clip in ConfitiSounds)
            PlayClip(clip);
        yield return 0.25f;
        Run(PlayBlastSoundsSequentially);
        var tag = board.finishTag;
        // The tag ends its rise at this same spot, so the next level reads the same home again.
        var home = tag.AnchoredPosition;
        tag.AnchoredPosition = home - new Vector2(0, 1000);
        tag.Show();
        SpawnConfetti();
        var rays = tag.Children[0];
        rays.KillTweens();
        rays.RotateTo(rays.Rotation - 360, 24, Ease.Linear).Looped();
        yield return tag.MoveYTo(home.Y, 3, Ease.OutQuad);
        // Stops the backdrop as well as returning it, ending the roll that LevelCompletionSequence
        // began.
        board.backgroundReset.ResetBackground();
    }

    IEnumerator<Wait> PlayBlastSoundsSequentially()
    {
        yield return 0.5f;
        foreach (var clip in blastSounds)
        {
            PlayClip(clip);
            yield return 0.25f;
        }
    }

    IEnumerator<Wait> EnableAllCookieButtonsAfter(float delay)
    {
        yield return delay;
        // Checked after the delay rather than before it, because the plate or the saucer may have
        // set off in the meantime.
        if (isPlateAway || ufoMovement.IsFlying || correctWord == "")
            yield break;
        foreach (var cookie in board.Cookies)
            cookie.Button.Get<Button>().IsInteractable = true;
    }

    void CheckFirstLaunchAndShowHelp()
    {
        // Read before MarkHelpDone and kept for the rest of this opening, so marking the help as
        // done does not bring the hints on early.
        isFirstLaunch = IsHelpDue;
        if (isFirstLaunch)
        {
            After(1, StartUFOHandHelp);
            MarkHelpDone();
        }
        else
        {
            ArmHint();
        }
    }

    // Shows the hand now and then while the child does nothing; never in the opening that showed the first-play help.
    void ArmHint()
    {
        if (isFirstLaunch || !ConstantData.isShowModeHint)
            return;
        // Drops the running count first, so the 15 seconds start afresh and only one repeating
        // call is left.
        Cancel(UFOHintAnimation);
        Every(HintEvery, UFOHintAnimation, HintEvery);
    }

    void UFOHintAnimation()
    {
        if (ConstantData.isShowModeHint && !hand.IsShown)
            StartUFOHandHelp();
    }

    void StartUFOHandHelp()
    {
        if (!ConstantData.isShowModeHint || hand.IsShown)
            return;
        // Finds the cookie by its text, as the right word may be on any of them; with no match the
        // hand stays away.
        if (board.Cookies.FirstOrDefault(cookie => cookie.Word == InChildsCase(correctWord)) is { } right)
            hand.PointAt(right.Button, 40, -80);
    }

    void DestroyHandHelp()
    {
        hand.Remove();
        // Stops the repeating hint too; a later ArmHint starts it again after the answer.
        Cancel(UFOHintAnimation);
    }
}
