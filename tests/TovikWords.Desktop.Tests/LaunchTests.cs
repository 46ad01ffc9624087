/*
 * Starts the built game as a separate process and judges it by its error stream, exit code and log
 * file. Launch runs it in the test's own folder, with or without a virtual display, and
 * AssertRefused checks the launches that must fail. Two tests need no process: one feeds loader
 * messages to StartException, the other writes to LogFile directly.
 */
using System.Diagnostics;
using TovikWords.Desktop.Services;
using TovikWords.Desktop.Tests.Support;

namespace TovikWords.Desktop.Tests;

public class LaunchTests : DesktopTest
{
    /// <summary>
    /// /dev/null is not a folder, so nothing can be made below it. The last case has a usable
    /// folder and so gets as far as the missing display.
    /// </summary>
    [Theory]
    [InlineData("--loud", "--loud")]
    [InlineData("--size 12", "--size")]
    [InlineData("--publisher nowhere.json", "nowhere.json")]
    [InlineData("--data /dev/null/saves", "cannot be written")]
    [InlineData("--data .", "no display")]
    public void WhatStopsTheLaunchIsSaidInOneLine(string arguments, string expected) =>
        AssertRefused(Launch(arguments), expected);

    [Theory]
    [InlineData(
        "/opt/game/libSkiaSharp.so: libfontconfig.so.1: cannot open shared object file: No such file or directory",
        "missing or damaged: libfontconfig.so.1 (Debian's libfontconfig1)")]
    [InlineData(
        "/lib/x86_64-linux-gnu/libfontconfig.so.1: file too short", "missing or damaged: libfontconfig.so.1 (Debian's libfontconfig1)")]
    [InlineData("/opt/game/libSDL3.so: libfoo.so.2: cannot open shared object file", "missing or damaged: libfoo.so.2")]
    [InlineData("", "missing: Unable to load shared library 'libSkiaSharp' or one of its dependencies.")]
    public void AMissingLibraryIsNamedWithItsPackage(string firstAttempt, string expected)
    {
        // As the loader puts it: a heading, its first attempt, then the other folders that it tried in vain.
        var message = "Unable to load shared library 'libSkiaSharp' or one of its dependencies.\n" + firstAttempt
            + "\n/usr/share/dotnet/libSkiaSharp.so: cannot open shared object file: No such file or directory";
        // With no attempts listed there is only the heading, and the refusal is expected to fall
        // back on it.
        if (firstAttempt == "")
            message = "Unable to load shared library 'libSkiaSharp' or one of its dependencies.";
        // Wrapped as the runtime wraps a failure in a static constructor, so MissingLibrary must
        // look at the inner exception.
        var refusal = StartException.MissingLibrary(new TypeInitializationException("Skia", new DllNotFoundException(message)));
        Assert.EndsWith(expected, refusal!.Message);
    }

    [Fact]
    public void TheGamePlaysWithoutASoundDeviceKeepsItsFolderToItselfAndClosesCleanly()
    {
        using var display = new VirtualDisplay(Folder);
        using var game = Launch("--data .", display);
        var log = Path.Combine(Folder, LogFile.Name);
        try
        {
            // An early exit ends the wait too, so that a crash shows up in the checks below and
            // not as a timeout.
            Eventually(() => game.HasExited || (File.Exists(log) && File.ReadAllText(log).Contains(DesktopApp.FirstFrameLine)));
            display.Do("search --name Tovik windowsize 800 600 mousemove 400 300 click 1 sleep 1");
            AssertRefused(Launch("--data .", display), "already running");
        }
        finally
        {
            Signals.Terminate(game);
        }

        Assert.Equal(("", 0), (game.StandardError.ReadToEnd(), game.ExitCode));
        Assert.Contains("Playing silently, because there is no sound card, and no PulseAudio or PipeWire server is running",
            File.ReadAllText(log));
        Assert.DoesNotContain("Fault", File.ReadAllText(log));
    }

    [Fact]
    public void TheLogKeepsItsNewestLinesWithinItsLimit()
    {
        var log = new LogFile(Folder, limit: 1000);
        for (var i = 0; i < 500; i++)
            log.Write($"line {i}");

        // The 500 lines come to at least 4390 bytes, so a sum of at most 2100 shows that old ones
        // were dropped.
        Assert.InRange(new DirectoryInfo(Folder).GetFiles().Sum(file => file.Length), 1000, 2100);
        Assert.EndsWith("line 499\n", File.ReadAllText(Path.Combine(Folder, LogFile.Name)));
    }

    static void AssertRefused(Process game, string expected)
    {
        using (game)
        {
            // Killing a game that outlasts Patience keeps ReadToEnd from waiting on it. The check
            // of the exit code then fails, since a killed process does not end with 1.
            if (!game.WaitForExit(Patience))
                game.Kill();
            Assert.Contains(expected, Assert.Single(game.StandardError.ReadToEnd().TrimEnd().Split('\n')));
            Assert.Equal(1, game.ExitCode);
        }
    }

    /// <summary>
    /// The arguments are split at spaces, so none may contain one. The dot in "--data ." means
    /// Folder, the working directory. Without a display DISPLAY is null, which the "no display"
    /// case relies on.
    /// </summary>
    Process Launch(string arguments, VirtualDisplay? display = null) => Process.Start(
        new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "TovikWords.dll"), .. arguments.Split(' ')])
        {
            WorkingDirectory = Folder,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null, ["SDL_AUDIO_DRIVER"] = "none" },
        })!;
}
