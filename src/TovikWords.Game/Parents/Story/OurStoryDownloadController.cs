using TovikWords.Engine.Animation;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Parents.Links;

namespace TovikWords.Game.Parents.Story;

/// <summary>
/// Owns the story film. The game draws it itself, so it is here from the start; a film file fetched from the pack of the
/// same name stands in for it where the drawn one is left out.
/// </summary>
public sealed class OurStoryDownloadController : Singleton<OurStoryDownloadController>
{
    public const string PackName = "pellimoreeducation";
    const string FileName = "Pellimore-our-story-passion-project-kids-education.mp4";
    const string OldFileName = "InspirationBehindKidsApps.mp4";

    /// <summary>Once for each finished download: whether the film was written.</summary>
    public static Signal<bool> OnVideoDownloadCompleted => Instance.completed;

    /// <summary>From 0 to 1, while a download runs.</summary>
    public static Signal<float> OnVideoDownloadProcess => Instance.progress;

    readonly Signal<bool> completed = new();
    readonly Signal<float> progress = new();

    /// <summary>A download was asked for and has not failed since.</summary>
    public bool IsCalledFromDownload { get; private set; }

    public string videopath { get; private set; } = "";

    /// <summary>The drawn film; null leaves only the downloaded file.</summary>
    public IFilm? pellimoreeducation { get; set; } = new StoryFilm();

    public static void getYoutubeLink() => ShopController.OpenExternalURL(Publisher.Current.VideoChannel);

    /// <summary>Whether the story screen has something to show: the film is here, or the network is there to fetch it.</summary>
    public static bool CanPlayOrFetch => Instance.isVideoDownloadAtPath() || GameDataManager.Instance.IsInternetAvailable();

    public bool isVideoDownloadAtPath() => pellimoreeducation is not null || isVideoDownloadAtPathForShare();

    /// <summary>Whether a film file is on disk.</summary>
    public bool isVideoDownloadAtPathForShare() => videopath.Length > 0 && File.Exists(videopath);

    /// <summary>What the player shows: the drawn film, or for a fetched file a fresh copy of the same story.</summary>
    public IFilm? Film => pellimoreeducation ?? (isVideoDownloadAtPathForShare() ? new StoryFilm() : null);

    public void DownloadVideoFromServer()
    {
        if (IsCalledFromDownload)
            return;
        IsCalledFromDownload = true;
        if (!isVideoDownloadAtPath())
            Run(DownloadFromPack);
    }

    protected override void Started()
    {
        var folder = Stage.Device.DataFolder;
        videopath = Path.Combine(folder, FileName);
        var oldPath = Path.Combine(folder, OldFileName);
        try
        {
            if (File.Exists(oldPath) && !File.Exists(videopath))
                File.Move(oldPath, videopath);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            Stage.Log($"The story film could not be moved to its new name: {exception.Message}");
        }

        if (!isVideoDownloadAtPath())
            Run(DownloadFromPack);
    }

    IEnumerator<Wait> DownloadFromPack()
    {
        if (isVideoDownloadAtPath())
        {
            yield return Wait.NextFrame;
            yield break;
        }

        var request = IPackDelivery.Current.Request(PackName);
        Run(ReportProgress, request);
        yield return Run(GoogleAssetBundleManager.LoadAssetBundleCoroutine(request, Arrived));
        yield return Wait.NextFrame;
    }

    IEnumerator<Wait> ReportProgress(PackRequest request)
    {
        while (!request.IsDone)
        {
            progress.Raise(request.DownloadProgress);
            yield return 0.1f;
        }
    }

    void Arrived(PackRequest request, bool hasArrived)
    {
        if (hasArrived && request.Pack?.PathOf(PackName) is { } asset && Write(asset))
        {
            completed.Raise(true);
            return;
        }

        IsCalledFromDownload = false;
        completed.Raise(false);
    }

    /// <summary>Whole or not at all: the film is written beside its place and then renamed into it.</summary>
    bool Write(string asset)
    {
        try
        {
            AtomicFile.Write(videopath, File.ReadAllBytes(asset));
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            Stage.Log($"The story film could not be written: {exception.Message}");
            return false;
        }
    }
}
