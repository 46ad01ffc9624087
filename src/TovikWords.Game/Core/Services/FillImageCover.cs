namespace TovikWords.Game.Core.Services;

/// <summary>Sizes its image to cover the canvas without distortion, and lifts a wide picture on a very wide canvas.</summary>
/// <param name="upwardMovementAmount">The most that it is lifted; never so far that it stops covering.</param>
public sealed class FillImageCover(float upwardMovementAmount = 1000, float upwardMovementThreshold = 1.5f) : Component
{
    const float VeryWide = 2.32f;

    public void Refresh()
    {
        if (Node.Get<Image>().Picture is not { Size: var picture })
            return;
        var canvas = Stage.Root.Size;
        var size = picture * MathF.Max(canvas.X / picture.X, canvas.Y / picture.Y);
        var excess = picture.X / picture.Y - upwardMovementThreshold;
        var share = canvas.X / canvas.Y <= VeryWide || excess < 0 ? 0 : excess == 0 ? 0.1f : MathF.Min(1, excess * 2);
        Node.Pivoted(Anchor.Centre).Sized(size.X, size.Y)
            .At(Anchor.Centre, 0, MathF.Min(share * upwardMovementAmount, (size.Y - canvas.Y) / 2));
    }

    protected override void Enabled() => Refresh();

    protected override void Resized() => Refresh();
}
