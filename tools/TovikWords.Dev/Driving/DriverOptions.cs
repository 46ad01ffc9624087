using TovikWords.Game.Core;

namespace TovikWords.Dev.Driving;

public sealed record DriverOptions
{
    /// <summary>Without one, the driver makes a temporary folder and removes it at the end.</summary>
    public string? DataFolder { get; init; }

    public string ContentFolder { get; init; } = Repository.Content;

    public Vector2 Size { get; init; } = new(1280, 720);

    public int Seed { get; init; } = 1;

    public bool HasKeyboard { get; init; }

    /// <summary>Packs come from a <see cref="FakeStore"/> that can fail, not with the app.</summary>
    public bool PacksFromStore { get; init; }

    /// <summary>The machine's, read at each launch.</summary>
    public string Locale { get; init; } = "en-US";

    /// <summary>Presets the stored settings so that neither the intro nor the first-launch help is shown.</summary>
    public bool SkipsIntro { get; init; } = true;

    /// <summary>Plays on after a fault, and throws them all when the driver is disposed.</summary>
    public bool DefersFaults { get; init; }

    public GameOptions Game { get; init; } = new();

    /// <summary>Runs on each new stage just before the game starts, to preset data or to provide a stand-in.</summary>
    public Action<Stage>? Prepare { get; init; }

    /// <summary>Without one, nothing is drawn but the shots, and time passes as fast as it can.</summary>
    public IDisplay? Display { get; init; }
}
