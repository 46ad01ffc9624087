/*
 * Measures how fast and how lean the game runs, and turns each missed budget into a sentence in
 * one shared list of problems. Run times the published game's start-up first, then opens one real
 * window that the tours, the idle check and the growth check all use in turn. Replay yields a
 * sample per frame; these are grouped by screen, judged and printed by Summarise, and printed
 * again by PrintTable as Markdown. Without --only everything runs; with it, start-up is skipped
 * and the idle and growth checks need their own options.
 */
using System.CommandLine;
using TovikWords.Desktop;
using TovikWords.Desktop.Audio;
using TovikWords.Desktop.Windowing;
using TovikWords.Dev.Driving;
using TovikWords.Dev.Gallery;
using TovikWords.Dev.Publishing;
using TovikWords.Game;

namespace TovikWords.Dev.Bench;

sealed class BenchCommand : DriverCommand
{
    /// <summary>
    /// In seconds, unlike the three budgets below it, which are in milliseconds.
    /// </summary>
    const double FirstFrameBudget = 0.5;
    const double UpdateBudget = 1;
    const double FrameBudget = 12;
    const double WorstFrameBudget = 50;
    /// <summary>
    /// In bytes: 300 &lt;&lt; 20 is 314,572,800, and the reports shift by 20 again to show 300.
    /// </summary>
    const long MemoryBudget = 300 << 20;
    /// <summary>
    /// How much may be gained over a whole run of openings before it counts as growth. Spread over
    /// 50 openings, 256 KiB of heap is about 5 KiB for each.
    /// </summary>
    const long HeapNoise = 256 << 10, ProcessNoise = 8 << 20;
    const double IdleBytesBudget = 1024;
    /// <summary>
    /// Slightly below the 60 that the message names, so that small unevenness in pacing passes: the
    /// median interval may be up to about 16.9 ms.
    /// </summary>
    const double LeastRate = 59;
    const double ProcessorBudget = 4;
    const double IdleShareBudget = 0.2;
    /// <summary>
    /// Keeps the screen on which a tour ends running a little longer, which at 60 frames a second
    /// gives it about 180 more samples.
    /// </summary>
    const float SecondsAtTheEnd = 3;

    readonly Option<string> only = new("--only") { Description = "Only the tours whose name contains this." };
    readonly Option<bool> idle = new("--idle") { Description = "With --only, also weigh the idle main screen." };
    readonly Option<bool> growth = new("--growth")
    {
        Description = "With --only, also open a game, a room and the garden again and again to see whether memory grows.",
    };

    public BenchCommand() : base("bench", "Time the start-up, and the gallery's tours in a real window.")
    {
        Add(only);
        Add(idle);
        Add(growth);
    }

    protected override int Run(ParseResult arguments, DriverOptions options)
    {
        var isWhole = arguments.GetValue(only) is null;
        var tours = AllTours.Matching(arguments.GetValue(only));
        // The spread runs the launches to their end here, before this process opens a window of
        // its own that would compete with them.
        List<string> problems = isWhole ? [.. TimeStartUp(options)] : [];

        NativeHeap.ReturnLargeBlocks();
        DesktopApp.WarmUp(Console.WriteLine);
        using var window = new Window(TovikWordsApp.Title, options.Size, isFullscreen: false, Console.WriteLine);
        Preloader.Start(options.ContentFolder, Console.WriteLine);
        var samples = Replay(window, tours, options, problems);
        // The widths follow the rows that Summarise prints: 32 for the name and 8 for the count
        // make 40, a Spread takes three columns of 7, and the bytes take two of 8.
        Console.WriteLine($"{"",-40}{"update ms",21}{"whole frame ms",21}{"processor ms",14}{"bytes a frame",16}");
        Console.WriteLine(
            $"{"screen",-32}  frames median    p99  worst median    p99  worst median    p99  median    mean   fps asleep    MB");
        // Grouping is by name across all tours, so a screen that several tours visit gets one row.
        // The array lets the groups be walked twice without grouping again.
        var screens = samples.GroupBy(sample => sample.Screen).ToArray();
        foreach (var screen in screens)
            problems.AddRange(Summarise(screen.Key, [.. screen]));
        PrintTable(screens);
        if (isWhole || arguments.GetValue(idle))
            problems.AddRange(WeighIdleness(window, options));
        // WeighGrowth is an iterator, so its visits take place while AddRange walks through it.
        if (isWhole || arguments.GetValue(growth))
            problems.AddRange(WeighGrowth(window, options));
        return Report.Finish(problems, $"{samples.Count} frames");
    }

