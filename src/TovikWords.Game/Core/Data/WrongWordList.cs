namespace TovikWords.Game.Core.Data;

/// <summary>The words that a child may confuse with a sight word.</summary>
public sealed record WrongWordList(string SightWord, List<string> WrongWords)
{
    /// <summary>One row a line: the sight word, then its wrong words, between commas.</summary>
    public static IEnumerable<WrongWordList> Parse(string table, bool inCapitals) =>
        table.ReplaceLineEndings("\n").Split('\n').Where(row => row.Trim().Length > 2).Select(row => ParseRow(row, inCapitals));

    static WrongWordList ParseRow(string row, bool inCapitals)
    {
        var fields = row.Split(',');
        List<string> wrong = [];
        foreach (var field in fields.Skip(1))
        {
            if (!wrong.Contains(field))
                wrong.Add(field.ToLowerInvariant());
        }

        return inCapitals
            ? new(fields[0].ToUpperInvariant(), wrong.ConvertAll(word => word.ToUpperInvariant()))
            : new(fields[0], wrong);
    }
}
