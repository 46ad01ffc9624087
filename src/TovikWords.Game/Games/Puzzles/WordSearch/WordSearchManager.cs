/*
 * Runs one visit to a word search, from drawing a level's words to the celebration and the next
 * level. Open builds the board, pool, selection handler and hint system, then StartNewLevel picks
 * the words, hides them in a WordSearchLetters grid and lays a cell over each letter. A finished
 * drag comes back through HandleWordSelected, which marks a word found or shows the line as wrong.
 * The last word starts OnComplete, which raises Next; RemoveBoard then runs LevelComplete, which
 * raises the level and starts over. The grid, currentWords and foundWords describe the same level
 * and are replaced together in SetupLevel.
 */
using TovikWords.Game.Core;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>
/// A few of the child's words hidden in a square of letters. The child drags across each one; when all are found, Next
/// brings the next level. Levels 1 to 5 are 5 x 5, every later one 8 x 8, and the level is kept for the device.
/// </summary>
public sealed partial class WordSearchManager() : WordGame(
    new GameValues(LevelKey, HandTutorialKey)
    {
        Hint = LionSpineGameplay.LIONHINT.WordSearch,
        CertificateId = 3,
        AfterNext = RoundEnd.CountsOnly,
        KeepsHintOnClose = true,
    })
{
    public const string ScreenName = "WordSearchGame_GamePlay";
    public const string PackName = "wordsearchmode";
    const string LevelKey = "WordSearch_CurrentLevel";
    const string HandTutorialKey = "WordSearch_HandTutorialShown";
    const int FirstLargeLevel = 6;

    readonly WordDataManager wordData = new();
    readonly WordListManager wordList = new();
    // Keyed by the same upper-case words as currentWords, with true once found. A dragged word
    // counts only if it is a key here and still false.
    readonly Dictionary<string, bool> foundWords = [];
    ObjectPool objectPool = null!;
    WordSelectionHandler selectionHandler = null!;
    HintSystem hintSystem = null!;
    WordSearchBoard board = null!;
    WordSearchLetters? grid;
    // Indexed by row, then column. It has size 0 by 0 when no grid stands, and a slot stays null
    // if the pool gave no node, so readers must allow for null.
    WordSearchCell?[,] gridCells = new WordSearchCell?[0, 0];
    // Drops a selection that is raised while another one is still being handled, so one drag can't
    // be counted twice.
    bool isProcessingWord;
    bool isGameActive;
    // Holds back the hint timer until the child has drawn a first line, in this visit or after a
    // tutorial in an earlier one.
    bool hasShownHandTutorial;

    public static ScreenEntry Screen { get; } = Entry(ScreenName, () => new WordSearchManager());

    public int currentLevel { get; private set; } = 1;

    public int gridSize { get; private set; } = 5;

    /// <summary>The level's words that the grid holds, upper case, in the order drawn.</summary>
    public List<string> currentWords { get; private set; } = [];

    public IReadOnlyDictionary<string, bool> FoundWords => foundWords;

    public int foundWordsCount { get; private set; }

    public int totalWords => currentWords.Count;

    public WordSelectionHandler Selection => selectionHandler;

    /// <summary>True until the first level of this visit has revealed its letters and the mascot has asked.</summary>
    public bool IsGamePlayFirstTime { get; private set; } = true;

    /// <summary>The cell showing a grid position, while a grid stands.</summary>
    public WordSearchCell? CellAt(GridPosition position) =>
        position.X >= 0 && position.Y >= 0 && position.X < gridCells.GetLength(0) && position.Y < gridCells.GetLength(1)
            ? gridCells[position.X, position.Y]
            : null;

    /// <summary>Where the grid holds a word, as it was placed.</summary>
    public List<GridPosition> PositionsOf(string word) => grid?.GetWordPositions(word) ?? [];

    // The order matters: the level sets how many cells to preload, templates are registered before
    // they are preloaded, and the handlers must exist before InitLeveStart, because setting up a
    // level uses both.
    protected override void Open()
    {
        hasShownHandTutorial = StoredSettings.Current.GetInt(HandTutorialKey) == 1;
        // A missing value gives level 1, and a stored 0 or negative number is raised to 1.
        currentLevel = Math.Max(1, StoredSettings.Current.GetInt(LevelKey, 1));

        // The child or the grades may have changed since the last visit, so the words are read afresh every time.
        wordData.InitializeWordLists(ChildsWords());

        board = new WordSearchBoard();
        Place(board.Node);
        var idle = Node.Add(Node.Group("ObjectPool").Hidden());
        objectPool = new ObjectPool(idle);
        objectPool.Register(CellTemplate, WordSearchBoard.CellTemplate);
        objectPool.Register(WordSelectionHandler.LineTemplate, WordSearchBoard.LineTemplate);
        objectPool.PreloadObjects(CellTemplate, GridSizeOf(currentLevel) * GridSizeOf(currentLevel));
        objectPool.PreloadObjects(WordSelectionHandler.LineTemplate, 10);
        selectionHandler = new WordSelectionHandler(Random);
        hintSystem = new HintSystem(this);
        Listen(hintSystem.OnHintTriggered, HandleHintTriggered);
        Listen(selectionHandler.OnWordSelected, HandleWordSelected);
        Listen(selectionHandler.OnSelectionStarted, HandleSelectionStarted);
        Run(InitLeveStart);
    }

    protected override void Update()
    {
        // The handler is null until Open has built it, so a frame before that has nothing to
        // track.
        if (selectionHandler is null)
            return;
        selectionHandler.UpdateFingerTracking();

        // A line drawn over the close slider must not arm it.
        Chrome.Slider.IgnoresPointer = selectionHandler.IsDragging;
    }

    // Hints here come from the hint system's own timer by way of HandleHintTriggered, so this call
    // has nothing to do.
    protected override void Hint() { }

    protected override void Disabled()
    {
        // The level rises only in LevelComplete, so leaving midway, or before Next is used, brings
        // the same level number again with freshly drawn words.
        StoredSettings.Current.Set(LevelKey, currentLevel);
        selectionHandler?.ReleaseSubscriptions();
        hintSystem?.StopHintTimer();
    }

    // Ends at once and leaves LevelComplete running by itself. The wait of 1 there outlasts the
    // 0.5 shrink, so the cells are swapped while the panels are at scale 0.
    protected override IEnumerator<Wait> RemoveBoard()
    {
        board.LeftPanel.ScaleTo(0, 0.5f, Ease.InQuad);
        board.RightPanel.ScaleTo(0, 0.5f, Ease.InQuad);
        Run(LevelComplete);
        yield break;
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.75f;
        yield return Wait.For(Scenery.Travel());
        board.LeftPanel.ScaleTo(1, 0.5f, Ease.OutQuad);
        board.RightPanel.ScaleTo(1, 0.5f, Ease.OutQuad);
        Chrome.Slider.Show();
    }

    const string CellTemplate = "CellPrefab";

    // Level 5 gives 5 and level 6 gives 8. The cell size in GenerateGrid and the word choice in
    // WordDataManager both test for exactly 8, so a new size must be handled there too.
    static int GridSizeOf(int level) => level < FirstLargeLevel ? 5 : 8;

    IEnumerator<Wait> InitLeveStart()
    {
        StartNewLevel();
        Chrome.Slider.Show();
        yield break;
    }

    void StartNewLevel()
    {
        if (isGameActive)
            CleanupCurrentLevel();
        SetupLevel();
        GenerateGrid();
        wordList.PopulateWordList(currentWords, board.Content);
        if (hasShownHandTutorial && ConstantData.isShowModeHint)
            hintSystem.StartHintTimer(grid!, currentWords, foundWords);
        isGameActive = true;
        // OnComplete turned drawing off, so each later level turns it on again here. On the first
        // level the letters are still hidden, and drawing is left as it is.
        if (!IsGamePlayFirstTime)
            selectionHandler.EnableDrawing();

        // With no words of the right lengths there is nothing to find, and nothing must keep the child from leaving.
        if (currentWords.Count == 0)
            InputController.Instance.EnableInput();
    }

    void CleanupCurrentLevel()
    {
        foreach (var cell in gridCells)
            objectPool.ReturnObject(cell?.Node);
        // The nodes are back in the pool and may be reused, so CellAt must no longer hand out the
        // old cells.
        gridCells = new WordSearchCell?[0, 0];
        wordList.Clear();
        isGameActive = false;
    }

    void SetupLevel()
    {
        gridSize = GridSizeOf(currentLevel);
        grid = new WordSearchLetters(gridSize, Random);
        grid.GenerateGrid(wordData.GetWordsForGridSize(gridSize, Random));

        // A word that could not be hidden is neither listed nor needed to win.
        currentWords = [.. grid.PlacedWords];
        foundWordsCount = 0;
        foundWords.Clear();
        // PlacedWords holds no word twice, so foundWords gets exactly totalWords entries and
        // foundWordsCount can reach that total.
        foreach (var word in currentWords)
            foundWords[word] = false;
        hintSystem.UpdateLevelWords(currentWords, foundWords);
        UpdateUI();
    }

    void UpdateUI()
    {
        board.LevelText.Get<Text>().Value =
            string.Format(LocalizationExtention.GetTextFromID("txt_wordsearch_level"), currentLevel);
        board.ScoreText.Get<Text>().Value =
            string.Format(LocalizationExtention.GetTextFromID("txt_wordsearch_score"), foundWordsCount);
    }

    void GenerateGrid()
    {
        // Both sizes fill about the same square with gaps of 5: 5 x 105 + 4 x 5 = 545, and 8 x 63
        // + 7 x 5 = 539.
        var cellSide = gridSize == 8 ? 63 : 105;
        var layout = board.GridContainer.Get<GridLayout>();
        (layout.Columns, layout.CellSize, layout.Spacing) = (gridSize, new Vector2(cellSide), new Vector2(5));
        gridCells = new WordSearchCell?[gridSize, gridSize];
        for (var x = 0; x < gridSize; x++)
        {
            for (var y = 0; y < gridSize; y++)
            {
                if (objectPool.GetObject(CellTemplate, board.GridContainer) is not { } node)
                    continue;
                // Asks for the last place among the siblings, so that pooled nodes follow the
                // loops, row by row, and match the letters they show.
                node.SiblingIndex = int.MaxValue;
                node.Sized(cellSide, cellSide);
                var cell = node.Get<WordSearchCell>();
                cell.Initialize(x, y, grid!.Letters[x, y], gridSize, gridSize);
                gridCells[x, y] = cell;
            }
        }

        if (IsGamePlayFirstTime)
            HideAllLettersImmediately();
        InitializeSelectionHandler();
        if (!IsGamePlayFirstTime)
            return;
        Run(AnimateLettersAppearance);
        if (!hasShownHandTutorial)
        {
            Run(StartHandTutorial);
            // Stored as soon as the tutorial starts, so a later visit skips it even if no line is
            // drawn. The field stays false until the first line, which keeps hints away from the
            // hand.
            StoredSettings.Current.Set(HandTutorialKey, 1);
        }
    }

    // Runs for every level, since the grid size and the cells change with it.
    void InitializeSelectionHandler()
    {
        selectionHandler.Initialize(objectPool, board.LineContainer, gridSize, gridSize);
        selectionHandler.SetAudioComponents(Speaker, WordSearchSounds.Tones);
        foreach (var cell in gridCells)
        {
            if (cell is not null)
                selectionHandler.RegisterCell(cell.gridPosition, cell);
        }
    }

    // Tries the drag as drawn, then backwards: dragging CAT from its T gives TAC, which fails,
    // then CAT, which counts. A word already found is treated as a wrong line.
    void HandleWordSelected(WordSelection selection)
    {
        var (forwardWord, forwardPositions, reverseWord, reversePositions) = selection;
        if (isProcessingWord)
            return;
        isProcessingWord = true;
        hintSystem.OnUserActivity();
        if (foundWords.TryGetValue(forwardWord, out var isFound) && !isFound)
            HandleCorrectWord(forwardWord, forwardPositions);
        else if (foundWords.TryGetValue(reverseWord, out isFound) && !isFound)
            HandleCorrectWord(reverseWord, reversePositions);
        else
            HandleWrongLine(forwardPositions);
        isProcessingWord = false;
    }

    void HandleWrongLine(List<GridPosition> positions)
    {
        PlayClip(GameSounds.Wrong);
        selectionHandler.SetLineColorIncorrect();
        Run(AnimateIncorrectWord, positions);
        Run(PlayWrongAnimationAfterSound);
    }

    void HandleCorrectWord(string selectedWord, List<GridPosition> positions)
    {
        Stage.Log("OnComplete 1");
        CountSuccess();
        PlayClip(GameSounds.Right);
        Run(AnimateCorrectWordText(selectedWord, positions));
        foundWords[selectedWord] = true;
        foundWordsCount++;
        hintSystem.UpdateFoundWord(selectedWord, true);
        UpdateUI();
        var colour = selectionHandler.currentSelectionColor;
        // A selection colour of pure black gives light blue sparks; otherwise they take the line's
        // colour, read before SetLineColorCorrect is called.
        var sparks = colour is { R: 0, G: 0, B: 0 } ? new Colour(0.3f, 0.6f, 1) : selectionHandler.GetLineColor();
        selectionHandler.SetLineColorCorrect();
        wordList.MarkWordAsFound(selectedWord);
        Run(AnimateCorrectWord, positions);
        Run(PlayWordCompleteParticlesWithDelay(positions, 0.5f, sparks));
        // With four words, the fourth find makes 4 >= 4 and starts the celebration; before that,
        // each find restarts the hint timer.
        if (foundWordsCount >= totalWords)
            Celebrate(OnComplete());
        else if (ConstantData.isShowModeHint)
            hintSystem.StartHintTimer(grid!, currentWords, foundWords);
    }

    // The first line ends the tutorial, even one drawn before the hand came; every line starts the idle time afresh.
    void HandleSelectionStarted()
    {
        handNode?.Hide();
        hasShownHandTutorial = true;
        if (ConstantData.isShowModeHint && grid is not null)
            hintSystem.StartHintTimer(grid, currentWords, foundWords);
        hintSystem.OnUserActivity();
    }

    // The position is not used, because AnimateHint works from the word alone.
    void HandleHintTriggered(string word, GridPosition position) => Run(AnimateHint, word);

    IEnumerator<Wait> OnComplete()
    {
        // Drawing stops before the first wait, so no line can be started during the celebration.
        // The waits add up to 7.5 before Next rises.
        selectionHandler.isDrawingEnabled = false;
        selectionHandler.ClearSelection();
        yield return 1.5f;
        Mascot?.LionHappyJump();
        yield return 2;
        Mascot?.LionCompleteWhistle();
        yield return 2;
        PlayClip(WordSearchSounds.ConfettiBlast);
        SpawnConfetti();
        PlayClip(GameSounds.audienceSound);
        PlayCompletionMusic();
        yield return 2;
        Chrome.Next.Rise();
    }

    IEnumerator<Wait> LevelComplete()
    {
        selectionHandler.ClearCorrectWordLines();
        yield return 1;
        currentLevel++;
        // Saved before the new level is built, so the progress does not depend on Disabled running
        // later. The level must already be raised when StartNewLevel reads it for the grid size.
        StoredSettings.Current.Set(LevelKey, currentLevel);
        StartNewLevel();
    }
}
