namespace TovikWords.Game.Games.Frame;

/// <summary>A sentence as a board shows it: its words, with the closing mark as a word of its own.</summary>
public sealed class SentenceText(string sentence, string sightWord)
{
    public string Sentence => sentence;

    public string SightWord => sightWord;

    public IReadOnlyList<string> Words { get; } =
        (sentence.Contains('.') ? sentence.Replace(".", " .") : sentence.Replace("?", " ?"))
        .Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public int TotalWordLength => Words.Sum(word => word.Length);

    public static bool AreSame(string one, string other) =>
        one.Replace(",", "").Equals(other.Replace(",", ""), StringComparison.OrdinalIgnoreCase);

    public bool IsSightWord(string word) => word.Equals(sightWord, StringComparison.OrdinalIgnoreCase);
}
