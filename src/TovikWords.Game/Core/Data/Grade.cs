/*
 * Turns an XML word list into grades of words with their example sentences. Parse reads the Grade
 * elements, ParseWord builds each word, and SentencesInTurn later deals the sentences out in
 * rounds.
 */
using System.Xml.Linq;

namespace TovikWords.Game.Core.Data;

public sealed record SightWords(string SightwordName, List<string> lstOfSentences);

/// <summary>One example sentence of one word.</summary>
public sealed record Sentences(string SightWord, string Sentence);

public sealed record Grade(string GradeName, List<SightWords> lstOfSightWords)
{
    /// <summary>
    /// Later sentences stay in the word's list but are not dealt out. A word with fewer drops out
    /// early: A with one sentence and B with two give A1, B1, B2.
    /// </summary>
    const int SentencesPerWord = 3;

    /// <summary>Every word's first sentence, then every word's second, then every word's third.</summary>
    public IEnumerable<Sentences> SentencesInTurn =>
        from index in Enumerable.Range(0, SentencesPerWord)
        from word in lstOfSightWords
        where index < word.lstOfSentences.Count
        select new Sentences(word.SightwordName, word.lstOfSentences[index]);

    /// <summary>
    /// The query is lazy, so each enumeration of the result builds new grades from the document.
    /// </summary>
    public static IEnumerable<Grade> Parse(XDocument document, bool inCapitals) =>
        document.Descendants("Grade").Select(grade =>
            new Grade(NameOf(grade), [.. grade.Descendants("SightWords").Select(word => ParseWord(word, inCapitals))]));

    static SightWords ParseWord(XElement word, bool inCapitals)
    {
        List<string> sentences = [];
        foreach (var text in word.Descendants("Sentences").Select(NameOf))
        {
            if (!sentences.Contains(text))
                sentences.Add(Cased(text));
        }

        return new SightWords(Cased(NameOf(word)), sentences);

        string Cased(string text) => inCapitals ? text.ToUpperInvariant() : text;
    }

    /// <summary>
    /// A missing Name becomes empty text rather than an exception.
    /// </summary>
    static string NameOf(XElement element) => element.Attribute("Name")?.Value ?? "";
}
