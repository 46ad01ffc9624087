using System.Xml.Linq;
using NVorbis;

namespace TovikWords.Dev.Audio;

/// <summary>Works out from the clips' lengths when each word of each sentence is spoken.</summary>
public static class SentenceTimings
{
    public const string File = "DataFiles/DelaySoundList.xml";
    const double LeadIn = 0.1, Gap = 0.15, GapAfterComma = 0.35;

    public static string Compose(ReadingMatter reading, string contentFolder)
    {
        var lengths = reading.SpokenWords.ToDictionary(word => word, Measure, StringComparer.OrdinalIgnoreCase);
        var entries = reading.Sentences.Select((sentence, index) =>
        {
            var words = sentence.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return new XElement("Sentense",
                new XAttribute("ID", index + 1),
                new XAttribute("SightWordName", sentence.Word),
                new XAttribute("FullSentences", sentence.Text),
                new XAttribute("WordSentences", string.Join(' ', words.Select(ReadingMatter.Bare))),
                new XAttribute("Delay", string.Join(',', Delays(words, word => lengths[word]).Select(delay => $"{delay:0.00}"))),
                new XAttribute("Pitch", string.Join(',', words.Select(_ => 1))));
        });
        var list = new XElement("Resources", new XComment(" Made by ./dev voice. "),
            new XElement("lstOfSentencesArray", entries));
        return list.ToString().ReplaceLineEndings("\n") + '\n';

        double Measure(string word)
        {
            using var reader = new VorbisReader(Path.Combine(contentFolder, VoiceScript.WordFile(word)));
            return reader.TotalTime.TotalSeconds;
        }
    }

    /// <summary>
    /// Before every word but the first, a game waits its delay plus that word's own length. What has to pass is the
    /// previous word's length and a gap, so a long word after a short one gets a negative delay.
    /// </summary>
    public static IEnumerable<double> Delays(string[] words, Func<string, double> lengthOf) => words
        .Zip(words.Skip(1), (previous, word) =>
            lengthOf(ReadingMatter.Bare(previous)) + (previous.EndsWith(',') ? GapAfterComma : Gap)
            - lengthOf(ReadingMatter.Bare(word)))
        .Prepend(LeadIn);
}
