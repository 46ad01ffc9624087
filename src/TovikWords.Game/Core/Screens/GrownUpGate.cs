using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Core.Screens;

/// <summary>How a feature puts an action behind the grown-up question: open the gate, and listen for the target.</summary>
public static class GrownUpGate
{
    public const string ScreenName = "ParentSectionPopUp";

    /// <summary>The question was answered and the gate has closed: whoever owns this target now carries it out.</summary>
    public static Signal<ConstantData.ScreenToOpen> Passed => Stage.Current.Shared<Signals>().Passed;

    public static void Open(ConstantData.ScreenToOpen target)
    {
        if (StackManager.Instance.IsOnTop(ScreenName))
            return;
        ConstantData._ScreenToOpen = target;
        StackManager.Instance.SpawnUIScreen(ScreenName);
    }

    sealed class Signals
    {
        public Signal<ConstantData.ScreenToOpen> Passed { get; } = new();
    }
}
