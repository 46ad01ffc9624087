using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Profiles;
using TovikWords.Game.Parents.Promotion;

namespace TovikWords.Game.Shell.Main;

/// <summary>
/// The round buttons about the board, with their badges. Each is shown only if the app has the screen behind it. They stand
/// in two corners above the board, in lines that close up around whatever is hidden: the grown-ups' and the child's
/// own at the top left, with the list of children and the maker's things below them, and the room and the flash cards
/// at the top right. About 16:9 the round buttons are a little smaller, so that every line keeps clear of the title and
/// the board.
/// </summary>
sealed class SideButtons : Component
{
    const string Gate = "ParentSectionPopUp";
    const string StoryBadgeKey = "OurstoryFreeBadgeAnim";
    const float Gap = 12;
    const float Margin = 12;

    /// <summary>About 16:9, 64 units across.</summary>
    const float SmallScale = 64f / 74;

    static readonly ByShape<float> Scales = new(tall: 1, normal: SmallScale, wide: 1);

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
    readonly Node SettingScreenHandClick = Ui.HelpHand("SettingScreenHandClick").At(30, -52).Scaled(0.8f).Hidden();
    (Node Slot, Node Shown)[][] leftLines = [];
    (Node Slot, Node Shown)[] rightLine = [];

    Node[] Sliding => [settingBtn, Btn_showcase, btn_MoreAppsShopYt, Btn_OurStory];

    public Node Build()
    {
        settingBtn.Holding(SettingScreenHandClick).OnTap(() => OpenGate(ConstantData.ScreenToOpen.Home));
        btn_Grade.OnTap(() => OpenGate(ConstantData.ScreenToOpen.SelectGrade));
        Btn_showcase.Holding(showcaseBadge).OnTap(() => Open("StickerScreen"), lockFor: 0.5f);
        Btn_OurStory.Holding(Btn_OurStoryBadge).OnTap(SpawnOurStory);
        btn_MoreAppsShopYt.Holding(Tucked(promotion.Node)).OnTap(OpenPromotion, lockFor: 1, after: 0.75f);
        btn_Youtube.OnTap(() => Open("YoutubePopup"), lockFor: 0.5f, after: 0.4f);
        btn_Shop.OnTap(() => Open(ShopConformPopup.Name), lockFor: 0.9f, after: GameUIController.PopupDelay);
        Btn_FlashCards.Holding(flashCardsModeAlertIcon).OnTap(() => GameOpener.Open("FlashCardsMode_Gameplay"), lockFor: 1.5f);

        var switcher = UserChangebtnMainScreen.Build();
        var room = RoomButton.Build();
        leftLines =
        [
            [Slot(settingBtn), Slot(btn_Grade), Slot(Btn_showcase), Slot(Btn_OurStory)],
            [(switcher, switcher.Find("UserNameLogo")!)],
            [Slot(btn_MoreAppsShopYt), Slot(btn_Youtube), Slot(btn_Shop)],
        ];
        rightLine = [.. room is null ? [] : new[] { (room.With(new ObjectScale(Scales)), room.Find("TovikRoomBtn")!) }, Slot(Btn_FlashCards)];
        return Node.Fill("SideButtons",
            Corner("TopLeft", Anchor.TopLeft, leftLines.SelectMany(line => line.Select(item => item.Slot))),
            Corner("TopRight", Anchor.TopRight, rightLine.Select(item => item.Slot))).With(this);
    }

    /// <summary>A new badge, small enough to keep within a gap between two buttons.</summary>
    public static Node Tucked(Node mark) => mark.At(Anchor.TopRight, -8, -8).Scaled(0.55f);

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
        Arrange();
        foreach (var button in Sliding)
            button.At(0, OffTheTop(button.Parent!));
        After(0.8f, MainScreenButtonsAnimtionOnEnable);
    }

    protected override void Update() => Arrange();

    /// <summary>
    /// How far above its place a button that slides in starts: just off the top edge, with room for a line that the list of
    /// children may push down, at whichever size the buttons have.
    /// </summary>
    static float OffTheTop(Node slot) => (Margin - slot.AnchoredPosition.Y + 1.5f * slot.Size.Y) / SmallScale;

    void Arrange()
    {
        var y = 0f;
        foreach (var line in leftLines)
        {
            var height = Place(line, y, towardsLeft: false);
            y += height > 0 ? height + Gap : 0;
        }

        Place(rightLine, 0, towardsLeft: true);
    }

    /// <summary>Lines up the shown items from the corner, and returns the height of the line, 0 if nothing in it is shown.</summary>
    static float Place((Node Slot, Node Shown)[] line, float y, bool towardsLeft)
    {
        var (x, height) = (0f, 0f);
        foreach (var (slot, shown) in line)
        {
            if (!shown.IsActive)
                continue;
            var size = slot.Size * slot.Scale;
            slot.AnchoredPosition = new Vector2((x + size.X / 2) * (towardsLeft ? -1 : 1), -y - size.Y / 2);
            (x, height) = (x + size.X + Gap, MathF.Max(height, size.Y));
        }

        return height;
    }

    static (Node Slot, Node Shown) Slot(Node button) =>
        (Node.Area($"{button.Name}Slot", button.Size.X, button.Size.Y, button).With(new ObjectScale(Scales)), button);

    static Node Corner(string name, Vector2 corner, IEnumerable<Node> slots) =>
        Node.Group(name, slots).At(corner, corner.X > 0.5f ? -Margin : Margin, -Margin);

    static Node Badge(string name) => Tucked(Ui.NewBadge(name));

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
        btn_Shop.IsActive = ScreenCatalogue.Has(ShopConformPopup.Name);
        Btn_FlashCards.IsActive = ScreenCatalogue.Has("FlashCardsMode_Gameplay");
        showcaseBadge.IsActive = GameDataManager.GetPrefsValueInt("isCertificateOpen") == 0;
        Btn_OurStoryBadge.IsActive = StoredSettings.Current.GetInt(StoryBadgeKey) == 0;
        flashCardsModeAlertIcon.IsActive = StoredSettings.Current.GetInt("isFlashCardsModeOpened") == 1;
        LinkTopRow();
    }

    // The buttons along the top are one row for the arrows, across the gap between the two corners.
    void LinkTopRow()
    {
        if (leftLines.Length == 0)
            return;
        var row = leftLines[0].Concat(rightLine.Reverse()).Select(item => item.Shown).Where(button => button.IsActive)
            .Select(button => button.Get<Selectable>()).ToList();
        for (var i = 0; i + 1 < row.Count; i++)
        {
            row[i].Link(Direction.Right, row[i + 1]);
            row[i + 1].Link(Direction.Left, row[i]);
        }
    }

    void MainScreenButtonsAnimtionOnEnable()
    {
        foreach (var button in Sliding)
            button.MoveYTo(0, 0.4f, Ease.Linear).OnComplete(() => GameUIController.Object_Scale_Animation(button));
    }
}
