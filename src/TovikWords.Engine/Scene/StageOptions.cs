namespace TovikWords.Engine.Scene;

/// <summary>What a host gives a stage to run on.</summary>
public sealed record StageOptions(string ContentFolder, IDevice Device)
{
    public Vector2 WindowSize { get; init; } = new(1280, 720);

    public int Seed { get; init; }

    /// <summary>Without one, sounds keep time in silence.</summary>
    public IAudioOutput? Audio { get; init; }

    /// <summary>Frames must come on time: pictures are prepared in the background rather than waited for.</summary>
    public bool IsLive { get; init; }

    public Action<string> Log { get; init; } = static _ => { };
}
