/*
 * Offers a card for each store that has an address, and a button that says no. A press on a card
 * notes in IsTspring which store is meant, and a moment later showURL turns that flag into an
 * address and hands it to the link gate. UrlOpen is filled in Started, before a press can need it.
 * The gate's Opened signal and the no button both end in going back from this popup.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Links;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Promotion;

/// <summary>
/// Asks before the main screen's shop button leaves the app for one of the two stores that sell Tovik's things. A grown-up
/// answers the gate first; the popup closes once the store has opened, or at once when no is pressed.
/// </summary>
public sealed class ShopConformPopup : Component
{
    public const string Name = "ShopInMainScreenPopup";
    const string MarketplaceButton = "Btn_ShopOnAmazon";
    const float CardWidth = 300;
    const float CardHeight = 240;

    /// <summary>
    /// Each address is a function, so the publisher is asked whenever the store is looked at and
    /// not once when this array is made.
    /// </summary>
    static readonly Store[] Stores =
    [
        new(MarketplaceButton, "txt_shopconfirm_store", ["books", "toys"], () => Publisher.Current.Shop),
        new("Btn_ShopPrintOnDemand", "txt_shopconfirm_prints", ["shirts"], () => Publisher.Current.ShopPrintOnDemand),
    ];

    public static ScreenEntry Screen { get; } = new(Name, () => new ShopConformPopup().Build())
    {
        FrameColour = FrameColour.Setting,
        HasContent = () => Offered().Any(),
    };

    readonly LinkBehindGate link = new();

    /// <summary>The marketplace's page of everything of the brand.</summary>
    Uri? UrlOpen;

    /// <summary>The pressed button is the print-on-demand store's.</summary>
    bool IsTspring;

    /// <summary>
    /// A store without an address gets no card, and when neither has one HasContent is false.
    /// </summary>
    static IEnumerable<Store> Offered() => Stores.Where(store => store.Address() is not null);

    Node Build()
    {
        var cards = Offered().Select(StoreCard).ToList();
        var no = Ui.TextButton("Btn_No", Hue.Leaf, Say("txt_shopconfirm_no"), 260).At(0, -186);
        return Ui.Popup(Say("txt_shopconfirm_title"), 820, 520,
                Ui.Body("Message", Say("txt_shopconfirm_body"), 700, 84).At(0, 150),
                Node.Row("Stores", 44, cards).At(0, -10),
                no.OnTap(onNoButtonClick, lockFor: 0.9f))
            .With(this, link, new ExplicitKeyboardNavigation([.. cards, no]))
            .WithFriend(Cast.Wenna("Wenna"), "Wave");
    }

    protected override void Enabled() => Listen(link.Opened, _ => StackManager.Instance.GoBackFrom(Node));

    protected override void Started() => UrlOpen = Publisher.Current.Shop;

    Node StoreCard(Store store)
    {
        // Only the first product found counts, in the order of the kinds: the marketplace shows a
        // toy only when there are no books. With no product the picture is null.
        var picture = store.PictureKinds.SelectMany(Publisher.Current.Products).FirstOrDefault()?.PicturePath;
        var card = Card(store.Button, CardWidth, CardHeight,
            PromotionParts.Stage("Stage", CardWidth - 28, CardHeight - 84, picture, "home/shop-goods").At(0, 30),
            Node.Label("Title", Say(store.TextId), new TextStyle(24, Palette.Ink), CardWidth - 28, 40).At(0, -CardHeight / 2 + 38));
        // The lock of 0.9 outlasts the wait of 0.2 after which showURL reads IsTspring.
        return card.OnTap(() => onLinkButtonClick(card), lockFor: 0.9f);
    }

    void onNoButtonClick() => After(0.2f, CloseInvoke);

    void CloseInvoke() => StackManager.Instance.GoBackFrom(Node);

    void onLinkButtonClick(Node button)
    {
        // The card bears its store's button name, so any name but the marketplace's means
        // print-on-demand. A third store would need more than this flag.
        IsTspring = button.Name != MarketplaceButton;
        After(0.2f, showURL);
    }

    void showURL()
    {
        // Without an address nothing is asked and the popup stays open.
        var address = IsTspring ? Publisher.Current.ShopPrintOnDemand : UrlOpen;
        if (address is not null)
            link.Ask(address, ConstantData.ScreenToOpen.ShopStore);
    }

    sealed record Store(string Button, string TextId, string[] PictureKinds, Func<Uri?> Address);
}
