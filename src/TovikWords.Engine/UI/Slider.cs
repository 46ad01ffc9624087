namespace TovikWords.Engine.UI;

/// <summary>A value from 0 at the left of its node to 1 at the right.</summary>
public sealed class Slider : Selectable, IDragHandler, ICrossingHandler
{
    float? grip;

    /// <summary>A child that rides along the node, staying inside it.</summary>
    public Node? Handle { get; set; }

    /// <summary>An image that is filled up to the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>When false the value moves only by dragging the handle, and a press on the track does nothing.</summary>
    public bool JumpsToPress { get; set; } = true;

    public Signal<float> Changed { get; } = new();

    public Signal Entered { get; } = new();

    public Signal Exited { get; } = new();

    public Signal DragBegan { get; } = new();

    public Signal DragEnded { get; } = new();

    public float Value
    {
        get;
        set
        {
            var before = field;
            field = Math.Clamp(value, 0, 1);
            ShowValue();
            if (field != before)
                Changed.Raise(field);
        }
    }

    float HandleWidth => Handle?.Size.X ?? 0;

    public override void Submit() { }

    public override void PointerDown(Finger finger)
    {
        if (!IsUsable)
            return;
        var x = Node.FromCanvas(finger.Position).X;
        var offset = x - Handle?.LocalPosition.X;
        grip = offset is { } held && MathF.Abs(held) <= HandleWidth * 0.75f ? held : JumpsToPress ? 0 : null;
        Drag(finger);
    }

    public void BeginDrag(Finger finger) => DragBegan.Raise();

    public void Drag(Finger finger)
    {
        if (IsUsable && grip is { } offset)
            Value = (Node.FromCanvas(finger.Position)
                .X - offset - Node.Rect.Min.X - HandleWidth / 2) / (Node.Size.X - HandleWidth);
    }

    public void EndDrag(Finger finger) => DragEnded.Raise();

    public void PointerEnter(Finger finger) => Entered.Raise();

    public void PointerExit(Finger finger) => Exited.Raise();

    protected override void Enabled() => ShowValue();

    void ShowValue()
    {
        if (!IsRunning)
            return;
        Fill?.FillAmount = Value;
        Handle?.LocalPosition = Handle.LocalPosition with
        {
            X = Node.Rect.Min.X + HandleWidth / 2 + Value * (Node.Size.X - HandleWidth),
        };
    }
}
