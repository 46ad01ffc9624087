using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Shell.Main;

/// <summary>Opens the certificate screens when a stored notice asks for them and the main screen is on top.</summary>
public sealed class MainMenuNotices : Component
{
    const string Showcase = "StickerScreen";
    const string UnlockPopup = "CertificateGotMaskPopup";
    const string TabNoticeKey = "IsCertUnlockNotification";

    bool IsOnTop => StackManager.Instance.IsOnTop(Node.Name);

    /// <summary>The full-screen certificate has closed; its tab follows unless the showcase is open already.</summary>
    public void showCertificateAfterZoomPopup()
    {
        if (StackManager.Instance.OpenScreens.Contains(Showcase))
            return;
        InputController.Lock(0.6f);
        After(0.5f, showCertificateScren);
    }

    /// <summary>
    /// Input waits for a notice that is due, or else only for the curtain, so that a child's first taps on the screen
    /// that the curtain uncovers are heard.
    /// </summary>
    internal void CheckOnReturn()
    {
        if (!IsOnTop)
            return;
        if (ScreenCatalogue.Has(UnlockPopup) && StoredSettings.Current.GetInt(TabNoticeKey, -1) != -1)
        {
            InputController.Lock(0.8f);
            After(0.7f, checkCertificateNotificateCondition);
        }
        else if (GameUIController.Instance.LoadingLeaves?.Get<LeafAnimation>().SecondsUntilOpen is > 0 and var covered)
        {
            InputController.Lock(covered);
        }
    }

    protected override void Enabled()
    {
        Listen(StackManager.OnScreenStatusUpdatedEvent, (_, _) => CheckOnReturn());
        Listen(GameUIController.Instance.BackFromGamePlay, backFromGamePlay);
    }

    void checkCertificateNotificateCondition()
    {
        if (!IsOnTop || StoredSettings.Current.GetInt(TabNoticeKey, -1) == -1)
            return;
        InputController.Lock(0.8f);
        After(0.7f, showCertificateScren);
        StoredSettings.Current.Set(TabNoticeKey, -1);
    }

    void showCertificateScren()
    {
        if (!IsOnTop)
            return;
        Node.Get<MainMenu>().isShowCertificateTab = true;
        StackManager.Instance.SpawnUIScreen(Showcase);
    }

    void backFromGamePlay()
    {
        Cancel(showCertificateUnlockPopup);
        if (CertificateNotices.IsDue(CertificateNotices.OnMainScreen))
            After(1, showCertificateUnlockPopup);
    }

    void showCertificateUnlockPopup()
    {
        if (IsOnTop && ScreenCatalogue.Has(UnlockPopup))
            StackManager.Instance.SpawnUIScreen(UnlockPopup);
    }
}
