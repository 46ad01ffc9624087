namespace TovikWords.Game.Rooms;

/// <summary>
/// Fits the rooms to the window's shape. A window taller than the rooms are drawn for sees them closer up, so that they
/// fill its height; and where the window shows less of a room's width than its furniture spans, the furniture stands closer
/// together, so that all that a child may tap stays in view. The characters keep the places that the rooms give them.
/// </summary>
public sealed class RoomFit
{
    /// <summary>The height that the rooms are drawn for.</summary>
    public const float DrawnHeight = 640;

    /// <summary>How close up a tall window sees them at most, so that a square one does not squeeze the furniture together.</summary>
    public const float MostZoom = 1.2f;

    // The furthest that a piece of furniture stands from its room's centre, half its width, and the room that it keeps from the
    // window's edge.
    const float Furthest = 560;
    const float HalfWidth = 65;
    const float Margin = 12;

    readonly Node view;

    // Each piece of furniture and where its room stands it, found in plain loops and kept in arrays: generic code over a value
    // type, such as a list of tuples, is compiled on its first use, which was some 7 ms of the room's opening frame.
    readonly Node[] furniture;
    readonly float[] homes;

    public RoomFit(Node view, IEnumerable<Node> scenes)
    {
        this.view = view;
        var found = new List<Node>();
        foreach (var scene in scenes)
        {
            foreach (var node in scene.Children)
            {
                if (node.Name != "Room" && !node.Name.EndsWith("Place", StringComparison.Ordinal) && node.TryGet<Skeleton>() is null)
                    found.Add(node);
            }
        }

        furniture = [.. found];
        homes = new float[furniture.Length];
        for (var i = 0; i < furniture.Length; i++)
            homes[i] = furniture[i].AnchoredPosition.X;
    }

    public static float ZoomFor(Vector2 canvas) => Math.Clamp(canvas.Y / DrawnHeight, 1, MostZoom);

    /// <summary>The share of its own distance from the room's centre at which each piece of furniture stands.</summary>
    public static float SpreadFor(Vector2 canvas) =>
        MathF.Min(1, (MathF.Min(canvas.X / (2 * ZoomFor(canvas)), RoomScenes.RoomWidth / 2) - Margin - HalfWidth) / Furthest);

    public void Apply(Vector2 canvas)
    {
        view.Scale = Vector2.One * ZoomFor(canvas);
        var spread = SpreadFor(canvas);
        for (var i = 0; i < furniture.Length; i++)
            furniture[i].AnchoredPosition = furniture[i].AnchoredPosition with { X = homes[i] * spread };
    }
}
