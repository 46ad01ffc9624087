/*
 * Checks the grade list of a content folder and returns one message for each broken rule, so an
 * empty result means that the data fits. Problems gives up with a single message if the list
 * cannot be read or its grades are not the planned ones in order, because the later checks pair
 * each grade with its plan by position. Otherwise it joins the findings for words and sentences,
 * the repeats across the whole list, and those of WrongWordRules, which gets the same words in
 * lower case.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace TovikWords.Dev.Checks;

/// <summary>The grades, their sentences and the wrong-word table are what the games need. See docs/words.md.</summary>
public static partial class WordRules
{
    const string GradeList = "DataFiles/Grades.xml";
    const int SentencesPerWord = 3;
    const int FewestWords = 3;

    // Blanks not counted. Past this the sentence boards drop to their smallest type.
    const int MostCharacters = 31;

    /// <summary>
    /// Each plan holds the exact word count, the most words in a sentence and the words that must
    /// come first. The order is that of the list, and also the order in which words count as
    /// taught.
    /// </summary>
    static readonly GradePlan[] Plans =
    [
        new("PreK", 40, 5, ["a", "and", "away", "big", "blue", "can"]),
        new("Kindergarten", 52, 7, ["all", "am", "are", "at", "be", "black"]),
        new("FirstGrade", 41, 7, ["after", "again", "an", "any", "as", "ask"]),
        new("SecondGrade", 46, 7, ["always", "around", "because", "been", "before", "best"]),
        new("ThirdGrade", 41, 7, ["about", "better", "bring", "carry", "clean", "cut"]),
        new("Nounwords", 95, 7, ["apple", "baby", "back", "ball", "bear", "bed"]),
    ];

    public static IEnumerable<string> Problems(string contentFolder)
    {
        List<XElement> grades;
        try
        {
            grades = [.. XDocument.Load(Path.Combine(contentFolder, GradeList)).Descendants("Grade")];
        }
        catch (Exception exception) when (exception is IOException or XmlException)
        {
            return [$"{GradeList} cannot be read: {exception.Message}"];
        }

        var names = Plans.Select(plan => plan.Name);
        if (!grades.Select(Name).SequenceEqual(names))
            return [$"{GradeList} must hold the grades {string.Join(", ", names)}, in that order."];

        List<string> words = [.. grades.Descendants("SightWords").Select(Key)];
        // Keys are in lower case, so "Can" in one grade and "can" in another count as a repeat.
        var repeats = words.Concat(grades.Descendants("Sentences").Select(Key)).CountBy(text => text)
            .Where(text => text.Value > 1).Select(text => $"\"{text.Key}\" is listed more than once.");
        return
        [
            .. GradeProblems(grades).Concat(repeats).Select(problem => $"{GradeList}: {problem}"),
            .. WrongWordRules.Problems(contentFolder, words),
        ];
    }

    static IEnumerable<string> GradeProblems(List<XElement> grades)
    {
        // Grows from grade to grade, so a sentence may lean on the words of its own grade and of
        // those before it. A grade's words all go in before its sentences are checked, so their
        // order within the grade does not matter.
        HashSet<string> taught = [];
        foreach (var (grade, plan) in grades.Zip(Plans))
        {
            List<XElement> words = [.. grade.Descendants("SightWords")];
            if (words.Count != plan.WordCount)
                yield return $"{plan.Name} has {words.Count} words instead of {plan.WordCount}.";
            if (!words.Select(Name).Take(plan.Tutorial.Length).SequenceEqual(plan.Tutorial))
                yield return $"{plan.Name} must start with its tutorial words: {string.Join(", ", plan.Tutorial)}.";

            taught.UnionWith(words.Select(Key));
            foreach (var problem in words.SelectMany(word => WordProblems(word, plan, taught)))
                yield return problem;
        }
    }

    static IEnumerable<string> WordProblems(XElement word, GradePlan plan, HashSet<string> taught)
    {
        if (!ListWord().IsMatch(Name(word)))
            yield return $"\"{Name(word)}\" is not a single word of up to nine letters.";

        List<string> sentences = [.. word.Descendants("Sentences").Select(Name)];
        if (sentences.Count != SentencesPerWord)
            yield return $"\"{Name(word)}\" has {sentences.Count} sentences instead of {SentencesPerWord}.";

        foreach (var sentence in sentences)
        {
            var tiles = sentence.TrimEnd('.', '?').ToLowerInvariant().Split(' ');
            if (!PlainSentence().IsMatch(sentence))
                yield return $"\"{sentence}\" must start with a capital, end in . or ? and have no other punctuation.";
            if (tiles.Count(tile => tile == Key(word)) != 1)
                yield return $"\"{sentence}\" must hold \"{Name(word)}\" exactly once.";
            if (tiles.Length < FewestWords || tiles.Length > plan.MostWords)
                yield return $"\"{sentence}\" must have {FewestWords} to {plan.MostWords} words.";
            if (sentence.Count(character => character != ' ') > MostCharacters)
                yield return $"\"{sentence}\" is too long for the boards: over {MostCharacters} characters.";
            // Doubling avoids the rounding of a whole-number division: of five tiles, two taught
            // give 4 < 5 and fail, three pass. Exactly half is enough.
            if (tiles.Count(taught.Contains) * 2 < tiles.Length)
                yield return $"\"{sentence}\" takes fewer than half its words from {plan.Name} or below.";
        }
    }

    /// <summary>
    /// A missing attribute becomes an empty name, which the patterns then report, rather than an
    /// exception.
    /// </summary>
    static string Name(XElement element) => element.Attribute("Name")?.Value ?? "";

    static string Key(XElement element) => Name(element).ToLowerInvariant();

    /// <summary>
    /// The first letter and up to eight more make nine, with apostrophes counted. Unlike $, \z does
    /// not let a line feed follow.
    /// </summary>
    [GeneratedRegex(@"^[A-Za-z][a-z']{0,8}\z")]
    private static partial Regex ListWord();

    [GeneratedRegex(@"^[A-Z][a-z']*( [A-Za-z][a-z']*)*[.?]\z")]
    private static partial Regex PlainSentence();

    sealed record GradePlan(string Name, int WordCount, int MostWords, string[] Tutorial);
}
