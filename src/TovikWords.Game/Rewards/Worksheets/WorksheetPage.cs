using System.Globalization;
using TovikWords.Game.Rewards.Capture;

namespace TovikWords.Game.Rewards.Worksheets;

/// <summary>
/// A worksheet is a drawing and a table of the words on it. Under a heading row, each row has: x and y in the drawing's
/// coordinates, the greatest width, the size, a style (plain, bold, left, bold-left), a colour and the text.
/// </summary>
static class WorksheetPage
{
    public static Node Build(Picture? drawing, IEnumerable<string> table) =>
        Node.Area("worksheet_Image", PaperViewer.SheetSize.X, PaperViewer.SheetSize.Y,
            table.Skip(1).Select(row => Words(row.Split('\t')))).With(new Image(drawing));

    static Node Words(string[] cells)
    {
        if (cells is not [var x, var y, var width, var size, var style, var colour, var text])
            throw new InvalidDataException($"A worksheet's row needs seven cells: {string.Join(' ', cells)}");
        var alignment = style is "left" or "bold-left" ? Anchor.Left : Anchor.Centre;
        var lettering = new TextStyle(Number(size), Colour.Rgb(Convert.ToInt32(colour[1..], 16)))
        {
            IsBold = style is "bold" or "bold-left",
            Alignment = alignment,
        };
        return Node.Label("Text", text, lettering, Number(width)).Pivoted(alignment).At(Anchor.TopLeft, Number(x), -Number(y));
    }

    static float Number(string cell) => float.Parse(cell, CultureInfo.InvariantCulture);
}
