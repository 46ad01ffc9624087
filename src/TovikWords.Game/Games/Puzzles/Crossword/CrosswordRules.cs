/*
 * Builds a crossword layout by repeated random attempts, hides most of its letters and then judges
 * the answers. GenerateCrossword clears the grid, places a first word, crosses others over it with
 * a scored, backtracking search, then centres the result and derives the hidden grid from it.
 * Placing and removing words keep fullGrid, placedWords, speakerToWordMap and the current bounds
 * in step, and the scoring reads all but the map. GenerateCrossword must run before Answer,
 * IsSolved and CheckIfAllCellsFilled have anything to judge, because it fills the solved flags
 * they share.
 */
namespace TovikWords.Game.Games.Puzzles.Crossword;

/// <summary>One word on the grid: its first letter, its direction and the speaker cell just before it.</summary>
readonly record struct WordPlacement(string word, int row, int col, bool horizontal, int speakerRow, int speakerCol)
{
    /// <summary>
    /// Serves as the key of speakerToWordMap, so it must change whenever the placement moves.
    /// </summary>
    public (int Row, int Col) Speaker => (speakerRow, speakerCol);

    /// <summary>The cells of its letters, first to last.</summary>
    public IEnumerable<(int Row, int Col)> Cells
    {
        get
        {
            // Only the column grows for an across word and only the row for a down word: "cat"
            // across from (3, 2) gives (3, 2), (3, 3), (3, 4). A default placement has a null
            // word, so its cells cannot be enumerated.
            for (var i = 0; i < word.Length; i++)
                yield return horizontal ? (row, col + i) : (row + i, col);
        }
    }
}

/// <summary>
/// A candidate start for a word's first letter. A higher score is better, but the score says
/// nothing about whether the word may stand there; CanPlaceWord decides that.
/// </summary>
readonly record struct PlacementOption(int row, int col, bool horizontal, int score);

/// <summary>
/// A small crossword of the child's words on 7 rows of 10. Each word has a speaker cell just before its first letter, and
/// the child fills its hidden letters. Rows count from the top, columns from the left.
/// </summary>
sealed class CrosswordRules
{
    public const int ROWS = 7;
    public const int COLS = 10;
    public const char Empty = ' ';
    public const char SpeakerCell = '$';
    public const char Hidden = '_';
    /// <summary>
    /// A down word needs one more row for its speaker, so 6 letters and a speaker fill all 7 rows.
    /// </summary>
    const int LongestWord = ROWS - 1;
    const int Attempts = 100;

    /// <summary>
    /// Solved cells are tracked here rather than in hiddenGrid, which keeps its starting state
    /// while the child answers.
    /// </summary>
    bool[,] solved = new bool[ROWS, COLS];

    public CrosswordRules(IEnumerable<string> words, Random random)
    {
        // An apostrophe is not a letter to char.IsLetter, so its cell could never be solved and
        // its word never finished. Words that are too long for the grid stay in this list and are
        // left out by GenerateCrossword.
        var usable = words.Where(word => word.Length > 1 && !word.Contains('\'')).ToList();
        allSightWords = random.Shuffled(usable);
        InitializeGrid();
    }

    /// <summary>
    /// Must be at least 1, since every attempt with candidates needs a first word to place.
    /// </summary>
    public int minWords { get; set; } = 4;

    /// <summary>
    /// Keep this no lower than minWords, as the two bound the random number of words tried in an
    /// attempt.
    /// </summary>
    public int maxWords { get; set; } = 7;

    public IReadOnlyList<string> allSightWords { get; }

    public char[,] fullGrid { get; private set; } = new char[ROWS, COLS];

    public char[,] hiddenGrid { get; private set; } = new char[ROWS, COLS];

    public List<WordPlacement> placedWords { get; } = [];

    public Dictionary<(int Row, int Col), WordPlacement> speakerToWordMap { get; } = [];

    /// <summary>
    /// These four bounds cover letters only, not speakers. ComputeBounds renews them after every
    /// change to the layout, and on an empty grid the maxima are -1.
    /// </summary>
    public int currentMinRow { get; private set; }

    public int currentMaxRow { get; private set; }

    public int currentMinCol { get; private set; }

    public int currentMaxCol { get; private set; }

