using System.Diagnostics;

namespace TovikWords.Desktop.Tests.Support;

static class Signals
{
    /// <summary>Asks a process to end, as closing its window does, and kills it if it will not.</summary>
    public static void Terminate(Process process)
    {
        if (!process.HasExited)
            Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.Kill();
    }
}
