namespace TovikWords.Game.Games.Arcade.Running;

/// <summary>
/// Moves a row of equal pieces leftwards while it is enabled, each one coming round again on the right once it is out of
/// sight on the left, so that the row never ends.
/// </summary>
sealed class LandscapeScroll(IReadOnlyList<Node> pieces, float pieceWidth) : Component, IAnimated
{
    readonly float loop = pieceWidth * pieces.Count;
    float travelled;

    public float Speed { get; set; }

    void IAnimated.Animate(float seconds)
    {
        travelled = (travelled + Speed * seconds) % loop;
        Place();
    }

    /// <summary>Puts every piece in the middle at once, so that all of them are drawn, and ready, before the row moves.</summary>
    public void Gather()
    {
        foreach (var piece in pieces)
            piece.AnchoredPosition = piece.AnchoredPosition with { X = 0 };
    }

    // The first piece starts in the middle; a piece jumps to the far right only once it is half the loop out of sight.
    public void Place()
    {
        for (var i = 0; i < pieces.Count; i++)
        {
            var x = ((i * pieceWidth + loop / 2 - travelled) % loop + loop) % loop - loop / 2;
            pieces[i].AnchoredPosition = pieces[i].AnchoredPosition with { X = x };
        }
    }
}
