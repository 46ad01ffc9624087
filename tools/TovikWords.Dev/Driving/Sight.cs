namespace TovikWords.Dev.Driving;

/// <summary>What a player can see and reach.</summary>
public static class Sight
{
    // Fractions of a node's size from its centre, nearest first: a node that is partly covered is pressed where it shows.
    static readonly float[] Offsets = [0, -0.2f, 0.2f, -0.45f, 0.45f];

    extension(GameDriver game)
    {
        /// <summary>
        /// The active node with this name, or whose path ends so. Of several, the last that a finger can reach.
        /// </summary>
        public Node? TryFind(string name) => game.Best(game.ActiveNodes().Where(node =>
            node.Name == name || (name.Contains('/') && $"/{node.Path}".EndsWith($"/{name}", StringComparison.Ordinal))));

        public Node Find(string name) =>
            game.TryFind(name) ?? throw new DriverException($"No active node is named {name}; the top screen is \"{game.Top}\".");

        public Node FindText(string shown) =>
            game.Best(game.VisibleTexts().Where(text => text.Plain == shown).Select(text => text.Node))
            ?? throw new DriverException($"The text \"{shown}\" is not showing; the top screen is \"{game.Top}\".");

        public bool Shows(string shown) => game.VisibleTexts().Any(text => text.Plain == shown);

        /// <summary>The texts on screen, except those behind something that blocks the pointer, such as a popup.</summary>
        public IReadOnlyList<Text> VisibleTexts()
        {
            var depths = game.ActiveNodes().OrderBy(SortingOrderOf).Index().ToDictionary(each => each.Item, each => each.Index);
            return [.. depths.Keys.SelectMany(node => node.Components.OfType<Text>()).Where(IsVisible)];

            bool IsVisible(Text text) =>
                text is { IsEnabled: true, Plain.Length: > 0, Colour.A: > 0 } && IsInView(text.Node)
                && (game.Stage.Events.HitTest(text.Node.CanvasBounds.Centre) is not { } hit
                    || depths[hit] <= depths[text.Node] || hit.Parent == text.Node.Parent);
        }

        /// <summary>The nodes that answer a press or a drag and that a finger can reach, in tree order.</summary>
        public IReadOnlyList<Node> Tappables()
        {
            Node[] nodes = [.. game.ActiveNodes().Where(node => node.Components.Any(IsListening))];
            var hits = game.Stage.Events.HitTest([.. nodes.SelectMany(PointsOn)]).Chunk(Offsets.Length * Offsets.Length);
            return [.. nodes.Zip(hits).Where(pair => pair.Second.Any(hit => Reaches(hit, pair.First)))
                .Select(pair => pair.First)];
        }

        /// <summary>A pixel where a finger lands on the node; its centre if there is none.</summary>
        public Vector2 PixelOf(Node node) => game.Stage.Camera.CanvasToPixel(game.Reach(node) ?? node.CanvasBounds.Centre);

        /// <summary>One line for each visible text and each tappable node, with its pixel position.</summary>
        public IReadOnlyList<string> See()
        {
            return
            [
                .. game.VisibleTexts().Select(text => Line("text", $"\"{text.Plain.ReplaceLineEndings(" ")}\"", text.Node)),
                .. game.Tappables().Select(node => Line(node.TryGet<IDragHandler>() is null ? "tap" : "drag", node.Name, node)),
            ];

            string Line(string kind, string label, Node node)
            {
                var pixel = game.PixelOf(node);
                return $"{kind} {label} {pixel.X:0},{pixel.Y:0}";
            }
        }

        public IEnumerable<Node> ActiveNodes()
        {
            game.Stage.MakeCurrent();
            return game.Stage.Root.Descendants().Where(node => node.IsActiveInHierarchy);
        }

        Node? Best(IEnumerable<Node> matches) => matches.OrderBy(node => game.Reach(node) is not null).LastOrDefault();

        Vector2? Reach(Node node)
        {
            var points = PointsOn(node);
            var index = Array.FindIndex(game.Stage.Events.HitTest(points), hit => Reaches(hit, node));
            return index < 0 ? null : points[index];
        }
    }

    static Vector2[] PointsOn(Node node)
    {
        var bounds = node.CanvasBounds;
        return [.. Offsets.SelectMany(y => Offsets.Select(x => bounds.Centre + bounds.Size * new Vector2(x, y)))];
    }

    // A tap goes to what it hits and up from there, never down: a node that listens itself is reached only by a hit on it or
    // inside it, where one that does not, such as a label, is also reached by a hit on what holds it.
    static bool Reaches(Node? hit, Node node) =>
        hit is not null && (hit.IsInside(node) || (!node.Components.Any(IsListening) && node.IsInside(hit)));

    static bool IsListening(Component component) =>
        component is (IPressHandler or IDragHandler) and { IsRunning: true } and not Selectable { IsUsable: false };

    static int SortingOrderOf(Node node) => node.SortingOrder ?? (node.Parent is { } parent ? SortingOrderOf(parent) : 0);

    static bool IsInView(Node node)
    {
        var centre = node.CanvasBounds.Centre;
        for (var each = node; each is not null; each = each.Parent)
        {
            var masks = each.Clips || each.Parent is null;
            if (each.Alpha <= 0 || each.Scale.X * each.Scale.Y == 0 || (masks && !each.CanvasBounds.Contains(centre)))
                return false;
        }

        return true;
    }
}
