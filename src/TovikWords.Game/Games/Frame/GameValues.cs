using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>What a game's Next button leads to.</summary>
public enum RoundEnd
{
    /// <summary>Next counts towards the reward cadence and opens a reward when one is due; the mascot runs to the next board.</summary>
    Rewards,

    /// <summary>Next counts towards the cadence, and always goes on to the next board, the mascot running there.</summary>
    CountsOnly,

    /// <summary>A puzzle's Next counts nothing and opens nothing, and the mascot stays where he is.</summary>
    NextPuzzle,
}

/// <summary>Where one game's round differs from the others'.</summary>
/// <param name="PositionKey">The child setting that holds the place in the word list.</param>
/// <param name="HelpKey">The child setting that is "0" until the first-play help has been done.</param>
public sealed record GameValues(string PositionKey, string HelpKey)
{
    public LionSpineGameplay.LIONHINT Hint { get; init; } = LionSpineGameplay.LIONHINT.None;

    /// <summary>Null for a game that brings its own landscape.</summary>
    public string? Scenery { get; init; } = Backdrop.Meadow;

    /// <summary>What flies in the air of the landscape, the game's own included.</summary>
    public AmbientLife Life { get; init; } = AmbientLife.Butterfly;

    /// <summary>The certificate that this game's successes count towards, if any.</summary>
    public int? CertificateId { get; init; }

    /// <summary>Seconds from the old board's leaving to the good-job overlay.</summary>
    public float GoodJobDelay { get; init; } = 0.75f;

    /// <summary>What Next leads to.</summary>
    public RoundEnd AfterNext { get; init; } = RoundEnd.Rewards;

    /// <summary>The answers can be reached with the arrow keys.</summary>
    public bool ArrowsMoveFrame { get; init; }

    /// <summary>The mascot keeps this game's hint after it closes.</summary>
    public bool KeepsHintOnClose { get; init; }
}
