/*
 * Turns a driven game into PNG files, either one picture of the present frame or a contact sheet
 * of twelve taken over a stretch of game time. Both draw the stage onto an in-memory surface
 * through Picture, and both end in Save. A single shot lets no time pass, while a film runs the
 * game forward between its pictures.
 */
using SkiaSharp;

namespace TovikWords.Dev.Driving;

public static class Photography
{
    const int FilmColumns = 4;
    const int FilmFrames = 12;
    const int FilmCellWidth = 480;

    extension(GameDriver game)
    {
        /// <summary>The frame as the window would show it.</summary>
        public SKImage Picture()
        {
            var size = game.Stage.Camera.WindowSize;
            using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
            game.Stage.Draw(surface.Canvas);
            // Drawing can raise faults of its own, after the check that ended the last frame.
            game.ThrowOnFault();
            return surface.Snapshot();
        }

        public void Shot(string file)
        {
            using var picture = game.Picture();
            Save(picture, file);
        }

        /// <summary>Lets time pass and saves a contact sheet of it, from its first moment to its last.</summary>
        public void Film(string file, float seconds)
        {
            var size = game.Stage.Camera.WindowSize;
            // Keeps the window's shape: at 1280 by 720 a cell is 480 by 270, and the sheet of four
            // columns and three rows is 1920 by 810.
            var cell = new SKSizeI(FilmCellWidth, (int)(FilmCellWidth * size.Y / size.X));
            using var sheet = SKSurface.Create(new SKImageInfo(cell.Width * FilmColumns, cell.Height * FilmFrames / FilmColumns));
            using var font = new SKFont(Typefaces.Bold, 16);
            using var ink = new SKPaint { Color = SKColors.White };
            using var label = new SKPaint { Color = SKColors.Black };
            var start = game.Stage.Clock.RealTime;
            for (var i = 0; i < FilmFrames; i++)
            {
                // Each wait is measured from the start, not from the last picture, so rounding to
                // whole frames does not add up. Dividing by 11 puts the twelfth picture at the
                // full length: a film of 5.5 s has one every 0.5 s.
                game.Wait((float)(start + seconds * i / (FilmFrames - 1) - game.Stage.Clock.RealTime));
                var box =
                    SKRect.Create(i % FilmColumns * cell.Width, i / FilmColumns * cell.Height, cell.Width - 2, cell.Height - 2);
                using var picture = game.Picture();
                sheet.Canvas.DrawImage(picture, box, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
                sheet.Canvas.DrawRect(box.Left, box.Top, 60, 20, label);
                var time = $"{game.Stage.Clock.RealTime - start:0.00} s";
                sheet.Canvas.DrawText(time, box.Left + 4, box.Top + 16, SKTextAlign.Left, font, ink);
            }

            using var image = sheet.Snapshot();
            Save(image, file);
        }
    }

    static void Save(SKImage image, string file)
    {
        // A bare file name has an empty directory part, which CreateDirectory refuses; the full
        // path always supplies a folder.
        var path = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(path, png.AsSpan());
    }
}
