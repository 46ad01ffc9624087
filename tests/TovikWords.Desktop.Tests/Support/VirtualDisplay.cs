using System.Buffers.Binary;
using System.Diagnostics;

namespace TovikWords.Desktop.Tests.Support;

/// <summary>An X server of the test's own, with a mouse and keyboard to work and a screen to read.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly string folder;
    readonly Process server;

    public VirtualDisplay(string folder)
    {
        this.folder = folder;
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1280x720x24", "-noreset", "-fbdir", folder];
        server = Process.Start(
            new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        Name = $":{server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    public void Do(string xdotoolArguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", xdotoolArguments) { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>0xRRGGBB, from the server's screen dump: a header, a colour table, then the rows.</summary>
    public int ColourAt(int x, int y)
    {
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var (headerSize, bytesPerRow, colours) = (Field(0), Field(12), Field(19));
        return BitConverter.ToInt32(dump, headerSize + colours * 12 + y * bytesPerRow + x * 4) & 0xffffff;

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * 4));
    }

    public void Dispose() => Signals.Terminate(server);
}
