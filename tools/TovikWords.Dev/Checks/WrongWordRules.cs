/*
 * Checks a comma-separated table whose rows each start with a list word, followed by its wrong
 * words. Problems stops at a missing file or a carriage return; otherwise it compares the first
 * cells with the list in both directions, has RowProblems judge each row, and puts the table's
 * path before each message.
 */
using System.Text.RegularExpressions;

namespace TovikWords.Dev.Checks;

/// <summary>Every list word has enough wrong words, and a listening child can tell each from the right one.</summary>
static partial class WrongWordRules
{
    const string Table = "DataFiles/WrongWords.csv";
    const int Fewest = 4;

    /// <param name="words">The list words, in lower case.</param>
    public static IEnumerable<string> Problems(string contentFolder, IReadOnlyCollection<string> words)
    {
        var path = Path.Combine(contentFolder, Table);
        if (!File.Exists(path))
            return [$"{Table} is missing."];

        var text = File.ReadAllText(path);
        // Rows are split at line feeds alone, so a carriage return would stay stuck to the last
        // word of its row.
        if (text.Contains('\r'))
            return [$"{Table} must end its lines with line feeds only."];

        // Blank lines and the final line feed give no row. Splitting leaves at least one cell, so
        // row[0] exists.
        List<string[]> rows = [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(row => row.Split(','))];
        List<string> heads = [.. rows.Select(row => row[0])];
        IEnumerable<string> problems =
        [
            .. words.Except(heads).Select(word => $"\"{word}\" has no row."),
            .. heads.Except(words).Select(head => $"\"{head}\" is not a list word in lower case."),
            .. heads.CountBy(head => head).Where(head => head.Value > 1).Select(head => $"\"{head.Key}\" has more than one row."),
            .. rows.SelectMany(row => RowProblems(row[0], row[1..])),
        ];
        return problems.Select(problem => $"{Table}: {problem}");
    }

    static IEnumerable<string> RowProblems(string word, string[] wrongWords)
    {
        if (wrongWords.Length < Fewest)
            yield return $"\"{word}\" has fewer than {Fewest} wrong words.";
        // Four wrong words and the list word make five distinct ones; any repeat, even of the list
        // word itself, leaves four or fewer.
        if (wrongWords.Append(word).Distinct().Count() <= wrongWords.Length)
            yield return $"the row of \"{word}\" repeats a word.";

        foreach (var wrong in wrongWords)
        {
            if (!BubbleWord().IsMatch(wrong))
                yield return $"\"{wrong}\" in the row of \"{word}\" must be up to nine small letters, with no blanks.";
            if (Homophones.SoundAlike(word, wrong))
                yield return $"\"{wrong}\" sounds like \"{word}\".";
            // One shared letter is enough: "cat" and "tub" share the t.
            if (!wrong.Intersect(word).Any())
                yield return $"\"{wrong}\" looks nothing like \"{word}\".";
        }
    }

    [GeneratedRegex(@"^[a-z]{1,9}\z")]
    private static partial Regex BubbleWord();
}
