/*
 * Plays one board at a time, from laying out the notes to the closing celebration. Open and
 * BringNextBoard place a board and start LoadData, which makes the rules, deals the notes and
 * calls the first word. Each tap reaches OnStickyNotes, where the rules judge it; a right note
 * then flies to the book in its own OnRightClick routine. The tap on a word's last note schedules
 * the next word through FinishWord, while the landing of the board's last note starts OnComplete.
 * Words therefore follow the taps, and the ending follows the landings.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.WordBuilding.StickyNotes;

/// <summary>A word is spoken, and the child taps the three notes that show it until all fifteen are in the book.</summary>
public sealed class StickyNotes_GamePlay() : WordGame(
    new GameValues("StickyNotesCurrentIndex", "IsStickyNotesHelp") { Hint = LionSpineGameplay.LIONHINT.StickyNotes, ArrowsMoveFrame = true })
{
    readonly GuideHand hand = new();
    WordCursor<string> words = null!;
    StickyNotesRules? rules;
    StickyNotesBoard board = null!;
    // Counts notes whose flight has ended, so it runs about three seconds behind the taps that the
    // rules count.
    int CompleteCount;
    int RandomStickySound;

    public static ScreenEntry Screen { get; } = Entry("StickyNotes_GamePlay", () => new StickyNotes_GamePlay());

    public string? SightWord => rules?.SightWord;

    protected override void Open()
    {
        words = CursorOver(ChildsWords());
        After(0.3f, () =>
        {
            SpawnBoard(StickyNotesBoard.RestingX);
            Run(LoadData);
        });
    }

    protected override void Repeat() => Say(Voice.Word(SightWord ?? ""));

    protected override void Hint()
    {
        // While a word is asked for, at least one of its notes is still on the board, because the
        // rules clear the word with its third note. The pick below therefore has something to
        // choose from.
        if (hand.IsShown || SightWord is null)
            return;
        var paper = Random.Pick(board.Notes.FindAll(note => note.Word == SightWord)).Paper;
        paper.ScaleTo(1.1f, 0.3f).OnComplete(() => paper.PunchRotation(9, 1.5f, swings: 6))
            .Then(paper.ScaleTo(1, 0.3f).Delayed(1.5f));
        Present();
        Repeat();
    }

    protected override IEnumerator<Wait> RemoveBoard()
    {
        yield return board.Node.FlyUp(0.3f);
        board.Node.Destroy();
    }

    // The notes are dealt only after the empty board has come to rest.
    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.25f;
        SpawnBoard(GameScenery.OffStageX);
        yield return Wait.For(RideIn(board.Node, StickyNotesBoard.RestingX));
        Run(LoadData);
    }

    void SpawnBoard(float x) => Place((board = new StickyNotesBoard()).Node.At(x, -22));

    IEnumerator<Wait> LoadData()
    {
        // With no words the board stays bare and no rules are made, so SightWord stays null and
        // Hint does nothing.
        if (words.IsEmpty)
            yield break;
        // The rules and the count of landed notes start afresh together, since the count is
        // compared with one board's total.
        yield return 0.5f;
        (rules, CompleteCount) = (new StickyNotesRules(words.Take(StickyNotesRules.Words), Random), 0);
        PlayClip(Sound.Load("effects/notes-appear"));
        foreach (var word in rules.lstOfDisaplyWords)
        {
            board.GenerateSticky(word, Random, OnStickyNotes);
            yield return 0.1f;
        }

        yield return 0.5f;
        Present();
        yield return PromptOnce("Tap the correct word three times");
        // The word must be called before the next two lines, which both read SightWord.
        rules.CallNextWord();
        Repeat();
        CheckForhelp();
        Chrome.OfferRepeat();
        Chrome.Slider.Show();
    }

    // During the first-play help every note can be reached, and only the one under the hand answers.
    void CheckForhelp()
    {
        // Finds nothing once the word is complete, as SightWord is then null, and so the hand is
        // taken away below.
        var guided = IsHelpDue ? board.Notes.Find(note => note.Word == SightWord) : null;
        board.Notes.ForEach(note => note.TakesTaps = true);
        if (guided is null)
            hand.Remove();
        else
            hand.PointAt(guided.Button, 80, -72);
    }

    // Taking a word from an empty queue throws, so FinishWord schedules this only when the rules
    // have more words.
    void CallForNewWord()
    {
        rules!.CallNextWord();
        Chrome.OfferRepeat();
        Present();
        Repeat();
    }

    void OnStickyNotes(StickyNote note)
    {
        Mascot?.ResetIdleCount();
        // Under the guiding hand a wrong note costs nothing: the child is only pointed back to a
        // right one.
        if (hand.IsShown && note.Word != SightWord && board.Notes.Find(each => each.Word == SightWord) is { } guided)
        {
            PointBackTo(guided.Button);
            return;
        }

        if (!rules!.TryCollect(note.Word))
        {
            PlayClip(GameSounds.Wrong);
            Mascot?.WrongAnimationCall();
            InputController.Instance.DisableInputForDelay(1.5f);
            GameEffects.Wrong(note.Paper);
            note.Paper.PunchRotation(14, 0.7f, swings: 6);
            return;
        }

        // The note leaves the list before its flight, so it cannot be counted twice, and neither
        // the hint nor CheckForhelp can choose it or make it tappable again.
        note.TakesTaps = false;
        board.Notes.Remove(note);
        // The count is still valid after the third note: only the word is cleared then, and the
        // count returns to zero with the next call.
        Mascot?.StickyRightMatchAnim(rules.CurrentSightWordCount);
        if (SightWord is null)
            FinishWord();
        if (hand.IsShown)
            CheckForhelp();
        Run(OnRightClick(note.Paper));
    }

    void FinishWord()
    {
        if (hand.IsShown)
            MarkHelpDone();
        Chrome.SoundButton.Hide();
        // The third note needs about 3.1 seconds to fly and be counted, so it is in the book
        // before the next word is called at 4.
        if (rules!.HasMoreWords)
            After(4, CallForNewWord);
    }

    // Several of these can run at once, as the child may tap another note while one is still
    // flying.
    IEnumerator<Wait> OnRightClick(Node note)
    {
        // Stops a hint or wobble still running on the paper, then straightens it.
        note.KillTweens();
        note.Rotated(0).PunchScale(0.12f, 0.4f);
        GameEffects.Right(note);
        PlayClip(GameSounds.Right);
        yield return 0.5f;
        note.ScaleTo(1.1f, 0.5f, Ease.OutBack);
        // Takes the four sounds in turn, not at random: 0 gives 1, 3 gives 4, and 4 gives 1 again.
        PlayClip(Sound.Load($"effects/note-fly-{RandomStickySound++ % 4 + 1}"), 0.9f);
        yield return 1;
        note.Ordered(DrawOrder.HeldTile).RotateTo(-360, 0.9f, Ease.InQuad);
        note.Add(new SlerpTest1()).startAnimation(note.WorldPosition, board.GoodJobCircle.WorldPosition - new Vector2(0, 0.1f));
        yield return 0.4f;
        note.ScaleTo(0.5f, 0.4f, Ease.InBack);
        PlayClip(GameSounds.Drop, 0.4f);
        yield return 0.5f;
        note.Hide();
        board.Collect();
        GameEffects.Dust(board.GoodJobCircle);
        yield return 0.7f;
        // Five words of three notes make 15; whichever flight ends last starts the celebration,
        // once for the board.
        if (++CompleteCount == StickyNotesRules.Words * StickyNotesRules.Copies)
            Celebrate(OnComplete());
    }

    IEnumerator<Wait> PinWonNotes()
    {
        // Distinct reduces the fifteen dealt words to one note for each different word, in the
        // order in which they first appear; turn counts from 0 and chooses the sound.
        foreach (var (turn, note) in board.PinWonNotes([.. rules!.lstOfDisaplyWords.Distinct()], Random).Index())
        {
            note.PopIn();
            GameEffects.Right(note);
            Speaker.PlayOneShot(GameSounds.Alphabates_appear(turn));
            yield return 0.2f;
        }
    }

    IEnumerator<Wait> OnComplete()
    {
        StoredPosition = words.CurrentIndex;
        Mascot?.LionHappyJump();
        SpawnBoadParticle(board.Background);
        yield return 0.5f;
        board.Complete();
        yield return 1;
        // Started without waiting, so the notes pop in while the music plays; five of them at 0.2
        // seconds take one second of the 1.45 below.
        Run(PinWonNotes());
        Run(BgmusicChange.Instance.StickyComplete());
        yield return 1.45f;
        SpawnConfetti();
        yield return Say(AudioManager.GoodJob);
        Mascot?.LionCompleteWhistle();
        yield return 1;
        PlayClip(GameSounds.audienceSound);
        yield return 2;
        Chrome.Next.Rise();
    }
}