    /// <summary>The nine letters of the buttons: each distinct letter of the word once, and others that are not in it.</summary>
    public static string GenerateRandomStringWithWord(string word, int totalLength, Random random)
    {
        if (string.IsNullOrEmpty(word))
            return "";
        var unique = word.ToUpperInvariant().Distinct().ToList();
        var pool = "ABCDEFGHIJKLMNOPQRSTUVWXYZ".Where(letter => !unique.Contains(letter)).ToList();
        // The result is empty when the word has more distinct letters than there are places, or
        // when too few other letters exist to fill them.
        if (unique.Count > totalLength || pool.Count < totalLength - unique.Count)
            return "";
        // Each filler leaves the pool once drawn, so no letter appears twice. For "letter" and a
        // length of 9, L, E, T and R take four places and five fillers follow.
        for (var left = totalLength - unique.Count; left > 0; left--)
        {
            var index = random.Next(pool.Count);
            unique.Add(pool[index]);
            pool.RemoveAt(index);
        }

        return string.Concat(random.Shuffled(unique));
    }

    public static void Shuffle<T>(List<T> list, Random rand)
    {
        // Each step swaps a random item of the first n into the last of those places, then leaves
        // that place alone. The list is changed in place, and one of 0 or 1 items stays as it is.
        for (var n = list.Count; n > 1;)
        {
            var k = rand.Next(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }

    /// <summary>
    /// A new puzzle. With fewer candidates than the least number of words, it uses them all; with none, the grid stays empty.
    /// </summary>
    public void GenerateCrossword(Random rand)
    {
        // Repeats are dropped because the words become dictionary keys below, where a duplicate
        // would throw.
        var candidates = allSightWords.Where(word => word.Length is >= 2 and <= LongestWord).Distinct(StringComparer.Ordinal)
            .ToList();
        var least = Math.Min(minWords, candidates.Count);
        // Holds the most recent attempt that placed any word, not the fullest one.
        Snapshot? lastFilled = null;
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            InitializeGrid();
            if (candidates.Count == 0)
                return;
            var keys = candidates.ToDictionary(word => word, _ => rand.Next());
            var shuffled = candidates.OrderBy(word => keys[word]).ToList();
            // With 12 candidates and the default limits this gives 4 to 7 words; with 3
            // candidates, least is 3 and all three are tried.
            var count = rand.Next(least, Math.Min(maxWords, candidates.Count) + 1);
            var remaining = shuffled.Take(count).ToList();
            PlaceFirstWords(remaining, rand);
            PlaceRemainingWords(remaining, rand, least);
            if (placedWords.Count > 0)
                lastFilled = new Snapshot(this);
            // The count is tested here because the search also reports success when it merely runs
            // out of words. If no attempt reaches the least number, the last layout with words is
            // used.
            if (placedWords.Count >= least)
                break;
        }

        // An attempt that placed nothing gives way to the last one that did.
        if (placedWords.Count == 0)
            lastFilled?.Restore(this);
        // Centring comes first, since the hidden grid copies the positions of the full grid.
        CenterCrossword();
        BuildHiddenGrid(rand);
    }

    public bool CanPlaceWord(string word, int row, int col, bool horizontal)
    {
        var len = word.Length;
        if (row < 0 || col < 0 || (horizontal ? col + len > COLS : row + len > ROWS))
            return false;
        // The speaker needs a free cell of its own, so an across word cannot start in column 0 nor
        // a down word in row 0.
        var (speakerRow, speakerCol) = horizontal ? (row, col - 1) : (row - 1, col);
        if (!IsOnGrid(speakerRow, speakerCol) || fullGrid[speakerRow, speakerCol] != Empty)
            return false;
        for (var i = 0; i < len; i++)
        {
            var (r, c) = horizontal ? (row, col + i) : (row + i, col);
            if (!IsOnGrid(r, c))
                return false;
            var cell = fullGrid[r, c];
            // A matching letter is a crossing, and it skips the side test below because the
            // crossed word's own letters lie on those sides.
            if (cell == word[i])
                continue;
            if (cell != Empty)
                return false;
            // A newly filled cell may not have a letter beside it, or the two would read as an
            // unintended word. A speaker beside it is allowed.
            var (side1, side2) = horizontal ? ((r - 1, c), (r + 1, c)) : ((r, c - 1), (r, c + 1));
            if (IsLetter(side1) || IsLetter(side2))
                return false;
        }

        // The cell after the last letter must be free or off the grid, otherwise the word would
        // run on into another letter or a speaker.
        var (endRow, endCol) = horizontal ? (row, col + len) : (row + len, col);
        return !IsOnGrid(endRow, endCol) || fullGrid[endRow, endCol] == Empty;
    }

    /// <summary>
    /// Makes no check of its own: call CanPlaceWord first, or letters and speakers already there
    /// are overwritten.
    /// </summary>
    public void PlaceWord(string word, int row, int col, bool horizontal)
    {
        var placement = horizontal
            ? new WordPlacement(word, row, col, horizontal, row, col - 1)
            : new WordPlacement(word, row, col, horizontal, row - 1, col);
        fullGrid[placement.speakerRow, placement.speakerCol] = SpeakerCell;
        foreach (var ((r, c), i) in placement.Cells.Select((cell, i) => (cell, i)))
            fullGrid[r, c] = word[i];
        placedWords.Add(placement);
        speakerToWordMap[placement.Speaker] = placement;
        ComputeBounds();
    }

    /// <summary>Takes the last word off again; letters that another word crosses stay.</summary>
    public void UnplaceWord(int row, int col, bool horizontal)
    {
        // Words come off in the reverse order of PlaceWord, and at least one must be placed.
        var last = placedWords[^1];
        // The word leaves the list before its cells are cleared; otherwise it would count as a
        // holder of its own letters and none would be erased.
        placedWords.RemoveAt(placedWords.Count - 1);
        fullGrid[last.speakerRow, last.speakerCol] = Empty;
        foreach (var (r, c) in last.Cells.Where(cell => !placedWords.Any(other => other.Cells.Contains(cell))))
            fullGrid[r, c] = Empty;
        speakerToWordMap.Remove(last.Speaker);
        ComputeBounds();
    }

    /// <summary>
    /// An empty grid leaves the maxima at -1, which CalculateSpread reads as having no letters yet.
    /// </summary>
    public void ComputeBounds()
    {
        (currentMinRow, currentMaxRow, currentMinCol, currentMaxCol) = (ROWS, -1, COLS, -1);
        for (var r = 0; r < ROWS; r++)
        {
            for (var c = 0; c < COLS; c++)
            {
                if (!IsLetter((r, c)))
                    continue;
                (currentMinRow, currentMaxRow) = (Math.Min(currentMinRow, r), Math.Max(currentMaxRow, r));
                (currentMinCol, currentMaxCol) = (Math.Min(currentMinCol, c), Math.Max(currentMaxCol, c));
            }
        }
    }

    /// <summary>Every position in range in both directions, allowed or not, with its score, in random order.</summary>
    public List<PlacementOption> GetPlacementOptions(string word, Random rand)
    {
        var options = new List<PlacementOption>();
        for (var row = 0; row < ROWS; row++)
        {
            // Starts at 1 to leave room for the speaker. A word of 4 letters has 7 × 6 places
            // across and 3 × 10 down, 72 in all.
            for (var col = 1; col <= COLS - word.Length; col++)
                options.Add(Option(row, col, true));
        }

        for (var row = 1; row <= ROWS - word.Length; row++)
        {
            for (var col = 0; col < COLS; col++)
                options.Add(Option(row, col, false));
        }

        // The callers sort by score with a stable sort, so this shuffle decides between equal
        // scores.
        Shuffle(options, rand);
        return options;

        // Take "cat" alone, across from (3, 2), and "tap" down from its t at (3, 4). The crossing
        // gives 150 + 50, two neighbouring letters give 20, and the box grows by 2 rows, so the
        // score is 218.
        PlacementOption Option(int row, int col, bool horizontal) => new(row, col, horizontal,
            CalculateOverlapScore(word, row, col, horizontal) + 10 * CalculateAdjacency(word, row, col, horizontal)
            - CalculateSpread(word, row, col, horizontal, currentMinRow, currentMaxRow, currentMinCol, currentMaxCol));
    }

    /// <summary>Crossings score, the more so at a word's ends, and more again at the end of the word that they cross.</summary>
    public int CalculateOverlapScore(string word, int row, int col, bool horizontal)
    {
        var score = 0;
        for (var i = 0; i < word.Length; i++)
        {
            var (r, c) = horizontal ? (row, col + i) : (row + i, col);
            if (!IsOnGrid(r, c) || fullGrid[r, c] != word[i])
                continue;
            score += i == 0 || i == word.Length - 1 ? 150 : 100;
            // Only a word in the other direction counts as crossed. When there is none, the
            // default placement has a null word, which is tested before its cells are read.
            var crossed = placedWords.FirstOrDefault(other => other.horizontal != horizontal && other.Cells.Contains((r, c)));
            if (crossed.word is not null && (crossed.Cells.First() == (r, c) || crossed.Cells.Last() == (r, c)))
                score += 50;
        }

        return score;
    }

    public int CalculateAdjacency(string word, int row, int col, bool horizontal)
    {
        // Counts letters already on the grid around each cell, so one letter may count more than
        // once. The word's own letters count only where they are already there.
        var count = 0;
        for (var i = 0; i < word.Length; i++)
        {
            var (r, c) = horizontal ? (row, col + i) : (row + i, col);
            count += new[] { (r - 1, c), (r, c + 1), (r + 1, c), (r, c - 1) }.Count(IsLetter);
        }

        return count;
    }

    /// <summary>How much taller and wider the letters' box grows; an empty box counts as nothing across.</summary>
    public static int CalculateSpread(string word, int row, int col, bool horizontal,
        int currentMinRow, int currentMaxRow, int currentMinCol, int currentMaxCol)
    {
        var (lastRow, lastCol) = horizontal ? (row, col + word.Length - 1) : (row + word.Length - 1, col);
        var isEmpty = currentMaxRow < 0;
        var oldHeight = isEmpty ? 0 : currentMaxRow - currentMinRow + 1;
        var oldWidth = isEmpty ? 0 : currentMaxCol - currentMinCol + 1;
        // On an empty grid the word's own ends stand in for the missing bounds: "cat" across gives
        // a height of 1 and a width of 3, a spread of 4.
        var newHeight = Math.Max(isEmpty ? lastRow : currentMaxRow, lastRow) - Math.Min(isEmpty ? row : currentMinRow, row) + 1;
        var newWidth = Math.Max(isEmpty ? lastCol : currentMaxCol, lastCol) - Math.Min(isEmpty ? col : currentMinCol, col) + 1;
        return newHeight - oldHeight + (newWidth - oldWidth);
    }

    /// <summary>
    /// A result of 0 means that the word would stand apart from the layout, which Fits refuses.
    /// </summary>
    public int CountOverlaps(string word, int row, int col, bool horizontal)
    {
        var count = 0;
        for (var i = 0; i < word.Length; i++)
        {
            var (r, c) = horizontal ? (row, col + i) : (row + i, col);
            if (IsOnGrid(r, c) && fullGrid[r, c] == word[i])
                count++;
        }

        return count;
    }

    /// <summary>Places the rest, each crossing the layout, and backtracks when too few would stand.</summary>
    public bool PlaceRemainingWords(List<string> remaining, Random rand) => PlaceRemainingWords(remaining, rand, minWords);

    /// <summary>Centres the layout, speaker cells included.</summary>
    public void CenterCrossword()
    {
        var cells = AllCells().Where(cell => fullGrid[cell.Row, cell.Col] != Empty).ToList();
        if (cells.Count == 0)
            return;
        var (top, left) = (cells.Min(cell => cell.Row), cells.Min(cell => cell.Col));
        var height = cells.Max(cell => cell.Row) - top + 1;
        var width = cells.Max(cell => cell.Col) - left + 1;
        // Integer division leaves an odd spare row or column below or to the right: a layout 4
        // rows high gets one free row above and two below.
        var (dRow, dCol) = ((ROWS - height) / 2 - top, (COLS - width) / 2 - left);
        // The cells move into a fresh grid, as shifting within the old one could overwrite cells
        // not yet read.
        var moved = new char[ROWS, COLS];
        foreach (var (r, c) in AllCells())
            moved[r, c] = Empty;
        foreach (var (r, c) in cells)
            moved[r + dRow, c + dCol] = fullGrid[r, c];
        fullGrid = moved;
        var shifted = placedWords.Select(word => word with
        {
            row = word.row + dRow,
            col = word.col + dCol,
            speakerRow = word.speakerRow + dRow,
            speakerCol = word.speakerCol + dCol
        }).ToList();
        placedWords.Clear();
        placedWords.AddRange(shifted);
        // The keys are speaker positions, so the map is rebuilt after the move; old keys would no
        // longer match the cells.
        speakerToWordMap.Clear();
        foreach (var word in placedWords)
            speakerToWordMap[word.Speaker] = word;
        ComputeBounds();
    }

    /// <summary>Each word keeps at most one letter showing; a crossing word that hides that cell hides it all the same.</summary>
    public void BuildHiddenGrid(Random rand)
    {
        hiddenGrid = (char[,])fullGrid.Clone();
        foreach (var word in placedWords)
        {
            // The kept index runs from 0 to the last letter. If "cat" keeps its t but a crossing
            // "tap" hides that cell, "cat" shows no letter at all.
            var kept = rand.Next(0, word.word.Length);
            foreach (var ((r, c), i) in word.Cells.Select((cell, i) => (cell, i)))
            {
                if (i != kept)
                    hiddenGrid[r, c] = Hidden;
            }
        }

        // Done after all words have hidden their letters, so that a shared cell is judged by its
        // final state. Hidden, empty and speaker cells are not letters and start unsolved.
        solved = new bool[ROWS, COLS];
        foreach (var (r, c) in AllCells())
            solved[r, c] = char.IsLetter(hiddenGrid[r, c]);
    }

    /// <summary>The letter shows: it was there from the start, or the child put it in.</summary>
    public bool IsSolved(int row, int col) => IsOnGrid(row, col) && solved[row, col];

    /// <summary>Judges a letter for a cell, in either case; a right one solves the cell.</summary>
    public bool Answer(int row, int col, char letter)
    {
        // The letter test comes before the comparison, so that an empty or speaker cell can never
        // be answered. A wrong letter leaves an already solved cell solved.
        var isRight = IsOnGrid(row, col) && char.IsLetter(fullGrid[row, col])
            && char.ToUpperInvariant(fullGrid[row, col]) == char.ToUpperInvariant(letter);
        if (isRight)
            solved[row, col] = true;
        return isRight;
    }

    /// <summary>
    /// True when every letter of the word is solved; a wrong letter left in a cell does not count. A cell that is not a
    /// speaker's has no word to test.
    /// </summary>
    public bool CheckIfAllCellsFilled((int Row, int Col) speaker) =>
        !speakerToWordMap.TryGetValue(speaker, out var word) || word.Cells.All(cell => IsSolved(cell.Row, cell.Col));

    /// <summary>
    /// A cell shared by two words counts for both once solved. A layout without words counts as
    /// finished.
    /// </summary>
    public bool IsFinished => placedWords.All(word => CheckIfAllCellsFilled(word.Speaker));

    static bool IsOnGrid(int row, int col) => row is >= 0 and < ROWS && col is >= 0 and < COLS;

    static IEnumerable<(int Row, int Col)> AllCells() =>
        Enumerable.Range(0, ROWS).SelectMany(r => Enumerable.Range(0, COLS).Select(c => (r, c)));

    /// <summary>
    /// Off the grid is simply not a letter, so callers may pass the neighbours of edge cells
    /// unchecked.
    /// </summary>
    bool IsLetter((int Row, int Col) cell) =>
        IsOnGrid(cell.Row, cell.Col) && fullGrid[cell.Row, cell.Col] is not Empty and not SpeakerCell;

    void InitializeGrid()
    {
        fullGrid = new char[ROWS, COLS];
        // A new char array holds null characters, which IsLetter would take for letters, so every
        // cell must be set to Empty.
        foreach (var (r, c) in AllCells())
            fullGrid[r, c] = Empty;
        hiddenGrid = (char[,])fullGrid.Clone();
        solved = new bool[ROWS, COLS];
        placedWords.Clear();
        speakerToWordMap.Clear();
        ComputeBounds();
    }

    // The first word goes anywhere well inside the grid; the last of the list then has to cross it.
    void PlaceFirstWords(List<string> remaining, Random rand)
    {
        var first = remaining[0];
        var isAcross = rand.NextDouble() > 0.5;
        // The row is 1 to 4; the column is 1 to 6 for a 2-letter word but only 1 or 2 for a
        // 6-letter one. A long down word can still overrun the bottom, and then it stays in the
        // list. With nothing on the grid to cross, that attempt ends empty.
        var row = rand.Next(1, 5);
        var col = rand.Next(1, 9 - first.Length);
        if (CanPlaceWord(first, row, col, isAcross))
        {
            PlaceWord(first, row, col, isAcross);
            remaining.RemoveAt(0);
        }

        if (remaining.Count == 0)
            return;
        var last = remaining[^1];
        remaining.RemoveAt(remaining.Count - 1);
        // Takes the best-scored place that crosses the layout. Failing that, the word returns to
        // the list for the later search, unless it was the only one left.
        if (GetPlacementOptions(last, rand).OrderByDescending(option => option.score).Where(option => Fits(last, option))
            .Take(1).ToList() is [var best])
            PlaceWord(last, best.row, best.col, best.horizontal);
        else if (remaining.Count > 0)
            remaining.Add(last);
    }

    bool Fits(string word, PlacementOption option) =>
        CanPlaceWord(word, option.row, option.col, option.horizontal)
        && CountOverlaps(word, option.row, option.col, option.horizontal) >= 1;

    /// <summary>
    /// Tries each word in its best places and recurses for the rest, keeping the first branch that
    /// succeeds. On failure the words placed in this call are taken off again, but words dropped as
    /// unplaceable in deeper calls stay out of the shared list.
    /// </summary>
    bool PlaceRemainingWords(List<string> remaining, Random rand, int least)
    {
        if (remaining.Count == 0)
            return true;
        // Favours the direction with fewer words so far, across on a tie, but only between places
        // of equal score.
        var preferHorizontal = placedWords.Count(word => word.horizontal) <= placedWords.Count(word => !word.horizontal);
        for (var p = 0; p < remaining.Count;)
        {
            var word = remaining[p];
            var options = GetPlacementOptions(word, rand).OrderByDescending(option => option.score)
                .ThenBy(option => option.horizontal == preferHorizontal ? 0 : 1).ToList();
            var wasBacktracked = false;
            // The filter runs lazily, so each place is tested against the grid as UnplaceWord has
            // just restored it.
            foreach (var option in options.Where(option => Fits(word, option)))
            {
                PlaceWord(word, option.row, option.col, option.horizontal);
                remaining.RemoveAt(p);
                if (PlaceRemainingWords(remaining, rand, least))
                    return true;
                // Deeper calls may have dropped words and shortened the list, so the index is
                // limited before the word goes back in.
                p = Math.Min(p, remaining.Count);
                remaining.Insert(p, word);
                UnplaceWord(option.row, option.col, option.horizontal);
                wasBacktracked = true;
            }

            // A word that fitted nowhere is dropped; one that was tried and taken back stays in
            // the list while the search moves to the next.
            if (!wasBacktracked
                && options.Any(option => CountOverlaps(word, option.row, option.col, option.horizontal) == 0))
                remaining.RemoveAt(p);
            else
                p++;
        }

        return placedWords.Count >= least;
    }

    /// <summary>One attempt's layout, kept in case a later one comes out empty.</summary>
    sealed class Snapshot(CrosswordRules rules)
    {
        /// <summary>
        /// Both are copies because the next attempt clears placedWords in place.
        /// </summary>
        readonly char[,] grid = (char[,])rules.fullGrid.Clone();
        readonly List<WordPlacement> words = [.. rules.placedWords];

        public void Restore(CrosswordRules into)
        {
            // The hidden grid and solved flags are not restored here; BuildHiddenGrid derives them
            // afterwards.
            into.fullGrid = (char[,])grid.Clone();
            into.placedWords.Clear();
            into.placedWords.AddRange(words);
            into.speakerToWordMap.Clear();
            foreach (var word in words)
                into.speakerToWordMap[word.Speaker] = word;
            into.ComputeBounds();
        }
    }
}
