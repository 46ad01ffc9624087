using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Core.Services;

/// <summary>Keeps the canvas's reference 1136 wide, and gives tall screens more height than the usual 640.</summary>
public sealed class CanvasAutoScalar : Singleton<CanvasAutoScalar>
{
    const float SizehandlerAspect = 1.2f;
    static readonly Vector2 DefaultReference = new(1136, 640);

    /// <summary>Back to the plain reference, for a screen that holds it while it is on top.</summary>
    public void ResetToDefaultPosition() => Stage.Camera.ReferenceSize = DefaultReference;

    protected override void Update()
    {
        if (StackManager.Instance.TopEntry is { HoldsCanvasReference: true })
            return;
        var aspect = MathF.Max(Stage.Camera.WindowSize.X / Stage.Camera.WindowSize.Y, SizehandlerAspect);
        Stage.Camera.ReferenceSize = DefaultReference with { Y = MathF.Max(DefaultReference.Y, DefaultReference.X / aspect) };
    }
}
