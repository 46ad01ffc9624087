using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden;

/// <summary>
/// Behind the lawn: the sky, the sun, drifting clouds, now and then a few birds, and the far hills. The lawn scrolls under
/// the finger; the hills follow it at a third of its pace and the clouds slower still, so the far things look far.
/// </summary>
public sealed class GardenSky(BackGroundMoving garden, ContentPack pack) : Graphic, IAnimated
{
    /// <summary>How far the hills and the clouds move for each unit that the lawn scrolls.</summary>
    public const float HillPace = 0.32f;

    public const float CloudPace = 0.12f;

    const float Height = BackGroundMoving.Height;
    const float Breeze = 9;
    const float BirdSpeed = 46;
    static readonly Colour SkyBlue = Colour.Rgb(0x8fd6fa);

    readonly Picture sky = pack.LoadPicture("scene/sky")!;
    readonly Picture sun = Picture.Load("scenery/sun");
    readonly Picture hills = pack.LoadPicture("scene/far")!;
    readonly Picture bird = pack.LoadPicture("scene/bird")!;

    // Each cloud's place at rest, x from the view's middle and y up from it, and how fast the breeze takes it.
    readonly (Picture Picture, float X, float Y, float Drift)[] clouds =
    [
        (Picture.Load("scenery/cloud-large"), -420, 236, 1), (Picture.Load("scenery/cloud-small"), -80, 274, 0.8f),
        (Picture.Load("scenery/cloud"), 260, 196, 1.2f), (Picture.Load("scenery/cloud-small"), 640, 150, 0.9f),
        (Picture.Load("scenery/cloud"), 980, 248, 1.1f), (Picture.Load("scenery/cloud-large"), 1400, 206, 1),
    ];

    // Three birds in a loose row, each with its own place in it and its own wing beat.
    static readonly (float X, float Y, float Scale)[] Birds = [(0, 0, 0.9f), (-70, -26, 0.75f), (-130, 12, 0.7f)];

    float age;

    /// <summary>How many garden units the lawn is scrolled from its left end.</summary>
    public float Scrolled => garden.Scale > 0 ? -garden.Content.AnchoredPosition.X / garden.Scale : 0;

    void IAnimated.Animate(float seconds) => age += seconds;

    protected override void Draw(Painter painter, Box rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        // Under the sky's picture, a plain blue of it, for the frame in which the garden opens: its pictures are still
        // being made then, and nothing else is drawn beneath the lawn.
        painter.FillBox(rect, SkyBlue);
        painter.DrawPicture(sky, rect);

        // From here on the view is the lawn's 640 high, measured from its middle, however tall the window.
        var scale = rect.Height / Height;
        var halfWidth = rect.Width / scale / 2;
        var space = painter.Transform;
        painter.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(rect.Centre) * space;
        var scrolled = Scrolled;

        // The sun glows a little brighter and back, slowly.
        painter.DrawPicture(sun, Box.Around(new Vector2(halfWidth - 160, 200), sun.Size * (1.15f + 0.03f * MathF.Sin(age * 0.8f))));

        // What drifts out of one side comes back at the other, out of sight, however wide the window.
        var loop = MathF.Max(2400, 2 * halfWidth + 500);
        foreach (var (cloud, x, y, drift) in clouds)
        {
            var place = Wrapped(x - age * Breeze * drift - scrolled * CloudPace, loop);
            painter.DrawPicture(cloud, Box.Around(new Vector2(place, y), cloud.Size));
        }

        var flight = MathF.Max(3200, 2 * halfWidth + 900);
        var lead = Wrapped(age * BirdSpeed - scrolled * CloudPace - 600, flight);
        foreach (var (x, y, size) in Birds)
        {
            var beat = 0.7f + 0.3f * MathF.Sin(age * 9 + x);
            var height = 236 + y + 10 * MathF.Sin(age * 1.3f + x);
            painter.DrawPicture(bird, Box.Around(new Vector2(lead + x, height), bird.Size * new Vector2(size, size * beat)));
        }

        // The hills repeat; their picture's top stands 180 below the top of the view.
        var offset = -scrolled * HillPace;
        var width = hills.Size.X;
        for (var left = -halfWidth + (offset % width + width) % width - width; left < halfWidth; left += width)
            painter.DrawPicture(hills, new Box(left, Height / 2 - 180 - hills.Size.Y, width, hills.Size.Y));

        painter.Transform = space;
    }

    static float Wrapped(float x, float period) => x - period * MathF.Round(x / period);
}
