/*
 * Lays out a window-filling popup around one framed sheet, whose content the owner adds to Sheet.
 * The constructor puts the sheet inside a wooden board, Build sets that board among the backdrop
 * and the buttons, and Update refits it to the window. The buttons come without actions, so the
 * owner must attach them.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Sharing;

namespace TovikWords.Game.Rewards.Capture;

/// <summary>A framed sheet of paper, as large as the window allows, with buttons to go back, share and print.</summary>
sealed class PaperViewer : Component
{
    const float Rim = 26;

    static readonly Vector2 Margins = new(236, 24);

    readonly Node frame;

    /// <summary>
    /// The board is asked for at 1000 + 52 by 707 + 52 + 8, that is 1052 by 767.
    /// </summary>
    public PaperViewer() =>
        frame = Ui.WoodenBoard("mainContainer", SheetSize.X + 2 * Rim, SheetSize.Y + 2 * Rim + 8, Sheet.At(0, 4));

    public static Vector2 SheetSize { get; } = new(1000, 707);

    /// <summary>Holds the page; this is what is captured.</summary>
    public Node Sheet { get; } = Node.Area("Sheet", SheetSize.X, SheetSize.Y);

    public Node Close { get; } = Ui.RoundButton("btnClose", Hue.Coral, "icons/back");

    public Node Share { get; } = Captioned(Ui.RoundButton("btnShare", Hue.Leaf, "icons/share"), "txtPaperShare", Hue.Leaf);

    public Node Print { get; } = Captioned(Ui.RoundButton("btnPrint", Hue.Blue, "icons/print"), "txtPaperPrint", Hue.Blue);

    public Node Build(string name) => Node.Fill(name,
            Backdrop.Build("Backdrop").StillingBelow(),
            frame,
            Close.At(Anchor.TopLeft, 56, -54),
            Node.Column("Actions", 54, Share.With(new ShareButtonAnimation()), Print).At(Anchor.Right, -58, 16))
        .Blocking().Ordered(Layers.Popup).With(this, new ExplicitKeyboardNavigation(Share));

    protected override void Started() => Update();

    protected override void Update()
    {
        // The smaller ratio is used so that both sides fit: a node of 1288 by 1000 leaves 1052 by
        // 976 after the margins, and a board of 1052 by 767 then gets min(1, 1.27) = 1.
        var room = (Node.Size - Margins) / frame.Size;
        frame.Scaled(MathF.Min(room.X, room.Y));
    }

    static Node Captioned(Node button, string textId, Hue hue) => button.Holding(
        Node.Label("Caption", LocalizationExtention.GetTextFromID(textId), Ui.Lettering(26, hue), 100).At(Anchor.Bottom, 0, -16));
}
