/*
 * Hosts the settings page and any further tabs whose overlays are in the catalogue, and decides
 * when rating popups open over them. Build lays out the tabs, with a bar only when there is more
 * than one. Started asks SettingsRating which prompt is due, then opens the star popup or
 * schedules the review popup after a delay. Both popups check that the area is on top, and unasked
 * ones share the single turn per visit kept by Setting_Panel_New. The review's progress is kept in
 * stored settings, so it carries over between visits.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Parents.Settings;
using TovikWords.Game.Shell.Help;

namespace TovikWords.Game.Parents.Area;

/// <summary>
/// The Settings panel: the settings page, a bar of further tabs when the catalogue has their overlays, and the rating prompts.
/// </summary>
public sealed class TabClickManager : Component
{
    public const string StarPopup = "StarForGame";

    const string ReviewPopup = "ReviewAndRatePopup";
    const string ShopTab = "Btn-ShopScreen";
    const string ShopLaunches = "CurrentLaunchCountForShop";
    const string ShopBadgeReturns = "EnableShopBadgeCount";
    const float BarHeight = 62;

    readonly SettingsScreen page = new();
    readonly List<TabSelection> MainTabBtnSelect;
    /// <summary>
    /// Kept in a field because the delayed displayReviewPopup takes no argument; it is scheduled
    /// and cancelled as a plain method.
    /// </summary>
    bool reviewIsUnasked;

    /// <summary>
    /// The settings page comes first unconditionally, so index 0 exists even when Offer returns
    /// empty arrays for the others.
    /// </summary>
    TabClickManager() => MainTabBtnSelect =
    [
        new("Btn-Setting", "txt_area_Settings", page.Build()),
        .. ConstantData.IsToyModuleEnable ? Offer(ShopTab, "txt_tab_shop", "ShopScreen", "ShopScreenClicked") : [],
        .. Offer("Btn-KidsGames", "txt_tab_kids", "KidsGames", "MoreAppKidsClicked"),
        .. Offer("Btn-ParentGames", "txt_tab_parents", "ParentGames", "MoreAppParentClicked"),
    ];

    public static ScreenEntry Screen { get; } =
        new("SettingContent", () => new TabClickManager().Build()) { Kind = ScreenKind.Overlay };

    public static TabClickManager? Instance => Stage.Find<TabClickManager>();

    /// <summary>
    /// Only over the area itself; and one that the parent did not ask for only while none has opened on this visit, so
    /// that a parent who closed one is not asked again as soon as the Settings tab opens.
    /// </summary>
    public static void OpenStarPopup(bool unasked)
    {
        // MayPrompt has to come last: it uses up the visit's turn, which would be lost if a later
        // test then failed.
        if (Setting_Panel_New.IsOnTop && ScreenCatalogue.Has(StarPopup) && MayPrompt(unasked))
            StackManager.Instance.SpawnUIScreen(StarPopup);
    }

    public void OnLikeUsButtonClicked() => DueReviewPopup(unasked: false);

    static bool MayPrompt(bool unasked) => !unasked || Setting_Panel_New.Instance!.TakePromptTurn();

    protected override void Enabled() => CheckForShopbadge();

    protected override void Started()
    {
        ConstantData._ScreenToOpen = ConstantData.ScreenToOpen.OtherScreen;
        var launch = SelectLangugaeFromSystemLangaugeController.Instance.LaunchCountForInitalHelp;
        // Decide can move the next prompt on in the stored settings, so it is called once per
        // start. The default result hides the rating row and asks for no prompt.
        var rating = GameDataManager.Instance.IsRateUsFlowEnable && ScreenCatalogue.Has(StarPopup)
            ? SettingsRating.Decide(StoredSettings.Current, launch)
            : default;
        page.RateRow.IsActive = rating.ShowsRow && StorePage.IsOffered;
        if (rating.Prompt != RatingPrompt.None)
            InputController.Instance.DisableInputForDelay(0.5f);
        if (rating.Prompt == RatingPrompt.Stars)
            After(1, () => OpenStarPopup(unasked: true));
        if (rating.Prompt == RatingPrompt.Review)
            DueReviewPopup(unasked: true);
    }

    static TabSelection[] Offer(string button, string textId, string content, string clickedSetting) =>
        ScreenCatalogue.Has(content) ? [new(button, textId, ScreenCatalogue.Build(content)!, clickedSetting)] : [];

    Node Build()
    {
        // A lone settings page gets the full height; with a bar, the contents give up 62 for it.
        var hasBar = MainTabBtnSelect.Count > 1;
        foreach (var tab in MainTabBtnSelect)
        {
            tab.tabContent.Stretched(0, hasBar ? BarHeight : 0, 0, 0);
            tab.btnTab.OnTap(() => OnTabBtnClick(tab));
        }

        ManageButtons(MainTabBtnSelect[0]);
        return Node.Fill(Screen.Name, MainTabBtnSelect.Select(tab => tab.tabContent))
            .Holding(hasBar ? Node.Row("TabBar", 10, MainTabBtnSelect.Select(tab => tab.btnTab)).At(Anchor.Top, 0, -28) : null)
            .With(this);
    }

    void OnTabBtnClick(TabSelection tab)
    {
        // Sets when the shop badge returns: a press noted at launch count 4 stores 7, and
        // CheckForShopbadge shows the badge when the count equals that.
        if (tab.NotePressed() && tab.btnTab.Name == ShopTab)
            StoredSettings.Current.Set(ShopBadgeReturns, StoredSettings.Current.GetInt(ShopLaunches) + 3);
        ManageButtons(tab);
    }

    void ManageButtons(TabSelection selected) => MainTabBtnSelect.ForEach(tab => tab.IsSelected = tab == selected);

    void CheckForShopbadge()
    {
        var settings = StoredSettings.Current;
        if (MainTabBtnSelect.Find(tab => tab.btnTab.Name == ShopTab) is not { } shop
            || settings.GetInt(ShopLaunches) != settings.GetInt(ShopBadgeReturns))
            return;
        // Clears the pressed setting that the shop tab was created with, and the stored return
        // count, before showing the badge.
        settings.Set("ShopScreenClicked", 0);
        settings.Set(ShopBadgeReturns, 0);
        shop.ShowBadge();
    }

    void DueReviewPopup(bool unasked)
    {
        // Stored before the wait, so if the popup does not open this time, Decide can still find
        // the review due on a later visit.
        StoredSettings.Current.Set(SettingsRating.ReviewState, 1);
        reviewIsUnasked = unasked;
        // A repeated request restarts the wait of 3 instead of queueing a second popup.
        Cancel(displayReviewPopup);
        After(3, displayReviewPopup);
    }

    void displayReviewPopup()
    {
        // Everything is checked again after the wait, with the turn taken last. If a test fails,
        // the state stays at 1 and the review remains due.
        if (!page.IsRunning || !Setting_Panel_New.IsOnTop || !StorePage.IsOffered || !ScreenCatalogue.Has(ReviewPopup)
            || !MayPrompt(reviewIsUnasked))
            return;
        // From here on Decide returns no review prompt, as it asks for one only at state 1.
        StoredSettings.Current.Set(SettingsRating.ReviewState, 2);
        StackManager.Instance.SpawnUIScreen(ReviewPopup);
    }
}
