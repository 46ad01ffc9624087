namespace TovikWords.Engine.UI;

/// <summary>A choice among texts. It builds its list, a child of its node, each time it opens.</summary>
/// <param name="buildItem">A row for an option, given its index.</param>
/// <param name="buildList">The panel that holds the rows.</param>
public sealed class Dropdown(Text caption, Func<int, Node> buildItem, Func<IReadOnlyList<Node>, Node> buildList) : Selectable
{
    const int Everywhere = 10_000;

    Node? blocker;

    public IReadOnlyList<string> Options { get; private set; } = [];

    public int Value { get; private set; }

    /// <summary>The open list, or null.</summary>
    public Node? List { get; private set; }

    /// <summary>The open list is drawn at this order, over everything below it.</summary>
    public int SortingOrder { get; set; } = 6;

    /// <summary>The user has chosen an option other than the current one; the list is closed by then.</summary>
    public Signal<int> Changed { get; } = new();

    public Signal Opened { get; } = new();

    public Signal Closed { get; } = new();

    public void SetOptions(IEnumerable<string> options, int value = 0)
    {
        Options = [.. options];
        Show(value);
    }

    public override void Submit()
    {
        if (!IsUsable || List is not null)
            return;
        blocker = Node.Add(Node.Area("Blocker", Everywhere, Everywhere).Ordered(SortingOrder).OnClick(Close));
        blocker.Get<Button>().TakesKeyboardFocus = false;
        List = Node.Add(buildList([.. Options.Select((_, i) => buildItem(i).OnClick(() => Choose(i)))]).Ordered(SortingOrder));
        Opened.Raise();
    }

    public void Close()
    {
        if (List is null)
            return;
        blocker?.Destroy();
        List.Destroy();
        List = null;
        Closed.Raise();
    }

    protected override void Disabled() => Close();

    void Choose(int index)
    {
        var before = Value;
        Show(index);
        Close();
        if (index != before)
            Changed.Raise(index);
    }

    void Show(int value)
    {
        Value = value;
        caption.Value = Options.ElementAtOrDefault(value) ?? "";
    }
}
