/*
 * Settles once per drag who scrolls: BeginDrag compares horizontal with vertical travel and keeps
 * the answer in routeToParent, which Drag and EndDrag follow until EndDrag clears it.
 */
namespace TovikWords.Game.Core.Screens;

/// <summary>A scroll view inside another scrollable area, which hands drags across its own axis to its ancestors.</summary>
public sealed class ScrollHandler(Node content, Axis axis) : ScrollView(content, axis)
{
    bool routeToParent;

    public override void PrepareDrag(Finger finger)
    {
        // The direction is unknown until BeginDrag, so the ancestors are prepared as well as this
        // view.
        DoForParents(parent => parent.PrepareDrag(finger));
        base.PrepareDrag(finger);
    }

    public override void BeginDrag(Finger finger)
    {
        var moved = Vector2.Abs(finger.Position - finger.PressPosition);
        // In a vertical-only list, travel of (12, 5) goes to the ancestors; (5, 12) or a tie stays
        // here.
        routeToParent = (!ScrollsHorizontally && moved.X > moved.Y) || (!ScrollsVertically && moved.X < moved.Y);
        if (routeToParent)
            DoForParents(parent => parent.BeginDrag(finger));
        else
            base.BeginDrag(finger);
    }

    public override void Drag(Finger finger)
    {
        if (routeToParent)
            DoForParents(parent => parent.Drag(finger));
        else
            base.Drag(finger);
    }

    public override void EndDrag(Finger finger)
    {
        if (routeToParent)
            DoForParents(parent => parent.EndDrag(finger));
        else
            base.EndDrag(finger);
        routeToParent = false;
    }

    void DoForParents(Action<IDragHandler> action)
    {
        // Reaches running handlers on every ancestor, not just the nearest; ToList completes each
        // node's query before its handlers run.
        for (var ancestor = Node.Parent; ancestor is not null; ancestor = ancestor.Parent)
            ancestor.Components.Where(component => component.IsRunning).OfType<IDragHandler>().ToList().ForEach(action);
    }
}

/// <summary>Gives the scroll view on its node a gentler wheel.</summary>
public sealed class ChangeScrollSpeed : Component
{
    /// <summary>
    /// Does nothing on a node without a ScrollView.
    /// </summary>
    protected override void Started() => Node.TryGet<ScrollView>()?.ScrollSensitivity = 30;
}
