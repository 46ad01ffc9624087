/*
 * Runs the spelling round of two boards, one word on each. SpawnBoard picks the word and makes the
 * board, LoadData fills it and opens it for dragging, and FinishBoard is called when no tiles are
 * left. After the first board OnCompleteFirst brings the second by itself; after the second,
 * OncompleteSecond celebrates and raises Next, and BringNextBoard starts a further round.
 * SightWord and board describe the current board and are replaced together by SpawnBoard.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.WordBuilding.LearnToSpell;

/// <summary>The child builds the spoken word by dragging its letters into their slots. Two boards make a round.</summary>
public sealed partial class LearnToSpellGameplay() : WordGame(new GameValues("LearnToSpellCurrentIndex", "IsLearnToSpellHelp")
{
    Hint = LionSpineGameplay.LIONHINT.LearnToSpell,
    CertificateId = 5,
    GoodJobDelay = 0.3f,
    ArrowsMoveFrame = true,
})
{
    readonly ProgressPanel progress = new();
    WordCursor<string> words = null!;
    LearnToSpellBoard board = null!;
    bool IsLearnToSpellHelp;
    // Set when a later round begins, and not by the second board of a round, so both boards of the
    // first round get the spoken introduction.
    bool CallFromNext;
    bool isSecondBoard;

    public static ScreenEntry Screen { get; } = Entry("LearnToSpell_Gameplay", () => new LearnToSpellGameplay());

    public string SightWord { get; private set; } = "";

    protected override void Open()
    {
        (words, IsLearnToSpellHelp) = (CursorOver(LearnToSpellRules.Playable(ChildsWords())), IsHelpDue);
        Place(progress.Node);
        AttachDragging();
        if (!words.IsEmpty)
            After(0.3f, () => Run(LoadData(SpawnBoard(x: 0), entrance: 0)));
    }

    protected override void Repeat()
    {
        // Tiles are put back before the hand is shown, so that it starts from a tile in its place.
        dragger.PutBack();
        OnLearnToSpellHelp();
        Say(Voice.Word(SightWord));
    }

    protected override IEnumerator<Wait> RemoveBoard()
    {
        yield return board.TopPanel.FlyUp(0.3f);
        board.Node.Destroy();
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.25f;
        var next = SpawnBoard(GameScenery.OffStageX);
        CallFromNext = true;
        yield return Wait.For(RideIn(next.Node));
        // Loading waits for the ride to end, so the tray and letters come in on a board that
        // stands still.
        Run(LoadData(next, entrance: 0));
    }

    LearnToSpellBoard SpawnBoard(float x)
    {
        // The tutorial word does not come from the cursor, so the cursor is moved on separately
        // below.
        SightWord = InChildsCase(IsLearnToSpellHelp ? Tutorial.ForChild.Word : words.Take());
        if (IsLearnToSpellHelp)
            words.SkipTutorial(1);
        board = new LearnToSpellBoard(SightWord);
        Place(board.Node.At(x, 0)).SiblingIndex = 0;
        return board;
    }

    // The entrance is a wait in seconds before anything moves, for a board that is still sliding
    // in.
    IEnumerator<Wait> LoadData(LearnToSpellBoard fresh, float entrance)
    {
        var letters = LearnToSpellRules.Letters(SightWord);
        yield return entrance;
        Mascot?.Idle();
        Chrome.Slider.Show();
        yield return fresh.Tray.LocalMoveYTo(0, 1, Ease.OutCubic);

        progress.FadeInCompleteCountPanel(0.9f);
        fresh.CreateTopPanelGridLayout(letters,
            hidesLetters: ConstantData._LearnToSpellMode == ConstantData.LEARNTOSPELLMODE.Intermediate);
        dragger.DropsOn(fresh.Slots.Select(slot => slot.Node));
        // Not awaited: the prompts keep appearing in turn while the next step starts after one
        // second, however long the word is.
        Run(Appearing.InTurn(fresh.Slots.Select(slot => slot.Prompt), Speaker, 1.1f));
        yield return 1;
        // Unshuffled in the tutorial, because the guiding hand leads the first tile to the first
        // slot.
        dragger.Tiles.AddRange(fresh.CreateBottomPanelLayout(IsLearnToSpellHelp ? letters : Random.Shuffled(letters)));
        Run(Appearing.InTurn(dragger.Tiles.Select(tile => tile.Cell), Speaker, 1.1f));
        yield return 1;

        Present();
        if (!CallFromNext)
            yield return Say(Voice.Prompt("Let's learn to spell")) + 0.1f;
        // Speaks the word, and in the tutorial shows the hand, just before dragging opens.
        Repeat();
        Chrome.OfferRepeat();
        dragger.AllowTaking(true);
    }

    void FinishBoard()
    {
        CountSuccess();
        // Stored for each board, so a round left halfway keeps its first word.
        StoredPosition = words.CurrentIndex;
        progress.Light(isSecondBoard ? 2 : 1);
        Chrome.SoundButton.Hide();
        SpawnBoadParticle(board.TopPanel);
        // The ending is chosen before the flag flips; after the second board the flag is false
        // again, ready for the next round.
        Run(isSecondBoard ? OncompleteSecond() : OnCompleteFirst());
        isSecondBoard = !isSecondBoard;
    }

    IEnumerator<Wait> OnCompleteFirst()
    {
        yield return 0.5f;
        yield return Wait.For(SpellOut());
        yield return Wait.For(FlipIntoWord());
        yield return 1;

        // The next slate slides in as the finished one flies away, so that the scene is never empty; it comes by itself,
        // so it needs none of the time that the scenery's travel after Next takes.
        var finished = board;
        // SpawnBoard overwrites board and SightWord, so this must wait until the finished word has
        // been spelled and flipped, and the old board is kept in a local to be removed.
        var second = SpawnBoard(x: 2300);
        second.Node.LocalMoveXTo(0, 0.8f, Ease.OutCubic).Snapped();
        // The half second covers most of the 0.8 second slide before the tray starts to rise.
        Run(LoadData(second, entrance: 0.5f));
        yield return 0.15f;
        yield return finished.TopPanel.FlyUp(0.3f);
        finished.Node.Destroy();
    }

    IEnumerator<Wait> OncompleteSecond()
    {
        yield return 1.7f;
        progress.FadeOutCompleteCountPanel();
        yield return Wait.For(SpellOut());
        Mascot?.LionCompleteWhistle();
        yield return 1;
        PlayCompletionMusic();
        yield return Wait.For(FlipIntoWord());
        PlayClip(GameSounds.audienceSound);
        yield return 0.6f;
        SpawnConfetti();
        yield return 1;
        Chrome.Next.Rise();
    }

    IEnumerator<Wait> SpellOut()
    {
        Mascot?.LionHappyJump();
        board.BottomPanel.LocalMoveYTo(-700, 0.3f, Ease.Linear);
        yield return 1;
        foreach (var slot in board.Slots)
        {
            // The slot swells and settles in 0.6 seconds alongside the voice, which fits within
            // the 0.9 seconds given to a letter without a clip.
            slot.Node.ScaleTo(new Vector2(1.1f, 1.25f), 0.3f, Ease.Linear).Then(slot.Node.ScaleTo(1, 0.3f, Ease.Linear));
            yield return Voice.Letter(slot.Letter) is { } name ? Say(name) + 0.3f : 0.9f;
        }

        yield return Say(Voice.Word(SightWord));
    }

    // Narrows the row of slots to nothing and then widens the word card from nothing, like one
    // card turning over. The slots are destroyed on the way, so SpellOut has to come first.
    IEnumerator<Wait> FlipIntoWord()
    {
        PlayClip(GameSounds.Flip);
        yield return board.WordContainer.ScaleXTo(0, 0.25f, Ease.InQuad);
        board.WordContainer.Destroy();
        GameEffects.WordComplete(board.TopPanel, board.WordBox.Size);
        board.WordBox.ScaleXTo(1, 0.25f);
    }
}
