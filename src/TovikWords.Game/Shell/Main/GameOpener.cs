/*
 * Leads from a tapped mode to its screen. A mode whose screen is a game goes through Open, which
 * covers the switch with leaves; any other screen is spawned over the main menu after a short
 * delay.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Shell.Main;

/// <summary>The roads from a button to a game.</summary>
static class GameOpener
{
    const string FunGamesScreen = "FunModeSelection";

    public static void OnModePressed(GameMode mode, Node button)
    {
        if (!Taps.Accept(button, mode.Name == "LearnToSpell" ? 0.5f : 1.5f, TapFeel.GameButton))
            return;
        if (ScreenCatalogue.Find(mode.Screen)!.Kind == ScreenKind.Game)
            Open(mode.Screen, after: mode.Name == "MemoryCard" ? 0.9f : 1);
        else
            MainMenu.Instance!.After(mode.Screen == FunGamesScreen ? 1 : GameUIController.PopupDelay, OpenChoice);

        if (mode.Screen != FunGamesScreen)
            return;
        // Stored so that MainMenu doesn't show the mark again the next time it is enabled; the
        // call below hides it now.
        StoredSettings.Current.Set("NewFunModeHasSeenInPopup", 1);
        MainMenu.Instance!.HideFunGamesMark();

        // A notice may have opened since the tap.
        void OpenChoice()
        {
            if (StackManager.Instance.IsOnTop(MainMenu.Screen.Name))
                StackManager.Instance.SpawnUIScreen(mode.Screen);
        }
    }

    /// <summary>Draws the curtain and, behind it, swaps any selection screen for the game.</summary>
    public static void Open(string game, float after = 1, Action? opened = null)
    {
        var stack = StackManager.Instance;
        GameUIController.Instance.ShowLeaves();
        stack.After(after, () =>
        {
            BgmusicChange.Instance.startGamePlayMusic();
            // Relies on the main menu being in the stack, where its Started puts it. With one
            // selection screen above it, a single pass pops that, and the game then lands directly
            // on the main menu.
            while (!stack.IsOnTop(MainMenu.Screen.Name))
                stack.PopAndDestroy();
            stack.SpawnUIScreen(game);
            opened?.Invoke();
        });
    }
}
