/*
 * Adds the monkey command, which plays the game at random for a number of game minutes and reports
 * what it reached. Run builds a machine from the options and lets a MonkeyRun play on it. If the
 * driver reports a fault, the moves so far are saved as a script, and the problem text carries the
 * command line that replays them.
 */
using System.CommandLine;
using TovikWords.Dev.Driving;
using TovikWords.Game;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Dev.Monkey;

sealed class MonkeyCommand : DriverCommand
{
    readonly Option<float> minutes = new("--minutes") { Description = "Game minutes to play.", DefaultValueFactory = _ => 10 };

    public MonkeyCommand() : base("monkey", "Play at random, looking for faults, stuck input and dead ends.") => Add(minutes);

    protected override int Run(ParseResult arguments, DriverOptions options)
    {
        // Tells the machine which options were really typed: an option that was left out has no
        // result or an implicit one, filled in from its default.
        var machine = MonkeyMachine.For(options, name =>
            Options.Any(option => option.Name == name && arguments.GetResult(option) is { Implicit: false }));
        var run = new MonkeyRun(machine);
        List<string> problems = [];
        try
        {
            run.Play(arguments.GetValue(minutes));
        }
        catch (DriverException exception)
        {
            // The name comes from the seed and keyboard, such as monkey-7-keyboard.txt, so a later
            // failure with the same two overwrites the script.
            var name = $"monkey-{options.Seed}{(options.HasKeyboard ? "-keyboard" : "")}.txt";
            var script = Path.Combine(Directory.CreateDirectory(Repository.Artifacts).FullName, name);
            File.WriteAllLines(script, run.Lines);
            problems.Add($"{exception.Message}\nTo replay it: ./dev drive {ReplayOptions(arguments)}{machine.ReplayOptions}< {script}");
        }

        Console.WriteLine($"Machine: {machine}");
        // Coverage is printed after a failed run too, since the driver's exception has been caught
        // by then.
        foreach (var line in run.Coverage.Lines())
            Console.WriteLine(line);
        return Report.Finish(problems, $"{run.Lines.Count} moves");
    }

    /// <summary>
    /// Repeats the options typed by the user, each with its values quoted and a space at the end,
    /// so the pieces join without a separator. The minutes are dropped because the script sets the
    /// length of a replay, and the three named options because the machine's own replay options are
    /// added after these.
    /// </summary>
    string ReplayOptions(ParseResult arguments) => string.Concat(
        from option in Options
        where option != minutes && option.Name is not ("--store" or "--locale" or "--publisher")
        let given = arguments.GetResult(option)
        where given is { Implicit: false }
        select $"{option.Name} {string.Concat(given.Tokens.Select(token => $"'{token.Value}' "))}");
}
