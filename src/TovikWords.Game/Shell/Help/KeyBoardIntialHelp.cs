/*
 * Builds a board of drawn keys and three word chips, then plays an endless demonstration on it.
 * The constructor places the parts that the field initialisers made, Started sets the figures and
 * the frame going, and Demonstrate presses keys while moving the frame with the same index that
 * picks the chip. Update closes the screen on input, and Destroyed passes control back to the help
 * flow.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Shell.Help;

/// <summary>
/// Shows keyboard users which keys do what: the keys press themselves in turn, and the highlight frame above them moves and
/// chooses as they say. Any key or click closes it.
/// </summary>
sealed class KeyBoardIntialHelp : ShapeFollower
{
    /// <summary>
    /// Shared by the chips and the frame's moves, so the frame lands exactly on a chip.
    /// </summary>
    const float ChipSpacing = 150;

    readonly Node up = Arrow(90), left = Arrow(180), down = Arrow(-90), right = Arrow(0);
    readonly Node enter = Cap("txt_key_enter", 190, Hue.Leaf), space = Cap("txt_key_space", 250, Hue.Leaf);
    readonly Node escape = Cap("txt_key_escape", 130, Hue.Coral);
    /// <summary>
    /// Indices 0, 1 and 2 become x = -150, 0 and 150.
    /// </summary>
    readonly Node[] chips =
        [.. new[] { "the", "said", "my" }.Select((word, i) => ModeButton.Chip(word, 118, (i - 1) * ChipSpacing, 0, 0, 68))];

    // Drawn as the keyboard's own highlight frame is on the main screen.
    readonly Node frame = Node.Sliced("Frame", Picture.Load("keyboard/frame"), new Insets(26), 146, 96,
            Node.Sliced("Glow", Picture.Load("keyboard/frame-glow"), new Insets(38), 0, 0).Stretched(-12).Faded(0.8f))
        .Tinted(Colour.Rgb(0xff3d8b));
    readonly Node keyboard;
    /// <summary>
    /// Index of the chip under the frame. It starts at 0, which matches the frame's first place at
    /// -ChipSpacing.
    /// </summary>
    int chosen;

    KeyBoardIntialHelp()
    {
        keyboard = Node.Group("Keyboard",
            Ui.WoodenBoard("Board", 780, 520,
                Ui.Title("Title", Text("txt_keys_title")).At(0, 196),
                Node.Group("Demo", [.. chips, frame.At(-ChipSpacing, 0)]).At(0, 112),
                Explained("txt_keys_move", -250, up.At(0, 80), left.At(-80, 0), down, right.At(80, 0)),
                Explained("txt_keys_choose", 20, enter.At(0, 80), space),
                Explained("txt_keys_back", 270, escape.At(0, 40)),
                Ui.Body("Continue", Text("txt_keys_continue"), 620, 76).At(0, -184)).At(0, 36),
            Cast.Tovik("Tovik").At(-470, -262).Scaled(0.75f),
            Cast.Wenna("Wenna").At(478, -250).Scaled(0.75f));
    }

    public static ScreenEntry Screen { get; } = new("KeyBoardIntialHelp", () =>
    {
        var help = new KeyBoardIntialHelp();
        return Node.Fill("Help", help.keyboard).Blocking().With(help, new DimsMainScreen());
    });

    /// <summary>
    /// Shrinks the board and both figures on squarish windows: 4:3 is about 1.33 and gets 0.9, 16:9
    /// is about 1.78 and keeps full size.
    /// </summary>
    protected override void Apply(ResolutionDetector screen) => keyboard.Scaled(screen.AspectRatio <= 1.42f ? 0.9f : 1);

    protected override void Started()
    {
        base.Started();
        keyboard.Find("Tovik")!.Get<Skeleton>().Play("500minllion/Tq_N_500M_Point_Loop", loop: true);
        keyboard.Find("Wenna")!.Get<Skeleton>().Play("500minllion/Wq_N_500M_Idle", loop: true);
        frame.Pulsing();
        Run(Demonstrate);
    }

    // Heard even while the main screen's start lock holds, which would otherwise swallow the first keys pressed here.
    protected override void Update()
    {
        // Only the top screen may react, or a key meant for one above it would close this one as
        // well.
        if (Stage.Input.AnyWentDown && StackManager.Instance.IsOnTop(Node.Name))
            StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
    }

    /// <summary>
    /// Runs however the screen goes away, so the help flow continues; if its controller has left
    /// the stage, nothing happens.
    /// </summary>
    protected override void Destroyed() =>
        Stage.Find<SelectLangugaeFromSystemLangaugeController>()?.CheckForHelpFlow(isKeyboardHelpShowing: true);

    /// <summary>Right, right, Enter; left, left, Space; Esc; and again, a key a second.</summary>
    IEnumerator<Wait> Demonstrate()
    {
        yield return 1f;
        while (true)
        {
            // The second number is the frame's step; 0 marks a key that chooses or leaves. The
            // steps add up to zero, which keeps chosen within 0 to 2 and starts each round on the
            // first chip.
            foreach (var (key, move) in new[] { (right, 1), (right, 1), (enter, 0), (left, -1), (left, -1), (space, 0), (escape, 0) })
            {
                Press(key);
                // Raises chosen and uses it at once: from 0, right gives 1 and x = (1 - 1) * 150 =
                // 0; right again gives 2 and x = 150.
                if (move != 0)
                    frame.MoveTo(new Vector2((chosen += move) - 1, 0) * ChipSpacing, 0.3f, Ease.OutBack);
                else if (key != escape)
                    chips[chosen].ScaleTo(1.18f, 0.15f, Ease.OutQuad).Then(chips[chosen].ScaleTo(1, 0.3f, Ease.OutBack));
                yield return 1f;
            }

            // Added to the second after the last key, so 2.2 seconds pass between rounds.
            yield return 1.2f;
        }
    }

    /// <summary>
    /// Down and back take 0.33 seconds, well within the second before the next key.
    /// </summary>
    static void Press(Node key) => key.ScaleTo(0.88f, 0.08f, Ease.OutQuad).Then(key.ScaleTo(1, 0.25f, Ease.OutBack));

    static string Text(string id) => LocalizationExtention.GetTextFromID(id);

    /// <summary>
    /// The keys are placed relative to their group, with the caption 72 below its centre.
    /// </summary>
    static Node Explained(string id, float x, params Node[] keys) =>
        Node.Group("Keys", [.. keys, Node.Label("Meaning", Text(id), new TextStyle(34, Palette.Ink), 240).At(0, -72)]).At(x, -46);

    static Node Key(float width, Hue hue, Node face) =>
        Ui.Slab("Key", hue, width, 76, face.At(0, 4));

    /// <summary>
    /// The picture points right at 0 degrees and turns anticlockwise, so 90 is up and -90 is down.
    /// </summary>
    static Node Arrow(float degrees) => Key(76, Hue.Blue, Node.Art("Arrow", "icons/next").Sized(40, 40).Rotated(degrees));

    static Node Cap(string id, float width, Hue hue) =>
        Key(width, hue, Node.Label("Text", Text(id), Ui.Lettering(32, hue)));
}
