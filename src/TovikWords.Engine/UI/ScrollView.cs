namespace TovikWords.Engine.UI;

/// <summary>
/// Shows a child larger than its node and moves it by drag, wheel and inertia. The content is kept in bounds whoever moves it;
/// along an axis where it fits, it rests where its pivot says.
/// </summary>
public class ScrollView(Node content, Axis? axis) : Component, IDragHandler, IWheelHandler, ILayout
{
    const float SpeedLeftAfterASecond = 0.05f;
    const float RestingSpeed = 4;

    Finger? dragging;

    public Node Content => content;

    public bool ScrollsHorizontally { get; set; } = axis != Axis.Vertical;

    public bool ScrollsVertically { get; set; } = axis != Axis.Horizontal;

    public bool HasInertia { get; set; } = true;

    /// <summary>Units for each notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 60;

    public Vector2 Velocity { get; set; }

    /// <summary>How far the content can travel; 0 along an axis where it fits.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, ContentBounds.Size - Node.Size);

    /// <summary>0 shows the content's left or bottom end, 1 its right or top end.</summary>
    public Vector2 NormalisedPosition
    {
        get => Vector2.Clamp((Node.Rect.Min - ContentBounds.Min) / Vector2.Max(Range, new Vector2(1e-3f)), Vector2.Zero,
            Vector2.One);
        set
        {
            Velocity = Vector2.Zero;
            MoveBy(Node.Rect.Min - value * Range - ContentBounds.Min);
        }
    }

    Box ContentBounds => new(content.LocalPosition + content.Rect.Min * content.Scale, content.Size * content.Scale);

    Vector2 Axes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    public void MoveBy(Vector2 distance)
    {
        var wanted = ContentBounds.Min + distance;
        var slack = Node.Size - ContentBounds.Size;
        var last = Node.Rect.Min + Vector2.Max(Vector2.Zero, slack) * content.Pivot;
        content.AnchoredPosition += (Vector2.Clamp(wanted, last - Range, last) - ContentBounds.Min) * Axes;
    }

    public virtual void PrepareDrag(Finger finger) => Velocity = Vector2.Zero;

    public virtual void BeginDrag(Finger finger) => dragging ??= finger;

    public virtual void Drag(Finger finger)
    {
        if (finger == dragging)
            MoveBy(InOwnSpace(finger));
    }

    public virtual void EndDrag(Finger finger)
    {
        if (finger == dragging)
            dragging = null;
    }

    public void Wheel(Vector2 notches)
    {
        Velocity = Vector2.Zero;
        MoveBy(-ScrollSensitivity * (ScrollsVertically ? notches : new Vector2(notches.X - notches.Y, 0)));
    }

    void ILayout.Arrange() => MoveBy(Vector2.Zero);

    protected override void Created() => Node.Clips = true;

    protected override void Disabled() => (dragging, Velocity) = (null, Vector2.Zero);

    protected internal override void Update()
    {
        var seconds = Stage.Clock.RealDelta;
        if (dragging is not null && seconds > 0)
        {
            Velocity = Vector2.Lerp(Velocity, InOwnSpace(dragging) * Axes / seconds, MathF.Min(1, seconds * 15));
        }
        else if (HasInertia && Velocity.Length() > RestingSpeed)
        {
            MoveBy(Velocity * seconds);
            Velocity *= MathF.Pow(SpeedLeftAfterASecond, seconds);
        }
        else
        {
            Velocity = Vector2.Zero;
        }
    }

    Vector2 InOwnSpace(Finger finger) => Node.FromCanvas(finger.Position) - Node.FromCanvas(finger.Position - finger.Delta);
}
