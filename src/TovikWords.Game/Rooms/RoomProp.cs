namespace TovikWords.Game.Rooms;

/// <summary>A room object's little animations, by state name; an unknown state does nothing.</summary>
public sealed class RoomProp : Component
{
    readonly Dictionary<string, Action<Node>> states = [];

    public RoomProp On(string state, Action<Node> play)
    {
        states[state] = play;
        return this;
    }

    public bool Has(string state) => states.ContainsKey(state);

    public void Play(string state)
    {
        if (states.TryGetValue(state, out var play))
            play(Node);
    }

    /// <summary>A hop with a squash, the usual answer to a tap.</summary>
    public static void Hop(Node node)
    {
        var home = node.AnchoredPosition;
        node.PunchScale(0.12f, 0.5f);
        node.MoveYTo(home.Y + 26, 0.18f, Ease.OutQuad).Then(node.MoveYTo(home.Y, 0.3f, Ease.OutBounce));
    }

    public static void Wobble(Node node) => node.PunchRotation(9, 0.7f);

    public static void Jiggle(Node node) => node.PunchScale(0.15f, 0.6f, 4);
}
