/*
 * Splits a text file into lines of words and gives typed access to them. Read drops blank lines
 * and those starting with "#", so a line it returns has a first word. The accessors throw the
 * exception made by Error, which names the file and line.
 */
using System.Globalization;

namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>One line of a rig, skin or clip file: words, some of them options of the form name=value.</summary>
sealed record DataLine(string File, int LineNumber, string[] Words)
{
    public string Keyword => Words[0];

    public string this[int index] => index < Words.Length ? Words[index] : throw Error("The line is too short.");

    /// <summary>
    /// Numbered before the filter, so that messages give the line as counted in the file.
    /// </summary>
    public static IEnumerable<DataLine> Read(string file) => System.IO.File.ReadAllLines(file)
        .Select((text, index) => new DataLine(file, index + 1, text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries)))
        .Where(line => line.Words.Length > 0 && !line.Keyword.StartsWith('#'));

    public bool Has(string flag) => Words.Contains(flag);

    /// <summary>
    /// The "=" is part of the match, so "size" does not find "sizes=3". The first match counts.
    /// </summary>
    public string? Option(string name) =>
        Array.Find(Words, word => word.StartsWith(name + "=", StringComparison.Ordinal))?[(name.Length + 1)..];

    public float Option(string name, float otherwise) => Option(name) is { } text ? Number(text) : otherwise;

    public float Number(int index) => Number(this[index]);

    /// <summary>
    /// Read with the invariant culture, so that "0.5" means the same under every system language.
    /// </summary>
    public float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var number)
        ? number
        : throw Error($"\"{text}\" is not a number.");

    /// <summary>The name=value words that follow the first word.</summary>
    public IEnumerable<(string Name, string Value)> Settings() => Words.Skip(1).Select(word =>
        word.Split('=') is [var name, var value] ? (name, value) : throw Error($"\"{word}\" is not of the form name=value."));

    /// <summary>
    /// Returned rather than thrown, so that a caller can also just note its message and read on.
    /// </summary>
    public FormatException Error(string message) => new($"{File}:{LineNumber}: {message}");
}
