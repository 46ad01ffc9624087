using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Core.Keyboard;

/// <summary>On the keyboard frame: gives it the colour that stands out on the top screen, and makes its glow breathe.</summary>
/// <remarks>
/// The frame is a band of that colour with a white line along its middle, so that it reads on a button of its own colour
/// as well as on a pale one.
/// </remarks>
sealed class HighlightColorChange(Node glow) : Component
{
    static readonly Colour defaultColor = Colour.Rgb(0xff3d8b);
    static readonly Colour SettingColor = Colour.Rgb(0xff7a1a);
    static readonly Colour SettingColor_New = Colour.Rgb(0x1f7ae0);

    public static Node BuildFrame()
    {
        var glow = Node.Sliced("glow", Picture.Load("keyboard/frame-glow"), new Insets(38), 0, 0).Stretched(-12);
        var core = Node.Sliced("core", Picture.Load("keyboard/frame-core"), new Insets(26), 0, 0).Stretched();
        var frame = Node.Sliced("HighlightImage", Picture.Load("keyboard/frame"), new Insets(26), 0, 0, glow, core).Stretched();
        return frame.With(new HighlightColorChange(glow), new OutsideLayout());
    }

    protected override void Enabled() => Update();

    protected override void Update()
    {
        var colour = StackManager.Instance.TopEntry?.FrameColour switch
        {
            FrameColour.Setting => SettingColor,
            FrameColour.SettingNew => SettingColor_New,
            _ => defaultColor,
        };
        Node.Tinted(colour);
        glow.Tinted(colour).Faded(0.7f + 0.3f * (float)Math.Sin(Stage.Clock.Time * 5));
    }
}