    static IEnumerable<string> TimeStartUp(DriverOptions options)
    {
        var firstFrame = StartUp.Measure(AppFolder.Publish(), options.Size);
        Console.WriteLine($"First frame after {firstFrame:0.000} s");
        return firstFrame > FirstFrameBudget ? [$"The first frame is over its budget of {FirstFrameBudget} s."] : [];
    }

    /// <summary>
    /// A fresh Growth for each kind of visit starts its longest update at zero. A gain in either
    /// the heap or the whole process is enough for a problem; a loss comes out negative and passes.
    /// </summary>
    static IEnumerable<string> WeighGrowth(Window window, DriverOptions options)
    {
        foreach (var (name, visit) in Growth.Visits)
        {
            var growth = new Growth(window);
            var (heap, process) = growth.Measure(options, visit);
            Console.WriteLine($"{Growth.Openings} openings of {name} added {heap >> 10} KB of heap and {process >> 10} KB in all;"
                + $" the longest update took {growth.LongestUpdate:0.0} ms");
            if (heap > HeapNoise || process > ProcessNoise)
                yield return $"Memory grows as {name} is opened again and again.";
        }
    }

    /// <summary>
    /// Only the share of all threads together is held to the budget. The shares by thread are
    /// printed to show where the time goes.
    /// </summary>
    static IEnumerable<string> WeighIdleness(Window window, DriverOptions options)
    {
        var (all, threads) = IdleShare.Measure(window, options);
        Console.WriteLine($"The idle main screen took {all:0.0%} of one core over {IdleShare.Seconds} s: "
            + string.Join(", ", threads.Select(thread => $"{thread.Share:0.0%} {thread.Thread}")));
        return all > IdleShareBudget ? [$"The idle main screen takes over {IdleShareBudget:0%} of one core."] : [];
    }

    /// <summary>
    /// All tours share one display, so their samples gather in a single list. The list stays usable
    /// after the display is disposed, as that releases only its event pump.
    /// </summary>
    static List<FrameSample> Replay(Window window, IEnumerable<Tour> tours, DriverOptions options, List<string> problems)
    {
        using var speaker = Speaker.TryOpen(Console.WriteLine);
        using var display = new TimedDisplay(window, speaker);
        foreach (var tour in tours)
        {
            // A tour that fails becomes a problem and the next one still runs. The frames it
            // showed before failing stay among the samples.
            try
            {
                using var game = tour.Launch(options with { Display = display, DefersFaults = true });
                tour.Play(game, _ => { });
                game.Wait(SecondsAtTheEnd);
            }
            catch (DriverException exception)
            {
                problems.Add($"{tour.Name}: {exception.Message}");
            }
        }

        return display.Samples;
    }

