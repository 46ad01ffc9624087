namespace TovikWords.Game.Kit;

/// <summary>
/// A landscape that fills the screen: sky, sun and clouds, then three bands that repeat sideways and pass at their own pace.
/// A scenery is a folder of content/art/scenery with a sky, a far, a middle and a near picture.
/// </summary>
public sealed class Backdrop : Graphic, IAnimated
{
    public const string Meadow = "meadow";
    const float DesignHeight = 640;
    const float SkyLoop = 1900;
    const float NearPace = 1150;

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

    public string Scenery
    {
        set
        {
            sky = Picture.Load($"scenery/{value}/sky");
            bands = [.. Bands.Select(band => Picture.Load($"scenery/{value}/{band.Name}"))];
            flowers = value == Meadow ? MeadowFlowers() : [];
        }
    }

    /// <summary>0 stands still; 0.7 keeps pace with a board that slides in.</summary>
    public float HillSpeed { get; set; }

    /// <summary>On top of the breeze that always blows.</summary>
    public float SkySpeed { get; set; }

    public static Node Build(string name, string scenery = Meadow) => Node.Fill(name).With(new Backdrop { Scenery = scenery });

    void IAnimated.Animate(float seconds)
    {
        age += seconds;
        travelled += HillSpeed * seconds;
        blown += (7 + SkySpeed * 300) * seconds;
    }

    protected override void Draw(Painter painter, Box rect)
    {
        painter.DrawPicture(sky, Box.Between(rect.Min with { Y = rect.Min.Y + rect.Height * 0.3f }, rect.Max));

        // From here on the screen is 640 high, however tall the canvas.
        var scale = rect.Height / DesignHeight;
        var halfWidth = rect.Width / scale / 2;
        painter.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(rect.Centre) * painter.Transform;
        painter.DrawPicture(sun, Box.Around(new Vector2(halfWidth - 112, 212), sun.Size));

        // What drifts starts over out of sight, however wide the window.
        var loop = MathF.Max(SkyLoop, 2 * halfWidth + 240);
        foreach (var (cloud, x, y) in clouds)
            painter.DrawPicture(cloud, Box.Around(new Vector2(Wrapped(x - blown * cloud.Size.X / 170, loop), y), cloud.Size));

        for (var i = 0; i < bands.Length; i++)
        {
            var size = bands[i].Size;
            for (var x = FirstTile(Bands[i].Pace, size.X, halfWidth); x < halfWidth; x += size.X)
                painter.DrawPicture(bands[i], new Box(x, Bands[i].Bottom - DesignHeight / 2, size.X, size.Y));
        }

        DrawFlowers(painter, halfWidth);
        var height = -190 + 46 * MathF.Sin(age * 0.9f) + 9 * MathF.Sin(age * 4);
        var place = new Vector2(Wrapped(age * 34 - travelled * 900 - 300, loop), height);
        painter.DrawPicture(butterfly, Box.Around(place, butterfly.Size * new Vector2(0.65f + 0.35f * MathF.Sin(age * 14), 1)));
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
                painter.DrawPicture(flower, new Box(-size.X / 2, 0, size.X, size.Y));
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
