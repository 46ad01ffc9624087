/*
 * Handles the dragging of letters in the spelling game. Each drop is judged against all the slots
 * at once by DropVerdict; an accepted tile goes to PlaceLetter, and the last one there ends the
 * board through FinishBoard. Any other drop sends the tile back. The guiding hand belongs to the
 * tutorial, and the timed hint to play outside it.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.WordBuilding.LearnToSpell;

public sealed partial class LearnToSpellGameplay
{
    readonly GuideHand hand = new();
    TileDragger dragger = null!;
    int Alphabate_put_in_the_boxRandom;

    protected override void Hint()
    {
        // The pattern fails on an empty list too, so no hint starts before the tiles are there or
        // after the last one is placed.
        if (!IsLearnToSpellHelp && dragger.Tiles is [{ CanBeTaken: true }, ..])
            Restart(HintAnimationCoroutine);
    }

    void AttachDragging()
    {
        dragger = Node.Add(new TileDragger(Chrome.Slider, heldScale: 1.25f));
        dragger.Taken.Add(OnTouchStart);
        dragger.Dropped.Add(OnDragObjectEnd);
    }

    void OnLearnToSpellHelp()
    {
        // Tile 0 fits slot 0 because tutorial letters are not shuffled, and the first accepted
        // letter ends the help before the two can drift apart.
        if (IsLearnToSpellHelp)
            hand.ShowDrag(dragger.Tiles[0].Piece, board.Slots[0].Node);
    }

    void OnTouchStart(Tile tile)
    {
        hand.Remove();
        Say(Voice.Letter(tile.Word));
        PlayClip(GameSounds.ObjectPickSound, 0.1f);
    }

    void OnDragObjectEnd(Tile tile)
    {
        InputController.Instance.DisableInputForDelay(0.5f);
        var slots = board.Slots;
        // One entry is passed for each slot, in order, so the indices in the verdict are indices
        // into slots.
        var verdict = DropVerdict.Of(
            tile.Word, [.. slots.Select(slot => tile.Towards(slot.Node, slot.Letter, slot.IsFilled))],
            ConstantData.IsLearnInSequence);
        // A filled slot has its prompt hidden, so the whole slot has to show the refusal.
        foreach (var wrong in verdict.NearWrong)
            (slots[wrong].IsFilled ? slots[wrong].Node : slots[wrong].Prompt).Refuse();

        if (verdict.Accepted is { } accepted)
        {
            PlaceLetter(tile, slots[accepted]);
            return;
        }

        if (verdict.NearWrong.Count > 0)
            Mascot?.WrongAnimationCall();
        tile.Return();
        // Taking the tile removed the hand, so the tutorial has to show it again.
        OnLearnToSpellHelp();
    }

    void PlaceLetter(Tile tile, LetterSlot slot)
    {
        if (IsLearnToSpellHelp)
            MarkHelpDone();
        IsLearnToSpellHelp = false;
        // Removed before the count is used below: with five letters and three tiles left, the
        // mascot is told 2 of 5.
        dragger.Tiles.Remove(tile);
        tile.Cell.Destroy();
        slot.Fill();
        GameEffects.Right(slot.Node);
        Mascot?.LearnToSpellMatchAnimation(SightWord.Length, SightWord.Length - dragger.Tiles.Count);
        PlayClip(GameSounds.Alphabate_put_in_the_box(Alphabate_put_in_the_boxRandom++));
        board.WordContainer.Swell(1.15f, 0.15f, 0.1f, Ease.Linear);
        if (dragger.Tiles.Count == 0)
            FinishBoard();
    }

    IEnumerator<Wait> HintAnimationCoroutine()
    {
        var slot = board.Slots.First(each => !each.IsFilled);
        dragger.AllowTaking(false);
        slot.Prompt.Get<Text>().WiggleAsHint();
        // A repeated letter has several matching tiles, and the last of them is the one that
        // wiggles.
        dragger.Tiles.Last(tile => tile.Word == slot.Letter).Cell.Wiggle();
        Say(Voice.Letter(slot.Letter));
        yield return 1.5f;
        dragger.AllowTaking(true);
    }
}
