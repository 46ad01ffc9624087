namespace TovikWords.Game.Core;

/// <summary>What the host chooses for one run of the game.</summary>
public sealed record GameOptions
{
    /// <summary>The address that the app was launched with.</summary>
    public string? Link { get; init; }

    /// <summary>A file that replaces content/publisher.json.</summary>
    public string? PublisherFile { get; init; }

    /// <summary>For development: a certificate unlocks on the first success.</summary>
    public bool UnlocksCertificates { get; init; }

    public static GameOptions Current => Stage.Current.Provided<GameOptions>();
}
