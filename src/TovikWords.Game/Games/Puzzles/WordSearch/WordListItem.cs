using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>One word of the list: ink until it is found, then grey with a little pulse.</summary>
public sealed class WordListItem : Component
{
    static readonly Colour NormalColor = Palette.Ink;

    // Grey enough to say "done", dark enough on the greyed card for a child to read it again.
    static readonly Colour FoundColor = new(0.42f, 0.40f, 0.40f, 1f);

    Routine? bounce;
    Routine? foundPulse;

    public string word { get; private set; } = "";

    public bool isFound { get; private set; }

    public void Initialize(string shown) => word = shown;

    public void SetFound(bool found)
    {
        if (!Node.Exists() || found == isFound)
            return;
        isFound = found;
        if (Node.InChildren<Text>().FirstOrDefault() is { } text)
            text.Colour = found ? FoundColor : NormalColor;
        if (Node.TryGet<Image>() is { } card)
            card.IsGrey = found;
        if (!found)
            return;
        foundPulse?.Stop();
        foundPulse = Run(Pulse(1.2f, 0.3f));
    }

    public void AnimateBounce()
    {
        if (!Node.Exists())
            return;
        bounce?.Stop();
        bounce = Run(Pulse(1.1f, 0.2f));
    }

    IEnumerator<Wait> Pulse(float factor, float seconds)
    {
        var rest = Node.Scale;
        foreach (var (from, to) in new[] { (rest, rest * factor), (rest * factor, rest) })
            yield return Wait.During(seconds, t => Node.Scale = Vector2.Lerp(from, to, t));

        Node.Scale = rest;
    }
}
