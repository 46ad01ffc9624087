using TovikWords.Game.Core;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents.Links;

namespace TovikWords.Game.Parents.Rating;

/// <summary>
/// Leads a parent who likes the app to the store, once. A desktop has no in-app review sheet to request, so the store page
/// stands in for it, and only ever in answer to something that the parent did.
/// </summary>
public sealed class NativeReview_Manager : Singleton<NativeReview_Manager>
{
    public const string ParentsArea = "Setting_ScreenNew";
    public const string StorePrompt = "RateForGame";

    public static bool IsReviewFlowCompleted => StoredSettings.Current.GetInt(RatingSettings.IsReviewFlowCompleted) == 1;

    /// <summary>In this country the app asks with a prompt of its own before it opens the store.</summary>
    public static bool UsesStorePrompt => ShopController.Instance.detectedCountryCode == "IN";

    public static bool IsInParentsArea => StackManager.Instance.OpenScreens.Contains(ParentsArea);

    static bool IsReviewDue =>
        GameDataManager.Instance.IsRateUsFlowEnable && StoredSettings.Current.GetInt(RatingSettings.ShouldShowNativeReview) == 1;

    public static void CompleteFlow() => StoredSettings.Current.Set(RatingSettings.IsReviewFlowCompleted, 1);

    public static void OpenStorePrompt()
    {
        if (StorePage.IsOffered && !StackManager.Instance.OpenScreens.Contains(StorePrompt))
            StackManager.Instance.SpawnUIScreen(StorePrompt);
    }

    public void DisplayReviewConditions(float delay, bool isFromButtonClick)
    {
        if (!StorePage.IsOffered || !(isFromButtonClick || (IsReviewDue && !IsReviewFlowCompleted)))
            return;
        if (!UsesStorePrompt)
        {
            Stop(ShowNativeReview);
            if (isFromButtonClick)
                Run(ShowNativeReview, delay);
            return;
        }

        CompleteFlow();
        if (isFromButtonClick)
            ShopController.OpenExternalURL(ConstantData.RATE_US);
        else
            OpenStorePrompt();
    }

    /// <summary>What follows five stars, unless the parent has handed the app back to the child by then.</summary>
    public IEnumerator<Wait> ShowNativeReviewAfterDelay(float delay)
    {
        yield return delay;
        if (IsInParentsArea && GameDataManager.Instance.IsInternetAvailable())
            DisplayReviewConditions(0, isFromButtonClick: !UsesStorePrompt);
    }

    IEnumerator<Wait> ShowNativeReview(float delay)
    {
        yield return delay;
        if (!IsReviewDue)
            yield break;
        CompleteFlow();
        ShopController.OpenExternalURL(ConstantData.RATE_US);
    }
}
