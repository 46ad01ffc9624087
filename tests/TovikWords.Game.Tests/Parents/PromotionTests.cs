/*
 * Plays the promotional screens, whose content comes from a publisher file: videos, apps, shop
 * links and turning carousels. From the main screen a link goes through the parental gate first,
 * while inside the parents area it opens without one. What was opened is read from the fake
 * device's list of addresses, so a wrong, missing or doubled opening shows there. Other tests take
 * away the network, the picture pack, the pictures or the whole file and check what is still
 * offered.
 */
using TovikWords.Dev;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents;
using TovikWords.Game.Parents.Promotion;

namespace TovikWords.Game.Tests.Parents;

public sealed class PromotionTests
{
    /// <summary>
    /// The screens that must be missing from the catalogue when there is no publisher file.
    /// </summary>
    static readonly string[] Screens = ["YoutubePopup", "KidsGames", "ParentGames", "ParentContent", "ShopScreen"];

    [Theory]
    [InlineData("btn_Youtube", "YoutubePopup", "videos2", "https://example.com/videos/2")]
    [InlineData("btn_Youtube", "YoutubePopup", "btn_Visit", "https://example.com/video-channel")]
    public void FromTheMainScreenEachVideoAsksTheGrownUpOnceAndOpensExactlyItsAddress(
        string opener, string screen, string entry, string address)
    {
        using var game = RatingTests.Launch(RatingTests.ExamplePublisher);
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.TapAndSettle(opener);
        game.WaitFor(screen);
        game.Wait(1);
        game.Tap(entry);
        // The second tap must not open a second gate or queue a second address; one PassGate has
        // to be enough and lead to one opening.
        game.Tap(entry);
        game.WaitFor("ParentSectionPopUp");
        Assert.Empty(game.Device.OpenedAddresses);
        game.PassGate();
        game.Wait(1);
        Assert.Equal([new Uri(address)], game.Device.OpenedAddresses);
        Assert.Equal(screen, game.Top);
    }

    /// <summary>
    /// An entry written with a slash is an app button on a sub-tab. The path tells the button from
    /// the banner, which bears the same name under BigBaneerPanel.
    /// </summary>
    [Theory]
    [InlineData("Header/Btn_ParentApps", null, "apps2", "https://example.com/apps/2")]
    [InlineData("Header/Btn_ParentApps", null, "videos1", "https://example.com/videos/1")]
    [InlineData("Header/Btn_ParentApps", null, "btn_Visit", "https://example.com/video-channel")]
    [InlineData("Header/Btn_Settings", "Btn-KidsGames", "apps3/apps3", "https://example.com/apps/3")]
    [InlineData("Header/Btn_Settings", "Btn-ParentGames", "parentApps2/parentApps2", "https://example.com/parent-apps/2")]
    [InlineData("Header/Btn_Settings", "Btn-ShopScreen", "btn_ShopTShirt", "https://example.com/shop-merchandise")]
    public void InTheParentsAreaEachLinkOpensExactlyItsAddress(string tab, string? subTab, string entry, string address)
    {
        using var game = RatingTests.Launch(RatingTests.ExamplePublisher);
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.OpenParentsArea();
        game.Wait(1);
        game.TapAndSettle(tab);
        if (subTab is not null)
            game.TapAndSettle(subTab);
        game.Wait(1);
        var isAppButton = entry.Contains('/');
        game.Tap(entry);
        game.Tap(entry);
        game.Wait(1.5f);
        // An app button only chooses the banner, so nothing may be opened until the download
        // button is pressed. The other entries have opened their address already.
        if (isAppButton)
        {
            Assert.Empty(game.Device.OpenedAddresses);
            game.Tap("btnDownload");
            game.Wait(1);
        }

        Assert.Equal([new Uri(address)], game.Device.OpenedAddresses);
        Assert.Equal("Setting_ScreenNew", game.Top);
    }

    [Fact]
    public void TheCarouselsTurnByThemselvesAndASwipeWaitsAWholeTurn()
    {
        using var game = RatingTests.Launch(RatingTests.ExamplePublisher);
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.OpenParentsArea();
        game.Tap("Header/Btn_ParentApps");
        game.Wait(0.32f);
        var apps = game.Find("AppsCarousel").Get<Carousel>();
        var shop = game.Find("ShopCarousel").Get<Carousel>();
        game.Drag("apps2", "apps1");

        // Records the pair of pages only when one of them changes, over ten seconds sampled every
        // tenth.
        List<(int, int)> seen = [(apps.Current, shop.Current)];
        for (var tenth = 0; tenth < 100; tenth++)
        {
            game.Wait(0.1f);
            if (seen[^1] != (apps.Current, shop.Current))
                seen.Add((apps.Current, shop.Current));
        }

        // The apps have three pages and the shop two, and both start again at 0 after the last.
        // They turn at different moments, so only one number changes from step to step.
        Assert.Equal([(0, 0), (1, 0), (1, 1), (2, 1), (0, 1), (0, 0)], seen);

        // A swipe starts the waiting time anew: the page is unchanged 2.7 seconds after it and has
        // turned by 3.7 seconds. A timer that ran on regardless could turn the page too early.
        game.Drag("apps2", "apps1");
        game.Wait(0.5f);
        Assert.Equal(1, apps.Current);
        game.Wait(2.2f);
        Assert.Equal(1, apps.Current);
        game.Wait(1);
        Assert.Equal(2, apps.Current);
    }

