/*
 * Runs a crossword as a chain of timed steps on one board. StartGame has the rules lay out words,
 * FillUIGrid puts them on the board and selects the first speaker, and selecting a speaker makes
 * the unsolved cells of its word the ones to fill. A right letter leads through Advance to the
 * next cell and, at the word's end, through NextOpenWord to another speaker or to OnComplete. The
 * frame's Next then calls RemoveBoard and BringNextBoard, which runs StartGame again. Letter taps
 * are judged against the shared selection fields, so these have to be reset together.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Puzzles.Crossword;

/// <summary>
/// A small crossword of the child's words. Each word's speaker says it; the child picks its hidden letters from nine
/// buttons, and the game moves on to the next open word by itself. Next builds a new puzzle on the same screen.
/// </summary>
public sealed class CrossWord_Gameplay() : WordGame(
    new GameValues(SessionCountKey, HandHelpKey) { AfterNext = RoundEnd.CountsOnly, ArrowsMoveFrame = true })
{
    const string SessionCountKey = "CrossWordsModePlaySessionCount";
    const string HandHelpKey = "HandHelpForCrossWordMode";
    const string PackName = "crosswordmode";
    const float MascotStartX = -300;

    readonly GuideHand hand = new();
    readonly List<(int Row, int Col)> speakerOrder = [];
    // Keyed by a speaker's cell; false marks a word still to be done, which is what NextOpenWord
    // looks for.
    readonly Dictionary<(int Row, int Col), bool> speakerToFillStatus = [];
    // Holds the whole selected word for the win effects, including cells that a crossing has
    // solved; selectedCells holds just the unsolved ones, in word order.
    readonly List<CrosswordCell> allCellsOfSelectedWord = [];
    readonly List<CrosswordCell> selectedCells = [];
    CrosswordRules rules = null!;
    CrosswordBoard board = null!;
    (int Row, int Col) selectedSpeakerPosition = (-1, -1);
    // Index into selectedCells, or -1 when no cell takes a letter, in which case letter taps are
    // ignored.
    int selectedCellIndex = -1;
    char currentLetterToFill = ' ';
    int rightMatchCount;
    int wrongMatchCount;
    int wordsFilledWithHelp;
    bool isLevelCompleted;
    bool isOnSessionStart = true;
    bool isCompleting;
    bool isBarShown;
    bool isReleasePending;
    float mascotRestX;
    Node? SpeakerForHelpHint;

    public static ScreenEntry Screen { get; } = Entry("CrossWord_Gameplay", () => new CrossWord_Gameplay());

    public static CrossWord_Gameplay? Instance => Stage.Find<CrossWord_Gameplay>();

    /// <summary>The screen's own guard on its speakers and letters, besides the app-wide lock.</summary>
    public bool CanInput { get; private set; } = true;

    /// <summary>The letter that the current cell wants, or null when no cell is to be filled.</summary>
    public char? CurrentLetter => selectedCellIndex >= 0 && !isCompleting ? currentLetterToFill : null;

    /// <summary>The button that holds the current cell's letter, for a hand or a driver to point at.</summary>
    public Node? RightLetterButton => CurrentLetter is { } letter
        ? board.Buttons.FirstOrDefault(button => button.Letter == $"{char.ToUpperInvariant(letter)}")?.Node
        : null;

    static ContentPack? Pack => AssetBundleManager.Instance.Loaded(PackName);

    static StoredSettings Settings => StoredSettings.Current;

    /// <summary>Plays one of the game's clips, spoken or not, by its name in the pack.</summary>
    public void PlayAudioByName(string soundName) => PlayAudioFromAssetBundle(soundName);

    protected override void Enabled()
    {
        base.Enabled();
        Listen(Scenery.Mascot.CrosswordLine, PlayAudioByName);
    }

    protected override void Open()
    {
        var sessions = Settings.GetInt(SessionCountKey, 1);
        rules = new CrosswordRules(ChildsWords(), Random);
        if (sessions <= 2)
            (rules.minWords, rules.maxWords) = (3, 4);
        // A first session counts up from 0 and so passes through the value 1, at which
        // DisableHandHelp holds the hint back longer; starting at 100 skips that stage.
        wordsFilledWithHelp = sessions == 1 ? 0 : 100;
        board = new CrosswordBoard(OnBottomButtonClick);
        board.LetterBar.Hide();
        Place(board.Node);
        Chrome.Navigation.lstOfExplicitSelectables.AddRange([.. board.Buttons.Select(button => button.Node), Chrome.Next.Node]);
        Chrome.Navigation.lstOfDefaultSelectables.InsertRange(0, board.Buttons.Select(button => button.Node));
        // Input stays off until FillUIGrid has finished the board, or StartGame finds that no word
        // was placed.
        InputController.Instance.DisableInput();
        Run(FirstStart);
    }

    protected override IEnumerator<Wait> RemoveBoard()
    {
        hand.Remove();
        yield return board.Puzzle.ScaleTo(0, 0.35f, Ease.InOutQuad);
        board.Clear();
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.75f;
        yield return Wait.For(Scenery.Travel());
        // Not waited for: the puzzle is empty after RemoveBoard, and its 0.25 s of growth fits
        // inside the 0.5 s that StartGame waits before filling it.
        board.Puzzle.ScaleTo(1, 0.25f, Ease.InOutQuad);
        Run(StartGame);
    }

    // Nothing of the game may act once the curtain is coming down, least of all release the lock that covers it.
    protected override void Closing()
    {
        CancelAllCalls();
        StopAllRoutines();
        hand.Remove();
        var lion = Scenery.Mascot.Node;
        // The run-in has to be stopped before the position is restored, or it would go on moving
        // the mascot afterwards.
        lion.KillTweens();
        lion.AnchoredPosition = lion.AnchoredPosition with { X = mascotRestX };
    }

    // He waits off stage while the first puzzle is laid out, and runs in to present it.
    IEnumerator<Wait> FirstStart()
    {
        var place = Scenery.Mascot.Node;
        mascotRestX = place.AnchoredPosition.X;
        place.AnchoredPosition = place.AnchoredPosition with { X = MascotStartX };
        yield return 0.5f;
        Run(StartGame);
        yield return 2;
        Mascot?.CrossWordMode_AnimationPlay("Screen_Entry", rightMatchCount);
        place.MoveXTo(mascotRestX, 0.5f).OnComplete(() =>
            Mascot?.CrossWordMode_AnimationPlay("Crossword_Puzzle/Lets_solve_the_word_puzzle", rightMatchCount));
    }

    IEnumerator<Wait> StartGame()
    {
        // Also reached from Next, when input is on. Clearing isCompleting reopens the speakers and
        // letters that the last puzzle's end had blocked, and clearing the position makes the
        // first speaker count as a new choice.
        InputController.Instance.DisableInput();
        (isCompleting, selectedSpeakerPosition) = (false, (-1, -1));
        rules.GenerateCrossword(Random);
        yield return 0.5f;

        // Without a word to lay out there is no puzzle, but the way out stays open.
        if (rules.placedWords.Count == 0)
        {
            InputController.Instance.EnableInput();
            Chrome.Slider.Show();
            yield break;
        }

        board.Puzzle.Show();
        yield return Wait.For(FillUIGrid());
    }

    IEnumerator<Wait> FillUIGrid()
    {
        yield return Wait.EndOfFrame;
        board.Fill(rules.hiddenGrid, cell => OnSpeakerClicked(cell, true));
        speakerOrder.Clear();
        speakerToFillStatus.Clear();
        foreach (var speaker in board.Cells.Where(cell => cell.IsSpeaker))
        {
            speakerOrder.Add((speaker.Row, speaker.Col));
            speakerToFillStatus[(speaker.Row, speaker.Col)] = false;
        }

        yield return 0.2f;
        var letters = Random.Shuffled(board.Cells.Where(cell => cell.IsLetter));
        PlayAudioByName("Word Entry");
        foreach (var cell in letters)
        {
            cell.Enter();
            yield return 0.05f * Random.NextSingle();
        }

        yield return 0.5f;
        foreach (var speaker in board.Cells.Where(cell => cell.IsSpeaker))
            speaker.ShowSpeaker();
        yield return 1;

        // Taking entry 0 relies on StartGame having stopped when no word was placed.
        var first = board.CellAt(speakerOrder[0].Row, speakerOrder[0].Col);
        if (rules.speakerToWordMap.TryGetValue(speakerOrder[0], out var word))
            PlayBottomButtons(word.word);
        // The flag still tells of the previous puzzle here, so it may be cleared only after this
        // wait is chosen: a later puzzle waits 1 s, the screen's first 5 s, during which the
        // mascot runs in and speaks.
        yield return isLevelCompleted ? 1 : 5;

        isLevelCompleted = false;
        InputController.Instance.EnableInput();
        Chrome.Slider.Show();
        if (isOnSessionStart)
            (SpeakerForHelpHint, isOnSessionStart) = (first.Node, false);
        // False, because the letter buttons for this word have already been set above; true would
        // change them a second time.
        OnSpeakerClicked(first, false);
        Chrome.Navigation.SelectFirstSelectable();
        yield return 0.5f;
    }

    void OnSpeakerClicked(CrosswordCell speaker, bool isPlayBottomButtons)
    {
        Stage.Log($"OnSpeakerClicked: {(InputController.canInput ? "True" : "False")}");
        if (!CanInput || isCompleting)
            return;
        DisableInputForDelay(1.5f);
        // The position is read from the node's name, which must have three parts split by
        // underscores: a name ending in _3_5 means row 3, column 5. With any other form the tap
        // does nothing but lock input.
        if (speaker.Node.Name.Split('_') is not [_, var rowText, var colText]
            || !int.TryParse(rowText, out var row) || !int.TryParse(colText, out var col))
            return;
        DisableHandHelp(false);
        if (!rules.speakerToWordMap.TryGetValue((row, col), out var word))
            return;

        PlayClip(Voice.Word(word.word));
        speaker.Click();
        InputController.Lock(0.5f);
        // Tapping the selected speaker again just repeats the word; going on would throw away the
        // child's place in it.
        if (selectedSpeakerPosition == (row, col))
            return;

        selectedSpeakerPosition = (row, col);
        foreach (var cell in selectedCells.Where(cell => !cell.ShowsLetter))
            cell.Deselect();
        selectedCells.Clear();
        allCellsOfSelectedWord.Clear();
        (selectedCellIndex, currentLetterToFill) = (-1, ' ');
        board.RemoveSelectionLine();
        // Until this runs the index is -1, so a letter tapped during the 0.25 s is ignored instead
        // of being judged against the old word.
        After(0.25f, () => BuildSelection(word));
        if (isPlayBottomButtons)
            PlayBottomButtons(word.word);
    }

    void BuildSelection(WordPlacement word)
    {
        // The selection may have been reset or changed during the delay, and a late build would
        // then fill the lists for the wrong word.
        if (isCompleting || selectedSpeakerPosition != word.Speaker)
            return;
        board.DrawSelectionLine(word);
        (selectedCellIndex, currentLetterToFill) = (-1, ' ');
        foreach (var (row, col) in word.Cells)
        {
            var cell = board.CellAt(row, col);
            allCellsOfSelectedWord.Add(cell);
            if (rules.IsSolved(row, col))
                continue;
            selectedCells.Add(cell);
            // The first unsolved cell becomes current. If crossings have solved cells 0 and 1 of a
            // four-letter word, selectedCells holds cells 2 and 3, and index 0 means cell 2.
            var isCurrent = selectedCellIndex < 0;
            cell.Select(isCurrent);
            if (isCurrent)
                (selectedCellIndex, currentLetterToFill) = (selectedCells.Count - 1, rules.fullGrid[row, col]);
        }
    }

    // Brings the letter bar in for a puzzle's first word and swaps the letters in place for later
    // ones. Without letters the bar is left as it was.
    void PlayBottomButtons(string word)
    {
        var letters = CrosswordRules.GenerateRandomStringWithWord(word, CrosswordBoard.Letters, Random);
        if (letters.Length == 0)
        {
            Stage.Log($"No letters for \"{word}\".");
            return;
        }

        if (isBarShown && !isLevelCompleted)
        {
            board.ChangeLetters(letters);
            PlayAudioByName("Answer_Change");
            return;
        }

        board.SetLetters(letters);
        board.EnterLetters();
        isBarShown = true;
        PlayAudioByName("Entry_Answer_Button");
    }

    void OnBottomButtonClick(LetterButton button)
    {
        if (!CanInput)
            return;
        var letter = button.Letter;
        if (letter.Length == 0 || selectedCellIndex < 0 || isCompleting)
            return;

        button.Press();
        PlayAudioByName("Button Click");
        var cell = selectedCells[selectedCellIndex];
        if (rules.Answer(cell.Row, cell.Col, letter[0]))
        {
            // The release has to come before the automatic move to the next word, which CanInput
            // would otherwise refuse. Counted from the tap that ends a word, Advance runs at 0.5
            // s, NextOpenWord at 1 s, the release at 1.5 s and the next speaker's click at 2 s.
            DisableInputForDelay(1.5f);
            wrongMatchCount = 0;
            PlayAudioByName("Correct");
            GameEffects.Right(cell.Node);
            cell.Right(letter);
            After(0.5f, Advance);
        }
        else
        {
            DisableInputForDelay(2.5f);
            Mascot?.WrongAnimationCall();
            // A right letter sets this back to 0, so three wrong ones in a row bring the hand at
            // once, through the DisableHandHelp call below.
            wrongMatchCount++;
            PlayAudioByName("Wrong_Word");
            GameEffects.Wrong(cell.Node);
            cell.Wrong(letter);
            button.Refuse();
        }

        DisableHandHelp(false);
    }

    void Advance()
    {
        var next = selectedCellIndex + 1;
        if (next < selectedCells.Count)
        {
            selectedCellIndex = next;
            var cell = selectedCells[next];
            cell.Select(true);
            currentLetterToFill = rules.fullGrid[cell.Row, cell.Col];
            return;
        }

        // The word is done: no cell of it is current any more, so a tap before the next word changes nothing.
        (selectedCellIndex, currentLetterToFill) = (-1, ' ');
        // Cycles through 1, 2, 3, 4 and back to 1; 0 occurs just before a puzzle's first finished
        // word.
        rightMatchCount = rightMatchCount % 4 + 1;
        wordsFilledWithHelp++;
        Mascot?.CrossWordMode_PlayCorrectAnimation(rightMatchCount);
        PlayAudioByName("Full Word Correct");
        foreach (var cell in allCellsOfSelectedWord)
        {
            cell.Win();
            CrosswordBoard.CelebrateCell(cell);
        }

        board.WinSelectionLine();
        speakerToFillStatus[selectedSpeakerPosition] = true;
        board.CellAt(selectedSpeakerPosition.Row, selectedSpeakerPosition.Col).MarkSpeakerDone();
        After(0.5f, NextOpenWord);
    }

    // Walks the unfinished speakers in board order. A word whose cells were filled by its
    // crossings is marked done on the way, and the first with an open cell ends the walk. With A
    // done, B filled by crossings and C open, B is marked now and C is clicked after 1 s. If no
    // open word is left, the puzzle is complete.
    void NextOpenWord()
    {
        List<(int Row, int Col)> filledByCrossings = [];
        var isWordOpen = false;
        foreach (var speaker in speakerOrder.Where(speaker => !speakerToFillStatus[speaker]))
        {
            InputController.Instance.EnableInput();
            var cell = board.CellAt(speaker.Row, speaker.Col);
            if (!rules.CheckIfAllCellsFilled(speaker))
            {
                // This passes the same guard as a tap, so if the child picks another speaker
                // within the second, the lock from that tap makes this click do nothing.
                After(1, () => OnSpeakerClicked(cell, true));
                isWordOpen = true;
                break;
            }

            cell.MarkSpeakerDone();
            foreach (var (row, col) in rules.speakerToWordMap[speaker].Cells)
                board.CellAt(row, col).Win();
            filledByCrossings.Add(speaker);
        }

        After(isWordOpen ? 1.5f : 0.5f, () =>
        {
            foreach (var speaker in filledByCrossings)
                speakerToFillStatus[speaker] = true;
            if (isWordOpen || isCompleting)
                return;
            PlayAudioByName("Full Word Completed End");
            isCompleting = true;
            // Celebrate hands the sequence to the frame, which stops it if the game is closed
            // meanwhile.
            Celebrate(OnComplete());
        });
    }

    IEnumerator<Wait> OnComplete()
    {
        Stage.Log("OnComplete");
        DisableHandHelp(true);
        // Counts finished puzzles, starting from 1. Open reads the count once, so the word limits
        // chosen there hold for later puzzles on the same screen.
        Settings.Set(SessionCountKey, Settings.GetInt(SessionCountKey, 1) + 1);
        board.WinSelectionLine();
        yield return 0.35f;

        // Has to come before the lists are cleared below, as it needs the last word's cells.
        foreach (var cell in allCellsOfSelectedWord)
            CrosswordBoard.CelebrateCell(cell);
        yield return 0.65f;

        // Stays set until the next FillUIGrid, which shortens its wait because of it.
        isLevelCompleted = true;
        Mascot?.CrossWordMode_AnimationPlay("Crossword_Puzzle/You_finished_the_puzzle", rightMatchCount);
        SpawnConfetti();
        PlayAudioByName("Confetti Blast");
        PlayAudioByName("Confetti time Kids Cheers and Clap");
        board.ExitLetters();
        isBarShown = false;
        speakerToFillStatus.Clear();
        speakerOrder.Clear();
        selectedCells.Clear();
        allCellsOfSelectedWord.Clear();
        (rightMatchCount, selectedCellIndex, selectedSpeakerPosition, currentLetterToFill) = (0, -1, (-1, -1), ' ');
        board.RemoveSelectionLine();
        foreach (var cell in board.Cells.Where(cell => cell.IsLetter || cell.IsSpeaker))
            cell.Win();
        yield return 1.5f;

        PlayAudioByName("Exit Board Scale Down");
        board.Puzzle.Swell(1.04f, 0.2f, 0.3f);
        yield return 0.5f;
        Mascot?.LionHappyJump();
        yield return 1;
        Mascot?.LionCompleteWhistle();
        yield return 1;
        PlayCompletionMusic();
        Chrome.Next.Rise();
    }

    // Takes the hint away and, unless isDestroy is set, starts its countdown afresh, so that any
    // accepted tap on a speaker or letter postpones the hand.
    void DisableHandHelp(bool isDestroy)
    {
        // Both are needed: the routine may be running already, or its start may still be
        // scheduled, and either would bring up an outdated hand.
        Stop(ShowHandHelp);
        Cancel(StartHandHelp);
        hand.Remove();
        if (isDestroy)
            return;
        if (wordsFilledWithHelp > 1)
            Settings.Set(HandHelpKey, 1);
        // After exactly one finished word, 5 s come on top of the routine's own delay: 6.25 s in
        // total while the stored value is 0.
        After(wordsFilledWithHelp == 1 ? 5 : 0, StartHandHelp);
    }

    void StartHandHelp() => Restart(ShowHandHelp);

    IEnumerator<Wait> ShowHandHelp()
    {
        if (!ConstantData.isShowModeHint)
            yield break;
        var stored = Settings.GetInt(HandHelpKey);
        Stage.Log($"HandHelpForCrossWordMode: {stored}");
        float delay = stored != 0 ? 10 : 1.25f;
        // Resetting the count means that three more wrong letters are needed before the hand comes
        // at once again.
        if (wrongMatchCount >= 3)
            (wrongMatchCount, delay) = (0, 0);
        if (SpeakerForHelpHint is not null)
            delay = 1.25f;
        yield return delay;

        // Chosen after the wait, so the hand points at the letter wanted by then. The speaker of
        // the screen's first puzzle takes precedence once and is then forgotten.
        var target = SpeakerForHelpHint ?? RightLetterButton;
        SpeakerForHelpHint = null;
        if (target is null || !target.Exists())
            Stage.Log($"Parent not found for letter: {currentLetterToFill}");
        else
            hand.PointAt(target, 40, -40);
    }

    void PlayAudioFromAssetBundle(string name)
    {
        if (Pack is not { } pack)
        {
            Stage.Log("[CrossWordMode] Bundle Not Found");
            return;
        }

        PlayClip(pack.LoadClip(name));
    }

    // A second lock while a release is pending keeps that release's time.
    void DisableInputForDelay(float delay)
    {
        CanInput = false;
        if (isReleasePending)
            return;
        isReleasePending = true;
        After(delay, ReleaseInput);
    }

    // The two flags change together, so CanInput is false exactly while a release is pending.
    void ReleaseInput() => (CanInput, isReleasePending) = (true, false);
}
