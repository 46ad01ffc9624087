/*
 * Polls the device's online state every 15 seconds in keyboard mode and acts only when it differs
 * from the last poll. The badge then follows the new state, and a return to online also closes the
 * no-connection popup if that is on top of the screen stack.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Help;

/// <summary>In keyboard mode, a badge that shows while the network is down.</summary>
sealed class OfflineIndicator : Component
{
    const string Popup = "NoInternetConnectionErrorPopup";

    readonly Node wifiObject = Ui.RoundIcon("No_Wifi", Hue.Coral, "icons/wifi-off", 44).Hidden();
    /// <summary>
    /// Starts as online, so the first poll, after 4 seconds, changes nothing unless the device is
    /// offline.
    /// </summary>
    bool storeLastStatus = true;

    public static Node Build()
    {
        var indicator = new OfflineIndicator();
        return Node.Group("OfflineIndicator", indicator.wifiObject.At(-10, -150)).At(Anchor.BottomRight, -24, 184)
            .With(indicator);
    }

    protected override void Started()
    {
        if (KeyboardNavigationController.isKeyBoardNavigation)
            Every(15, CheckInternetConnection, firstAfter: 4);
    }

    void CheckInternetConnection()
    {
        if (storeLastStatus == Stage.Device.IsOnline)
            return;
        storeLastStatus = Stage.Device.IsOnline;
        wifiObject.IsActive = !storeLastStatus;
        if (!storeLastStatus || !StackManager.Instance.IsOnTop(Popup))
            return;
        InputController.Instance.DisableInputForDelay(0.5f);
        StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
    }
}
