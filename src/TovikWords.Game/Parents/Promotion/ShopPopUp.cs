/*
 * Shows the maker's products under tabs, one list at a time. Offered picks the tabs and their
 * products, Build makes a button and a hidden list for each and keeps them in shown, and Created
 * opens the first. A tap on a tab goes through HeaderButtonClick to Choose, which shows that tab's
 * list and hides the others. A tap on a product locks input and then passes its address and target
 * to the link gate.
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
/// The maker's apps, videos, books and shirts, and toys, from the main screen. Every entry leaves the app, so every tap
/// asks the grown-up first; only tabs with entries are shown, and the shop's tabs only where the shop sells.
/// </summary>
public sealed class ShopPopUp : Component
{
    public const string Name = "ShopPopUp";
    const float CardWidth = 220;
    const float CardHeight = 290;

    /// <summary>
    /// The order here is the order on the screen, and the first tab that has something to offer is
    /// the one that opens.
    /// </summary>
    static readonly Tab[] Tabs =
    [
        new("Btn_Apps", "txt_shop_apps", Hue.Teal, ["apps"], ConstantData.ScreenToOpen.PlayStore, IsShop: false),
        new("Btn_Youtube", "txt_shop_videos", Hue.Coral, ["videos"], ConstantData.ScreenToOpen.HomeYoutubeVideo, IsShop: false),
        new("Btn_Books", "txt_shop_books", Hue.Plum, ["books", "shirts"], ConstantData.ScreenToOpen.ShopStoreBook, IsShop: true),
        new("Btn_WoodenToys", "txt_shop_toys", Hue.Amber, ["toys"], ConstantData.ScreenToOpen.WoodenToyStore, IsShop: true),
    ];

    public static ScreenEntry Screen { get; } = new(Name, () => new ShopPopUp().Build()) { FrameColour = FrameColour.Setting };

    /// <summary>
    /// Filled by Build in the order of the tabs; Choose goes through it to switch them.
    /// </summary>
    readonly List<(Tab Tab, Node Button, Node Content)> shown = [];
    readonly LinkBehindGate link = new();

    /// <summary>Whether the popup would show anything here.</summary>
    public static bool HasAnything => Offered().Any();

    Node Build()
    {
        foreach (var (tab, products) in Offered())
        {
            var button = Ui.Tab(tab.Button, tab.Hue, Say(tab.TextId), 180, 58);
            var cards = products.Select(product => Entry(product, tab)).ToList();
            var grid = Node.Grid("Grid", 3, new Vector2(CardWidth, CardHeight), new Vector2(22, 22), cards).Fitted().Pivoted(Anchor.Top);
            // The list's name drops the first four characters of the button's, so "Btn_Books"
            // gives "BooksContent". A new tab's button needs a prefix of the same length. Each
            // list starts hidden until Choose shows it.
            var content = Ui.ScrollList(tab.Button[4..] + "Content", 740, 306, grid).Hidden();
            shown.Add((tab, button.OnClick(() => HeaderButtonClick(button)), content));
        }

        var close = Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close", 68).At(Anchor.TopRight, -16, -16);
        return Ui.Popup(Say("txt_shop_title"), 820, 500,
                Node.Row("TopPanel", 10, shown.Select(each => each.Button)).At(0, 142),
                Node.Group("Contents", shown.Select(each => each.Content)).At(0, -50),
                close.OnClick(() => OnBtnCloseClick(close)))
            .With(this, link, new ExplicitKeyboardNavigation([.. shown.Select(each => each.Button), close]))
            .WithFriend(Cast.Garrow("Garrow"), "Welcome");
    }

    /// <summary>
    /// Build fills shown before it attaches this component, so the tabs are there by now. When none
    /// is offered, nothing is chosen.
    /// </summary>
    protected override void Created()
    {
        if (shown.Count > 0)
            Choose(shown[0].Button);
    }

    /// <summary>
    /// Shop tabs drop out first where the shop does not sell, then every tab whose kinds have no
    /// products. The books tab joins two kinds, so three books and no shirts still make a tab of
    /// three cards, with books ahead of shirts when both are there. The products are gathered anew
    /// at each call.
    /// </summary>
    static IEnumerable<(Tab Tab, List<Product> Products)> Offered() => Tabs
        .Where(tab => !tab.IsShop || ShopController.IsValidCountryForShop)
        .Select(tab => (tab, tab.Kinds.SelectMany(Publisher.Current.Products).ToList()))
        .Where(each => each.Item2.Count > 0);

    Node Entry(Product product, Tab tab)
    {
        var card = Card(product.Name, CardWidth, CardHeight,
            PromotionParts.Stage("Stage", CardWidth - 28, CardHeight - 96, product.PicturePath, tab.IsShop ? "home/shop-goods" : null).At(0, 34),
            Node.Label("Title", product.Title, new TextStyle(21, Palette.Ink) { Wraps = true }, CardWidth - 24, 56).At(0, -104));
        // The books tab holds shirts too, and they need another target: a product named "shirts1"
        // goes to ShopStore, while "books1" keeps the tab's ShopStoreBook. The case of the letters
        // counts.
        var target = product.Name.StartsWith("shirts", StringComparison.Ordinal) ? ConstantData.ScreenToOpen.ShopStore : tab.Target;
        return card.OnClick(() => OnItemsButtonClick(card, product.Address, target));
    }

    void HeaderButtonClick(Node button)
    {
        if (!InputController.canInput)
            return;
        InputController.Lock(0.3f);
        AudioManager.Instance.PlayButtonClickSound();
        GameUIController.Object_Scale_Animation(button);
        Choose(button);
    }

    /// <summary>
    /// Buttons are compared as nodes, so the chosen one must come from shown; any other node would
    /// leave every list hidden.
    /// </summary>
    void Choose(Node chosen)
    {
        foreach (var (_, button, content) in shown)
        {
            Ui.ShowTab(button, button == chosen);
            content.IsActive = button == chosen;
        }
    }

    void OnItemsButtonClick(Node card, Uri address, ConstantData.ScreenToOpen target)
    {
        if (!InputController.canInput)
            return;
        // The lock of 1 lasts longer than the delay of 0.4 below, so that no other tap comes
        // between this one and the gate.
        InputController.Lock(1);
        AudioManager.Instance.PlayButtonClickSound();
        GameUIController.Object_Scale_Animation(card);
        GameUIController.Popup_Open_Delay(card, 0.4f, () => link.Ask(address, target));
    }

    void OnBtnCloseClick(Node close)
    {
        if (!InputController.canInput)
            return;
        // Input stays locked past the wait of 0.3 that ends with going back.
        InputController.Lock(0.5f);
        AudioManager.Instance.PlayButtonClickSound();
        GameUIController.Object_Scale_Animation(close);
        After(0.3f, () => StackManager.Instance.GoBackFrom(Node));
    }

    /// <summary>
    /// Kinds names the publisher's product lists that the tab joins. IsShop ties the tab to the
    /// countries where the shop sells and also gives its cards the shop's picture to fall back on.
    /// </summary>
    sealed record Tab(string Button, string TextId, Hue Hue, string[] Kinds, ConstantData.ScreenToOpen Target, bool IsShop);
}
