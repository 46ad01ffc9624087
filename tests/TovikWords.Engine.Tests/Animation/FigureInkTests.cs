using SkiaSharp;

namespace TovikWords.Engine.Tests.Animation;

/// <summary>
/// A figure's turned part is blended only within the outline of its ink, and shows every pixel that it shows blended over
/// all of its turned rectangle.
/// </summary>
public sealed class FigureInkTests : StageTest
{
    // A ring, whose corners and middle are clear; beside it the same ring between two faint lines down its sides, all but
    // unseen, which make its ink fill every row from side to side, so that it is blended whole.
    const string Ring = """<circle cx="60" cy="60" r="46" fill="none" stroke="#b5651d" stroke-width="14"/>""";
    const string Sides = """<g fill="#000" fill-opacity="0.004"><rect width="2" height="120"/><rect x="118" width="2" height="120"/></g>""";

    public static TheoryData<float, float> Turns => new() { { 23, 1.5f }, { -61, 1.8f }, { 90.5f, 2.6f }, { 179, 2.1f } };

    [Theory]
    [MemberData(nameof(Turns))]
    public void ATurnedPartShowsAllOfItsInk(float rotation, float scale)
    {
        Write("cast/rig.txt", "bone body - 0 0\npart ring body\npalette #ffc94d #b5651d");
        Write("cast/skins/ring.txt", "art ring");
        Write("cast/skins/sided.txt", "art sided");
        Write("cast/clips/ring/all.txt", "clip Rest 1");
        Write("cast/clips/sided/all.txt", "clip Rest 1");
        Write("art/ring/ring.svg", Svg(Ring));
        Write("art/sided/ring.svg", Svg(Ring + Sides));
        var (ring, sided) = (Place("ring", -200), Place("sided", 200));
        foreach (var node in (ReadOnlySpan<Node>)[ring, sided])
            (node.Rotation, node.Scale) = (rotation, new Vector2(scale));

        using var shot = Shoot();
        var (inked, most) = (0, 0);
        var (left, right) = (Pixel(ring), Pixel(sided));
        var reach = (int)(90 * scale);
        for (var y = -reach; y <= reach; y++)
        {
            for (var x = -reach; x <= reach; x++)
            {
                var (a, b) = (shot.GetPixel(left.X + x, left.Y + y), shot.GetPixel(right.X + x, right.Y + y));
                inked += a != SKColors.Black ? 1 : 0;
                most = Math.Max(most, new[] { a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue }.Max(Math.Abs));
            }
        }

        Assert.True(inked > 1000 && most <= 1, $"{inked} pixels inked, differing by up to {most}.");
    }

    Node Place(string character, float x)
    {
        var figure = new Skeleton(Character.Load(character));
        figure.Play("Rest");
        return Root.Add(new Node(character).With(figure).At(x, 0));
    }

    (int X, int Y) Pixel(Node node)
    {
        var at = Stage.Camera.CanvasToPixel(node.AnchoredPosition);
        return ((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
    }

    static string Svg(string shapes) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 120 120">{shapes}</svg>""";

    void Write(string file, string text)
    {
        var path = Path.Combine(Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
