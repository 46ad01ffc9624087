/*
 * Saves small pictures as PNG files and loads them back, comparing bytes. xUnit constructs the
 * class anew for each test, so each has its own temporary folder until Dispose deletes it.
 * Decoding with SkiaSharp too catches a flip that saving and loading would cancel out.
 */
using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

public sealed class PixelPictureTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void APictureSavedAndLoadedKeepsEveryPixelTheRightWayUpAndLeavesNoTemporaryFile()
    {
        var picture = new PixelPicture(4, 3);
        // Filled first, or the odd pixel set next would be painted over.
        picture.Fill(new Colour(1, 1, 1));
        (picture.Pixels[0], picture.Pixels[1], picture.Pixels[2]) = (200, 10, 20);
        var path = Path.Combine(folder, "painted.png");

        picture.SavePng(path);
        var loaded = PixelPicture.LoadPng(path, 4, 3)!;

        Assert.Equal(picture.Pixels, loaded.Pixels);
        // The folder held nothing before the save, so any leftover shows here.
        Assert.Equal(["painted.png"], Directory.GetFiles(folder).Select(Path.GetFileName));

        // The bottom-left pixel is the last row's first in the file, as an image viewer shows it.
        using var file = SKBitmap.Decode(path);
        Assert.Equal(new SKColor(200, 10, 20), file.GetPixel(0, 2));
    }

    [Fact]
    public void APictureOfAnotherSizeIsStretchedToFitAndAnUnreadableFileGivesNothing()
    {
        var small = new PixelPicture(2, 2);
        small.Fill(new Colour(0, 0, 1));
        var path = Path.Combine(folder, "small.png");
        small.SavePng(path);

        var loaded = PixelPicture.LoadPng(path, 8, 8)!;
        Assert.Equal(8 * 8 * 4, loaded.Pixels.Length);
        // One colour throughout keeps the expected bytes the same however the stretch blends
        // neighbours.
        Assert.All(loaded.Pixels.Chunk(4), pixel => Assert.Equal([0, 0, 255, 255], pixel));

        var broken = Path.Combine(folder, "broken.png");
        File.WriteAllText(broken, "not a picture");
        Assert.Null(PixelPicture.LoadPng(broken, 8, 8));
    }
}
