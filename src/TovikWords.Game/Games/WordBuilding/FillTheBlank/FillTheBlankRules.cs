namespace TovikWords.Game.Games.WordBuilding.FillTheBlank;

static class FillTheBlankRules
{
    public const int WordsOnABoard = 6;

    public static List<string> Playable(IEnumerable<string> words) =>
        [.. words.Where(word => word is not ("Christmas" or "SantaClaus"))];

    /// <summary>
    /// For each word, the positions of its one or two missing letters. Of two words that differ in one letter only, the later
    /// does not start with a blank if the earlier does, unless it has no other letter.
    /// </summary>
    public static List<int[]> Blanks(IReadOnlyList<string> words, bool isTutorial, Random random)
    {
        var blanks = new List<int[]>();
        foreach (var word in words)
        {
            var letters = Enumerable.Range(0, word.Length).Where(i => char.IsLetter(word[i]));
            var candidates = isTutorial ? [.. letters] : random.Shuffled(letters);
            var count = word.Length < 4 || isTutorial ? 1 : random.Next(1, 3);
            if (candidates.Count > 1 && blanks.Where((earlier, i) => earlier.Contains(0) && AreNear(words[i], word)).Any())
                candidates.Remove(0);
            blanks.Add([.. candidates.Take(count).Order()]);
        }

        return blanks;
    }

    static bool AreNear(string one, string other) =>
        one.Length == other.Length && one.Zip(other).Count(pair => pair.First != pair.Second) == 1;
}

/// <summary>Notices the second wrong drop in a row on blanks that want the same letter.</summary>
sealed class MissCounter
{
    string TwoTimeWrongMatchletter = "";
    int CounterForWrongMatch;

    /// <summary>True when the child should be shown this blank's letter.</summary>
    public bool Miss(string wanted)
    {
        var isRun = TwoTimeWrongMatchletter == wanted || TwoTimeWrongMatchletter == "";
        var needsHint = isRun && CounterForWrongMatch > 0;
        (TwoTimeWrongMatchletter, CounterForWrongMatch) = (wanted, isRun && !needsHint ? 1 : 0);
        return needsHint;
    }

    public void Reset() => (TwoTimeWrongMatchletter, CounterForWrongMatch) = ("", 0);
}
