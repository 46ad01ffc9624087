namespace TovikWords.Game.Kit;

/// <summary>
/// A landscape that fills the screen: sky, sun and clouds, then three bands that repeat sideways and pass at their own pace.
/// A scenery is a folder of content/art/scenery with a sky, a far, a middle and a near picture.
/// </summary>
public sealed class Backdrop : Graphic, IAnimated
{
    public const string Meadow = "meadow";
    const float DesignHeight = 640;
    const float CloudLoop = 1900;

    static readonly (string Name, float Bottom, float Pace)[] Bands = [("far", 200, 220), ("middle", 120, 560), ("near", 0, 1150)];
    static readonly (float X, float Y, float Width)[] Clouds = [(-330, 232, 170), (60, 276, 112), (330, 196, 190), (-640, 110, 120), (760, 250, 140)];

    readonly Picture sun = Picture.Load("scenery/sun");
    readonly Picture cloud = Picture.Load("scenery/cloud");
    readonly Picture butterfly = Picture.Load("scenery/butterfly");
    Picture sky = null!;
    Picture[] bands = [];
    float travelled;
    float blown;
    float age;

    public string Scenery
    {
        set => (sky, bands) = (Picture.Load($"scenery/{value}/sky"), [.. Bands.Select(band => Picture.Load($"scenery/{value}/{band.Name}"))]);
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
        painter.DrawPicture(sun, Box.Around(new Vector2(halfWidth - 150, 226), sun.Size));
        foreach (var (x, y, width) in Clouds)
            painter.DrawPicture(cloud, Box.Around(new Vector2(Wrapped(x - blown * width / 150, CloudLoop), y), cloud.Size * width / cloud.Size.X));

        for (var i = 0; i < bands.Length; i++)
        {
            var size = bands[i].Size;
            for (var x = Wrapped(-travelled * Bands[i].Pace, size.X) - size.X * 1.5f; x < halfWidth; x += size.X)
                painter.DrawPicture(bands[i], new Box(x, Bands[i].Bottom - DesignHeight / 2, size.X + 0.5f, size.Y));
        }

        var place = new Vector2(Wrapped(age * 34 - travelled * 900 - 300, CloudLoop), -190 + 46 * MathF.Sin(age * 0.9f) + 9 * MathF.Sin(age * 4));
        painter.DrawPicture(butterfly, Box.Around(place, butterfly.Size * new Vector2(0.65f + 0.35f * MathF.Sin(age * 14), 1)));
    }

    static float Wrapped(float x, float period) => x - period * MathF.Round(x / period);
}
