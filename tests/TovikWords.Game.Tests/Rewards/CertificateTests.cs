/*
 * Checks how certificates are earned, announced, named, shared, printed and fetched. Succeed
 * records successes for a numbered certificate, and the fiftieth unlocks it and makes two notices
 * due, one inside a game and one on the main screen. Launch waits for a settled main screen,
 * OpenTab puts the certificate tab on the screen stack, and PassGate answers the grown-up question
 * that stands before sharing, printing and downloading. Progress and notices belong to the current
 * child, so switching children changes what these checks see.
 */
using System.Globalization;
using SkiaSharp;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.WordBuilding.FillTheBlank;
using TovikWords.Game.Rewards.Certificates;
using static TovikWords.Dev.Gallery.Tours.PaperTour;

namespace TovikWords.Game.Tests.Rewards;

public class CertificateTests
{
    const string Zoom = "CertificateZoomPopup";

    static CertificatesManager Manager => CertificatesManager.Instance;

    [Fact]
    public void TheFiftiethSuccessUnlocksInEnglishWhateverTheCulture()
    {
        using var game = Launch();
        var culture = CultureInfo.CurrentCulture;
        // All twelve months are named "Juni", so a date written with the current culture would
        // give itself away whatever the month. The array needs thirteen entries, the last one
        // empty here. The saved culture is put back before the record is read.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { DateTimeFormat = { MonthNames = [.. Enumerable.Repeat("Juni", 12), ""] } };
        Succeed(2, times: 49);
        Succeed(6, times: 50);
        // Certificate 2 is one success short, and fifty successes of number 6 raise no in-game
        // notice either.
        Assert.False(Manager.isCertificateUnlock(2) || CertificateNotices.IsDue(CertificateNotices.InGame));
        Succeed(2, times: 3);
        CultureInfo.CurrentCulture = culture;

        // Certificate 2 is at index 1. It has had 52 successes by now, yet the record keeps the
        // count of 50 at which it was completed.
        var record = GameDataManager.Instance.getCurrentChildElements()[1];
        Assert.Equal(("June/2030", "50"), (record.Attribute("completeDate")!.Value, record.Attribute("completeCount")!.Value));
        Assert.True(CertificateNotices.IsDue(CertificateNotices.OnMainScreen));
        Assert.Equal(0, GameDataManager.GetPrefsValueInt("isCertificateOpen"));
    }

    [Fact]
    public void ASuccessInAGameIsAnnouncedAtNextAndAgainOnTheMainScreen()
    {
        using var game = Launch();
        // One success is left for the game played below to supply.
        Succeed(2, times: 49);
        game.OpenGame(FillTheBlank_GamePlay.Screen.Name);
        game.PlayUntilNext();
        game.Tap("NextButton");
        game.WaitFor("CertificateGetPopup");
        game.Wait(1);
        Assert.True(game.Shows("Completed 50 Mystery Letters"));
        // The popup goes away by itself and the game returns, without using up the notice for the
        // main screen.
        game.WaitFor(FillTheBlank_GamePlay.Screen.Name);
        game.LeaveGame();
        game.WaitFor("CertificateGotMaskPopup");
    }

    [Theory]
    [InlineData("Btn_FunMode")]
    [InlineData("TovikRoomBtn")]
    public void NothingOpensAboveOrBeneathAnAnnouncementThatArrivesJustAfterATap(string button)
    {
        using var game = Launch();
        game.ReachMainScreen();
        Succeed(1, times: 50);
        GameUIController.Instance.BackFromGamePlay.Raise();
        game.Wait(0.5f);
        // The tap falls between the event and the announcement's arrival, when the button's screen
        // and the announcement could both try to open.
        game.Tap(button);
        game.Wait(2);
        Assert.Equal(["CertificateGotMaskPopup", "MainScreen"], StackManager.Instance.OpenScreens);

        game.Tap("maskContainer");
        game.Tap("maskContainer");
        game.Wait(2);
        // A double tap on the announcement leaves two screens on the stack, so it opens no second
        // copy.
        Assert.Equal(2, StackManager.Instance.OpenScreens.Count());
    }

