/*
 * Shows the worksheet cards and turns taps into a fetch or a zoomed page. Build ties each card's
 * picture and button to the two click methods, and a fetch started there ends in
 * OnworksheetBundleDownloadCompletedEvent, raised by worksheetController. The controller owns the
 * fetch and knows what is available, while progress follows the card this tab is waiting for.
 * Closing the tab therefore ends the following but not the fetch, and Enabled picks it up again.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Links;

namespace TovikWords.Game.Rewards.Worksheets;

/// <summary>The worksheets tab of the parents' area. It follows one fetch at a time.</summary>
public sealed class Setting_Worksheet : Component
{
    readonly List<WorksheetCard> lstWorkSheetObject =
        [.. Enumerable.Range(1, worksheetController.Count).Select(id => new WorksheetCard(id))];

    readonly FetchProgress<WorksheetCard> progress;

    /// <summary>
    /// Assigned here because a field initializer cannot refer to this object or its list of cards.
    /// </summary>
    Setting_Worksheet() =>
        progress = new(this, lstWorkSheetObject, id => worksheetController.Instance.isWorksheetBundleDownloading(id));

    public static ScreenEntry Screen { get; } =
        new("WorksheetContent", () => new Setting_Worksheet().Build()) { Kind = ScreenKind.Overlay };

    protected override void Enabled()
    {
        StoredSettings.Current.Set("IsWorksheetScreenOpen", 1);
        Listen(worksheetController.OnWorksheetDownloadCompleted, OnworksheetBundleDownloadCompletedEvent);
        // Find gives null when no card's worksheet is being fetched, and then no card is followed.
        progress.Follow(lstWorkSheetObject.Find(card => worksheetController.Instance.isWorksheetBundleDownloading(card.Id)));
    }

    protected override void Disabled() => progress.Stop();

    static void Click()
    {
        Setting_Panel_New.Instance?.BtnClickRingParticle();
        Setting_Panel_New.Instance?.onButtonClickSoundForSetting();
    }

    static void onPintrestButtonClick()
    {
        Click();
        ShopController.OpenExternalURL(Publisher.Current.ColouringPages);
    }

    static Node Explanation()
    {
        // Without an address the button is left out, and the heading and hint shift down from 82
        // to 56 and from 14 to -14 to use its space. So onPintrestButtonClick can count on an
        // address.
        var hasWebsite = Publisher.Current.ColouringPages is not null;
        return Node.Area("About", 268, 216,
            Node.Label("Heading", ParentsUi.Say("txtWorksheetsHeading"), new TextStyle(28, Hue.Blue.Outline), 250)
                .At(0, hasWebsite ? 82 : 56),
            ParentsUi.Note("Hint", ParentsUi.Say("txtWorksheetsHint"), 244, 92).At(0, hasWebsite ? 14 : -14),
            hasWebsite
                ? Ui.TextButton("Btn_ColouringPages", Hue.Pink, ParentsUi.Say("txtWorksheetsWebsite"), 256, 64).At(0, -72)
                    .OnTap(onPintrestButtonClick, lockFor: 0.5f, feel: TapFeel.Silent)
                : null);
    }

    Node Build()
    {
        foreach (var card in lstWorkSheetObject)
        {
            card.worksheetImage.OnClick(() => onZoomButtonClick(card));
            card.Btn_Download.OnClick(() => onDownloadButtonClick(card));
        }

        // Five cards and the explanation make six cells, which fill two rows of three.
        List<Node> cells = [.. lstWorkSheetObject.Select(card => card.Root), Explanation()];
        return Node.Fill(Screen.Name, Node.Grid("tran_ColoringPage", 3, new Vector2(268, 216), new Vector2(14, 18), cells))
            .With(this, new SettingCanvasAnimation(cells));
    }

    void onZoomButtonClick(WorksheetCard card)
    {
        if (card.IsAvailable)
        {
            Click();
            progress.Follow(progress.Fetching);
            WorksheetZoomPopup.Open(card.Id);
        }
        else if (progress.Fetching is null)
        {
            onDownloadButtonClick(card);
        }
    }

    void onDownloadButtonClick(WorksheetCard card)
    {
        if (AllInOneAssetBundleManager.CanFetchOrSayWhyNot() && progress.Fetching is null)
        {
            Click();
            // Followed before the fetch starts: once the pack is loaded a fetch has nothing to
            // wait for, and the Follow(null) at its end must come after this call, or the card
            // would stay marked as fetching.
            progress.Follow(card);
            worksheetController.Instance.DownloadAssetFromServer(card.Id);
        }
    }

    void OnworksheetBundleDownloadCompletedEvent(int CurrentId, bool isSuccessfullyDownload)
    {
        // Done for a failed fetch too, since both click methods refuse a new one while a card is
        // followed.
        progress.Follow(null);
        if (isSuccessfullyDownload)
            WorksheetZoomPopup.Open(CurrentId);
    }
}
