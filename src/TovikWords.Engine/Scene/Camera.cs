namespace TovikWords.Engine.Scene;

/// <summary>
/// Relates three spaces: window pixels (origin top left, y down), canvas units and world units (both centred, y up).
/// </summary>
public sealed class Camera
{
    public const float WorldHeight = 10;

    public Vector2 WindowSize { get; internal set; }

    /// <summary>The least that the canvas shows; it expands to the viewport's shape.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1136, 640);

    /// <summary>The part of the window that is drawn in, as fractions of it. The rest shows <see cref="Background"/>.</summary>
    public Box Viewport { get; set; } = new(0, 0, 1, 1);

    public Colour Background { get; set; } = Colour.Black;

    public float PixelsPerUnit => MathF.Min(ViewportPixels.X / ReferenceSize.X, ViewportPixels.Y / ReferenceSize.Y);

    public Vector2 CanvasSize => ViewportPixels / PixelsPerUnit;

    public float UnitsPerWorldUnit => CanvasSize.Y / WorldHeight;

    public Matrix3x2 CanvasToPixels =>
        new(PixelsPerUnit, 0, 0, -PixelsPerUnit, Viewport.Centre.X * WindowSize.X, (1 - Viewport.Centre.Y) * WindowSize.Y);

    Vector2 ViewportPixels => WindowSize * Viewport.Size;

    public Vector2 CanvasToWorld(Vector2 point) => point / UnitsPerWorldUnit;

    public Vector2 WorldToCanvas(Vector2 point) => point * UnitsPerWorldUnit;

    public Vector2 CanvasToPixel(Vector2 point) => Vector2.Transform(point, CanvasToPixels);

    public Vector2 PixelToCanvas(Vector2 pixel) => (pixel - CanvasToPixels.Translation) * new Vector2(1, -1) / PixelsPerUnit;
}
