using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents.Area;

namespace TovikWords.Game.Parents.Home;

static class HomeTaps
{
    /// <summary>The usual tap, with the ring and the click of the parents' area.</summary>
    public static bool Accept(Node pressed, float lockFor, TapFeel feel = TapFeel.Silent)
    {
        if (!Taps.Accept(pressed, lockFor, feel))
            return false;
        Setting_Panel_New.Instance?.BtnClickRingParticle();
        Setting_Panel_New.Instance?.onButtonClickSoundForSetting();
        return true;
    }

    public static void ShowNoInternet()
    {
        if (!StackManager.Instance.IsOnTop(AllInOneAssetBundleManager.NoInternetScreen))
            StackManager.Instance.SpawnUIScreen(AllInOneAssetBundleManager.NoInternetScreen);
    }
}
