/*
 * Checks drawn pixels: sharp edges, sliced borders, copying to whole pixels, blending, clearing,
 * and faults for missing art. A test writes small vector pictures, puts them or a private Graphic
 * on the stage, and reads the bitmap that Shoot or Snapshot gives. At the default size the
 * canvas's origin is at pixel (568, 320) and one unit is one pixel. Canvas heights grow upwards
 * and pixel rows downwards, so height 100 is row 220.
 */
using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

public class DrawingTests : StageTest
{
    [Theory]
    [InlineData(800, 600)]
    [InlineData(3840, 2160)]
    public void APictureIsUprightAndItsEdgesAreSharpAtAnySize(int width, int height)
    {
        WriteArt("flag", 100, 100, """<rect width="100" height="100" fill="#0000ff"/><rect width="100" height="50" fill="#ff0000"/>""");
        Root.Add(Node.Art("flag", "flag"));
        Stage.Resize(new Vector2(width, height));

        using var shot = Shoot();

        // The red half ends exactly at the middle row, so pure colours this close to it on both
        // sides show that the picture is upright and its edge is not smeared.
        Assert.Equal(SKColors.Red, shot.GetPixel(width / 2, height / 2 - 2));
        Assert.Equal(SKColors.Blue, shot.GetPixel(width / 2, height / 2 + 1));
    }

    [Fact]
    public void ASlicedSwappedPictureKeepsItsBorderAndItsCloneDrawsOffScreen()
    {
        WriteArt("frame", 30, 30, """<rect width="30" height="30" fill="#FF0000"/><rect x="8" y="8" width="14" height="14" fill="#ffffff"/>""");
        var picture = Picture.Load("frame", new ColourSwap((Colour.Rgb(0xff0000), Colour.Rgb(0x0000ff))));
        // The picture's red border is 8 wide, inside insets of 10. A frame of 400 drawn 800 wide
        // doubles it to 16 pixels, so pixel 13 is border and 19 is not. Stretched whole instead of
        // sliced, the border would be about 213 wide and cover both.
        var frame = Root.Add(Node.Sliced("frame", picture, new Insets(10), 400, 200));

        // The clone is never added to the stage, so the snapshot has to draw it without one.
        using var image = Renderer.Snapshot(frame.Clone(), 800, Colour.Black);
        using var shot = SKBitmap.FromImage(image);

        Assert.Equal((800, 400), (shot.Width, shot.Height));
        Assert.Equal(SKColors.Blue, shot.GetPixel(13, 200));
        Assert.Equal(SKColors.White, shot.GetPixel(19, 200));
    }

    [Fact]
    public void APictureKeptToWholePixelsIsCopiedThereAndTheNextGraphicBlendsAgain()
    {
        // A third of a pixel off: blended, the picture's red and blue halves meet in a column of both; copied, they do not.
        WriteArt("halves", 40, 40, """<rect width="40" height="40" fill="#0000ff"/><rect width="20" height="40" fill="#ff0000"/>""");
        Root.Add(Node.Group("Kept").Sized(40, 40).At(0, 100).With(new PartlyOff(keepsToWholePixels: true)));
        // Drawn after the kept one and asking for nothing, this graphic shows that the setting
        // does not carry over from one graphic to the next.
        Root.Add(Node.Group("Blended").Sized(40, 40).At(0, -100).With(new PartlyOff(keepsToWholePixels: false)));

        using var shot = Shoot();

        // Counts the pixels of a row that hold both red and blue. The 60 columns from 540 cover
        // the picture, which spans about 548 to 588.
        int Mixed(int y) => Enumerable.Range(540, 60).Count(x => shot.GetPixel(x, y) is { Red: > 20, Blue: > 20 });
        Assert.Equal(0, Mixed(320 - 100));
        Assert.True(Mixed(320 + 100) > 0);
    }

