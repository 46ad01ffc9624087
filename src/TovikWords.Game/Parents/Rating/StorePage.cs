using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents.Links;

namespace TovikWords.Game.Parents.Rating;

/// <summary>The page on which the app is rated.</summary>
public static class StorePage
{
    /// <summary>Without a page, nothing that leads to it is shown.</summary>
    public static bool IsOffered => GameDataManager.Instance.IsRateUsFlowEnable && Publisher.Current.StorePage is not null;

    public static void OpenRateUS(this StackManager _)
    {
        if (!IsOffered || !ShopController.OpenExternalURL(ConstantData.RATE_US))
            return;
        StoredSettings.Current.Set(RatingSettings.RateUsDone, 1);
        StoredSettings.Current.Set(RatingSettings.ShouldShowNativeReview, 0);
    }
}
