/*
 * Checks that a screen is offered just when the screens it depends on exist. One test builds a
 * tiny ScreenCatalogue by hand and reads its entries; the other hands a filtered copy of the real
 * screen list to a GameDriver before the game starts, then looks at the settings screen and the
 * main screen for the result.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Tests.Core;

public sealed class CatalogueTests
{
    [Fact]
    public void AScreenThatNeedsAnAbsentScreenIsLeftOutAndSoIsWhatNeedsIt()
    {
        static ScreenEntry Entry(string name, params string[] needs) =>
            new(name, () => Node.Fill(name)) { NeedsAnyOf = needs.Length == 0 ? null : needs };

        // Lost goes because neither Shop nor Story is listed, and Behind falls with it. Kept
        // stays, since one present name, Home, satisfies its list.
        var catalogue = new ScreenCatalogue(
            [Entry("Home"), Entry("Lost", "Shop", "Story"), Entry("Kept", "Shop", "Home"), Entry("Behind", "Lost")]);

        Assert.Equal(["Home", "Kept"], catalogue.Entries.Select(entry => entry.Name).Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheButtonsThatCanBeHiddenAreOfferedOnlyWhenTheirScreenExists(bool hasRoom)
    {
        // HideScreenButtons is not filtered here itself; it has to vanish because the three
        // screens do.
        var screens = Catalogue.Screens.Where(screen => hasRoom || screen.Name is not ("TovikRoomRewamp" or "AboutUs_Popup" or "ShopPopUp"));
        using var game = new GameDriver(new DriverOptions
        {
            Prepare = stage => stage.Provide(new ScreenCatalogue([.. screens])),
        });
        game.OpenSettings();
        Assert.Equal(hasRoom, ScreenCatalogue.Has("HideScreenButtons"));
        Assert.Equal(hasRoom, game.TryFind("HideButtons") is not null);
        if (!hasRoom)
            return;

        game.TapAndSettle("HideButtons");
        Assert.Equal(["isOurStory", "isTovikRoom"], game.Find("Rows").Children.Where(row => row.IsActive).Select(row => row.Name));
        game.TapAndSettle("isTovikRoom");
        game.BackToMainScreen();
        Assert.Equal(1, GameDataManager.GetPrefsValueInt("isTovikRoom"));
        Assert.Null(game.TryFind("TovikRoomBtn"));
    }
}
