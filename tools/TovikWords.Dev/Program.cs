using System.CommandLine;

var verbs = new RootCommand("Tools for working on Tovik's Words.")
{
};

return verbs.Parse(args).Invoke();
