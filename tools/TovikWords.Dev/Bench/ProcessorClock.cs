using System.Runtime.InteropServices;

namespace TovikWords.Dev.Bench;

/// <summary>The processor time that all of this process's threads have used, to the nanosecond.</summary>
static class ProcessorClock
{
    const int ProcessTime = 2;
    const int ThreadTime = 3;

    /// <summary>In milliseconds since the process began.</summary>
    public static double Now
    {
        get
        {
            // Elsewhere the coarser figure that .NET keeps has to do.
            if (!OperatingSystem.IsLinux() || clock_gettime(ProcessTime, out var time) != 0)
                return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime.TotalMilliseconds;
            return time.Seconds * 1e3 + time.Nanoseconds / 1e6;
        }
    }

    /// <summary>In milliseconds that the calling thread alone has used; 0 where it cannot be read.</summary>
    public static double OfThisThread =>
        OperatingSystem.IsLinux() && clock_gettime(ThreadTime, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
