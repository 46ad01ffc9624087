/*
 * Opens one worksheet in a PaperViewer, from which it can be shared or printed. The screen's
 * builder takes no arguments, so Open leaves the id in worksheetController and Build reads it back
 * from there. Both buttons go through Capture, which passes the sheet to CameraScript together
 * with the method that receives the resulting path.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents.Sharing;
using TovikWords.Game.Rewards.Capture;

namespace TovikWords.Game.Rewards.Worksheets;

/// <summary>One worksheet at full size. It lies inside the parents' area, so sharing and printing ask no question.</summary>
public static class WorksheetZoomPopup
{
    const float CaptureDelay = GameUIController.PopupDelay + 0.3f;

    public static ScreenEntry Screen { get; } = new("worksheetZoomPopup", Build);

    public static void Open(int id)
    {
        // A fetch can end while another worksheet is on show; returning here leaves that page and
        // its id as they are.
        if (StackManager.Instance.IsOnTop(Screen.Name))
            return;
        // Has to come before the spawn, or Build could pick up the previous worksheet's id.
        worksheetController.Instance.currentlyZoomWorksheet = id;
        StackManager.Instance.SpawnUIScreen(Screen.Name);
    }

    static Node Build()
    {
        var (viewer, worksheets) = (new PaperViewer(), worksheetController.Instance);
        viewer.Sheet.Add(worksheets.BuildPage(worksheets.currentlyZoomWorksheet));
        viewer.Close.OnTapGoBack(lockFor: 0, after: 0.1f);
        viewer.Share.OnTap(() => Capture(viewer.Sheet, Share), lockFor: 0.8f, CaptureDelay);
        viewer.Print.OnTap(() => Capture(viewer.Sheet, Print), lockFor: 0.8f, CaptureDelay);
        viewer.Print.IsActive = !KeyboardNavigationController.isKeyBoardNavigation;
        return viewer.Build(Screen.Name);
    }

    static void Capture(Node sheet, Action<string> then)
    {
        // Set first, because the call below is given only the callback and not the node to
        // capture.
        CameraScript.Instance.CapturedScreen_Obj = sheet;
        CameraScript.Instance.loadScreenForCapture(then);
    }

    static void Share(string path) =>
        NativeShareController.Instance.onNativeShare("General", NativeShareController.nativeSharePlace.other, path);

    static void Print(string path) => NativeShareController.Instance.PrintButtonClicked("Landscape", "Worksheet", path);
}
