using System.Runtime.InteropServices;
using SkiaSharp;
using TovikWords.Desktop.Audio;
using TovikWords.Desktop.Services;
using TovikWords.Desktop.Windowing;
using TovikWords.Game;
using TovikWords.Game.Core.Content;

namespace TovikWords.Desktop;

/// <summary>One run of the game in a window.</summary>
public static class DesktopApp
{
    /// <summary>Logged once the first frame is on screen.</summary>
    public const string FirstFrameLine = "The first frame is showing.";

    internal static void Run(LaunchOptions options)
    {
        NativeHeap.ReturnLargeBlocks();
        var content = FindContent();
        using var data = new DataFolder(options.DataFolder);
        var log = new LogFile(data.Path);

        // Read while the window opens, which mostly waits for the display driver.
        var warmer = WarmUp(log.Write);
        var damage = Task.Run(() => Installation.FindDamage(content));
        var icon = Task.Run(() => WindowIcon.Draw(content, log.Write));
        var faces = Task.Run(() => (Typefaces.Bold, Typefaces.Regular));
        try
        {
            Open(options, content, data.Path, log, damage, icon);
        }
        catch
        {
            // The native libraries are torn down as the process ends, which must not happen while these still run in them.
            warmer.Stop();
            Task.WhenAny(Task.WhenAll(damage, icon, faces), Task.Delay(TimeSpan.FromSeconds(5))).Wait();
            throw;
        }
    }

    static void Open(
        LaunchOptions options, string content, string data, LogFile log, Task<string?> damage, Task<SKImage?> icon)
    {
        using var window = new Window(TovikWordsApp.Title, options.Size, options.IsFullscreen, log.Write);
        if (damage.Result is { } path)
            throw new StartException($"{path} is missing or damaged. Install the game again; saved progress is not affected.");
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EventPump.RequestQuit);
        using var termination = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EventPump.RequestQuit);
        using var speaker = Speaker.TryOpen(log.Write);
        using var stage = new Stage(new StageOptions(content, new DesktopDevice(window, data, options.HasKeyboard))
        {
            WindowSize = window.PixelSize,
            Seed = Random.Shared.Next(),
            Audio = speaker,
            IsLive = true,
            Log = log.Write,
        });
        TovikWordsApp.Start(stage, options.Game);
        stage.Tick(0);
        window.Show(stage);
        log.Write(FirstFrameLine);
        Preloader.Start(content, log.Write);
        if (icon.Result is { } drawn)
            window.SetIcon(drawn);
        Play(stage, window, speaker);
    }

    /// <summary>Readies the game's code in the background, which spares the frames that first run it.</summary>
    public static CodeWarmer WarmUp(Action<string> log) =>
        CodeWarmer.Start(log, typeof(DesktopApp).Assembly, typeof(TovikWordsApp).Assembly, typeof(Stage).Assembly);

    static void Play(Stage stage, Window window, Speaker? speaker)
    {
        using var events = new EventPump(window, stage);
        var pacer = new FramePacer();
        while (!stage.IsQuitRequested)
        {
            var seconds = pacer.WaitForFrame();
            events.Poll();
            speaker?.IsPaused = stage.IsPaused;
            if (stage.IsPaused)
            {
                events.WaitWhilePaused();
                pacer = new FramePacer();
                continue;
            }

            stage.Tick(seconds);
            window.Show(stage);
        }
    }

    // Beside the published program, or in the checkout whose build output this is. Nothing else is looked for: a published
    // folder that has lost its content says so rather than borrow a folder that happens to lie above it.
    static string FindContent()
    {
        var program = new DirectoryInfo(AppContext.BaseDirectory);
        var content = new DirectoryInfo(Path.Combine(program.FullName, "content"));
        for (var folder = program; !content.Exists && folder.Parent?.Parent is { } checkout; folder = folder.Parent)
        {
            if (folder is { Name: "bin", Parent.Name: "artifacts" }
                && File.Exists(Path.Combine(checkout.FullName, "TovikWords.slnx")))
                content = new DirectoryInfo(Path.Combine(checkout.FullName, "content"));
        }

        return content.Exists
            ? content.FullName
            : throw new StartException($"The folder \"content\" is missing from {program.FullName}. Install the game again.");
    }
}
