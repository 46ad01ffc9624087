namespace TovikWords.Dev;

static class Report
{
    /// <summary>Prints the problems and a closing line, and gives the exit code.</summary>
    public static int Finish(IReadOnlyCollection<string> problems, string summary)
    {
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        Console.WriteLine($"{summary}; {problems.Count} {(problems.Count == 1 ? "problem" : "problems")}.");
        return problems.Count == 0 ? 0 : 1;
    }
}
