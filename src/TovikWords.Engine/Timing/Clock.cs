namespace TovikWords.Engine.Timing;

/// <summary>Time as the host feeds it, in seconds.</summary>
public sealed class Clock
{
    /// <summary>After a stall the game goes on from where it was instead of leaping ahead.</summary>
    public const float LongestFrame = 0.1f;

    // Sums of frame times fall a hair short of round numbers; without this a wait would often take one frame more.
    const double Tolerance = 1e-4;

    public long Frame { get; private set; }

    /// <summary>Game time, which follows <see cref="TimeScale"/>.</summary>
    public double Time { get; private set; }

    public double RealTime { get; private set; }

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public float TimeScale { get; set; } = 1;

    internal static bool HasReached(double time, double due) => time >= due - Tolerance;

    internal void Advance(float realSeconds)
    {
        Frame++;
        RealDelta = Math.Clamp(realSeconds, 0, LongestFrame);
        Delta = RealDelta * TimeScale;
        RealTime += RealDelta;
        Time += Delta;
    }
}
