/*
 * Checks that the shop popup sends a grown-up to a store's address after the gate is passed, and
 * at no earlier point. OpenPopup launches the game with a publisher file, whose addresses decide
 * which store buttons exist, and walks to the popup. The tests then tap through and read the
 * addresses the fake device recorded, so no browser is involved.
 */
using TovikWords.Dev.Driving;

namespace TovikWords.Game.Tests.Parents;

public sealed class ShopConformPopupTests
{
    [Theory]
    [InlineData("Btn_ShopOnAmazon", "https://example.com/shop")]
    [InlineData("Btn_ShopPrintOnDemand", "https://example.com/shop-print-on-demand")]
    public void EachStoreAsksTheGrownUpOnceAndOpensExactlyItsAddress(string store, string address)
    {
        using var game = OpenPopup(RatingTests.ExamplePublisher);
        game.Tap(store);
        game.Tap(store);
        game.WaitFor("ParentSectionPopUp");
        Assert.Empty(game.Device.OpenedAddresses);

        game.PassGate();
        game.Wait(2);
        // Comparing the whole list also proves that the double tap opened the address once, not
        // twice.
        Assert.Equal([new Uri(address)], game.Device.OpenedAddresses);
        Assert.Equal("MainScreen", game.Top);
    }

    [Fact]
    public void NoClosesItAndABackedOutGateLeavesItOpen()
    {
        using var game = OpenPopup(RatingTests.ExamplePublisher);
        game.Tap("Btn_ShopOnAmazon");
        game.WaitFor("ParentSectionPopUp");
        game.Key(Key.Escape);
        game.WaitFor("ShopInMainScreenPopup");

        game.Tap("Btn_No");
        game.Wait(1.5f);
        Assert.Equal("MainScreen", game.Top);
        Assert.Empty(game.Device.OpenedAddresses);
    }

    [Fact]
    public void OnlyAStoreWithAnAddressIsOfferedAndWithoutEitherThereIsNoShopButton()
    {
        var file = Path.Combine(Path.GetTempPath(), $"publisher-{Guid.NewGuid():N}.json");
        // The print address is a web one and gets its button, while the market address under
        // "shop" gets none.
        File.WriteAllText(file, """{ "shopPrintOnDemand": "https://example.com/prints", "shop": "market://details" }""");
        try
        {
            using (var game = OpenPopup(file))
            {
                Assert.NotNull(game.TryFind("Btn_ShopPrintOnDemand"));
                Assert.Null(game.TryFind("Btn_ShopOnAmazon"));
            }

            // Launched without a publisher file, the game has no address at all, so the shop
            // button itself is missing. This driver is disposed at the end of the try block,
            // before the file is deleted.
            using var bare = RatingTests.Launch();
            bare.ReachMainScreen();
            Assert.Null(bare.TryFind("btn_Shop"));
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>
    /// The caller owns the returned driver and must dispose it.
    /// </summary>
    static GameDriver OpenPopup(string publisher)
    {
        var game = RatingTests.Launch(publisher);
        game.ReachMainScreen();
        game.TapAndSettle("btn_Shop");
        game.WaitFor("ShopInMainScreenPopup");
        return game;
    }
}
