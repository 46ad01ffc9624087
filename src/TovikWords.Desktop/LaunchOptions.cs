/*
 * Turns the command line into a LaunchOptions record by way of System.CommandLine. Parse declares
 * the options, and the action it sets builds the record only when Invoke runs it. Help and version
 * run actions of their own, which leaves the result null, and the program then ends without
 * starting the game. Parse errors are thrown as a StartException before anything is invoked.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using TovikWords.Game;
using TovikWords.Game.Core;

namespace TovikWords.Desktop;

sealed record LaunchOptions(string DataFolder, Vector2? Size, bool IsFullscreen, bool HasKeyboard, GameOptions Game)
{
    /// <summary>Null when the arguments only asked for help or the version, which has then been printed.</summary>
    public static LaunchOptions? Parse(string[] args)
    {
        var data = new Option<string>("--data") { Description = "The folder for saved data.", HelpName = "DIR" };
        var size = new SizeOption();
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };
        var keyboard = new Option<bool>("--keyboard") { Description = "Turn on keyboard navigation." };
        var publisher =
            new Option<FileInfo>("--publisher") { Description = "Replaces content/publisher.json.", HelpName = "FILE" };
        var link =
            new Argument<string>("LINK") { Description = "A link to open the game with.", Arity = ArgumentArity.ZeroOrOne };
        link.Validators.Add(RefuseOption);

        LaunchOptions? options = null;
        var command =
            new RootCommand(TovikWordsApp.Title) { data, size, fullscreen, keyboard, publisher.AcceptExistingOnly(), link };
        command.SetAction(parsed =>
        {
            options = new LaunchOptions(
                parsed.GetValue(data) ?? Services.DataFolder.Usual,
                parsed.GetValue(size),
                parsed.GetValue(fullscreen),
                parsed.GetValue(keyboard),
                new GameOptions { Link = parsed.GetValue(link), PublisherFile = parsed.GetValue(publisher)?.FullName });
        });

        // Without a replacer, an argument that begins with @ is taken as it stands and not read as
        // a response file.
        var arguments = command.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (arguments.Errors is [var error, ..])
            throw new StartException($"{error.Message} See --help.");
        // A null timeout keeps the library from handling termination signals itself.
        arguments.Invoke(new InvocationConfiguration { ProcessTerminationTimeout = null });
        return options;
    }

    /// <summary>
    /// LINK would take a mistyped option such as --fulscreen as its value, so a leading dash is
    /// reported as an unknown option.
    /// </summary>
    static void RefuseOption(ArgumentResult link)
    {
        if (link.Tokens is [{ Value: ['-', ..] option }])
            link.AddError($"There is no option {option}.");
    }
}
