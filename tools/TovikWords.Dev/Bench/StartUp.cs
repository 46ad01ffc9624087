/*
 * Launches the given program six times, one after another, each with a new data folder, and reads
 * from its log when it first showed a frame. Measure drops the first launch and takes the median
 * of the other five. Launch kills the game and deletes the folder whether or not the frame came.
 */
using System.Diagnostics;
using System.Globalization;
using TovikWords.Desktop;
using TovikWords.Desktop.Services;
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Bench;

static class StartUp
{
    const int Launches = 5;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>The median seconds from launch to the first frame, after one launch that warms the caches.</summary>
    public static double Measure(string program, Vector2 size) =>
        Enumerable.Range(0, Launches + 1).Select(_ => Launch(program, size)).ToArray()[1..].Order().ElementAt(Launches / 2);

    static double Launch(string program, Vector2 size)
    {
        var data = Directory.CreateTempSubdirectory("tovik-bench-");
        var log = Path.Combine(data.FullName, LogFile.Name);
        var start = DateTime.UtcNow;
        using var game = Process.Start(program, ["--data", data.FullName, "--size", $"{size.X}x{size.Y}"]);
        try
        {
            // Waiting for an exit doubles as the pause between looks at the log. The result uses
            // the time written in the log line, so the pause does not blur it.
            while (!game.WaitForExit(100) && DateTime.UtcNow - start < Patience)
            {
                if (File.Exists(log) && File.ReadLines(log).FirstOrDefault(IsFirstFrame) is { } line)
                    return (DateTimeOffset.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture) - start).TotalSeconds;
            }

            throw new DriverException("The published game never showed a frame.");
        }
        finally
        {
            // The process must be gone before its folder is deleted, as it may still hold files
            // there.
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }

    static bool IsFirstFrame(string line) => line.EndsWith(DesktopApp.FirstFrameLine, StringComparison.Ordinal);
}
