namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>A cell of the grid: row <see cref="X"/> from the top, column <see cref="Y"/> from the left.</summary>
public readonly record struct GridPosition(int X, int Y)
{
    public static GridPosition None => new(-1, -1);

    public bool IsNeighbourOf(GridPosition other) =>
        this != other && Math.Abs(X - other.X) <= 1 && Math.Abs(Y - other.Y) <= 1;

    public override string ToString() => $"({X},{Y})";
}

/// <summary>The four ways a word is hidden; each steps the row by 0 or 1.</summary>
public enum WordOrientation
{
    Horizontal,
    Vertical,
    DiagonalUp,
    DiagonalDown,
}

/// <summary>The child's words sorted by length, and the words of each level drawn from them.</summary>
public sealed class WordDataManager
{
    const int ShortWords = 4;
    const int ExtraLongWords = 3;

    readonly Dictionary<int, List<string>> wordsByLetterCount = [];

    /// <summary>Sorts the words into buckets of 3 to 6 letters, upper case, each word once.</summary>
    public void InitializeWordLists(IReadOnlyList<string> sightWords)
    {
        wordsByLetterCount.Clear();
        for (var length = 3; length <= 6; length++)
            wordsByLetterCount[length] = new List<string>(20);
        foreach (var word in sightWords)
        {
            if (word.Length is < 3 or > 6 || word.Contains('\''))
                continue;
            var upper = word.ToUpperInvariant();
            var bucket = wordsByLetterCount[word.Length];
            if (!bucket.Contains(upper))
                bucket.Add(upper);
        }
    }

    public bool IsReady() => wordsByLetterCount.Values.Any(bucket => bucket.Count > 0);

    /// <summary>A new list that the caller owns; fewer words than asked for when the child's grades lack them.</summary>
    public List<string> GetWordsForGridSize(int gridSize, Random random) =>
        gridSize == 8 ? GetWordsFor8x8Grid(random) : GetShortWords(random);

    /// <summary>Four distinct words of 3 or 4 letters, or all of them when there are fewer.</summary>
    List<string> GetShortWords(Random random)
    {
        var candidates = Bucket(3).Concat(Bucket(4)).ToList();
        ShuffleList(candidates, random);
        return candidates.Take(ShortWords).ToList();
    }

    /// <summary>One word each of 4, 5 and 6 letters where there are any, then up to three more of 4 to 6 letters.</summary>
    List<string> GetWordsFor8x8Grid(Random random)
    {
        var chosen = new List<string>();
        foreach (var length in (int[])[4, 5, 6])
        {
            if (Bucket(length) is { Count: > 0 } bucket)
                chosen.Add(bucket[random.Next(bucket.Count)]);
        }

        var remaining = Bucket(4).Concat(Bucket(5)).Concat(Bucket(6)).Where(word => !chosen.Contains(word)).ToList();
        ShuffleList(remaining, random);
        chosen.AddRange(remaining.Take(ExtraLongWords));
        return chosen;
    }

