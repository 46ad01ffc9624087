using System.CommandLine;

namespace TovikWords.Dev.Driving;

sealed class DriveCommand() : DriverCommand("drive", "Play the game without a window, by commands from standard input.")
{
    protected override int Run(ParseResult arguments, DriverOptions options)
    {
        using var game = new GameDriver(options with { DefersFaults = true });
        try
        {
            new Script(game, Console.Out).Run(Console.In);
            return 0;
        }
        catch (DriverException exception)
        {
            // Reported now, because the faults that may have caused it are thrown on the way out.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }
}
