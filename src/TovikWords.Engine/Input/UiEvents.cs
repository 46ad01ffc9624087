namespace TovikWords.Engine.Input;

/// <summary>Finds what lies under the pointer, sends it the pointer's events, and keeps the selection.</summary>
public sealed class UiEvents(Stage stage)
{
    readonly DrawList list = new();
    readonly List<Gesture> gestures = [];

    /// <summary>
    /// While off, no press, click or drag begins or goes on, except on a control that works through the lock. What had
    /// begun is still told that it has ended.
    /// </summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>The control that was pressed last, or that the keyboard has moved to.</summary>
    public Selectable? Selected
    {
        get => field.Exists() ? field : null;
        set
        {
            var before = Selected;
            if (before == value)
                return;
            field = value;
            if (before is not null)
                stage.Faults.Guard(before, static control => control.SelectionChanged(false));
            if (value is not null && field == value)
                stage.Faults.Guard(value, static control => control.SelectionChanged(true));
        }
    }

    /// <summary>The frontmost hit target at a canvas point.</summary>
    public Node? HitTest(Vector2 point) => Topmost(list.Build(stage.Root, stage.Root.Rect), point);

    /// <summary>What each of several points would hit, for the price of one walk of the tree.</summary>
    public Node?[] HitTest(IReadOnlyList<Vector2> points)
    {
        var placements = list.Build(stage.Root, stage.Root.Rect);
        var hits = new Node?[points.Count];
        for (var i = 0; i < hits.Length; i++)
            hits[i] = Topmost(placements, points[i]);
        return hits;
    }

    static Node? Topmost(ReadOnlySpan<Placement> placements, Vector2 point)
    {
        for (var i = placements.Length - 1; i >= 0; i--)
        {
            ref readonly var placed = ref placements[i];
            if (placed.CanBeHit && placed.Node.IsHitTarget && placed.Clip.Contains(point)
                && Matrix3x2.Invert(placed.ToCanvas, out var inverse) && placed.Rect.Contains(Vector2.Transform(point, inverse)))
                return placed.Node;
        }

        return null;
    }

    /// <summary>The node that an event on <paramref name="hit"/> would bubble up to.</summary>
    public static Node? Receiver<THandler>(Node? hit) where THandler : class
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is THandler and Component { IsRunning: true })
                    return node;
            }
        }

        return null;
    }

    internal static void Send<THandler, T>(Node? node, T argument, Action<THandler, T> call) where THandler : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is THandler handler and Component { IsRunning: true })
                Stage.Current.Faults.Guard((handler, argument, call), static it => it.call(it.handler, it.argument));
        }
    }

    internal void Dispatch()
    {
        var input = stage.Input;
        foreach (var gesture in gestures)
            gesture.Continue();
        gestures.RemoveAll(static gesture => gesture.IsOver);

        for (var i = 0; i < input.Fingers.Count; i++)
        {
            var finger = input.Fingers[i];
            if (finger.Phase != FingerPhase.Began)
                continue;
            if (IsEnabled)
                gestures.Add(new Gesture(this, finger, throughLock: null));
            else if (Receiver<IPressHandler>(HitTest(finger.Position)) is { } pressed
                     && pressed.TryGet<Selectable>() is { WorksThroughLock: true, IsUsable: true })
                gestures.Add(new Gesture(this, finger, throughLock: pressed));
        }

        if (IsEnabled && input.Wheel != Vector2.Zero)
            Send<IWheelHandler,
            Vector2>(Receiver<IWheelHandler>(HitTest(input.MousePosition)), input.Wheel, static (to, by) => to.Wheel(by));
    }
}
