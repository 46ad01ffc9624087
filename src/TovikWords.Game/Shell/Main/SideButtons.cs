using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Profiles;
using TovikWords.Game.Parents.Promotion;

namespace TovikWords.Game.Shell.Main;

/// <summary>
/// The round buttons about the board, with their badges. Each is shown only if the app has the screen behind it.
/// </summary>
sealed class SideButtons : Component
{
    const string Gate = "ParentSectionPopUp";
    const string StoryBadgeKey = "OurstoryFreeBadgeAnim";
    const float ParkedY = -500;

    readonly PromotionMark promotion = new();
    readonly Node settingBtn = Ui.RoundButton("Btn_Settings", Hue.Plum, "icons/gear");
    readonly Node Btn_showcase = Ui.RoundButton("Btn_showcase", Hue.Amber, "icons/star");
    readonly Node btn_Grade = Ui.RoundButton("btn_Grade", Hue.Teal, "icons/grades");
    readonly Node Btn_OurStory = Ui.RoundButton("Btn_OurStory", Hue.Pink, "icons/heart");
    readonly Node btn_MoreAppsShopYt = Ui.RoundButton("btn-MoreAppsShopYt", Hue.Blue, "icons/apps");
    readonly Node btn_Youtube = Ui.RoundButton("btn_Youtube", Hue.Coral, "icons/play");
    readonly Node btn_Shop = Ui.RoundButton("btn_Shop", Hue.Sun, "icons/shop");
    readonly Node Btn_FlashCards = Ui.RoundButton("Btn_FlashCards", Hue.Leaf, "icons/cards");
    readonly Node showcaseBadge = Badge("badge_animation");
    readonly Node Btn_OurStoryBadge = Badge("Badge");
    readonly Node flashCardsModeAlertIcon = Badge("Badge");
    readonly Node SettingScreenHandClick = Ui.HelpHand("SettingScreenHandClick").At(34, -62).Hidden();

    (Node Button, float X, float Y)[] Sliding =>
    [
        (settingBtn, 0, 0),
        (Btn_showcase, -107, 0),
        (btn_MoreAppsShopYt, -23, -130),
        (Btn_OurStory, btn_MoreAppsShopYt.IsActive ? -130 : -23, -130),
    ];

    public Node Build()
    {
        settingBtn.Holding(SettingScreenHandClick).OnTap(() => OpenGate(ConstantData.ScreenToOpen.Home));
        btn_Grade.OnTap(() => OpenGate(ConstantData.ScreenToOpen.SelectGrade));
        Btn_showcase.Holding(showcaseBadge).OnTap(() => Open("StickerScreen"), lockFor: 0.5f);
        Btn_OurStory.Holding(Btn_OurStoryBadge).OnTap(SpawnOurStory);
        btn_MoreAppsShopYt.Holding(promotion.Node).OnTap(OpenPromotion, lockFor: 1, after: 0.75f);
        btn_Youtube.OnTap(() => Open("YoutubePopup"), lockFor: 0.5f, after: 0.4f);
        btn_Shop.OnTap(() => Open("ShopInMainScreenPopup"), lockFor: 0.9f, after: GameUIController.PopupDelay);
        Btn_FlashCards.Holding(flashCardsModeAlertIcon).OnTap(() => GameOpener.Open("FlashCardsMode_Gameplay"), lockFor: 1.5f);

        // The racks hang upside down, so that parking a button "below" its place lifts it off the top of the screen.
        return Node.Fill("SideButtons",
            Rack(settingBtn, Btn_showcase).At(Anchor.TopLeft, 56, -54),
            Rack(btn_MoreAppsShopYt, Btn_OurStory).At(Anchor.TopLeft, 33, -360),
            UserChangebtnMainScreen.Build().At(Anchor.TopLeft, 128, -140),
            Node.Column("Corner", 12, btn_Grade, RoomButton.Build(), Btn_FlashCards, btn_Youtube, btn_Shop).Fitted()
                .Pivoted(Anchor.Top).At(Anchor.TopRight, -54, -16)).With(this);
    }

    public void showHandAnim()
    {
        SettingScreenHandClick.IsActive = StackManager.Instance.IsOnTop(MainMenu.Screen.Name);
        SettingScreenHandClick.Get<HelpHand>().ClickHint();
    }

    protected override void Enabled()
    {
        Listen(GameDataManager.OnLoadUser, Refresh);
        Listen(GameDataManager.OnChangeUser, _ => Refresh());
        Listen(StackManager.OnScreenStatusUpdatedEvent, (_, top) =>
        {
            SettingScreenHandClick.IsActive &= top == MainMenu.Screen.Name;
            Refresh();
        });
        SettingScreenHandClick.Hide();
        Refresh();
        foreach (var (button, x, _) in Sliding)
            button.At(x, ParkedY);
        After(0.8f, MainScreenButtonsAnimtionOnEnable);
    }

    static Node Badge(string name) => Ui.NewBadge(name).At(Anchor.TopRight, -4, -6).Scaled(0.7f);

    static Node Rack(params Node[] buttons) => Node.Group("Rack", buttons.Select(button => button.Rotated(180))).Rotated(180);

    static void Open(string screen) => StackManager.Instance.SpawnUIScreen(screen);

    static void OpenGate(ConstantData.ScreenToOpen target)
    {
        ConstantData._ScreenToOpen = target;
        Open(Gate);
    }

    static void SpawnOurStory()
    {
        StoredSettings.Current.Set(StoryBadgeKey, 1);
        Open("AboutUs_Popup");
    }

    static void OpenPromotion()
    {
        PromotionMark.NotifyMoreAppsShopButtonClicked();
        Open("ShopPopUp");
    }

    void Refresh()
    {
        promotion.Refresh();
        settingBtn.IsActive = btn_Grade.IsActive = ScreenCatalogue.Has(Gate);
        Btn_showcase.IsActive = ScreenCatalogue.Has("StickerScreen");
        Btn_OurStory.IsActive = ScreenCatalogue.Has("AboutUs_Popup") && GameDataManager.GetPrefsValueInt("isOurStory") == 0;
        btn_MoreAppsShopYt.IsActive = ScreenCatalogue.Has("ShopPopUp") && GameDataManager.GetPrefsValueInt("isMoreApps") == 0
            && ShopPopUp.HasAnything;
        btn_Youtube.IsActive = ScreenCatalogue.Has("YoutubePopup");
        btn_Shop.IsActive = ScreenCatalogue.Has("ShopInMainScreenPopup");
        Btn_FlashCards.IsActive = ScreenCatalogue.Has("FlashCardsMode_Gameplay");
        showcaseBadge.IsActive = GameDataManager.GetPrefsValueInt("isCertificateOpen") == 0;
        Btn_OurStoryBadge.IsActive = StoredSettings.Current.GetInt(StoryBadgeKey) == 0;
        flashCardsModeAlertIcon.IsActive = StoredSettings.Current.GetInt("isFlashCardsModeOpened") == 1;
        Btn_OurStory.At(Sliding[^1].X, Btn_OurStory.AnchoredPosition.Y);
    }

    void MainScreenButtonsAnimtionOnEnable()
    {
        foreach (var (button, _, y) in Sliding)
            button.MoveYTo(y, 0.4f, Ease.Linear).OnComplete(() => GameUIController.Object_Scale_Animation(button));
    }
}
