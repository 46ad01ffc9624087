using SkiaSharp;
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery;

/// <summary>Contact sheets of the characters' clips: a strip of moments for each clip.</summary>
public static class ClipSheets
{
    const int Moments = 8, CellWidth = 220, CellHeight = 280, CaptionHeight = 24;
    const float FrameTime = 1 / 60f;

    /// <summary>Saves a sheet of every clip of every character, and returns the faults met.</summary>
    public static IReadOnlyList<string> SaveAll(string folder) =>
        [.. Character.Names(Repository.Content).SelectMany(character => Save(character, "", folder))];

    /// <summary>Saves a sheet of each clip whose name holds the filter, and returns the faults met.</summary>
    public static IReadOnlyList<string> Save(string characterName, string filter, string folder)
    {
        Directory.CreateDirectory(folder);
        using var stage = new Stage(new StageOptions(Repository.Content, new FakeDevice(folder, hasKeyboard: false)));
        var character = Character.Load(characterName);
        foreach (var clip in character.Clips.Values.Where(clip => clip.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
        {
            using var sheet = Film(stage, character, clip);
            using var png = sheet.Encode();
            File.WriteAllBytes(Path.Combine(folder, $"{characterName}-{clip.Name.Replace('/', '-')}.png"), png.AsSpan());
        }

        return stage.Faults.Take();
    }

    static SKImage Film(Stage stage, Character character, Clip clip)
    {
        var skeleton = new Skeleton(character);
        var figure = Node.Group("Figure").At(Anchor.Bottom, 0, 24).With(skeleton);
        var cell = Node.Area("Cell", 1.7f * CellWidth, 1.7f * CellHeight, figure);
        stage.LoadScene(() => cell);
        skeleton.Play(clip.Name);

        var paper = Colour.Rgb(0xdff6ff);
        using var sheet = SKSurface.Create(new SKImageInfo(Moments * CellWidth, CellHeight + CaptionHeight));
        using var font = new SKFont(Typefaces.Bold, 16);
        using var ink = new SKPaint { Color = SKColors.Black };
        sheet.Canvas.Clear(paper.ToSkia());
        for (var i = 0; i < Moments; i++)
        {
            // Unevenly spaced, so that a repeating motion is not caught at the same point every time.
            while (skeleton.Time < clip.Length * MathF.Pow((i + 0.7f) / Moments, 1.15f))
            {
                stage.Tick(FrameTime);

                // Ears and tails follow through only while the bones are being placed.
                skeleton.PositionOf("root");
            }

            using var moment = Renderer.Snapshot(cell, CellHeight, paper);
            sheet.Canvas.DrawImage(moment, i * CellWidth, 0, SKSamplingOptions.Default);
            var caption = i == 0 ? clip.Name.Split('/')[^1] : $"{skeleton.Time:0.00} s";
            sheet.Canvas.DrawText(caption, (i + 0.5f) * CellWidth, CellHeight + 16, SKTextAlign.Center, font, ink);
        }

        return sheet.Snapshot();
    }
}
