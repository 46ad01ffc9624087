namespace TovikWords.Game.Games.Arcade.Jumping;

/// <summary>The words of the ice blocks, and the sentences of the word logs.</summary>
static class JumpingRules
{
    public const int Blocks = 3;

    /// <summary>What the blocks ask when the child has no words at all.</summary>
    public static readonly string[] Fallback = ["the", "cat", "sat"];

    /// <summary>A wrong word for each right one: a look-alike, else another of the child's words, else a letter swap.</summary>
    /// <param name="lookAlikes">The confusable words listed for a lower-case word, or null.</param>
    public static string[] WrongWords(IReadOnlyList<string> rights, IReadOnlyList<string> childsWords,
        Func<string, IReadOnlyList<string>?> lookAlikes, Random random)
    {
        var taken = rights.Select(word => word.ToLowerInvariant()).ToHashSet();
        return [.. rights.Select(right =>
        {
            var likes = (lookAlikes(right.ToLowerInvariant()) ?? []).Where(word => !taken.Contains(word.ToLowerInvariant())).ToList();
            if (likes.Count > 0)
                return random.Pick(likes);
            var others = childsWords.Where(word => !taken.Contains(word.ToLowerInvariant())).ToList();
            return others.Count > 0 ? random.Pick(others) : SwapFirstLetters(right);
        })];
    }

    /// <summary>"cat" gives "act"; a word too short to swap gives "word".</summary>
    public static string SwapFirstLetters(string word) => word.Length < 2 ? "word" : $"{word[1]}{word[0]}{word[2..]}";

    /// <summary>Three words from a place in the list, wrapping at its end; a list of fewer repeats from its start.</summary>
    public static string[] Triple(IReadOnlyList<string> words, int from)
    {
        var start = words.Count < Blocks ? 0 : from;
        return [.. Enumerable.Range(start, Blocks).Select(i => words[i % words.Count])];
    }

    public static int After(IReadOnlyList<string> words, int from) => words.Count < Blocks ? from : (from + Blocks) % words.Count;

    /// <summary>The words of a sentence, split at each blank.</summary>
    public static string[] WordsOf(string sentence) => sentence.Length == 0 ? [] : sentence.Split(' ');

    /// <summary>A word of a sentence as its clip is named: without the marks that end the sentence.</summary>
    public static string Spoken(string word) => word.Trim('.', '?', '!', ',');

    /// <summary>The first word of the sentence whose log is still to be placed, or -1 once all are.</summary>
    public static int FirstUnplaced(IReadOnlyList<bool> placed)
    {
        for (var i = 0; i < placed.Count; i++)
        {
            if (!placed[i])
                return i;
        }

        return -1;
    }
}

/// <summary>The sentence ids of one length, dealt in a shuffled order, from a random place, and shuffled again when used up.</summary>
sealed class SentencePool
{
    readonly int[] ids;
    int position;

    public SentencePool(int first, int last, Random random)
    {
        ids = [.. Enumerable.Range(first, last - first + 1)];
        Reshuffle(random);
    }

    public int Count => ids.Length;

    public int Next(Random random)
    {
        if (position >= ids.Length)
            Reshuffle(random);
        return ids[position++];
    }

    void Reshuffle(Random random)
    {
        random.Shuffle(ids);
        position = random.Next(ids.Length);
    }
}

/// <summary>
/// Three or four words at random, kept in balance: after three more draws of one length than of the other, the next
/// sentence has the other length.
/// </summary>
sealed class LengthBalance
{
    public int SameLastCount { get; private set; }

    public int Draw(Random random)
    {
        var count = random.Next(2) == 0 ? 3 : 4;
        SameLastCount += count == 3 ? 1 : -1;
        if (Math.Abs(SameLastCount) < 3)
            return count;
        count = SameLastCount > 0 ? 4 : 3;
        SameLastCount = 0;
        return count;
    }
}
