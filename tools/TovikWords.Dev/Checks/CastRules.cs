namespace TovikWords.Dev.Checks;

/// <summary>Every character's files can be read, and every motion, channel and picture that they name exists.</summary>
public static class CastRules
{
    public static IEnumerable<string> Problems(string contentFolder)
    {
        string[] names = [.. Character.Names(contentFolder)];
        var strays = Directory.GetDirectories(Path.Combine(contentFolder, "cast", "clips"))
            .Where(folder => !names.Contains(Path.GetFileName(folder)))
            .Select(folder => $"{folder} holds clips for a character that has no skin.");
        return names.SelectMany(name => ProblemsOf(contentFolder, name)).Concat(strays).Distinct();
    }

    static IEnumerable<string> ProblemsOf(string contentFolder, string name)
    {
        try
        {
            return Character.Open(contentFolder, name).Problems;
        }
        catch (FormatException exception)
        {
            return [exception.Message];
        }
    }
}