    [Fact]
    public void OfflineTheVideosSayWhyAndOpenNothing()
    {
        using var game = RatingTests.Launch(RatingTests.ExamplePublisher);
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.OpenParentsArea();
        game.TapAndSettle("Header/Btn_ParentApps");
        game.Device.IsOnline = false;
        // Gives the videos time to notice the lost network and show their offline mark before one
        // is tapped.
        game.Wait(1.5f);
        Assert.True(game.Find("videos1/Offline").IsActive);
        game.Tap("videos1");
        game.Wait(1.5f);
        Assert.Equal("NoInternetConnectionErrorPopup", game.Top);
        Assert.Empty(game.Device.OpenedAddresses);
    }

    [Fact]
    public void WithoutAPublisherFileNoneOfThemIsOffered()
    {
        using var game = RatingTests.Launch();
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        Assert.All(Screens, screen => Assert.False(ScreenCatalogue.Has(screen)));
        Assert.Null(game.TryFind("btn_Youtube"));
        game.OpenParentsArea();
        Assert.Null(game.TryFind("Header/Btn_ParentApps"));
        game.TapAndSettle("Header/Btn_Settings");
        Assert.Null(game.TryFind("TabBar"));
    }

    [Fact]
    public void TheBannersWaitForTheirPackAndComeWhenTheNetworkDoes()
    {
        // The device goes offline in Prepare, before the game starts, and the packs come from the
        // store, so the banners cannot be there when the panel first opens.
        using var game = new GameDriver(new DriverOptions
        {
            Game = new GameOptions { PublisherFile = RatingTests.ExamplePublisher },
            PacksFromStore = true,
            Prepare = stage => ((FakeDevice)stage.Device).IsOnline = false,
        });
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.OpenParentsArea();
        game.TapAndSettle("Header/Btn_Settings");
        game.TapAndSettle("Btn-KidsGames");
        game.Wait(1);
        Assert.True(game.Find("NoInternet").IsActive);
        Assert.Null(game.TryFind("btnDownload"));

        game.Device.IsOnline = true;
        // The panel stays open while the network returns; the pack must arrive and replace the
        // notice without leaving the tab.
        game.TapAndSettle("apps2/apps2");
        game.Wait(3);
        Assert.Null(game.TryFind("NoInternet"));
        Assert.True(game.Find("BigBaneerPanel/apps2").IsActive);
        Assert.True(game.Find("btnDownload").IsActive);
    }

    [Fact]
    public void AnAppWithoutABannerHasNoButtonAndAPanelWithoutAnyIsNotOffered()
    {
        // Builds a publisher file of its own in a temporary folder. The picture is copied beside
        // it because the file names it by a relative path.
        var folder = Directory.CreateTempSubdirectory().FullName;
        File.Copy(Path.Combine(Repository.Root, "docs", "publisher-examples", "app-shapes.svg"), Path.Combine(folder, "shapes.svg"));
        File.WriteAllText(Path.Combine(folder, "publisher.json"), """
            {
              "apps": [
                { "title": "Bare", "address": "https://example.com/a/1" },
                { "title": "Shapes", "address": "https://example.com/a/2", "picture": "shapes.svg" }
              ],
              "parentApps": [ { "title": "Bare too", "address": "https://example.com/p/1" } ]
            }
            """);
        using var game = RatingTests.Launch(Path.Combine(folder, "publisher.json"));
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.OpenParentsArea();
        game.TapAndSettle("Header/Btn_Settings");
        // The only parent app has no picture, so the whole tab is left out.
        Assert.Null(game.TryFind("Btn-ParentGames"));
        game.TapAndSettle("Btn-KidsGames");
        game.Wait(1);
        // Names count the entries of the file and not the buttons shown: the first app has no
        // picture and no button, yet the second is still apps2 and its banner is up without a tap.
        Assert.Null(game.TryFind("apps1/apps1"));
        Assert.True(game.Find("BigBaneerPanel/apps2").IsActive);
        game.Tap("btnDownload");
        game.Wait(1);
        Assert.Equal([new Uri("https://example.com/a/2")], game.Device.OpenedAddresses);
    }

    /// <summary>
    /// Keys are compared by case, so "Apps1" is as unknown as the empty key, and both are passed
    /// over without an exception.
    /// </summary>
    [Fact]
    public void AKeyThatTheCatalogueLacksOpensNothing()
    {
        using var game = RatingTests.Launch(RatingTests.ExamplePublisher);
        game.ReachMainScreen();
        var apps = SpotAdsController.Instance;
        apps.OpenApplicationInDevice("Apps1");
        apps.OpenApplicationInDevice("");
        Assert.Empty(game.Device.OpenedAddresses);
        apps.OpenApplicationInDevice("apps1");
        Assert.Equal([new Uri("https://example.com/apps/1")], game.Device.OpenedAddresses);
    }
}