    [Fact]
    public void TheImagesUnderANodeKeptToWholePixelsAreCopiedThere()
    {
        WriteArt("halves", 40, 40, """<rect width="40" height="40" fill="#0000ff"/><rect width="20" height="40" fill="#ff0000"/>""");
        // The setting is on the outermost node, two levels above the image, and must reach down to
        // it. The 0.3 comes from the node's place here, not from the drawing.
        Root.Add(Node.Group("Strip", Node.Group("Room", Node.Art("Kept", "halves").Sized(40, 40))).At(0.3f, 100)).KeepsToWholePixels = true;
        Root.Add(Node.Group("Free", Node.Art("Blended", "halves").Sized(40, 40)).At(0.3f, -100));

        using var shot = Shoot();

        int Mixed(int y) => Enumerable.Range(540, 60).Count(x => shot.GetPixel(x, y) is { Red: > 20, Blue: > 20 });
        Assert.Equal(0, Mixed(320 - 100));
        Assert.True(Mixed(320 + 100) > 0);
    }

    sealed class PartlyOff(bool keepsToWholePixels) : Graphic
    {
        readonly Picture halves = Picture.Load("halves");

        protected override void Draw(Painter painter, Box rect)
        {
            // Or-ing only ever switches the setting on, so a graphic that does not ask for it
            // leaves what the painter already has.
            painter.KeepsToWholePixels |= keepsToWholePixels;
            painter.DrawPicture(halves, new Box(rect.Min.X + 0.3f, rect.Min.Y, 40, 40));
        }
    }

    /// <summary>
    /// First case: the left edge is 568 - 400 + 0.4 = 168.4 and rounds to 168, and the right edge
    /// is 968.7 and rounds to 969, so pixels 168 to 968 are filled, 801 for a bitmap of 800. Second
    /// case: 168.6 rounds to 169 and 968.2 to 968, which leaves 799.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 800.3f, 168, 968)] // its edges round to a pixel more than its bitmap
    [InlineData(0.6f, 799.6f, 169, 967)] // and to a pixel less
    public void AWidePictureBetweenPixelsIsCopiedToItsRoundedEdgesAndMeetsTheNext(float offset, float width, int first, int last)
    {
        // Red with a green last column, and a blue picture that begins where it ends: each is its own bitmap, column by column,
        // from its first pixel, with nothing mixed, no gap and no overlap between them.
        WriteArt("wide", 800, 40, """<rect width="800" height="40" fill="#ff0000"/><rect x="799" width="1" height="40" fill="#00ff00"/>""");
        WriteArt("next", 800, 40, """<rect width="800" height="40" fill="#0000ff"/>""");
        Root.Add(Node.Group("Row").Sized(2000, 40).With(new SideBySide(-400 + offset, width)));

        using var shot = Shoot();

        var y = shot.Height / 2;
        Assert.Equal(SKColors.Black, shot.GetPixel(first - 1, y));
        // Pixels run one to one from the first column. With one pixel too many, the green last
        // column appears twice, at 967 and 968; with one too few, it is cut off and all are red.
        for (var x = first; x <= last; x++)
            Assert.Equal(x - first >= 799 ? SKColors.Lime : SKColors.Red, shot.GetPixel(x, y));
        Assert.Equal(SKColors.Blue, shot.GetPixel(last + 1, y));
    }

    sealed class SideBySide(float left, float width) : Graphic
    {
        readonly Picture wide = Picture.Load("wide");
        readonly Picture next = Picture.Load("next");

        protected override void Draw(Painter painter, Box rect)
        {
            painter.DrawPicture(wide, new Box(left, -20, width, 40));
            // The second picture starts at the very sum where the first ends, so both edges round
            // to the same pixel.
            painter.DrawPicture(next, new Box(left + width, -20, 800, 40));
        }
    }

