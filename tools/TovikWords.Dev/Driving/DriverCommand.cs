/*
 * Gives the verbs that drive the game their common options and failure handling. The constructor
 * registers the options and sets Invoke as the action; Invoke gathers the parsed values into
 * DriverOptions and passes them to the verb's own Run, whose result becomes the exit code. Driver,
 * start and file errors end as a message on standard error and exit code 1, while other exceptions
 * pass through Invoke.
 */
using System.CommandLine;
using TovikWords.Desktop;
using TovikWords.Game.Core;

namespace TovikWords.Dev.Driving;

/// <summary>A verb that plays the game: it takes the options that they all share, and fails on a fault.</summary>
abstract class DriverCommand : Command
{
    readonly Option<string> data = new("--data") { Description = "The data folder; by default a fresh one.", HelpName = "DIR" };
    readonly SizeOption size = new();
    readonly Option<int> seed = new("--seed") { Description = "The seed of all chance.", DefaultValueFactory = _ => 1 };
    readonly Option<bool> keyboard = new("--keyboard") { Description = "Turn on keyboard navigation." };
    readonly Option<bool> store = new("--store") { Description = "Fetch packs from a store that can fail, as on a tablet." };
    readonly Option<string> locale = new("--locale") { Description = "The machine's locale.", DefaultValueFactory = _ => "en-US" };
    readonly Option<FileInfo> publisher = new("--publisher") { Description = "Replaces content/publisher.json." };
    readonly Option<string> link = new("--link") { Description = "The address that the app is launched with." };
    readonly Option<bool> skipIntro = new("--skip-intro") { Description = "Start past the intro and the first-launch help." };
    readonly Option<bool> unlock = new("--unlock-certificates") { Description = "A certificate unlocks on the first success." };

    protected DriverCommand(string name, string description) : base(name, description)
    {
        // A path to a file that does not exist is then a parse error, reported before Run is
        // reached.
        publisher.AcceptExistingOnly();
        // An option must be in this list to be accepted on the command line; declaring the field
        // is not enough.
        foreach (var option in new Option[] { data, size, seed, keyboard, store, locale, publisher, link, skipIntro, unlock })
            Add(option);
        SetAction(Invoke);
    }

    protected abstract int Run(ParseResult arguments, DriverOptions options);

    /// <summary>
    /// Tells a size that was asked for from the usual one, which Invoke fills in and which looks
    /// the same in DriverOptions.
    /// </summary>
    protected bool HasSize(ParseResult arguments) => arguments.GetValue(size) is not null;

    int Invoke(ParseResult arguments)
    {
        // Options left out fall back here or in their default factories: the size to the usual
        // one, the seed to 1, the locale to en-US, which is why the locale needs no null check.
        // The data folder, link and publisher file stay null.
        var options = new DriverOptions
        {
            DataFolder = arguments.GetValue(data),
            Size = arguments.GetValue(size) ?? SizeOption.Usual,
            Seed = arguments.GetValue(seed),
            HasKeyboard = arguments.GetValue(keyboard),
            PacksFromStore = arguments.GetValue(store),
            Locale = arguments.GetValue(locale)!,
            SkipsIntro = arguments.GetValue(skipIntro),
            Game = new GameOptions
            {
                Link = arguments.GetValue(link),
                PublisherFile = arguments.GetValue(publisher)?.FullName,
                UnlocksCertificates = arguments.GetValue(unlock),
            },
        };
        try
        {
            return Run(arguments, options);
        }
        catch (Exception exception) when (exception is DriverException or StartException or IOException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
