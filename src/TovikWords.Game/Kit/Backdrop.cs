namespace TovikWords.Game.Kit;

/// <summary>
/// A landscape that fills the screen: sky, sun and clouds, then three bands that repeat sideways and pass at their own pace.
/// A scenery is a folder of content/art/scenery with a sky, a far, a middle and a near picture. Something small lives in its
/// air, chosen by <see cref="Life"/> to suit the place.
/// </summary>
public sealed class Backdrop : Graphic, IAnimated
{
    public const string Meadow = "meadow";
    const float DesignHeight = 640;
    const float SkyLoop = 1900;
    const float NearPace = 1150;
    const int Flakes = 36;

    static readonly (string Name, float Bottom, float Pace)[] Bands =
        [("far", 200, 220), ("middle", 120, 560), ("near", 0, NearPace)];

    // From the back to the front, in the near band's own space: x from its middle, y from the bottom of the screen.
    static readonly (float X, float Y, float Scale)[] FlowerBed =
    [
        (-655, 84, 0.6f), (300, 82, 0.56f), (-505, 74, 0.62f), (535, 70, 0.64f), (-160, 56, 0.62f), (640, 30, 0.8f),
        (105, 24, 0.76f), (455, 18, 0.84f), (-290, 14, 0.8f), (-545, 10, 0.92f), (-30, 8, 0.82f), (495, 6, 0.95f),
    ];

    readonly Picture sun = Picture.Load("scenery/sun");
    readonly Picture butterfly = Picture.Load("scenery/butterfly");
    readonly Picture snowflake = Picture.Load("scenery/snowflake");
    readonly Picture bird = Picture.Load("scenery/snow-bird");
    readonly Picture wing = Picture.Load("scenery/snow-bird-wing");

    readonly (Picture Picture, float X, float Y)[] clouds =
    [
        (Picture.Load("scenery/cloud-small"), 40, 276),
        (Picture.Load("scenery/cloud-small"), -640, 120),
        (Picture.Load("scenery/cloud"), 270, 190),
        (Picture.Load("scenery/cloud"), 780, 250),
        (Picture.Load("scenery/cloud-large"), -330, 222),
    ];

    Picture sky = null!;
    Picture[] bands = [];
    Picture[] flowers = [];
    float travelled;
    float blown;
    float age;
    bool isPreparing;

    public string Scenery
    {
        set
        {
            sky = Picture.Load($"scenery/{value}/sky");
            bands = [.. Bands.Select(band => Picture.Load($"scenery/{value}/{band.Name}"))];
            flowers = value == Meadow ? MeadowFlowers() : [];
        }
    }

    /// <summary>What flies here: a butterfly over the meadows, snow or a gull in the cold, or nothing.</summary>
    public AmbientLife Life { get; set; } = AmbientLife.Butterfly;

    /// <summary>0 stands still; 0.7 keeps pace with a board that slides in.</summary>
    public float HillSpeed { get; set; }

    /// <summary>On top of the breeze that always blows.</summary>
    public float SkySpeed { get; set; }

    public static Node Build(string name, string scenery = Meadow, AmbientLife life = AmbientLife.Butterfly) =>
        Node.Fill(name).With(new Backdrop { Scenery = scenery, Life = life });

    void IAnimated.Animate(float seconds)
    {
        age += seconds;
        travelled += HillSpeed * seconds;
        blown += (7 + SkySpeed * 300) * seconds;
    }

    protected override void Draw(Painter painter, Box rect) => Lay(painter, rect);

    // Asks for its pictures where they will be drawn, so that a landscape shown for the first time, or readied while it is
    // hidden, has them all made side by side rather than waiting for each in turn.
    protected override void Prepare(Painter painter, Box rect)
    {
        isPreparing = true;
        Lay(painter, rect);
        isPreparing = false;
    }

    void Put(Painter painter, Picture picture, Box box) => Put(painter, picture, box, Colour.White);

    void Put(Painter painter, Picture picture, Box box, Colour tint)
    {
        if (isPreparing)
            painter.PreparePicture(picture, box);
        else
            painter.DrawPicture(picture, box, tint);
    }

    void Lay(Painter painter, Box rect)
    {
        Put(painter, sky, Box.Between(rect.Min with { Y = rect.Min.Y + rect.Height * 0.3f }, rect.Max));

        // From here on the screen is 640 high, however tall the canvas.
        var scale = rect.Height / DesignHeight;
        var halfWidth = rect.Width / scale / 2;
        painter.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(rect.Centre) * painter.Transform;

        // The sun and the clouds stand alone, so they are copied onto whole pixels, and the clouds drift a pixel at a time.
        painter.KeepsToWholePixels = true;
        Put(painter, sun, Box.Around(new Vector2(halfWidth - 112, 212), sun.Size));

        // What drifts starts over out of sight, however wide the window.
        var loop = MathF.Max(SkyLoop, 2 * halfWidth + 240);
        foreach (var (cloud, x, y) in clouds)
            Put(painter, cloud, Box.Around(new Vector2(Wrapped(x - blown * cloud.Size.X / 170, loop), y), cloud.Size));
        painter.KeepsToWholePixels = false;

        for (var i = 0; i < bands.Length; i++)
        {
            var size = bands[i].Size;
            for (var x = FirstTile(Bands[i].Pace, size.X, halfWidth); x < halfWidth; x += size.X)
                Put(painter, bands[i], new Box(x, Bands[i].Bottom - DesignHeight / 2, size.X, size.Y));
        }

        DrawFlowers(painter, halfWidth);
        switch (Life)
        {
            case AmbientLife.Butterfly:
                DrawButterfly(painter, loop);
                break;
            case AmbientLife.Snowflakes:
                DrawSnow(painter, halfWidth);
                break;
            case AmbientLife.SnowBird:
                DrawBird(painter, loop);
                break;
        }
    }

