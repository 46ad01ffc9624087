using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace TovikWords.Engine.UI;

/// <summary>A text broken into lines and sized to the room that it has.</summary>
internal sealed partial class TextBlock
{
    const float SmallestSize = 6;

    // Where a line's optical middle lies above its baseline, as a share of the size.
    const float MiddleAboveBaseline = 0.31f;

    readonly string plain;
    readonly List<(int Start, Colour? Colour)> spans = [(0, null)];
    readonly List<(int Start, int End, float Width)> lines = [];

    public TextBlock(string value, TextStyle style, Vector2 room)
    {
        (Value, Style, Room) = (value, style, room);
        plain = style.HasSpans ? ReadSpans(value) : value;
        FontSize = style.Size;
        BreakLines();
        while (style.BestFit && Overflows && FontSize > SmallestSize)
        {
            FontSize *= 0.96f;
            BreakLines();
        }
    }

    public string Value { get; }

    public TextStyle Style { get; }

    public Vector2 Room { get; }

    public string Plain => plain;

    public float FontSize { get; }

    public Vector2 Size { get; private set; }

    public bool Overflows => (Room.X > 0 && Size.X > Room.X + 0.01f) || (Room.Y > 0 && Size.Y > Room.Y + 0.01f);

    /// <summary>Room around the lines for outlines, accents and overhangs.</summary>
    public float Margin => Style.OutlineWidth + FontSize * 0.2f;

    float LineHeight => FontSize * Style.LineHeight;

    /// <summary>
    /// The left end of the middle of the line at a character, measured right and down from the block's top left.
    /// </summary>
    public Vector2 PositionOf(int index)
    {
        using var font = CreateFont();
        // A plain loop: a generic search over these tuples would be compiled where a caret is first measured, on the frame.
        var row = lines.Count - 1;
        while (row > 0 && lines[row].Start > index)
            row--;
        var start = lines[row].Start;
        var before = plain.AsSpan(start, Math.Clamp(index, start, plain.Length) - start);
        return new Vector2(Indent(row) + font.MeasureText(before), (row + 0.5f) * LineHeight);
    }

    /// <summary>Draws with the block's top left at the origin and y down.</summary>
    public void Draw(SKCanvas canvas, Colour colour)
    {
        using var font = CreateFont();
        using var paint =
            new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = 2 * Style.OutlineWidth };
        if (Style.OutlineWidth > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            DrawRuns(canvas, font, paint, _ => Style.OutlineColour);
            paint.Style = SKPaintStyle.Fill;
        }

        DrawRuns(canvas, font, paint, span => span ?? colour);
    }

    void DrawRuns(SKCanvas canvas, SKFont font, SKPaint paint, Func<Colour?, Colour> colourOf)
    {
        for (var row = 0; row < lines.Count; row++)
        {
            var x = Indent(row);
            var baseline = (row + 0.5f) * LineHeight + FontSize * MiddleAboveBaseline;
            for (var i = 0; i < spans.Count; i++)
            {
                var start = Math.Max(spans[i].Start, lines[row].Start);
                var end = Math.Min(i + 1 < spans.Count ? spans[i + 1].Start : plain.Length, lines[row].End);
                if (start >= end)
                    continue;
                paint.Color = colourOf(spans[i].Colour).ToSkia();
                canvas.DrawText(plain[start..end], x, baseline, SKTextAlign.Left, font, paint);
                x += font.MeasureText(plain.AsSpan(start..end));
            }
        }
    }

    float Indent(int row) => (Size.X - lines[row].Width) * Style.Alignment.X;

    SKFont CreateFont() => new(Style.IsBold ? Typefaces.Bold : Typefaces.Regular, FontSize)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
    };

    void BreakLines()
    {
        using var font = CreateFont();
        lines.Clear();
        for (var start = 0; start <= plain.Length;)
        {
            var end = plain.IndexOf('\n', start) is >= 0 and var newline ? newline : plain.Length;
            var next = end + 1;
            if (Style.Wraps && Room.X > 0 && font.MeasureText(plain.AsSpan(start..end)) > Room.X)
                (end, next) = Break(start, end, font);
            lines.Add((start, end, font.MeasureText(plain.AsSpan(start..end))));
            start = next;
        }

        Size = new Vector2(lines.Max(line => line.Width), lines.Count * LineHeight);
    }

    // A word wider than the room is kept whole when the text can shrink, and split otherwise.
    (int End, int Next) Break(int start, int end, SKFont font)
    {
        var fitting = Math.Clamp(font.BreakText(plain.AsSpan(start..end), Room.X), 1, end - start);
        var space = plain.LastIndexOf(' ', Math.Min(start + fitting, end - 1), Math.Min(fitting, end - start - 1));
        if (space < 0 && Style.BestFit)
            space = plain.IndexOf(' ', start, end - start) is >= 0 and var later ? later : end;
        return space >= 0 ? (space, space + 1) : (start + fitting, start + fitting);
    }

    string ReadSpans(string marked)
    {
        var text = new StringBuilder();
        var read = 0;
        foreach (Match tag in ColourTag().Matches(marked))
        {
            text.Append(marked, read, tag.Index - read);
            spans.Add((text.Length, tag.Groups[1].Success ? Colour.Rgb(Convert.ToInt32(tag.Groups[1].Value, 16)) : null));
            read = tag.Index + tag.Length;
        }

        return text.Append(marked, read, marked.Length - read).ToString();
    }

    [GeneratedRegex("<color=#([0-9a-fA-F]{6})>|</color>")]
    private static partial Regex ColourTag();
}
