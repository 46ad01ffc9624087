namespace TovikWords.Game.Garden;

/// <summary>
/// The garden's small movements, all in one step a frame: flowers and the kite sway on their feet, butterflies flutter
/// about their homes. None of it is ever still, and none of it stops what it passes over from being tapped.
/// </summary>
public sealed class SceneryLife : Component, IAnimated
{
    readonly List<(Node Node, float Resting, float Degrees, float Pace, float Phase)> swaying = [];
    readonly List<(Node Node, Vector2 Home, float Phase)> fluttering = [];
    float age;

    /// <summary>Rocks the node on its pivot by up to so many degrees, at its own pace.</summary>
    public Node Sways(Node node, float degrees = 7, float pace = 1.6f)
    {
        swaying.Add((node, node.Rotation, degrees, pace, node.AnchoredPosition.X / 97));
        node.IgnoresPointer = true;
        return node;
    }

    /// <summary>Lets the node flutter about where it stands now, beating its wings.</summary>
    public Node Flutters(Node node)
    {
        fluttering.Add((node, node.AnchoredPosition, node.AnchoredPosition.X / 131));
        node.IgnoresPointer = true;
        return node;
    }

    void IAnimated.Animate(float seconds)
    {
        age += seconds;
        foreach (var (node, rest, degrees, pace, phase) in swaying)
            node.Rotation = rest + degrees * MathF.Sin(age * pace + phase);
        foreach (var (node, home, phase) in fluttering)
        {
            var t = age * 0.55f + phase;
            var offset = new Vector2(70 * MathF.Sin(t), 34 * MathF.Sin(2 * t) + 8 * MathF.Sin(age * 3.1f + phase));
            node.AnchoredPosition = home + offset;

            // It faces the way it flies, and its wings beat.
            var heading = MathF.Cos(t) >= 0 ? 1 : -1;
            node.Scale = new Vector2(heading * (0.55f + 0.45f * MathF.Abs(MathF.Sin(age * 11 + phase))), 1);
        }
    }
}
