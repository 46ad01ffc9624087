using TovikWords.Game.Core;
using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Rewards.Worksheets;

/// <summary>The five worksheets. The first comes with the app; one pack holds the rest, each available once asked for.</summary>
public sealed class worksheetController : Singleton<worksheetController>
{
    public const int Count = 5;

    const int FreeWorksheet = 1;
    const string PackName = "worksheet_all";

    readonly Signal<int, bool> downloadCompleted = new();
    readonly FetchedIds lstManuallyDownloaded = new("WorksheetBundleDownloadDataDetails");
    readonly HashSet<int> available = [FreeWorksheet];
    readonly HashSet<int> fetching = [];
    ContentPack? pack;

    /// <summary>A fetch that the tab asked for has ended: the worksheet, and whether it arrived.</summary>
    public static Signal<int, bool> OnWorksheetDownloadCompleted => Instance.downloadCompleted;

    public int currentlyZoomWorksheet { get; set; } = FreeWorksheet;

    public bool isWorksheetBundleDownloaded(int WorksheetID) => available.Contains(WorksheetID);

    public bool isWorksheetBundleDownloading(int WorksheetID) => fetching.Contains(WorksheetID);

    /// <summary>The whole page of a worksheet that is available.</summary>
    public Node BuildPage(int id) => id == FreeWorksheet
        ? WorksheetPage.Build(
            Picture.Load("worksheets/worksheet_1"),
            File.ReadLines(Path.Combine(Stage.Options.ContentFolder, "worksheets", "worksheet_1.tsv")))
        : WorksheetPage.Build(pack!.LoadPicture($"worksheet_{id}"), File.ReadLines(pack.PathOf($"worksheet_{id}.tsv")!));

    /// <summary>Starts a fetch, unless this worksheet's is running. It goes on whatever becomes of the tab.</summary>
    public void DownloadAssetFromServer(int assetBundleId)
    {
        if (fetching.Add(assetBundleId))
            Run(Fetch, assetBundleId);
    }

    protected override void Started() => Run(ReloadQuietly);

    IEnumerator<Wait> Fetch(int id)
    {
        AllInOneAssetBundleManager.Instance.downloadingProgress = 0;
        if (pack is null)
            yield return Wait.For(LoadPack());
        if (pack is not null)
        {
            lstManuallyDownloaded.Record(id);
            available.Add(id);
        }

        fetching.Remove(id);
        downloadCompleted.Raise(id, pack is not null);
    }

    IEnumerator<Wait> ReloadQuietly()
    {
        var listed = Enumerable.Range(1, Count).Where(id => id != FreeWorksheet && lstManuallyDownloaded.Contains(id)).ToList();
        if (listed.Count == 0)
            yield break;
        yield return Wait.For(LoadPack());
        yield return 1.5f;
        if (pack is not null)
            available.UnionWith(listed);
    }

    IEnumerator<Wait> LoadPack() =>
        AllInOneAssetBundleManager.Instance.DownloadBundleFromCache(PackName, (_, arrived) => pack ??= arrived);
}
