using SkiaSharp;

namespace TovikWords.Engine.Tests;

/// <summary>Gives a test a stage of one pixel to the unit, and fails it on any fault that it has not taken.</summary>
public abstract class StageTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    /// <param name="isLive">As in a window, rather than for stills.</param>
    protected StageTest(bool isLive = false)
    {
        Folder = Directory.CreateTempSubdirectory("tovik-engine-").FullName;
        Stage = new Stage(new StageOptions(Folder, new BareDevice(Folder)) { WindowSize = new Vector2(1136, 640), IsLive = isLive });
    }

    /// <summary>Both the content folder and the data folder.</summary>
    protected string Folder { get; }

    protected Stage Stage { get; }

    protected Node Root => Stage.Root;

    protected List<string> Log { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Stage.Dispose();
        Directory.Delete(Folder, recursive: true);
        // Checked last, so that faults raised while the stage closes count too, and the folder is
        // already gone if the check fails.
        Assert.Empty(Stage.Faults.All);
    }

    protected void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Stage.Tick(FrameTime);
    }

    /// <summary>Steps a frame and draws the whole window.</summary>
    protected SKBitmap Shoot()
    {
        Frames();
        // The caller owns the bitmap and must dispose it; only the canvas is released here.
        var bitmap = new SKBitmap((int)Stage.Camera.WindowSize.X, (int)Stage.Camera.WindowSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas);
        return bitmap;
    }

    /// <summary>
    /// Rounded, as the division may fall just short of a whole number and a plain cast would then
    /// lose a frame: 0.25 seconds are 15 frames.
    /// </summary>
    protected void Pass(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    protected void Press(float x, float y) => Point(Stage.Input.Press, x, y);

    protected void Move(float x, float y) => Point(Stage.Input.Move, x, y);

    protected void Release(float x, float y) => Point(Stage.Input.Release, x, y);

    protected void Tap(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    protected void WriteArt(string name, int width, int height, string shapes)
    {
        Directory.CreateDirectory(Path.Combine(Folder, "art"));
        // The shapes go into the file as they are, so they must be valid SVG elements, in the
        // units of the width and height given.
        File.WriteAllText(
            Path.Combine(Folder, "art", name + ".svg"),
            $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{shapes}</svg>""");
    }

    protected static void Near(Vector2 expected, Vector2 actual, float within = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// Takes canvas units counted from the middle of the window and steps one frame after the
    /// report, so a Tap lasts two frames and a drag has a frame for each move.
    /// </summary>
    void Point(Action<int, Vector2> report, float x, float y)
    {
        report(0, Stage.Camera.CanvasToPixel(new Vector2(x, y)));
        Frames();
    }

    sealed class BareDevice(string folder) : IDevice
    {
        public string DataFolder => folder;
        public string PicturesFolder => folder;
        public bool HasKeyboard => false;
        public bool IsOnline => false;
        public long FreeBytes => long.MaxValue;
        public string Locale => "en";
        /// <summary>
        /// Fixed, so that no result depends on the day of the run.
        /// </summary>
        public DateTime Now => new(2030, 1, 1);
        public string Clipboard { get; set; } = "";

        public bool OpenAddress(Uri address) => false;

        public bool OpenFile(string path) => false;

        public void SetTextEntry(bool isEditing) { }
    }
}
