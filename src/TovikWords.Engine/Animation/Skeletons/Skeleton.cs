namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>Plays a character's clips and draws it, feet at the node's pivot. Poses are worked out only when needed.</summary>
public sealed partial class Skeleton(Character character) : Graphic, IAnimated
{
    readonly Queue<(Clip Clip, bool Loops)> queued = new();
    readonly Queue<string> starts = new();
    int handling;
    bool loops;
    bool isFinished;
    int nextEvent;

    // Counts changes of clip, so that a frame's dispatch can tell that a handler has made one.
    int changes;

    public Character Character => character;

    /// <summary>A clip has reached its end, or the end of a loop. Never raised for a clip that was replaced or cleared.</summary>
    public Signal<string> Completed { get; } = new();

    /// <summary>A clip has been replaced, by <see cref="Play"/> or by the next in the queue.</summary>
    public Signal<string> Interrupted { get; } = new();

    /// <summary>A clip has reached one of its named events.</summary>
    public Signal<string> EventRaised { get; } = new();

    /// <summary>
    /// A clip has begun, by <see cref="Play"/> or from the queue. A clip begun inside a handler of this skeleton reports its
    /// start once that handler has returned.
    /// </summary>
    public Signal<string> Began { get; } = new();

    /// <summary>The clip that is playing, or that has finished and holds its last pose.</summary>
    public Clip? Current { get; private set; }

    public bool IsPlaying => Current is not null && !isFinished;

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    public float Speed { get; set; } = 1;

    /// <summary>Replaces the current clip and the queue. A missing clip is a fault, and changes nothing.</summary>
    public void Play(string clip, bool loop = false)
    {
        if (Find(clip) is not { } found)
            return;
        queued.Clear();
        Begin(found, loop);
    }

    /// <summary>Plays a clip when those before it have ended; a looping one gives way at the end of a loop.</summary>
    public void Queue(string clip, bool loop = false)
    {
        if (Find(clip) is not { } found)
            return;
        if (IsPlaying || queued.Count > 0)
            queued.Enqueue((found, loop));
        else
            Begin(found, loop);
    }

    /// <summary>Drops the current clip and the queue without raising anything. The pose stays.</summary>
    public void Clear()
    {
        HoldPose();
        queued.Clear();
        (Current, Time) = (null, 0);
        changes++;
    }

    public float LengthOf(string clip) => Find(clip)?.Length ?? 0;

    void IAnimated.Animate(float seconds)
    {
        Age(seconds);
        var left = seconds * Speed;
        while (IsRunning && !isFinished && Current is { } clip)
        {
            var before = changes;
            var reached = Time + left;
            Time = MathF.Min(reached, clip.Length);
            while (changes == before && nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= Time)
                Handle(EventRaised, clip.Events[nextEvent++].Name);
            if (changes != before || reached < clip.Length)
                return;

            left = reached - clip.Length;
            isFinished = !loops;
            Handle(Completed, clip.Name);
            if (changes != before)
            {
                // A handler's clip takes up the spare time, so that a chain of clips runs as evenly as a loop.
                Time = MathF.Min(left, Current?.Length ?? 0);
                return;
            }

            if (queued.TryDequeue(out var next))
                Begin(next.Clip, next.Loops);
            else if (loops)
                (Time, nextEvent) = (0, 0);
        }
    }

    Clip? Find(string name)
    {
        if (character.Clips.TryGetValue(name, out var clip))
            return clip;
        Stage.Faults.Record($"The character {character.Name} has no clip \"{name}\".");
        return null;
    }

    void Begin(Clip clip, bool loop)
    {
        var replaced = Current;
        HoldPose();
        BlendInto(clip);
        (Current, loops, isFinished, Time, nextEvent) = (clip, loop, false, 0, 0);
        changes++;
        starts.Enqueue(clip.Name);
        if (replaced is not null)
            Handle(Interrupted, replaced.Name);
        else
            ReportStarts();
    }

    void Handle(Signal<string> signal, string clip)
    {
        handling++;
        try
        {
            signal.Raise(clip);
        }
        finally
        {
            handling--;
        }

        ReportStarts();
    }

    void ReportStarts()
    {
        while (handling == 0 && starts.TryDequeue(out var clip))
            Handle(Began, clip);
    }
}
