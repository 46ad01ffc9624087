using TovikWords.Game.Core.Keyboard;

namespace TovikWords.Game.Shell.Main;

sealed class MainScreenNavigation(IEnumerable<Node> modeButtons) : ExplicitKeyboardNavigation(modeButtons)
{
    protected override void FollowClick(Selectable? clicked) => Keyboard.ResetHighlightImageProperties();
}
