using TovikWords.Game.Parents.Rating;

namespace TovikWords.Game.Parents.Area;

public enum RatingPrompt
{
    None,
    Stars,
    Review,
}

/// <summary>Whether the settings page offers its rating row on this visit, and which prompt is due.</summary>
public readonly record struct SettingsRating(bool ShowsRow, RatingPrompt Prompt)
{
    /// <summary>0 while nothing has been asked, 1 when the review popup is due, 2 once it was shown.</summary>
    public const string ReviewState = "ShowRateUsPopupInSettingScreen";

    const string NextPromptLaunch = "ShowEnjoyingGamePopupInSettingScreen";
    const string RowRemoved = "RemoveRateUsInSettingScreen";
    const int LaunchesBetweenPrompts = 8;

    public static bool IsDisliked(StoredSettings settings) => settings.GetInt(RatingSettings.DisLikeCounter) > 1;

    /// <summary>Once for each visit: a prompt that falls due moves the next one on.</summary>
    public static SettingsRating Decide(StoredSettings settings, int launch)
    {
        var isDue = launch >= settings.GetInt(NextPromptLaunch, 2);
        if (IsDisliked(settings))
            return new(isDue, RatingPrompt.None);

        var mayAsk = launch >= 2 && settings.GetInt(RatingSettings.RateUsDone) == 0;
        if (mayAsk && isDue)
        {
            settings.Set(RowRemoved, 0);
            settings.Set(NextPromptLaunch, launch + LaunchesBetweenPrompts);
        }

        return new(settings.GetInt(RowRemoved) == 0, settings.GetInt(ReviewState) switch
        {
            0 when mayAsk && isDue => RatingPrompt.Stars,
            1 when mayAsk => RatingPrompt.Review,
            _ => RatingPrompt.None,
        });
    }
}
