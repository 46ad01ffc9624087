using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

/// <summary>What lies under a picture that covers it is left unpainted only where the picture's own pixels hide it.</summary>
public class CoversBelowTests() : StageTest(isLive: true)
{
    [Fact]
    public void TheWindowShowsTheSamePixelsWhereverTheCoverStandsAsWhenAllIsPaintedBeneathIt()
    {
        // A curtain solid but for its soft, leafy edge and a window in it, over a turned picture, a line and round shapes.
        WriteArt("ring", 120, 120, """<circle cx="60" cy="60" r="50" fill="none" stroke="#c03060" stroke-width="14"/>""");
        WriteArt("curtain", 800, 500, """
            <rect width="700" height="500" fill="#2f7d35"/>
            <rect x="300" y="180" width="90" height="60" fill="#2f7d35" fill-opacity=".4"/>
            <circle cx="700" cy="120" r="80" fill="#3b9140" fill-opacity=".7"/><circle cx="720" cy="330" r="70" fill="#3b9140"/>
            """);
        Root.Add(Node.Wash("Sky", Colour.Rgb(0xf0e0a0)));
        Root.Add(Node.Art("Ring", "ring").Sized(240, 240).At(-60.3f, 20.6f).Rotated(17));
        Root.Add(FineMotionTests.Box().Sized(300, 90).At(180.5f, -150.2f).Rotated(-8));
        var line = new Polyline { Colour = Colour.Rgb(0x2060c0), Width = 9 };
        line.SetPoints([new Vector2(-500, -250), new Vector2(0, 40), new Vector2(520, 260)]);
        Root.Add(Node.Group("Line").With(line));
        var curtain = Root.Add(Node.Art("Curtain", "curtain").Sized(800, 500));

        foreach (var x in new[] { -900f, -530.4f, -211.7f, 0.5f, 168.2f })
        {
            curtain.At(x, 13.3f);
            curtain.CoversBelow = false;
            using var painted = Settled();
            curtain.CoversBelow = true;
            using var covered = Settled();
            Assert.Equal(painted.Pixels, covered.Pixels);
        }
    }

    // Drawn again until the pictures, made in the background, have all been shown for some frames.
    SKBitmap Settled()
    {
        var (shot, alike) = (Shoot(), 0);
        for (var tries = 0; tries < 100 && alike < 5; tries++, Thread.Sleep(10))
        {
            using var earlier = shot;
            shot = Shoot();
            alike = shot.Pixels.SequenceEqual(earlier.Pixels) ? alike + 1 : 0;
        }

        return shot;
    }
}
