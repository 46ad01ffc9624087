namespace TovikWords.Engine.Scene;

public sealed partial class Node
{
    const float RadiansPerDegree = MathF.PI / 180;

    public Vector2 AnchorMin { get; set; } = Anchor.Centre;

    public Vector2 AnchorMax { get; set; } = Anchor.Centre;

    public Vector2 Pivot { get; set; } = Anchor.Centre;

    /// <summary>How much larger this rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>The pivot's distance from the anchor.</summary>
    public Vector2 AnchoredPosition { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>A passing offset on top of the position, so that shakes and bobs never fight moves or layouts.</summary>
    public Vector2 Nudge { get; set; }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>This rectangle in its own space, whose origin is the pivot.</summary>
    public Box Rect => RectOfSize(Size);

    /// <summary>The pivot's distance from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint(ParentRect);
    }

    /// <summary>The pivot in canvas units from the screen's centre.</summary>
    public Vector2 CanvasPosition
    {
        get => Parent is null ? LocalPosition : Vector2.Transform(LocalPosition, Parent.ToCanvas);
        set => LocalPosition = Parent?.FromCanvas(value) ?? value;
    }

    /// <summary>The pivot in world units from the screen's centre; the view is 10 high.</summary>
    public Vector2 WorldPosition
    {
        get => Stage.Current.Camera.CanvasToWorld(CanvasPosition);
        set => CanvasPosition = Stage.Current.Camera.WorldToCanvas(value);
    }

    public Matrix3x2 ToCanvas => Parent is null ? ToParent(default) : ToParent(Parent.Rect) * Parent.ToCanvas;

    public Box CanvasBounds => Rect.Transformed(ToCanvas);

    /// <summary>
    /// The anchored x nearest <paramref name="x"/> at which this node lies on a whole pixel of the window: a strip that slides
    /// from one such place to the next carries all it holds by whole pixels, so that its pictures stay still relative to one
    /// another and a character in it keeps the picture of itself.
    /// </summary>
    public float OnWholePixelsX(float x) => OnWholePixels(x, isVertical: false);

    /// <summary>
    /// The anchored y nearest <paramref name="y"/> at which this node lies on a whole pixel of the window, as
    /// <see cref="OnWholePixelsX"/> is for x: a figure that rises by whole pixels keeps the picture of itself.
    /// </summary>
    public float OnWholePixelsY(float y) => OnWholePixels(y, isVertical: true);

    float OnWholePixels(float at, bool isVertical)
    {
        var camera = Stage.Current.Camera;
        var scale = Parent is null ? 1 : isVertical ? Parent.ToCanvas.M22 : Parent.ToCanvas.M11;
        var pixelsPerUnit = scale * camera.PixelsPerUnit;
        if (!(pixelsPerUnit > 0))
            return at;

        // Window pixels count downwards, so a rise takes from the pixel's row.
        var pixel = camera.CanvasToPixel(ToCanvas.Translation);
        var (sign, onWindow, anchored) = isVertical ? (-1, pixel.Y, AnchoredPosition.Y) : (1, pixel.X, AnchoredPosition.X);
        var rest = onWindow - sign * anchored * pixelsPerUnit;
        return sign * (MathF.Round(rest + sign * at * pixelsPerUnit) - rest) / pixelsPerUnit;
    }

    Box ParentRect => Parent?.Rect ?? default;

    Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent is null ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    /// <summary>A canvas point in this node's own space; the origin while the node is scaled to nothing.</summary>
    public Vector2 FromCanvas(Vector2 point) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    public bool Contains(Vector2 canvasPoint) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) && Rect.Contains(Vector2.Transform(canvasPoint, inverse));

    internal Box RectWithin(Box parent) => RectOfSize(parent.Size * (AnchorMax - AnchorMin) + SizeDelta);

    internal Matrix3x2 ToParent(Box parent)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(Rotation * RadiansPerDegree);
        var position = AnchorPoint(parent) + AnchoredPosition + Nudge;
        return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, position.X, position.Y);
    }

    Box RectOfSize(Vector2 size) => new(-Pivot * size, size);

    Vector2 AnchorPoint(Box parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    void Assume(Matrix3x2 toCanvas, Vector2 size)
    {
        if (!Matrix3x2.Invert(Parent!.ToCanvas, out var fromCanvas))
            return;
        var local = toCanvas * fromCanvas;
        var mirror = local.GetDeterminant() < 0 ? -1 : 1;
        Size = size;
        LocalPosition = local.Translation - Nudge;
        Scale = new Vector2(mirror * float.Hypot(local.M11, local.M12), float.Hypot(local.M21, local.M22));
        Rotation = MathF.Atan2(-local.M21, local.M22) / RadiansPerDegree;
    }
}
