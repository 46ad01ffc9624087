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
        foreach (var game in Games)
            GameDataManager.Instance.SetPrefsValue($"{game}CurrentIndex", 0);
        GameDataManager.Instance.SetPrefsValue($"is{grade}", IsGradeOn(grade) && Grades.Count(IsGradeOn) > 1 ? 1 : 0);
    }
}
