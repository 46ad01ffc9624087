using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents;

/// <summary>The calm pieces that the parents' pages are made of.</summary>
public static class ParentsUi
{
    public const float RowHeight = 75;

    public static Colour SoftInk => Colour.Rgb(0x7a5a4c);

    public static string Say(string id) => LocalizationExtention.GetTextFromID(id);

    /// <summary>A popup with a close key on its corner.</summary>
    public static Node Dialog(string title, float width, float height, params IEnumerable<Node?> children)
    {
        var close = Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close", 68).At(Anchor.TopRight, -16, -16)
            .OnTapGoBack(after: 0.25f);
        return Ui.Popup(title, width, height, children.Append(close)).With(new CoveredCloseKey(close));
    }

    /// <summary>A white card with a lip: a row, or anything else that can be pressed.</summary>
    public static Node Card(string name, float width, float height, params IEnumerable<Node?> children) =>
        Node.Sliced(name, Picture.Load("parents/card"), new Insets(24), width, height, children);

    /// <summary>A sunken area, for what is typed or only shown.</summary>
    public static Node Well(string name, float width, float height, params IEnumerable<Node?> children) =>
        Node.Sliced(name, Picture.Load("kit/well"), new Insets(22), width, height, children);

    public static Node Pill(string name, float width, float height, Colour colour, params IEnumerable<Node?> children) =>
        Node.Area(name, width, height, children).With(new Image { Colour = colour, CornerRadius = MathF.Min(width, height) / 2 });

    /// <summary>One line that starts <paramref name="x"/> from its parent's left edge.</summary>
    public static Node Line(string name, string text, float size, float width, float x, float y) =>
        Node.Label(name, text, new TextStyle(size, Palette.Ink) { Alignment = Anchor.Left }, width)
            .Pivoted(Anchor.Left).At(Anchor.Left, x, y);

    public static Node Note(string name, string text, float width, float height = 0) =>
        Node.Label(name, text, new TextStyle(22, SoftInk) { IsBold = false, Wraps = height > 0 }, width, height);

    /// <summary>A picture, a title and a line of explanation, with a switch or an arrow at the right.</summary>
    public static Node Row(string name, Node icon, string title, string detail, Node control, float width)
    {
        var room = width - 112 - control.Size.X;
        var detailStyle = new TextStyle(18, SoftInk) { IsBold = false, Alignment = Anchor.Left };
        return Card(name, width, RowHeight,
            icon.At(Anchor.Left, 44, 2),
            Line("Title", title, 25, room, 84, 16),
            Node.Label("Detail", detail, detailStyle, room).Pivoted(Anchor.Left).At(Anchor.Left, 84, -12),
            control.At(Anchor.Right, -18 - control.Size.X / 2, 2));
    }

    /// <summary>A round socket, and the tick that shows in it when chosen.</summary>
    public static Node TickSocket(string name, out Node tick) =>
        Node.Art(name, "parents/socket", tick = Node.Art("CheckMark", "parents/ticked"));
}
