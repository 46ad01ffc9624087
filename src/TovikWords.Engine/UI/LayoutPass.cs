namespace TovikWords.Engine.UI;

/// <summary>A component that knows how much room its content needs.</summary>
public interface IMeasurable
{
    Vector2 PreferredSize { get; }
}

/// <summary>A component with a share in the layout step of each frame.</summary>
public interface ILayout
{
    /// <summary>Sets the size of its own node. Inner nodes go first.</summary>
    void Measure() { }

    /// <summary>Places other nodes. Outer nodes go first, once all are measured.</summary>
    void Arrange() { }
}

internal sealed class LayoutPass
{
    readonly List<(int Depth, ILayout Layout)> outsideIn = [];

    public void Run(Roster roster)
    {
        outsideIn.Clear();
        roster.Each(this, static (component, pass) => pass.Include(component));
        var faults = Stage.Current.Faults;
        for (var i = outsideIn.Count - 1; i >= 0; i--)
            faults.Guard(outsideIn[i].Layout, static layout => layout.Measure());
        for (var i = 0; i < outsideIn.Count; i++)
            faults.Guard(outsideIn[i].Layout, static layout => layout.Arrange());
    }

    void Include(Component component)
    {
        if (component is not ILayout layout)
            return;
        var depth = 0;
        for (var node = component.Node; node.Parent is not null; node = node.Parent)
            depth++;
        var place = outsideIn.Count;
        while (place > 0 && outsideIn[place - 1].Depth > depth)
            place--;
        outsideIn.Insert(place, (depth, layout));
    }
}
