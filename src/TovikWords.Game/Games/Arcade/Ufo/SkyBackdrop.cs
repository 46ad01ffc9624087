namespace TovikWords.Game.Games.Arcade.Ufo;

/// <summary>
/// The evening sky: a glow that stays, and two layers of stars and clouds that roll by at their own pace as the
/// backdrop travels, tiled so that they never run out.
/// </summary>
sealed class SkyBackdrop(Node track, Picture sky, Picture stars, Picture clouds) : Graphic, IAnimated
{
    const float StarPace = 0.35f;
    float age;

    void IAnimated.Animate(float seconds) => age += seconds;

    protected override void Draw(Painter painter, Box rect)
    {
        var offset = track.AnchoredPosition;
        var view = rect;
        painter.DrawPicture(sky, view);
        Tile(painter, view, stars, offset * StarPace + new Vector2(age * 4, 0));
        Tile(painter, view, clouds, offset + new Vector2(age * 9, 0));
    }

    static void Tile(Painter painter, Box view, Picture picture, Vector2 shift)
    {
        var size = picture.Size;
        var left = view.Min.X + Wrapped(shift.X, size.X) - size.X;
        var bottom = view.Min.Y + Wrapped(shift.Y, size.Y) - size.Y;
        for (var x = left; x < view.Max.X; x += size.X)
        {
            for (var y = bottom; y < view.Max.Y; y += size.Y)
                painter.DrawPicture(picture, new Box(x, y, size.X, size.Y));
        }
    }

    static float Wrapped(float value, float period) => value - period * MathF.Floor(value / period);
}
