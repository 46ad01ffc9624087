/*
 * Measures redrawing by putting a ChangesTally in the display's place while a tour plays. The
 * command makes a new tally for a tour, launches the game with it, and prints the tally's figures
 * by screen once the tour has ended or broken off. In RunFrame the tally updates the stage, draws
 * it, paints the result into kept pixels, and compares the marks drawn with those of the frame
 * before. Paint shares and allocations are gathered from a screen's first frame, but owners only
 * once it has settled.
 */
using System.CommandLine;
using System.Runtime.InteropServices;
using SkiaSharp;
using TovikWords.Desktop.Windowing;
using TovikWords.Dev.Driving;
using TovikWords.Engine.Rendering;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Dev.Gallery;

/// <summary>
/// Plays tours as the window draws them and tells, for each screen, how much of the window its frames paint, and whose
/// drawing changes from frame to frame: the nodes whose marks differ from the frame before, by the share of the window
/// they reach in an average frame.
/// </summary>
sealed class ChangesCommand : DriverCommand
{
    const int MostOwners = 12;

    readonly Option<string> only = new("--only") { Description = "Only the tours whose name contains this." };

    readonly Option<DirectoryInfo> pictures = new("--pictures")
    {
        Description = "Where to save, for each screen, a settled frame with what changed in it (blue) and what was painted (red).",
    };

    readonly Option<string> frames = new("--frames")
    {
        Description = "Tell, for each frame of this screen, the share painted, the bytes allocated and whose drawing changed.",
        HelpName = "SCREEN",
    };

    public ChangesCommand() : base("changes", "Tell, screen by screen, what changes from frame to frame and how much is painted.")
    {
        Add(only);
        Add(pictures);
        Add(frames);
    }

    /// <summary>
    /// Tours play one after another, so their printed lines don't mix. A DriverException ends only
    /// its own tour: the message is kept for the final report, and what the tally saw until then is
    /// still printed.
    /// </summary>
    protected override int Run(ParseResult arguments, DriverOptions options)
    {
        var problems = new List<string>();
        foreach (var tour in AllTours.Matching(arguments.GetValue(only)))
        {
            // Pictures go to a subfolder named after the tour, since the same screen may come up
            // in several tours and would overwrite its files.
            using var tally = new ChangesTally(
                arguments.GetValue(pictures)?.FullName is { } folder ? Path.Combine(folder, tour.Name) : null, arguments.GetValue(frames));
            try
            {
                using var game = tour.Launch(options with { Display = tally, DefersFaults = true });
                tour.Play(game, _ => { });
            }
            catch (DriverException exception)
            {
                problems.Add($"{tour.Name}: {exception.Message}");
            }

            Console.WriteLine($"{tour.Name}:");
            foreach (var (screen, seen) in tally.Screens)
            {
                // A screen is entered in the tally together with its first share, so this array is
                // not empty and the average and median are defined. With an even count the median
                // is the upper of the middle two: the third of four.
                var shares = seen.Shares.Order().ToArray();
                Console.WriteLine($"  {screen}: {shares.Length} frames, {shares.Average():0.0%} of the window painted a frame, "
                    + $"{shares[shares.Length / 2]:0.0%} in the median one, {(double)shares.Count(share => share > 0) / shares.Length:0%} "
                    + $"of frames changed, {seen.Allocated.Order().ElementAt(seen.Allocated.Count / 2)} bytes allocated in the median frame; once it has been on top for {ChangesTally.Settling} frames, in an average frame:");
                // An owner's areas were summed over the settled frames, so they are divided by
                // that count: 0.5 gathered over 10 settled frames prints as 5.0%. Overlapping
                // marks are added in full, so a figure can pass 100%.
                foreach (var (owner, area) in seen.Owners.OrderByDescending(pair => pair.Value).Take(MostOwners))
                    Console.WriteLine($"    {area / Math.Max(1, seen.Settled),6:0.0%}  {owner}");
            }
        }

        return Report.Finish(problems, "Told what changes");
    }
}

/// <summary>Shows a driven game as the window does, and adds up what each frame paints and whose drawing changed in it.</summary>
sealed class ChangesTally(string? pictures, string? toldFrames) : IDisplay, IDisposable
{
    /// <summary>
    /// The settled frame at which pictures start. Four consecutive ones are saved, settled frames
    /// 20 to 23, with the suffixes 0 to 3.
    /// </summary>
    const int Pictured = 20;

    /// <summary>How many frames a screen is given to open before its changes are told.</summary>
    public const int Settling = 40;

    readonly RetainedFrame retained = new();
    string last = "";
    /// <summary>
    /// Frames in a row that the current screen has been on top, counted from 0. It starts again
    /// whenever the name changes, so a screen returned to must settle anew.
    /// </summary>
    int onTop;
    /// <summary>
    /// The marks of the last frame and of this one, as sets for quick lookup. The lists below hold
    /// the same marks with their owners. Both pairs are swapped at the end of a frame, not
    /// reallocated, and the older half is cleared before it is filled again.
    /// </summary>
    HashSet<(ulong, SKRectI)> before = [];
    HashSet<(ulong, SKRectI)> now = [];
    List<(ulong Print, SKRectI Pixels, string Owner)> shown = [];
    List<(ulong Print, SKRectI Pixels, string Owner)> drawn = [];
    uint[] pixels = [];
    SKSizeI size;

    public IAudioOutput? Audio => null;

    public Dictionary<string, Screen> Screens { get; } = [];

