using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Profiles;

/// <summary>A child's round picture. The colour follows the name, so it is the same wherever the child is listed.</summary>
static class ChildBadge
{
    static readonly Hue[] Hues = [Hue.Teal, Hue.Coral, Hue.Blue, Hue.Amber, Hue.Plum, Hue.Leaf, Hue.Pink];

    public static Node Build(string name, float size) =>
        Ui.RoundIcon("Badge", Hues[name.Sum(letter => letter) % Hues.Length], "icons/child", size);
}
