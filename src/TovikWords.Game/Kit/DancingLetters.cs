using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Kit;

/// <summary>A title in swaying rainbow letters 92 units high, which tumble in on <see cref="Trigger"/>.</summary>
public sealed class DancingLetters
{
    public const string Trigger = "LogoAnim";
    static readonly Hue[] Hues = [Hue.Coral, Hue.Amber, Hue.Sun, Hue.Leaf, Hue.Teal, Hue.Blue, Hue.Plum, Hue.Pink];
    static readonly TextStyle Style = new(92, Colour.White) { OutlineWidth = 9 };

    readonly List<(Node Back, Node Front)> letters = [];

    DancingLetters(string name, string title)
    {
        var widths = title.Select(letter => Text.Measure($"{letter}", Style).X + 1).ToList();
        var x = -widths.Sum() / 2;
        foreach (var (i, letter) in title.Index())
        {
            if (letter != ' ')
                letters.Add(Letter($"{letter}", Hues[letters.Count % Hues.Length], x + widths[i] / 2));
            x += widths[i];
        }

        // Every outline lies behind every letter, so that the title reads as one sticker.
        Node = Node.Group(name, [.. letters.Select(letter => letter.Back), .. letters.Select(letter => letter.Front)])
            .With(new Animator()
            .Loop("Sway", 4, t => Pose(t, landed: 1))
            .State("Land", 1.8f, t => Pose(0, t), then: "Sway")
            .On(Trigger, to: "Land"));
    }

    Node Node { get; }

    public static Node Build(string name, string title) => new DancingLetters(name, title).Node;

    /// <summary>
    /// Tumbles the letters in at once, out of sight above their places from this very frame, where the trigger would first
    /// show them standing for a frame.
    /// </summary>
    public static void TumbleIn(Node title) => title.Get<Animator>().Play("Land");

    public static Node Logo() => Build("Logo", LocalizationExtention.GetTextFromID("txt_AppName"));

    static (Node Back, Node Front) Letter(string letter, Hue hue, float x)
    {
        var lip = Style with { Colour = Hue.Blue.Outline, OutlineColour = Hue.Blue.Outline };
        return (
            Node.Group("Back", Node.Label("Lip", letter, lip).At(0, -8), Node.Label("Rim", letter, Style)).At(x, 0),
            Node.Label("Letter", letter, new TextStyle(Style.Size, hue.Main) { OutlineWidth = 1.6f, OutlineColour = hue.Outline })
                .At(x, 0));
    }

    void Pose(float sway, float landed)
    {
        for (var i = 0; i < letters.Count; i++)
        {
            var fall = 1 - Ease.OutBounce(Math.Clamp(landed * 2 - (float)i / letters.Count, 0, 1));
            var wave = sway * MathF.Tau - i * 0.7f;
            var (back, front) = letters[i];
            back.Nudge = front.Nudge = new Vector2(0, 5 * MathF.Sin(wave) + 260 * fall);
            back.Rotation = front.Rotation = 4 * MathF.Cos(wave);
        }
    }
}
