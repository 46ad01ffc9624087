/*
 * Photographs the certificates, from being won to lying in the sticker screen, and the worksheets
 * of the parents' area, with and without a network. Certificates are earned by raising the success
 * event many times instead of playing. Both worksheet tours go through OpenWorksheets and differ
 * in what the download button brings up.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>The certificates and the worksheets.</summary>
public static class PaperTour
{
    public static void Certificates(GameDriver game, Shoot shoot)
    {
        game.WaitFor("MainScreen");
        game.Wait(1);
        // Fifty successes are reported for each of two certificates before the return from play is
        // raised, and the popup is awaited only after that.
        Succeed(certificate: 3, times: 50);
        Succeed(certificate: 1, times: 50);
        GameUIController.Instance.BackFromGamePlay.Raise();
        Visit("CertificateGotMaskPopup");
        game.Tap("maskContainer");
        Visit("CertificateZoomPopup");
        game.Key(Key.Escape);
        game.WaitFor("MainScreen");
        // This popup is spawned directly, and its collect button then leads to the sticker screen.
        StackManager.Instance.SpawnUIScreen("CertificateGetPopup");
        Visit("CertificateGetPopup");
        game.Tap("Btn_Collect");
        Visit("StickerScreen", "CertificateTab");

        // The name is needed where the picture should not be called after the screen, as with
        // CertificateTab on StickerScreen.
        void Visit(string screen, string? name = null)
        {
            game.WaitFor(screen);
            game.Wait(1);
            shoot(name ?? screen);
        }
    }

    public static void Worksheets(GameDriver game, Shoot shoot)
    {
        OpenWorksheets(game);
        shoot("WorksheetContent");
        game.Tap("WorkSheet_4/Btn_Download");
        game.WaitFor("worksheetZoomPopup");
        shoot();
    }

    /// <summary>On a machine whose packs come from a store that is out of reach.</summary>
    public static void Offline(GameDriver game, Shoot shoot)
    {
        // The network goes before the worksheets are opened, so the download tap meets
        // NoInternetConnectionErrorPopup.
        game.Device.IsOnline = false;
        OpenWorksheets(game);
        game.Tap("WorkSheet_4/Btn_Download");
        game.WaitFor("NoInternetConnectionErrorPopup");
        game.Wait(1);
        shoot();
    }

    public static void OpenWorksheets(GameDriver game)
    {
        game.OpenParentsArea();
        game.TapWhenReady("Btn_Worksheets");
        game.Wait(2);
    }

    /// <summary>Reports successes as a game does.</summary>
    public static void Succeed(int certificate, int times)
    {
        // Raises the event once per success, so a count of zero or less reports nothing.
        for (var i = 0; i < times; i++)
            GameplayEventScreenManager.Instance.Succeeded.Raise(certificate);
    }
}
