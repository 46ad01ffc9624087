/*
 * Sets up a main screen with a second child and the example publisher file, photographs it, and
 * follows the shop button to the parents' question. The child is added in the settings first,
 * because the picture of the main screen is meant to show what a second profile adds.
 */
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>The main screen with every side button and a second child, and the question before the shop.</summary>
static class ShopTour
{
    /// <summary>
    /// The publisher file is set in a copy of the options, so it applies to this tour alone.
    /// </summary>
    public static Tour Tour { get; } = new("shop", Play)
    {
        Adjust = options => options with
        {
            Game = options.Game with { PublisherFile = Path.Combine(Repository.Root, "docs", "publisher.example.json") },
        },
    };

    static void Play(GameDriver game, Shoot shoot)
    {
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.OpenParentsArea();
        game.TapAndSettle("Header/Btn_Settings");
        game.TapAndSettle("SelectStudent");
        game.AddChild("Maya");
        game.BackToMainScreen();
        game.Wait(2);
        shoot("MainScreenEveryButton");

        game.TapAndSettle("btn_Shop");
        game.WaitFor("ShopInMainScreenPopup");
        game.Wait(1);
        shoot();
        // The shop's own button leads to the parents' question, and the tour stops there without
        // answering it.
        game.TapAndSettle("Btn_ShopPrintOnDemand");
        game.WaitFor("ParentSectionPopUp");
        game.Wait(1);
        shoot("ShopGate");
    }
}