    /// <summary>Fisher-Yates from the back: one draw for each entry but the first.</summary>
    public static void ShuffleList<T>(IList<T> list, Random random)
    {
        for (var n = list.Count; n > 1;)
        {
            var k = random.Next(n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    IReadOnlyList<string> Bucket(int length) => wordsByLetterCount.GetValueOrDefault(length) ?? [];
}

/// <summary>The letters of one grid: the level's words hidden in a square, and filler around them.</summary>
public sealed class WordSearchLetters
{
    const int Attempts = 50;
    const string Vowels = "AEIOU";
    const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    static readonly WordOrientation[] Orientations = Enum.GetValues<WordOrientation>();

    readonly Dictionary<string, List<GridPosition>> wordPositions = [];
    readonly Random random;

    public WordSearchLetters(int size, Random random)
    {
        (Size, this.random) = (size, random);
        Letters = new char[size, size];
    }

    public int Size { get; }

    /// <summary>0 marks a cell that is still empty while the words are placed.</summary>
    public char[,] Letters { get; }

    /// <summary>The words that the grid holds, in the order they were given.</summary>
    public List<string> PlacedWords { get; } = [];

    public static (int Dx, int Dy) StepOf(WordOrientation orientation) => orientation switch
    {
        WordOrientation.Horizontal => (1, 0),
        WordOrientation.Vertical => (0, 1),
        WordOrientation.DiagonalUp => (1, -1),
        _ => (1, 1),
    };

    /// <summary>
    /// Hides every word if it can, in up to fifty tries; else as many as fit. Only the words placed are
    /// <see cref="PlacedWords"/>, so a level never asks for a word that is not there.
    /// </summary>
    public void GenerateGrid(IReadOnlyList<string> words)
    {
        var isComplete = false;
        for (var attempt = 0; attempt < Attempts && !isComplete; attempt++)
        {
            Clear();
            isComplete = PlaceWords(words, stopOnFailure: true);
        }

        if (!isComplete)
        {
            Clear();
            PlaceWords(words, stopOnFailure: false);
        }

        PlacedWords.Clear();
        PlacedWords.AddRange(words.Where(wordPositions.ContainsKey).Distinct());
        FillRemainingSpaces();
    }

    /// <summary>The cells that spell the word, every occurrence recorded as it was placed; empty for another word.</summary>
    public List<GridPosition> GetWordPositions(string word) => [.. wordPositions.GetValueOrDefault(word) ?? []];

    public bool Contains(GridPosition position) =>
        position.X >= 0 && position.Y >= 0 && position.X < Size && position.Y < Size;

    void Clear()
    {
        Array.Clear(Letters);
        wordPositions.Clear();
    }

    bool PlaceWords(IReadOnlyList<string> words, bool stopOnFailure)
    {
        var placed = 0;
        var ordered = words.OrderBy(word => word.Length).ThenByDescending(word => word.Count(Vowels.Contains)).ToList();
        foreach (var word in ordered)
        {
            if (TryPlaceWord(word))
            {
                wordPositions[word] = FindWordPositionsInGrid(word);
                placed++;
            }
            else if (stopOnFailure)
            {
                return false;
            }
        }

        return placed == words.Count;
    }

    // The first fitting start in scan order wins; the shuffled orientations make the grids differ.
    bool TryPlaceWord(string word)
    {
        var keys = Orientations.ToDictionary(orientation => orientation, _ => random.NextSingle());
        foreach (var orientation in Orientations.OrderBy(orientation => keys[orientation]))
        {
            for (var x = 0; x < Size; x++)
            {
                for (var y = 0; y < Size; y++)
                {
                    if (!CanPlaceWordAt(word, new GridPosition(x, y), orientation))
                        continue;
                    PlaceWordAt(word, new GridPosition(x, y), orientation);
                    return true;
                }
            }
        }

        return false;
    }

    bool CanPlaceWordAt(string word, GridPosition start, WordOrientation orientation)
    {
        var (dx, dy) = StepOf(orientation);
        for (var i = 0; i < word.Length; i++)
        {
            var cell = new GridPosition(start.X + i * dx, start.Y + i * dy);
            if (!Contains(cell) || Letters[cell.X, cell.Y] is var letter && letter != 0 && letter != word[i])
                return false;
        }

        return true;
    }

    void PlaceWordAt(string word, GridPosition start, WordOrientation orientation)
    {
        var (dx, dy) = StepOf(orientation);
        for (var i = 0; i < word.Length; i++)
            Letters[start.X + i * dx, start.Y + i * dy] = word[i];
    }

    List<GridPosition> FindWordPositionsInGrid(string word)
    {
        var found = new List<GridPosition>();
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (Letters[x, y] != word[0])
                    continue;
                foreach (var orientation in Orientations)
                {
                    var (dx, dy) = StepOf(orientation);
                    var cells = Enumerable.Range(0, word.Length).Select(i => new GridPosition(x + i * dx, y + i * dy)).ToList();
                    if (cells.All(Contains) && cells.Select((cell, i) => Letters[cell.X, cell.Y] == word[i]).All(same => same))
                    {
                        found.AddRange(cells);
                        break;
                    }
                }
            }
        }

        return found;
    }

    void FillRemainingSpaces()
    {
        for (var x = 0; x < Size; x++)
        {
            for (var y = 0; y < Size; y++)
            {
                if (Letters[x, y] == 0)
                    Letters[x, y] = GetRandomLetter();
            }
        }
    }

    // Vowels come up far more often than in an even draw, so that the filler reads like words.
    char GetRandomLetter() =>
        random.NextSingle() < 0.4f ? Vowels[random.Next(Vowels.Length)] : Alphabet[random.Next(Alphabet.Length)];
}

/// <summary>The straight paths of a drag over the grid.</summary>
public static class WordPaths
{
    /// <summary>
    /// From a to b along a row, a column or a diagonal, ending early at the first cell outside the grid; just a and b when
    /// they share no line.
    /// </summary>
    public static List<GridPosition> GetCompleteLinePath(GridPosition a, GridPosition b, Func<GridPosition, bool> isValid)
    {
        if (a == b)
            return [a];
        var (dx, dy) = (b.X - a.X, b.Y - a.Y);
        if (Math.Abs(dx) != Math.Abs(dy) && dx != 0 && dy != 0)
            return [a, b];
        var path = new List<GridPosition> { a };
        Walk(a, b, isValid, path);
        return path;
    }

    /// <summary>The cells after a toward the target on a line through a; empty when the target is a or off every line.</summary>
    public static List<GridPosition> CalculateGridPath(GridPosition a, GridPosition target, Func<GridPosition, bool> isValid)
    {
        var (dx, dy) = (target.X - a.X, target.Y - a.Y);
        var path = new List<GridPosition>();
        if (a == target || (Math.Abs(dx) != Math.Abs(dy) && dx != 0 && dy != 0))
            return path;
        Walk(a, target, isValid, path);
        return path;
    }

    /// <summary>The cells in rings around the centre, farthest first; within a ring in the given order.</summary>
    public static List<List<T>> OrderIntoRings<T>(IEnumerable<T> cells, Func<T, GridPosition> positionOf, int gridSize)
    {
        var centre = gridSize * 0.5f;
        return
        [
            .. cells.GroupBy(cell =>
                {
                    var (x, y) = positionOf(cell);
                    return (int)MathF.Round(MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)));
                })
                .OrderByDescending(ring => ring.Key).Select(ring => ring.ToList()),
        ];
    }

    static void Walk(GridPosition from, GridPosition to, Func<GridPosition, bool> isValid, List<GridPosition> path)
    {
        var (sx, sy) = (Math.Sign(to.X - from.X), Math.Sign(to.Y - from.Y));
        for (var cell = from; cell != to;)
        {
            cell = new GridPosition(cell.X + sx, cell.Y + sy);
            if (!isValid(cell))
                return;
            path.Add(cell);
        }
    }
}
