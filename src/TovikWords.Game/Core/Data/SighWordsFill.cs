using System.Text;
using System.Xml;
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
    Task<Tables?>? reading;

    /// <summary>As <see cref="GetSightWordsFromClass"/> last left it.</summary>
    public static List<string> lstOfSightWords => Instance.words;

    /// <summary>As <see cref="GetSentencesFromClass"/> last left it.</summary>
    public static List<Sentences> lstOfSentences => Instance.sentences;

    public static List<WrongWordList> lstOfWrongWord => Instance.wrongWords;

    public static SentencesDetail _SentenceDetail => Instance.timings;

    public List<Grade> lstOfGrades { get; } = [];

    // The grade screen keeps one on, so a child with none has a garbled file, and must still have words to play with.
    IEnumerable<Grade> GradesInPlay => lstOfGrades.Exists(IsOn) ? lstOfGrades.Where(IsOn) : lstOfGrades;

    /// <summary>Reads the tables now, off the frame's thread, and fills the lists from them after the delay.</summary>
    public void LoadXMLDataAfterDelay(float delay)
    {
        var (folder, inCapitals, withTimings) = (Stage.Options.ContentFolder, ConstantData.IsLearnInUpperCase, !hasTimings);
        reading = Task.Run(() => Tables.Read(folder, inCapitals, withTimings));
        After(delay, FillData);
    }

    public void FillData()
    {
        // Reading and parsing the tables takes some milliseconds, too long for a frame: they are read ahead where they can be,
        // and are mostly ready long before the delay is up.
        var read = reading?.Result;
        reading = null;
        if (read is not null && read.InCapitals == ConstantData.IsLearnInUpperCase && (hasTimings || read.Timings is not null))
        {
            grades ??= read.Grades;
            Refill(lstOfGrades, read.GradeList);
            if (!hasTimings)
            {
                (hasTimings, timings) = (true, read.Timings!.Value.Parsed);
                XMLParser.Current.SaveSoon(read.Timings.Value.Written, SentencesDetail.Name + ".xml");
            }

            Refill(wrongWords, read.WrongWords);
            return;
        }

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

    // The tables as read from the content, or null where a file is missing or damaged, which the frame then reads again and
    // reports.
    sealed record Tables(
        bool InCapitals, XDocument Grades, List<Grade> GradeList, (SentencesDetail Parsed, byte[] Written)? Timings,
        List<WrongWordList> WrongWords)
    {
        public static Tables? Read(string contentFolder, bool inCapitals, bool withTimings)
        {
            try
            {
                var grades = Document("Grades");
                var timings = withTimings ? Document(SentencesDetail.Name) : null;
                var wrongWords = File.ReadAllText(Path.Combine(contentFolder, "DataFiles", "WrongWords.csv"));
                return new Tables(
                    inCapitals,
                    grades,
                    [.. Grade.Parse(grades, inCapitals)],
                    timings is null ? null : (SentencesDetail.Parse(timings), Encoding.UTF8.GetBytes(XMLParser.Serialise(timings))),
                    [.. WrongWordList.Parse(wrongWords, inCapitals)]);
            }
            catch (Exception exception) when (exception is XmlException || AtomicFile.IsDiskFailure(exception))
            {
                return null;
            }

            XDocument Document(string name) =>
                XMLParser.Parse(File.ReadAllText(Path.Combine(contentFolder, "DataFiles", name + ".xml")));
        }
    }

    static void Refill<T>(List<T> list, IEnumerable<T> items)
    {
        list.Clear();
        list.AddRange(items);
    }
}
