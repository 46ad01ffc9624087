/*
 * Builds a settings tab from up to three sections: apps, shop links and a row of videos, each left
 * out when it has nothing to show. Build lays the sections out once and keeps the nodes that
 * depend on the connection in fields. While the tab is enabled, ShowOnlineState checks the
 * connection every second and updates those nodes. Taps on videos and on the channel button check
 * the connection again before they lead out.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Home;
using TovikWords.Game.Parents.Links;
using TovikWords.Game.Parents.Story;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Promotion;

/// <summary>
/// Everything else that the makers do, on the parents' area's own tab: their apps and their shop in two carousels that
/// turn by themselves, and a row of their videos. The area is already behind the grown-up gate, so these lead straight out.
/// </summary>
public sealed class Setting_Quenby : Component
{
    public const string Name = "ParentContent";
    const float AppsTurn = 3;
    const float ShopTurn = 5;
    const float Settling = 1;
    const float CardHeight = 184;
    const float VideoWidth = 196;

    readonly List<Node> videoCards = [];
    /// <summary>
    /// These stay null when Build leaves out the video row, and visit also when there is no
    /// channel, so ShowOnlineState tests each one.
    /// </summary>
    Node? _Youtubetxt;
    Node? offlineNote;
    Node? visit;
    /// <summary>
    /// The state last shown; null means none has been shown since the tab was enabled.
    /// </summary>
    bool? wasOnline;

    public static ScreenEntry Screen { get; } = new(Name, () => new Setting_Quenby().Build())
    {
        Kind = ScreenKind.Overlay,
        HasContent = () => SpotAdsController.Instance.lstSpotAdsDisplay.Count > 0 || Videos.Count > 0
            || Publisher.Current.VideoChannel is not null || PromotionParts.ShopLinks().Count > 0,
    };

    /// <summary>The key of the app pressed last.</summary>
    public string SelectedGame { get; private set; } = "";

    static IReadOnlyList<Product> Videos => Publisher.Current.Products("videos");

    protected override void Enabled()
    {
        StoredSettings.Current.Set("BadgeForMoreAppChild", 0);
        // Null equals neither true nor false, so the call below is sure to write the state to the
        // nodes.
        wasOnline = null;
        ShowOnlineState();
        Every(1, ShowOnlineState, 1);
    }

    /// <summary>
    /// Cancels by method, so it must name the same one that Enabled passed to Every.
    /// </summary>
    protected override void Disabled() => Cancel(ShowOnlineState);

    Node Build()
    {
        var (width, height) = (AreaTab.PageSize.X, AreaTab.PageSize.Y);
        var shops = PromotionParts.ShopLinks();
        var apps = SpotAdsController.Instance.lstSpotAdsDisplay;
        var hasVideoRow = Videos.Count > 0 || Publisher.Current.VideoChannel is not null;
        // With a video row the top sections take 262 units and the row gets the rest less a gap of
        // 12; without one they fill the page.
        var topHeight = hasVideoRow ? 262f : height;
        var shopWidth = shops.Count > 0 ? 268f : 0;
        // The shop's width and a gap of 16 come off only when there is a shop: a page 900 wide
        // leaves 900 - 268 - 16 = 616 for the apps, or all 900 without it.
        var appsWidth = width - shopWidth - (shops.Count > 0 ? 16 : 0);

        return Node.Fill("QuenbyPage",
            apps.Count == 0 ? null : Section("Apps", "txt_quenby_apps", appsWidth, topHeight,
                    new Carousel([.. apps.Chunk(2).Select((pair, page) => AppPage(page, pair, appsWidth))],
                        appsWidth, AppsTurn, Settling).Build("AppsCarousel", topHeight - 44))
                .Pivoted(Anchor.TopLeft).At(Anchor.TopLeft),
            shops.Count == 0 ? null : Section("Shop", "txt_quenby_shop", shopWidth, topHeight,
                    new Carousel([.. shops.Select(link => ShopPage(link, shopWidth))], shopWidth, ShopTurn, Settling)
                        .Build("ShopCarousel", topHeight - 44))
                .Pivoted(Anchor.TopRight).At(Anchor.TopRight),
            hasVideoRow ? VideoRow(width, height - topHeight - 12).Pivoted(Anchor.Bottom).At(Anchor.Bottom) : null).With(this);
    }

    static Node Section(string name, string titleId, float width, float height, Node carousel) => HomeLayout.Inset(name,
        Node.Label("Heading", Say(titleId), new TextStyle(24, Palette.Ink) { Alignment = Anchor.Left }, width - 28, 36)
            .Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, 16, -6),
        carousel.Pivoted(Anchor.Bottom).At(Anchor.Bottom)).Sized(width, height);

    Node AppPage(int page, SpotAdsClass[] pair, float width)
    {
        // The 48 covers the gap of 16 between the cards and 16 at either side: a width of 616
        // gives two cards of 284.
        var cardWidth = (width - 48) / 2;
        return Node.Fill($"Page{page + 1}", Node.Row("Apps", 16, pair.Select(app =>
        {
            var card = Card(app.ApplicationName, cardWidth, CardHeight,
                PromotionParts.Stage("Stage", cardWidth - 28, 112, app.PicturePath).At(0, 30),
                Node.Label("Title", app.Title, new TextStyle(21, Palette.Ink) { Wraps = true }, cardWidth - 28, 52).At(0, -62));
            return PromotionParts.Bind(card, 1, 0.4f, () =>
            {
                // The card's node name doubles as the app's key, so renaming the node would change
                // which app is opened.
                SelectedGame = card.Name;
                SpotAdsController.Instance.OpenApplicationInDevice(card.Name);
            });
        })).At(0, 6));
    }

    /// <summary>
    /// The page is named by its link, not its place, so a T-shirt link standing alone is still
    /// Page2.
    /// </summary>
    static Node ShopPage(ShopLink link, float width) => Node.Fill(link.Button == "btn_ShopBook" ? "Page1" : "Page2",
        PromotionParts.ShopCard(link, width - 32, CardHeight, 1, () => Stage.Current.Log($"ShopButton ===> {link.Button}")).At(0, 6));

    Node VideoRow(float width, float height)
    {
        if (Publisher.Current.VideoChannel is not null)
        {
            visit = Ui.TextButton("btn_Visit", Hue.Coral, Say("txt_quenby_channel"), 236, 56, "icons/play");
            visit.OnClick(() => OnVisitButtonClick(visit!));
        }

        // ShowOnlineState finds "Stage" and "Offline" by name on each card and relies on both
        // being there.
        var cards = Videos.Select(video => PromotionParts.Bind(Card(video.Name, VideoWidth, height - 72,
                PromotionParts.Stage("Stage", VideoWidth - 26, height - 132, video.PicturePath).At(0, 16),
                Node.Label("Title", video.Title, new TextStyle(18, Palette.Ink), VideoWidth - 24, 30).At(0, -(height - 72) / 2 + 24),
                Ui.RoundIcon("Offline", Hue.Blue, "icons/wifi-off", 40).At(Anchor.TopRight, -22, -22).Hidden()),
            1, 0.3f, () => OnVideosButtonClick(video)));
        // The query is lazy and builds its cards as it is read, so it is read just once, into the
        // list that the row and ShowOnlineState share.
        videoCards.AddRange(cards);
        var row = Node.Row("Videos", 12, videoCards).Fitted().Pivoted(Anchor.Left).At(Anchor.Left);
        var view = new ScrollView(row, Axis.Horizontal);
        _Youtubetxt = Node.Label("_Youtubetxt", Say("txtWatchUsYouTube1"), new TextStyle(24, Palette.Ink) { Alignment = Anchor.Left },
            width - 300, 36).Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, 16, -10);
        // Lies in the same place as the heading, so only one of the two may be visible at a time.
        offlineNote = Node.Label("OfflineNote", Say("txt_quenby_offline"), new TextStyle(20, SoftInk) { IsBold = false, Alignment = Anchor.Left },
            width - 300, 36).Pivoted(Anchor.TopLeft).At(Anchor.TopLeft, 16, -10).Hidden();
        return HomeLayout.Inset("VideoRow",
            _Youtubetxt, offlineNote,
            visit?.At(Anchor.TopRight, -134, -30),
            Node.Area("Viewport", width - 28, height - 66, row).Clipping().With(view).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 8))
            .Sized(width, height);
    }

    /// <summary>Offline the videos cannot be watched: the row says so, and its cards wear the offline mark.</summary>
    void ShowOnlineState()
    {
        var isOnline = GameDataManager.Instance.IsInternetAvailable();
        // Most checks find no change and end here, without touching the nodes.
        if (isOnline == wasOnline)
            return;
        wasOnline = isOnline;
        if (_Youtubetxt is not null)
            _Youtubetxt.IsActive = isOnline;
        if (offlineNote is not null)
            offlineNote.IsActive = !isOnline;
        if (visit is not null)
            visit.Alpha = isOnline ? 1 : 0.6f;
        foreach (var card in videoCards)
        {
            card.Find("Offline")!.IsActive = !isOnline;
            card.Find("Stage")!.Alpha = isOnline ? 1 : 0.55f;
        }
    }

    void OnVideosButtonClick(Product video)
    {
        // Asked afresh, since the state on show can be about a second old and the cards still take
        // taps while offline.
        if (GameDataManager.Instance.IsInternetAvailable())
            ShopController.OpenExternalURL(video.Address);
        else
            HomeTaps.ShowNoInternet();
    }

    void OnVisitButtonClick(Node button)
    {
        // This button is not wired through Bind, so it has to refuse repeated taps itself.
        if (!Taps.Accept(button, 1))
            return;
        if (GameDataManager.Instance.IsInternetAvailable())
            OurStoryDownloadController.getYoutubeLink();
        else
            HomeTaps.ShowNoInternet();
    }
}