    public void RunFrame(Stage stage, float seconds)
    {
        // The reading spans the update, the screen lookup and the drawing. It ends before the
        // painting and the tally's own lists, so their allocations are not charged to the game.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        stage.Tick(seconds);
        var window = stage.Camera.WindowSize;
        if (size != new SKSizeI((int)window.X, (int)window.Y))
        {
            size = new SKSizeI((int)window.X, (int)window.Y);
            // Pinned because the painter is given its raw address, which must not move. The array
            // is kept while the window's size stays the same, since a frame painted in part relies
            // on the pixels already there.
            pixels = GC.AllocateArray<uint>(size.Width * size.Height, pinned: true);
        }

        var name = stage.Find<StackManager>()?.GetPeekScreenName() is { Length: > 0 } peek ? peek : "(intro)";
        var canvas = retained.Begin(window);
        var digest = stage.Draw(canvas);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        digest.KeepsOwners = true;
        drawn.Clear();
        now.Clear();
        // A print of 0 can't be compared between frames, so such a mark is labelled here and
        // counted as changed in every test below.
        foreach (var (print, bounds, owner) in digest.Drawn)
        {
            drawn.Add((print, bounds, (owner?.Path ?? "(still)") + (print == 0 ? " (drawn on the canvas itself)" : "")));
            now.Add((print, bounds));
        }

        var painted = retained.Paint(digest, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), size.Width, size.Height, size.Width * 4);
        if (!Screens.TryGetValue(name, out var screen))
            Screens[name] = screen = new Screen();
        var area = (double)size.Width * size.Height;
        screen.Allocated.Add(allocated);
        screen.Shares.Add(painted.Sum(rect => (double)rect.Width * rect.Height) / area);
        (onTop, last) = (name == last ? onTop + 1 : 0, name);
        // Told from the screen's first frame, before the settling check, so its opening can be
        // followed too. This must come before the sets are swapped, while the last frame's marks
        // are still in "before".
        if (toldFrames == name)
        {
            var owners = drawn.Where(mark => mark.Print == 0 || !before.Contains((mark.Print, mark.Pixels)))
                .GroupBy(mark => Short(mark.Owner))
                .Select(group => $"{group.Key} {group.Sum(mark => mark.Pixels.Width * (double)mark.Pixels.Height) / area:0.0%}");
            Console.WriteLine($"    frame {onTop}: {screen.Shares[^1]:0%} painted, {allocated} bytes; {string.Join(", ", owners)}");
        }

        // Frames 0 to 39 of a visit stop here. They still swap the buffers, so that the first
        // settled frame is compared with the one just before it.
        if (onTop < Settling)
        {
            (before, now) = (now, before);
            (shown, drawn) = (drawn, shown);
            return;
        }

        screen.Settled++;
        if (screen.Settled is >= Pictured and < Pictured + 4 && pictures is not null)
            Picture($"{name}-{screen.Settled - Pictured}", painted);

        // A mark that was not drawn alike in the frame before is new, and one that is no longer drawn is gone: both are painted.
        foreach (var (print, bounds, owner) in drawn)
        {
            // The area is that of the mark's bounds, not of the pixels that differ. A 100 by 50
            // mark that moves in a 1000 by 500 window adds 1% to its owner here and another 1% to
            // its "(gone)" entry below.
            if (print == 0 || !before.Contains((print, bounds)))
                screen.Add(owner, bounds.Width * (double)bounds.Height / area);
        }

        foreach (var (print, bounds, owner) in shown)
        {
            if (print == 0 || !now.Contains((print, bounds)))
                screen.Add($"{owner} (gone)", bounds.Width * (double)bounds.Height / area);
        }

        (before, now) = (now, before);
        (shown, drawn) = (drawn, shown);
    }

    public void Dispose() => retained.Dispose();

    // A node by its parent's name and its own.
    static string Short(string path) => path.LastIndexOf('/') is > 0 and var last && path.LastIndexOf('/', last - 1) is var before
        ? path[(before + 1)..]
        : path;

    /// <summary>
    /// Call it after painting and before the swap, as it reads this frame's pixels and both frames'
    /// marks. The outlines go on a copy, because drawn on the kept pixels they would show up in
    /// later frames.
    /// </summary>
    void Picture(string name, IReadOnlyList<SKRectI> painted)
    {
        var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), size.Width * 4);
        using var surface = SKSurface.Create(format);
        surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
        using var changed = new SKPaint { Color = SKColors.Blue, IsStroke = true, StrokeWidth = 2 };
        using var repainted = new SKPaint { Color = SKColors.Red, IsStroke = true, StrokeWidth = 3 };
        foreach (var (print, bounds, _) in drawn)
        {
            if (print == 0 || !before.Contains((print, bounds)))
                surface.Canvas.DrawRect(bounds, changed);
        }

        foreach (var rect in painted)
            surface.Canvas.DrawRect(rect, repainted);
        Directory.CreateDirectory(pictures!);
        using var snapshot = surface.Snapshot();
        using var png = snapshot.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(pictures!, $"{name}.png"));
        png.SaveTo(file);
    }

    /// <summary>
    /// What one tour showed of one screen, added up over all the visits to it.
    /// </summary>
    public sealed class Screen
    {
        /// <summary>The share of the window painted in each frame.</summary>
        public List<double> Shares { get; } = [];

        /// <summary>
        /// Counts only the frames past the opening, so it is the divisor for Owners but not for
        /// Shares.
        /// </summary>
        public int Settled { get; set; }

        /// <summary>The bytes that the frame's own thread allocated in each frame, in its update and drawing.</summary>
        public List<long> Allocated { get; } = [];

        public Dictionary<string, double> Owners { get; } = [];

        public void Add(string owner, double share) => Owners[owner] = Owners.GetValueOrDefault(owner) + share;
    }
}
