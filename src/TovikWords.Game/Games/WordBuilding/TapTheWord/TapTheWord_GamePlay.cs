/*
 * Runs rounds of two boards, each asking for one word. SpawnBoard takes the word under the cursor,
 * Ask speaks the prompt and opens the taps, and OnbtnClickOption judges them. The first right
 * answer leads through OnCompleteFirst to a second board at once; the second ends in
 * OnCompleteSecond, which offers Next. Pressing that clears the count, and RemoveBoard and
 * BringNextBoard then change the boards. Whoever wants a new word must advance the cursor before
 * SpawnBoard, which only peeks.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.WordBuilding.TapTheWord;

/// <summary>A word is spoken, and the child taps the balloons that carry it. Two boards make a round.</summary>
public sealed class TapTheWord_GamePlay() : WordGame(
    new GameValues("TapTheWordCurrentIndex", "IsTapTheWordHelp") { Hint = LionSpineGameplay.LIONHINT.TapTheWord, ArrowsMoveFrame = true })
{
    readonly ProgressPanel progress = new();
    readonly GuideHand hand = new();
    WordCursor<string> words = null!;
    TapTheWordBoard board = null!;
    // The option tapped rightly last; RemoveBoard relies on it, so a board must have been answered
    // before it is removed.
    BalloonOption? answered;
    // True from the end of the prompt until the right tap, which is the only time a hint is given.
    bool isAsking;
    // Boards answered in this round, from 0 to 2.
    int CompletionCount;

    const float AloftY = -25;

    public static ScreenEntry Screen { get; } = Entry("TapTheWord_GamePlay", () => new TapTheWord_GamePlay());

    public string RightSightWord { get; private set; } = "";

    protected override void Open()
    {
        words = CursorOver(ChildsWords());
        Place(progress.Node);
        // Without words no board is ever spawned, and only the progress panel is placed.
        if (words.IsEmpty)
            return;
        After(0.3f, () => Run(LoadData));
        After(3.3f, () => progress.FadeInCompleteCountPanel());
    }

    protected override void Repeat() => Say(Voice.Word(RightSightWord));

    protected override void Hint()
    {
        if (isAsking && !IsHelpDue)
            Restart(HintAnimationCoroutine);
    }

    protected override void NextPressed() => CompletionCount = 0;

    protected override IEnumerator<Wait> RemoveBoard()
    {
        // On the second board the word pulses for ever, which would work against the shrinking
        // below.
        answered!.Node.KillTweens();
        yield return 0.3f;
        yield return Wait.For(ShrinkAway(board, answered!));
    }

    // The next balloons ride in with the landscape, already aloft, rather than rising from the grass after it has stopped.
    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.25f;
        words.Advance();
        SpawnBoard();
        // The board waits off to the side with its panel already raised, so only the sideways ride
        // is left to do.
        board.Node.At(GameScenery.OffStageX, 0);
        board.OptionPanel.At(0, AloftY);
        progress.FadeInCompleteCountPanel();
        yield return Wait.For(RideIn(board.Node));
        Run(Ask);
    }

    void ResetData()
    {
        // The loading runs as its own routine, so that the caller can shrink the old board
        // meanwhile.
        words.Advance();
        Run(LoadData);
    }

    IEnumerator<Wait> LoadData()
    {
        SpawnBoard();
        yield return board.OptionPanel.LocalMoveYTo(AloftY, 4, Ease.OutCubic);
        yield return Wait.For(Ask());
    }

    void SpawnBoard()
    {
        Chrome.Slider.Show();
        RightSightWord = words.Peek();
        board = new TapTheWordBoard(TapTheWordRules.Options(RightSightWord, words.Items, Random), Random, OnbtnClickOption);
        // Taps stay shut while the balloons arrive and the prompt is spoken; CheckForhelp opens
        // them.
        board.AllowTaps(_ => false);
        // First among its siblings, the board is drawn behind the progress panel and behind a
        // finished board that is still shrinking.
        Place(board.Node).SiblingIndex = 0;
    }

    IEnumerator<Wait> Ask()
    {
        Present();
        yield return Say(Voice.Prompt("Tap the correct word")) + 0.1f;
        Repeat();
        isAsking = true;
        CheckForhelp();
        Chrome.OfferRepeat();
    }

    // All three balloons can be reached, by finger or by key, while the hand shows which one to tap; only that one answers.
    void CheckForhelp()
    {
        board.AllowTaps(_ => true);
        if (IsHelpDue)
            hand.PointAt(RightOption.Node, 84, -68);
    }

    // The choices always include the right word, so First finds one. If a short list repeats the
    // word, this is the leftmost, though a tap on either copy is accepted.
    BalloonOption RightOption => board.Options.First(option => option.Word == RightSightWord);

    IEnumerator<Wait> HintAnimationCoroutine()
    {
        // No answer is taken while the word is being spoken again.
        board.AllowTaps(_ => false);
        yield return Say(Voice.Word(RightSightWord)) + 0.2f;
        board.AllowTaps(_ => true);
    }

    void OnbtnClickOption(BalloonOption option)
    {
        // While the hand is shown, a wrong tap only points back to the right option, with no sound
        // or lockout for a mistake.
        if (option.Word != RightSightWord && hand.IsShown)
        {
            PointBackTo(RightOption.Node);
            return;
        }

        if (option.Word != RightSightWord)
        {
            Refuse(option);
            return;
        }

        (isAsking, answered, StoredPosition) = (false, option, words.CurrentIndex);
        if (hand.IsShown)
            MarkHelpDone();
        hand.Remove();
        // Shut at once, so that a second tap cannot raise CompletionCount again.
        board.AllowTaps(_ => false);
        foreach (var each in board.Options)
            each.StopFloating();
        GameEffects.Right(option.Node);
        option.Node.Swell(1.1f, 0.1f, 0.1f);
        PlayClip(GameSounds.Right);
        // Raised before either routine starts, since OnComplete reads it to light the progress
        // panel and to choose how long the word pulses.
        Celebrate(++CompletionCount == 1 ? OnCompleteFirst(option) : OnCompleteSecond(option));
    }

    void Refuse(BalloonOption option)
    {
        option.Shadow.Shake(0.5f, new Vector2(10, 0));
        option.Node.Shudder(20);
        Mascot?.WrongAnimationCall();
        PlayClip(GameSounds.Wrong);
        InputController.Instance.DisableInputForDelay(1.5f);
        GameEffects.Wrong(option.Node);
    }

    IEnumerator<Wait> OnCompleteFirst(BalloonOption right)
    {
        yield return Wait.For(OnComplete(right));
        yield return 2;

        // The next balloons start to rise as the word goes, so that the meadow is not left empty between the boards.
        var finished = board;
        // The finished board is held in a local first, because loading the next one replaces the
        // board field.
        ResetData();
        yield return Wait.For(ShrinkAway(finished, right));
    }

    // The word stays on show here; RemoveBoard shrinks it when the next round begins.
    IEnumerator<Wait> OnCompleteSecond(BalloonOption right)
    {
        yield return Wait.For(OnComplete(right));
        progress.FadeOutCompleteCountPanel();
        yield return 2;
        Mascot?.LionCompleteWhistle();
        yield return Wait.For(ApplaudAndOfferNext());
    }

    // The other words float off, the balloons burst, and the word comes forward to be read once more.
    IEnumerator<Wait> OnComplete(BalloonOption right)
    {
        yield return 0.5f;
        progress.Light(CompletionCount);
        Chrome.SoundButton.Hide();
        Mascot?.LionHappyJump();
        foreach (var other in board.Options.Where(option => option != right))
        {
            // The fade ends at 0.8 seconds and the climb at 1, so the option is already invisible
            // when it is hidden.
            other.Node.LocalMoveYTo(600, 1, Ease.InQuad).OnComplete(other.Node.Hide);
            other.Node.FadeTo(0, 0.8f, Ease.InQuad);
            other.Shadow.ScaleTo(0, 1.2f);
        }

        yield return 0.9f;
        // Four balloons, each after a 0.1 second wait, burst within 0.4 seconds.
        foreach (var balloon in right.Balloons)
        {
            yield return 0.1f;
            balloon.BlastBalloon();
            PlayClip(GameSounds.Pop);
        }

        PlayClip(GameSounds.Whoosh, 1.3f);
        yield return 1.5f;
        right.Shadow.FadeTo(0, 0.5f);
        right.Node.ScaleTo(1.25f, 0.5f);
        right.Node.LocalMoveTo(new Vector2(70, 0), 0.5f);
        GameEffects.Rays(right.Node);
        yield return 1;

        // The first board's word pulses a limited number of times, as it is soon shrunk away; the
        // second's goes on until RemoveBoard stops it.
        right.Node.ScaleTo(1.5f, 0.6f, Ease.InOutQuad).Yoyo(CompletionCount == 2 ? Tween.Forever : 4);
        yield return Say(GameSounds.Word_popup);
        Repeat();
        Present();
    }

    // Takes the board as an argument, because the field may already hold the next one, and
    // destroys it only after the word has shrunk.
    static IEnumerator<Wait> ShrinkAway(TapTheWordBoard finished, BalloonOption right)
    {
        yield return right.Node.ScaleTo(0, 0.3f, Ease.OutFlash);
        finished.Node.Destroy();
    }
}
