namespace TovikWords.Game.Games.WordBuilding.StickyNotes;

/// <summary>One board of Sticky Notes: five words three times each, asked for one word at a time.</summary>
sealed class StickyNotesRules(IReadOnlyList<string> fiveWords, Random random)
{
    public const int Words = 5;
    public const int Copies = 3;

    readonly Queue<string> targets = new(random.Shuffled(fiveWords));

    public IReadOnlyList<string> lstOfDisaplyWords { get; } =
        random.Shuffled(fiveWords.SelectMany(word => Enumerable.Repeat(word, Copies)));

    /// <summary>The word asked for; null between a word's third note and the next word.</summary>
    public string? SightWord { get; private set; }

    public bool HasMoreWords => targets.Count > 0;

    /// <summary>Notes found of the current or last word.</summary>
    public int CurrentSightWordCount { get; private set; }

    public void CallNextWord() => (SightWord, CurrentSightWordCount) = (targets.Dequeue(), 0);

    public bool TryCollect(string word)
    {
        if (word != SightWord)
            return false;
        if (++CurrentSightWordCount == Copies)
            SightWord = null;
        return true;
    }
}
