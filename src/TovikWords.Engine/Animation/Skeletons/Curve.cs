namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>A smooth line through keys that never overshoots them, and eases wherever it turns or rests.</summary>
sealed class Curve
{
    readonly (float Time, float Value)[] keys;
    readonly Func<float, float, bool>? jumps;

    /// <param name="given">At least one key, in order of time.</param>
    /// <param name="period">For a curve that repeats. One that does not starts from rest and holds its last key.</param>
    /// <param name="jumps">Between two keys that it holds true for, the curve holds the first until the second is due.</param>
    public Curve(List<(float Time, float Value)> given, float? period, Func<float, float, bool>? jumps = null)
    {
        keys = period is { } length
            ? [.. Shifted(given, -length), .. given, .. Shifted(given, length)]
            : given[0].Time > 0 ? [(0, 0), .. given] : [.. given];
        this.jumps = jumps;
    }

    public float At(float time)
    {
        var next = 1;
        while (next < keys.Length && keys[next].Time <= time)
            next++;
        if (next == keys.Length)
            return keys[^1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        if (jumps?.Invoke(from.Value, to.Value) == true)
            return from.Value;

        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return float.Lerp(from.Value, to.Value, Ease.SmoothStep(t))
            + span * t * (1 - t) * ((1 - t) * SlopeAt(next - 1) - t * SlopeAt(next));
    }

    static IEnumerable<(float, float)> Shifted(List<(float Time, float Value)> keys, float seconds) =>
        keys.Select(key => (key.Time + seconds, key.Value));

    float SlopeAt(int key)
    {
        if (key == 0 || key == keys.Length - 1)
            return 0;
        var (before, after) = (SlopeAfter(key - 1), SlopeAfter(key));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    float SlopeAfter(int key) => (keys[key + 1].Value - keys[key].Value) / MathF.Max(keys[key + 1].Time - keys[key].Time, 1e-4f);
}
