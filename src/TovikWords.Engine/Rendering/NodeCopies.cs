/*
 * Copies a subtree depth first through Copy, after which Clone re-anchors the root alone, giving
 * it the source's present Size; descendants keep their own anchors and offsets.
 */
namespace TovikWords.Engine.Rendering;

public static class NodeCopies
{
    /// <summary>A lifeless, off-stage copy of how a subtree looks now: its nodes, images and texts.</summary>
    public static Node Clone(this Node node) => Copy(node).At(Anchor.Centre).Sized(node.Size.X, node.Size.Y);

    static Node Copy(Node node)
    {
        var copy = new Node(node.Name)
        {
            AnchorMin = node.AnchorMin,
            AnchorMax = node.AnchorMax,
            Pivot = node.Pivot,
            SizeDelta = node.SizeDelta,
            AnchoredPosition = node.AnchoredPosition,
            Scale = node.Scale,
            Rotation = node.Rotation,
            Alpha = node.Alpha,
            Clips = node.Clips,
            SortingOrder = node.SortingOrder,
            IsActive = node.IsActive,
        };
        // Components other than graphics are left behind, and the second OfType drops the nulls of
        // graphics that cannot be copied. Inactive children are copied too, still inactive.
        return copy
            .With([.. node.Components.OfType<Graphic>().Select(graphic => graphic.Copy()).OfType<Component>()])
            .Holding(node.Children.Where(child => !child.IsDestroyed).Select(Copy));
    }
}
