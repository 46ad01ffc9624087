/*
 * Defines two tours around the parents' home page and the rating prompts. Advice takes a low
 * rating through the feedback form, while Rating gives five stars and then shows the other two
 * prompts, using the example publisher file. Enter opens the parents' area for both, and Open
 * spawns a prompt directly in the Rating tour.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Dev.Gallery.Tours;

static class RatingTour
{
    public static IReadOnlyList<Tour> All { get; } =
    [
        new("advice", Advice),
        new("rating", Rating)
        {
            Adjust = options => options with
            {
                Game = options.Game with { PublisherFile = Path.Combine(Repository.Root, "docs", "publisher.example.json") },
            },
        },
    ];

    static void Advice(GameDriver game, Shoot shoot)
    {
        Enter(game);
        shoot("HomeContent");
        game.TapAndSettle("Sound_1");
        game.Wait(5);
        shoot("HomeSpeaking");
        game.BackToMainScreen();

        // The locale is changed before the restart so that the game starts up with it.
        game.Device.Locale = "de-DE";
        game.Restart();
        Enter(game);
        // Here the prompt comes by itself on the second visit to the parents' area, after the
        // restart, and is not spawned.
        game.WaitFor("StarForGame");
        game.Wait(1.5f);
        shoot();
        game.Tap("star_3");
        game.Wait(3);
        game.Tap("InputField");
        game.Type("More stories about Wenna, please.");
        game.Wait(0.2f);
        shoot("FeedbackForm");
        game.Tap("Btn_Send");
        // The thanks are shown once the feedback has gone through, so the picture waits for that
        // and not for a fixed time.
        game.WaitForFeedback();
        game.Wait(0.6f);
        shoot("FeedbackThanks");
        game.WaitFor("Setting_ScreenNew");
        shoot("HomeAsText");
    }

    static void Rating(GameDriver game, Shoot shoot)
    {
        game.ReachMainScreen();
        game.Restart();
        Enter(game);
        game.Wait(11.5f);
        shoot("HomeWithLinks");

        Open(game, "StarForGame");
        game.Tap("star_5");
        game.Wait(1);
        shoot("FiveStars");
        game.Wait(2);
        shoot("FiveStarThanks");
        // The thanks close by themselves, and the next prompt is opened only when the settings
        // screen is back.
        game.WaitFor("Setting_ScreenNew");
        game.Wait(2);
        foreach (var prompt in (string[])["RateForGame", "ReviewAndRatePopup"])
        {
            Open(game, prompt);
            shoot();
            game.TapAndSettle("MainPanel/Btn_Close");
        }
    }

    static void Enter(GameDriver game)
    {
        game.OpenParentsArea();
        game.Wait(1);
    }

    /// <summary>
    /// Waits until the game is ready before spawning, then leaves 1.6 seconds for the prompt to
    /// appear.
    /// </summary>
    static void Open(GameDriver game, string screen)
    {
        game.Ready();
        StackManager.Instance.SpawnUIScreen(screen);
        game.Wait(1.6f);
    }
}
