/*
 * Holds the loading steps of the manager, one routine for each kind of pack. Modes, room and
 * garden go through Fetch, which returns no result: Register files the pack in
 * dictDownloadedBundles, and the routine looks there to learn whether it came. Banners and speech
 * call the loader directly, because their callbacks need the request or its arrival flag. Each
 * routine ends by raising a signal, on failure as well.
 */
using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Core.Content;

// Run these on the manager, so that a load outlives the screen that asked for it.
public sealed partial class AssetBundleManager
{
    const string SpeechSetting = "IsSpeechBundleDownloaded";
    /// <summary>
    /// While the speech setting holds this value, a network error in LoadSpeechBundle opens no
    /// popup.
    /// </summary>
    const int SilentFirstTry = -1;

    /// <summary>Loads one of the <see cref="ModeBundles"/>. One that is loaded already counts as a success.</summary>
    public IEnumerator<Wait> LoadModeBundle(OnDemandPack mode)
    {
        if (Loaded(mode.Name) is null)
        {
            // Set before the first wait, so that IsDue turns this mode down while its fetch is
            // running.
            mode.IsDownloadRequest = true;
            yield return Wait.For(Fetch(mode.Name));
        }

        var isLoaded = Loaded(mode.Name) is not null;
        yield return Wait.NextFrame;
        mode.OnDownload.Raise(isLoaded);
        // After a failure, only a mode that has never arrived is freed for IsDue to pick again.
        if (isLoaded)
            mode.NoteArrival();
        else if (!mode.HasEverArrived)
            mode.IsDownloadRequest = false;
    }

    /// <summary>Announces true only when this very load brought the room.</summary>
    public IEnumerator<Wait> LoadTovikRoomRevampBundle()
    {
        var room = TovikRoomRevampBundle;
        var hasArrived = false;
        if (Loaded(room.Name) is null)
        {
            room.IsDownloadRequest = true;
            if (!room.HasEverArrived)
                roomIcon.Raise(RoomIcon.Progress);
            yield return Wait.For(Fetch(room.Name));
            hasArrived = Loaded(room.Name) is not null;
        }

        yield return Wait.NextFrame;
        // Chosen before NoteArrival, so the icon goes by what was known before this load.
        if (!room.HasEverArrived)
            roomIcon.Raise(hasArrived ? RoomIcon.Alert : RoomIcon.Download);
        if (hasArrived)
            room.NoteArrival();
        else
            room.IsDownloadRequest = false;
        room.OnDownload.Raise(hasArrived);
    }

    /// <summary>Announces true only when this very load brought the garden.</summary>
    public IEnumerator<Wait> LoadTovikGardenBundle()
    {
        var garden = TovikGardenBundle;
        var hasArrived = false;
        if (Loaded(garden.Name) is null)
        {
            yield return Wait.For(Fetch(garden.Name));
            hasArrived = Loaded(garden.Name) is not null;
        }

        if (hasArrived)
            garden.NoteArrival();
        yield return Wait.NextFrame;
        garden.OnDownload.Raise(hasArrived);
    }

    public IEnumerator<Wait> LoadBannerBundle() =>
        GoogleAssetBundleManager.LoadAssetBundleCoroutine(IPackDelivery.Current.Request(BannerPack), (request, hasArrived) =>
        {
            Register(request.Pack);
            bannerStatus.Raise(hasArrived);
        });

    public IEnumerator<Wait> LoadSpeechBundle() =>
        GoogleAssetBundleManager.LoadAssetBundleCoroutine(IPackDelivery.Current.Request(SpeechPack), (request, hasArrived) =>
        {
            // Must come before the signal below, which reads the pack back out of the dictionary.
            Register(request.Pack);
            if (hasArrived)
                StoredSettings.Current.Set(SpeechSetting, 1);
            else if (request.Error == PackError.NetworkError && StoredSettings.Current.GetInt(SpeechSetting) != SilentFirstTry)
                StackManager.Instance.SpawnUIScreen(AllInOneAssetBundleManager.NoInternetScreen);
            speechStatus.Raise(downloadedSpeech);
        });

    IEnumerator<Wait> Fetch(string packName) => AllInOneAssetBundleManager.Instance.LoadDefaultAssetBundle(packName, Register);

    /// <summary>
    /// Ignores null, which stands for a failed fetch. If two loads bring the same pack, the first
    /// is kept and ReadAhead is not run for the second. The key is the pack's own Name, so Loaded
    /// finds it only under that name.
    /// </summary>
    void Register(ContentPack? pack)
    {
        if (pack is not null && dictDownloadedBundles.TryAdd(pack.Name, pack))
        {
            Stage.Log($"{pack.Name} added to dictDownloadedBundles");
            pack.ReadAhead();
        }
    }
}
