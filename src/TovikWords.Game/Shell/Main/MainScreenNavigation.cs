using TovikWords.Game.Core.Keyboard;

namespace TovikWords.Game.Shell.Main;

/// <summary>The main screen's keys: Down from a button above the board goes back to the game that Up left.</summary>
sealed class MainScreenNavigation(IReadOnlyList<Node> modeButtons) : ExplicitKeyboardNavigation(modeButtons)
{
    protected override void FollowClick(Selectable? clicked) => Keyboard.ResetHighlightImageProperties();

    protected override void Update()
    {
        var (left, isUp) = (Stage.Events.Selected, Stage.Input.MoveKey == Direction.Up);
        base.Update();
        if (isUp && left is not null && modeButtons.Contains(left.Node) && Stage.Events.Selected is { } reached
            && !modeButtons.Contains(reached.Node))
            reached.Link(Direction.Down, left);
    }
}
