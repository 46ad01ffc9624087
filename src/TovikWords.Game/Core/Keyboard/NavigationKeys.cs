namespace TovikWords.Game.Core.Keyboard;

/// <summary>What this frame's keys mean for navigation.</summary>
public static class NavigationKeys
{
    extension(InputState input)
    {
        /// <summary>At most one move a frame: the arrows, Tab for right and Shift+Tab for left.</summary>
        public Direction? MoveKey =>
            input.WentDown(Key.Left) || (input.WentDown(Key.Tab) && input.IsDown(Key.Shift)) ? Direction.Left
            : input.WentDown(Key.Right) || input.WentDown(Key.Tab) ? Direction.Right
            : input.WentDown(Key.Up) ? Direction.Up
            : input.WentDown(Key.Down) ? Direction.Down
            : null;

        public bool SubmitWentDown => input.WentDown(Key.Enter) || input.WentDown(Key.KeypadEnter) || input.WentDown(Key.Space);

        public bool EitherMouseButtonWentDown => input.MouseWentDown || input.WentDown(Key.RightMouseButton);
    }
}
