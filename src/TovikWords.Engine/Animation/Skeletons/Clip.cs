namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>A named movement: other movements layered and in sequence, with keys and events of its own.</summary>
public sealed class Clip
{
    const float Crossfade = 0.2f;

    internal Clip(string name, float length) => (Name, Length) = (name, length);

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    internal List<(float Time, string Name)> Events { get; } = [];

    internal List<(Clip Motion, float Start, float End, float Repeats, float Strength)> Motions { get; } = [];

    internal List<(int Channel, Curve Curve)> Curves { get; } = [];

    internal List<(int Channel, float Reach, float Phase)> Sways { get; } = [];

    internal List<(int Slot, float Time, string Value)> Swaps { get; } = [];

    public override string ToString() => Name;

    /// <summary>Channels add up; of two values for one slot, the later holds.</summary>
    internal void AddTo(Pose pose, float time, float strength = 1, bool setsSlots = true)
    {
        foreach (var (motion, start, end, repeats, share) in Motions)
        {
            var presence = (start > 0 ? Faded(time - start) : 1) * (end < Length ? Faded(end - time) : 1);
            if (presence <= 0)
                continue;
            var cycles = Math.Clamp((time - start) / (end - start), 0, 0.9999f) * repeats;
            motion.AddTo(pose, cycles % 1 * motion.Length, strength * share * presence, setsSlots && presence >= 0.5f);
        }

        foreach (var (channel, curve) in Curves)
            pose.Channels[channel] += strength * curve.At(time);
        foreach (var (channel, reach, phase) in Sways)
            pose.Channels[channel] += strength * reach * MathF.Sin(MathF.Tau * (time / Length - phase));
        foreach (var (slot, at, value) in Swaps)
        {
            if (setsSlots && at <= time)
                pose.Slots[slot] = value;
        }
    }

    // Centred on a motion's edge, so that one fades out exactly as the next fades in.
    static float Faded(float secondsInside) => Ease.SmoothStep(Math.Clamp(secondsInside / Crossfade + 0.5f, 0, 1));
}
