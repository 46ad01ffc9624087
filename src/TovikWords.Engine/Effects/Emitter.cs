namespace TovikWords.Engine.Effects;

/// <summary>A named effect: one or more streams of particles.</summary>
public sealed record ParticleEffect(string Name, params IReadOnlyList<Emitter> Emitters);

/// <summary>How one stream of particles is born and moves. Pairs are the least and the most of a random draw.</summary>
/// <param name="Pictures">Each particle takes one, tinted by one of <see cref="Colours"/>.</param>
public sealed record Emitter(params IReadOnlyList<string> Pictures)
{
    public IReadOnlyList<Colour> Colours { get; init; } = [Colour.White];

    /// <summary>Particles at the very start.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second, for <see cref="Duration"/>.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Born along the edge of the effect node's rectangle rather than anywhere in it.</summary>
    public bool FromEdge { get; init; }

    /// <summary>Particles stay where they were born when the node moves on.</summary>
    public bool LeavesTrail { get; init; }

    public (float, float) Life { get; init; } = (0.6f, 0.9f);

    public (float, float) Speed { get; init; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float, float) Heading { get; init; } = (0, 360);

    /// <summary>Width in units.</summary>
    public (float, float) Size { get; init; } = (16, 26);

    /// <summary>The most degrees a second, either way. Particles that do not spin stand upright.</summary>
    public float Spin { get; init; }

    public float Gravity { get; init; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Turns over as it goes, like paper.</summary>
    public bool Flutters { get; init; }

    /// <summary>The share of its size that a particle has through its life.</summary>
    public Easing Growth { get; init; } = static t => MathF.Min(1, MathF.Min(t * 8, (1 - t) * 3));

    public Easing Opacity { get; init; } = static _ => 1;
}
