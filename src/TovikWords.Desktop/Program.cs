/*
 * Parses the arguments and runs the game; recognised start failures become a message on standard
 * error and exit code 1.
 */
using TovikWords.Desktop;

try
{
    if (LaunchOptions.Parse(args) is { } options)
        DesktopApp.Run(options);
    return 0;
}
catch (StartException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}
catch (Exception exception) when (StartException.MissingLibrary(exception) is { } missing)
{
    Console.Error.WriteLine(missing.Message);
    return 1;
}
