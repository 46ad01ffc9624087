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
            if (!(Rig.IsStretch(i) && Rig.Flips(Channels[i], other.Channels[i])))
                Channels[i] = float.Lerp(Channels[i], other.Channels[i], share);
        }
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
