using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Games.Frame;

/// <summary>What a game's first-play board shows for a grade.</summary>
public sealed record Tutorial(string GradeSetting, string Sentence, params IReadOnlyList<string> Words)
{
    static readonly IReadOnlyList<Tutorial> ByGrade =
    [
        new("isPreK", "This is a book.", "a", "and", "away", "big", "blue", "can"),
        new("isKindergarten", "We all laughed.", "all", "am", "are", "at", "be", "black"),
        new("isFirstGrade", "Please repeat after me.", "after", "again", "an", "any", "as", "ask"),
        new("isSecondGrade", "He is always reading.", "always", "around", "because", "been", "before", "best"),
        new("isThirdGrade", "I am worried about it.", "about", "better", "bring", "carry", "clean", "cut"),
        new("isNounwords", "Tom peeled the apple.", "apple", "baby", "back", "ball", "bear", "bed"),
    ];

    /// <summary>That of the first grade that is switched on, or of the very first when none is.</summary>
    public static Tutorial ForChild =>
        ByGrade.FirstOrDefault(tutorial => GameDataManager.GetPrefsValueInt(tutorial.GradeSetting) == 0) ?? ByGrade[0];

    public string Word => Words[0];
}
