using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Selection;

/// <summary>A wooden board with a title and a close button, standing in the main screen's landscape.</summary>
static class SelectionPage
{
    public static Node Build(string title, Vector2 size, float closeAfter, params IEnumerable<Node?> content)
    {
        var board = Ui.WoodenBoard("MainPanel", size.X, size.Y, content).At(0, -14).Holding(
            Ui.Ribbon("Title", title).At(Anchor.Top, 0, -6),
            Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close").At(Anchor.TopRight, -14, -14).OnTapGoBack(0.5f, closeAfter));
        board.Scaled(0.85f).ScaleTo(1, 0.3f, Ease.OutBack);
        return Node.Fill("Page", board).Blocking().With(new DimsMainScreen(), new ExplicitKeyboardNavigation());
    }
}
