using SkiaSharp;

namespace TovikWords.Engine.Tests.Animation;

/// <summary>
/// A figure's picture is put together from its parts, each kept on pixels of its own and drawn again only when it changed, and
/// parts that keep together, such as a head's, laid out as one: whatever a figure went through, its picture is the one that a
/// figure drawn afresh in the same pose shows, and a head drawn as one looks as its parts drawn one by one do.
/// </summary>
public sealed class FigurePiecesTests : StageTest
{
    // A body, a head on a neck that nods, eyes in a slot that blink and that slide across the head as the figure turns, and a
    // tail stroked as a limb that swings.
    const string Rig = """
        bone body - 0 0
        bone tail body -50 20
        bone tip tail 0 70
        bone head body 0 150
        bone eyes head 0 20 turn=10
        slot eyes open
        limb tail tail - tip 12 length=70
        part body body
        part head head
        part eyes-* eyes eyes
        palette #ffc94d #b5651d
        """;

    const string Clips = """
        clip Rest 1
        clip Swish 2
          0 tail=0
          2 tail=60
        clip Nod 2
          0 head=0
          2 head=20
        clip Blink 1
          0 eyes=shut
        clip Turn 2
          0 turn=0
          2 turn=1
        """;

    readonly Skeleton figure;
    readonly Node holder;

    public FigurePiecesTests()
    {
        Build(Folder, Rig);
        (holder, figure) = Place(Stage);
    }

    public static TheoryData<string, Action<Node, Skeleton>> Changes => new()
    {
        { "the tail swings alone", (_, figure) => figure.Play("Swish") },
        { "the head nods, and all on it with it", (_, figure) => figure.Play("Nod") },
        { "a slot swaps its picture", (_, figure) => figure.Play("Blink") },
        { "it is tinted", (_, figure) => figure.Colour = Colour.Rgb(0x80c0ff) },
        { "it fades", (node, _) => node.Alpha = 0.6f },
        { "it turns", (node, _) => node.Rotation = 9 },
        { "it turns, and then only its tail swings", (node, figure) =>
            {
                node.Rotation = 9;
                figure.Play("Swish");
            }
        },
        { "it grows", (node, _) => node.Scale = new Vector2(1.6f) },
        { "it nods while its eyes blink", (_, figure) =>
            {
                figure.Play("Nod");
                figure.Queue("Blink");
            }
        },
        { "it moves part of the way out of the window", (node, _) => node.AnchoredPosition = new Vector2(-560, -150) },
        { "it turns, and its eyes slide across its head", (_, figure) => figure.Play("Turn") },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeptFigureShowsWhatOneDrawnAfreshShows(string change, Action<Node, Skeleton> make)
    {
        // Drawn once as it stands, so that every piece is kept, and then through the change frame by frame.
        Shoot().Dispose();
        make(holder, figure);
        for (var frame = 1; frame <= 40; frame++)
        {
            using var kept = Shoot();
            if (frame % 10 != 0)
                continue;
            using var afresh = DrawnAfresh(frame, make);
            Assert.True(kept.Bytes.AsSpan().SequenceEqual(afresh.Bytes), $"{change}: frame {frame} differs from a fresh drawing.");
        }
    }

    public static TheoryData<string, Action<Node, Skeleton>> Poses => new()
    {
        { "standing", (_, _) => { } },
        { "nodding", (_, figure) => figure.Play("Nod") },
        { "blinking and tinted", (_, figure) =>
            {
                figure.Play("Blink");
                figure.Colour = Colour.Rgb(0x80c0ff);
            }
        },
        { "turned and grown", (node, _) => (node.Rotation, node.Scale) = (-14, new Vector2(1.35f)) },
        { "mirrored", (node, _) => node.Scale = new Vector2(-1, 1) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void AHeadDrawnAsOneLooksAsItsPartsDrawnOneByOne(string pose, Action<Node, Skeleton> make)
    {
        // Eyes that trail the head by a ten-thousandth of its movement part from it, and are drawn on their own. Blended apart
        // from a larger bitmap, their edges may differ by a shade, but none by much.
        make(holder, figure);
        using var together = Shoot();
        using var apart = DrawnAfresh(1, make, Rig.Replace("bone eyes head 0 20 turn=10", "bone eyes head 0 20 turn=10 drag=0.0001"));
        var (differ, inked, background) = (0, 0, together.GetPixel(0, 0));
        for (var y = 0; y < together.Height; y++)
        {
            for (var x = 0; x < together.Width; x++)
            {
                var (a, b) = (together.GetPixel(x, y), apart.GetPixel(x, y));
                inked += a != background || b != background ? 1 : 0;
                var most = new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue, a.Alpha - b.Alpha }.Max(Math.Abs);
                differ += most > 96 ? 1 : 0;
            }
        }

        Assert.True(inked > 0 && differ <= inked / 1000, $"{pose}: {differ} of {inked} pixels differ.");
    }

    // The same figure on a stage of its own, brought to the same frame and drawn only then.
    SKBitmap DrawnAfresh(int frames, Action<Node, Skeleton> make, string rig = Rig)
    {
        var folder = Directory.CreateTempSubdirectory("tovik-engine-").FullName;
        try
        {
            Build(folder, rig);
            using var stage = new Stage(new StageOptions(folder, Stage.Options.Device) { WindowSize = Stage.Camera.WindowSize });
            var (node, fresh) = Place(stage);
            stage.Tick(FrameTime);
            make(node, fresh);
            for (var i = 0; i < frames; i++)
                stage.Tick(FrameTime);
            var bitmap = new SKBitmap((int)stage.Camera.WindowSize.X, (int)stage.Camera.WindowSize.Y);
            using var canvas = new SKCanvas(bitmap);
            stage.Draw(canvas);
            Assert.Empty(stage.Faults.All);
            return bitmap;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static (Node, Skeleton) Place(Stage stage)
    {
        var figure = new Skeleton(Character.Load("cub"));
        var node = stage.Root.Add(new Node("Cub").With(figure).At(0, -150));
        figure.Play("Rest");
        return (node, figure);
    }

    static void Build(string folder, string rig)
    {
        Write(folder, "cast/rig.txt", rig);
        Write(folder, "cast/skins/cub.txt", "art cub");
        Write(folder, "cast/clips/cub/all.txt", Clips);
        Art(folder, "body", 140, 180, """<ellipse cx="70" cy="90" rx="66" ry="86" fill="#f4a020" stroke="#b5651d" stroke-width="4"/>""");
        Art(folder, "head", 120, 110, """<circle cx="60" cy="55" r="52" fill="#ffc94d" stroke="#b5651d" stroke-width="4"/>""");
        Art(folder, "eyes-open", 60, 24, """<circle cx="12" cy="12" r="9" fill="#402010"/><circle cx="48" cy="12" r="9" fill="#402010"/>""");
        Art(folder, "eyes-shut", 60, 24, """<path d="M2 12 h20 M38 12 h20" stroke="#402010" stroke-width="5"/>""");
    }

    static void Art(string folder, string name, int width, int height, string shapes) => Write(folder, $"art/cub/{name}.svg",
        $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {width} {height}">{shapes}</svg>""");

    static void Write(string folder, string file, string text)
    {
        var path = Path.Combine(folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