    [Fact]
    public void APendingAnnouncementSurvivesARestartAndWaitsForItsChild()
    {
        using var game = Launch();
        var owner = GameDataManager.CurrentActiveFile;
        Succeed(4, times: 50);
        game.Restart();
        game.WaitFor("MainScreen");
        // After the restart the main screen's notice is no longer due. The in-game one still is,
        // as the switch back to its owner shows further down.
        Assert.False(CertificateNotices.IsDue(CertificateNotices.OnMainScreen));

        GameDataManager.Instance.CreateNewStudent("Ada");
        GameDataManager.Instance.SwitchStudent("Ada");
        game.Wait(1);
        // The new child has neither the certificate nor its notice.
        Assert.False(Manager.isCertificateUnlock(4) || CertificateNotices.IsDue(CertificateNotices.InGame));

        GameDataManager.Instance.SwitchStudent(owner);
        Assert.True(CertificateNotices.IsDue(CertificateNotices.InGame));
        StackManager.Instance.SpawnUIScreen("CertificateGetPopup");
        game.Wait(1);
        Assert.True(game.Shows("Found 50 correct cards in Memory Match"));
        // Together with the second above, the popup has 5.2 seconds to show itself and close, and
        // that clears the notice.
        game.Wait(4.2f);
        Assert.Equal("MainScreen", game.Top);
        Assert.False(CertificateNotices.IsDue(CertificateNotices.InGame));
    }

    [Fact]
    public void StoredDatesOfEveryKindCanBeShown()
    {
        using var game = Launch();
        // Month and year lose their slash whatever the language. 1742040000 is read as Unix
        // seconds, noon on 15 March 2025 UTC, far enough from either end of the month for any time
        // zone. An empty text and a number too large for a date come back unchanged.
        Assert.Equal(
            ["March 2025", "März 2025", "March 2025", "", "99999999999999999"],
            ((string[])["March/2025", "März/2025", "1742040000", "", "99999999999999999"]).Select(CertificateTexts.Date));
    }

    [Fact]
    public void ANamedCertificateIsSharedAndPrintedBehindOneGateWhichLeavingShutsAgain()
    {
        using var game = Launch();
        Succeed(1, times: 50);
        GameUIController.Instance.BackFromGamePlay.Raise();
        game.WaitFor("CertificateGotMaskPopup");
        game.Tap("maskContainer");
        game.WaitFor(Zoom);
        game.Tap("EditIcon");
        game.Type("Ada");
        game.Tap("btnShare");
        Assert.Empty(game.Device.OpenedFiles);
        PassGate(game);
        // No gate is passed here: the one answered for sharing also covers printing while the
        // popup stays open.
        game.TapWhenReady("btnPrint");
        game.Wait(1);

        Assert.Equal("Ada", CertificateScript.ChildName);
        Assert.Equal([".png", ".pdf"], game.Device.OpenedFiles.Select(Path.GetExtension));
        // DecodeBounds reads the picture's size without decoding its pixels.
        Assert.Equal(2400, SKBitmap.DecodeBounds(game.Device.OpenedFiles[0]).Width);
        Assert.Contains("certificate", game.Device.Clipboard);
        Assert.Equal(1, Manager.certificateSessionCount);
        game.Key(Key.Escape);
        // Leaving the popup clears the flag, so the next visit asks the grown-up again.
        Assert.False(Manager.isOnceParentOpen);
    }

    [Fact]
    public void ThePictureShowsNoEditingAids()
    {
        using var game = Launch();
        Succeed(2, times: 50);
        CertificateZoomPopup.Open(2);
        game.Wait(1);
        game.Tap("btnShare");
        PassGate(game);

        // The name's line, the hand and the pen all lie on plain cream.
        using var picture = SKBitmap.Decode(game.Device.OpenedFiles.Single());
        // The scan runs from x 290 to 819, and the factor 12/5 turns these into picture columns
        // 696 to 1965 of 2400. Dark ink on row 800 would pull the blue value below 225.
        Assert.All(Enumerable.Range(290, 530), x => Assert.InRange(picture.GetPixel(x * 12 / 5, 800).Blue, 225, 255));
        // The aids are hidden for the picture alone and must be back on screen afterwards.
        Assert.True(game.Find("EditIcon").IsActiveInHierarchy);
    }

