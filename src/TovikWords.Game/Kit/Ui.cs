namespace TovikWords.Game.Kit;

/// <summary>Surfaces and lettering. A button only looks like one until it is given <c>OnTap</c>.</summary>
public static partial class Ui
{
    /// <summary>A picture drawn in coral, in another hue.</summary>
    public static Picture Hued(string picture, Hue hue) => Picture.Load(picture,
        new ColourSwap((Hue.Coral.Light, hue.Light), (Hue.Coral.Main, hue.Main), (Hue.Coral.Outline, hue.Outline)));

    public static Node RoundButton(string name, Hue hue, string icon, float size = 74) =>
        Node.Art(name, Hued("kit/round-button", hue), Icon(icon, hue, size * 0.6f).At(0, size * 0.045f))
            .Sized(size, size * 1.08f);

    /// <summary>A disc with a picture, without the lip that invites a press.</summary>
    public static Node RoundIcon(string name, Hue hue, string icon, float size = 64) =>
        Node.Art(name, Hued("kit/disc", hue), Icon(icon, hue, size * 0.58f)).Sized(size, size);

    /// <summary>A coloured key of any size, with a lip and a glint.</summary>
    public static Node Slab(string name, Hue hue, float width, float height, params IEnumerable<Node?> children) =>
        Node.Sliced(name, Hued("kit/slab", hue), new Insets(44), width, height, children);

    public static Node SquareButton(string name, Hue hue, string icon, float size = 68) =>
        Slab(name, hue, size, size, Icon(icon, hue, size * 0.56f).At(0, 4));

    public static Node TextButton(string name, Hue hue, string text, float width, float height = 74, string? icon = null) =>
        Slab(name, hue, width, height,
            icon is null ? null : Icon(icon, hue, height * 0.5f).At(Anchor.Left, height * 0.55f, 4),
            Node.Label("Text", text, Lettering(height * 0.44f, hue), width - (icon is null ? 30 : height + 16))
                .At(icon is null ? 0 : height * 0.35f, 5));

    public static Node Panel(string name, float width, float height, params IEnumerable<Node?> children) =>
        Node.Sliced(name, Picture.Load("kit/panel"), new Insets(36), width, height, children);

    /// <summary>A cream board in a wooden frame 26 units thick.</summary>
    public static Node WoodenBoard(string name, float width, float height, params IEnumerable<Node?> children) =>
        Node.Sliced(name, Picture.Load("kit/wooden-board"), new Insets(70), width, height, children);

    /// <summary>A cream card with a coloured rim and lip.</summary>
    public static Node Card(string name, Hue hue, float width, float height, params IEnumerable<Node?> children) =>
        Node.Sliced(name, Hued("kit/card", hue), new Insets(26, 26, 26, 32), width, height, children);

    public static Node WordCard(
        string name, string word, float width, float height, Hue hue = Hue.Amber, float? fontSize = null) =>
        Card(name, hue, width, height,
            Node.Label("Text", word, new TextStyle(fontSize ?? height * 0.66f, Palette.Ink), width - (word.Length > 1 ? 26 : 14))
                .At(0, 5));

    public static Node LetterTile(string name, string letter, float width, float height, Hue hue) =>
        WordCard(name, letter, width, height, hue, height * 0.72f);

    public static Node Ribbon(string name, string title, Hue hue = Hue.Teal)
    {
        var style = Lettering(38, hue);
        var width = MathF.Max(340, Text.Measure(title, style).X + 170);
        return Node.Sliced(name, Hued("kit/ribbon", hue), new Insets(74, 30, 74, 40), width, 84,
            Node.Label("Text", title, style, width - 130).At(0, 8));
    }

    /// <summary>Large ink lettering for a cream surface.</summary>
    public static Node Title(string name, string text, float width = 0) =>
        Node.Label(name, text, new TextStyle(44, Palette.Ink), width);

    /// <summary>Outlined white lettering that reads on any scenery.</summary>
    public static Node Heading(string name, string text, float size = 38) => Node.Label(name, text, Lettering(size, Hue.Blue));

    /// <summary>Running text, wrapped and shrunk to fit.</summary>
    public static Node Body(string name, string text, float width, float height, Vector2? alignment = null)
    {
        var style = new TextStyle(28, Palette.Ink) { IsBold = false, Wraps = true, Alignment = alignment ?? Anchor.Centre };
        return Node.Label(name, text, style, width, height);
    }

    public static TextStyle Lettering(float size, Hue hue) =>
        new(size, Colour.White) { OutlineWidth = size / 10, OutlineColour = hue.Outline };

    static Node Icon(string icon, Hue hue, float size) => Node.Group("Icon",
        Node.Art("Shade", icon).Sized(size, size).At(0, -size / 22).Tinted(hue.Outline.WithAlpha(0.6f)),
        Node.Art("Face", icon).Sized(size, size));
}
