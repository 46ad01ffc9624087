using System.Runtime.InteropServices;

namespace TovikWords.Engine.Rendering;

/// <summary>
/// A node as it stands this frame; <paramref name="Clip"/> is in canvas units. <paramref name="IsHeld"/> when it is moving,
/// but drawn where it was; <paramref name="IsMoved"/> when it is drawn elsewhere than in the last frame; <paramref name="IsNew"/>
/// when a live window draws it for the first time; <paramref name="KeepsToWholePixels"/> when it or a node above it does
/// (<see cref="Node.KeepsToWholePixels"/>).
/// </summary>
internal readonly record struct Placement(Node Node, Matrix3x2 ToCanvas, Box Rect, Box Clip, float Alpha, int Order,
    bool CanBeHit, bool IsHeld = false, bool IsMoved = true, bool IsNew = false, bool KeepsToWholePixels = false);

/// <summary>The active nodes of a tree, back to front. Drawing walks it forwards and the hit test backwards.</summary>
internal sealed class DrawList
{
    const int FramesBetweenSweeps = 256;

    readonly List<Placement> placements = [];
    readonly List<Placement> readied = [];

    // Where each node was last drawn, where it really was then, and how far its subtree reaches from its pivot.
    readonly Dictionary<Node, Held> held = [];
    long frame;
    float unseen;

    /// <summary>
    /// Lists the tree. Given the smallest move that can be seen, in canvas units, a node that is moving by less than that since
    /// it was last drawn is drawn where it was, and so changes no pixel; it is drawn where it is once it has moved that far
    /// (<see cref="Renderer.ShowsMove"/>), or stopped. A subtree moves as one: a node whose parent has moved is drawn where it is.
    /// </summary>
    public ReadOnlySpan<Placement> Build(Node root, Box view, float unseenMove = 0)
    {
        placements.Clear();
        readied.Clear();
        unseen = unseenMove;
        frame++;
        Visit(new Placement(root, Matrix3x2.Identity, root.Rect, view, 1, 0, true, IsMoved: false, KeepsToWholePixels: root.KeepsToWholePixels),
            view, isMoved: false);
        if (unseen > 0 && frame % FramesBetweenSweeps == 0)
            Sweep();
        return CollectionsMarshal.AsSpan(placements);
    }

    /// <summary>
    /// The nodes under a hidden node that <see cref="Node.ReadiesWhileHidden"/>, as the last <see cref="Build"/> would have
    /// placed them were it shown, in no particular order.
    /// </summary>
    public ReadOnlySpan<Placement> Readied => CollectionsMarshal.AsSpan(readied);

    // Gives how far the subtree reaches from the node's pivot, in its own units.
    float Visit(in Placement placed, Box view, bool isMoved)
    {
        var node = placed.Node;
        if (node.IsHitTarget || node.Components.Count > 0)
        {
            var place = placements.Count;
            while (place > 0 && placements[place - 1].Order > placed.Order)
                place--;
            placements.Insert(place, placed);
        }

        var rect = placed.Rect;
        var reach = MathF.Sqrt(MathF.Max(rect.Min.LengthSquared(), rect.Max.LengthSquared()));
        reach = MathF.Max(reach, MathF.Sqrt(MathF.Max(
            new Vector2(rect.Min.X, rect.Max.Y).LengthSquared(), new Vector2(rect.Max.X, rect.Min.Y).LengthSquared())));
        var clip = node.Clips ? placed.Clip.Intersection(placed.Rect.Transformed(placed.ToCanvas)) : placed.Clip;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { IsActive: true } child)
            {
                if (node.Children[i] is { ReadiesWhileHidden: true } hidden)
                    Ready(hidden, placed, view);
                continue;
            }

