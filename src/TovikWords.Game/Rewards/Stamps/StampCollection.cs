/*
 * Runs one stamping round: it refills the page from the saved stamps, sets three rubber stamps on
 * empty slots and lets one be pressed. Started does the setting up and schedules Invite. A tap
 * leads to Stamp, which saves the choice, plays the press and starts DropStamp to clear the cards
 * away and raise the next button. IsStempCollect closes the round after the first tap. A slot
 * counts as taken once it has a child, whether that is a print or a card.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;
using TovikWords.Game.Rewards.Collections;

namespace TovikWords.Game.Rewards.Stamps;

/// <summary>The reward in which the child presses one of three rubber stamps onto their page.</summary>
public sealed class StampCollection : Component
{
    /// <summary>
    /// Nine prints at most leave 12 - 9 = 3 of the slots empty, one for each stamp on offer.
    /// Raising this or Offered without adding slots could send empty[k] in Started out of range.
    /// </summary>
    const int MostOnThePage = 9;
    const int Offered = 3;

    // Slot names are saved in children's files.
    readonly List<Node> slots = [.. Enumerable.Range(0, 12)
        .Select(i => Node.Group($"Stamp_{i + 1}").At((i % 4 - 1.5f) * 172 + 14, (1 - i / 4) * 150 - 14))];
    readonly List<Node> ListOfStampObject = [];
    readonly SoundSource speaker = new();
    readonly GuideHand hand = new();
    Node? StampParticles;
    bool IsStempCollect;

    public static ScreenEntry Screen { get; } =
        new("StampCollection", () => new StampCollection().Build()) { Kind = ScreenKind.Overlay };

    protected override void Started()
    {
        // Taps count again 0.7 seconds after Invite, which is due at 3.5.
        InputController.Instance.DisableInputForDelay(4.2f);
        Run(BgmusicChange.Instance.StampBgMusic());
        foreach (var (id, slotName) in Collection.Stamps.NewestFirst().Take(MostOnThePage))
        {
            // Saved stamps come newest first, so where two name the same slot the newer is printed
            // and the older skipped. The "is var print" part matches whatever Print returns and is
            // there to name it.
            if (slots.Find(slot => slot.Name == slotName && slot.Children.Count == 0) is { } slot && Print(slot, id) is var print)
                StampParticles ??= print.Spawn(ParticleSpawner.Shine, print.Size);
        }

        var empty = Stage.Random.Shuffled(slots.Where(slot => slot.Children.Count == 0));
        foreach (var (k, id) in Stage.Random.Shuffled(Collection.Stamps.Ids).Take(Offered).Index())
            ListOfStampObject.Add(empty[k].Add(RubberStamp($"MainPanel{k + 1}", id, (Hue)(2 * k + 1))));
        if (GameDataManager.GetPrefsValueInt("StampHelp") == 0)
            hand.PointAt(ListOfStampObject[^1], 44, -30);
        After(3.5f, Invite);
    }

    static Node Print(Node slot, int id)
    {
        var print = slot.Add(Node.Art("StampImage", Collection.Stamps.PictureOf(id)).Sized(140, 140));
        // Puts the print ahead of the card, which still stands in the slot when Stamp prints.
        print.SiblingIndex = 0;
        return print;
    }

    Node Build() => Node.Fill("StampCollection",
        Node.Art("MainPanel", "rewards/stamp-page", slots).At(58, -22).Scaled(0.97f)
            .Holding(Ui.Ribbon("Title", LocalizationExtention.GetTextFromID("txt_pick_stamp"), Hue.Coral).At(Anchor.Top, 14, -8)))
                .With(speaker, this);

    Node RubberStamp(string name, int id, Hue hue)
    {
        var stamp = Node.Art("stamp", Ui.Hued("rewards/rubber-stamp", hue),
            Node.Art("stamp_sticker", $"stamps/{id}").Sized(104, 104).At(0, 22)).At(0, 14);
        // Started gives out hues 1, 3 and 5, which make strokes of 0.9, 1.1 and 1.3 seconds, so
        // the stamps bob out of step.
        stamp.MoveYTo(24, 0.8f + 0.1f * (int)hue, Ease.InOutSine).Yoyo();
        var card = Node.Area(name, 150, 160, stamp).Ordered(1);
        return card.OnTap(() => Stamp(card, stamp, id), feel: TapFeel.Bare);
    }

    void Invite()
    {
        if (LionSpineGameplay.Instance is not { } mascot)
            return;
        Run(mascot.ShowingAlphabats(0));
        mascot.IsSentenceTypeMode = true;
        speaker.PlayOneShot(Sound.Load("voice/pick-a-stamp"));
    }

    void Stamp(Node card, Node stamp, int id)
    {
        if (IsStempCollect)
            return;
        IsStempCollect = true;
        // The card stands directly in its slot, so the parent's name is the slot name that Started
        // looks up next time. Saving here means the record does not depend on the animation
        // reaching its end.
        GameDataManager.Instance.AddStampIntoXml($"{id}", card.Parent!.Name);
        LionSpineGameplay.Instance?.StickerCollect();
        LionSpineGameplay.Instance?.IsSentenceTypeMode = false;
        hand.Remove();
        speaker.PlayOneShot(Sound.Load("effects/stamp"));
        stamp.MoveYTo(46, 0.15f).Then(stamp.MoveYTo(2, 0.08f, Ease.InQuad)).OnComplete(() =>
        {
            stamp.Scaled(1.14f, 0.84f).ScaleTo(1, 0.4f, Ease.OutElastic);
            Print(card.Parent!, id);
            GameEffects.Right(card.Parent!);
        });
        Run(DropStamp(card.Parent!));
    }

    IEnumerator<Wait> DropStamp(Node stamped)
    {
        // The press takes 0.15 + 0.08 = 0.23 seconds, so the print is down before the cards begin
        // to leave. Each card then needs 0.35 + 0.5 = 0.85 seconds until it is destroyed.
        yield return 0.65f;
        foreach (var card in ListOfStampObject)
        {
            card.IgnoresPointer = true;
            card.MoveYTo(15, 0.35f);
            card.ScaleTo(1.25f, 0.35f).Then(card.WorldMoveTo(new Vector2(0, -10), 0.5f, Ease.InQuad)).OnComplete(card.Destroy);
        }

        NextButton.Instance?.Rise(0.8f, Ease.Linear);
        StampParticles?.Destroy();
        Run(speaker.PlayAfter(GameSounds.Whoosh, 0.2f));
        stamped.Spawn(ParticleSpawner.Shine, new Vector2(140));
    }
}
