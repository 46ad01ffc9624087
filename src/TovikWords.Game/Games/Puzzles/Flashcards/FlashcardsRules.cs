namespace TovikWords.Game.Games.Puzzles.Flashcards;

public enum CardReward
{
    None,
    Praise,
    Dance,
}

/// <summary>
/// The deck: the child's words in play order and the place of the front card. In random order the deck is shuffled
/// again each time it comes round, and the place is never kept.
/// </summary>
public sealed class FlashcardsRules(IReadOnlyList<string> words, int storedIndex, bool isRandom, Random random)
{
    List<string> deck = isRandom ? Shuffle(words, random) : [.. words];

    public IReadOnlyList<string> Deck => deck;

    public bool IsEmpty => deck.Count == 0;

    public bool IsRandom => isRandom;

    public int CurrentIndex { get; private set; } = isRandom || storedIndex < 0 || storedIndex >= words.Count ? 0 : storedIndex;

    public string CurrentWord => WordAt(CurrentIndex);

    /// <summary>The word on the card behind the front one.</summary>
    public string FollowingWord => IsEmpty ? "" : WordAt((CurrentIndex + 1) % deck.Count);

    public string PreviousWord => IsEmpty ? "" : WordAt((CurrentIndex + deck.Count - 1) % deck.Count);

    public bool HasPrevious => CurrentIndex != 0;

    /// <summary>Words of six letters or fewer are shown large.</summary>
    public static float FontSize(string word) => word.Trim().Length < 7 ? 110 : 73;

    /// <summary>Every word newly shown counts: praise at 4, 11, 18 and so on, and a dance at every seventh.</summary>
    public static CardReward RewardFor(int count) => (count % 7) switch
    {
        4 => CardReward.Praise,
        0 when count > 0 => CardReward.Dance,
        _ => CardReward.None,
    };

    /// <summary>Each place in turn changes with one drawn from itself to the end.</summary>
    public static List<string> Shuffle(IReadOnlyList<string> words, Random random)
    {
        var list = words.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            var j = random.Next(i, list.Count);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }

    public string WordAt(int index) => index >= 0 && index < deck.Count ? deck[index].Trim() : "";

    /// <summary>
    /// Moves to the next card and answers its word. Past the last card the deck starts again, freshly shuffled when the
    /// order is random, so the word that the turn reveals is the new deck's first.
    /// </summary>
    public string MoveToNext()
    {
        if (IsEmpty)
            return "";
        if (CurrentIndex < deck.Count - 1)
            CurrentIndex++;
        else
        {
            CurrentIndex = 0;
            if (isRandom)
                deck = Shuffle(deck, random);
        }

        return CurrentWord;
    }

    public string MoveToPrevious()
    {
        if (HasPrevious)
            CurrentIndex--;
        return CurrentWord;
    }
}
