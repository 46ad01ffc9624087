using SkiaSharp;

namespace TovikWords.Engine.Tests.Animation;

/// <summary>
/// A figure in a strip that slides by whole pixels, as a room's strip does between rooms, keeps the picture of itself and
/// shows it where the strip has carried it: frame for frame it shows what the same figure standing there shows.
/// </summary>
public sealed class CarriedFigureTests() : StageTest(isLive: true)
{
    const int Steps = 20;

    // Where the strip begins and how far it slides in a frame.
    public static TheoryData<string, float, float, float> Slides => new()
    {
        { "to the right, in view", -300.25f, 23, 0 },
        { "in from beyond the left edge, and so to the left of where it was first kept", -620.5f, 31, 0 },
        { "up and to the left", 200.75f, -17, 5 },
    };

    [Theory]
    [MemberData(nameof(Slides))]
    public void AFigureCarriedByWholePixelsShowsWhatOneStandingWhereItIsCarriedShows(string slide, float from, float stepX,
        float stepY)
    {
        // The same cub on a stage of its own stands where the strip ends, and waves with the carried one, so that the two
        // are posed alike in every frame.
        WriteCub(Folder);
        var (strip, carried) = Place(Stage, new Vector2(from, 0));
        using var standing = new Stage(new StageOptions(Folder, Stage.Options.Device) { WindowSize = Stage.Camera.WindowSize, IsLive = true });
        var (_, still) = Place(standing, new Vector2(from + Steps * stepX, Steps * stepY));
        Settle(Stage, standing);
        carried.Play("Wave");
        still.Play("Wave");

        for (var step = 1; step <= Steps; step++)
        {
            strip.AnchoredPosition += new Vector2(stepX, stepY);
            Stage.Tick(FrameTime);
            standing.Tick(FrameTime);
            var (moving, there) = Shown(Stage, standing);
            using var _ = moving;
            using var __ = there;

            // The standing cub's picture, moved to where the carried one now is.
            var (dx, dy) = ((int)(-(Steps - step) * stepX), (int)((Steps - step) * stepY));
            for (var y = Math.Max(0, dy); y < Math.Min(moving.Height, moving.Height + dy); y++)
            {
                for (var x = Math.Max(0, dx); x < Math.Min(moving.Width, moving.Width + dx); x++)
                {
                    if (moving.GetPixel(x, y) != there.GetPixel(x - dx, y - dy))
                        Assert.Fail($"{slide}: after {step} steps the carried figure differs at {x}, {y}.");
                }
            }
        }

        Assert.Empty(standing.Faults.All);
    }

    // Drawn until both have shown the pictures that are drawn for them in the background.
    static void Settle(params Stage[] stages)
    {
        var changes = stages.Select(_ => new ScreenChanges()).ToArray();
        for (var (tries, still) = (0, 0); tries < 300 && still < 5; tries++)
        {
            var changed = false;
            for (var i = 0; i < stages.Length; i++)
            {
                stages[i].Tick(FrameTime);
                using var bitmap = new SKBitmap((int)stages[i].Camera.WindowSize.X, (int)stages[i].Camera.WindowSize.Y);
                using var canvas = new SKCanvas(bitmap);
                changed |= changes[i].Since(stages[i].Draw(canvas)).Any();
            }

            still = changed ? 0 : still + 1;
            Thread.Sleep(10);
        }
    }

    // Both drawn again, as they stand, until each shows what it showed the time before: on a busy machine a frame may leave
    // a picture to be sharpened in the next, or show it before it has been drawn in the background.
    static (SKBitmap, SKBitmap) Shown(Stage first, Stage second)
    {
        var (a, b) = (Drawn(first), Drawn(second));
        for (var (tries, alike) = (0, 0); tries < 100 && alike < 2; tries++)
        {
            var (againA, againB) = (Drawn(first), Drawn(second));
            alike = againA.Pixels.SequenceEqual(a.Pixels) && againB.Pixels.SequenceEqual(b.Pixels) ? alike + 1 : 0;
            (a, b) = (Swap(a, againA), Swap(b, againB));
            Thread.Sleep(alike > 0 ? 0 : 10);
        }

        return (a, b);

        static SKBitmap Swap(SKBitmap old, SKBitmap now)
        {
            old.Dispose();
            return now;
        }
    }

    static SKBitmap Drawn(Stage stage)
    {
        var bitmap = new SKBitmap((int)stage.Camera.WindowSize.X, (int)stage.Camera.WindowSize.Y);
        using var canvas = new SKCanvas(bitmap);
        stage.Draw(canvas);
        return bitmap;
    }

    // A cub turned a little, so that its body's edges are traced, in a strip of its own.
    static (Node Strip, Skeleton Cub) Place(Stage stage, Vector2 at)
    {
        var cub = new Skeleton(Character.Load("cub"));
        var strip = stage.Root.Add(Node.Group("Strip").At(at.X, at.Y));
        strip.Add(new Node("Cub").With(cub)).Rotation = 8;
        cub.Play("Rest");
        return (strip, cub);
    }

    static void WriteCub(string folder)
    {
        Write(folder, "cast/rig.txt", "bone body - 0 0\nbone paw body 90 40\npart body body\nlimb arm body - paw 16\npalette #ffc94d #b5651d");
        Write(folder, "cast/skins/cub.txt", "art cub");
        Write(folder, "cast/clips/cub/all.txt", "clip Rest 1\nclip Wave 4\n  0 paw.y=0\n  4 paw.y=400");
        Write(folder, "art/cub/body.svg",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 160"><ellipse cx="60" cy="80" rx="60" ry="80" fill="#f4a020"/></svg>""");
    }

    static void Write(string folder, string file, string text)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
