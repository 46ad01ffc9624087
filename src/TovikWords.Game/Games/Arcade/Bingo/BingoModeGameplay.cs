/*
 * Runs the bingo rounds: BingoRules holds the calls and marks, BingoBoard the picture, and this
 * class the timing between them. Deal makes a fresh pair, LoadData brings in the first call, and a
 * tap leads to Refuse or Mark. Mark goes on to the next call or, once there is a winning line, to
 * Win, which ends by offering Next. RemoveBoard and BringNextBoard then change the card and lead
 * back to LoadData.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Arcade.Bingo;

/// <summary>Words are called one at a time; the child marks them on a card of sixteen until four stand in a line.</summary>
public sealed class BingoModeGameplay() : WordGame(
    new GameValues("BingoModeCurrentIndex", "IsBingoFirstTimeHelp")
    {
        Hint = LionSpineGameplay.LIONHINT.BingoMode,
        Scenery = "fair",
        ArrowsMoveFrame = true,
    })
{
    readonly GuideHand hand = new();
    WordCursor<string> words = null!;
    BingoRules rules = null!;
    BingoBoard board = null!;
    bool IsBingoFirstTimeHelp;
    // True from a call until its card is marked; a wrong tap leaves it true, so the same word
    // stays open.
    bool isAsking;

    public static ScreenEntry Screen { get; } = Entry("BingoMode_Gameplay", () => new BingoModeGameplay());

    /// <summary>The word being called, or null between calls.</summary>
    public string? SightWordText => isAsking ? rules.SightWordText : null;

    protected override void Open()
    {
        (words, IsBingoFirstTimeHelp) = (CursorOver(ChildsWords()), IsHelpDue);
        // With no words nothing is dealt, so rules and board stay null.
        if (words.IsEmpty)
            return;
        Deal(IsBingoFirstTimeHelp ? BingoCalling.Guided : BingoCalling.QuickWin);
        Run(LoadData(entrance: 0.8f));
    }

    protected override void Repeat() => Say(Voice.Word(rules.SightWordText));

    protected override void Hint()
    {
        if (isAsking && !IsBingoFirstTimeHelp)
            Restart(HintAnimationCoroutine);
    }

    protected override void NextPressed()
    {
        // The repeating wave reads rules.WinningLine, which is null on a newly dealt card, so both
        // it and its timer must end before the next deal.
        Cancel(WaveTopObj);
        Stop(WaveAnimation);
        if (IsBingoFirstTimeHelp)
            MarkHelpDone();
        // Help lasts for the whole first card, not just its first word; until here the hand points
        // at each call and hints are off.
        IsBingoFirstTimeHelp = false;
    }

    protected override IEnumerator<Wait> RemoveBoard()
    {
        // Does not wait for the flight. Destroy is bound to this board's node now, so the old
        // board goes even if the field already holds the next one.
        board.Node.FlyUp(0.5f).OnComplete(board.Node.Destroy);
        yield break;
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.25f;
        Deal(BingoCalling.Ordinary);
        // Deal places the board at rest, so it is moved off stage before it rides in.
        board.Node.At(GameScenery.OffStageX, -10);
        yield return Wait.For(RideIn(board.Node, BingoBoard.RestingX));
        Run(LoadData(entrance: 0.2f));
    }

    void Deal(BingoCalling calling)
    {
        var sixteen = words.Take(BingoRules.Cells);
        rules = new BingoRules(sixteen, calling, Random);
        Place((board = new BingoBoard(sixteen, Random, OnBingoWordClick)).Node);
        // Cards stay shut until CallWord, so none can be tapped during the entrance or the prompt.
        board.AllowTaps(_ => false);
    }

    IEnumerator<Wait> LoadData(float entrance)
    {
        yield return entrance;
        Present();
        yield return PromptOnce("Let's play BINGO");
        CallWord();
        Chrome.Slider.Show();
    }

    void CallForNewWord()
    {
        Present();
        CallWord();
    }

    void CallWord()
    {
        // Comes first, since the hand and the spoken word both depend on the cell and word it
        // picks.
        rules.CallNext();
        isAsking = true;
        OpenCards();
        if (IsBingoFirstTimeHelp)
            hand.PointAt(board.Cards[rules.CalledCell].Node);
        Repeat();
        Chrome.OfferRepeat();
    }

    // On the guided card too every card can be reached, by finger or by key, while the hand shows which one to tap.
    void OpenCards() => board.AllowTaps(card => !rules.IsMarked(card.Cell));

    IEnumerator<Wait> HintAnimationCoroutine()
    {
        // Shuts the cards for the 1.5 s of the hint; OpenCards then leaves the marked ones shut.
        board.AllowTaps(_ => false);
        board.Cards[rules.CalledCell].Node.Wiggle(1.05f, 4);
        Repeat();
        yield return 1.5f;
        OpenCards();
    }

    void OnBingoWordClick(BingoCard card)
    {
        Mascot?.ResetIdleCount();
        // While help is on, a wrong card is not refused or counted; the hand only points back to
        // the right one.
        if (IsBingoFirstTimeHelp && card.Cell != rules.CalledCell)
        {
            PointBackTo(board.Cards[rules.CalledCell].Node);
            return;
        }

        hand.Remove();
        Run(rules.TryMark(card.Cell) ? Mark(card) : Refuse(card));
    }

    IEnumerator<Wait> Refuse(BingoCard card)
    {
        Mascot?.WrongAnimationCall();
        // As long as the ring shows, so a second wrong tap cannot overlap the first.
        InputController.Lock(1.5f);
        card.Label.Shudder(15);
        PlayClip(GameSounds.Wrong);
        card.WrongRing.Show();
        yield return 1.5f;
        card.WrongRing.Hide();
    }

    IEnumerator<Wait> Mark(BingoCard card)
    {
        isAsking = false;
        // Outlasts the input lock below: the lock ends after 1.7 s, but the next call comes after
        // 0.5 + 1.35 + 1.2 = 3.05 s, and only that opens the cards again.
        board.AllowTaps(_ => false);
        InputController.Instance.DisableInputForDelay(1.7f);
        card.Node.Swell(0.95f, 0.1f, 0.1f);
        Chrome.SoundButton.Hide();
        Repeat();
        Mascot?.BingoRightMatchAnimation();
        PlayClip(GameSounds.Right);
        yield return 0.5f;
        PlayClip(GameSounds.Flip);
        card.Flip();
        GameEffects.Right(card.Node);
        yield return 1.35f;
        if (rules.WinningLine is null)
            After(1.2f, CallForNewWord);
        else
            Celebrate(Win());
    }

    IEnumerator<Wait> Win()
    {
        // Stored at the win, so a card left halfway does not move the child's place in the words.
        StoredPosition = words.CurrentIndex;
        Mascot?.LionHappyJump();
        yield return 0.6f;
        PlayClip(GameSounds.Sparkle);
        foreach (var cell in rules.WinningLine!)
        {
            board.Cards[cell].Crown();
            yield return 0.15f;
        }

        // Lets the last star finish its 0.4 s growth before the wave scales it again.
        yield return 0.5f;
        yield return Wait.For(WaveAnimation());
        yield return 0.3f;
        Run(BgmusicChange.Instance.BingoComplete());
        yield return 0.2f;
        var cheer = Place(BingoBoard.BuildCheer());
        // The balls have landed after about 1.5 s, which leaves time to read the word before it
        // fades.
        yield return 2.9f;

        // One wave takes 2 × (4 × 0.15 + 0.7) = 2.6 s, so it is over before the next is due. It
        // repeats until NextPressed cancels it.
        Every(4, WaveTopObj, firstAfter: 2);
        Mascot?.LionCompleteWhistle();
        SpawnConfetti();
        cheer.FadeTo(0, 0.3f).OnComplete(cheer.Destroy);
        Chrome.Next.Rise();
    }

    void WaveTopObj() => Restart(WaveAnimation);

    IEnumerator<Wait> WaveAnimation()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var star in rules.WinningLine!.Select(cell => board.Cards[cell].Star))
            {
                star.ScaleTo(1.15f, 0.3f, Ease.OutSine).Then(star.ScaleTo(1, 0.3f, Ease.InSine));
                yield return 0.15f;
            }

            // The last star needs 0.6 s to swell and settle, so it is at rest before the next pass
            // begins.
            yield return 0.7f;
        }
    }
}
