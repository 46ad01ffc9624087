/*
 * Drives the running game to check how worksheets are fetched, remembered and shared as pictures.
 * Each test starts its own GameDriver, opens the worksheets through OpenWorksheets and then works
 * the buttons by their node names. The fetch tests differ in where packs come from: the default
 * delivery, a store that needs the network, or a SlowDelivery whose request the test ends by hand.
 * Results are read from the worksheet controller, the stored settings and the files that the
 * device was asked to open.
 */
using SkiaSharp;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Parents.Sharing;
using TovikWords.Game.Rewards.Worksheets;
using static TovikWords.Dev.Gallery.Tours.PaperTour;

namespace TovikWords.Game.Tests.Rewards;

public class WorksheetTests
{
    const string Zoom = "worksheetZoomPopup";

    [Fact]
    public void EachFetchedWorksheetOpensAtOnceAndIsAvailableAfterARestart()
    {
        using var game = new GameDriver();
        game.Device.IsOnline = false;
        OpenWorksheets(game);
        foreach (var id in (int[])[3, 2, 5])
        {
            game.TapWhenReady($"WorkSheet_{id}/Btn_Download");
            game.WaitFor(Zoom);
            Assert.Equal(id, worksheetController.Instance.currentlyZoomWorksheet);
            game.Tap("btnClose");
            game.Wait(1);
        }

        game.Restart();
        game.Wait(3);
        // Worksheet 1 counts as downloaded though it was never tapped, and 4, left alone, does
        // not. The range runs upwards, so the order of the taps (3, 2, 5) plays no part.
        Assert.Equal([1, 2, 3, 5], Enumerable.Range(1, 5).Where(worksheetController.Instance.isWorksheetBundleDownloaded));
    }

    [Fact]
    public void FromAStoreAWorksheetNeedsTheNetworkOnlyTheFirstTime()
    {
        using var game = new GameDriver(new DriverOptions { PacksFromStore = true });
        game.Device.IsOnline = false;
        OpenWorksheets(game);
        game.Tap("WorkSheet_3/Btn_Download");
        game.WaitFor("NoInternetConnectionErrorPopup");
        game.Key(Key.Escape);

        game.Device.IsOnline = true;
        game.WaitFor("Setting_ScreenNew");
        game.Tap("WorkSheet_3/Btn_Download");
        game.WaitFor(Zoom);
        game.Device.IsOnline = false;
        game.Restart();
        game.Wait(3);
        Assert.Equal([1, 3], Enumerable.Range(1, 5).Where(worksheetController.Instance.isWorksheetBundleDownloaded));
    }

    [Fact]
    public void DownloadsStillWorkAfterOneFailsWhileTheTabIsHidden()
    {
        var delivery = new SlowDelivery("worksheet_all");
        using var game = new GameDriver(new DriverOptions { Prepare = stage => stage.Provide<IPackDelivery>(delivery) });
        OpenWorksheets(game);
        game.Tap("WorkSheet_2/Btn_Download");
        game.Tap("WorkSheet_3/Btn_Download");
        var tab = game.Find("WorksheetContent");
        tab.Hide();
        game.Wait(1);
        // Single throws unless there is exactly one request, so this also checks that the tap on
        // worksheet 3 asked for nothing while the request for 2 was still open.
        delivery.Requests.Single().Fail(PackError.Unavailable);
        game.Wait(1);
        tab.Show();
        game.Wait(2);

        game.Tap("WorkSheet_4/Btn_Download");
        game.Wait(1);
        delivery.Deliver();
        game.WaitFor(Zoom);
        // Only worksheet 4 joins the list: the failed request leaves neither 2 nor 3 behind in the
        // stored setting.
        Assert.Equal("1,4", StoredSettings.Current.GetString("WorksheetBundleDownloadDataDetails"));
    }

    [Fact]
    public void AFailedCaptureSharesNothingAndLaterOnesNeverOverwriteAPicture()
    {
        using var game = new GameDriver();
        OpenWorksheets(game);
        game.Tap("WorkSheet_1/worksheetImage");
        // A directory that already holds the picture's file name makes the save fail. It must stay
        // empty, as Delete below removes only an empty directory.
        var obstacle = Directory.CreateDirectory(Path.Combine(game.DataFolder, GameDataManager.CurrentActiveFile + ".jpg"));
        Share();
        Assert.Empty(game.Device.OpenedFiles);
        Assert.True(game.Shows("The picture could not be saved."));

        obstacle.Delete();
        NativeShareController.Instance.imageShareSprite = Picture.Load("icons/star");
        Share();
        Share();
        // The second share gets a numbered name of its own, so the first picture is still there to
        // be measured below.
        Assert.Equal(["Tovik's Words.png", "Tovik's Words 2.png"], game.Device.OpenedFiles.Select(Path.GetFileName));
        Assert.Equal(new SKSizeI(2400, 1697), SKBitmap.DecodeBounds(game.Device.OpenedFiles[0]).Size);

        void Share()
        {
            game.TapWhenReady("btnShare");
            game.Wait(1.5f);
        }
    }
}
