/*
 * Reads the script table and turns each row into a Recipe whose render step speaks the row's text.
 * Rows parses and checks the table, Recipes joins each row to its speaker, and AddWords appends
 * rows for new words. When a recipe is rendered, Say speaks the sentences from SpokenLine one by
 * one, joins them and corrects the pitch, and Render trims the result.
 */
using System.Text.RegularExpressions;
using TovikWords.Dev.Audio.Speech;

namespace TovikWords.Dev.Audio;

/// <summary>The table of everything that is said: file, speaker, text.</summary>
public static partial class VoiceScript
{
    public const string Table = "voice/script.tsv";
    const string Header = "file\tspeaker\ttext";

    /// <summary>
    /// Lower case is required by ClipPath, and it makes "Ship" and "ship" share one clip.
    /// </summary>
    public static string WordFile(string word) => $"packs/englishsound_en/{word.ToLowerInvariant()}.ogg";

    /// <summary>The pause between two sentences of a line, at length 1.</summary>
    const double SentencePause = 0.2;

    public static List<Recipe> Recipes(string contentFolder, VoiceLibrary voices)
    {
        var cast = Speaker.Cast(contentFolder);
        var recipes = Rows(contentFolder).Select(row => Recipe(row, cast, voices)).ToList();
        // Rows has already dropped identical lines, so a repeat here means one file with two
        // different speakers or texts.
        if (recipes.GroupBy(recipe => recipe.File).FirstOrDefault(rows => rows.Count() > 1) is { } repeated)
            throw new StudioException($"{Table}: {repeated.Key} has more than one row.");
        return recipes;
    }

    /// <returns>Whether any word lacked a row.</returns>
    public static bool AddWords(string contentFolder, IEnumerable<string> words)
    {
        var known = Rows(contentFolder).Select(row => row.File).ToHashSet();
        var path = Path.Combine(contentFolder, Table);
        // Add returns false for a file that has a row or was added a moment ago, so a word given
        // twice gets one row.
        var added = words.Where(word => known.Add(WordFile(word))).Select(word => $"{WordFile(word)}\tnarrator\t{word}").ToList();
        File.WriteAllText(path, string.Join('\n', File.ReadAllLines(path).Concat(added)) + '\n');
        return added.Count > 0;
    }

    /// <summary>Every row of the script, checked for its shape.</summary>
    public static List<(string File, string Speaker, string Text)> Rows(string contentFolder) =>
        [.. File.ReadLines(Path.Combine(contentFolder, Table)).Where(row => row.Length > 0 && row != Header).Distinct().Select(ParseRow)];

    static (string File, string Speaker, string Text) ParseRow(string row) =>
        row.Split('\t') is [var file, var name, { Length: > 0 } text] && ClipPath().IsMatch(file)
            ? (file, name, text)
            : throw new StudioException($"{Table}: \"{row}\" is not a lower-case .ogg path, a speaker and a text, between tabs.");

    static Recipe Recipe((string File, string Speaker, string Text) row, Dictionary<string, Speaker> cast, VoiceLibrary voices)
    {
        var speaker = cast.GetValueOrDefault(row.Speaker)
            ?? throw new StudioException($"{Table}: {row.File} has the speaker \"{row.Speaker}\", who has no voice in {Speaker.Table}.");
        var how = SpokenLine.IsLoneWord(row.Text) ? "" : $"after \"{SpokenLine.LineCarrier}\" ";
        // The voice is looked up inside the lambda, so it is loaded only if this clip is rendered.
        return new Recipe(row.File, $"{speaker.Fingerprint} {how}{row.Text}", Samples.SpeechLevel,
            studio => Render(row.Text, speaker, voices[speaker.Voice], studio));
    }

    public static Samples Render(string text, Speaker speaker, NeuralVoice voice, Studio studio) =>
        Say(text, speaker, voice, studio).Trimmed(depth: 38, margin: 0.03);

    /// <summary>Each sentence is one call of the voice; a lone word is cut from the end of its carrier.</summary>
    public static Samples Say(string text, Speaker speaker, NeuralVoice voice, Studio studio)
    {
        var speech = new List<float>();
        foreach (var sentence in SpokenLine.Spoken(text, voice.EspeakVoice))
        {
            // The pause is stretched by the pitch because Pitched shortens it again: at length 1
            // and pitch 1.25, 0.25 seconds of silence end up as 0.2.
            if (speech.Count > 0)
                speech.AddRange(new float[(int)(SentencePause * speaker.Length * speaker.Pitch * voice.Rate)]);
            var spoken = voice.Speak(voice.Ids(sentence.Phonemes), (float)(speaker.Noise * voice.Noise),
                (float)(speaker.Length * speaker.Pitch), (float)(speaker.Noise * voice.NoiseWidth));
            // Spoken sets WordStart for the sentences of longer lines too, so the carrier is cut
            // from those as well.
            var start = LoneWordCut.StartOf(sentence, spoken);
            speech.AddRange(spoken.Samples.AsSpan(Math.Min(start, spoken.Samples.Length)));
        }

        return studio.Pitched([.. speech], voice.Rate, speaker.Pitch);
    }

    /// <summary>
    /// Folder names are limited to ASCII letters, digits, _ and -, but the file name bars only
    /// slashes and capitals A to Z, so "don't.ogg" passes.
    /// </summary>
    [GeneratedRegex(@"^([a-z0-9_-]+/)+[^/A-Z]+\.ogg$")]
    private static partial Regex ClipPath();
}
