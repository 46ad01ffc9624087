/*
 * Maps type and method names to typed delegates, so that flows can call components by text. The
 * Add methods wrap each action in one common shape, and the flow runner then asks for the type's
 * finder, an instance and the call, in that order.
 */
namespace TovikWords.Game.Core.DevTools;

/// <summary>Everything that a flow may call, by component type and name.</summary>
public sealed class FlowActions
{
    readonly Dictionary<string, Func<Component?>> finders = [];
    /// <summary>
    /// Visibility is part of the key, so a public and a private action may share a name.
    /// </summary>
    readonly Dictionary<(string Type, string Name, bool IsPrivate), Call> calls = [];

    /// <summary>The node is looked up only by an action that takes one.</summary>
    internal delegate void Call(Component target, Func<Node> node, string text);

    public FlowActions Add<T>(string name, Action<T> act, bool isPrivate = false) where T : Component =>
        Register<T>(name, isPrivate, (target, _, _) => act((T)target));

    public FlowActions AddWithText<T>(string name, Action<T, string> act, bool isPrivate = false) where T : Component =>
        Register<T>(name, isPrivate, (target, _, text) => act((T)target, text));

    public FlowActions AddWithNode<T>(string name, Action<T, Node> act, bool isPrivate = false) where T : Component =>
        Register<T>(name, isPrivate, (target, node, _) => act((T)target, node()));

    internal Func<Component?>? FinderOf(string type) => finders.GetValueOrDefault(type);

    internal Call? Find(string type, string name, bool isPrivate) => calls.GetValueOrDefault((type, name, isPrivate));

    FlowActions Register<T>(string name, bool isPrivate, Call call) where T : Component
    {
        // Every action of a type sets an equivalent finder, hence the overwrite, whereas Add
        // throws when an action is registered twice. The search runs at call time, so it sees the
        // component present then.
        finders[typeof(T).Name] = () => Stage.Current.Find<T>();
        calls.Add((typeof(T).Name, name, isPrivate), call);
        return this;
    }
}
