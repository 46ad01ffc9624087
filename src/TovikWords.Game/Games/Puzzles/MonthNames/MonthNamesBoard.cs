/*
 * Builds the picture of one month puzzle: a row of faint letter cells, a tray, and a row of tiles
 * laid out at the same pitch. The constructor does all the layout, taking its scale from
 * MonthNamesRules, and CellAt later answers which active cell lies under a dragged point.
 * SeasonDecor adds the swaying branch, the drifting particles and the closing burst, and shares
 * the board's lower-case season name for its pictures and effects.
 */
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.MonthNames;

/// <summary>One month: its name as a row of letter cells, and beneath it the tray of tiles to drag onto them.</summary>
sealed class MonthNamesBoard
{
    /// <summary>
    /// Width and spacing add up to 135, the tile pitch that MonthNamesRules.CellScale divides by;
    /// changing either here alone would make rows miss the width they were scaled for.
    /// </summary>
    public const float CellWidth = 120;
    public const float CellHeight = 128;
    const float CellSpacing = 15;
    // Roomy enough that tilted tiles, and the last of a row, lie inside the rim.
    const float TrayHeight = 184;
    const float TrayMargin = 44;
    const float X = 108;

    static readonly Hue[] TileFaces = [Hue.Coral, Hue.Sun, Hue.Leaf, Hue.Blue, Hue.Plum];

    public MonthNamesBoard(Month month, IReadOnlyList<string> tiles, Func<int> nextFace, Random random)
    {
        Month = month;
        // September has 9 letters and a tray of 890, so the scale is 860 / 1215, about 0.71, and
        // the pitch about 95.6; nine tiles then take 860. May would come to more than 1 and is
        // held at full size.
        var scale = MonthNamesRules.CellScale(month.Key.Length, month.TrayWidth);
        var (width, height) = (CellWidth * scale, CellHeight * scale);
        var pitch = width + CellSpacing * scale;
        var hue = SeasonHue(month.Season);

        // Places are counted from the middle of the row, so three letters at full size stand at
        // -135, 0 and 135. Each cell also carries its letter as a WordString.
        Cells = [.. month.Name.ToUpperInvariant().Select((letter, i) => Ui.Card($"Cell_{i}", hue, width, height,
                Node.Label("Text", $"{letter}", new TextStyle(height * 0.62f, Palette.Ink.WithAlpha(0.3f)), width - 10).At(0, 5))
            .At((i - (month.Key.Length - 1) / 2f) * pitch, 0).With(new WordString($"{letter}")))];
        // The list is built once, and nextFace is called once per tile in tray order. The tile
        // objects themselves are the keys of tilts, so two tiles of the same letter keep separate
        // angles.
        Tiles = [.. tiles.Select((letter, i) =>
        {
            var tile = new Tile(letter, Ui.LetterTile($"AnswerObject_{letter}", letter, width, height, TileFaces[nextFace()]));
            tile.Cell.At((i - (tiles.Count - 1) / 2f) * pitch, random.NextSingle() * 12 - 6);
            // About half the tiles lie straight and the rest lean up to 10 degrees either way; the
            // angle is kept so that TiltOf can give it back after the piece has been turned.
            tile.Piece.Rotation = tilts[tile] = random.NextSingle() < 0.5f ? random.NextSingle() * 20 - 10 : 0;
            return tile;
        })];

        Tray = Node.Sliced("AnswerObjectsArea", Picture.Load($"games/month-names/tray-{Name(month.Season)}"), new Insets(44),
            month.TrayWidth + TrayMargin, TrayHeight).At(X, -178);
        Node = Node.Fill("MonthsNameObjects",
            Node.Group("Name", Cells).At(X, 100).Named(month.Key),
            Tray,
            Node.Group("Tiles", Tiles.Select(tile => tile.Cell)).At(X, -172));
    }

    /// <summary>
    /// Field initialisers run before the constructor body, so this is ready when the tiles are made
    /// there.
    /// </summary>
    readonly Dictionary<Tile, float> tilts = [];

    public Month Month { get; }

    public Node Node { get; }

    public Node Tray { get; }

    /// <summary>The month's letters, left to right.</summary>
    public IReadOnlyList<Node> Cells { get; }

    /// <summary>In the order of the tray's row.</summary>
    public IReadOnlyList<Tile> Tiles { get; }

    /// <summary>The angle that a tile lies at in the tray.</summary>
    public float TiltOf(Tile tile) => tilts.GetValueOrDefault(tile);

