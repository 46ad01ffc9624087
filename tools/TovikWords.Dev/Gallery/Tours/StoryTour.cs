/*
 * Defines two tours that start in the parents' area. Play follows the story video from start to
 * end, with a pause, and then the about pages. Links shows the animated pictures and the shop
 * popup, and needs the example publisher file that its options set.
 */
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery.Tours;

static class StoryTour
{
    public static IReadOnlyList<Tour> All { get; } =
    [
        new("story", Play),
        new("story-links", Links)
        {
            Adjust = options => options with
            {
                Game = options.Game with { PublisherFile = Path.Combine(Repository.Root, "docs", "publisher.example.json") },
            },
        },
    ];

    static void Links(GameDriver game, Shoot shoot)
    {
        game.OpenParentsArea();
        game.Wait(1);
        game.TapAndSettle("btnAnimatedGifs");
        game.WaitFor("Animatedgifs_Popup");
        game.Wait(1);
        shoot("Animatedgifs_Popup");
        game.BackToMainScreen();

        game.TapAndSettle("btn-MoreAppsShopYt");
        game.WaitFor("ShopPopUp");
        game.Wait(1);
        shoot("ShopPopUp");
        foreach (var tab in (string[])["Btn_Youtube", "Btn_Books", "Btn_WoodenToys"])
        {
            game.TapAndSettle(tab);
            // Cuts the four characters of Btn_ from the tab's name, so Btn_Books is shot as
            // ShopBooks.
            shoot($"Shop{tab[4..]}");
        }
    }

    static void Play(GameDriver game, Shoot shoot)
    {
        game.OpenParentsArea();
        game.Wait(1);
        game.TapAndSettle("btnOurstory");
        game.WaitFor("OurStory_Video");
        game.Wait(3);
        shoot("OurStory_Video");
        // Six pictures follow the first, each about 14.3 seconds after the last, which puts
        // StoryShot7 some 89 seconds after the video's screen appeared. The f keeps the division
        // from being cut to 14.
        for (var shot = 2; shot <= 7; shot++)
        {
            game.Wait(100f / 7);
            shoot($"StoryShot{shot}");
        }

        game.Tap("btn_AllScreen");
        game.Wait(0.6f);
        game.Tap("btn_Pause");
        game.Wait(1);
        shoot("StoryPaused");
        game.Tap("btn_Play");
        // Long enough, after the resume, for the video to run out from where it was paused.
        game.Wait(20);
        shoot("StoryEnded");
        game.BackToMainScreen();

        game.TapAndSettle("Btn_OurStory");
        game.WaitFor("AboutUs_Popup");
        game.Wait(1.5f);
        shoot("AboutUs_Popup");
        game.TapAndSettle("page4_dot");
        shoot("AboutSection4");
        game.Wheel("FullContent", -6);
        game.Wait(1);
        shoot("AboutScrolled");
        game.TapAndSettle("Btn_ForParents");
        shoot("AboutForParents");
    }
}
