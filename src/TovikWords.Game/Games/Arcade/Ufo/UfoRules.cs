namespace TovikWords.Game.Games.Arcade.Ufo;

/// <summary>
/// The words of the saucer game: a pool of short words, drawn without repeats, each shown beside two of its own scrambles.
/// </summary>
static class UfoRules
{
    public const int WordsPerLevel = 10;
    const int AlternativeAttempts = 10;

    // Scrambles that must never reach a child's screen. A scramble that spells one of these is drawn again.
    static readonly HashSet<string> Unfit = new(StringComparer.OrdinalIgnoreCase)
    {
        "anus", "arse", "balls", "bitch", "boob", "boobs", "butt", "cock", "crap", "cunt", "damn", "dick", "dildo", "dumb",
        "fart", "fuck", "hell", "homo", "jerk", "kill", "knob", "nazi", "penis", "piss", "poop", "porn", "prick", "pube",
        "rape", "sexy", "shit", "slag", "slut", "spunk", "tits", "turd", "twat", "vomit", "whore", "wank",
    };

    /// <summary>
    /// The words of four or five letters, in list order; a word whose letters cannot make two other fit words is left out,
    /// and when no word fits that way the others of three letters or more are taken instead.
    /// </summary>
    public static List<string> Pool(IReadOnlyList<string> words)
    {
        var scramblable = words.Distinct().Where(word => FitScrambles(word).Count >= 2).ToList();
        var short4or5 = scramblable.Where(word => word.Length is 4 or 5).ToList();
        return short4or5.Count > 0 ? short4or5 : scramblable;
    }

    public static bool IsFit(string word) => !Unfit.Contains(word);

    /// <summary>A word not asked since the pool was last emptied; when all have been, the pool starts over.</summary>
    public static string? GetUnusedWord(IReadOnlyList<string> allWords, List<string> usedWords, Random random)
    {
        if (allWords.Count == 0)
            return null;
        var unused = allWords.Where(word => !usedWords.Contains(word)).ToList();
        if (unused.Count == 0)
        {
            usedWords.Clear();
            unused = [.. allWords];
        }

        return unused[random.Next(unused.Count)];
    }

    /// <summary>The word with its letters moved about in one of four ways; it may come out unchanged.</summary>
    public static string GenerateSimpleWrongWord(string word, Random random)
    {
        var letters = word.ToCharArray();
        var n = letters.Length;
        if (n < 2)
            return word;
        switch (random.Next(4))
        {
            case 0:
                var a = random.Next(n - 1);
                (letters[a], letters[a + 1]) = (letters[a + 1], letters[a]);
                break;
            case 1:
                var first = random.Next(n);
                var second = random.Next(n - 1);
                second += second >= first ? 1 : 0;
                (letters[first], letters[second]) = (letters[second], letters[first]);
                break;
            case 2:
                for (var i = 0; i < n; i++)
                {
                    var j = random.Next(i, n);
                    (letters[i], letters[j]) = (letters[j], letters[i]);
                }

                break;
            default:
                Array.Reverse(letters);
                break;
        }

        return CasedLike(word, new string(letters));
    }

    /// <summary>
    /// A name keeps its capital at the front of each scramble, as "Santa" gives "Atnsa", so that no capital inside a
    /// scramble gives the right cookie away.
    /// </summary>
    static string CasedLike(string word, string scramble) =>
        word.Length > 1 && char.IsUpper(word[0]) && !word.Skip(1).Any(char.IsUpper)
            ? char.ToUpperInvariant(scramble[0]) + scramble[1..].ToLowerInvariant()
            : scramble;

    /// <summary>Up to two different fit scrambles, in a few attempts; fewer may come out.</summary>
    public static List<string> GenerateWrongAlternatives(string correct, Random random)
    {
        var kept = new List<string>();
        for (var attempt = 0; attempt < AlternativeAttempts && kept.Count < 2; attempt++)
        {
            var scramble = GenerateSimpleWrongWord(correct, random);
            if (scramble != correct && IsFit(scramble) && !kept.Contains(scramble))
                kept.Add(scramble);
        }

        return kept;
    }

    /// <summary>
    /// The right word and two scrambles, in a random order. Scrambling goes on until there are three different words,
    /// which a word of the pool always allows.
    /// </summary>
    public static List<string> CookieWords(string correct, IReadOnlyList<string> alternatives, Random random)
    {
        List<string> words = [correct, .. alternatives.Take(2)];
        while (words.Count < 3)
        {
            var scramble = GenerateSimpleWrongWord(correct, random);
            if (IsFit(scramble) && !words.Contains(scramble))
                words.Add(scramble);
        }

        for (var i = 2; i >= 1; i--)
        {
            var j = random.Next(i + 1);
            (words[i], words[j]) = (words[j], words[i]);
        }

        return words;
    }

    /// <summary>Every fit arrangement of the word's letters other than the word itself.</summary>
    public static HashSet<string> FitScrambles(string word)
    {
        var found = new HashSet<string>();
        if (word.Length is < 2 or > 6)
            return found;
        Arrange(word.ToCharArray(), 0);
        found.Remove(word);
        found.RemoveWhere(scramble => !IsFit(scramble));
        return found;

        void Arrange(char[] letters, int from)
        {
            if (from == letters.Length)
            {
                found.Add(CasedLike(word, new string(letters)));
                return;
            }

            for (var i = from; i < letters.Length; i++)
            {
                (letters[from], letters[i]) = (letters[i], letters[from]);
                Arrange(letters, from + 1);
                (letters[from], letters[i]) = (letters[i], letters[from]);
            }
        }
    }
}
