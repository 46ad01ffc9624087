using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys;

/// <summary>The little shows of the swing, the horse, the ramp, the trampoline, the balloons and the football.</summary>
public static class ToySparkles
{
    /// <summary>A puff of stars and twinkles where a toy pops back into its place.</summary>
    public static GardenEffect Burst(Hue main, Hue second) => new(_ => Node.Area("Sparkles", 120, 60).With(
        new ParticleSystem(new ParticleEffect("toy sparkles",
            new Emitter("particles/puff")
            {
                Colours = [Colour.White.WithAlpha(0.9f)],
                Burst = 6,
                Speed = (60, 140),
                Size = (40, 70),
                Life = (0.4f, 0.6f),
                Drag = 3,
            },
            new Emitter("particles/star", "particles/twinkle")
            {
                Colours = [main.Light, second.Main, Colour.White],
                Burst = 14,
                Speed = (160, 320),
                Heading = (20, 160),
                Spin = 240,
                Drag = 2.5f,
                Gravity = 260,
                Life = (0.6f, 0.9f),
            }))))
    {
        Lasts = 1,
    };

    /// <summary>A balloon of this colour bursting: a ring and scraps of rubber.</summary>
    public static Node BalloonPop(Hue hue) => Node.Area("Pop", 60, 60).With(
        new ParticleSystem(new ParticleEffect("garden balloon pop",
            new Emitter("particles/ring")
            {
                Colours = [hue.Light],
                Burst = 1,
                Size = (130, 130),
                Life = (0.25f, 0.25f),
                Growth = static t => 0.3f + t,
                Opacity = static t => 1 - t,
            },
            new Emitter("particles/paper", "particles/curl")
            {
                Colours = [hue.Light, hue.Main],
                Burst = 12,
                Speed = (220, 460),
                Spin = 500,
                Drag = 3.5f,
                Gravity = 600,
            })));
}