    /// <summary>
    /// Prints the screen's row at once and returns a sentence for each budget missed. The frames
    /// come from a group, so there is at least one to average.
    /// </summary>
    static IEnumerable<string> Summarise(string screen, FrameSample[] frames)
    {
        var update = Spread.Of(frames.Select(frame => frame.Update));
        var whole = Spread.Of(frames.Select(frame => frame.Whole));
        // The last frame of each game has no processor time, since that is filled in by the frame
        // after it. It stays NaN, which Spread leaves out.
        var processor = Spread.Of(frames.Select(frame => frame.Processor));
        var bytes = Spread.Of(frames.Select(frame => (double)frame.Allocated));
        var interval = frames.Average(frame => frame.Interval);
        // The part of the mean interval not spent on the frame itself: 4 ms of work every 16 ms
        // gives 75%. It is held at 0 when the work outlasts the interval.
        var asleep = Math.Max(0, 1 - frames.Average(frame => frame.Whole) / interval);
        Console.WriteLine(
            $"{screen,-32}{frames.Length,8}{update}{whole}{processor.Median,7:0.00}{processor.P99,7:0.00}{bytes.Median,8:0}{frames.Average(frame => frame.Allocated),8:0}"
            + $"{1000 / interval,6:0.0}{asleep,7:0%}{frames.Max(frame => frame.Memory) >> 20,6}");

        (bool IsOver, string Budget)[] budgets =
        [
            (update.P99 > UpdateBudget, $"update p99 within {UpdateBudget} ms"),
            (whole.P99 > FrameBudget, $"whole frame p99 within {FrameBudget} ms"),
            (whole.Worst > WorstFrameBudget, $"no frame over {WorstFrameBudget} ms"),
            (processor.Median > ProcessorBudget, $"median frame within {ProcessorBudget} ms of processor time"),
            (frames.Max(frame => frame.Memory) > MemoryBudget, $"memory within {MemoryBudget >> 20} MB"),
            (bytes.Median >= IdleBytesBudget, $"under {IdleBytesBudget} bytes in the median frame"),
            (1000 / Spread.Of(frames.Select(frame => frame.Interval)).Median < LeastRate, "60 frames a second"),
        ];
        // Comparing with NaN is false, so a screen without any processor reading does not miss
        // that budget. The rate is judged by the median interval, so a single long pause does not
        // sink it, whereas a median of 17 ms (58.8 a second) does.
        return budgets.Where(each => each.IsOver).Select(each => $"{screen} misses a budget: {each.Budget}.");
    }

    // The same figures as rows of the table in docs/performance.md, with those over budget in bold.
    static void PrintTable(IEnumerable<IGrouping<string, FrameSample>> screens)
    {
        Console.WriteLine();
        Console.WriteLine("| screen | frames | update p99 ms | frame median ms | frame p99 ms | worst ms "
            + "| processor median ms | processor p99 ms | bytes, median frame | MiB |");
        Console.WriteLine("|---|--:|--:|--:|--:|--:|--:|--:|--:|--:|");
        foreach (var screen in screens)
        {
            // The conditions passed to Mark repeat those in Summarise, so a changed comparison has
            // to be changed in both. The frame rate is judged there but has no column here.
            var update = Spread.Of(screen.Select(frame => frame.Update));
            var whole = Spread.Of(screen.Select(frame => frame.Whole));
            var processor = Spread.Of(screen.Select(frame => frame.Processor));
            var bytes = Spread.Of(screen.Select(frame => (double)frame.Allocated)).Median;
            var memory = screen.Max(frame => frame.Memory);
            Console.WriteLine($"| {screen.Key} | {screen.Count()} | {Mark(update.P99 > UpdateBudget, $"{update.P99:0.00}")} "
                + $"| {whole.Median:0.0} | {Mark(whole.P99 > FrameBudget, $"{whole.P99:0.0}")} "
                + $"| {Mark(whole.Worst > WorstFrameBudget, $"{whole.Worst:0}")} "
                + $"| {Mark(processor.Median > ProcessorBudget, $"{processor.Median:0.0}")} | {processor.P99:0.0} | {Mark(bytes >= IdleBytesBudget, $"{bytes:0}")} "
                + $"| {Mark(memory > MemoryBudget, $"{memory >> 20}")} |");
        }

        static string Mark(bool isOver, string figure) => isOver ? $"**{figure}**" : figure;
    }

    /// <summary>
    /// The middle, the near-worst and the worst of a set of figures, all three NaN when there was
    /// nothing to measure.
    /// </summary>
    readonly record struct Spread(double Median, double P99, double Worst)
    {
        public static Spread Of(IEnumerable<double> values)
        {
            double[] sorted = [.. values.Where(value => !double.IsNaN(value)).Order()];
            if (sorted.Length == 0)
                return new Spread(double.NaN, double.NaN, double.NaN);
            // Both indices round down. Of 200 values the median is the 101st in order, and the p99
            // is at 199 * 99 / 100 = 197, the 198th, which leaves two above it.
            return new Spread(sorted[sorted.Length / 2], sorted[(sorted.Length - 1) * 99 / 100], sorted[^1]);
        }

        public override string ToString() => $"{Median,7:0.00}{P99,7:0.00}{Worst,7:0.0}";
    }
}
