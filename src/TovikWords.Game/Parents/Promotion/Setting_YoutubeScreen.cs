/*
 * Shows the publisher's videos as a grid of cards, three to a row, with a button to the channel
 * when there is one. Build makes the nodes and attaches this component, the link gate and the
 * keyboard order to the popup. A press on a card or on the channel button must first be accepted
 * by Taps, and then, after a short delay, its address goes to the one LinkBehindGate that they
 * share. The close button goes back through StackManager.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Links;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Promotion;

/// <summary>
/// The makers' videos and their channel, from the main screen. A child can reach it, so every video asks the grown-up
/// first.
/// </summary>
public sealed class Setting_YoutubeScreen : Component
{
    public const string Name = "YoutubePopup";
    const float CardWidth = 250;
    const float CardHeight = 256;

    readonly LinkBehindGate link = new();

    /// <summary>
    /// A channel without videos is content enough; Build then leaves out the list and shows only
    /// the button.
    /// </summary>
    public static ScreenEntry Screen { get; } = new(Name, () => new Setting_YoutubeScreen().Build())
    {
        FrameColour = FrameColour.Setting,
        HasContent = () => Videos.Count > 0 || Publisher.Current.VideoChannel is not null,
    };

    static IReadOnlyList<Product> Videos => Publisher.Current.Products("videos");

    Node Build()
    {
        // The list is made once because the grid and the keyboard order must hold the same nodes.
        // A lazy query would build a second set of cards when it was read again.
        var cards = Videos.Select(video =>
        {
            var card = Card(video.Name, CardWidth, CardHeight,
                PromotionParts.Stage("Stage", CardWidth - 28, CardHeight - 84, video.PicturePath).At(0, 30),
                Node.Label("Title", video.Title, new TextStyle(22, Palette.Ink) { Wraps = true }, CardWidth - 24, 52).At(0, -94));
            return card.OnClick(() => OnVideosButtonClick(card, video.Address));
        }).ToList();
        Node? visit = null;
        if (Publisher.Current.VideoChannel is { } channel)
        {
            visit = Ui.TextButton("btn_Visit", Hue.Coral, Say("txt_quenby_channel"), 300, 66, "icons/play");
            visit.OnClick(() => OnVisitButtonClick(visit, channel));
        }

        var grid = Node.Grid("Grid", 3, new Vector2(CardWidth, CardHeight), new Vector2(20, 20), cards).Fitted().Pivoted(Anchor.Top);
        var close = Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close", 68).At(Anchor.TopRight, -16, -16);
        close.OnClick(OnCloseButtonClick);
        // The list gives up height to the channel button: it is 276 high with the button and 340
        // without it.
        return Ui.Popup(Say("txt_videos_title"), 820, 540,
                Node.Label("Words", Say("txtWatchUsYouTube1"), new TextStyle(24, SoftInk) { IsBold = false }, 700, 40).At(0, 166),
                cards.Count == 0 ? null : Ui.ScrollList("YoutubeContent", 740, visit is null ? 340 : 276, grid).At(0, visit is null ? -40 : -2),
                visit?.At(Anchor.Bottom, 0, 62),
                close)
            .With(this, link, new ExplicitKeyboardNavigation([.. cards, .. visit is null ? [] : new[] { visit }, close]))
            .WithFriend(Cast.Tansy("Tansy"), "Welcome");
    }

    void OnVideosButtonClick(Node card, Uri address)
    {
        // A press that Taps turns down does nothing at all, so the gate is asked only for an
        // accepted one.
        if (Taps.Accept(card, 1))
            GameUIController.Popup_Open_Delay(card, 0.3f, () => link.Ask(address, ConstantData.ScreenToOpen.HomeYoutubeVideo));
    }

    void OnVisitButtonClick(Node button, Uri channel)
    {
        if (Taps.Accept(button, 1))
            GameUIController.Popup_Open_Delay(button, 0.3f, () => link.Ask(channel, ConstantData.ScreenToOpen.HomeYoutube));
    }

    void OnCloseButtonClick()
    {
        // Input goes off before the popup closes, so that a quick second tap does not land while
        // it goes away.
        InputController.Instance.DisableInputForDelay(0.3f);
        AudioManager.Instance.PlayButtonClickSound();
        StackManager.Instance.GoBackFrom(Node);
    }
}