    [Fact]
    public void AWidePictureIsCopiedOverWhatLiesBeneathOnlyWhereItIsOpaque()
    {
        // Clear at the top but for a dot far to the right, half see-through below that, then opaque but for a faint first
        // column in its last rows, between pixels over green: the green shows through all but the opaque rows, whichever way
        // each part is copied, and nothing is left out.
        WriteArt("rows", 800, 40, """
            <rect x="780" y="2" width="4" height="4" fill="#ff0000"/>
            <rect y="10" width="800" height="10" fill="#ff0000" fill-opacity="0.5"/><rect y="20" width="800" height="10" fill="#0000ff"/>
            <rect x="1" y="30" width="799" height="10" fill="#0000ff"/><rect y="30" width="1" height="10" fill="#0000ff" fill-opacity="0.5"/>
            """);
        Root.Add(Node.Group("Row").Sized(2000, 40).With(new Over(-399.6f, 800.3f)));

        using var shot = Shoot();

        // The left edge is 568 - 399.6 = 168.4, rounded to 168. The picture is 40 high around the
        // middle row, so its top is 20 above that.
        var (left, top) = (168, shot.Height / 2 - 20);
        Assert.Equal(SKColors.Lime, shot.GetPixel(left + 400, top + 5));
        // The dot covers columns 780 to 783 and rows 2 to 5 of the picture, so this point is
        // inside it even if the copy is a pixel off.
        Assert.Equal(SKColors.Red, shot.GetPixel(left + 782, top + 4));
        Assert.True(shot.GetPixel(left + 400, top + 15) is { Red: > 100, Green: > 100, Blue: 0 }, "The half red row hid the green.");
        Assert.Equal(SKColors.Blue, shot.GetPixel(left + 400, top + 25));
        Assert.Equal(SKColors.Blue, shot.GetPixel(left + 400, top + 35));
        // Only the first column of these rows is half clear, while the check before it finds the
        // same rows solid blue further in. Judging the rows opaque as a whole would lose the green
        // here.
        Assert.True(shot.GetPixel(left, top + 35) is { Green: > 60, Blue: > 60 }, "The faint column hid the green.");
    }

    sealed class Over(float left, float width) : Graphic
    {
        readonly Picture rows = Picture.Load("rows");

        protected override void Draw(Painter painter, Box rect)
        {
            painter.FillBox(rect, Colour.Rgb(0x00ff00));
            painter.DrawPicture(rows, new Box(left, -20, width, 40));
        }
    }

