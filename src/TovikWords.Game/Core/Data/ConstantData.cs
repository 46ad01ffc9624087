using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Core.Data;

/// <summary>App-wide flags: copies of the current child's switches, and choices that one screen leaves for the next.</summary>
public sealed partial class ConstantData : Singleton<ConstantData>
{
    /// <summary>The free megabytes needed before a room, garden or game pack is fetched.</summary>
    public const float storageReuiredTovikGarden = 500;

    const float WordListDelay = 1.5f;

    readonly Signal visibilityChanged = new();

    public enum ScreenToOpen
    {
        SettingScreen,
        MoreApps,
        OurStoryHelp,
        SelectGrade,
        OtherScreen,
        ShopScreen,
        Home,
        HomeYoutube,
        PlayStore,
        ShopStore,
        ShopStoreBook,
        HomeYoutubeVideo,
        WoodenToyStore,
        AboutUsReview,
        certificate,
        certificateFullScreen,
    }

    public enum LEARNTOSPELLMODE
    {
        Beginner,
        Intermediate,
    }

    public enum SENTENCEMODE
    {
        Beginner,
        Intermediate,
    }

    /// <summary>The switches have been read again, so the main screen's buttons may have to change.</summary>
    public static Signal OnVisibilityChanged => Instance.visibilityChanged;

    /// <summary>The app's store page; empty when there is none.</summary>
    public static string RATE_US => Publisher.Current.StorePage?.AbsoluteUri ?? "";

    /// <summary>Whether there are fewer than so many whole megabytes for packs. Shipped packs always have room.</summary>
    public static bool ISRunningLowMemory(float requiredSpace) => requiredSpace > IPackDelivery.Current.FreeBytes >> 20;

    public static DateTime TimeStampToDatetimeConverter(long timestampSeconds) =>
        DateTimeOffset.FromUnixTimeSeconds(timestampSeconds).LocalDateTime;

    public void CheckToggleStatus()
    {
        isMoreApps = IsZero("isMoreApps");
        isShopIcon = IsZero("isShopIcon");
        isOurStory = IsZero("isOurStory");
        isShowModeHint = IsZero("isShowModeHint");
        isLearnToSpellModeVisible = IsZero("isLearnToSpellModeVisible");
        isMemoryCardModeVisible = IsZero("isMemoryCardModeVisible");
        isStickyNotesModeVisible = IsZero("isStickyNotesModeVisible");
        isFillTheBlankModeVisible = IsZero("isFillTheBlankModeVisible");
        isTapTheWordModeVisible = IsZero("isTapTheWordModeVisible");
        isBingoModeVisible = IsZero("isBingoModeVisible");
        isSetenceModeVisible = IsZero("isSetenceModeVisible");
        isPopTheBubbleModeVisible = IsZero("isPopTheBubbleModeVisible");
        isFunModeVisible = IsZero("isFunModeVisible");
        isRandomSightWord = IsZero("isRandomSightWord");
        IsLearnInSequence = !IsZero("IsLearnInSequence");
        IsLearnInUpperCase = !IsZero("IsLearnInUpperCase");
        visibilityChanged.Raise();
    }

    protected override void Enabled() => Listen(GameDataManager.OnLoadUser, OnLoadUser);

    static bool IsZero(string setting) => GameDataManager.GetPrefsValueInt(setting) == 0;

    void OnLoadUser()
    {
        CheckToggleStatus();
        SighWordsFill.Instance.LoadXMLDataAfterDelay(WordListDelay);
    }
}
