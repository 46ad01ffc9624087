/*
 * Shows a wrapped box that opens on a tap, or by itself after five seconds, and gives the child a
 * random toy. Build assembles the nodes and Started runs Open, the introduction; giftBoxClick then
 * stops Open, stores the toy and runs Reveal, which ends by raising the next button.
 * ConstantData.isGiftBoxPressed lets the box open once: it is set here and not cleared, so it must
 * be false when the screen appears.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;
using TovikWords.Game.Rewards.Collections;

namespace TovikWords.Game.Rewards.Gift;

/// <summary>The reward in which a wrapped box bursts open on a toy.</summary>
public sealed class CollectToy : Component
{
    const string FirstToysKey = "FirstFiveToys";
    /// <summary>
    /// The first five gifts are drawn from this id upwards, so from toys 26 to 45.
    /// </summary>
    const int FirstFavourite = 26;

    static readonly ParticleEffect Balloons = new("balloon", new Emitter("particles/balloon")
    {
        Colours = [.. Enum.GetValues<Hue>().Select(hue => hue.Light)],
        Rate = 6,
        Duration = 3,
        Life = (4.5f, 5),
        Speed = (190, 300),
        Heading = (82, 98),
        Size = (56, 84),
        Growth = static _ => 1,
    });

    readonly SoundSource speaker = new();
    readonly GuideHand hand = new();
    readonly Node Header = Ui.Ribbon("Header", LocalizationExtention.GetTextFromID("txt_gift"), Hue.Plum).At(0, 200);
    readonly Node lid = Node.Art("Lid", "rewards/gift-lid").At(0, 122);
    readonly Node ToyParent = Node.Group("Toy_Parent").At(0, 120);
    readonly Animator fidget = new();
    /// <summary>
    /// Assigned in Build, which has to run before anything points at, taps or animates the box.
    /// </summary>
    Node box = null!;

    public static ScreenEntry Screen { get; } = new("GiftBox", () => new CollectToy().Build()) { Kind = ScreenKind.Overlay };

    protected override void Started() => Run(Open);

    protected override void PauseChanged(bool isPaused)
    {
        // Coming back from a pause starts another five-second wait. If the box is open by then,
        // the flag in giftBoxClick turns the call into nothing.
        if (!isPaused)
            After(5, giftBoxClick);
    }

    // A device's first five gifts come from the toys that children like best.
    static int ChooseToy()
    {
        var given = StoredSettings.Current.GetInt(FirstToysKey);
        if (given < 5)
            StoredSettings.Current.Set(FirstToysKey, given + 1);
        // The stored count stops at 5, after which the draw covers 1 to 45. What the child already
        // has is not looked at, so the same toy can come twice.
        return Stage.Random.Next(given < 5 ? FirstFavourite : 1, Collection.Toys.Count + 1);
    }

    Node Build()
    {
        var wrapped = Node.Group("Wrapped", Node.Art("Box", "rewards/gift-box"), lid);
        // Two full swings while t is below 0.4, then rest until the loop starts again. At t = 0.05
        // the sine has done a quarter turn, so the box leans its full 5.
        fidget.Loop("Fidget", 1.6f, t => wrapped.Rotation = t < 0.4f ? 5 * MathF.Sin(t / 0.4f * 2 * MathF.Tau) : 0);
        box = Node.Area("gift_box_anim_rect", 300, 320, wrapped.At(0, -40)).At(0, -112).With(fidget).OnClick(giftBoxClick);
        return Node.Fill("GiftBox",
            Node.Group("Rail", Header).At(Anchor.Top, 40, 160),
            Node.Group("Gift", Node.Art("Shadow", "games/shadow").Sized(330, 44).At(0, -250), ToyParent, box).At(40, 0))
                .With(speaker, this);
    }

    IEnumerator<Wait> Open()
    {
        Run(BgmusicChange.Instance.ToyStickerBgMusic());
        After(5, giftBoxClick);
        yield return 3;
        Header.LocalMoveYTo(-220, 0.7f, Ease.OutBack);
        if (GameDataManager.GetPrefsValueInt("GiftHint") == 0)
            hand.PointAt(box, 60, -80);
        yield return 0.5f;
        LionSpineGameplay.Instance?.Idle();
        LionSpineGameplay.Instance?.IsSentenceTypeMode = true;
    }

    void giftBoxClick()
    {
        // The tap and the timers all end here, and the first to get through wins. A timer that
        // fires while input is locked is dropped, not tried again.
        if (!InputController.canInput || ConstantData.isGiftBoxPressed)
            return;
        ConstantData.isGiftBoxPressed = true;
        // Without this, an early tap would still be followed by the ribbon dropping in and the
        // hand pointing at an open box.
        Stop(Open);
        hand.Remove();
        var toy = ChooseToy();
        // Stored before the animation, so the toy is kept even if the reveal is cut short.
        GameDataManager.Instance.AddGiftsIntoXml($"{toy}");
        Run(Rabbit_Running.Instance.RabbitWithSketing());
        Header.LocalMoveYTo(200, 0.4f, Ease.Linear);
        Run(Reveal(toy));
    }

    IEnumerator<Wait> Reveal(int id)
    {
        var toy = ToyParent.Add(Node.Art("Toy", Collection.Toys.PictureOf(id)).At(0, -250).Scaled(0));
        // The fidget sets the rotation of the wrapping itself and would fight the turn back to
        // upright on the next line.
        fidget.IsEnabled = box.Get<Button>().IsEnabled = false;
        lid.Parent!.RotateTo(0, 0.1f);
        box.ScaleTo(new Vector2(1.15f, 0.8f), 0.35f).Then(box.ScaleTo(1, 0.6f, Ease.OutElastic));
        // The delay lets the box finish its 0.35 second squash, so the lid seems to be thrown off
        // by the rebound.
        lid.MoveTo(new Vector2(330, 760), 0.7f).Delayed(0.4f).OnComplete(lid.Hide);
        lid.RotateTo(-140, 0.7f).Delayed(0.4f);
        speaker.PlayOneShot(Sound.Load("effects/gift-open"));
        Run(speaker.PlayAfter(Sound.Load("voice/wow"), 0.8f));
        Node.Spawn(Balloons, new Vector2(1000, 0)).At(Anchor.Bottom, 0, -80).SiblingIndex = 0;
        yield return 0.7f;

        // Rises from -250 to -10, then bobs between -10 and 8 for as long as the screen stays.
        toy.MoveYTo(-10, 0.6f, Ease.OutBack).Then(toy.MoveYTo(8, 1.1f, Ease.InOutSine).Yoyo());
        toy.ScaleTo(1.15f, 0.6f, Ease.OutBack);
        GameEffects.Right(box).Scaled(1.6f);
        LionSpineGameplay.Instance?.GiftCollect();
        LionSpineGameplay.Instance?.IsSentenceTypeMode = false;
        yield return 0.4f;
        speaker.PlayOneShot(GameSounds.audienceSound);
        yield return 0.1f;
        GameEffects.Rays(ToyParent).Scaled(1.4f);
        yield return 3;
        NextButton.Instance?.Rise(0.2f, Ease.Linear);
    }
}
