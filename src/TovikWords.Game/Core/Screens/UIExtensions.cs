namespace TovikWords.Game.Core.Screens;

/// <summary>Scrolls a list until an item is as near the middle of the view as the list's ends allow.</summary>
public static class UIExtensions
{
    public static void ScrollToCeneter(this ScrollView scrollRect, Node target) => Centre(scrollRect, target, Vector2.UnitY);

    public static void ScrollToCeneterHorizontal(this ScrollView scrollRect, Node target) =>
        Centre(scrollRect, target, Vector2.UnitX);

    static void Centre(ScrollView view, Node target, Vector2 axis)
    {
        view.Velocity = Vector2.Zero;
        view.MoveBy((view.Node.Rect.Centre - view.Node.FromCanvas(target.CanvasBounds.Centre)) * axis);
    }
}
