namespace TovikWords.Game.Games.Arcade.Memory;

/// <summary>Six face-down cards holding three words twice each, by position.</summary>
sealed class MemoryRules(IReadOnlyList<string> threeWords, Random random)
{
    public const int Pairs = 3;

    readonly HashSet<int> found = [];

    public IReadOnlyList<string> lstOfDisaplyWords { get; } = random.Shuffled([.. threeWords, .. threeWords]);

    public bool IsWon => found.Count == 2 * Pairs;

    /// <summary>The first card that is still face down and its partner, for the hand to show.</summary>
    public (int First, int Second) PairToShow
    {
        get
        {
            var open = Enumerable.Range(0, 2 * Pairs).Where(card => !IsFound(card)).ToList();
            return (open[0], open.Skip(1).First(card => lstOfDisaplyWords[card] == lstOfDisaplyWords[open[0]]));
        }
    }

    public bool IsFound(int card) => found.Contains(card);

    public bool TryPair(int first, int second)
    {
        if (first == second || lstOfDisaplyWords[first] != lstOfDisaplyWords[second])
            return false;
        found.UnionWith([first, second]);
        return true;
    }
}
