using System.CommandLine;
using TovikWords.Dev.Driving;
using TovikWords.Game;

namespace TovikWords.Dev.Monkey;

sealed class MonkeyCommand : DriverCommand
{
    readonly Option<float> minutes = new("--minutes") { Description = "Game minutes to play.", DefaultValueFactory = _ => 10 };

    public MonkeyCommand() : base("monkey", "Play at random, looking for faults, stuck input and dead ends.") => Add(minutes);

    protected override int Run(ParseResult arguments, DriverOptions options)
    {
        var run = new MonkeyRun(options);
        List<string> problems = [];
        try
        {
            run.Play(arguments.GetValue(minutes));
        }
        catch (DriverException exception)
        {
            var script = Path.Combine(Directory.CreateDirectory(Repository.Artifacts).FullName, $"monkey-{options.Seed}.txt");
            File.WriteAllLines(script, run.Lines);
            problems.Add($"{exception.Message}\nTo replay it: ./dev drive {ReplayOptions(arguments)}< {script}");
        }

        Console.WriteLine($"Visited: {string.Join(' ', run.Visited)}");
        var missed = Catalogue.Screens.Select(screen => screen.Name).Except(run.Visited);
        Console.WriteLine($"Not visited: {string.Join(' ', missed)}");
        return Report.Finish(problems, $"{run.Lines.Count} moves");
    }

    string ReplayOptions(ParseResult arguments) => string.Concat(
        from option in Options
        where option != minutes
        let given = arguments.GetResult(option)
        where given is { Implicit: false }
        select $"{option.Name} {string.Concat(given.Tokens.Select(token => $"'{token.Value}' "))}");
}
