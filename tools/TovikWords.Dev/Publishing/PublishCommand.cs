/*
 * Prints the executable's path and returns 0, or turns an IOException from any publishing step
 * into its message and exit code 1.
 */
using System.CommandLine;

namespace TovikWords.Dev.Publishing;

sealed class PublishCommand : Command
{
    public PublishCommand() : base("publish", "Make artifacts/app, which plays without .NET.") => SetAction(_ =>
    {
        try
        {
            Console.WriteLine(AppFolder.Publish());
            return 0;
        }
        catch (IOException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    });
}
