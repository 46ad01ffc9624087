using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;

namespace TovikWords.Dev.Monkey;

/// <summary>
/// The machine that a seed plays on: its locale, whether its packs come with the app or from a store that may be out of
/// reach, short of room, or hold a damaged pack, whether the maker's addresses are given, whether a second child was
/// added before, and whether the family's parent loves the app or thinks less of it. The second child and the troubles
/// are the first lines of the run, so a replay has them too.
/// </summary>
public sealed record MonkeyMachine(
    DriverOptions Options, IReadOnlyList<string> Troubles, bool HasTwoChildren = false, bool LovesTheApp = true)
{
    /// <summary>A parent adds a child, as on the children's page, before the child plays.</summary>
    public static IReadOnlyList<string> SecondChild { get; } =
    [
        "ready", "open AddUserDetails", "wait 2", "ready", "tap InputField", "wait 0.3", "type Noor", "wait 0.5", "ready",
        "tap Btn_Confirm", "wait 2", "ready",
    ];

    /// <summary>What the run does before it plays: the second child, then the troubles.</summary>
    public IEnumerable<string> Prelude => HasTwoChildren ? [.. SecondChild, .. Troubles] : Troubles;

    static readonly string[] Locales = ["en-US", "en-US", "en-GB", "en-IN", "en-IN", "en-IN", "de-DE", "fr_CA.UTF-8"];

    /// <summary>The packs that the app fetches, but for the words, without which it does not start.</summary>
    static readonly string[] Breakable =
    [
        AssetBundleManager.LettersPack, AssetBundleManager.SpeechPack, AssetBundleManager.BannerPack, "worksheet_all",
        "certificates_all", "tovikgarden",
    ];

    static readonly string ExamplePublisher = Path.Combine(Repository.Root, "docs", "publisher.example.json");

    /// <param name="isGiven">Whether the options already say this, by the name of the option.</param>
    public static MonkeyMachine For(DriverOptions options, Func<string, bool> isGiven)
    {
        // Neighbouring seeds would otherwise begin alike.
        var random = new Random((int)((uint)options.Seed * 2654435761u >> 1));
        (bool fromStore, string locale) = (random.Next(3) > 0, Locales[random.Next(Locales.Length)]);

        // The app that an Indian family has from the maker mostly comes with the maker's addresses, so that the store
        // prompt of its own, which only a parent there who gives five stars sees, is reached in a set of runs.
        var isIndian = locale.EndsWith("-IN", StringComparison.Ordinal);
        var publisher = random.Next(4) < (isIndian ? 3 : 2) ? ExamplePublisher : null;
        if (!isGiven("--store"))
            options = options with { PacksFromStore = fromStore };
        if (!isGiven("--locale"))
            options = options with { Locale = locale };
        if (!isGiven("--publisher"))
            options = options with { Game = options.Game with { PublisherFile = publisher } };

        List<string> troubles = [];
        if (random.Next(3) == 0)
            troubles.Add("network off");
        if (options.PacksFromStore && random.Next(3) == 0)
            troubles.Add("disk full");
        if (options.PacksFromStore && random.Next(2) == 0)
            troubles.Add($"damage {Breakable[random.Next(Breakable.Length)]}");
        return new(options, troubles, random.Next(3) == 0, random.Next(2) == 0);
    }

    /// <summary>What to put on a replay's command line, so that it plays on the same machine.</summary>
    public string ReplayOptions => $"--locale '{Options.Locale}' {(Options.PacksFromStore ? "--store " : "")}"
        + (Options.Game.PublisherFile is { } file ? $"--publisher '{file}' " : "");

    public override string ToString() => string.Join(", ",
    [
        Options.Locale,
        Options.PacksFromStore ? "packs from a store" : "packs with the app",
        Options.Game.PublisherFile is null ? "no publisher" : "a publisher",
        HasTwoChildren ? "two children" : "one child",
        LovesTheApp ? "a parent who loves the app" : "a parent who thinks less of it",
        .. Troubles,
    ]);
}
