/*
 * Plays scripted flows as a coroutine: it finds a flow by name, performs its steps with a wait
 * after each, then runs the flows named as its successors. Calls are resolved through the table of
 * permitted actions, never by reflection. A step that cannot be resolved or that throws is logged,
 * and the flow goes on with the next one.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Core.DevTools;

/// <summary>Walks through the screens by itself. A name runs once in this component's life, so chains cannot loop.</summary>
public sealed class AutoOpenFlow(IReadOnlyList<AutoFlowDefinition> flows, FlowActions actions) : Component
{
    /// <summary>
    /// Keeps names as they were requested, with case, and not the full names of the flows they
    /// match. A name is added before the lookup, so one that matches nothing is also spent.
    /// </summary>
    readonly HashSet<string> visitedFlows = [];

    /// <summary>Any part of a flow's name will do, in any case.</summary>
    public AutoFlowDefinition? FindFlow(string flowName) =>
        flows.FirstOrDefault(flow => flow.flowName.Contains(flowName, StringComparison.OrdinalIgnoreCase));

    public IEnumerator<Wait> RunFlowAndChained(string flowName)
    {
        // Splitting an empty successor list yields one empty name, which must stop here: every
        // flow name contains the empty text, so the search would return the first flow.
        if (flowName == "")
            yield break;
        if (!visitedFlows.Add(flowName))
        {
            Log($"Flow '{flowName}' already executed. Skipping to avoid loop.");
            yield break;
        }

        if (FindFlow(flowName) is not { } flow)
        {
            Log($"Flow not found: {flowName}");
            yield break;
        }

        Log($"Running flow: {flow.flowName}");
        foreach (var step in flow.steps)
        {
            // Repeated before each step, so that input which an earlier step left disabled does
            // not carry over.
            InputController.Instance.EnableInput();
            if (step.actionType == AutoOpenActionType.DelayOnly)
                yield return step.delayDuration;
            else if (step.actionType == AutoOpenActionType.GoBack)
                Stage.Find<StackManager>()?.OnBackButtonPressed(ignoreTouch: true);
            else
                InvokeScriptMethod(step, usePrivate: step.actionType == AutoOpenActionType.CallPrivateMethod);
            yield return step.delayDuration;
        }

        // Successors run one after another, each to its end with its own chain, before this flow
        // is logged as finished. "a, b" gives "a", then "b".
        foreach (var next in flow.nextFlowNames.Split(',', StringSplitOptions.TrimEntries))
            yield return Wait.For(RunFlowAndChained(next));
        Log($"Finished flow: {flow.flowName}");
    }

    /// <summary>
    /// A step lacking a type or method name is passed over silently; the other failures each log
    /// which part was not found.
    /// </summary>
    public void InvokeScriptMethod(AutoFlowDefinition.FlowStep step, bool usePrivate)
    {
        var (type, name) = (step.scriptTypeName, step.methodName);
        if (type == "" || name == "")
            return;
        if (actions.FinderOf(type) is not { } find)
            Log($"Could not resolve type: {type}");
        else if (find() is not { } target)
            Log($"No instance of type {type} found.");
        else if (actions.Find(type, name, usePrivate) is not { } call)
            Log($"Method '{name}' not found on type {type}");
        else
            Invoke(call, target, step);
    }

    void Invoke(FlowActions.Call call, Component target, AutoFlowDefinition.FlowStep step)
    {
        try
        {
            // The node lookup is passed on unevaluated, so a missing node matters only to an
            // action that asks for one, and its exception is then caught below.
            call(target, () => NodeNamed(step.pObjectName), step.pObjectString == "" ? "0" : step.pObjectString);
        }
        catch (Exception exception)
        {
            Log($"Error invoking method: {exception.Message}");
        }
    }

    Node NodeNamed(string name) =>
        name == "" ? Node : Stage.FindActive(name) ?? throw new InvalidOperationException($"No active node is named {name}.");

    void Log(string line) => Stage.Log($"[AutoOpenFlow] {line}");
}
