/*
 * Runs the pair-finding game, from the deal through the picks to the end of a round. LoadData
 * deals three words twice over and opens the cards; the tap handler remembers the first pick,
 * compares it with the second through MemoryRules, and runs Pair or Miss. A won board leads either
 * to a second deal on the same blanket or to the Next button, after which BringNextBoard rides in
 * a fresh blanket and deals again. The guiding hand narrows play to one card at a time, at first
 * help and after repeated misses.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Arcade.Memory;

/// <summary>The child turns cards two at a time to find three pairs of words. Two boards make a round.</summary>
public sealed class MemoryCard_Gameplay() : WordGame(
    new GameValues("MemoryCardCurrentIndex", "IsMemoryCardHelp") { CertificateId = 4, Scenery = "wood", ArrowsMoveFrame = true })
{
    const int MissesBeforeHint = 3;

    readonly ProgressPanel progress = new();
    readonly GuideHand hand = new();
    WordCursor<string> words = null!;
    MemoryRules rules = null!;
    MemoryBoard board = null!;
    MemoryCard? firstPick;
    int CompletionCount;
    int CurrentPattern;
    int WrongCountForHint;
    // Keeps the last card shown even after the hand has gone, so it counts only while
    // hand.IsShown.
    MemoryCard? guided;

    public static ScreenEntry Screen { get; } = Entry("MemoryCard_Gameplay", () => new MemoryCard_Gameplay());

    protected override void Open()
    {
        words = CursorOver(ChildsWords());
        Place((board = new MemoryBoard()).Node);
        Place(progress.Node).Scaled(1);
        if (!words.IsEmpty)
            After(0.3f, () => Run(LoadData));
    }

    // The flight is not waited for. Destroy is bound to the old node here, so it still removes the
    // right one once the board field holds the new blanket.
    protected override IEnumerator<Wait> RemoveBoard()
    {
        progress.FadeOutCompleteCountPanel();
        board.Node.FlyUp(0.5f).OnComplete(board.Node.Destroy);
        yield break;
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.25f;
        board = new MemoryBoard();
        Place(board.Node.At(GameScenery.OffStageX, board.Node.AnchoredPosition.Y)).SiblingIndex = 0;
        yield return Wait.For(RideIn(board.Node, MemoryBoard.RestingX));
        progress.FadeInCompleteCountPanel();
        Run(LoadData);
    }

    IEnumerator<Wait> LoadData()
    {
        yield return 0.5f;
        rules = new MemoryRules(words.Take(MemoryRules.Pairs), Random);
        // The card design alternates from deal to deal: 0, 1, 0 and so on.
        board.FillMemoryCardData(rules.lstOfDisaplyWords, CurrentPattern++ % 2, Random, OnMemoryCardbuttonPressed);
        yield return Wait.For(Appearing.Popping(board.Cards.Select(card => card.Node), Speaker, 0.1f));
        Present();
        yield return PromptOnce("Tap the card");
        if (IsHelpDue)
            Guide(rules.PairToShow.First);
        else
            OpenCards();
        Chrome.Slider.Show();
    }

    void OpenCards() => board.AllowTaps(card => !rules.IsFound(card.Index) && card != firstPick);

    // Every card can be reached, by finger or by key, while the hand shows which one to turn.
    void Guide(int index)
    {
        guided = board.Cards[index];
        OpenCards();
        hand.PointAt(guided.Node);
    }

    void OnMemoryCardbuttonPressed(MemoryCard card)
    {
        Mascot?.ResetIdleCount();
        // While the hand is out, any other card is refused before it turns, and firstPick stays as
        // it was.
        if (hand.IsShown && card != guided)
        {
            PointBackTo(guided!.Node);
            return;
        }

        card.Turn(faceUp: true);
        PlayClip(GameSounds.Flip, 0.1f);
        PlayClip(Voice.Word(card.SightWord), 0.1f);
        InputController.Instance.DisableInputForDelayKeyboard(1);
        if (firstPick is not { } first)
        {
            firstPick = card;
            // Nothing has been found since the hand pointed at the first card, so PairToShow still
            // names the same pair and Second is its partner.
            if (hand.IsShown)
                Guide(rules.PairToShow.Second);
            else
                OpenCards();
            return;
        }

        // No card can be picked until the comparison is over.
        firstPick = null;
        board.AllowTaps(_ => false);
        // This has to be read before the hand is removed, or finished help would not be recorded.
        if (hand.IsShown)
            MarkHelpDone();
        hand.Remove();
        // TryPair also records a match as found, which IsWon and OpenCards rely on inside Pair.
        Run(rules.TryPair(first.Index, card.Index) ? Pair(first, card) : Miss(first, card));
    }

    IEnumerator<Wait> Pair(params MemoryCard[] cards)
    {
        CountSuccess();
        (WrongCountForHint, StoredPosition) = (0, words.CurrentIndex);
        InputController.Instance.DisableInputForDelayKeyboard(1.5f);
        // A turn takes 0.16 + 0.28 = 0.44 seconds, so the second card is fully open before it is
        // marked.
        yield return 0.6f;
        PlayClip(GameSounds.Right);
        Array.ForEach(cards, card => card.ShowFound());
        if (rules.IsWon)
        {
            InputController.Instance.DisableInputForDelayKeyboard(1.5f);
            // Odd counts end the first board of a round and even counts the second.
            Run(++CompletionCount % 2 == 1 ? OnCompleteFirst() : OncompleteSecond());
            yield break;
        }

        Mascot?.RightMatchAnimation();
        OpenCards();
    }

    IEnumerator<Wait> Miss(params MemoryCard[] cards)
    {
        // The second word is heard to its end before the wrong sound; without a clip the wait is
        // 0.6 seconds.
        var pause = Voice.Word(cards[1].SightWord)?.Length ?? 0.6f;
        InputController.Instance.DisableInputForDelayKeyboard(pause + 2);
        yield return pause;
        Mascot?.WrongAnimationCall();
        PlayClip(GameSounds.Wrong);
        board.Node.Shudder(20);
        Array.ForEach(cards, card => card.WrongRing.Show());
        yield return 2;

        PlayClip(GameSounds.Flip);
        foreach (var card in cards)
        {
            card.Turn(faceUp: false);
            card.WrongRing.Hide();
        }

        // Misses count only with hints on; otherwise the counter stays at 0 and the hand does not
        // come out for them.
        if (ConstantData.isShowModeHint)
        {
            InputController.Instance.DisableInputForDelayKeyboard(1);
            yield return 1;
            WrongCountForHint++;
        }

        CheckMemoryCardHint();
    }

    // The third miss since the last found pair or hint brings the hand; earlier ones just reopen
    // the cards.
    void CheckMemoryCardHint()
    {
        if (WrongCountForHint < MissesBeforeHint)
        {
            OpenCards();
            return;
        }

        WrongCountForHint = 0;
        Guide(rules.PairToShow.First);
    }

    IEnumerator<Wait> OnCompleteFirst()
    {
        SpawnBoadParticle(board.Node);
        yield return 0.5f;
        Mascot?.LionHappyJump();
        progress.Light(1);
        yield return 1;
        foreach (var card in board.Cards)
        {
            card.Node.PopOut();
            PlayClip(GameSounds.Pop);
            yield return 0.1f;
        }

        yield return 0.5f;
        // The blanket stays, and the new deal clears away the popped cards.
        Run(LoadData);
    }

    IEnumerator<Wait> OncompleteSecond()
    {
        yield return 0.5f;
        SpawnBoadParticle(board.Node);
        SpawnConfetti();
        progress.Light(2);
        PlayCompletionMusic();
        yield return 0.5f;
        Mascot?.LionCompleteWhistle();
        PlayClip(GameSounds.audienceSound);
        GameEffects.WordComplete(board.Node, board.Node.Size);
        yield return 1;
        Chrome.Next.Rise();
    }
}
