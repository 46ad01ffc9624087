namespace TovikWords.Engine.Effects;

internal struct Particle
{
    public Emitter Emitter;
    public Picture Picture;
    public Colour Tint;
    public Vector2 Origin;
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Angle;
    public float Spin;
}

/// <summary>
/// Keeps the particles of finished effects for the next of the same name. Nodes are not reused, so an effect may be
/// destroyed at any time, with its parent or by whoever still holds it.
/// </summary>
internal sealed class ParticlePool
{
    readonly Dictionary<string, Stack<List<Particle>>> idle = [];

    /// <summary>A stream of its own, so that effects never change which words a game draws.</summary>
    public Random Random { get; } = new(Stage.Current.Options.Seed);

    public List<Particle> Take(string name) => idle.GetValueOrDefault(name)?.TryPop(out var particles) == true ? particles! : [];

    public void Return(string name, List<Particle> particles)
    {
        particles.Clear();
        idle.TryAdd(name, []);
        idle[name].Push(particles);
    }
}
