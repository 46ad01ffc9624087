namespace TovikWords.Game.Core.DevTools;

public enum AutoOpenActionType
{
    CallPublicMethod,
    CallPrivateMethod,
    DelayOnly,
    GoBack,
}

/// <param name="nextFlowNames">The flows to run afterwards, separated by commas.</param>
public sealed record AutoFlowDefinition(
    string flowName, IReadOnlyList<AutoFlowDefinition.FlowStep> steps, string nextFlowNames = "")
{
    /// <summary>The type and method names are keys of a <see cref="FlowActions"/> table.</summary>
    public sealed record FlowStep(AutoOpenActionType actionType, string scriptTypeName = "", string methodName = "")
    {
        /// <summary>The node for an action that takes one; empty for the flow's own.</summary>
        public string pObjectName { get; init; } = "";

        /// <summary>The text for an action that takes one; empty stands for "0".</summary>
        public string pObjectString { get; init; } = "";

        public float delayDuration { get; init; } = 1;
    }
}
