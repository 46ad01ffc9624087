/*
 * Copies the preferred size of the node's measurable component onto the node, inner nodes first,
 * so outer ones measure final sizes.
 */
namespace TovikWords.Engine.UI;

/// <summary>Sizes its node to the node's layout or text.</summary>
public sealed class SizeFitter : Component, ILayout
{
    public bool FitsWidth { get; set; } = true;

    public bool FitsHeight { get; set; } = true;

    void ILayout.Measure()
    {
        var content = Node.Get<IMeasurable>();
        // A switched-off layout leaves the size alone.
        if (content is Component { IsEnabled: false })
            return;
        var (wanted, size) = (content.PreferredSize, Node.Size);
        Node.Size = new Vector2(FitsWidth ? wanted.X : size.X, FitsHeight ? wanted.Y : size.Y);
    }
}
