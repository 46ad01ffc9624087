namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>Idle cells and lines kept for the next grid or drag, one queue for each template, oldest first.</summary>
public sealed class ObjectPool(Node poolParent)
{
    public const int MAX_POOL_SIZE = 100;

    // In the order the templates were first used.
    readonly List<(string Template, Queue<Node> Idle)> poolDictionary = [];
    readonly Dictionary<string, Func<Node>> makers = [];

    public void Register(string template, Func<Node> make)
    {
        makers[template] = make;
        if (!poolDictionary.Exists(pool => pool.Template == template))
            poolDictionary.Add((template, new Queue<Node>()));
    }

    public void PreloadObjects(string template, int count)
    {
        for (var i = 0; i < count; i++)
            ReturnObject(CreateNewObject(template, poolParent));
    }

    public int IdleCount(string template) => Queue(template)?.Count ?? 0;

    /// <summary>From that template's queue, or a new one; without a template, from the first queue that has any.</summary>
    public Node? GetObject(string? template, Node? parent)
    {
        template ??= poolDictionary.Find(pool => pool.Idle.Count > 0).Template;
        if (template is null || Queue(template) is not { } idle)
            return null;
        Node node;
        if (idle.Count == 0)
        {
            node = CreateNewObject(template, parent ?? poolParent);
        }
        else
        {
            node = idle.Dequeue();
            node.Show();
        }

        if (parent is not null && node.Parent != parent)
            parent.Add(node);
        node.TryGet<WordSearchCell>()?.Reset();
        node.TryGet<Image>()?.Colour = Colour.White;
        node.Scale = Vector2.One;
        return node;
    }

    /// <summary>Waits, switched off, for its next use; beyond a hundred idle it is destroyed.</summary>
    public void ReturnObject(Node? node)
    {
        if (!node.Exists() || node.TryGet<PooledObject>() is not { Template: var template } || Queue(template) is not { } idle)
            return;
        node.Hide();
        if (node.Parent != poolParent)
            poolParent.Add(node);
        (node.AnchoredPosition, node.Rotation, node.Scale) = (Vector2.Zero, 0, Vector2.One);
        if (idle.Count < MAX_POOL_SIZE)
            idle.Enqueue(node);
        else
            node.Destroy();
    }

    public void Clear()
    {
        foreach (var (_, idle) in poolDictionary)
        {
            while (idle.TryDequeue(out var node))
                node.Destroy();
        }

        poolDictionary.Clear();
    }

    Queue<Node>? Queue(string template) => poolDictionary.Find(pool => pool.Template == template).Idle;

    Node CreateNewObject(string template, Node parent) =>
        parent.Add(makers[template]().With(new PooledObject(template)));
}
