/*
 * Lays out a card for each certificate in a grid and turns taps on it into zooming, downloading,
 * sharing or printing. Downloads, shares and prints go through AskGrownUp, which keeps the action
 * in waitingForGate and either runs it after a delay or opens the gate, whose Passed signal leads
 * to OnGatePassed. The manager runs the fetch itself; this tab follows it through progress and
 * hears of its end in OnCertificateBundleDownloadCompletedEvent.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Rewards.Certificates;

/// <summary>The showcase's certificate tab. Fetching, sharing and printing pass the grown-up gate once a visit.</summary>
public sealed class certificateScreen : Component
{
    static readonly Vector2 Extent = new(970, 440);

    readonly List<CertificateItem> items = [.. CertificatesManager.lstCertificates.Select(each => new CertificateItem(each.id))];
    readonly Node certificateContainer = Node.Area("certificateContainer", Extent.X, Extent.Y).With(
        new GridLayout { Columns = 3, CellSize = new Vector2(314, 214), Spacing = new Vector2(12, 10), AlignsLastRow = true });

    /// <summary>
    /// Uses this component as its clock, so it is made in the constructor; a field initialiser
    /// cannot refer to this.
    /// </summary>
    readonly FetchProgress<CertificateItem> progress;
    Action? waitingForGate;

    certificateScreen() => progress = new(this, items, id => Manager.isCertificateBundleDownloading(id));

    static CertificatesManager Manager => CertificatesManager.Instance;

    /// <summary>The tab's content, which fills its parent.</summary>
    public static Node Build() => new certificateScreen().BuildTab();

    internal static void OpenInShowcase()
    {
        MainMenu.Instance!.isShowCertificateTab = true;
        StackManager.Instance.SpawnUIScreen(CertificatesManager.Showcase);
    }

    protected override void Enabled()
    {
        Manager.isOnceParentOpen = false;
        Listen(CertificatesManager.OnCertificateDownloadCompleted, OnCertificateBundleDownloadCompletedEvent);
        Listen(GrownUpGate.Passed, OnGatePassed);
        // A fetch outlives the tab, so one still running is picked up again here. With none
        // running, Find gives null, and Follow(null) still refreshes all the cards.
        progress.Follow(items.Find(item => Manager.isCertificateBundleDownloading(item.Id)));
    }

    protected override void Started() => StoredSettings.Current.Set("IsCertUnlockNotification", -1);

    protected override void Disabled() => CancelAllCalls();

    protected override void Update()
    {
        // The smaller ratio keeps the whole grid in view without distorting it: a parent of 485 by
        // 440 gives 0.5 and 1, so the grid is drawn at half size.
        var room = Node.Size / Extent;
        certificateContainer.Scaled(MathF.Min(room.X, room.Y));
    }

    static void showGrowUpScreen() => GrownUpGate.Open(ConstantData.ScreenToOpen.certificate);

    static void onZoomButtonClick(CertificateItem item)
    {
        if (!Taps.Accept(item.Certificate_image, lockFor: 0.5f, TapFeel.Bare))
            return;
        AudioManager.Instance.PlayButtonClickSound();
        CertificateZoomPopup.Open(item.Id);
    }

    Node BuildTab()
    {
        var newest = CertificateNotices.LastUnlocked;
        // The newest unlocked certificate leads, then the other unlocked ones, then the locked.
        // OrderBy is stable, so ties stay in id order: with 2 and 4 unlocked and 4 the newest, the
        // cards run 4, 2, 1, 3, 5.
        foreach (var item in items.OrderBy(item => !Manager.isCertificateUnlock(item.Id) ? 2 : item.Id == newest ? 0 : 1))
        {
            item.Certificate_image.OnClick(() => onZoomButtonClick(item));
            item.Btn_Download.OnClick(() => onDownloadButtonClick(item));
            item.Bn_Share.OnClick(() => OnSendClick(item, toPrinter: false));
            item.Bn_Print.OnClick(() => OnSendClick(item, toPrinter: true));
            certificateContainer.Add(item.Root);
        }

        return Node.Fill("certificateScreen", certificateContainer).With(this);
    }

    void onDownloadButtonClick(CertificateItem item)
    {
        if (InputController.canInput && AllInOneAssetBundleManager.CanFetchOrSayWhyNot() && progress.Fetching is null
            && Taps.Accept(item.Btn_Download, 0.5f))
            AskGrownUp(() => startDownloadCertificate(item), delayOncePassed: 0.6f);
    }

    void OnSendClick(CertificateItem item, bool toPrinter)
    {
        // The name is typed in the zoom popup.
        if (CertificateScript.ChildName.Length == 0)
            onZoomButtonClick(item);
        else if (Taps.Accept(toPrinter ? item.Bn_Print : item.Bn_Share, lockFor: 0.9f))
            AskGrownUp(() => CertificateScript.Build(item.Id).Send(toPrinter), delayOncePassed: 0);
    }

    void AskGrownUp(Action action, float delayOncePassed)
    {
        // Stored before the gate opens, because OnGatePassed has nothing else to tell it what was
        // asked for.
        waitingForGate = action;
        if (Manager.isOnceParentOpen)
            After(delayOncePassed, action);
        else
            After(0.2f, showGrowUpScreen);
    }

    void OnGatePassed(ConstantData.ScreenToOpen target)
    {
        // The signal carries the screen that the gate was opened for, and passes meant for others
        // must not run this tab's action.
        if (target != ConstantData.ScreenToOpen.certificate)
            return;
        Manager.isOnceParentOpen = true;
        waitingForGate?.Invoke();
    }

    void startDownloadCertificate(CertificateItem item)
    {
        // Checked again although the tap was checked, since the connection may have gone, or
        // another fetch begun, while the grown-up was at the gate.
        if (!AllInOneAssetBundleManager.CanFetchOrSayWhyNot() || progress.Fetching is not null)
            return;
        // Following comes first, so that even a fetch that ends at once has its completion handled
        // afterwards and leaves no card marked as fetching.
        progress.Follow(item);
        Manager.DownloadAssetFromServer(item.Id, isFromPatch: false);
    }

    void OnCertificateBundleDownloadCompletedEvent(int CurrentId, bool isSuccessfullyDownload)
    {
        // The cards are refreshed whether or not the art arrived, but the zoom popup opens only if
        // the child is still looking at the showcase.
        progress.Follow(null);
        if (isSuccessfullyDownload && StackManager.Instance.IsOnTop(CertificatesManager.Showcase))
            CertificateZoomPopup.Open(CurrentId);
    }
}
