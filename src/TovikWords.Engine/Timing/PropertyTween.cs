namespace TovikWords.Engine.Timing;

[Flags]
internal enum Channels
{
    X = 1,
    Y = 2,
    XY = X | Y,
    All = 15,
}

/// <summary>Something of up to four numbers that can be tweened. Those with the same <paramref name="Name"/> compete.</summary>
internal sealed record Tweenable<T>(string Name, Func<T, Vector4> Get, Action<T, Vector4> Set);

/// <summary>Takes some channels of a property to new values, and takes them away from earlier tweens.</summary>
internal abstract class PropertyTween(Node target, object subject, string property, Channels channels, float seconds,
    Easing? ease)
    : Tween(target, seconds, ease)
{
    readonly object subject = subject;
    readonly string property = property;
    bool isMoving;

    private protected Channels Channels { get; private set; } = channels;

    private protected override void Begin()
    {
        foreach (var tween in Stage.Current.Tweens.All)
        {
            if (tween is PropertyTween { isMoving: true } earlier && earlier.subject == subject && earlier.property == property)
                earlier.GiveUp(Channels);
        }

        isMoving = true;
    }

    // A tween that has been overtaken still completes on time; an endless one has nothing left to do.
    void GiveUp(Channels taken)
    {
        Channels &= ~taken;
        if (Channels == 0 && IsEndless)
            Kill();
    }
}

internal sealed class PropertyTween<T>(
    Node target, T subject, Tweenable<T> property, Channels channels, Vector4 to, float seconds, Easing? ease)
    : PropertyTween(target, subject, property.Name, channels, seconds, ease) where T : class
{
    readonly T subject = subject;
    Vector4 from;

    private protected override void Begin()
    {
        base.Begin();
        from = property.Get(subject);
    }

    private protected override void Apply(float progress)
    {
        if (Channels == 0)
            return;
        var reached = progress == 1 ? to : Vector4.Lerp(from, to, progress);
        var value = property.Get(subject);
        for (var i = 0; i < 4; i++)
        {
            if (((int)Channels & (1 << i)) != 0)
                value[i] = Snaps ? MathF.Round(reached[i]) : reached[i];
        }

        property.Set(subject, value);
    }
}