    [Fact]
    public void ATurnedPictureBlendedOnlyWhereItHasInkLeavesThePixelsOfOneBlendedWhole()
    {
        // A dot in the middle of wide clear margins, turned and between pixels: every pixel that blending the whole bitmap
        // would touch comes out the same.
        using var surface = SKSurface.Create(new SKImageInfo(60, 60));
        surface.Canvas.Clear(SKColors.Transparent);
        using (var ink = new SKPaint { Color = SKColors.OrangeRed, IsAntialias = true })
            surface.Canvas.DrawCircle(30.3f, 29.6f, 6, ink);
        using var dot = surface.Snapshot();
        var turned = new TurnedBitmap(dot);
        // Moved by fractions and turned by 23 degrees, no bitmap pixel falls squarely on a screen
        // pixel, so the dot's edges depend on the blending around them.
        var node = Root.Add(Node.Group("Turned").Sized(60, 60).At(0.37f, -0.21f).With(turned));
        node.Rotation = 23;
        Stage.Camera.Background = Colour.Rgb(0x336699);

        using var shot = Shoot();
        using var whole = new SKBitmap(shot.Width, shot.Height);
        using (var canvas = new SKCanvas(whole))
        using (var filter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.Modulate))
        using (var paint = new SKPaint { ColorFilter = filter })
        {
            // The reference is painted straight onto a canvas with the same background and matrix,
            // blending the whole bitmap with its clear margins.
            canvas.Clear(Colour.Rgb(0x336699).ToSkia());
            var m = turned.Space;
            // Matrix3x2 keeps its translation in the third row and SKMatrix takes it at the end of
            // each of its first two rows, so the values go in transposed: M21 comes before M12.
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            canvas.DrawImage(dot, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        // Proves that there is something to compare: a dot of radius 6 covers about 113 pixels,
        // well over the 50 that must differ from the background in the corner.
        Assert.True(Enumerable.Range(0, shot.Width * shot.Height).Count(i => shot.GetPixel(i % shot.Width, i / shot.Width)
            != shot.GetPixel(0, 0)) > 50, "The dot was not drawn.");
        Assert.Equal(whole.Pixels, shot.Pixels);
    }

    sealed class TurnedBitmap(SKImage image) : Graphic
    {
        /// <summary>
        /// Set while drawing, so it can be read only after a shot has been taken.
        /// </summary>
        public Matrix3x2 Space { get; private set; }

        protected override void Draw(Painter painter, Box rect)
        {
            var box = new Box(rect.Min.X, rect.Min.Y, image.Width, image.Height);
            // Takes bitmap pixels, whose rows run downwards, to the box, whose heights run
            // upwards: the minus turns them over, and row 0 lands on the box's top. The painter's
            // transform comes last, as it applies to the result.
            Space = new Matrix3x2(box.Width / image.Width, 0, 0, -box.Height / image.Height, box.Min.X, box.Max.Y) * painter.Transform;
            painter.DrawBitmap(image, box, Colour.White);
        }
    }

    /// <summary>
    /// The flag tells whether green shows in the top right corner. A narrower sky stops 40 short of
    /// the right side, the clipped one fills only 900 by 500 in the middle, and the half
    /// see-through one lets about half of the green through.
    /// </summary>
    [Theory]
    [InlineData("over all", false)]
    [InlineData("narrower", true)]
    [InlineData("clipped", true)]
    [InlineData("see-through", true)]
    public void AFrameLeavesNothingOfThePixelsItIsDrawnOver(string sky, bool showsBackground)
    {
        // The frame is cleared to its background first, unless what it draws first is opaque over all of it.
        var opacity = sky == "see-through" ? "0.5" : "1";
        WriteArt("sky", 8, 640, $"""<rect width="8" height="640" fill="#0000ff" fill-opacity="{opacity}"/>""");
        var art = Node.Art("Sky", "sky").Stretched();
        Root.Add(sky switch
        {
            "narrower" => art.Stretched(0, 0, 40, 0),
            "clipped" => Node.Group("Window", art).Sized(900, 500).Clipping(),
            _ => art,
        });
        Stage.Camera.Background = Colour.Rgb(0x00ff00);
        Frames();
        using var shot = new SKBitmap((int)Stage.Camera.WindowSize.X, (int)Stage.Camera.WindowSize.Y);
        // Magenta appears in neither the sky nor the background, so any of it left after drawing
        // is a pixel the frame did not paint.
        shot.Erase(SKColors.Magenta);
        using (var canvas = new SKCanvas(shot))
            Stage.Draw(canvas);

        Assert.DoesNotContain(SKColors.Magenta, shot.Pixels);
        Assert.Equal(showsBackground, shot.GetPixel(shot.Width - 1, 0).Green > 100);
        Assert.True(shot.GetPixel(shot.Width / 2, shot.Height / 2).Blue > 100, "The sky was not drawn.");
    }

    [Fact]
    public void MissingAssetsAreFaults()
    {
        Root.Add(Node.Art("ghost", "no-such-picture"));
        Sound.Load("no-such-sound");
        // Drawing with the picture missing has to get through without an exception. The collection
        // below then demands exactly two faults, the picture's before the sound's.
        Shoot().Dispose();

        Assert.Collection(
            Stage.Faults.Take(), fault => Assert.Contains("no-such-picture", fault), fault =>
                Assert.Contains("no-such-sound", fault));
    }
}
