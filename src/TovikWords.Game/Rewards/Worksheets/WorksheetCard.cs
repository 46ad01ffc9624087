/*
 * Draws one worksheet's cell and switches it between three states: ready to download, being
 * fetched and available. Availability is not stored here; it is read from worksheetController each
 * time, so a change shows at the next Refresh.
 */
using TovikWords.Game.Kit;
using TovikWords.Game.Parents;

namespace TovikWords.Game.Rewards.Worksheets;

/// <summary>A worksheet's place on the tab: the page itself once it is available, and a sketch of it until then.</summary>
sealed class WorksheetCard : IFetchedCard
{
    const float PageScale = 0.23f;

    readonly Node DownloadPer = Node.Label("DownloadPer", "", new TextStyle(20, Palette.Ink), 70);
    readonly Node DownlodingProgress;
    Node? page;

    public WorksheetCard(int id)
    {
        Id = id;
        DownlodingProgress = ParentsUi.Card("DownlodingProgress", 132, 64,
            Ui.Spinner("Spinner", 36).At(-34, 2), DownloadPer.At(22, 2));
        // The download button and the progress card share one spot over the picture, so Refresh
        // keeps at most one of them active.
        Root = ParentsUi.Card($"WorkSheet_{id}", 268, 216,
            worksheetImage.At(0, 18),
            Node.Label("Name", ParentsUi.Say($"txtWorksheet{id}"), new TextStyle(22, Palette.Ink), 240).At(0, -80),
            Btn_Download.At(0, 12),
            DownlodingProgress.At(0, 12));
    }

    public int Id { get; }

    public Node Root { get; }

    public Node worksheetImage { get; } = Node.Area("worksheetImage", 230, 163);

    public Node Btn_Download { get; } = Ui.RoundButton("Btn_Download", Hue.Blue, "icons/download", 64);

    public bool IsAvailable => worksheetController.Instance.isWorksheetBundleDownloaded(Id);

    /// <param name="isFetching">The tab is waiting for this worksheet.</param>
    public void Refresh(bool isFetching)
    {
        DownlodingProgress.IsActive = !IsAvailable && isFetching;
        Btn_Download.IsActive = !IsAvailable && !isFetching;
        // Once built, the page is kept and later calls stop here. Until then each call renews the
        // picture, so the first one after the worksheet becomes available swaps the sketch for the
        // page.
        if (page is not null)
            return;
        worksheetImage.DestroyChildren();
        worksheetImage.Add(IsAvailable
            ? page = worksheetController.Instance.BuildPage(Id).Scaled(PageScale)
            : Node.Art("Preview", $"worksheets/preview-{Id}").Stretched());
    }

    /// <summary>
    /// Expects a percentage and not a fraction: 41.6 reads 42%.
    /// </summary>
    public void ShowProgress(float percent) => DownloadPer.Get<Text>().Value = $"{percent:0}%";
}
