namespace TovikWords.Engine.Rendering;

/// <summary>A component that draws, behind its node's children.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Draws in the node's own space, where it occupies <paramref name="rect"/>.</summary>
    protected internal abstract void Draw(Painter painter, Box rect);

    /// <summary>A still copy for another node, or null when this kind of graphic cannot be copied.</summary>
    protected internal virtual Graphic? Copy() => null;
}
