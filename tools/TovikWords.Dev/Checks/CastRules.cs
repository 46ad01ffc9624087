/*
 * Collects what is wrong with each character's own files, clip folders that belong to no
 * character, and pictures that the cast's text files do not mention. Distinct drops a message that
 * comes up more than once.
 */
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
        return names.SelectMany(name => ProblemsOf(contentFolder, name)).Concat(strays).Concat(Unused(contentFolder)).Distinct();
    }

    // A picture is named whole ("whistle"), or as the value of a slot ("eyes-happy" by "eyes=happy").
    static IEnumerable<string> Unused(string contentFolder)
    {
        var words = Directory.GetFiles(Path.Combine(contentFolder, "cast"), "*.txt", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .SelectMany(line => line.Split(' ', '=', '/'))
            .ToHashSet();
        // "eyes-happy" is used if that word occurs whole, or if both "eyes-*" and "happy" occur.
        // Only the first hyphen splits, so "eyes-half-shut" has the value "half-shut".
        return from file in Directory.GetFiles(Path.Combine(contentFolder, "art", "cast"), "*", SearchOption.AllDirectories)
               let name = Path.GetFileNameWithoutExtension(file)
               let halves = name.Split('-', 2)
               where !words.Contains(name) && !(words.Contains($"{halves[0]}-*") && words.Contains(halves[^1]))
               select $"{file} is not used.";
    }

    static IEnumerable<string> ProblemsOf(string contentFolder, string name)
    {
        // A file that cannot be parsed gives its one message in place of the character's problems,
        // and the other characters are still checked.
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
