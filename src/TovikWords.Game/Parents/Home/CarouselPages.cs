/*
 * Builds the pages that the Home tab hands to its carousel, each a scene of figures above a title
 * and one further node. The two tips are always present; the shop page is added last, and only
 * when its conditions hold. One scale, worked out from the height available, is shared by all the
 * pages.
 */
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Links;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Parents.Home;

/// <summary>What the Home tab's carousel shows: two tips, and the shop where there is one.</summary>
static class CarouselPages
{
    /// <summary>
    /// Kept free below the scene for the title and the node under it; Build subtracts the same
    /// amount when it works out the scale.
    /// </summary>
    const float TextHeight = 92;

    public static IReadOnlyList<Node> Build(Setting_Home home, float height)
    {
        // Shrinks the figures on low pages: a height of 300 gives (300 - 92 - 14) / 385, about
        // 0.5, while from about 360 upwards the cap of 0.66 applies.
        var scale = MathF.Min(0.66f, (height - TextHeight - 14) / 385);
        List<Node> pages =
        [
            Page("Part_1", "txt_home_friends", Words("txt_home_friends_words"), scale,
                Cast.Wenna().At(-150, 20), Cast.Garrow().At(142, 0), Cast.Tovik().At(0, -14)),
            Page("Part_2", "txt_home_rewards", Words("txt_home_rewards_words"), scale,
                Toy("toys/3").At(-152, 0), Toy("toys/7").At(152, 0), Cast.Tansy().At(0, -14)),
        ];

        var shop = ShopController.Instance;
        Node[] shops =
        [
            .. ShopButton("btn_ShopTShirt", "txt_home_tshirts", shop.ShopURL),
            .. ShopButton("btn_ShopBook", "txt_home_books", shop.ShopURLBook),
        ];
        // The page needs a valid country, a launch count of at least 2 and at least one button, so
        // it never appears with an empty row.
        if (ShopController.IsValidCountryForShop && shop.CurrentAppLaunchForShop >= 2 && shops.Length > 0)
        {
            pages.Add(Page("Part_3", "txt_home_shop", Node.Row("Shops", 8, shops), scale,
                Node.Art("Goods", "home/shop-goods").Pivoted(Anchor.Bottom).At(0, -10)));
        }

        return pages;

        // An empty address gives an empty array, which the spread above turns into no button at
        // all.
        Node[] ShopButton(string name, string textId, string address) => address.Length == 0
            ? []
            : [home.OnShopButtonClick(Ui.TextButton(name, Hue.Amber, GetTextFromID(textId), 144, 48), address)];
    }

    static Node Toy(string picture) => Node.Art("Toy", picture).Pivoted(Anchor.Bottom).Scaled(0.7f);

    static Node Words(string textId) =>
        Node.Label("Words", GetTextFromID(textId), HomeLayout.Reading(18), Carousel.PageWidth - 28, 50);

    /// <summary>
    /// The figures' offset from the bottom shrinks with their scale: at 0.5 they stand 17 up
    /// instead of 34.
    /// </summary>
    static Node Page(string name, string titleId, Node below, float scale, params IEnumerable<Node> figures) => HomeLayout.Inset(
        name,
        Node.Fill("Scene",
            Node.Art("Sky", "home/clouds").At(Anchor.Top, 0, -34),
            Node.Art("Lawn", "home/lawn").At(Anchor.Bottom, 0, 45),
            Node.Group("Figures", figures).At(Anchor.Bottom, 0, 34 * scale).Scaled(scale))
        .Stretched(6, 6, 6, TextHeight).With(new Image { Colour = Colour.Rgb(0xb9e6fc), CornerRadius = 14 }),
        Node.Label("Title", GetTextFromID(titleId), new TextStyle(23, Palette.Ink), Carousel.PageWidth - 28)
            .At(Anchor.Bottom, 0, 74),
        below.At(Anchor.Bottom, 0, 32));
}
