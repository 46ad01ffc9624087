namespace TovikWords.Game.Kit;

/// <summary>The effects that any screen may use, and the way to play one.</summary>
public static class ParticleSpawner
{
    // Each scrap lies within a clear margin half its width on every side, so that a change beside a turning scrap need not
    // take it in whole: a turned picture's traced edges then fall where nothing shows. Sizes are of the whole picture.
    static readonly string[] Scraps =
        ["particles/scrap-paper", "particles/scrap-star", "particles/scrap-dot", "particles/scrap-curl"];

    public static IReadOnlyList<Colour> Gold { get; } = [Colour.White, Hue.Sun.Light, Hue.Sun.Main];

    /// <summary>Give it a wide, flat area at the top of the screen.</summary>
    public static ParticleEffect Confetti { get; } = new("confetti", new Emitter(Scraps)
    {
        Colours = Palette.Rainbow,
        Burst = 36,
        Rate = 26,
        Duration = 4,
        Life = (3.2f, 4.2f),
        Speed = (60, 420),
        Heading = (215, 325),
        Size = (21, 39),
        Spin = 200,
        Gravity = 260,
        Drag = 1.3f,
        Flutters = true,
    });

    public static ParticleEffect StarBurst { get; } = new("star_burst",
        new Emitter("particles/star")
        {
            Colours = Palette.Rainbow,
            Burst = 12,
            Speed = (260, 520),
            Size = (22, 38),
            Spin = 260,
            Gravity = 320,
            Drag = 3,
        },
        new Emitter("particles/twinkle") { Colours = Gold, Burst = 8, Speed = (120, 380), Size = (20, 34), Drag = 3 });

    /// <summary>Twinkles over its area until it is destroyed.</summary>
    public static ParticleEffect Shine { get; } = new("sticker_shine", new Emitter("particles/twinkle")
    {
        Colours = Gold,
        Rate = 5,
        Size = (18, 34),
        Growth = static t => MathF.Sin(t * MathF.PI),
    });

    /// <summary>Plays an effect over an area in the middle of this node, and returns the effect's own node.</summary>
    public static Node Spawn(this Node parent, ParticleEffect effect, Vector2 area = default) =>
        parent.Add(Node.Area(effect.Name, area.X, area.Y).With(new ParticleSystem(effect), new OutsideLayout()));

    /// <summary>Confetti over a whole screen.</summary>
    public static Node SpawnConfetti(this Node screen) =>
        screen.Spawn(Confetti, new Vector2(screen.Size.X, 0)).At(Anchor.Top, 0, 20);
}
