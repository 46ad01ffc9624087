/*
 * Lets the child place one sticker per showing. Open restores the board, fills the strip, brings
 * it into view and sets canPick near its end. From there a Grip on each offered sticker turns
 * finger events into calls to Pick and Drop. Drop either sends the sticker back to its cell, free
 * to be picked again, or saves it, fixes it in the nearest empty slot and clears canPick. The
 * field target holds the sticker in hand and keeps a second one from being picked up.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;
using TovikWords.Game.Rewards.Collections;

namespace TovikWords.Game.Rewards.Stickers;

/// <summary>The reward in which the child drags one sticker from a strip onto their board.</summary>
public sealed class CollectSticker : Component
{
    const string HintSetting = "stickerHint";

    readonly StickerBoard layout = new();
    readonly GuideHand hand = new();
    readonly SoundSource speaker = new();
    Node? shine;
    Node? trail;
    Node? target;
    bool canPick;

    public static ScreenEntry Screen { get; } =
        new("CollectSticker", () => new CollectSticker().Build()) { Kind = ScreenKind.Overlay };

    protected override void Started() => Run(Open);

    Node Build()
    {
        layout.Previous.OnTap(() => Scroll(1), lockFor: 0.5f, after: GameUIController.PopupDelay);
        layout.Next.OnTap(() => Scroll(-1), lockFor: 0.5f, after: GameUIController.PopupDelay);
        return layout.Node.With(speaker, this);
    }

    IEnumerator<Wait> Open()
    {
        Run(BgmusicChange.Instance.ToyStickerBgMusic());
        // Restore runs first because its result is what the offer leaves out. A saved sticker that
        // found no slot is not in that list and can be offered again.
        layout.Offer([.. StickerRules.Offer(Restore(), Stage.Random)
            .Select(id => StickerBoard.Sticker(id).With(new Grip(this, id)))]);
        yield return 3;
        layout.BottomBoard.MoveYTo(-218, 0.6f, Ease.OutBack);
        yield return layout.StickerParent.MoveXTo(0, 1, Ease.OutCubic);

        layout.setButtonVisibility();
        if (GameDataManager.GetPrefsValueInt(HintSetting) == 0)
            hand.ShowDrag(layout.StickerParent.Children[0].Children[0], layout.Slots.FirstOrDefault(IsEmpty) ?? layout.Board);
        if (LionSpineGameplay.Instance is { } mascot)
            Run(mascot.ShowingAlphabats(0.2f));
        LionSpineGameplay.Instance?.IsSentenceTypeMode = true;
        Run(speaker.PlayAfter(Sound.Load("voice/pick-a-sticker"), 0.2f));
        yield return 0.4f;
        Rabbit_Running.Instance.StickerCollectScreenRabit();
        // Set after the strip has come to rest, so that no drag competes with the slide.
        canPick = true;
        if (!GameExit.Instance.IsClosing)
            InputController.Instance.EnableInput();
    }

    static bool IsEmpty(Node slot) => slot.Children.Count == 0;

    List<int> Restore()
    {
        var shown = new List<int>();
        foreach (var (id, slotName) in Collection.Stickers.NewestFirst().Take(StickerRules.MostOnTheBoard))
        {
            // Entries come newest first, so the newest keeps a contested slot. At most 23 of the
            // 24 slots are filled, which leaves Drop one to use.
            if (layout.Slots.FirstOrDefault(slot => slot.Name == slotName && IsEmpty(slot)) is not { } slot)
                continue;
            var sticker = slot.Add(StickerBoard.Sticker(id).Scaled(0.8f));
            shine ??= sticker.Spawn(ParticleSpawner.Shine, sticker.Size);
            shown.Add(id);
        }

        return shown;
    }

    void Scroll(int direction)
    {
        var strip = layout.StickerParent;
        // A step of 0.9 * 650 = 585 keeps 65 units of the last view in sight. Ten stickers make a
        // strip 1162 wide, so its limit is 650 - 1162 = -512, and the first step from 0 stops
        // there instead of at -585.
        var x = strip.AnchoredPosition.X + direction * 0.9f * StickerBoard.ViewWidth;
        hand.Remove();
        strip.MoveXTo(Math.Clamp(x, StickerBoard.ViewWidth - strip.Size.X, 0), 0.4f, Ease.Linear)
            .OnComplete(layout.setButtonVisibility);
    }

    bool Pick(Node sticker)
    {
        if (!canPick || target is not null || !InputController.canInput)
            return false;
        hand.Remove();
        // A sticker caught while gliding back from a miss still has that tween, which would pull
        // against the finger.
        sticker.KillTweens();
        target = sticker.Ordered(DrawOrder.Hand).Scaled(1.2f);
        trail = GameEffects.Trail(sticker);
        speaker.PlayOneShot(GameSounds.ObjectPickSound);
        return true;
    }

    void Drop(Node sticker, int id, bool isCancelled)
    {
        target = null;
        trail?.Destroy();
        // The sticker's bounds are shrunk by 30 before the test, so barely touching the board's
        // edge is a miss. A cancelled press is a miss wherever it ends.
        if (isCancelled || !layout.Board.CanvasBounds.Overlaps(sticker.CanvasBounds.Grown(-30)))
        {
            speaker.PlayOneShot(GameSounds.Wrong);
            // Its cell is still its parent, so zero is its old place in the strip. It gives up the
            // hand's draw order only on arrival.
            sticker.Scaled(1).MoveTo(Vector2.Zero, 0.2f).OnComplete(() => sticker.SortingOrder = null);
            return;
        }

        var slot = layout.Slots.Where(IsEmpty).MinBy(each => Vector2.Distance(each.CanvasPosition, sticker.CanvasPosition))!;
        canPick = false;
        GameDataManager.Instance.AddStickersIntoXml(slot.Name, slot.AnchoredPosition.X, slot.AnchoredPosition.Y, $"{id}");
        GameDataManager.Instance.SetPrefsValue(HintSetting, 1);
        // Makes StickerScreen show the badge on its sticker tab; opening that tab stores 1 again.
        StoredSettings.Current.Set("StickerEvent", 0);
        LionSpineGameplay.Instance?.StickerCollect();
        LionSpineGameplay.Instance?.IsSentenceTypeMode = false;
        speaker.PlayOneShot(GameSounds.Right);

        // Keeping the world position lets the sticker glide into the slot from where it was let
        // go, instead of jumping along with its new parent.
        sticker.SetParent(slot, keepWorldPosition: true);
        sticker.Scaled(1).MoveTo(Vector2.Zero, 0.2f);
        sticker.PunchScale(1.2f, 0.8f);
        shine?.Destroy();
        GameEffects.Rays(slot).Scaled(0.6f);
        GameEffects.Right(slot);
        sticker.Spawn(ParticleSpawner.Shine, sticker.Size);
        layout.BottomBoard.MoveYTo(-640, 0.6f, Ease.InBack);
        After(0.3f, () => NextButton.Instance?.Rise(1, Ease.Linear));
    }

    /// <summary>
    /// One finger's hold on one sticker. The holder is set only when Pick agrees, so drags and
    /// releases by other fingers, or after a refusal, have no effect.
    /// </summary>
    sealed class Grip(CollectSticker board, int id) : Component, IPressHandler, IDragHandler
    {
        Finger? holder;
        Vector2 offset;

        public void PointerDown(Finger finger)
        {
            // The offset keeps the grabbed point under the finger, so the sticker does not jump to
            // centre itself there.
            if (board.Pick(Node))
                (holder, offset) = (finger, Node.CanvasPosition - finger.Position);
        }

        public void Drag(Finger finger)
        {
            if (finger == holder)
                Node.CanvasPosition = finger.Position + offset;
        }

        public void PointerUp(Finger finger)
        {
            if (finger != holder)
                return;
            holder = null;
            board.Drop(Node, id, finger.IsCancelled);
        }
    }
}
