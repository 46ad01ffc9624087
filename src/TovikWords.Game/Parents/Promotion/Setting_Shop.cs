/*
 * Builds a settings tab that shows the links from PromotionParts as one row of cards under a
 * heading, and reports through HasContent whether there are any links to show.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Area;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Promotion;

/// <summary>The shop's searches, a tab of the Settings panel where the shop sells.</summary>
public sealed class Setting_Shop : Component
{
    public const string Name = "ShopScreen";

    public static ScreenEntry Screen { get; } = new(Name, Build)
    {
        Kind = ScreenKind.Overlay,
        HasContent = () => PromotionParts.ShopLinks().Count > 0,
    };

    static Node Build()
    {
        // The callback given to each card only writes the link's button and address to the stage's
        // log.
        var cards = PromotionParts.ShopLinks().Select(link =>
            PromotionParts.ShopCard(link, 300, 300, 0.9f, () => Stage.Current.Log($"{link.Button} | {link.Address}")));
        return Node.Fill(Name,
            Node.Label("Heading", Say("txt_quenby_shop_words"), new TextStyle(24, Palette.Ink) { Wraps = true },
                AreaTab.PageSize.X - 80, 64).At(Anchor.Top, 0, -44),
            Node.Row("Shops", 40, cards).At(0, -30)).With(new Setting_Shop());
    }
}
