/*
 * Shows one certificate in a PaperViewer and sends it to be shared or printed once the grown-up
 * gate has been passed. Open stores the id and spawns the screen, whose card is built from that
 * id. Request sends at once if the gate was passed before; otherwise it opens the gate and leaves
 * the sending to the listener in Enabled.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Rewards.Capture;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Rewards.Certificates;

/// <summary>One certificate at full size, to be named, shared and printed.</summary>
public sealed class CertificateZoomPopup : Component
{
    internal const string ScreenName = "CertificateZoomPopup";

    readonly PaperViewer viewer = new();
    /// <summary>
    /// Reads the id during construction, so it must be stored before the screen is spawned, as Open
    /// does.
    /// </summary>
    readonly CertificateScript card = CertificateScript.Build(Manager.currentlyZoomCertificate);
    /// <summary>
    /// Keeps the choice of button while the gate is open: true for print, false for share.
    /// </summary>
    bool isPrintWaiting;

    public static ScreenEntry Screen { get; } = new(ScreenName, () => new CertificateZoomPopup().Build())
    {
        BackRule = stack =>
        {
            stack.PopAndDestroy();
            stack.EventFireForScreenChange(false);
        },
    };

    static CertificatesManager Manager => CertificatesManager.Instance;

    public static void Open(int certificateID)
    {
        Manager.currentlyZoomCertificate = certificateID;
        StackManager.Instance.SpawnUIScreen(ScreenName);
    }

    protected override void Enabled() => Listen(GrownUpGate.Passed, target =>
    {
        // The event carries the target the gate was opened for, and only this screen's own may set
        // off a send.
        if (target != ConstantData.ScreenToOpen.certificateFullScreen)
            return;
        Manager.updteSessionCount();
        // Held by the manager rather than the popup, so a certificate zoomed later skips the gate
        // too.
        Manager.isOnceParentOpen = true;
        card.Send(isPrintWaiting);
    });

    static void showGrowUpScreen() => GrownUpGate.Open(ConstantData.ScreenToOpen.certificateFullScreen);

    Node Build()
    {
        viewer.Sheet.Add(card.Node);
        viewer.Close.OnTap(onBacktnClick, lockFor: 0.9f);
        viewer.Share.OnTap(() => Request(toPrinter: false), lockFor: 0.9f);
        viewer.Share.IsActive = GameDataManager.Instance.IsNativeShareEnable;
        viewer.Print.OnTap(() => Request(toPrinter: true), lockFor: 0.9f);
        viewer.Print.IsActive = GameDataManager.Instance.IsNativePrintEnable;
        return viewer.Build(ScreenName).With(this);
    }

    void onBacktnClick()
    {
        MainMenu.Instance?.Notices.showCertificateAfterZoomPopup();
        StackManager.Instance.GoBackFrom(Node);
    }

    void Request(bool toPrinter)
    {
        isPrintWaiting = toPrinter;
        if (Manager.isOnceParentOpen)
            card.Send(toPrinter);
        else
            After(toPrinter ? 0.6f : 0.2f, showGrowUpScreen);
    }
}
