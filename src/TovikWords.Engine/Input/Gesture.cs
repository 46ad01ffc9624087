/*
 * Turns the state of one finger into calls on the nodes beneath it. The constructor settles which
 * nodes are pressed and dragged for the whole gesture and sends the opening events. Continue then
 * reads the finger's current state, sends drags and crossings while it moves, and closes
 * everything once it has ended. Of the nodes held, only the entered one changes along the way.
 */
namespace TovikWords.Engine.Input;

/// <summary>
/// The events of one finger, from landing to lifting: enter, down, begin-drag, drag, up, click, end-drag, exit.
/// One that began on a control working through the lock goes on while events are off, and reaches nothing else.
/// </summary>
internal sealed class Gesture
{
    const float DragThreshold = 8;

    readonly UiEvents events;
    readonly Finger finger;
    readonly Node? pressed;
    readonly Node? dragged;
    readonly Node? throughLock;
    Node? entered;
    bool isDragging;

    public Gesture(UiEvents events, Finger finger, Node? throughLock)
    {
        (this.events, this.finger, this.throughLock) = (events, finger, throughLock);
        var hit = Reachable(events.HitTest(finger.Position));
        pressed = UiEvents.Receiver<IPressHandler>(hit);
        dragged = UiEvents.Receiver<IDragHandler>(hit);
        // A press on anything but a usable control clears the selection.
        events.Selected = pressed?.TryGet<Selectable>() is { IsUsable: true } control ? control : null;
        CrossTo(hit);
        Send<IPressHandler>(pressed, static (to, finger) => to.PointerDown(finger));
        Send<IDragHandler>(dragged, static (to, finger) => to.PrepareDrag(finger));
    }

    public bool IsOver => finger.Phase == FingerPhase.Ended;

    bool IsHeard => events.IsEnabled || throughLock is not null;

    public void Continue()
    {
        if (IsHeard && finger.Delta != Vector2.Zero)
            Move();
        if (IsOver)
            Lift();
    }

    void Move()
    {
        // Measured straight from the press, not along the path: 6 across and 6 up is 8.49 and
        // starts a drag, 5 and 6 is 7.81 and does not. Once begun, a drag lasts even if the finger
        // returns.
        if (!isDragging && dragged is not null && Vector2.Distance(finger.Position, finger.PressPosition) >= DragThreshold)
        {
            isDragging = true;
            Send<IDragHandler>(dragged, static (to, finger) => to.BeginDrag(finger));
        }

        if (isDragging)
            Send<IDragHandler>(dragged, static (to, finger) => to.Drag(finger));
        CrossTo(Reachable(events.HitTest(finger.Position)));
    }

    void Lift()
    {
        // Decided before PointerUp, whose handler might change what lies under the finger. A drag
        // taken by another node, such as a list around the pressed button, rules the click out.
        var clicks = IsHeard && !finger.IsCancelled && (!isDragging || dragged == pressed)
            && UiEvents.Receiver<IPressHandler>(Reachable(events.HitTest(finger.Position))) == pressed;
        Send<IPressHandler>(pressed, static (to, finger) => to.PointerUp(finger));
        if (clicks)
            Send<IPressHandler>(pressed, static (to, finger) => to.Click(finger));
        if (isDragging)
            Send<IDragHandler>(dragged, static (to, finger) => to.EndDrag(finger));
        CrossTo(null);
    }

    Node? Reachable(Node? hit) => throughLock is null || hit?.IsInside(throughLock) == true ? hit : null;

    void CrossTo(Node? hit)
    {
        var next = UiEvents.Receiver<ICrossingHandler>(hit);
        // Compares receivers rather than hits, so moving between children of one receiver sends
        // neither exit nor enter.
        if (next == entered)
            return;
        Send<ICrossingHandler>(entered, static (to, finger) => to.PointerExit(finger));
        entered = next;
        Send<ICrossingHandler>(entered, static (to, finger) => to.PointerEnter(finger));
    }

    void Send<THandler>(Node? node, Action<THandler, Finger> call) where THandler : class => UiEvents.Send(node, finger, call);
}