            var toParent = child.ToParent(placed.Rect);
            var actual = toParent * placed.ToCanvas;
            var (isChildMoved, isNew) = (true, false);
            var toCanvas = unseen > 0 ? Hold(child, actual, isMoved, out isChildMoved, out isNew) : actual;
            var isHeld = toCanvas != actual;
            var alpha = Math.Clamp(child.Alpha, 0, 1);
            if (unseen > 0 && child.FadesAtHalfRate)
                alpha = HoldAlpha(child, alpha, isNew);
            var childReach = Visit(
                new Placement(
                    child,
                    toCanvas,
                    child.RectWithin(placed.Rect),
                    child.SortingOrder is null ? clip : view,
                    placed.Alpha * alpha,
                    child.SortingOrder ?? placed.Order,
                    placed.CanBeHit && !child.IgnoresPointer,
                    isHeld || placed.IsHeld,
                    isChildMoved,
                    isNew,
                    placed.KeepsToWholePixels || child.KeepsToWholePixels),
                view,
                isChildMoved);
            if (unseen > 0)
                CollectionsMarshal.GetValueRefOrNullRef(held, child).Reach = childReach;
            reach = MathF.Max(reach, toParent.Translation.Length() + Stretch(toParent) * childReach);
        }

        return reach;
    }

    void Ready(Node node, in Placement parent, Box view)
    {
        var placed = new Placement(node, node.ToParent(parent.Rect) * parent.ToCanvas, node.RectWithin(parent.Rect), view,
            parent.Alpha * Math.Clamp(node.Alpha, 0, 1), 0, false, KeepsToWholePixels: parent.KeepsToWholePixels || node.KeepsToWholePixels);
        if (node.Components.Count > 0)
            readied.Add(placed);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { IsActive: true } child)
                Ready(child, placed, view);
        }
    }

    Matrix3x2 Hold(Node node, in Matrix3x2 actual, bool isParentMoved, out bool isMoved, out bool isNew)
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(held, node, out var isKnown);
        isNew = !isKnown;
        var drawn = actual;
        var shownIn = node.MovesBetweenPoses ? 1 : 0;
        var waits = node.MovesEvery > 1 && !(isParentMoved && node.KeepsUpWithParent);
        if (isKnown && last.Actual != actual && (waits ? frame % node.MovesEvery != shownIn : !isParentMoved && !Renderer.ShowsMove(
                Distance(last.Drawn, actual, last.Reach), Distance(last.Actual, actual, last.Reach), frame, unseen)))
            drawn = last.Drawn;
        isMoved = !isKnown || drawn != last.Drawn;
        (last.Drawn, last.Actual, last.Frame) = (drawn, actual, frame);
        return drawn;
    }

    // The alpha drawn: a new one in every second frame, or at once for a node that was not drawn in the frame before.
    float HoldAlpha(Node node, float alpha, bool isNew)
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrNullRef(held, node);
        var wasDrawn = !isNew && last.Faded == frame - 1;
        last.Faded = frame;
        if (wasDrawn && frame % 2 != 0)
            return last.Alpha;
        last.Alpha = alpha;
        return alpha;
    }

    void Sweep()
    {
        foreach (var (node, last) in held)
        {
            if (last.Frame < frame)
                held.Remove(node);
        }
    }

    // How much longer the matrix makes a line at most: its largest singular value.
    static float Stretch(in Matrix3x2 m)
    {
        var sum = m.M11 * m.M11 + m.M12 * m.M12 + m.M21 * m.M21 + m.M22 * m.M22;
        var area = m.M11 * m.M22 - m.M12 * m.M21;
        return MathF.Sqrt((sum + MathF.Sqrt(MathF.Max(0, sum * sum - 4 * area * area))) / 2);
    }

    // At most how far apart the two put a point within the reach of the pivot.
    static float Distance(in Matrix3x2 a, in Matrix3x2 b, float reach) =>
        (a.Translation - b.Translation).Length() + reach * Stretch(a - b);

    struct Held
    {
        public Matrix3x2 Drawn, Actual;
        public float Reach, Alpha;
        public long Frame, Faded;
    }
}
