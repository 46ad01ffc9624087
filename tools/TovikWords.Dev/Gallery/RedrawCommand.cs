/*
 * Plays the tours in parallel, each shown by its own RedrawCheck, which does the comparing as
 * frames run. When a tour ends or breaks off, its differences join the shared problems and its
 * counts are added to the totals. The shares by screen are printed after all tours are done,
 * followed by the report.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery;

/// <summary>Plays the gallery's tours as the window draws them, in part, and checks every frame against a whole redraw.</summary>
sealed class RedrawCommand : DriverCommand
{
    readonly Argument<DirectoryInfo?> folder = new("DIR")
    {
        Description = "Where to save the frames that differ.",
        Arity = ArgumentArity.ZeroOrOne,
    };

    readonly Option<string> only = new("--only") { Description = "Only the tours whose name contains this." };

    public RedrawCommand() : base("redraw", "Check that drawing only what changed shows what a whole redraw does, over the tours.")
    {
        Add(folder);
        Add(only);
    }

    protected override int Run(ParseResult arguments, DriverOptions options)
    {
        var destination = arguments.GetValue(folder)?.FullName;
        var problems = new ConcurrentQueue<string>();
        var (frames, partFrames) = (0, 0);
        var shares = new ConcurrentDictionary<string, (int Frames, double Painted)>();
        // Games given the same data folder must run one at a time.
        var limits = new ParallelOptions { MaxDegreeOfParallelism = options.DataFolder is null ? Environment.ProcessorCount : 1 };
        Parallel.ForEach(AllTours.Matching(arguments.GetValue(only)), limits, tour =>
        {
            // A folder for each tour, because the check numbers its pictures from 1 and tours
            // would overwrite each other's.
            using var check = new RedrawCheck(destination is null ? null : Path.Combine(destination, tour.Name));
            try
            {
                using var game = tour.Launch(options with { Display = check, DefersFaults = true });
                tour.Play(game, _ => { });
            }
            catch (DriverException exception)
            {
                problems.Enqueue($"{tour.Name}: {exception.Message}");
            }

            foreach (var difference in check.Differences)
                problems.Enqueue($"{tour.Name}: {difference}");
            // Sums are merged, not averages, so longer visits weigh more: 100 frames with 20
            // painted and 300 with 20 give 40 / 400, or 10.0%.
            foreach (var (screen, (shown, painted)) in check.ByScreen)
                shares.AddOrUpdate(screen, (shown, painted), (_, sum) => (sum.Frames + shown, sum.Painted + painted));
            // Tours finish on several threads, and a plain += could lose counts.
            Interlocked.Add(ref frames, check.Frames);
            Interlocked.Add(ref partFrames, check.PartFrames);
        });

        // What a frame paints on average, by the screen on top: what painting in part saves.
        foreach (var (screen, (shown, painted)) in shares.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            Console.WriteLine($"{screen}: {shown} frames, {100 * painted / shown:0.0}% of the window painted a frame");
        return Report.Finish([.. problems], $"{frames} frames agree with a whole redraw; {partFrames} were drawn in part");
    }
}
