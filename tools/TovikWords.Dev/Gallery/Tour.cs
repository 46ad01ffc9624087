using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery;

/// <summary>Takes a picture now, under this name or else the top screen's.</summary>
public delegate void Shoot(string? name = null);

/// <summary>Plays its way to the screens of one feature. The gallery photographs it and the bench times it.</summary>
/// <param name="Play">Starts with a newly launched game and fresh data.</param>
public sealed record Tour(string Name, Action<GameDriver, Shoot> Play)
{
    /// <summary>Changes how the game is launched, which is past the intro unless this says otherwise.</summary>
    public Func<DriverOptions, DriverOptions> Adjust { get; init; } = static options => options;

    public GameDriver Launch(DriverOptions options) => new(Adjust(options with { SkipsIntro = true }));
}
