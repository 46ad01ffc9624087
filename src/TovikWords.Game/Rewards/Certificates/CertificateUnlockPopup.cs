using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Rewards.Certificates;

/// <summary>Celebrates a new certificate over the game in which it was earned, for five seconds.</summary>
public sealed class CertificateUnlockPopup : Component
{
    readonly Node tovik = Cast.Tovik();

    public static ScreenEntry Screen { get; } = new("CertificateGetPopup", () => new CertificateUnlockPopup().Build())
    {
        BackRule = stack =>
        {
            InputController.Lock(2);
            stack.PopAndDestroy();
        },
    };

    protected override void Started()
    {
        StoredSettings.Current.Set(CertificateNotices.InGame, 0);
        InputController.Instance.EnableInput();
        AudioManager.Instance.audioSource.PlayOneShot(Sound.Load("effects/sparkle"));
        tovik.Get<Skeleton>().Play("Clapping", loop: true);
        Node.SpawnConfetti();
        After(5, CloseInvoke);
    }

    Node Build()
    {
        var id = CertificatesManager.Announced;
        var rays = Node.Art("Rays", "certificates/rays").Sized(400, 400);
        // A pale glow on the cream board, mostly behind the certificate: turned a degree at a time, fifteen times a second, it
        // turns as smoothly to the eye as at thirty, for half the painting, and in other frames than Tovik's claps.
        (rays.MovesEvery, rays.MovesBetweenPoses) = (4, true);
        rays.Get<Image>().IsSoft = true;
        var collect = Ui.TextButton("Btn_Collect", Hue.Leaf, GetTextFromID("txtCertiCollect"), 270, icon: "icons/star");
        return Ui.Popup(GetTextFromID("txtCertiUnlocked"), 720, 520,
                // The rays end within a circle inside their picture: cut to a square a little larger than it, each turn paints
                // that square again, rather than the wider one that the turned picture's clear corners sweep.
                Node.Area("RaysFrame", 412, 412, rays.With(new Animator().Loop("Turn", 24, t => rays.Rotation = -360 * t)))
                    .At(0, 58).Clipping(),
                CertificateItem.Preview("Certificate", id).Scaled(1.2f).Rotated(-3).At(0, 72),
                Node.Label("certificateNameTxt", CertificateTexts.TaskDone(id),
                    new TextStyle(32, Palette.Ink) { Wraps = true }, 500, 80).At(0, -88),
                collect.At(0, -174).OnTap(onCollectClick, after: 0.2f),
                tovik.At(-372, -282).Scaled(0.95f),
                Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close").At(Anchor.TopRight, -14, -14)
                    .OnTapGoBack(0.9f, after: 0.2f))
            .With(this, new ExplicitKeyboardNavigation(collect));
    }

    void onCollectClick()
    {
        CloseInvoke();
        certificateScreen.OpenInShowcase();
    }

    void CloseInvoke() => StackManager.Instance.GoBackFrom(Node);
}
