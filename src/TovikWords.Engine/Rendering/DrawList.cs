using System.Runtime.InteropServices;

namespace TovikWords.Engine.Rendering;

/// <summary>A node as it stands this frame; <paramref name="Clip"/> is in canvas units.</summary>
internal readonly record struct Placement(Node Node, Matrix3x2 ToCanvas, Box Rect, Box Clip, float Alpha, int Order,
    bool CanBeHit);

/// <summary>The active nodes of a tree, back to front. Drawing walks it forwards and the hit test backwards.</summary>
internal sealed class DrawList
{
    readonly List<Placement> placements = [];

    public ReadOnlySpan<Placement> Build(Node root, Box view)
    {
        placements.Clear();
        Visit(new Placement(root, Matrix3x2.Identity, root.Rect, view, 1, 0, true), view);
        return CollectionsMarshal.AsSpan(placements);
    }

    void Visit(in Placement placed, Box view)
    {
        var node = placed.Node;
        if (node.IsHitTarget || node.Components.Count > 0)
        {
            var place = placements.Count;
            while (place > 0 && placements[place - 1].Order > placed.Order)
                place--;
            placements.Insert(place, placed);
        }

        var clip = node.Clips ? placed.Clip.Intersection(placed.Rect.Transformed(placed.ToCanvas)) : placed.Clip;
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is not { IsActive: true } child)
                continue;
            Visit(
                new Placement(
                    child,
                    child.ToParent(placed.Rect) * placed.ToCanvas,
                    child.RectWithin(placed.Rect),
                    child.SortingOrder is null ? clip : view,
                    placed.Alpha * Math.Clamp(child.Alpha, 0, 1),
                    child.SortingOrder ?? placed.Order,
                    placed.CanBeHit && !child.IgnoresPointer),
                view);
        }
    }
}
