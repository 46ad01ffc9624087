namespace TovikWords.Engine.UI;

/// <summary>How a text is set. <paramref name="Size"/> is the largest size, in canvas units.</summary>
public sealed record TextStyle(float Size, Colour Colour)
{
    public bool IsBold { get; init; } = true;

    /// <summary>One of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Centre;

    public bool Wraps { get; init; }

    /// <summary>Shrinks the text until it fits its rectangle. A side of length 0 sets no limit.</summary>
    public bool BestFit { get; init; } = true;

    /// <summary>From one baseline to the next, as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.25f;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; init; }

    public Colour OutlineColour { get; init; } = Colour.White;

    /// <summary>
    /// Reads &lt;color=#rrggbb&gt;…&lt;/color&gt; as coloured spans. Leave it off for anything that a user typed.
    /// </summary>
    public bool HasSpans { get; init; }
}
