/*
 * Keeps the loaded packs by name, looks up clips in them and decides when each pack is fetched.
 * Enabling starts two timers: one leads to words, letters and banners, and from there to room,
 * modes and garden; the other leads to speech. The loading routines put packs into the dictionary
 * and raise the signals declared here, while the pack properties look into the dictionary on each
 * read and so give null until a pack is registered. Static members go through Instance.
 */
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Core.Content;

/// <summary>The loaded packs, and the voice clips and banners in them.</summary>
public sealed partial class AssetBundleManager : Singleton<AssetBundleManager>
{
    public const string WordsPack = "englishsound_en";
    public const string LettersPack = "letterssound_en";
    public const string BannerPack = "moreappsbanner";
    public const string SpeechPack = "speechfounder";

    /// <summary>
    /// Carries the speech pack after each load of it, or null if there is still none.
    /// </summary>
    readonly Signal<ContentPack?> speechStatus = new();
    readonly Signal<RoomIcon> roomIcon = new();
    readonly Signal<bool> bannerStatus = new();

    public static Signal<ContentPack?> OnDownloadSpeechAssetBundle => Instance.speechStatus;

    /// <summary>Whether the banners of the maker's apps arrived, after each request for them.</summary>
    public static Signal<bool> OnBannerBundleDownloadStatus => Instance.bannerStatus;

    /// <summary>The one mark that the room button should show, while the room arrives for the first time.</summary>
    public static Signal<RoomIcon> OnTovikRoomIconChanged => Instance.roomIcon;

    public static ContentPack? downloadedBundle => Instance.Loaded(WordsPack);

    public static ContentPack? downloadedLettersBundle => Instance.Loaded(LettersPack);

    /// <summary>Packs are only ever added.</summary>
    public Dictionary<string, ContentPack> dictDownloadedBundles { get; } = [];

    public ContentPack? downloadedSpeech => Loaded(SpeechPack);

    public ContentPack? downloadedMoreAppsBannerBundle => Loaded(BannerPack);

    public OnDemandPack TovikRoomRevampBundle { get; } = new("tovikroomrewamp", "isNewTovikRoomAvilable");

    public OnDemandPack TovikGardenBundle { get; } = new("tovikgarden", "IsTovikgardenDownloaded");

    public OnDemandPack UFOModeBundle { get; } = new("ufomode", "isUFOModeAvailable");

    public OnDemandPack WordSearchModeBundle { get; } = new("wordsearchmode", "isWordSearchModeAvailable");

    public OnDemandPack TovikRunningModeBundle { get; } = new("tovikrunningmode", "isTovikRunningModeAvailable");

    public OnDemandPack TovikJumpingModeBundle { get; } = new("tovikjumpingmode", "isTovikJumpingModeAvailable");

    public OnDemandPack CrossWordModeBundle { get; } = new("crosswordmode", "isCrossWordModeAvailable");

    public OnDemandPack MonthsNameModeBundle { get; } = new("monthsnamemode", "isMonthsNameModeAvailable");

    /// <summary>
    /// Each read builds a new list around the same pack objects. Room and garden are absent because
    /// they have loading routines of their own.
    /// </summary>
    public IReadOnlyList<OnDemandPack> ModeBundles =>
    [
        UFOModeBundle, WordSearchModeBundle, TovikRunningModeBundle,
        TovikJumpingModeBundle, CrossWordModeBundle, MonthsNameModeBundle,
    ];

    /// <summary>The voice clip of a word or a prompt; null until the pack has arrived.</summary>
    public static Sound? LoadAudioFromAssetBundle(string clipName) => ClipFrom(downloadedBundle, clipName);

    public static Sound? LoadLettersFromAssetBundle(string clipName) => ClipFrom(downloadedLettersBundle, clipName);

    public ContentPack? Loaded(string packName) => dictDownloadedBundles.GetValueOrDefault(packName);

    public Sound? GetAssetBundleSoundForSpeech(string SoundName) => downloadedSpeech?.LoadClip(SoundName);

    /// <summary>When it is not, every call starts another fetch.</summary>
    public bool IsSpeechBundleDownloaded()
    {
        // Read before any fetch starts, so the call that starts one still returns false; the
        // outcome comes through OnDownloadSpeechAssetBundle.
        var isHeld = downloadedSpeech is not null;
        Stage.Log(isHeld ? "IsSpeechBundleDownloaded Not Null" : "IsSpeechBundleDownloaded Null");
        if (!isHeld && AllInOneAssetBundleManager.CanFetchPacks)
            Run(LoadSpeechBundle);
        return isHeld;
    }

    /// <summary>
    /// Counted from enabling, the first fetches start at 0.5 and speech at 2. Room, modes and
    /// garden follow at 0.5 + 1 = 1.5, or at 0.5 + 3 = 3.5 on a first start.
    /// </summary>
    protected override void Enabled()
    {
        After(0.5f, LoadSoundBundle);
        After(2, LoadBundleWithDelay);
    }

    /// <summary>
    /// Logs only a missing pack; what LoadClip gives for an unknown name is passed on without a
    /// log.
    /// </summary>
    static Sound? ClipFrom(ContentPack? pack, string clipName)
    {
        if (pack is null)
            Stage.Log($"ReturnClip= null {clipName}");
        return pack?.LoadClip(clipName);
    }

    /// <summary>
    /// A pack that has arrived before skips the network and memory tests, while a new one must pass
    /// both. Either is turned down once its request flag is set.
    /// </summary>
    static bool IsDue(OnDemandPack pack) => !pack.IsDownloadRequest && (pack.HasEverArrived || CanFetchNew());

    /// <summary>
    /// The garden's storage figure serves as the threshold for room and modes too.
    /// </summary>
    static bool CanFetchNew() =>
        AllInOneAssetBundleManager.CanFetchPacks && !ConstantData.ISRunningLowMemory(ConstantData.storageReuiredTovikGarden);

    /// <summary>
    /// These fetches run side by side, and the timer for the next group does not wait for them to
    /// finish.
    /// </summary>
    void LoadSoundBundle()
    {
        Run(Fetch, WordsPack);
        Run(Fetch, LettersPack);
        Run(LoadBannerBundle);
        After(GameDataManager.Instance.IsFirstStart ? 3 : 1, LoadTovikRoomGardenBundle);
    }

    void LoadTovikRoomGardenBundle()
    {
        if (IsDue(TovikRoomRevampBundle))
            Run(LoadTovikRoomRevampBundle);
        foreach (var mode in ModeBundles.Where(IsDue))
            Run(LoadModeBundle, mode);
        if (IsDue(TovikGardenBundle))
            Run(LoadTovikGardenBundle);
    }

    /// <summary>
    /// With no setting stored, this writes SilentFirstTry and fetches. With 1, left by an earlier
    /// arrival, it fetches again to load the pack. With anything else, such as the -1 left by a
    /// failed first try, it stops, and the fetch is left to IsSpeechBundleDownloaded.
    /// </summary>
    void LoadBundleWithDelay()
    {
        var settings = StoredSettings.Current;
        if (!settings.Has(SpeechSetting))
            settings.Set(SpeechSetting, SilentFirstTry);
        else if (settings.GetInt(SpeechSetting) != 1)
            return;
        Run(LoadSpeechBundle);
    }
}
