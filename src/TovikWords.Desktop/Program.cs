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
