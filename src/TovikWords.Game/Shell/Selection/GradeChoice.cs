using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Shell.Selection;

/// <summary>Which grades feed the current child's games.</summary>
static class GradeChoice
{
    public static IReadOnlyList<string> Grades { get; } =
        ["PreK", "Kindergarten", "FirstGrade", "SecondGrade", "ThirdGrade", "Nounwords"];

    static readonly IReadOnlyList<string> Games =
        ["LearnToSpell", "MemoryCard", "StickyNotes", "FillTheBlank", "TapTheWord", "BingoMode", "SentenceMode", "PopTheBubble",
            "FlashCardsMode"];

    public static bool IsGradeOn(string grade) => GameDataManager.GetPrefsValueInt($"is{grade}") == 0;

    /// <summary>The last grade stays on. Either way every game goes back to its first word.</summary>
    public static void Toggle(string grade)
    {
        var values = new (string Name, int Value)[Games.Count + 1];
        for (var i = 0; i < Games.Count; i++)
            values[i] = ($"{Games[i]}CurrentIndex", 0);
        values[^1] = ($"is{grade}", IsGradeOn(grade) && Grades.Count(IsGradeOn) > 1 ? 1 : 0);
        GameDataManager.Instance.SetPrefsValues(values);
    }
}
