/*
 * Collects the words and sentences to be spoken from the grades file, with the fixed tutorial
 * sentences placed first. SpokenWords then reduces both to one list of single words.
 */
using System.Xml.Linq;

namespace TovikWords.Dev.Audio;

/// <summary>The list words and the sentences that the games read aloud.</summary>
public sealed record ReadingMatter(List<string> Words, List<(string Word, string Text)> Sentences)
{
    static readonly (string, string)[] TutorialSentences =
    [
        ("a", "This is a book."),
        ("all", "We all laughed."),
        ("after", "Please repeat after me."),
        ("always", "He is always reading."),
        ("about", "I am worried about it."),
        ("apple", "Tom peeled the apple."),
    ];

    /// <summary>
    /// Lower case comes before Distinct, so "Tom" and "tom" count once. Ordinal order does not vary
    /// with the machine's culture.
    /// </summary>
    public IEnumerable<string> SpokenWords => Words
        .Concat(Sentences.SelectMany(sentence => sentence.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
        .Select(word => Bare(word).ToLowerInvariant()).Distinct().Order(StringComparer.Ordinal);

    /// <summary>
    /// Trim works on the ends alone, so the apostrophe in "don't" stays.
    /// </summary>
    public static string Bare(string word) => word.Trim('.', ',', '?', '!', '"');

    public static ReadingMatter Load(string contentFolder)
    {
        var path = Path.Combine(contentFolder, "DataFiles/Grades.xml");
        if (!File.Exists(path))
            throw new StudioException("DataFiles/Grades.xml is missing.");
        var words = XDocument.Load(path).Descendants("SightWords").ToList();
        // A sentence is paired with the word element that encloses it; a missing Name becomes an
        // empty string.
        var sentences = words.SelectMany(word => word.Descendants("Sentences").Select(sentence => (Name(word), Name(sentence))));
        return new ReadingMatter([.. words.Select(Name)], [.. TutorialSentences, .. sentences]);

        static string Name(XElement element) => element.Attribute("Name")?.Value ?? "";
    }
}
