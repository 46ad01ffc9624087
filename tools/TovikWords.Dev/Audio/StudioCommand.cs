/*
 * Gives its subclasses one way to fail: a StudioException from Make becomes a message on the error
 * stream and exit code 1, while other exceptions pass through.
 */
using System.CommandLine;

namespace TovikWords.Dev.Audio;

abstract class StudioCommand : Command
{
    protected StudioCommand(string name, string description) : base(name, description) => SetAction(arguments =>
    {
        try
        {
            Make(Repository.Content, arguments);
            return 0;
        }
        catch (StudioException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    });

    protected abstract void Make(string contentFolder, ParseResult arguments);
}
