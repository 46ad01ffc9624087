namespace TovikWords.Game.Games.Arcade.Bingo;

enum BingoCalling
{
    /// <summary>A child's very first card: only the top row is called.</summary>
    Guided,

    /// <summary>The first card of a visit: one row and a cell or two, for a quick win.</summary>
    QuickWin,

    Ordinary,
}

/// <summary>
/// One card of sixteen words: which is called next, and whether a line is complete. Cells count from 0, row by row.
/// </summary>
sealed class BingoRules(IReadOnlyList<string> words, BingoCalling calling, Random random)
{
    public const int Cells = 16;
    const int Side = 4;

    static readonly int[][] DictOfPosibilities =
    [
        .. Enumerable.Range(0, Side).Select(row => Line(row * Side, 1)),
        .. Enumerable.Range(0, Side).Select(column => Line(column, Side)),
        Line(0, Side + 1),
        Line(Side - 1, Side - 1),
    ];

    readonly List<int> order = random.Shuffled(CellsToCall(calling, random));
    readonly HashSet<int> marked = [];

    public int CalledCell { get; private set; }

    public string SightWordText => words[CalledCell];

    /// <summary>When one mark completes two lines, the later: a diagonal before a column before a row.</summary>
    public IReadOnlyList<int>? WinningLine => DictOfPosibilities.LastOrDefault(line => line.All(marked.Contains));

    public bool IsMarked(int cell) => marked.Contains(cell);

    public void CallNext() => CalledCell = order.First(cell => !IsMarked(cell));

    public bool TryMark(int cell) => words[cell] == SightWordText && marked.Add(cell);

    static int[] Line(int first, int step) => [.. Enumerable.Range(0, Side).Select(i => first + i * step)];

    static IEnumerable<int> CellsToCall(BingoCalling calling, Random random)
    {
        if (calling != BingoCalling.QuickWin)
            return Enumerable.Range(0, calling == BingoCalling.Guided ? Side : Cells);
        var row = random.Next(Side);
        var (from, to) = row < 2 ? ((row + 1) * Side, Cells) : (0, row * Side);
        return DictOfPosibilities[row].Union([random.Next(from, to), random.Next(from, to)]);
    }
}
