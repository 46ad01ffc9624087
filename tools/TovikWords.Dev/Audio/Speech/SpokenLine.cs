using System.Text;
using System.Text.RegularExpressions;

namespace TovikWords.Dev.Audio.Speech;

/// <summary>One sentence for the voice: its phonemes, and for a lone word the place in them where the word begins.</summary>
/// <param name="WordStart">The index, in runes, of the word's first phoneme; null when the whole sentence is kept.</param>
public sealed record SpokenSentence(string Phonemes, int? WordStart);

/// <summary>
/// The text of a script row. Said alone, a word loses its first sound or gains a breath, so a lone word is said at the
/// end of a carrier sentence, and only the word is kept. <c>[word: phonemes]</c> gives a word's phonemes.
/// </summary>
public static partial class SpokenLine
{
    public const string Carrier = "Next word,";

    /// <summary>The text as it is written, pronunciations replaced by their words.</summary>
    public static string Written(string text) => Pronunciation().Replace(text, "$1");

    /// <summary>A single word, without marks: it is said after the carrier.</summary>
    public static bool IsLoneWord(string text) => LoneWord().IsMatch(text);

    public static List<SpokenSentence> Sentences(string text, string espeakVoice = "en")
    {
        if (IsLoneWord(text))
        {
            var carrier = Phonemizer.Sentences(Carrier, espeakVoice).Single() + " ";
            var word = Pronunciation().Match(text) is { Success: true } given
                ? given.Groups[2].Value.Trim().Normalize(NormalizationForm.FormD) + "."
                : Phonemizer.Sentences(Carrier + " " + text + ".", espeakVoice).Single() is var whole && whole.StartsWith(carrier, StringComparison.Ordinal)
                    ? whole[carrier.Length..]
                    : throw new StudioException($"\"{text}\" runs into the carrier \"{Carrier}\" (said as {whole}): give its phonemes.");
            return [new(carrier + word, carrier.EnumerateRunes().Count())];
        }

        if (!Pronunciation().IsMatch(text))
            return [.. Phonemizer.Sentences(text, espeakVoice).Select(phonemes => new SpokenSentence(phonemes, null))];

        // A line with given phonemes is said as one sentence, its pieces in turn.
        var pieces = new List<string>();
        var at = 0;
        foreach (Match given in Pronunciation().Matches(text))
        {
            pieces.AddRange(Phonemizer.Sentences(text[at..given.Index], espeakVoice));
            pieces.Add(given.Groups[2].Value.Trim().Normalize(NormalizationForm.FormD));
            at = given.Index + given.Length;
        }

        var rest = text[at..].Trim();
        if (rest.Length > 0 && rest.All(char.IsPunctuation))
            pieces[^1] += rest;
        else
            pieces.AddRange(Phonemizer.Sentences(rest, espeakVoice));
        return [new(string.Join(' ', pieces.Where(piece => piece.Length > 0)), null)];
    }

    [GeneratedRegex(@"\[([^:\]]+): *([^\]]+)\]")]
    private static partial Regex Pronunciation();

    [GeneratedRegex(@"^(\[[^:\]]+:[^\]]+\]|[\p{L}0-9'’-]+)$")]
    private static partial Regex LoneWord();
}
