using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Home;
using TovikWords.Game.Parents.Links;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Promotion;

/// <summary>One of the shop's searches: its button, its words, the kind of product that pictures it, and where it leads.</summary>
public sealed record ShopLink(string Button, string TextId, string PictureKind, string Address);

/// <summary>What the promotion tabs of the parents' area share.</summary>
static class PromotionParts
{
    /// <summary>The shop's two searches, where the shop sells, each only where it leads somewhere.</summary>
    public static IReadOnlyList<ShopLink> ShopLinks()
    {
        if (!ShopController.IsValidCountryForShop)
            return [];
        var shop = ShopController.Instance;
        ShopLink[] links =
        [
            new("btn_ShopBook", "txt_home_books", "books", shop.ShopURLBook),
            new("btn_ShopTShirt", "txt_home_tshirts", "shirts", shop.ShopURL),
        ];
        return [.. links.Where(link => link.Address.Length > 0)];
    }

    /// <summary>A card with a picture of the products, that opens the search.</summary>
    public static Node ShopCard(ShopLink link, float width, float height, float lockFor, Action log)
    {
        var picture = Publisher.Current.Products(link.PictureKind).FirstOrDefault()?.PicturePath;
        var card = Card(link.Button, width, height,
            Stage("Stage", width - 28, height - 84, picture, "home/shop-goods").At(0, 30),
            Node.Label("Title", Say(link.TextId), new TextStyle(21, Palette.Ink), width - 28, 40).At(0, -height / 2 + 38));
        return Bind(card, lockFor, 0.4f, () =>
        {
            log();
            ShopController.OpenExternalURL(link.Address);
        });
    }

    /// <summary>A picture on a patch of sky and grass, floating gently; the game's own drawing where the publisher file has none.</summary>
    public static Node Stage(string name, float width, float height, string? path, string? standIn = null)
    {
        Node picture = path is not null
            ? Node.Area("Art", height - 10, height - 10).With(new Image(Picture.Open(path)) { KeepsShape = true })
            : Node.Art("Art", standIn ?? "icons/apps").Sized(height - 10, height - 10);
        return Node.Area(name, width, height,
            Node.Art("Sky", "home/clouds").At(Anchor.Top, 0, -20).Scaled(0.5f),
            Node.Art("Lawn", "home/lawn").At(Anchor.Bottom, 0, 16).Scaled(0.5f),
            Node.Group("Picture", picture.Bobbing(4)).At(0, 2))
            .Clipping().With(new Image { Colour = Colour.Rgb(0xb9e6fc), CornerRadius = 16 });
    }

    /// <summary>
    /// A friend standing on the grass at the right of a popup's board, playing a clip over and over; held by the board, so
    /// it comes and goes with it.
    /// </summary>
    public static Node WithFriend(this Node popup, Node figure, string clip)
    {
        var board = popup.Find("MainPanel")!;
        figure.Get<Skeleton>().Play(clip, loop: true);
        board.Holding(figure.At(Math.Clamp(board.Size.X / 2 + 80, 0, 490), -270).Scaled(0.85f));
        return popup;
    }

    /// <summary>The parents' area's tap, and the work after the usual pause.</summary>
    public static Node Bind(Node button, float lockFor, float delay, Action work) => button.OnClick(() =>
    {
        if (HomeTaps.Accept(button, lockFor))
            GameUIController.Popup_Open_Delay(button, delay, work);
    });
}
