/*
 * Raises two stored launch counters and then picks a route. In keyboard mode the keyboard help
 * opens after 0.8 seconds; otherwise CheckForHelpFlow runs at once, opening the first-launch help
 * on launch 1 and starting the main menu's logo and welcome on later ones.
 */
using TovikWords.Game.Core;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Shell.Help;

/// <summary>Counts launches and decides what is seen first: the keyboard help, the first-launch help, or the logo.</summary>
public sealed class SelectLangugaeFromSystemLangaugeController : Singleton<SelectLangugaeFromSystemLangaugeController>
{
    /// <summary>1 on the first launch of an installation.</summary>
    public int LaunchCountForInitalHelp { get; private set; }

    /// <summary>
    /// The launch count must be set before this runs, as Started does; until then it is 0, which
    /// would pass for a later launch.
    /// </summary>
    public void CheckForHelpFlow(bool isKeyboardHelpShowing)
    {
        if (LaunchCountForInitalHelp != 1)
        {
            After(1, CallMainScreenAnimationAfterSometime);
            return;
        }

        StoredSettings.Current.Set("AppLaunchCountForHelp", 2);
        After(isKeyboardHelpShowing ? 0 : 0.5f, InvokeCommonInitialHelp);
    }

    protected override void Started()
    {
        LaunchCountForInitalHelp = CountUp("CurrentLaunchCountForInitalHelp");
        CountUp("Shop_CurrentLaunchCountForInitalHelp");
        if (KeyboardNavigationController.isKeyBoardNavigation)
            After(0.8f, () => StackManager.Instance.SpawnUIScreen(KeyBoardIntialHelp.Screen.Name));
        else
            CheckForHelpFlow(isKeyboardHelpShowing: false);
    }

    static int CountUp(string key)
    {
        var count = StoredSettings.Current.GetInt(key) + 1;
        StoredSettings.Current.Set(key, count);
        return count;
    }

    static void CallMainScreenAnimationAfterSometime() => MainMenu.Instance?.EnableChracterIntroFlow();

    static void InvokeCommonInitialHelp()
    {
        // If something else covers the main menu, the help is skipped. Its closing would have
        // started the logo and welcome, so they are started here instead.
        if (StackManager.Instance.IsOnTop(MainMenu.Screen.Name))
            StackManager.Instance.SpawnUIScreen(OnBoardingHelpPopup.Screen.Name);
        else
            CallMainScreenAnimationAfterSometime();
    }
}
