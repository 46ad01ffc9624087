/*
 * Shows one section's apps as a row of buttons with the chosen app's banner above. The constructor
 * makes every banner hidden and every button; Build places them and hands taps to the caller, who
 * makes the choice through onGameClick. SetBannerImages runs in Started and again when the banner
 * pack arrives, and it decides which buttons and which banner may show. CurrentActiveGame is the
 * choice that these methods share, and banners, buttons and catalogue entries are matched by the
 * app's key, which is also the node's name.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Home;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Promotion;

/// <summary>
/// The maker's apps in the parents' area: a row of app buttons, and above it the chosen app's banner with a key that
/// leads to it. The banners wait for the banner pack; an app without a banner has no button.
/// </summary>
public sealed class SpotAds_Screen : Component
{
    const float Width = 820;
    const float BannerHeight = 236;
    const float AppWidth = 136;
    const float AppHeight = 150;
    const float RowGap = 8;

    /// <summary>
    /// Comes to 81, half the row's height of 150 and 6 more, which keeps the row just clear of the
    /// bottom edge.
    /// </summary>
    const float RowY = AppHeight / 2 + 6;

    readonly bool isParentSection;
    readonly IReadOnlyList<SpotAdsClass> apps;
    readonly Node BigBaneerPanel;
    readonly Node NoInternet;
    readonly Node btnDownload;
    readonly Node btnGameObjectPanel;
    readonly Node scroll;
    /// <summary>
    /// The only frame there is; onGameClick moves it to the icon of the button that is chosen.
    /// </summary>
    readonly Node selectedImage = Node.Art("selectedImage", "parents/app-frame").Sized(100, 100);
    /// <summary>
    /// The card inside a holder, not the holder, and null until the first choice. Its name is the
    /// app's key.
    /// </summary>
    Node? CurrentActiveGame;

    SpotAds_Screen(bool isParentSection)
    {
        this.isParentSection = isParentSection;
        apps = SpotAdsController.AppsFor(isParentSection);
        NoInternet = Node.Group("NoInternet",
            Ui.RoundIcon("Icon", Hue.Blue, "icons/wifi-off", 96).At(0, 36),
            Note("Text", Say("txt_apps_no_banners"), Width - 120, 80).At(0, -64));
        BigBaneerPanel = Card("BigBaneerPanel", Width, BannerHeight, [.. apps.Select(Banner), NoInternet]);
        btnDownload = Ui.TextButton("btnDownload", Hue.Leaf, "", 300, 70, "icons/download");
        btnGameObjectPanel = Node.Row("Apps", RowGap, apps.Select(AppButton));
        // The last app has no gap after it, hence the subtraction. Five apps take 5 * 144 - 8 =
        // 712 and fit in 820; six take 856, so the row goes into a scrolling viewport.
        scroll = Node.Area("Scroll", Width, AppHeight, apps.Count * (AppWidth + RowGap) - RowGap <= Width
            ? btnGameObjectPanel
            : Node.Fill("Viewport", btnGameObjectPanel.Fitted().Pivoted(Anchor.Left).At(Anchor.Left))
                .Clipping().With(new ScrollView(btnGameObjectPanel, Axis.Horizontal)));
    }

    /// <summary>The panel that came to life last; the one that the arrival of the banners refreshes.</summary>
    public static SpotAds_Screen? Instance => Stage.Current.Shared<Latest>().Panel is { IsDestroyed: false } panel ? panel : null;

    /// <summary>
    /// Whether this panel has an app to show: one with a banner, or any while the banner pack, which may bring them, is
    /// not here.
    /// </summary>
    public static bool HasApps(bool isParentSection)
    {
        var pack = AssetBundleManager.Instance.downloadedMoreAppsBannerBundle;
        return SpotAdsController.AppsFor(isParentSection).Any(app => pack is null || HasBanner(pack, app));
    }

    public static Node Build(string name, bool isParentSection, Action<Node> onGameIconButtonClick)
    {
        var panel = new SpotAds_Screen(isParentSection);
        // The row's children are holders, and the card that takes the tap is the first child of
        // each. The tap runs only the caller's action, so the caller has to call onGameClick for
        // the choice to change.
        foreach (var button in panel.btnGameObjectPanel.Children.Select(holder => holder.Children[0]))
            button.OnClick(() => onGameIconButtonClick(button));
        panel.btnDownload.OnClick(() => panel.onDownloadOrPlayButtonClick(panel.btnDownload));
        return Node.Fill(name,
            panel.BigBaneerPanel.At(Anchor.Top, 0, -BannerHeight / 2 - 10),
            panel.btnDownload.At(Anchor.Top, Width / 2 - 190, -BannerHeight + 30),
            panel.scroll.At(Anchor.Bottom, 0, RowY)).With(panel);
    }

    /// <summary>Fills the banners from the banner pack, or says that they are not here yet.</summary>
    public void SetBannerImages()
    {
        var pack = AssetBundleManager.Instance.downloadedMoreAppsBannerBundle;
        // Without the pack the notice takes the place of the banners, and there is no button to
        // leave by.
        NoInternet.IsActive = pack is null;
        btnDownload.IsActive = pack is not null;
        if (pack is null)
        {
            foreach (var app in apps)
                BigBaneerPanel.Find(app.ApplicationName)!.Hide();
            return;
        }

        foreach (var app in apps)
        {
            var picture = BannerPicture(pack, app);
            // The path follows the names that Banner gives its nodes; renaming one there makes
            // this lookup fail.
            BigBaneerPanel.Find($"{app.ApplicationName}/Stage/Picture/Art")!.Get<Image>().Picture = picture;
            // An app without a picture loses its whole holder, which is also what FirstShown looks
            // at.
            btnGameObjectPanel.Find(app.ApplicationName)!.IsActive = picture is not null;
            // The banner needs both a picture and the choice, so that at most the chosen one is
            // seen.
            BigBaneerPanel.Find(app.ApplicationName)!.IsActive = picture is not null && CurrentActiveGame?.Name == app.ApplicationName;
        }

        // The chosen app may just have lost its button. The choice then moves to the first app
        // still shown, or stays as it is when none is left.
        if (CurrentActiveGame is { } chosen && !btnGameObjectPanel.Find(chosen.Name)!.IsActive && FirstShown() is { } first)
            onGameClick(first);
    }

    /// <summary>Chooses an app: its button stands out and its banner comes in.</summary>
    public void onGameClick(Node button)
    {
        // This comes before the test for the same button, so another tap on the chosen app asks
        // again for a pack that is still missing.
        if (AssetBundleManager.Instance.downloadedMoreAppsBannerBundle is null)
            Setting_Panel_New.Instance?.RequestForDownloadBannerBundle();
        if (button == CurrentActiveGame)
            return;
        // The earlier button is put back while CurrentActiveGame still points to it; on the first
        // choice there is none.
        if (CurrentActiveGame is { } previous)
            Choose(previous, false);
        Choose(button, true);
        button.Find("icon")!.Add(selectedImage).At(0, 0).Scaled(1);
        CurrentActiveGame = button;
        BottomButtonActive(button.Name);
        // These are the values from which ShowBanner starts: without them the new banner would
        // simply appear in place of the old one.
        BigBaneerPanel.Scaled(0.9f).Faded(0);
        btnDownload.Scaled(0);
        ShowBanner();
    }

    /// <summary>
    /// Changes only the button's label, not whether it is active. The catalogue reports no app as
    /// installed, so the label is "txt_apps_get".
    /// </summary>
    public void BottomButtonActive(string key)
    {
        var textId = SpotAdsController.Instance.isApplicationInstall(key) ? "txt_apps_play" : "txt_apps_get";
        btnDownload.Find("Text")!.Get<Text>().Value = Say(textId);
    }

    public void OpenApplication()
    {
        if (CurrentActiveGame is { } game)
            SpotAdsController.Instance.OpenApplicationInDevice(game.Name);
    }

    protected override void Started()
    {
        BigBaneerPanel.Scaled(0.7f);
        btnDownload.Scaled(0);
        // Kept on the stage for Instance, which passes over a panel once it is destroyed. A panel
        // that starts later takes the place of this one.
        Stage.Shared<Latest>().Panel = this;
        SetBannerImages();
    }

    protected override void Enabled()
    {
        // The row starts 150 lower, at 81 - 150 = -69, and slides up to its place.
        scroll.At(Anchor.Bottom, 0, RowY - 150);
        scroll.MoveYTo(RowY, 0.5f);
        ShowBanner();
        // Only a panel without a choice picks one; a panel shown again keeps the app it had.
        if (CurrentActiveGame is null && FirstShown() is { } first)
            onGameClick(first);
    }

    protected override void Disabled()
    {
        // Back to the small, clear state, so that the banner comes in afresh when the panel is
        // next enabled.
        BigBaneerPanel.Scaled(0.9f).Faded(0);
        btnDownload.Scaled(0);
    }

    /// <summary>
    /// Has to accept the same sources as BannerPicture. If the two differed, HasApps could promise
    /// a panel whose buttons SetBannerImages then hides.
    /// </summary>
    static bool HasBanner(ContentPack pack, SpotAdsClass app) => pack.Has($"{BannerName(app)}.svg") || app.PicturePath is not null;

    /// <summary>The pack's banner of the app, "key.png" in lower case, or else the publisher file's picture of it.</summary>
    static Picture? BannerPicture(ContentPack pack, SpotAdsClass app) =>
        pack.Has($"{BannerName(app)}.svg") ? pack.LoadPicture($"{BannerName(app)}.png")
        : app.PicturePath is { } path ? Picture.Open(path)
        : null;

    /// <summary>
    /// Lowered by invariant rules, so the file's name does not change with the machine's language.
    /// </summary>
    static string BannerName(SpotAdsClass app) => app.ApplicationName.ToLowerInvariant();

    /// <summary>
    /// Tests the holder but returns the card inside it, which is what onGameClick expects; null
    /// when every holder is hidden.
    /// </summary>
    Node? FirstShown() => btnGameObjectPanel.Children.FirstOrDefault(holder => holder.IsActive)?.Children[0];

    void ShowBanner()
    {
        BigBaneerPanel.FadeTo(1, 0.3f, Ease.Linear);
        BigBaneerPanel.ScaleTo(1, 0.3f, Ease.Linear);
        btnDownload.ScaleTo(1.1f, 0.3f).Then(btnDownload.ScaleTo(1, 0.15f));
    }

    /// <summary>
    /// The two labels lie in the same place, so exactly one of them is on. The banner is left alone
    /// without the pack, while the notice stands in its place.
    /// </summary>
    void Choose(Node button, bool isChosen)
    {
        button.Find("name-Selected")!.IsActive = isChosen;
        button.Find("name")!.IsActive = !isChosen;
        if (AssetBundleManager.Instance.downloadedMoreAppsBannerBundle is not null)
            BigBaneerPanel.Find(button.Name)!.IsActive = isChosen;
    }

    void onDownloadOrPlayButtonClick(Node button)
    {
        if (!HomeTaps.Accept(button, 0.5f))
            return;
        // The app is looked up when the wait ends, not when the button is pressed, so it is the
        // one chosen at that moment that opens.
        After(0.4f, OpenApplication);
    }

    /// <summary>
    /// The picture is left empty here, and the banner hidden, until SetBannerImages fills it from
    /// the pack or the publisher file.
    /// </summary>
    Node Banner(SpotAdsClass app)
    {
        var hue = isParentSection ? Hue.Leaf : Hue.Teal;
        var stage = Node.Area("Stage", 230, 190,
            Node.Art("Sky", "home/clouds").At(Anchor.Top, 0, -30).Scaled(0.7f),
            Node.Art("Lawn", "home/lawn").At(Anchor.Bottom, 0, 30).Scaled(0.7f),
            Node.Group("Picture", Node.Area("Art", 150, 150).With(new Image { KeepsShape = true }).Bobbing()).At(0, 10))
            .Clipping().With(new Image { Colour = Colour.Rgb(0xb9e6fc), CornerRadius = 22 });
        var text = new TextStyle(22, SoftInk) { IsBold = false, Wraps = true, Alignment = Anchor.TopLeft };
        return Node.Area(app.ApplicationName, Width, BannerHeight,
            stage.At(Anchor.Left, 140, 4),
            Node.Label("Title", app.Title, new TextStyle(36, hue.Outline) { Alignment = Anchor.Left }, 500, 50)
                .Pivoted(Anchor.Left).At(Anchor.Left, 276, 66),
            Node.Label("About", Say(isParentSection ? "txt_apps_for_parents" : "txt_apps_for_children"), text, 500, 80)
                .Pivoted(Anchor.TopLeft).At(Anchor.Left, 276, 34)).Hidden();
    }

    /// <summary>
    /// Holder and card both bear the app's key: the holder is what is hidden or shown in the row,
    /// and the card takes taps and leads to the banner of the same name. Choose and onGameClick
    /// find "name", "name-Selected" and "icon" inside the card.
    /// </summary>
    Node AppButton(SpotAdsClass app)
    {
        var icon = Node.Area("icon", 84, 84,
            app.PicturePath is { } path ? Node.Area("Picture", 84, 84).With(new Image(Picture.Open(path)) { KeepsShape = true }) : null);
        var label = new TextStyle(17, Palette.Ink) { IsBold = false, Wraps = true };
        var button = Card(app.ApplicationName, AppWidth, AppHeight,
            icon.At(0, 24),
            Node.Label("name", app.Title, label, AppWidth - 16, 42).At(0, -44),
            Node.Label("name-Selected", app.Title, label with { IsBold = true, Colour = Hue.Amber.Outline }, AppWidth - 16, 42)
                .At(0, -44).Hidden());
        return Node.Area(app.ApplicationName, AppWidth, AppHeight, button);
    }

    sealed class Latest
    {
        public SpotAds_Screen? Panel { get; set; }
    }
}