    void DrawButterfly(Painter painter, float loop)
    {
        var height = -190 + 46 * MathF.Sin(age * 0.9f) + 9 * MathF.Sin(age * 4);
        var place = new Vector2(Wrapped(age * 34 - travelled * 900 - 300, loop), height);

        // Its wings beat too quickly to be held as a slow move is, so it flutters at thirty frames a second, as the
        // characters move, and leaves the frames between them still.
        painter.MovesAtHalfRate = true;
        Put(painter, butterfly, Box.Around(place, butterfly.Size * new Vector2(0.65f + 0.35f * MathF.Sin(age * 14), 1)));
        painter.MovesAtHalfRate = false;
    }

    // Flakes fall on their own slanting paths and sway as they go; the far ones are smaller, paler and slower.
    void DrawSnow(Painter painter, float halfWidth)
    {
        var space = painter.Transform;
        var (width, height) = (2 * halfWidth + 80, DesignHeight + 80);
        for (var i = 0; i < Flakes; i++)
        {
            var depth = (i % 3 + 1) / 3f;
            var fall = 14 + 22 * depth;
            var x = Wrapped(i * 397.3f - age * 9 * depth - travelled * 500 * depth + 24 * MathF.Sin(age * 0.8f + i), width);
            var y = Wrapped(i * 211.7f - age * fall, height);
            var size = snowflake.Size * (0.3f + 0.45f * depth);
            painter.Transform = Matrix3x2.CreateRotation(age * (i % 2 == 0 ? 0.5f : -0.4f)) * Matrix3x2.CreateTranslation(x, y) * space;
            Put(painter, snowflake, Box.Around(Vector2.Zero, size), Colour.White.WithAlpha(0.5f + 0.5f * depth));
        }

        painter.Transform = space;
    }

    // A gull glides across high over the ice, beating its wings now and then.
    void DrawBird(Painter painter, float loop)
    {
        var space = painter.Transform;
        var place = new Vector2(Wrapped(age * 46 - travelled * 600 - 200, loop), 150 + 22 * MathF.Sin(age * 0.7f));
        var beat = MathF.Max(0, MathF.Sin(age * 0.9f)) * MathF.Sin(age * 11);
        var body = Matrix3x2.CreateRotation(0.06f * MathF.Sin(age * 0.7f + 1)) * Matrix3x2.CreateTranslation(place) * space;
        DrawWing(painter, body, 2.05f + 0.8f * beat, Colour.Rgb(0xd8e6f2));
        painter.Transform = body;
        Put(painter, bird, Box.Around(Vector2.Zero, bird.Size));
        DrawWing(painter, body, 2.45f + 0.8f * beat, Colour.White);
        painter.Transform = space;
    }

    // The wing turns about its root, which sits on the bird's shoulder; at rest it sweeps back and up over the back.
    void DrawWing(Painter painter, Matrix3x2 body, float angle, Colour tint)
    {
        painter.Transform = Matrix3x2.CreateTranslation(-4, -6) * Matrix3x2.CreateScale(1, -1)
            * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(-4, 6) * body;
        Put(painter, wing, new Box(0, 0, wing.Size.X, wing.Size.Y), tint);
    }

    void DrawFlowers(Painter painter, float halfWidth)
    {
        if (flowers.Length == 0)
            return;
        var (space, tile) = (painter.Transform, bands[^1].Size.X);
        for (var left = FirstTile(NearPace, tile, halfWidth); left < halfWidth; left += tile)
        {
            for (var i = 0; i < FlowerBed.Length; i++)
            {
                var (x, y, scale) = FlowerBed[i];
                var flower = flowers[i % flowers.Length];
                var size = flower.Size * scale;
                painter.Transform = Matrix3x2.CreateRotation(0.13f * MathF.Sin(age * 1.7f + x / 130))
                    * Matrix3x2.CreateTranslation(left + tile / 2 + x, y - DesignHeight / 2) * space;
                Put(painter, flower, new Box(-size.X / 2, 0, size.X, size.Y));
            }
        }

        painter.Transform = space;
    }

    /// <summary>The left edge of the leftmost tile in view. Before any travel, a tile is centred on the screen.</summary>
    float FirstTile(float pace, float width, float halfWidth) =>
        Wrapped(halfWidth - travelled * pace, width) - width / 2 - halfWidth;

    static Picture[] MeadowFlowers() =>
    [
        Picture.Load("scenery/flowers/daisy"),
        Ui.Hued("scenery/flowers/tulip", Hue.Coral),
        Ui.Hued("scenery/flowers/blossom", Hue.Plum),
        Ui.Hued("scenery/flowers/tulip", Hue.Sun),
        Ui.Hued("scenery/flowers/blossom", Hue.Pink),
    ];

    static float Wrapped(float x, float period) => x - period * MathF.Round(x / period);
}

/// <summary>The small life that moves in a landscape's air.</summary>
public enum AmbientLife
{
    /// <summary>A butterfly flutters low over the flowers: for warm, green places.</summary>
    Butterfly,

    /// <summary>Snow drifts down over everything: for winter and the cold.</summary>
    Snowflakes,

    /// <summary>A white gull glides high across the sky: for the sea in the cold.</summary>
    SnowBird,

    /// <summary>Nothing flies: for a place where nothing would.</summary>
    None,
}
