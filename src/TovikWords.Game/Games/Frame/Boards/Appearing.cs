namespace TovikWords.Game.Games.Frame;

/// <summary>Routines that bring things onto a board one after another, each with the next note of a scale.</summary>
public static class Appearing
{
    /// <summary>Each wiggles in as the note before it ends.</summary>
    public static IEnumerator<Wait> InTurn(IEnumerable<Node> nodes, SoundSource speaker, float overshoot)
    {
        foreach (var (turn, node) in nodes.ToList().Index())
        {
            var note = GameSounds.Alphabates_appear(turn);
            node.WiggleIn(overshoot);
            speaker.PlayOneShot(note);
            yield return note.Length - 0.075f;
        }
    }

    public static IEnumerator<Wait> Popping(IEnumerable<Node> nodes, SoundSource speaker, float apart)
    {
        foreach (var (turn, node) in nodes.ToList().Index())
        {
            node.PopIn();
            speaker.PlayOneShot(GameSounds.Alphabates_appear(turn));
            yield return apart;
        }
    }
}
