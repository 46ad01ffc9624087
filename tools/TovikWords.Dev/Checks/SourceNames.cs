using System.Text.RegularExpressions;

namespace TovikWords.Dev.Checks;

/// <summary>A string in the code. Each hole of an interpolated one stands for any text.</summary>
/// <param name="Before">The code that leads up to it on its line.</param>
public sealed partial record SourceName(string Text, string Before, string Place)
{
    const int LeastFixedLetters = 3;

    readonly Lazy<Regex> pattern = new(() => new Regex($"^{string.Join(".*", Hole().Split(Text).Select(Regex.Escape))}$"));

    public bool IsPattern => Text.Contains('{');

    /// <summary>False for a pattern such as "{a}/{b}", which would match every name.</summary>
    public bool IsTelling => !IsPattern || Hole().Replace(Text, "").Count(char.IsLetter) >= LeastFixedLetters;

    public bool Matches(string name) => IsPattern ? pattern.Value.IsMatch(name) : Text == name;

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();
}

public static partial class SourceNames
{
    /// <summary>The strings in every C# file under a folder, leaving out comments.</summary>
    public static IReadOnlyList<SourceName> In(string folder) =>
    [
        .. from file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories).Order()
           from line in File.ReadLines(file).Index()
           from name in OnLine(line.Item, $"{Path.GetRelativePath(folder, file)}:{line.Index + 1}")
           where name.IsTelling
           select name,
    ];

    static IEnumerable<SourceName> OnLine(string code, string place)
    {
        foreach (var token in Token().Matches(code).Where(token => token.Groups["text"].Success))
        {
            var text = token.Groups["text"].Value;
            var isJoined = text is [.., '/' or '-' or '_'] && code[(token.Index + token.Length)..].TrimStart().StartsWith('+');
            yield return new SourceName(isJoined ? text + "{}" : text, code[..token.Index], place);
            foreach (var inner in token.Groups["hole"].Captures.SelectMany(hole => OnLine(hole.Value, place)))
                yield return inner;
        }
    }

    [GeneratedRegex("""//.*|'(?:\\.|[^'])'|\$"(?<text>(?:\\.|\{(?<hole>[^}]*)\}|[^"\\{])*)"|"(?<text>(?:\\.|[^"\\])*)["]""")]
    private static partial Regex Token();
}
