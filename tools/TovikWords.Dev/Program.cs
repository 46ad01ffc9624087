using System.CommandLine;
using TovikWords.Dev.Driving;

var verbs = new RootCommand("Tools for working on Tovik's Words.")
{
    new DriveCommand(),
};

return verbs.Parse(args).Invoke();
