/*
 * Runs the bubble game as a chain of coroutines over one sentence cursor. LoadData deals a
 * sentence, shows its bubbles, reads it aloud and only then opens the question; OnBubbleClick
 * judges each tap, and the right one closes the question and starts OnCompleteAnim. After an odd
 * completion the same board is emptied and LoadData runs again; after an even one the round is
 * applauded, and BringNextBoard rides in a fresh board before loading. The board, the sentence and
 * isAsking are shared by these steps, so their order matters.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Arcade.Bubble;

/// <summary>
/// A sentence is read with one word missing; the child pops the bubble that holds it. Two sentences make a round.
/// </summary>
public sealed class PopTheBubble_GamePlay() : WordGame(new GameValues("PopTheBubbleCurrentIndex", "IsPopTheBubbleHelp")
{
    Hint = LionSpineGameplay.LIONHINT.PoptheBubble,
    Scenery = "seaside",
    GoodJobDelay = 0.3f,
    ArrowsMoveFrame = true,
})
{
    const float Apart = 0.15f;

    readonly ProgressPanel progress = new();
    readonly GuideHand hand = new();
    WordCursor<Sentences> sentences = null!;
    PopTheBubbleBoard board = null!;
    SentenceText sentence = null!;
    // True from the end of the first reading until the right bubble is tapped. It guards SightWord
    // and Hint, which would otherwise look up RightBubble when the bubbles do not yet match the
    // sentence.
    bool isAsking;
    int CompletionCount;
    int RandomBubbleSound;

    public static ScreenEntry Screen { get; } = Entry("PopTheBubble_GamePlay", () => new PopTheBubble_GamePlay());

    /// <summary>The missing word, or null while none is being asked for.</summary>
    public string? SightWord => isAsking ? RightBubble.Word : null;

    // BubbleWords filters the sight word out of the wrong words and adds it once, so one bubble
    // matches. Between the dealing of a new sentence and DisplayBubble there may be no match, and
    // First would throw.
    Bubble RightBubble => board.Bubbles.First(bubble => sentence.IsSightWord(bubble.Word));

    // The index is 0 or 1, so the files are bubbles-1 and bubbles-2. DestroyBottomBubble flips it
    // after playing, so a set of bubbles leaves with the sound it came with and the next set
    // brings the other.
    Sound BubbleApearSound => Sound.Load($"effects/bubbles-{RandomBubbleSound + 1}");

    protected override void Open()
    {
        sentences = CursorOver(ChildsSentences());
        Place((board = new PopTheBubbleBoard()).Node);
        Place(progress.Node);
        After(0.3f, () => Run(LoadData));
        After(3.3f, () => progress.FadeInCompleteCountPanel());
    }

    protected override void Repeat() => Restart(PlaySentence);

    protected override void Hint()
    {
        // While help is due the hand already points at the right bubble, so the hint animation is
        // left out.
        if (isAsking && !IsHelpDue)
            Restart(HintAnimationCoroutine);
    }

    protected override IEnumerator<Wait> RemoveBoard()
    {
        yield return board.TopPanel.FlyUp(0.3f);
        board.Node.Destroy();
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.25f;
        Place((board = new PopTheBubbleBoard()).Node.At(GameScenery.OffStageX, 0)).SiblingIndex = 0;
        yield return Wait.For(RideIn(board.Node));
        progress.FadeInCompleteCountPanel();
        Run(LoadData);
    }

    IEnumerator<Wait> LoadData()
    {
        if (PopTheBubbleRules.NextSentence(sentences) is not { } next)
        {
            Chrome.Slider.Show();
            yield break;
        }

        board.DisplayTopPanelWords(sentence = next);
        yield return Wait.For(Appearing.Popping(board.Tiles, Speaker, Apart));
        yield return 0.5f;
        // The lookup uses the lower-case word, so a capital at the start of a sentence makes no
        // difference. A null list becomes empty, and the child's own words then fill the bubbles.
        var lookAlikes = SighWordsFill.Instance.GetWrongWordList(sentence.SightWord.ToLowerInvariant()) ?? [];
        board.DisplayBubble(PopTheBubbleRules.BubbleWords(sentence, lookAlikes, ChildsWords(), Random), Random, OnBubbleClick);
        PlayClip(BubbleApearSound);
        foreach (var bubble in board.Bubbles)
        {
            bubble.Skin.PopIn();
            yield return Apart;
        }

        Present();
        yield return PromptOnce("Pop the correct bubble");
        yield return Wait.For(PlaySentence());
        isAsking = true;
        Chrome.Slider.Show();
        CheckForhelp();
        Chrome.OfferRepeat();
    }

    IEnumerator<Wait> PlaySentence() => SentenceReading.Of(sentence, Speaker);

    IEnumerator<Wait> PlaySentenceWithAnimation() =>
        SentenceReading.Of(sentence, Speaker, index => board.Tiles[index].Swell(1.18f, 0.55f, 0.5f, Ease.InOutQuad));

    void CheckForhelp()
    {
        board.AllowTaps(_ => true);
        if (IsHelpDue)
            hand.PointAt(RightBubble.Skin);
    }

    IEnumerator<Wait> HintAnimationCoroutine()
    {
        board.AllowTaps(_ => false);
        board.Blanks[0].ObjectHelpAnimation();
        RightBubble.Skin.ObjectHelpAnimation();
        Say(Voice.Word(sentence.SightWord));
        yield return 1.5f;
        board.AllowTaps(_ => true);
    }

    void OnBubbleClick(Bubble bubble)
    {
        // While the hand is showing, a wrong tap is not treated as a mistake: the hand is only
        // sent back to the right bubble.
        if (bubble != RightBubble && hand.IsShown)
        {
            PointBackTo(RightBubble.Skin);
            return;
        }

        if (bubble != RightBubble)
        {
            Mascot?.WrongAnimationCall();
            InputController.Instance.DisableInputForDelay(1);
            bubble.Skin.Shudder(15);
            bubble.Skin.Get<Image>().Flash(BoardMotions.Blush, Colour.White, 0.25f);
            PlayClip(GameSounds.Wrong);
            return;
        }

        (isAsking, StoredPosition) = (false, sentences.CurrentIndex);
        // A repeat may still be reading the sentence, and it would talk over the word spoken next.
        Stop(PlaySentence);
        Chrome.SoundButton.Hide();
        Say(Voice.Word(bubble.Word));
        // The hand's state has to be read before Remove takes it away.
        if (hand.IsShown)
            MarkHelpDone();
        hand.Remove();
        board.AllowTaps(_ => false);
        Celebrate(OnCompleteAnim(bubble));
    }

    IEnumerator<Wait> OnCompleteAnim(Bubble bubble)
    {
        var word = bubble.Label;
        // The label leaves the bubble before Skin shrinks, or it would shrink along with it. Under
        // the blank, a local position of zero is also the place where it must land.
        word.SetParent(board.Blanks[0], keepWorldPosition: true);
        word.Ordered(DrawOrder.HeldTile).Sized(0, 0);
        word.Get<Text>().Style = word.Get<Text>().Style with { Size = board.FontSize };
        bubble.Skin.ScaleTo(0, 0.1f);
        GameEffects.Splash(bubble.Node, bubble.Skin.Size.X);
        yield return Say(Sound.Load("effects/bubble-pop"));
        Mascot?.LionHappyJump();
        yield return 0.1f;

        // The flight time follows from what Say returns for the sound, less 0.9 seconds, so
        // changing that clip also changes the flight and the fading of the dashes.
        var flight = Say(Sound.Load("effects/word-flight")) - 0.9f;
        word.Rotated(0).Swell(1.5f, 0.8f, 0.5f);
        word.LocalMoveTo(Vector2.Zero, flight, Ease.InOutBack).OnComplete(() => Land(word));
        // The blank's dashes give way as the word comes, rather than showing through it as it lands.
        board.Blanks[0].Find("Txt_Word")!.FadeTo(0, flight * 0.8f);
        yield return 1.5f;
        // The first completion lights 1 and leaves the count at 1, which is odd, so
        // OnCompleteFirst runs; the second lights 2, leaves 2 and runs OnCompleteSecond; the third
        // lights 1 again.
        progress.Light(CompletionCount++ % 2 + 1);
        yield return Wait.For(CompletionCount % 2 == 1 ? OnCompleteFirst() : OnCompleteSecond());
    }

    // Only the first blank receives the flying label, so its own text is hidden beneath it. Any
    // further blank for the same word shows it by having its dashes replaced.
    void Land(Node word)
    {
        word.SortingOrder = null;
        board.Blanks[0].Find("Txt_Word")!.Hide();
        foreach (var blank in board.Blanks)
        {
            blank.Find("Txt_Word")!.Get<Text>().Value = word.Get<Text>().Value;
            GameEffects.WordComplete(blank, blank.Size);
        }
    }

    IEnumerator<Wait> OnCompleteFirst()
    {
        yield return 1;
        yield return Wait.For(PlaySentenceWithAnimation());
        yield return 1;
        foreach (var tile in board.Tiles)
        {
            tile.PopOut();
            PlayClip(GameSounds.Pop);
            yield return Apart;
        }

        yield return 0.5f;
        yield return Wait.For(DestroyBottomBubble());
        Run(LoadData);
    }

    IEnumerator<Wait> OnCompleteSecond()
    {
        yield return Wait.For(PlaySentenceWithAnimation());
        yield return 1;
        progress.FadeOutCompleteCountPanel();
        yield return 1;
        yield return Wait.For(DestroyBottomBubble());
        Mascot?.LionCompleteWhistle();
        yield return 0.5f;
        SpawnBoadParticle(board.TopPanel);
        yield return Wait.For(ApplaudAndOfferNext());
    }

    IEnumerator<Wait> DestroyBottomBubble()
    {
        PlayClip(BubbleApearSound);
        RandomBubbleSound = 1 - RandomBubbleSound;
        // The right bubble's skin has already shrunk to nothing, so it is skipped. RightBubble
        // depends on the current sentence, so this must finish before LoadData deals another.
        foreach (var bubble in board.Bubbles.Where(bubble => bubble != RightBubble))
        {
            bubble.Skin.PopOut();
            yield return Apart;
        }
    }
}
