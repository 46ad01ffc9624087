using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Kit;

public static partial class Ui
{
    /// <summary>An on-off switch; listen to its <see cref="Engine.UI.Toggle"/>.</summary>
    public static Node Toggle(string name, bool isOn)
    {
        var knob = Node.Art("Knob", "kit/knob").At(isOn ? 22 : -22, 0);
        var node = Node.Art(name, Hued("kit/switch", Hue.Leaf), knob);
        node.Add(new Toggle(isOn)).Shown.Add(value =>
        {
            node.Get<Image>().IsGrey = !value;
            knob.MoveXTo(value ? 22 : -22, 0.15f, Ease.OutBack);
        });
        return node;
    }

    /// <summary>A tab, which stands out while it is chosen; see <see cref="ShowTab"/>.</summary>
    public static Node Tab(string name, Hue hue, string text, float width, float height = 70) => Node.Area(name, width, height,
        Card("DeselectedBtn", hue, width, height,
            Node.Label("Text", text, new TextStyle(height * 0.42f, hue.Outline), width - 28).At(0, 4)),
        TextButton("SelectedBtn", hue, text, width, height).Hidden());

    public static void ShowTab(Node tab, bool isChosen) =>
        (tab.Children[0].IsActive, tab.Children[1].IsActive) = (!isChosen, isChosen);

    /// <summary>A place to type; reach it through its <see cref="Engine.UI.TextField"/>.</summary>
    public static Node TextField(string name, string placeholder, float width, float height = 64, bool isMultiline = false)
    {
        var style = new TextStyle(isMultiline ? 26 : 30, Palette.Ink)
        {
            IsBold = false,
            BestFit = false,
            Wraps = isMultiline,
            Alignment = isMultiline ? Anchor.TopLeft : Anchor.Left,
        };
        var text = Node.Label("Text", "", style).Stretched(4);
        var hint = Node.Label("Placeholder", placeholder, style).Stretched(4).Faded(0.45f);
        return Node.Sliced(name, Picture.Load("kit/well"), new Insets(22), width, height,
                Node.Fill("View", hint, text).Stretched(14, 6, 14, 6).Clipping())
            .With(new TextField(text.Get<Text>()) { Placeholder = hint, IsMultiline = isMultiline });
    }

    /// <summary>Scrolls <paramref name="content"/>, which hangs from its top, with a bar outside on the right.</summary>
    public static Node ScrollList(string name, float width, float height, Node content)
    {
        var view = new ScrollView(content, Axis.Vertical);
        var handle = Node.Area("Handle", 14, 0).With(new Image { Colour = Hue.Amber.Main, CornerRadius = 7 });
        return Node.Area(name, width, height,
            Node.Fill("Viewport", content).With(view),
            Node.Area("Scrollbar", 14, height, handle).At(Anchor.Right, 6)
                .With(new Image { Colour = Colour.Rgb(0xecdcbc), CornerRadius = 7 }, new Scrollbar(view, handle, Axis.Vertical)));
    }

    public static Node Spinner(string name, float size = 48)
    {
        var wheel = Node.Art(name, "kit/spinner").Sized(size, size);
        return wheel.With(new Animator().Loop("Spin", 1, t => wheel.Rotation = -360 * t));
    }

    /// <summary>A pulsing rosette for something not yet seen.</summary>
    public static Node NewBadge(string name) => Node.Group(name, Node.Art("Rosette", "kit/badge").Pulsing(0.1f));

    /// <summary>A pointing hand whose fingertip is up and to the left of its position; see <see cref="Kit.HelpHand"/>.</summary>
    public static Node HelpHand(string name) => Kit.HelpHand.Build(name);

    /// <summary>A whole screen: a board with a ribbon that drops in over a dimmed background, without a close button.</summary>
    public static Node Popup(string title, float width, float height, params IEnumerable<Node?> children)
    {
        var dimmer = Node.Wash("BlackBG", Colour.Rgb(0x22303c)).Faded(0);
        var board = WoodenBoard("MainPanel", width, height, children).Holding(Ribbon("Title", title).At(Anchor.Top, 0, -6));
        board.JoinsStill = true;
        return Node.Fill("Popup", dimmer, board).Blocking().Ordered(Layers.Popup)
            .With(new WindowTransition { WindowContent = board, imgBlackBG = dimmer });
    }

    public static Node Toast(string name, string text)
    {
        var style = new TextStyle(28, Palette.Ink);
        return Card(name, Hue.Blue, MathF.Min(1000, Text.Measure(text, style).X + 70), 72,
                Node.Label("Text", text, style, 950).At(0, 4))
            .At(Anchor.Bottom, 0, 64).Ordered(Layers.Toast);
    }
}