    [Fact]
    public void AFailedFetchOffersDownloadAgainAndOneThatEndsUnseenIsShown()
    {
        var delivery = new SlowDelivery("certificates_all");
        using var game = Launch(new DriverOptions { Prepare = stage => stage.Provide<IPackDelivery>(delivery) });
        Succeed(3, times: 50);
        Succeed(5, times: 50);
        var tab = OpenTab(game);
        // Earned certificates come first with the latest in front, 5 then 3, and the locked 1, 2
        // and 4 follow in order.
        Assert.Equal("53124", string.Concat(game.Find("certificateContainer").Children.Select(item => item.Name[^1])));

        game.Tap("Certificate_3/Btn_Download");
        PassGate(game);
        delivery.Requests.Single().Fail(PackError.Unavailable);
        game.Wait(1);
        Assert.False(game.Find("Certificate_3/Certificate_image").Get<Button>().IsInteractable);
        Assert.Null(game.TryFind("Icon_Downloding"));

        // The second try goes ahead without another gate, since the first was passed on this
        // visit.
        game.Tap("Certificate_3/Btn_Download");
        game.Wait(1);
        tab.Hide();
        tab.Show();
        // The tab was hidden and shown while the fetch ran, so the progress has to reach the item
        // as it is shown again.
        delivery.Requests[^1].DownloadProgress = 0.37f;
        game.Wait(1);
        Assert.True(game.Shows("37%"));
        tab.Hide();
        delivery.Deliver();
        game.Wait(1);
        tab.Show();
        game.Frames();
        // One failed and one delivered request make two, so showing the tab again fetched nothing.
        // The same delivery also serves certificate 5, which was never downloaded by itself.
        Assert.Equal(2, delivery.Requests.Count);
        game.TapWhenReady("Certificate_5/Actions/Bn_Share");
        game.WaitFor(Zoom);
        Assert.True(game.Shows("Spelling Bee"));
    }

    [Fact]
    public void FetchedArtComesBackAtLaunchAndPrintsFromTheTab()
    {
        using var game = Launch();
        game.Device.IsOnline = false;
        Succeed(4, times: 50);
        GameDataManager.Instance.SetPrefsValue("CertificateChildName", "Ada");
        OpenTab(game);
        game.Tap("Certificate_4/Btn_Download");
        PassGate(game);
        game.WaitFor(Zoom);

        game.Restart();
        game.Wait(3);
        OpenTab(game);
        // Print is offered straight after the restart with no second download, but the gate has to
        // be passed again.
        game.Tap("Certificate_4/Actions/Bn_Print");
        PassGate(game);
        Assert.EndsWith("Tovik's Words Certificate.pdf", game.Device.OpenedFiles.Single());
    }

    static GameDriver Launch(DriverOptions? options = null)
    {
        var game = new GameDriver(options);
        game.WaitFor("MainScreen");
        game.Wait(2);
        return game;
    }

    /// <summary>
    /// The showcase joins the canvas before it is pushed on the stack. The returned node is the
    /// certificate tab inside it, which a test can hide and show without closing the screen.
    /// </summary>
    static Node OpenTab(GameDriver game)
    {
        var showcase = Node.Fill("StickerScreen", certificateScreen.Build()).Blocking();
        StackManager.Instance.PushScreen(GameUIController.Instance.UICanvas.Add(showcase));
        game.Wait(2);
        return game.Find("certificateScreen");
    }

    static void PassGate(GameDriver game)
    {
        game.WaitFor(GrownUpGate.ScreenName);
        game.PassGate();
        game.Wait(1);
    }
}
