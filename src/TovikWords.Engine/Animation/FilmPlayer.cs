namespace TovikWords.Engine.Animation;

/// <summary>A timed scene: it draws itself for any moment of its length, and holds still when asked.</summary>
public interface IFilm
{
    float Length { get; }

    /// <summary>Builds the scene under the player's node; called once, before the first moment is shown.</summary>
    void Prepare(Node screen);

    /// <summary>Shows the moment <paramref name="time"/>; moments come in order, and after <see cref="Rewind"/> from 0.</summary>
    void Show(float time);

    /// <summary>Stops or restarts whatever moves by itself, such as speech and skeletons.</summary>
    void Hold(bool isHeld);

    /// <summary>Back to the start, silent.</summary>
    void Rewind();
}

/// <summary>Plays a film on the stage's clock, as a video player plays a clip.</summary>
public sealed class FilmPlayer : Component
{
    IFilm? clip;
    bool isPrepared;
    bool isPlaying;
    bool hasEnded;

    public IFilm? Clip
    {
        get => clip;
        set
        {
            Stop();
            clip = value;
            isPrepared = false;
        }
    }

    public bool IsPrepared => isPrepared;

    public bool IsPlaying => isPlaying;

    /// <summary>Started and held, neither stopped nor at the end.</summary>
    public bool IsPaused => isPrepared && !isPlaying && !hasEnded && Time > 0;

    public float Time { get; private set; }

    public float Length => clip?.Length ?? 0;

    /// <summary>Raised once when the film reaches its end.</summary>
    public Signal<FilmPlayer> LoopPointReached { get; } = new();

    public void Prepare()
    {
        if (clip is null || isPrepared)
            return;
        clip.Prepare(Node);
        clip.Rewind();
        clip.Show(0);
        isPrepared = true;
    }

    public void Play()
    {
        Prepare();
        if (clip is null || isPlaying)
            return;
        if (hasEnded)
            Rewind();
        isPlaying = true;
        clip.Hold(false);
    }

    public void Pause()
    {
        if (!isPlaying)
            return;
        isPlaying = false;
        clip?.Hold(true);
    }

    /// <summary>Back to the start, held.</summary>
    public void Stop()
    {
        if (clip is null || !isPrepared)
            return;
        isPlaying = false;
        Rewind();
        clip.Hold(true);
    }

    protected internal override void Update()
    {
        if (!isPlaying || clip is null)
            return;
        Time = MathF.Min(Time + Stage.Clock.Delta, clip.Length);
        clip.Show(Time);
        if (Time < clip.Length)
            return;
        isPlaying = false;
        hasEnded = true;
        clip.Hold(true);
        LoopPointReached.Raise(this);
    }

    protected override void Disabled() => Pause();

    void Rewind()
    {
        Time = 0;
        hasEnded = false;
        clip!.Rewind();
        clip.Show(0);
    }
}
