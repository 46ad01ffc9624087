using System.Diagnostics.CodeAnalysis;

namespace TovikWords.Engine.Scene;

/// <summary>Look-ups in the tree. None of them ever answers with something destroyed.</summary>
public static class NodeSearch
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    /// <summary>The descendant at a "Child/Grandchild" path, active or not.</summary>
    public static Node? Find(this Node node, string path)
    {
        Node? found = node;
        foreach (var name in path.Split('/'))
            found = found?.Children.FirstOrDefault(child => child.Name == name && !child.IsDestroyed);
        return found;
    }

    /// <summary>Everything under this node, active or not, in drawing order.</summary>
    public static IEnumerable<Node> Descendants(this Node node)
    {
        foreach (var child in node.Children.Where(child => !child.IsDestroyed))
        {
            yield return child;
            foreach (var descendant in child.Descendants())
                yield return descendant;
        }
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies under it.</summary>
    public static bool IsInside(this Node node, Node ancestor) => node == ancestor || node.Parent?.IsInside(ancestor) == true;

    /// <summary>A component that the node is known to have, even after the node has been destroyed.</summary>
    public static T Get<T>(this Node node) where T : class =>
        node.TryGet<T>() ?? node.Components.OfType<T>().FirstOrDefault()
        ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}.");

    public static T? TryGet<T>(this Node node) where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T match and Component { IsDestroyed: false })
                return match;
        }

        return null;
    }

    public static T? InParents<T>(this Node node) where T : class => node.TryGet<T>() ?? node.Parent?.InParents<T>();

    public static IEnumerable<T> InChildren<T>(this Node node) where T : class =>
        node.Descendants().Prepend(node).SelectMany(each => each.Components).Where(Exists).OfType<T>();

    public static void DestroyChildren(this Node node)
    {
        foreach (var child in node.Children.ToArray())
            child.Destroy();
    }
}
