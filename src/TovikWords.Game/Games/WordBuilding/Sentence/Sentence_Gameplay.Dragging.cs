/*
 * Handles the dragging of words in the sentence game. A drop stops the hint timer, is judged by
 * DropVerdict against all the slots, and goes to Accept or Refuse. Then either the celebration
 * starts, if no tiles remain, or AwaitNextDrop sets the timer again. The guiding hand serves the
 * tutorial, and the timed hint ordinary play.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.WordBuilding.Sentence;

public sealed partial class Sentence_Gameplay
{
    const float HintInterval = 10;

    readonly GuideHand hand = new();
    TileDragger dragger = null!;

    void AttachDragging()
    {
        dragger = Node.Add(new TileDragger(Chrome.Slider, heldScale: 1.1f));
        dragger.Taken.Add(_ =>
        {
            hand.Remove();
            PlayClip(GameSounds.ObjectPickSound, 0.1f);
        });
        dragger.Dropped.Add(OnDragObjectEnd);
    }

    void AwaitNextDrop()
    {
        // The first hint also waits the full ten seconds, so each drop gives the child a fresh
        // interval.
        Every(HintInterval, SentenceModeHintAnimation, firstAfter: HintInterval);
        if (IsSentenceHelp)
            hand.ShowDrag(dragger.Tiles[0].Piece, board.Slots[0].Node);
    }

    void OnDragObjectEnd(Tile tile)
    {
        InputController.Instance.DisableInputForDelay(1);
        // Stopped here and started again by AwaitNextDrop, so a finished sentence is left with no
        // hint running.
        Cancel(SentenceModeHintAnimation);
        var slots = board.Slots;
        // The verdict's indices follow the order of the slots, because one entry is made for each.
        var verdict = DropVerdict.Of(
            tile.Word, [.. slots.Select(slot => tile.Towards(slot.Node, slot.Word, slot.IsSolved))],
            ConstantData.IsLearnInSequence);
        foreach (var wrong in verdict.NearWrong.Select(i => slots[i].Node))
        {
            wrong.Shudder(15);
            wrong.Get<Image>().Flash(BoardMotions.Blush, Colour.White, 0.45f);
        }

        if (verdict.Accepted is { } accepted)
            Accept(tile, slots[accepted]);
        else
            Refuse(tile, isNearWrongSlot: verdict.NearWrong.Count > 0);

        // Accept has already removed the tile, so zero means that the last word is in place.
        if (dragger.Tiles.Count == 0)
            Celebrate(OnComplete());
        else
            AwaitNextDrop();
    }

    void Accept(Tile tile, WordSlot slot)
    {
        Say(Voice.Word(tile.Word));
        if (IsSentenceHelp)
            MarkHelpDone();
        // Cleared before AwaitNextDrop runs again, so the hand is not shown after the first
        // accepted word.
        IsSentenceHelp = false;
        dragger.Tiles.Remove(tile);
        // The last word skips this cheer, since OnComplete has the mascot celebrate.
        if (dragger.Tiles.Count > 0)
            Mascot?.RightMatchAnimation();
        // The slot takes over the tile's piece and shows it as the answer, so the tile is only
        // dropped from the list and not destroyed.
        slot.Take(tile);
        GameEffects.WordComplete(slot.Node, slot.Node.Size);
        PlayClip(GameSounds.Drop);
        board.SlotRows.Swell(1.03f, 0.1f, 0.1f, Ease.Linear);
    }

    void Refuse(Tile tile, bool isNearWrongSlot)
    {
        if (isNearWrongSlot)
            Mascot?.WrongAnimationCall();
        PlayClip(GameSounds.Wrong, 0.1f);
        tile.Return();
    }

    void SentenceModeHintAnimation()
    {
        // The timer ticks in the tutorial as well, but there the hand already shows the move.
        if (ConstantData.isShowModeHint && !IsSentenceHelp)
            Restart(HintAnimationCoroutine);
    }

    IEnumerator<Wait> HintAnimationCoroutine()
    {
        var slot = board.Slots.First(each => !each.IsSolved);
        dragger.AllowTaking(false);
        slot.Node.ObjectHelpAnimation();
        // A word that occurs twice has two matching tiles, and the last of them moves.
        dragger.Tiles.Last(tile => tile.Word == slot.Word).Cell.ObjectHelpAnimation();
        Say(Voice.Word(slot.Word));
        yield return 1.5f;
        dragger.AllowTaking(true);
    }
}
