namespace TovikWords.Game.Core.Screens;

/// <summary>
/// On a screen that shows over the bare landscape: the main screen's board and buttons stay away while any such is enabled.
/// </summary>
public sealed class DimsMainScreen : Component
{
    public static bool IsAnyShowing => Stage.Shared<Tally>().Count > 0;

    protected override void Enabled() => Stage.Shared<Tally>().Count++;

    protected override void Disabled() => Stage.Shared<Tally>().Count--;

    sealed class Tally
    {
        public int Count { get; set; }
    }
}
