using System.Diagnostics;
using TovikWords.Desktop.Audio;
using TovikWords.Desktop.Windowing;
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Bench;

/// <summary>How much of one core the main screen takes while nobody touches it, on a launch past the intro.</summary>
static class IdleShare
{
    public const float Seconds = 20;
    const float SecondsToSettle = 2;

    /// <summary>The share of one core taken by all threads together, and by each kind of thread.</summary>
    public static (double All, IReadOnlyList<(string Thread, double Share)> Threads) Measure(Window window, DriverOptions options)
    {
        using var speaker = Speaker.TryOpen(Console.WriteLine);
        using var display = new TimedDisplay(window, speaker);
        using var game = new GameDriver(options with { SkipsIntro = true, Display = display });
        game.ReachMainScreen();
        game.Wait(SecondsToSettle);

        var (began, processor, threads) = (Stopwatch.GetTimestamp(), ProcessorClock.Now, ThreadTimes());
        game.Wait(Seconds);
        var wall = Stopwatch.GetElapsedTime(began).TotalMilliseconds;
        var all = (ProcessorClock.Now - processor) / wall;
        var byName = ThreadTimes()
            .Select(thread => (thread.Key.Name, Ticks: thread.Value - threads.GetValueOrDefault(thread.Key)))
            .GroupBy(thread => thread.Name, thread => thread.Ticks)
            .Select(name => (name.Key, name.Sum() * 1000.0 / TicksPerSecond / wall))
            .Where(thread => thread.Item2 >= 0.001)
            .OrderByDescending(thread => thread.Item2);
        return (all, [.. byName]);
    }

    // The kernel counts each thread's time in ticks of its clock, a hundred a second on Linux.
    const double TicksPerSecond = 100;

    static Dictionary<(int Id, string Name), long> ThreadTimes()
    {
        Dictionary<(int, string), long> times = [];
        if (!OperatingSystem.IsLinux())
            return times;
        foreach (var folder in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                // The name is in brackets and may hold spaces; the user and system times are the 12th and 13th fields after it.
                var stat = File.ReadAllText(Path.Combine(folder, "stat"));
                var (open, close) = (stat.IndexOf('('), stat.LastIndexOf(')'));
                var fields = stat[(close + 2)..].Split(' ');
                times[(int.Parse(Path.GetFileName(folder)), stat[(open + 1)..close])] = long.Parse(fields[11]) + long.Parse(fields[12]);
            }
            catch (IOException)
            {
                // The thread has ended.
            }
        }

        return times;
    }
}
