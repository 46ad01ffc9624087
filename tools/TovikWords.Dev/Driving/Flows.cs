/*
 * Defines the automatic flows that open a menu screen by name and then go back, and the action
 * table through which their steps reach the screen stack.
 */
using TovikWords.Game.Core.DevTools;
using TovikWords.Game.Core.Screens;
using Step = TovikWords.Game.Core.DevTools.AutoFlowDefinition.FlowStep;

namespace TovikWords.Dev.Driving;

/// <summary>The flows of the <c>flow</c> command, each from the main screen and back, and what they may call.</summary>
static class Flows
{
    /// <summary>
    /// Both the step in Visit and the table in Actions use this name, so a step finds its method
    /// only while the two agree.
    /// </summary>
    const string Open = nameof(StackManager.SpawnUIScreen);

    public static IReadOnlyList<AutoFlowDefinition> All { get; } =
    [
        Visit("OpenGradeScreen", "SelectGrade"),
        Visit("OpenFunGames", "FunModeSelection"),
        new("AllMenus", [new Step(AutoOpenActionType.DelayOnly)], "OpenGradeScreen, OpenFunGames"),
    ];

    public static FlowActions Actions() =>
        new FlowActions().AddWithText<StackManager>(Open, (stack, screen) => stack.SpawnUIScreen(screen));

    static AutoFlowDefinition Visit(string name, string screen) => new(name,
    [
        new Step(AutoOpenActionType.CallPublicMethod, nameof(StackManager), Open) { pObjectString = screen, delayDuration = 3 },
        new Step(AutoOpenActionType.GoBack) { delayDuration = 2 },
    ]);
}
