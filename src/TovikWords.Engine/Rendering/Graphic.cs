namespace TovikWords.Engine.Rendering;

/// <summary>A component that draws, behind its node's children.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>Draws in the node's own space, where it occupies <paramref name="rect"/>.</summary>
    protected internal abstract void Draw(Painter painter, Box rect);

    /// <summary>
    /// Asks for the pictures that <see cref="Draw"/> will draw, in the same space, before anything is drawn: a frame that
    /// shows many new pictures then has them all made at once, rather than waiting for each in turn as it reaches it.
    /// </summary>
    protected internal virtual void Prepare(Painter painter, Box rect)
    {
    }

    /// <summary>
    /// Whether its pictures stand apart from one another, so that each may be copied onto whole pixels on its own where its node
    /// asks for that (<see cref="Node.KeepsToWholePixels"/>); not so for a character, whose parts are made to meet.
    /// </summary>
    internal virtual bool StandsAlone => false;

    /// <summary>A still copy for another node, or null when this kind of graphic cannot be copied.</summary>
    protected internal virtual Graphic? Copy() => null;
}
