using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Help;

/// <summary>Shows keyboard users which keys do what. Any key or click closes it.</summary>
sealed class KeyBoardIntialHelp : ShapeFollower
{
    readonly Node keyboard = Ui.WoodenBoard("Keyboard", 960, 470,
        Ui.Title("Title", Text("txt_keys_title")).At(0, 160),
        Explained("txt_keys_move", -290,
            Arrow(90).At(0, 80), Arrow(180).At(-80, 0), Arrow(-90).At(0, 0), Arrow(0).At(80, 0)),
        Explained("txt_keys_choose", 20, Cap("txt_key_enter", 190, Hue.Leaf).At(0, 80), Cap("txt_key_space", 250, Hue.Leaf)),
        Explained("txt_keys_back", 310, Cap("txt_key_escape", 130, Hue.Coral).At(0, 40)),
        Ui.Body("Continue", Text("txt_keys_continue"), 840, 40).At(0, -160));

    public static ScreenEntry Screen { get; } = new("KeyBoardIntialHelp", () =>
    {
        var help = new KeyBoardIntialHelp();
        return Node.Fill("Help", help.keyboard).Blocking().With(help, new DimsMainScreen());
    });

    protected override void Apply(ResolutionDetector screen) => keyboard.Scaled(screen.AspectRatio <= 1.42f ? 0.9f : 1);

    protected override void Update()
    {
        if (Stage.Input.AnyWentDown && StackManager.Instance.IsOnTop(Node.Name))
            StackManager.Instance.OnBackButtonPressed(ignoreTouch: false);
    }

    protected override void Destroyed() =>
        Stage.Find<SelectLangugaeFromSystemLangaugeController>()?.CheckForHelpFlow(isKeyboardHelpShowing: true);

    static string Text(string id) => LocalizationExtention.GetTextFromID(id);

    static Node Explained(string id, float x, params Node[] keys) =>
        Node.Group("Keys", [.. keys, Node.Label("Meaning", Text(id), new TextStyle(34, Palette.Ink), 260).At(0, -74)]).At(x, -16);

    static Node Key(float width, Hue hue, Node face) =>
        Ui.Slab("Key", hue, width, 76, face.At(0, 4));

    static Node Arrow(float degrees) => Key(76, Hue.Blue, Node.Art("Arrow", "icons/next").Sized(40, 40).Rotated(degrees));

    static Node Cap(string id, float width, Hue hue) =>
        Key(width, hue, Node.Label("Text", Text(id), Ui.Lettering(32, hue)));
}
