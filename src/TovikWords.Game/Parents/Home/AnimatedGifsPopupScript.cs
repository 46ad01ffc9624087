/*
 * Shows a card for each sticker service whose address the publisher supplies, and opens the
 * address of the card that is tapped. A tap holds input and plays the press animation before the
 * connection is checked; with a connection, the address is kept in a field and a delayed step
 * opens it and leaves the popup. The close button uses the same hold and delay, but only leaves.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Links;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Home;

/// <summary>The characters' animated stickers, on the two services that carry them; a card for each that has an address.</summary>
public sealed class AnimatedGifsPopupScript : Component
{
    /// <summary>
    /// Longer than Pause, so the delayed step runs at 0.4 s, before input returns at 0.5 s. If it
    /// were shorter than Pause, a second tap could schedule another step.
    /// </summary>
    const float Lock = 0.5f;
    const float Pause = 0.4f;

    public static ScreenEntry Screen { get; } = new(Setting_Home.GifScreen, () => new AnimatedGifsPopupScript().Build())
    {
        FrameColour = FrameColour.Setting,
    };

    /// <summary>
    /// Null until a tap passes the connection check; it carries the address across the pause to
    /// Openurl.
    /// </summary>
    Uri? url;

    Node Build()
    {
        var publisher = Publisher.Current;
        Node?[] cards =
        [
            publisher.Giphy is { } first ? Service("Giphy", Hue.Teal, Cast.Tovik(), "Story/Dance", "txt_gif_first", first) : null,
            publisher.OtherGifService is { } second
                ? Service("OtherGifs", Hue.Pink, Cast.Wenna(), "Story/Wave", "txt_gif_second", second)
                : null,
        ];
        // Drops the null entries of services without an address, so neither the row nor the
        // keyboard list holds a gap. With no services, the close button is the only key.
        var shown = cards.OfType<Node>().ToList();
        var close = Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close", 68).At(Anchor.TopRight, -16, -16);
        return Ui.Popup(Say("txt_gif_title"), 700, 460,
                Node.Row("Services", 30, shown).At(0, -30),
                close.OnClick(() => OnClosebtnPressed(close)))
            .With(this, new ExplicitKeyboardNavigation([.. shown, close]));
    }

    Node Service(string name, Hue hue, Node member, string clip, string textId, Uri page)
    {
        member.Get<Skeleton>().Play(clip, loop: true);
        var card = Card(name, 280, 300,
            Node.Area("Picture", 220, 190, member.Scaled(0.62f).At(0, -95))
                .With(new Image { Colour = hue.Light.WithAlpha(0.4f), CornerRadius = 40 }).At(0, 36),
            Node.Label("Text", Say(textId), new TextStyle(24, hue.Outline), 250, 40).At(0, -104));
        return card.OnClick(() => OnAnimatedGifsButtonClicked(card, page));
    }

    void OnAnimatedGifsButtonClicked(Node button, Uri page)
    {
        if (!InputController.canInput)
            return;
        Setting_Panel_New.Instance?.onButtonClickSoundForSetting();
        InputController.Instance.DisableInputForDelay(Lock);
        GameUIController.Object_Scale_Animation(button);
        if (!GameDataManager.Instance.IsInternetAvailable())
        {
            // Leaves the popup open with nothing scheduled, so the parent can try again.
            HomeTaps.ShowNoInternet();
            return;
        }

        url = page;
        After(Pause, Openurl);
    }

    void Openurl()
    {
        ShopController.OpenExternalURL(url);
        StackManager.Instance.GoBackFrom(Node);
    }

    void OnClosebtnPressed(Node button)
    {
        if (!InputController.canInput)
            return;
        GameUIController.Object_Scale_Animation(button);
        AudioManager.Instance.PlayButtonClickSound();
        InputController.Instance.DisableInputForDelay(Lock);
        After(Pause, () => StackManager.Instance.GoBackFrom(Node));
    }
}