    /// <summary>
    /// Picture paths are built from this, so renaming a Season member also changes which tray and
    /// branch files are loaded.
    /// </summary>
    public static string Name(Season season) => season.ToString().ToLowerInvariant();

    public static Hue SeasonHue(Season season) => season switch
    {
        Season.Winter => Hue.Blue,
        Season.Spring => Hue.Pink,
        Season.Summer => Hue.Sun,
        _ => Hue.Amber,
    };

    /// <summary>The free cell under a point of the canvas, if any.</summary>
    public Node? CellAt(Vector2 canvasPoint) => Cells.FirstOrDefault(cell => cell.IsActive
        && MathF.Abs(cell.CanvasPosition.X - canvasPoint.X) < cell.Size.X / 2 + 6
        && MathF.Abs(cell.CanvasPosition.Y - canvasPoint.Y) < cell.Size.Y / 2 + 6);
}

/// <summary>What tells the season: a branch over the corner, and what drifts down past it.</summary>
static class SeasonDecor
{
    public static Node Leaves(Season season)
    {
        var name = MonthNamesBoard.Name(season);
        // The negative scale mirrors the art about its left-hand pivot, so it reaches inwards from
        // the right corner instead of off the canvas.
        var branch = Node.Art("Branch", $"games/month-names/branch-{name}").Sized(440, 200).Pivoted(Anchor.TopLeft)
            .At(Anchor.TopRight, 10, 10).Scaled(-1, 1);
        // The sine is zero at both ends of the cycle, so the 5.5 second sway repeats without a
        // jump.
        branch.With(new Animator().Loop("Sway", 5.5f, t => branch.Rotation = 2.5f * MathF.Sin(t * MathF.Tau)));
        var falling = Node.Area("Falling", 1400, 0).At(Anchor.Top, 0, 30);
        falling.With(new ParticleSystem(Drift(season)));
        return Node.Fill($"{char.ToUpperInvariant(name[0])}{name[1..]}leaves", falling, branch);
    }

    /// <summary>The end-of-puzzle burst, in the season's own shapes and colours.</summary>
    public static ParticleEffect Confetti(Season season) => new($"{MonthNamesBoard.Name(season)}_confetti",
        new Emitter(Pictures(season))
        {
            Colours = Colours(season),
            Burst = 40,
            Rate = 28,
            Duration = 3.5f,
            Life = (3.2f, 4.2f),
            Speed = (60, 420),
            Heading = (215, 325),
            Size = (18, 32),
            Spin = 200,
            Gravity = 240,
            Drag = 1.3f,
            Flutters = true,
        },
        new Emitter("particles/paper", "particles/curl")
        {
            Colours = Palette.Rainbow,
            Burst = 24,
            Speed = (80, 380),
            Heading = (215, 325),
            Size = (14, 24),
            Spin = 200,
            Gravity = 260,
            Drag = 1.3f,
            Life = (3, 4),
            Flutters = true
        });

    /// <summary>
    /// The opacity is the smallest of three values: it rises to full by a sixth of the run, holds,
    /// and falls from three quarters on, so particles neither pop in nor vanish suddenly.
    /// </summary>
    static ParticleEffect Drift(Season season) => new($"{MonthNamesBoard.Name(season)}_drift", new Emitter(Pictures(season))
    {
        Colours = Colours(season),
        Rate = season == Season.Summer ? 1.2f : 2.5f,
        Life = (7, 9),
        Speed = (30, 70),
        Heading = (250, 290),
        Size = (16, 28),
        Spin = 60,
        Gravity = 12,
        Flutters = true,
        Opacity = static t => MathF.Min(1, MathF.Min(t * 6, (1 - t) * 4)),
    });

    /// <summary>
    /// Used by both the drift and the burst. Autumn is the default case here and in Colours, so a
    /// season added to the enum would get leaves in autumn colours until it has its own case.
    /// </summary>
    static string[] Pictures(Season season) => season switch
    {
        Season.Winter => ["particles/snowflake"],
        Season.Spring => ["particles/petal"],
        Season.Summer => ["particles/twinkle", "particles/star"],
        _ => ["particles/leaf"],
    };

    static Colour[] Colours(Season season) => season switch
    {
        Season.Winter => [Colour.White, Hue.Blue.Light, new Colour(0.85f, 0.94f, 1f)],
        Season.Spring => [Hue.Pink.Light, Colour.White, Hue.Pink.Main],
        Season.Summer => [Hue.Sun.Light, Hue.Sun.Main, Colour.White],
        _ => [Hue.Amber.Main, Hue.Coral.Main, Hue.Sun.Main],
    };
}
