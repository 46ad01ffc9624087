namespace TovikWords.Game.Parents.Rating;

/// <summary>The device-wide settings in which the review flow keeps its state from launch to launch.</summary>
public static class RatingSettings
{
    /// <summary>1: lead to the store at the next chance.</summary>
    public const string ShouldShowNativeReview = "ShouldShowNativeReview";

    /// <summary>1: never ask again.</summary>
    public const string IsReviewFlowCompleted = "IsReviewFlowCompleted";

    /// <summary>The visit to the parents' area at which the stars open by themselves.</summary>
    public const string NextAutoStarPopUpLaunchCount = "NextAutoStarPopUpLaunchCount";

    public const string GivenNumberOfStar = "GivenNumberOfStar";

    /// <summary>1: fewer than five stars have been given at some time.</summary>
    public const string FromCallAtFive = "FromCallAtFive";

    public const string DisLikeCounter = "DisLikeCounter";

    /// <summary>1: the parent has gone to the store page by a rate button.</summary>
    public const string RateUsDone = "RateUsDone";

    /// <summary>Openings of the star popup; the odd ones are animated.</summary>
    public const string AlternateAnimation = "AlternateAnimation";

    /// <summary>The visit at which a parent who has been asked once is asked again.</summary>
    public const int SecondAskingVisit = 6;

    public static int CountUp(string key)
    {
        var count = StoredSettings.Current.GetInt(key) + 1;
        StoredSettings.Current.Set(key, count);
        return count;
    }

    /// <summary>Moves the next asking to a later visit, unless one has been set.</summary>
    public static void AskAgainLater()
    {
        if (StoredSettings.Current.GetInt(NextAutoStarPopUpLaunchCount) == 0)
            StoredSettings.Current.Set(NextAutoStarPopUpLaunchCount, SecondAskingVisit);
    }
}
