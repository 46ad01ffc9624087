/*
 * Builds one certificate's card and switches its parts to match the certificate's state. The
 * constructor puts the lock, the download button, the spinner and the share and print buttons in
 * one place at the right, and Refresh shows those that fit. ShowProgress changes only the
 * percentage, which is seen while Refresh has the spinner turned on. No tap handlers are attached
 * here, so the owner adds them through the public nodes.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Rewards.Certificates;

/// <summary>A certificate's place on the tab: locked, waiting for its art, fetching it, or ready.</summary>
sealed class CertificateItem : IFetchedCard
{
    const float SideX = 112;

    readonly Node name =
        Node.Label("certificate_name", "", new TextStyle(18, Palette.Ink) { Wraps = true, LineHeight = 1.05f }, 284, 40);
    readonly Node Lock_Icon = Ui.RoundIcon("Lock_Icon", Hue.Amber, "icons/lock", 60);
    readonly Node btn_Zoom_icon = Ui.RoundIcon("btn_Zoom_icon", Hue.Amber, "icons/zoom", 56);
    readonly Node per_icon = Node.Label("per_icon", "", new TextStyle(20, Palette.Ink), 64);
    readonly Node Icon_Downloding;

    public CertificateItem(int id)
    {
        Id = id;
        Certificate_image = Preview("Certificate_image", id).Scaled(0.8f).At(-39, 22)
            .Holding(btn_Zoom_icon.At(Anchor.TopRight, -16, -16));
        Icon_Downloding = Node.Group("Icon_Downloding", Ui.Spinner("Spinner"), per_icon.At(0, -42));
        Root = Ui.Card($"Certificate_{id}", CertificateTexts.HueOf(id), 314, 214,
            Certificate_image,
            name.At(0, -73),
            Lock_Icon.At(SideX, 22),
            Btn_Download.At(SideX, 22),
            Icon_Downloding.At(SideX, 34),
            Node.Column("Actions", 4, Bn_Share, Bn_Print).At(SideX, 22));
    }

    public int Id { get; }

    public Node Root { get; }

    public Node Certificate_image { get; }

    public Node Btn_Download { get; } = Ui.RoundButton("Btn_Download", Hue.Blue, "icons/download", 64);

    public Node Bn_Share { get; } = Ui.RoundButton("Bn_Share", Hue.Leaf, "icons/share", 64);

    public Node Bn_Print { get; } = Ui.RoundButton("Bn_Print", Hue.Blue, "icons/print", 64);

    /// <summary>A small likeness of a certificate, which needs no pack.</summary>
    public static Node Preview(string name, int id) => Node.Art(name, $"certificates/preview-{id}",
        Node.Label("Title", CertificateTexts.Title(id), Ui.Lettering(14, CertificateTexts.HueOf(id)), 108).At(31, 59));

    /// <param name="isFetching">The tab is waiting for this certificate's art.</param>
    public void Refresh(bool isFetching)
    {
        var (manager, data) = (CertificatesManager.Instance, GameDataManager.Instance);
        var isUnlocked = manager.isCertificateUnlock(Id);
        // Ready implies unlocked, which leaves four cases: locked shows the lock, unlocked without
        // art shows the spinner or the download button depending on isFetching, and ready allows
        // sharing and printing.
        var isReady = isUnlocked && manager.isCertificateBundleDownloaded(Id);

        name.Get<Text>().Value = isReady ? CertificateTexts.TaskDone(Id) : CertificateTexts.TaskToDo(Id);
        Certificate_image.Faded(isUnlocked ? 1 : 0.7f).Get<Image>().IsGrey = !isUnlocked;
        // The zoom icon and the tap go together, so a picture whose art is not there yet does not
        // react. The picture must carry a Button by now; this class adds none.
        Certificate_image.Get<Button>().IsInteractable = btn_Zoom_icon.IsActive = isReady;
        Lock_Icon.IsActive = !isUnlocked;
        Icon_Downloding.IsActive = isUnlocked && !isReady && isFetching;
        Btn_Download.IsActive = isUnlocked && !isReady && !isFetching;
        Bn_Share.IsActive = isReady && data.IsNativeShareEnable;
        // Unlike Share, Print also needs keyboard navigation to be off.
        Bn_Print.IsActive = isReady && data.IsNativePrintEnable && !KeyboardNavigationController.isKeyBoardNavigation;
    }

    /// <summary>
    /// Expects a percentage, not a fraction: 41.7 shows as "42%", while 0.417 would show as "0%".
    /// </summary>
    public void ShowProgress(float percent) => per_icon.Get<Text>().Value = $"{percent:0}%";
}
