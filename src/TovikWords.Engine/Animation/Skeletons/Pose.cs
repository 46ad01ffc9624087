namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>A value for every channel and slot of a rig.</summary>
sealed class Pose(Rig rig)
{
    public float[] Channels { get; } = new float[rig.ChannelCount];

    public string[] Slots { get; } = [.. rig.SlotDefaults];

    public void Reset()
    {
        Array.Clear(Channels);
        rig.SlotDefaults.CopyTo(Slots);
    }

    public void CopyFrom(Pose other)
    {
        other.Channels.CopyTo(Channels, 0);
        other.Slots.CopyTo(Slots, 0);
    }

    public void BlendTowards(Pose other, float share)
    {
        for (var i = 0; i < Channels.Length; i++)
        {
            // A figure that turns round by a mirrored scale turns at once: blended, it would thin to a line on the way.
            if (IsScale(i) && float.Sign(100 + Channels[i]) != float.Sign(100 + other.Channels[i]))
                continue;
            Channels[i] = float.Lerp(Channels[i], other.Channels[i], share);
        }
    }

    bool IsScale(int channel)
    {
        var first = Rig.FirstChannelOf(0);
        if (channel < first || channel >= Rig.FirstChannelOf(rig.Bones.Count))
            return false;
        return ((channel - first) % Bone.ChannelCount) is Bone.Size or Bone.Width or Bone.Height;
    }

    /// <summary>Drops whole turns, so that blending out of a somersault does not spin back through it.</summary>
    public void Unwind()
    {
        for (var bone = 0; bone < rig.Bones.Count; bone++)
        {
            ref var angle = ref Channels[Rig.FirstChannelOf(bone) + Bone.Angle];
            if (MathF.Abs(angle) > 270)
                angle = MathF.IEEERemainder(angle, 360);
        }
    }
}
