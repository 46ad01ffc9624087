/*
 * Surrounds a test that opens a real window with a live stage on its own temporary folder, a
 * polling wait that drives frames until a deadline, and a cleanup that takes its SDL settings
 * away.
 */
using System.Diagnostics;
using TovikWords.Dev.Driving;

namespace TovikWords.Desktop.Tests.Support;

/// <summary>Gives a test a folder. SDL is one per process, so these tests take turns.</summary>
[Collection("SDL")]
public abstract class DesktopTest : IDisposable
{
    protected static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    protected string Folder { get; } = Directory.CreateTempSubdirectory("tovik-desktop-").FullName;

    protected StageOptions BareStage => new(Folder, new FakeDevice(Folder, hasKeyboard: false)) { IsLive = true };

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        // Hints belong to the process, so one left set would reach the next test.
        SDL.SDL3.SDL_ResetHints();
        Directory.Delete(Folder, recursive: true);
    }

    protected static void Eventually(Func<bool> condition, Action? meanwhile = null)
    {
        // The condition is checked before meanwhile runs, so one that already holds costs no
        // frame.
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(5))
        {
            Assert.True(clock.Elapsed < Patience, "It never happened.");
            meanwhile?.Invoke();
        }
    }
}
