/*
 * Draws lines on the stage and samples single pixels of the shot. Line hangs each polyline under a
 * parent group, so that a test can scale the parent and fade the node separately. Px and Py turn
 * the points' centred coordinates into pixels.
 */
using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

public class PolylineTests : StageTest
{
    static readonly Colour Half = new(1, 0, 0, 0.5f);

    [Fact]
    public void ATranslucentLineIsOneShadeWhereItCrossesItselfAndEndsRound()
    {
        // A loop that crosses itself at (0, 0) and runs back over its first leg.
        var line = Line(Half, 20, new(-100, 0), new(100, 0), new(100, 60), new(0, 60), new(0, -60), new(-50, -60), new(-50, 0));

        using var shot = Shoot();

        // Covered by the first leg alone: half red over black, about 128, which the crossing must
        // match.
        var single = shot.GetPixel(Px(60), Py(0));
        Assert.Equal(single, shot.GetPixel(Px(0), Py(0)));
        Assert.Equal(single, shot.GetPixel(Px(-75), Py(0)));
        Assert.InRange(single.Red, 120, 135);
        Assert.Equal(single, shot.GetPixel(Px(0), Py(30)));
        Assert.Equal(SKColors.Black, shot.GetPixel(Px(50), Py(30)));
        // The round end reaches 10 from (-100, 0): 7 out is inside it, while 8 out and 9 up is
        // about 12 away, where a square end would still paint.
        Assert.NotEqual(SKColors.Black, shot.GetPixel(Px(-107), Py(0)));
        Assert.Equal(SKColors.Black, shot.GetPixel(Px(-108), Py(9)));
        Assert.Equal(7, line.Points.Count);
    }

    [Fact]
    public void ALineScalesFadesAndVanishesWithItsNode()
    {
        var line = Line(new Colour(0, 0, 1), 20, new(-100, 0), new(100, 0));
        line.Node.Parent!.Scale = new Vector2(0.5f);
        using (var shot = Shoot())
        {
            // At half scale the ends lie at 50 plus a cap of 5, and the line reaches 5 above its
            // middle.
            Assert.Equal(SKColors.Blue, shot.GetPixel(Px(40), Py(0)));
            Assert.Equal(SKColors.Black, shot.GetPixel(Px(60), Py(0)));
            Assert.Equal(SKColors.Black, shot.GetPixel(Px(0), Py(8)));
        }

        line.Node.Parent.Scale = Vector2.Zero;
        using (var shot = Shoot())
            Assert.Equal(SKColors.Black, shot.GetPixel(Px(0), Py(0)));

        line.Node.Parent.Scale = Vector2.One;
        line.Node.Alpha = 0;
        line.SetPoints([new(0, 0)]);
        using (var shot = Shoot())
            Assert.Equal(SKColors.Black, shot.GetPixel(Px(0), Py(0)));
    }

    Polyline Line(Colour colour, float width, params Vector2[] points)
    {
        var line = new Polyline { Colour = colour, Width = width };
        line.SetPoints(points);
        Root.Add(Node.Group("Panel", Node.Group("Line").With(line)));
        return line;
    }

    static int Px(float x) => (int)(568 + x);

    /// <summary>
    /// Bitmap rows run downward, so a y of 30 is row 290.
    /// </summary>
    static int Py(float y) => (int)(320 - y);
}
