namespace TovikWords.Engine.UI;

/// <summary>Nodes that come with a graphic or a layout, and modifiers for them.</summary>
public static class UiBuilding
{
    extension(Node)
    {
        /// <summary>A picture at its natural size.</summary>
        public static Node Art(string name, string picture, params IEnumerable<Node?> children) =>
            Node.Art(name, Picture.Load(picture), children);

        public static Node Art(string name, Picture picture, params IEnumerable<Node?> children) =>
            Node.Area(name, picture.Size.X, picture.Size.Y, children).With(new Image(picture));

        public static Node Sliced(string name, Picture picture, Insets border, float width, float height,
            params IEnumerable<Node?> children) =>
            Node.Area(name, width, height, children).With(new Image(picture) { Border = border });

        /// <summary>A plain colour that covers its parent.</summary>
        public static Node Wash(string name, Colour colour) => Node.Fill(name).With(new Image { Colour = colour });

        /// <summary>A text that shrinks to fit the given size; 0 sets no limit.</summary>
        public static Node Label(string name, string text, TextStyle style, float width = 0, float height = 0) =>
            Node.Area(name, width, height).With(new Text(text, style));

        public static Node Row(string name, float spacing, params IEnumerable<Node?> children) =>
            Node.Group(name, children).With(new LineLayout(Axis.Horizontal) { Spacing = spacing });

        public static Node Column(string name, float spacing, params IEnumerable<Node?> children) =>
            Node.Group(name, children).With(new LineLayout(Axis.Vertical) { Spacing = spacing });

        public static Node Grid(string name, int columns, Vector2 cellSize, Vector2 spacing,
            params IEnumerable<Node?> children) =>
            Node.Group(name, children).With(new GridLayout { Columns = columns, CellSize = cellSize, Spacing = spacing });
    }

    extension(Node node)
    {
        /// <summary>Makes the node a button if it is not one yet, and adds a bare handler.</summary>
        public Node OnClick(Action handler)
        {
            (node.TryGet<Button>() ?? node.Add(new Button())).Clicked.Add(handler);
            return node;
        }

        public Node Tinted(Colour colour)
        {
            node.Get<Graphic>().Colour = colour;
            return node;
        }

        /// <summary>Keeps the node as large as its layout or text needs.</summary>
        public Node Fitted(bool width = true, bool height = true) =>
            node.With(new SizeFitter { FitsWidth = width, FitsHeight = height });
    }
}
