using System.Text.RegularExpressions;

namespace TovikWords.Dev.Audio;

/// <summary>The table of everything that is said: file, speaker, text.</summary>
public static partial class VoiceScript
{
    public const string Table = "voice/script.tsv";
    const string Header = "file\tspeaker\ttext";

    public static string WordFile(string word) => $"packs/englishsound_en/{word.ToLowerInvariant()}.ogg";

    public static List<Recipe> Recipes(string contentFolder)
    {
        var recipes = File.ReadLines(Path.Combine(contentFolder, Table))
            .Where(row => row.Length > 0 && row != Header).Distinct().Select(ParseRow).ToList();
        if (recipes.GroupBy(recipe => recipe.File).FirstOrDefault(rows => rows.Count() > 1) is { } repeated)
            throw new StudioException($"{Table}: {repeated.Key} has more than one row.");
        return recipes;
    }

    /// <returns>Whether any word lacked a row.</returns>
    public static bool AddWords(string contentFolder, IEnumerable<string> words)
    {
        var known = Recipes(contentFolder).Select(recipe => recipe.File).ToHashSet();
        var path = Path.Combine(contentFolder, Table);
        var added = words.Where(word => known.Add(WordFile(word))).Select(word => $"{WordFile(word)}\tnarrator\t{word}").ToList();
        File.WriteAllText(path, string.Join('\n', File.ReadAllLines(path).Concat(added)) + '\n');
        return added.Count > 0;
    }

    static Recipe ParseRow(string row)
    {
        if (row.Split('\t') is not [var file, var name, { Length: > 0 } text] || !ClipPath().IsMatch(file))
            throw new StudioException($"{Table}: \"{row}\" is not a lower-case .ogg path, a speaker and a text, between tabs.");
        var speaker = Speaker.Named(name) ?? throw new StudioException($"{Table}: {file} has the unknown speaker \"{name}\".");
        var ssml = Pronunciation().Replace(text, "<phoneme ph=\"$2\">$1</phoneme>");
        return new Recipe(file, $"{speaker} {text}", Samples.SpeechLevel,
            studio => studio.Speak(ssml, speaker).Trimmed(depth: 38, margin: 0.03));
    }

    [GeneratedRegex(@"^([a-z0-9_-]+/)+[^/A-Z]+\.ogg$")]
    private static partial Regex ClipPath();

    [GeneratedRegex(@"\[([^:\]]+): *([^\]]+)\]")]
    private static partial Regex Pronunciation();
}
