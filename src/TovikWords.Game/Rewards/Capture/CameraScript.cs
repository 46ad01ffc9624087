using SkiaSharp;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Parents.Sharing;

namespace TovikWords.Game.Rewards.Capture;

/// <summary>Draws a piece of a screen, off screen and large enough for paper, into the current child's capture file.</summary>
public sealed class CameraScript : Singleton<CameraScript>
{
    const int LongSide = 2400;
    const int Quality = 75;

    public Node? CapturedScreen_Obj { get; set; }

    /// <summary>The last file written; empty until there is one.</summary>
    public string CapturedImage_path { get; private set; } = "";

    /// <summary>
    /// Captures <see cref="CapturedScreen_Obj"/> as it looks now, so the caller may change it straight away.
    /// The callback gets the file's path at the frame's end, and is not called if the file could not be written.
    /// </summary>
    public void loadScreenForCapture(Action<string> onCaptureCallBack_)
    {
        var source = CapturedScreen_Obj ?? throw new InvalidOperationException("Nothing was given to capture.");
        CapturedScreen_Obj = null;
        Run(Write(source.Clone(), onCaptureCallBack_));
    }

    IEnumerator<Wait> Write(Node copy, Action<string> written)
    {
        yield return Wait.EndOfFrame;
        using var image = Renderer.Snapshot(copy, LongSide, Colour.White);
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, Quality);

        // The store only ever loads a child whose name is safe in a path.
        var path = Path.Combine(Stage.Device.DataFolder, GameDataManager.CurrentActiveFile + ".jpg");
        try
        {
            AtomicFile.Write(path, jpeg.AsSpan());
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            ShareNotice.ShowFailure(exception);
            yield break;
        }

        CapturedImage_path = path;
        written(path);
    }
}
