/*
 * Takes a letter tile from touch to verdict and gives the hints. AttachDragging has to run first,
 * as it creates the dragger and connects its signals to SayWord, OnTouchStart and OnDragObjectEnd.
 * A drop either fills a blank, which may finish its word and empty the tray, or sends the tile
 * back; repeated misses on the same wanted letter start HintAnimation.
 */
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.WordBuilding.FillTheBlank;

public sealed partial class FillTheBlank_GamePlay
{
    readonly GuideHand hand = new();
    readonly MissCounter misses = new();
    TileDragger dragger = null!;

    protected override void Hint()
    {
        // The pattern fails on an empty tray too, so no hint starts when no tile is left.
        if (!IsFillTheBlankHelp && dragger.Tiles is [{ CanBeTaken: true }, ..])
            Run(HintAnimation(board.OpenBlanks.First(), delay: 0));
    }

    void AttachDragging()
    {
        dragger = Node.Add(new TileDragger(Chrome.Slider, heldScale: 1.25f));
        dragger.Touched.Add(SayWord);
        dragger.Taken.Add(OnTouchStart);
        dragger.Dropped.Add(OnDragObjectEnd);
    }

    void ShowTutorialHand()
    {
        if (IsFillTheBlankHelp && IsHelpDue)
            hand.ShowDrag(dragger.Tiles[0].Piece, board.OpenBlanks.First().Node);
    }

    void SayWord(Node container)
    {
        if (board.Words.Find(word => word.Container == container) is not { } word)
            return;
        hand.Remove();
        InputController.Instance.DisableInputForDelay(0.7f);
        word.Cells.ForEach(cell => cell.Swell(1.2f, 0.35f, 0.35f, Ease.Linear));
        Say(Voice.Word(word.Word));
    }

    void OnTouchStart(Tile tile)
    {
        hand.Remove();
        Say(Voice.Letter(tile.Word));
        PlayClip(GameSounds.ObjectPickSound, 0.1f);
    }

    void OnDragObjectEnd(Tile tile)
    {
        // The verdict names blanks by index, so the open ones are fixed in a list before Fill can
        // change them.
        var blanks = board.OpenBlanks.ToList();
        var verdict = DropVerdict.Of(tile.Word,
            [.. blanks.Select(blank => tile.Towards(blank.Node, blank.Letter, isFilled: false))]);
        foreach (var wrong in verdict.NearWrong.Select(i => blanks[i]))
        {
            wrong.Mark.Refuse();
            // A first miss on a blank that wants A returns false; a second in a row on A returns
            // true and brings the hint.
            if (!misses.Miss(wrong.Letter))
                continue;
            Present(1.2f);
            Run(HintAnimation(wrong, delay: 1.2f));
        }

        if (verdict.Accepted is { } accepted)
        {
            Fill(blanks[accepted], tile);
            return;
        }

        if (verdict.NearWrong.Count > 0)
            Mascot?.WrongAnimationCall();
        InputController.Instance.DisableInputForDelay(0.7f);
        tile.Return();
        ShowTutorialHand();
    }

    void Fill(Blank blank, Tile tile)
    {
        misses.Reset();
        InputController.Instance.DisableInputForDelay(1.5f);
        if (IsFillTheBlankHelp)
            MarkHelpDone();
        PlayClip(GameSounds.Right);
        Mascot?.RightMatchAnimation();
        blank.Fill();
        blank.Owner.Container.Swell(1.15f, 0.15f, 0.1f, Ease.Linear);
        // The tile leaves the list before the count below, where an empty list means that the
        // board is done.
        dragger.Tiles.Remove(tile);
        tile.Cell.Destroy();
        if (blank.Owner.IsComplete)
            Run(FinishWord(blank.Owner));
        if (dragger.Tiles.Count == 0)
            Celebrate(OnComplete());
    }

    IEnumerator<Wait> HintAnimation(Blank blank, float delay)
    {
        InputController.Lock(delay + 1.2f);
        yield return delay;
        // The blank may have been filled during the wait, and then it needs no hint.
        if (blank.IsFilled)
            yield break;
        blank.Mark.Get<Text>().WiggleAsHint();
        dragger.Tiles.Find(tile => tile.Word == blank.Letter)?.Cell.Wiggle();
        Say(Voice.Letter(blank.Letter));
    }
}
