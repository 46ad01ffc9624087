/*
 * Turns the timing document into one record per sentence entry, in document order; a document
 * without the expected elements gives an empty list.
 */
using System.Xml.Linq;

namespace TovikWords.Game.Core.Data;

/// <summary>The timing and pitch of each spoken word of one sentence, as the file has them.</summary>
public sealed record SentencesArray(
    string ID, string SightWordName, string FullSentences, string WordSentences, string Delay, string Pitch);

public sealed record SentencesDetail(List<SentencesArray> lstOfSentencesArray)
{
    /// <summary>
    /// Serves as the content resource's name and, with ".xml" added, as the stored copy's, so a
    /// child may not take it.
    /// </summary>
    public const string Name = "DelaySoundList";

    public static SentencesDetail Parse(XDocument document) =>
        new([.. document.Elements("Resources").Elements("lstOfSentencesArray").Elements("Sentense").Select(ParseEntry)]);

    static SentencesArray ParseEntry(XElement entry)
    {
        return new(Read("ID"), Read("SightWordName"), Read("FullSentences"), Read("WordSentences"), Read("Delay"), Read("Pitch"));

        // A missing attribute reads as empty text, so no record holds a null.
        string Read(string attribute) => entry.Attribute(attribute)?.Value ?? "";
    }
}
