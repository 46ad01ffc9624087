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

    /// <summary>The carrier in front of each sentence of a longer line, the same as a lone word's.</summary>
    public const string LineCarrier = Carrier;

    /// <summary>The text as it is written, pronunciations replaced by their words.</summary>
    public static string Written(string text) => Pronunciation().Replace(text, "$1");

    /// <summary>A single word, without marks: it is said after the carrier.</summary>
    public static bool IsLoneWord(string text) => LoneWord().IsMatch(text);

    /// <summary>
    /// What the voice is given for a row: a lone word after its carrier, and each sentence of a longer line after the
    /// carrier too, since a sentence said cold loses its first sound when that is a stop or a breath, as a lone word does.
    /// </summary>
    public static List<SpokenSentence> Spoken(string text, string espeakVoice = "en") =>
        [.. Sentences(text, espeakVoice).Select(sentence => sentence.WordStart is null ? AfterCarrier(sentence, espeakVoice) : sentence)];

    static SpokenSentence AfterCarrier(SpokenSentence sentence, string espeakVoice)
    {
        var carrier = Phonemizer.Sentences(LineCarrier, espeakVoice).Single() + " ";
        return new(carrier + sentence.Phonemes, carrier.EnumerateRunes().Count());
    }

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

        // A line with given phonemes: the library says the stretches between them, and the line breaks into sentences
        // at the same marks as any other.
        var sentences = new List<string>();
        var sentence = new StringBuilder();
        var at = 0;
        foreach (Match given in Pronunciation().Matches(text))
        {
            Say(text[at..given.Index]);
            if (sentence.Length > 0 && sentence[^1] != ' ')
                sentence.Append(' ');
            sentence.Append(given.Groups[2].Value.Trim().Normalize(NormalizationForm.FormD));
            at = given.Index + given.Length;
        }

        Say(text[at..]);
        if (sentence.ToString().Trim() is { Length: > 0 } last)
            sentences.Add(last);
        return [.. sentences.Select(phonemes => new SpokenSentence(phonemes, null))];

        void Say(string stretch)
        {
            // The marks straight after given phonemes close them: said alone, the library would read a mark out as a word.
            var rest = stretch.TrimStart();
            while (rest.Length > 0 && Marks.Contains(rest[0]))
            {
                var mark = rest[0];
                rest = rest[1..].TrimStart();
                if (sentence.Length == 0)
                {
                    // A mark after a sentence has ended, as in "...", is still that sentence's.
                    if (sentences.Count > 0)
                        sentences[^1] += mark;
                    continue;
                }

                sentence.Append(mark);
                if (SentenceMarks.Contains(mark))
                    EndSentence();
                else
                    sentence.Append(' ');
            }

            foreach (var phonemes in rest.Length > 0 ? Phonemizer.Sentences(rest, espeakVoice) : [])
            {
                if (sentence.Length > 0 && sentence[^1] != ' ')
                    sentence.Append(' ');
                sentence.Append(phonemes);
                if (SentenceMarks.Contains(phonemes[^1]))
                    EndSentence();
            }
        }

        void EndSentence()
        {
            sentences.Add(sentence.ToString().Trim());
            sentence.Clear();
        }
    }

    const string SentenceMarks = ".!?", Marks = ".!?,:;";

    [GeneratedRegex(@"\[([^:\]]+): *([^\]]+)\]")]
    private static partial Regex Pronunciation();

    [GeneratedRegex(@"^(\[[^:\]]+:[^\]]+\]|[\p{L}0-9'’-]+)$")]
    private static partial Regex LoneWord();
}
