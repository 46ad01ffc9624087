namespace TovikWords.Engine.UI;

/// <summary>
/// Keeps its node's active children in place, whatever their scale. Switched off, it leaves them where they are.
/// </summary>
public abstract class LayoutGroup : Component, ILayout, IMeasurable
{
    readonly List<Node> members = [];

    /// <summary>Where the children gather when they do not fill the node: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    public Insets Padding { get; set; }

    public Vector2 PreferredSize => Extent(Members()) + Padding.Total;

    public void Arrange()
    {
        var room = Padding.Shrink(Node.Rect);
        var extent = Extent(Members());
        Arrange(members, new Box(room.Min + (room.Size - extent) * Alignment, extent));
    }

    protected static void Place(Node child, Vector2 bottomLeft) => child.LocalPosition = bottomLeft + child.Size * child.Pivot;

    protected abstract Vector2 Extent(List<Node> children);

    protected abstract void Arrange(List<Node> children, Box area);

    List<Node> Members()
    {
        members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is { IsActive: true } child && child.TryGet<OutsideLayout>() is null)
                members.Add(child);
        }

        return members;
    }
}

/// <summary>Marks a child that its parent's layout leaves alone.</summary>
public sealed class OutsideLayout : Component;
