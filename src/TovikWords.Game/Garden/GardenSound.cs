using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden;

/// <summary>Which voice a garden sound plays on.</summary>
public enum SoundRoute
{
    /// <summary>Tovik's voice.</summary>
    Tovik,

    /// <summary>Wenna's voice.</summary>
    Wenna,

    /// <summary>The garden's own source: scenery and music toys.</summary>
    General,

    /// <summary>Tovik's voice while he is in view, else Wenna's.</summary>
    InView,

    /// <summary>The voice of each character that is in view; nothing when neither is.</summary>
    EachInView,

    /// <summary>The voice of the character named by the caller: Tovik's for Tovik, Wenna's for anyone else.</summary>
    ByName,

    /// <summary>As <see cref="ByName"/>, but nothing for a name that is neither of them.</summary>
    ByNameOnly,
}

/// <summary>
/// One row of the garden's sound table: the file behind a clip name, the voice it plays on and when. A row may take the
/// caller's delay, loop, or be followed by a second sound.
/// </summary>
public sealed record GardenSound(Func<ContentPack, Sound?> Load, SoundRoute Route)
{
    /// <summary>Seconds before it plays, unless it takes the caller's.</summary>
    public float Delay { get; init; }

    public bool TakesDelay { get; init; }

    public bool Loops { get; init; }

    /// <summary>A sound that follows on the same voice, <see cref="ThenAfter"/> seconds later.</summary>
    public GardenSound? Then { get; init; }

    public float ThenAfter { get; init; } = 2;

    /// <summary>A sound of the garden's pack, such as "car/start".</summary>
    public static GardenSound InPack(string asset, SoundRoute route) => new(pack => pack.LoadClip(asset), route);

    /// <summary>A sound that the whole game shares, such as "effects/jump".</summary>
    public static GardenSound Shared(string asset, SoundRoute route) => new(_ => Sound.Load(asset), route);

    /// <summary>A name that the clips raise and nothing answers.</summary>
    public static GardenSound Silent { get; } = new(_ => null, SoundRoute.General);
}

/// <summary>A list of sounds drawn at random, each once before any comes back.</summary>
public sealed record GardenSoundBag(SoundRoute Route, params string[] Assets);
