/*
 * Builds bursts, trails and puffs from a few emitter templates: effects combine adjusted copies of
 * them, and the public methods spawn an effect on a node over a given area. Most go through
 * InFront, which gives them one shared draw order. Balloon and bubble bursts build their effect at
 * each call, since the hue or width decides colours, sizes or speeds. Rays uses tweens on a
 * picture instead of particles. Nothing started here is remembered; the returned node is the
 * caller's handle on it.
 */
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>The sparkles, bursts and puffs of the games. Each plays on the given node and returns its own.</summary>
public static class GameEffects
{
    /// <summary>
    /// Static fields are set in the order they are written, so the emitters must stay above the
    /// effects that copy them; moved below, they would still be unset when copied.
    /// </summary>
    static readonly Emitter Twinkles = new("particles/twinkle") { Colours = ParticleSpawner.Gold, Size = (18, 36), Drag = 2.5f };
    static readonly Emitter Stars =
        new("particles/star") { Colours = Palette.Rainbow, Size = (20, 34), Spin = 240, Drag = 2.5f, Gravity = 200 };
    static readonly Emitter Puffs =
        new("particles/puff") { Size = (30, 52), Speed = (60, 160), Spin = 40, Drag = 3, Opacity = static t => 0.85f - 0.6f * t };
    /// <summary>
    /// One ring that fades to nothing. It sets no size, so each effect built on it must: a bubble
    /// 100 wide gives (170, 170), equal ends leaving no spread.
    /// </summary>
    static readonly Emitter Shockwave =
        new("particles/ring") { Burst = 1, Life = (0.35f, 0.35f), Growth = Ease.OutCubic, Opacity = static t => 1 - t };

    static readonly ParticleEffect Board = new("board particles",
        Twinkles with { FromEdge = true, Burst = 20, Rate = 40, Duration = 1.2f, Speed = (10, 70) },
        Stars with { FromEdge = true, Burst = 22, Speed = (80, 260), Life = (0.9f, 1.4f) });

    static readonly ParticleEffect Finished = new("word_complete",
        Twinkles with { FromEdge = true, Burst = 14, Speed = (30, 150) },
        Stars with { FromEdge = true, Burst = 8, Speed = (100, 260) });

    static readonly ParticleEffect ToyTrail =
        new("toy_trail", Twinkles with { Rate = 26, Speed = (10, 60), Life = (0.4f, 0.7f), LeavesTrail = true });
    /// <summary>
    /// Wrong and Dust both spawn this, over different areas, so a change here shows in both.
    /// </summary>
    static readonly ParticleEffect Oops = new("wrong", Puffs with { Burst = 7, Colours = [Colour.White, Hue.Plum.Light] });
    static readonly ParticleEffect Smoke =
        new("sket_smoke", Puffs with { Burst = 4, Rate = 18, Duration = 0.35f, Heading = (120, 185) });

    /// <summary>
    /// A changed copy of the first confetti emitter, so the full-screen confetti keeps its own
    /// values. Rate 0 leaves only the burst: all 40 pieces leave at once.
    /// </summary>
    static readonly ParticleEffect Thrown = new("rabbit_throw_confetti",
        ParticleSpawner.Confetti.Emitters[0] with
        {
            Burst = 40,
            Rate = 0,
            Heading = (40, 140),
            Speed = (300, 760),
            Life = (2, 3),
            LeavesTrail = true
        });

    public static Node Confetti(Node screen) => screen.SpawnConfetti().Ordered(DrawOrder.Confetti);

    /// <summary>
    /// The particles start from the edge of the area, so it has to be the board's whole size.
    /// </summary>
    public static Node BoardSparkle(Node board) => InFront(board, Board, board.Size);

    public static Node WordComplete(Node parent, Vector2 size) => InFront(parent, Finished, size);

    public static Node Right(Node answer) => InFront(answer, ParticleSpawner.StarBurst, default);

    public static Node Wrong(Node answer) => InFront(answer, Oops, new Vector2(120, 30)).At(0, -40);

    public static Node Dust(Node landing) => InFront(landing, Oops, new Vector2(80, 10));

    /// <summary>
    /// Order 6, one below the held tile's 7, keeps the sparkles behind the tile being dragged.
    /// </summary>
    public static Node Trail(Node tile) => tile.Spawn(ToyTrail, tile.Size / 2).Ordered(DrawOrder.HeldTile - 1);

    public static Node SkidSmoke(Node runner) => runner.Spawn(Smoke).At(Anchor.Bottom, -47.95f, 12);

    public static Node ThrownConfetti(Node thrower) => InFront(thrower, Thrown, new Vector2(200, 40)).At(Anchor.Top, 0, -90);

    /// <summary>A balloon of this hue bursting.</summary>
    public static Node Burst(Node parent, Hue hue) => InFront(parent, new ParticleEffect("balloon blast",
        Shockwave with { Size = (150, 150), Colours = [hue.Light] },
        new Emitter("particles/paper", "particles/curl")
        {
            Colours = [hue.Light, hue.Main],
            Burst = 14,
            Speed = (240, 520),
            Spin = 500,
            Drag = 3.5f,
            Gravity = 600
        }), default);

    /// <summary>A bubble of this width bursting.</summary>
    public static Node Splash(Node parent, float size) => InFront(parent, new ParticleEffect("bubble_blast",
        Shockwave with { Size = (size * 1.7f, size * 1.7f) },
        new Emitter("particles/ring", "particles/dot")
        {
            Colours = [Colour.White, Hue.Blue.Light],
            Burst = 18,
            Speed = (size * 2, size * 4),
            Drag = 4,
            Gravity = 300
        }), default);

    /// <summary>Slowly turning sunbeams behind a node's other children, for as long as it lives.</summary>
    public static Node Rays(Node parent)
    {
        var beams = Node.Art("Beams", "games/rays").Scaled(0);
        beams.MovesAtHalfRate = true;
        beams.Get<Image>().IsSoft = true;
        beams.ScaleTo(1.2f, 0.6f, Ease.OutBack);
        // A full turn ends where it began and the speed is even, so the loop repeats without a
        // jolt: 15 degrees a second.
        beams.RotateTo(-360, 24, Ease.Linear).Looped();
        var rays = parent.Add(Node.Group("Rays", beams));
        // Add alone would not put the beams behind children that are already there; the first
        // place does.
        rays.SiblingIndex = 0;
        return rays;
    }

    /// <summary>
    /// Order 10 lies above held tiles, controls and the hand, but below the close slider at 11,
    /// which stays visible through any burst.
    /// </summary>
    static Node InFront(Node parent, ParticleEffect effect, Vector2 area) =>
        parent.Spawn(effect, area).Ordered(DrawOrder.Confetti);
}
