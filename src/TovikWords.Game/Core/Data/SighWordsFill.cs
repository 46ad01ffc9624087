using System.Xml.Linq;

namespace TovikWords.Game.Core.Data;

/// <summary>The words and sentences of the current child's grades. All games share the lists, which refill in place.</summary>
public sealed class SighWordsFill : Singleton<SighWordsFill>
{
    readonly List<string> words = [];
    readonly List<Sentences> sentences = [];
    readonly List<WrongWordList> wrongWords = [];
    SentencesDetail timings = new([]);
    XDocument? grades;
    bool hasTimings;

    /// <summary>As <see cref="GetSightWordsFromClass"/> last left it.</summary>
    public static List<string> lstOfSightWords => Instance.words;

    /// <summary>As <see cref="GetSentencesFromClass"/> last left it.</summary>
    public static List<Sentences> lstOfSentences => Instance.sentences;

    public static List<WrongWordList> lstOfWrongWord => Instance.wrongWords;

    public static SentencesDetail _SentenceDetail => Instance.timings;

    public List<Grade> lstOfGrades { get; } = [];

    // The grade screen keeps one on, so a child with none has a garbled file, and must still have words to play with.
    IEnumerable<Grade> GradesInPlay => lstOfGrades.Exists(IsOn) ? lstOfGrades.Where(IsOn) : lstOfGrades;

    public void LoadXMLDataAfterDelay(float delay) => After(delay, FillData);

    public void FillData()
    {
        grades ??= Resource("Grades");
        Refill(lstOfGrades, grades is null ? [] : Grade.Parse(grades, ConstantData.IsLearnInUpperCase));
        if (!hasTimings && Resource(SentencesDetail.Name) is { } timingList)
        {
            hasTimings = true;
            timings = SentencesDetail.Parse(timingList);
            XMLParser.Current.SaveSoon(timingList, SentencesDetail.Name + ".xml");
        }

        Refill(wrongWords, WrongWordList.Parse(WrongWordTable(), ConstantData.IsLearnInUpperCase));
    }

    public void GetSightWordsFromClass() => Refill(words, WordsOf(GradesInPlay));

    public void GetSentencesFromClass()
    {
        Stage.Log($"GetSentencesFromClass|{lstOfGrades.Count}");
        Refill(sentences, GradesInPlay.SelectMany(grade => grade.SentencesInTurn));
    }

    /// <summary>Whether or not the grade is switched on.</summary>
    public List<string> GetListOfSightWordOfThisGrade(string GradeName) =>
        [.. WordsOf(lstOfGrades.Where(grade => grade.GradeName == GradeName).Take(1))];

    /// <summary>A copy, or null when the table lacks the word. Ask in lower case.</summary>
    public List<string>? GetWrongWordList(string SightWord) =>
        wrongWords.Find(row => row.SightWord.ToLowerInvariant() == SightWord)?.WrongWords.ToList();

    static bool IsOn(Grade grade) => GameDataManager.GetPrefsValueInt("is" + grade.GradeName) == 0;

    static IEnumerable<string> WordsOf(IEnumerable<Grade> grades) =>
        grades.SelectMany(grade => grade.lstOfSightWords).Select(word => word.SightwordName).Distinct();

    static XDocument? Resource(string name) =>
        XMLParser.Current.ParseXML($"DataFiles/{name}", XMLParser.FileLocation.ApplicationResource);

    static string WrongWordTable()
    {
        try
        {
            return File.ReadAllText(Path.Combine(Stage.Options.ContentFolder, "DataFiles", "WrongWords.csv"));
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            Stage.Log($"The wrong words cannot be read: {exception.Message}");
            return "";
        }
    }

    static void Refill<T>(List<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
    }
}
