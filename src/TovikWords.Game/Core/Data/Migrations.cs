/*
 * Upgrades stored data through a table of versioned steps. SetPatchDateAfterLoadUserData selects
 * the steps above the stored version, applies their device settings, then runs their child changes
 * on each readable child, and stores the new version last. On a first launch MarkFirstStart has to
 * come before it, so that no step is due.
 */
namespace TovikWords.Game.Core.Data;

/// <summary>Brings the children's files and the stored settings of earlier versions up to date.</summary>
public static class Migrations
{
    /// <summary>
    /// Must not be lower than the last step's version, or that step would stay due at each launch.
    /// </summary>
    public const int CurrentGameVersionCode = 19;

    const string VersionSetting = "CurrentGameVersionCode";

    /// <summary>
    /// These shared values have to stay above Steps, since static fields are initialised in the
    /// order they are written.
    /// </summary>
    static readonly (string, int) NewUser = ("isNewUser", 1);
    static readonly (string, int) FunModeUnseen = ("NewFunModeHasSeenInPopup", 0);
    static readonly (string, int)[] RoomUnseen = [("isNewTovikRoomAvilable", 0), ("isnewTovikRoomOpened", 0)];

    /// <summary>
    /// Steps run in this order, so a later one overwrites a setting that an earlier one also sets.
    /// </summary>
    static readonly Step[] Steps =
    [
        new(2, ["IsLearnInSequence", "IsLearnInUpperCase"], []),
        new(3, ["isOurStory", "isShopIcon"], []),
        new(4, ["IsYouTubebtn"], []),
        new(5, [], [("SettingPanelLaunchCount", 1), ("NextAutoStarPopUpLaunchCount", 2)]),
        new(6, ["isTovikRoom"], []),
        new(7, [], [("StickerEvent", 0), ("StickerEventGamePlay", 0)]),
        new(8, [], [.. RoomUnseen, ("NewCatActivity", 0)]),
        new(11, [], [.. RoomUnseen, ("ISTovikGardenOpen", 0)]),
        new(12, [], [("isUFOModeOpened", 0), NewUser]),
        new(13, ["isUFOModeVisible", "isWordSearchModeVisible"], [("isWordSearchModeOpened", 0), NewUser]),
        new(14, ["isFunModeVisible"], [NewUser]),
        new(16, [], [NewUser, FunModeUnseen]),
        new(17, ["isCertificateOpen"], [("isCertificateAdded", 1)], Add_CertificateData),
        new(18, [], [NewUser, FunModeUnseen]),
        new(19, [], [NewUser, ("isFlashCardsModeOpened", 1)]),
    ];

    /// <summary>A new installation has nothing to migrate, and no news to be told.</summary>
    public static void MarkFirstStart(StoredSettings settings)
    {
        // A version that is already stored is kept.
        if (!settings.Has(VersionSetting))
            settings.Set(VersionSetting, CurrentGameVersionCode);
        foreach (var key in (string[])["NewCatActivity", "CatBadgeHouse", "CatBadgeBowl", "NewFunModeHasSeenInPopup"])
            settings.Set(key, 1);
    }

    /// <summary>The version moves on only once every readable child has been saved, so a full disk means another try.</summary>
    public static void SetPatchDateAfterLoadUserData(Profiles profiles, StoredSettings settings, Action<string> log)
    {
        var version = settings.GetInt(VersionSetting);
        log($"getLastVersionCode {version}");
        // With 16 stored, steps 17, 18 and 19 are due; with 19, none.
        var due = Array.FindAll(Steps, step => version < step.Version);
        foreach (var (key, value) in due.SelectMany(step => step.Device))
            settings.Set(key, value);

        var isSaved = true;
        // Spares reading the other children's files when only settings change. Only ChildKeys
        // count here, so a step with an Also needs a key too, as step 17 has.
        if (due.Any(step => step.ChildKeys.Length > 0))
        {
            foreach (var child in profiles.Others.Prepend(profiles.Current))
                isSaved &= Upgrade(child, due);
        }

        if (isSaved)
            settings.Set(VersionSetting, CurrentGameVersionCode);
    }

    static bool Upgrade(ChildDocument child, Step[] steps)
    {
        foreach (var step in steps)
        {
            Array.ForEach(step.ChildKeys, child.AddNumber);
            step.Also?.Invoke(child);
        }

        // Saves at once rather than soon, because the caller needs the result to decide whether
        // the version may move on.
        return child.Save();
    }

    static void Add_CertificateData(ChildDocument child)
    {
        Array.ForEach(["1", "2", "3", "4", "5"], child.AddCertificate);
        child.AddText("CertificateChildName");
    }

    /// <param name="Version">Data older than this needs the step.</param>
    sealed record Step(int Version, string[] ChildKeys, (string Key, int Value)[] Device, Action<ChildDocument>? Also = null);
}
