/*
 * Lets a node's position or scale depend on the window's shape. ByShape holds the candidate values
 * and picks one by the ResolutionDetector's present class; ShapeFollower decides when to pick
 * again, and its subclasses write the result to their node.
 */
namespace TovikWords.Game.Core.Services;

/// <summary>A value for each class of screen shape, from the tallest to the widest.</summary>
public readonly record struct ByShape<T>(
    T BelowExtraTallFoldF6, T ExtraTallFold6, T ExtraTall, T Tall, T NormalTall, T Normal, T Wide, T ExtraWide)
{
    /// <summary>For layouts that only tell 4:3 and taller, about 16:9, and 2:1 and wider apart.</summary>
    public ByShape(T tall, T normal, T wide) : this(tall, tall, tall, tall, normal, normal, wide, wide)
    {
    }

    /// <summary>
    /// Worked out at each read, so a follower must read it again after a change rather than keep
    /// the result. An aspect of 1.6 gives NormalTall, 1.78 gives Normal.
    /// </summary>
    public T Current => ResolutionDetector.Instance.screenType switch
    {
        ScreenType.BelowExtraTallFoldF6 => BelowExtraTallFoldF6,
        ScreenType.ExtraTallFold6 => ExtraTallFold6,
        ScreenType.ExtraTall => ExtraTall,
        ScreenType.Tall => Tall,
        ScreenType.NormalTall => NormalTall,
        ScreenType.Normal => Normal,
        ScreenType.Wide => Wide,
        _ => ExtraWide,
    };
}

/// <summary>Applies something when it is enabled, when it starts, and whenever the screen's shape changes.</summary>
public abstract class ShapeFollower : Component
{
    protected override void Enabled()
    {
        Listen(ResolutionDetector.OnResolutionChangedEvent, _ => Apply(ResolutionDetector.Instance));
        Apply(ResolutionDetector.Instance);
    }

    protected override void Started() => Apply(ResolutionDetector.Instance);

    protected abstract void Apply(ResolutionDetector screen);
}

public sealed class ObjectPosition(ByShape<Vector2> positions, bool updateOnlyX = false) : ShapeFollower
{
    /// <summary>
    /// With updateOnlyX the node keeps the Y it has at that moment.
    /// </summary>
    protected override void Apply(ResolutionDetector screen) =>
        Node.AnchoredPosition = updateOnlyX ? Node.AnchoredPosition with { X = positions.Current.X } : positions.Current;
}

public sealed class ObjectScale(ByShape<float> scales, bool isMainScreenModes = false) : ShapeFollower
{
    /// <summary>
    /// A field of its own, since Enabled may replace one of the values.
    /// </summary>
    ByShape<float> scales = scales;

    public ObjectScale() : this(new ByShape<float>(0.5f, 0.6f, 0.7f, 0.8f, 0.85f, 1, 1, 1))
    {
    }

    protected override void Enabled()
    {
        base.Enabled();
        // From here on Normal uses the NormalTall value too, for as long as the component lives.
        // The base has already applied by now, so the swap shows from the next Apply, such as the
        // one in Started.
        if (isMainScreenModes && ResolutionDetector.Instance.AspectRatio is > 1.5f and <= 1.68f)
            scales = scales with { Normal = scales.NormalTall };
    }

    protected override void Apply(ResolutionDetector screen) => Node.Scaled(scales.Current);
}
