namespace TovikWords.Game.Games.Frame;

/// <summary>Two stars at the top of the screen, one for each board of a round.</summary>
public sealed class ProgressPanel
{
    readonly Node[] marks = [Mark("Enable_1", -29), Mark("Enable_2", 29)];

    public ProgressPanel() =>
        Node = Node.Art("CompleteCountPanel", "games/progress", marks).At(Anchor.Top, 60, -40).Scaled(0);

    public Node Node { get; }

    public void FadeInCompleteCountPanel(float scale = 1) => Node.ScaleTo(scale, 0.3f, Ease.OutBack);

    /// <summary>Shrinks away, and forgets its stars.</summary>
    public void FadeOutCompleteCountPanel() =>
        Node.ScaleTo(0, 0.3f, Ease.InBack).OnComplete(() => Array.ForEach(marks, mark => mark.Hide()));

    /// <param name="board">1 or 2.</param>
    public void Light(int board)
    {
        var mark = marks[board - 1];
        mark.Scaled(0).Rotated(-120).Show();
        mark.ScaleTo(1, 0.5f, Ease.OutBack);
        mark.RotateTo(0, 0.5f);
    }

    static Node Mark(string name, float x) => Node.Art(name, "games/star").Sized(56, 56).At(x, 3).Hidden();
}
