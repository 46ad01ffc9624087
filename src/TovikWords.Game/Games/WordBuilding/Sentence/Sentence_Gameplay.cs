/*
 * Runs a round of one sentence, from choosing it to reading it back. Open and BringNextBoard put
 * up a SentenceBoard and start LoadData, which fills the slots and the tray, reads the sentence
 * aloud and then opens dragging. The drop handler starts OnComplete once all the words are placed.
 * The field sentence is set at the start of LoadData and read by both readings, so neither can
 * come before it.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.WordBuilding.Sentence;

/// <summary>The child hears a sentence and drags its words into their places. One sentence is a round.</summary>
public sealed partial class Sentence_Gameplay() : WordGame(
    new GameValues("SentenceModeCurrentIndex", "IsSentenceHelp") { CertificateId = 1, GoodJobDelay = 0.3f, ArrowsMoveFrame = true })
{
    static readonly Colour SpokenColour = Colour.Rgb(0xff5040);

    WordCursor<Sentences> sentences = null!;
    SentenceBoard board = null!;
    SentenceText sentence = null!;
    bool IsSentenceHelp;

    public static ScreenEntry Screen { get; } = Entry("Sentence_Gameplay", () => new Sentence_Gameplay());

    protected override void Open()
    {
        (sentences, IsSentenceHelp) = (CursorOver(ChildsSentences()), IsHelpDue);
        Mascot?.IsSentenceTypeMode = true;
        AttachDragging();
        Place((board = new SentenceBoard()).Node);
        // The tray starts below, at -700, and rises while the wait before LoadData runs.
        board.BottomPanel.LocalMoveYTo(SentenceBoard.TrayY, 0.5f);
        if (!sentences.IsEmpty)
            After(0.3f, () => Run(LoadData));
    }

    // Restarting means that a second press begins the sentence again and does not lay one reading
    // over another.
    protected override void Repeat() => Restart(PlaySentence);

    protected override IEnumerator<Wait> RemoveBoard()
    {
        yield return board.TopPanel.FlyUp(0.3f);
        board.Node.Destroy();
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.25f;
        Place((board = new SentenceBoard()).Node.At(GameScenery.OffStageX, 0));
        yield return Wait.For(RideIn(board.Node));
        // Here the tray rises only after the ride, and is awaited, so the words come to a tray
        // already in place.
        yield return board.BottomPanel.LocalMoveYTo(SentenceBoard.TrayY, 0.5f);
        Run(LoadData);
    }

    SentenceText ChooseSentence()
    {
        if (IsSentenceHelp)
        {
            // The tutorial's sentence is not taken from the cursor, which is therefore moved on by
            // one.
            sentences.SkipTutorial(1);
            return new SentenceText(InChildsCase(Tutorial.ForChild.Sentence), Tutorial.ForChild.Word);
        }

        var next = sentences.Take();
        return new SentenceText(InChildsCase(next.Sentence), next.SightWord);
    }

    IEnumerator<Wait> LoadData()
    {
        sentence = ChooseSentence();
        // This has to come before the tray is filled, because it gives the board the sentence and
        // the sizes that the tiles use.
        board.GenerateTopPanelWords(sentence, hidesWords: ConstantData._SentenceMode == ConstantData.SENTENCEMODE.Intermediate);
        dragger.DropsOn(board.Slots.Select(slot => slot.Node));
        yield return Wait.For(Appearing.Popping(board.Slots.Select(slot => slot.Node), Speaker, 0.12f));
        yield return 0.5f;
        // In the tutorial the words stay in sentence order, so that the hand can lead the first
        // tile to the first slot.
        dragger.Tiles.AddRange(board.DisplayBottomPanelWords(IsSentenceHelp ? sentence.Words : Random.Shuffled(sentence.Words)));
        yield return Wait.For(Appearing.Popping(dragger.Tiles.Select(tile => tile.Cell), Speaker, 0.12f));

        Present();
        yield return PromptOnce("Let's make a sentence");
        yield return Wait.For(PlaySentence());
        // Dragging, the slider and the repeat button wait until the sentence has been heard once.
        dragger.AllowTaking(true);
        Chrome.Slider.Show();
        Chrome.OfferRepeat();
        AwaitNextDrop();
    }

    IEnumerator<Wait> PlaySentence() => SentenceReading.Of(sentence, Speaker);

    IEnumerator<Wait> OnComplete()
    {
        CountSuccess();
        StoredPosition = sentences.CurrentIndex;
        Chrome.SoundButton.Hide();
        // Ends a reading started by the repeat button, which would otherwise talk over the
        // celebration.
        Stop(PlaySentence);
        yield return 1;
        Mascot?.LionHappyJump();
        SpawnBoadParticle(board.TopPanel);
        yield return 1;
        // Creates the finished panel that the effect below, LightUp and TurnGreen all use, and
        // destroys the slots.
        board.FillCompleteWordPanel();
        GameEffects.WordComplete(board.TopPanel, board.Finished.Panel.Size);
        PlayClip(GameSounds.Word_popup);
        yield return 1.5f;
        yield return board.BottomPanel.LocalMoveYTo(-700, 1, Ease.InQuad);
        // LightUp is passed along so that the words of the finished panel light up with the
        // reading.
        yield return Wait.For(SentenceReading.Of(sentence, Speaker, LightUp));
        yield return 1;

        Mascot?.LionCompleteWhistle();
        SpawnConfetti();
        yield return 1;
        PlayCompletionMusic();
        board.TurnGreen();
        GameEffects.WordComplete(board.TopPanel, board.Finished.Panel.Size);
        PlayClip(GameSounds.audienceSound);
        yield return 1;
        Chrome.Next.Rise(ease: Ease.Linear);
    }

    // The index is a word's place in the sentence, which the finished words keep.
    void LightUp(int index)
    {
        var word = board.Finished.Words[index];
        word.Swell(1.1f, 0.5f, 0.5f, Ease.Linear);
        // The flash ends in the word's own colour, so the sight word goes back to its yellow and
        // the others to white.
        word.Get<Text>().Flash(SpokenColour, word.Get<Text>().Style.Colour, 0.5f);
    }
}
