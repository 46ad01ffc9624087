/*
 * Runs a round of filling gaps in words, from setting up a board to its closing celebration. Open
 * and BringNextBoard each put up a fresh FillTheBlankBoard and start LoadData, which picks the
 * words, brings in blanks and tiles, and lets the child drag only at its end. FinishWord plays out
 * one finished word, and OnComplete the finished board. They share the current board, the word
 * cursor and the help flag, which decides between the tutorial's words and the child's own.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.WordBuilding.FillTheBlank;

/// <summary>
/// Six words, each with a letter or two missing; the child drags the letters into the gaps. One board is a round.
/// </summary>
public sealed partial class FillTheBlank_GamePlay() : WordGame(new GameValues("FillTheBlankCurrentIndex", "IsFillTheBlankHelp")
{
    Hint = LionSpineGameplay.LIONHINT.FillTheBlank,
    CertificateId = 2,
    GoodJobDelay = 0.6f,
    ArrowsMoveFrame = true,
})
{
    static readonly Colour ReadColour = Colour.Rgb(0x1db000);

    WordCursor<string> words = null!;
    FillTheBlankBoard board = null!;
    bool IsFillTheBlankHelp;

    public static ScreenEntry Screen { get; } = Entry("FillTheBlank_GamePlay", () => new FillTheBlank_GamePlay());

    protected override void Open()
    {
        (words, IsFillTheBlankHelp) = (CursorOver(FillTheBlankRules.Playable(ChildsWords())), IsHelpDue);
        AttachDragging();
        Place((board = new FillTheBlankBoard()).Node);
        // With no playable words the empty board stays up and nothing is loaded into it.
        if (!words.IsEmpty)
            Run(LoadData);
    }

    protected override IEnumerator<Wait> RemoveBoard()
    {
        // The flight is awaited, since destroying the board at once would cut it short.
        yield return board.TopPanel.FlyUp(0.3f);
        board.Node.Destroy();
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.25f;
        Place((board = new FillTheBlankBoard()).Node.At(GameScenery.OffStageX, 0));
        // The slate rides in already at its resting height, so LoadData's later move to the same
        // height has no distance left to cover.
        board.TopPanel.At(board.TopPanel.AnchoredPosition.X, FillTheBlankBoard.TopPanelY);
        yield return Wait.For(RideIn(board.Node));
        Run(LoadData);
    }

    List<string> ChooseWords()
    {
        // The shuffle comes after the take, so it changes where the words stand on the board, not
        // which words are used.
        if (!IsFillTheBlankHelp)
            return Random.Shuffled(words.Take(FillTheBlankRules.WordsOnABoard));
        var tutorial = Tutorial.ForChild.Words.Select(InChildsCase).ToList();
        // Only tutorial words that are also in the child's list count as used: if four of them are
        // found there, the cursor is told to skip 4.
        words.SkipTutorial(tutorial.Count(words.Items.Contains));
        return tutorial;
    }

    IEnumerator<Wait> LoadData()
    {
        var chosen = ChooseWords();
        board.ShowWords(chosen, FillTheBlankRules.Blanks(chosen, IsFillTheBlankHelp, Random));
        // Targets and letters both come from the board's open blanks, so ShowWords has to run
        // first.
        dragger.DropsOn(board.OpenBlanks.Select(blank => blank.Node));
        List<string> letters = [.. board.OpenBlanks.Select(blank => blank.Letter)];
        // In the tutorial the tiles keep the order of the blanks, so the first tile belongs to the
        // first blank.
        dragger.Tiles.AddRange(board.ShowTiles(IsFillTheBlankHelp ? letters : Random.Shuffled(letters)));
        foreach (var word in board.Words)
            word.Container.Scaled(0).PopIn();

        yield return board.TopPanel.LocalMoveYTo(FillTheBlankBoard.TopPanelY, 0.5f);
        yield return board.BottomPanel.LocalMoveYTo(-215, 0.5f);
        yield return Wait.For(Appearing.InTurn(board.OpenBlanks.Select(blank => blank.Mark), Speaker, 1.3f));
        yield return 0.5f;
        yield return Wait.For(Appearing.InTurn(dragger.Tiles.Select(tile => tile.Cell), Speaker, 1.3f));

        Present();
        yield return PromptOnce("Fill in the blank");
        // Dragging opens only after the tiles have appeared and the prompt has been spoken.
        dragger.AllowTaking(true);
        Chrome.Slider.Show();
        ShowTutorialHand();
    }

    IEnumerator<Wait> FinishWord(GappedWord word)
    {
        yield return 0.25f;
        CountSuccess();
        yield return 0.3f;
        PlayClip(GameSounds.Sparkle);
        GameEffects.WordComplete(word.Node, word.Container.Size);
        word.Container.Get<BoxCollider>().IsEnabled = false;
        // The gapped word is squashed to no height and the whole word then stretched up in its
        // place, which looks like a card turning over.
        yield return word.Container.ScaleYTo(0, 0.3f, Ease.InBack);
        word.Container.Hide();
        Say(Voice.Word(word.Word));
        word.Whole.ScaleYTo(1, 0.3f, Ease.OutBack);

        // The tutorial's last lesson: a word says itself when it is tapped.
        if (IsFillTheBlankHelp && board.Words.Find(other => !other.IsComplete) is { } next)
            hand.PointAt(next.Container, 30, -50);
        // Cleared after the check above, which still reads it; from then on a finished word brings
        // up no hand.
        IsFillTheBlankHelp = false;
    }

    IEnumerator<Wait> OnComplete()
    {
        // Stored before the first wait, so the child's place does not depend on the celebration
        // running to its end.
        StoredPosition = words.CurrentIndex;
        yield return 1.5f;
        Mascot?.LionHappyJump();
        yield return 1;
        SpawnBoadParticle(board.TopPanel);
        board.BottomPanel.LocalMoveYTo(-700, 0.5f);
        yield return 1;

        foreach (var word in board.Words)
        {
            word.Whole.ScaleTo(1.2f, 0.5f, Ease.InOutQuad);
            word.WholeText.Get<Text>().ColourTo(ReadColour, 0.5f, Ease.Linear);
            // The growing and colouring run alongside the voice; a word without a clip gets half a
            // second instead.
            yield return Voice.Word(word.Word) is { } clip ? Say(clip) : 0.5f;
            yield return word.Whole.ScaleTo(1, 0.5f, Ease.InOutQuad);
        }

        Mascot?.LionCompleteWhistle();
        SpawnConfetti();
        PlayCompletionMusic();
        PlayClip(GameSounds.audienceSound);
        yield return 2;
        Chrome.Next.Rise(ease: Ease.Linear);
    }
}
