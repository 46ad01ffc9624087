/*
 * Defines two tours of the promotional screens, both run with the example publisher file. Play
 * visits the videos, the parents' apps and the shop with a network, apart from a short spell
 * without one. Offline opens the children's apps on a machine that has had no network from the
 * start.
 */
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>The makers' apps, shop and videos, as the example publisher file fills them.</summary>
static class PromotionTour
{
    static readonly string Example = Path.Combine(Repository.Root, "docs", "publisher.example.json");

    /// <summary>
    /// Adjust returns a changed copy of the options, so the other tours keep theirs. The offline
    /// tour also takes its packs from the store and cuts the network in Prepare, before its script
    /// begins, so that the banners cannot have been fetched.
    /// </summary>
    public static IReadOnlyList<Tour> All { get; } =
    [
        new("promotion", Play) { Adjust = options => options with { Game = options.Game with { PublisherFile = Example } } },
        new("promotion-offline", Offline)
        {
            Adjust = options => options with
            {
                Game = options.Game with { PublisherFile = Example },
                PacksFromStore = true,
                Prepare = stage => ((FakeDevice)stage.Device).IsOnline = false,
            },
        },
    ];

    /// <summary>Before the banners of the apps have ever arrived.</summary>
    static void Offline(GameDriver game, Shoot shoot)
    {
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.OpenParentsArea();
        game.TapAndSettle("Header/Btn_Settings");
        game.TapAndSettle("Btn-KidsGames");
        game.Wait(1);
        shoot("KidsGamesWithoutBanners");
    }

    static void Play(GameDriver game, Shoot shoot)
    {
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.TapAndSettle("btn_Youtube");
        game.WaitFor("YoutubePopup");
        game.Wait(1);
        shoot("YoutubePopup");
        game.BackToMainScreen();

        game.OpenParentsArea();
        game.Wait(1);
        game.TapAndSettle("Header/Btn_ParentApps");
        game.Wait(1);
        shoot("ParentContent");
        // Gives the content time to turn by itself, as nothing is tapped between the two pictures.
        game.Wait(3.2f);
        shoot("ParentContentTurned");
        // The network is away just for this picture and must be back before the app and shop tabs
        // are opened below.
        game.Device.IsOnline = false;
        game.Wait(1.5f);
        shoot("ParentContentOffline");
        game.Device.IsOnline = true;

        game.TapAndSettle("Header/Btn_Settings");
        (string Tab, string Screen)[] tabs = [("Btn-KidsGames", "KidsGames"), ("Btn-ParentGames", "ParentGames"), ("Btn-ShopScreen", "ShopScreen")];
        // The tabs are reached from the settings page opened just above, and each is given a
        // second before its picture.
        foreach (var (tab, screen) in tabs)
        {
            game.TapAndSettle(tab);
            game.Wait(1);
            shoot(screen);
        }

        game.TapAndSettle("Btn-ParentGames");
        game.TapAndSettle("parentApps2/parentApps2");
        game.Wait(1);
        shoot("ParentGamesChosen");
    }
}
