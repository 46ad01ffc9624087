using TovikWords.Game.Kit;

namespace TovikWords.Game.Rooms;

/// <summary>The rooms' little effects.</summary>
public static class RoomEffects
{
    /// <summary>An instrument or the balls coming back.</summary>
    public static ParticleEffect Appear { get; } = ParticleSpawner.StarBurst;

    /// <summary>The cat's milk splashes, while it drinks.</summary>
    public static ParticleEffect Milk { get; } = new("milk", new Emitter("particles/dot")
    {
        Colours = [Colour.White, Palette.Cream],
        Rate = 10,
        Life = (0.4f, 0.7f),
        Speed = (60, 140),
        Heading = (60, 120),
        Size = (8, 14),
        Gravity = 300,
    });

    /// <summary>Zs floating up from the sleeping cat.</summary>
    public static ParticleEffect Sleep { get; } = new("sleep", new Emitter("particles/puff")
    {
        Colours = [Hue.Blue.Light, Colour.White],
        Rate = 1.5f,
        Life = (1.6f, 2.2f),
        Speed = (30, 50),
        Heading = (70, 110),
        Size = (18, 30),
        Growth = static t => MathF.Sin(t * MathF.PI),
    });

    /// <summary>The puff in which the cat vanishes from its house.</summary>
    public static ParticleEffect Vanish { get; } = new("vanish", new Emitter("particles/puff")
    {
        Colours = [Colour.White, Palette.Cream],
        Burst = 14,
        Life = (0.5f, 0.9f),
        Speed = (80, 200),
        Size = (24, 40),
        Drag = 2,
    });

    /// <summary>Chalk dust while the chalk writes, and the duster's cloud.</summary>
    public static ParticleEffect ChalkDust(Colour colour) => new("chowk_smoke", new Emitter("particles/dot")
    {
        Colours = [colour],
        Rate = 18,
        Life = (0.3f, 0.6f),
        Speed = (20, 70),
        Size = (4, 8),
        Gravity = 120,
    });
}
