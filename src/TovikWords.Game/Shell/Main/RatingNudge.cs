using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Shell.Main;

/// <summary>The main screen's share of asking for a rating.</summary>
static class RatingNudge
{
    /// <summary>Readies the parents' prompts for this launch; true when a hand should point at the parents' button.</summary>
    public static bool ShouldPointAtSettings(int launch)
    {
        var settings = StoredSettings.Current;
        var dislikes = settings.GetInt("DisLikeCounter");
        if (launch >= settings.GetInt("ShowEnjoyingGamePopupInSettingScreen", 2) && dislikes <= 1
            && GameDataManager.Instance.IsRateUsFlowEnable)
        {
            settings.Set("isDislikeHandRateUs", 0);
            settings.Set("IsRateUsHandShow", 0);
            settings.Set("ShowRateUsPopupInSettingScreen", 0);
        }

        return launch % 2 == 0 && dislikes == 0 && settings.GetInt("RateUsDone") == 0
            && settings.GetInt("SettingPanelLaunchCount") == 0;
    }
}
