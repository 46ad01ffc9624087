/*
 * Announces a new certificate over the main menu and points at the button that leads to it. Build
 * draws a board with the certificate's preview, then adds a container with turning rays, a copy of
 * the showcase button and a pointing hand. Started clears the pending notices and decides whether
 * the hand shows, and Update keeps the container over the real button. A tap on the preview or on
 * the container goes to onCollectClick.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Rewards.Certificates;

/// <summary>Darkens the main screen but for its showcase button, where the new certificate is waiting.</summary>
public sealed class CertificateGotMainScreenMaskPopup : Component
{
    const string HelpShownKey = "isOnceCertificateHelpShow";

    /// <summary>
    /// Taken once at construction, so the preview and the tap speak of the same certificate even if
    /// Announced changes meanwhile.
    /// </summary>
    readonly int id = CertificatesManager.Announced;
    /// <summary>
    /// Needs a live main menu with a node of this name: First throws when there is none.
    /// </summary>
    readonly Node showcaseButton = MainMenu.Instance!.Node.Descendants().First(node => node.Name == "Btn_showcase");
    readonly Node maskContainer = Node.Area("maskContainer", 110, 110);
    readonly Node hand = Ui.HelpHand("badge");

    public static ScreenEntry Screen { get; } =
        new("CertificateGotMaskPopup", () => new CertificateGotMainScreenMaskPopup().Build());

    protected override void Started()
    {
        var settings = StoredSettings.Current;
        settings.Set(CertificateNotices.OnMainScreen, 0);
        settings.Set(CertificateNotices.InGame, 0);
        // Must be read before the next line writes 1, or the hand would never show: a stored 0
        // shows it, and later popups find 1.
        hand.IsActive = settings.GetInt(HelpShownKey) == 0;
        settings.Set(HelpShownKey, 1);
        if (hand.IsActive)
            hand.Get<HelpHand>().ClickHint();
        Update();
    }

    protected override void Update() => maskContainer.CanvasPosition = showcaseButton.CanvasPosition;

    Node Build()
    {
        var rays = Node.Art("Rays", "certificates/rays").Sized(250, 250);
        maskContainer.Holding(
            rays.With(new Animator().Loop("Turn", 14, t => rays.Rotation = -360 * t)),
            showcaseButton.Clone().Named("Spotlit").At(0, 0),
            hand.At(44, -62));
        return Ui.Popup(LocalizationExtention.GetTextFromID("txtCertiUnlocked"), 690, 440,
                CertificateItem.Preview("Certificate", id).Scaled(1.3f).Rotated(-3).At(0, 34).OnTap(onCollectClick, after: 0.2f),
                Ui.Body("Hint", LocalizationExtention.GetTextFromID("txtCertiFindIt"), 500, 60).At(0, -136),
                Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close").At(Anchor.TopRight, -14, -14).OnTapGoBack(0, after: 0))
            .Holding(maskContainer.OnTap(onCollectClick, after: 0.2f))
            .With(this, new ExplicitKeyboardNavigation(maskContainer));
    }

    void onCollectClick()
    {
        // Only a popup on top collects: a second tap, or one that reached it under another screen, opens nothing.
        if (StackManager.Instance.PeekScreen() is not { } top || !Node.IsInside(top))
            return;
        // Closes this popup before the next screen is opened, so that it is not left beneath that
        // screen.
        StackManager.Instance.GoBackFrom(Node);
        if (CertificatesManager.checkCertificateFree(id))
            CertificateZoomPopup.Open(id);
        else
            certificateScreen.OpenInShowcase();
    }
}
