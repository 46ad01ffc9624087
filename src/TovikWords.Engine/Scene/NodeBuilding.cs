namespace TovikWords.Engine.Scene;

/// <summary>For writing a layout as one expression. Each modifier returns the node that it was called on.</summary>
public static class NodeBuilding
{
    extension(Node)
    {
        /// <summary>A node that covers its parent.</summary>
        public static Node Fill(string name, params IEnumerable<Node?> children) => new Node(name).Stretched().Holding(children);

        /// <summary>A node of a fixed size at its parent's centre.</summary>
        public static Node Area(string name, float width, float height, params IEnumerable<Node?> children) =>
            new Node(name).Sized(width, height).Holding(children);

        /// <summary>A point that carries other nodes.</summary>
        public static Node Group(string name, params IEnumerable<Node?> children) => new Node(name).Holding(children);
    }

    extension(Node node)
    {
        /// <summary>Adds children, skipping nulls so that a layout can leave one out.</summary>
        public Node Holding(params IEnumerable<Node?> children)
        {
            foreach (var child in children)
                child?.SetParent(node);
            return node;
        }

        public Node With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
                node.Add(component);
            return node;
        }

        public Node At(float x, float y)
        {
            node.AnchoredPosition = new Vector2(x, y);
            return node;
        }

        public Node At(Vector2 anchor, float x = 0, float y = 0)
        {
            node.AnchorMin = node.AnchorMax = anchor;
            return node.At(x, y);
        }

        public Node Sized(float width, float height)
        {
            node.SizeDelta = new Vector2(width, height);
            return node;
        }

        public Node Stretched(float inset = 0) => node.Stretched(inset, inset, inset, inset);

        /// <summary>Covers the parent, less a margin on each side.</summary>
        public Node Stretched(float left, float top, float right, float bottom)
        {
            node.Spanning(Anchor.BottomLeft, Anchor.TopRight).Sized(-left - right, -top - bottom);
            node.AnchoredPosition = new Vector2(left, bottom) + node.SizeDelta * node.Pivot;
            return node;
        }

        public Node Spanning(Vector2 anchorMin, Vector2 anchorMax)
        {
            (node.AnchorMin, node.AnchorMax) = (anchorMin, anchorMax);
            return node;
        }

        public Node Pivoted(Vector2 pivot)
        {
            node.Pivot = pivot;
            return node;
        }

        public Node Scaled(float scale) => node.Scaled(scale, scale);

        public Node Scaled(float x, float y)
        {
            node.Scale = new Vector2(x, y);
            return node;
        }

        public Node Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public Node Faded(float alpha)
        {
            node.Alpha = alpha;
            return node;
        }

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Hidden()
        {
            node.Hide();
            return node;
        }

        public Node Clipping()
        {
            node.Clips = true;
            return node;
        }

        /// <summary>Catches the pointer, for a handler further up or to shield what lies behind.</summary>
        public Node Blocking()
        {
            node.IsHitTarget = true;
            return node;
        }

        /// <summary>For an opaque layer over the whole view, such as a screen's own landscape: see <see cref="Node.StillsBelow"/>.</summary>
        public Node StillingBelow()
        {
            node.StillsBelow = true;
            return node;
        }

        public Node Ordered(int sortingOrder)
        {
            node.SortingOrder = sortingOrder;
            return node;
        }
    }
}
