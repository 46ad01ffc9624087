/*
 * Runs month puzzles one after another through timed routines and drag events. Open builds the
 * root and the dragger and schedules Setup, which picks the month, builds a new board and starts
 * ShowAnswerObjects, where the tiles pop in and are handed to the dragger. OnTaken and OnDropped
 * then drive play: a dropped tile is sent back, shaken as wrong, or locked in by Place, which
 * counts matches up to the full board. RemoveBoard and BringNextBoard lead back into Setup. The
 * board, the match count and the wrong drops in progress are reset together in
 * ClearSpawnedObjects.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.MonthNames;

/// <summary>
/// The child spells one month at a time, in its season, by dragging letter tiles onto the cells of its name. The mascot
/// names the month, and once every letter is placed, his naming it again brings the celebration and Next.
/// </summary>
public sealed class MonthsName_Gameplay() : WordGame(
    new GameValues("CurrentMonthIndex", "HandHelpForMonthsNameMode") { AfterNext = RoundEnd.NextPuzzle, ArrowsMoveFrame = true }), IMonthNamesGame
{
    const string MonthKey = "CurrentMonthIndex";
    const string HelpKey = "HandHelpForMonthsNameMode";

    // PlayAudioByName ignores a name that is not listed here, before it looks at the bundle, so a
    // new sound needs an entry here too.
    static readonly HashSet<string> Clips =
    [
        "january", "february", "march", "april", "may", "june", "july", "august", "september", "october", "november",
        "december", "Lets_learn_to_spell", "Button Appear", "Correct_Ans", "Wrong_Word", "Level Complete Music",
        "Confetti Blast", "Ordinance kids cheers Sound when gift appear",
    ];

    readonly GuideHand hand = new();
    // The running feedback of each wrongly dropped tile, kept so that taking the tile again or
    // clearing the board can stop it.
    readonly Dictionary<Tile, Routine> wrongDrops = [];
    TileDragger dragger = null!;
    Node root = null!;
    MonthNamesBoard? board;
    Node? leaves;
    Node? confetti;
    // Carries on from board to board, so the faces continue their sequence instead of starting
    // over with each month.
    int faceIndex;
    int correctMatchesCount;
    // True until the first RemoveBoard. It decides when the month is named: after the tiles on the
    // first board, along with them on later ones.
    bool isFirstEntry = true;
    bool isCelebrating;

    public static ScreenEntry Screen { get; } = Entry("MonthsName_Gameplay", () => new MonthsName_Gameplay());

    public static MonthsName_Gameplay? Instance => Stage.Find<MonthsName_Gameplay>();

    public bool IsCompleted { get; private set; }

    /// <summary>While a tile dropped on the wrong cell is being sent back.</summary>
    public bool IsWrongMatch { get; private set; }

    public Month? CurrentMonth => board?.Month;

    static ContentPack? Pack => AssetBundleManager.Instance.Loaded(AssetBundleManager.Instance.MonthsNameModeBundle.Name);

    static int StoredMonth
    {
        get => StoredSettings.Current.GetInt(MonthKey);
        set => StoredSettings.Current.Set(MonthKey, value);
    }

    public void PlayAudioByName(string soundName)
    {
        if (!Clips.Contains(soundName))
            return;
        if (Pack is not { } pack)
            Stage.Log("[MonthsNameMode] Bundle Not Found");
        else
            PlayClip(pack.LoadClip(soundName));
    }

    // Needs a board in place, because the confetti takes its season from it. A second call during
    // the same celebration does nothing; Setup lifts that guard.
    public void OnComplete()
    {
        if (isCelebrating)
            return;
        isCelebrating = true;
        StopHelp();
        Mascot?.LionCompleteWhistle();
        After(0.7f, () => PlayAudioByName("Ordinance kids cheers Sound when gift appear"));
        PlayCompletionMusic();
        PlayAudioByName("Confetti Blast");
        confetti = root.Spawn(SeasonDecor.Confetti(board!.Month.Season), new Vector2(root.Size.X, 0)).At(Anchor.Top, 0, 20)
            .Ordered(DrawOrder.Confetti);
        board.Tray.FadeTo(0, 0.6f);
        Chrome.Next.Rise(1.5f);
    }

    protected override void Open()
    {
        root = Place(Node.Fill("MonthsName"));
        dragger = new TileDragger(Chrome.Slider, heldScale: 1.12f);
        Node.Add(dragger);
        Listen(dragger.Taken, OnTaken);
        Listen(dragger.Dropped, OnDropped);
        if (Mascot is { } mascot)
        {
            mascot.MonthNames = this;
            // The mascot waits 300 units left of the left anchor until SetLion slides him to
            // HomeX.
            mascot.Node.At(Anchor.Left, -300, mascot.Node.AnchoredPosition.Y);
        }

        // Setup starts at 0.5 s and pauses until 2 s; the mascot sets off at 1.5 s and arrives at
        // 2 s, a second before the first tile pops up.
        After(0.5f, () => Run(Setup));
        After(1.5f, SetLion);
    }

    protected override void Closing()
    {
        // Pending calls and routines go first, so that none of them acts on the board or the
        // mascot during the steps below. Leaving the screen does not count as having used the
        // help, hence remember: false.
        CancelAllCalls();
        StopAllRoutines();
        StopHelp(remember: false);
        dragger.PutBack();
        GiveMascotBack();
    }

    protected override void Disabled() => GiveMascotBack();

    protected override IEnumerator<Wait> RemoveBoard()
    {
        (isFirstEntry, IsCompleted) = (false, false);
        yield return 0.75f;
        GameUIController.Instance.ShowLeaves();
        After(0.5f, () => Mascot?.Idle());
        yield return 0.1f;
    }

    protected override IEnumerator<Wait> BringNextBoard()
    {
        yield return 0.5f;
        // Setup runs as a routine of its own, so this one ends without waiting through Setup's
        // long pauses.
        Run(Setup);
    }

    void SetLion()
    {
        if (Mascot is not { } mascot)
            return;
        mascot.MonthsNameMode_AnimationPlay("Screen_Entry");
        // Mascot is read again when the slide ends, since he may have gone by then.
        mascot.Node.MoveXTo(LionSpineGameplay.HomeX, 0.5f).OnComplete(() =>
            Mascot?.MonthsNameMode_AnimationPlay("Name_of_months/Tq_Lets_learn_to_spell"));
    }

    void GiveMascotBack()
    {
        if (Stage.Find<LionSpineGameplay>() is not { } mascot)
            return;
        mascot.MonthNames = null;
        mascot.IsSentenceTypeMode = false;
        // Tweens are stopped before he is placed; a slide still under way would otherwise move him
        // off this position again.
        mascot.Node.KillTweens();
        mascot.Node.At(Anchor.Left, LionSpineGameplay.HomeX, mascot.Node.AnchoredPosition.Y);
    }

    IEnumerator<Wait> Setup()
    {
        confetti?.Destroy();
        isCelebrating = false;
        var (index, stored) = MonthNamesRules.TakeMonth(StoredMonth);
        // Stored as soon as the month is taken, not when it is completed, so leaving a puzzle
        // halfway does not undo the step.
        StoredMonth = stored;
        var month = MonthNamesRules.Months[index];

        ClearSpawnedObjects();
        // No butterfly flies in winter; the season's own snow drifts down instead.
        Scenery.Show(month.Season == Season.Summer ? Backdrop.Meadow : MonthNamesBoard.Name(month.Season),
            month.Season == Season.Winter ? AmbientLife.None : AmbientLife.Butterfly);
        if (month.Season == Season.Winter)
            Scenery.Mascot.Air = AmbientLife.Snowflakes;
        leaves = root.Add(SeasonDecor.Leaves(month.Season));
        board = new MonthNamesBoard(month, MonthNamesRules.DealTiles(month.Name, Random), NextFace, Random);
        // Tiles start invisible and small; ShowAnswerObjects fades and scales them up.
        foreach (var tile in board.Tiles)
            tile.Piece.Faded(0).Scaled(0.4f);
        root.Add(board.Node);
        dragger.DropsOn(board.Cells);
        Chrome.Slider.Show();

        yield return 1.5f;
        After(1, () =>
        {
            if (!isFirstEntry)
                ShowMonthNameAnimation();
            Run(ShowAnswerObjects);
        });
        // Leaves time for the tiles and the spoken name. With nine tiles on the first board, they
        // can be taken after about 1.75 s and the name starts at about 4.35 s. If the child has
        // touched a tile by now, HelpKey is already 1 and no hand appears.
        yield return 7.5f;
        if (ConstantData.isShowModeHint && StoredSettings.Current.GetInt(HelpKey) == 0)
            OnMonthsNameModeHelp();
    }

    int NextFace()
    {
        (var face, faceIndex) = MonthNamesRules.NextFace(faceIndex);
        return face;
    }

    void ClearSpawnedObjects()
    {
        // Feedback routines stop before the board goes, because their last steps read a tile's
        // tilt from it. A held tile is likewise put back while its board still exists.
        foreach (var routine in wrongDrops.Values)
            routine.Stop();
        wrongDrops.Clear();
        dragger.PutBack();
        dragger.Tiles.Clear();
        hand.Remove();
        board?.Node.Destroy();
        leaves?.Destroy();
        (board, correctMatchesCount, IsCompleted) = (null, 0, false);
    }

    // The tiles pop up one after another, and the mascot names the month on the first puzzle.
    IEnumerator<Wait> ShowAnswerObjects()
    {
        foreach (var tile in board!.Tiles)
        {
            tile.Piece.FadeTo(1, 0.15f);
            tile.Piece.ScaleTo(1, 0.3f, Ease.OutBack);
            PlayAudioByName("Button Appear");
            yield return 0.05f;
        }

        yield return 0.3f;
        // No tile can be taken until all have popped up. From here on dragger.Tiles holds the
        // tiles still to be placed: Place removes from it and the help picks from it.
        foreach (var tile in board.Tiles)
        {
            tile.CanBeTaken = true;
            dragger.Tiles.Add(tile);
        }
        if (isFirstEntry)
            After(2.6f, ShowMonthNameAnimation);
    }

    void ShowMonthNameAnimation()
    {
        // This is also reached through delayed calls, so there may be no board when it runs.
        if (board is not null)
            Mascot?.MonthsNameMode_AnimationPlay($"Name_of_months/Tq_{board.Month.Name}");
    }

    void OnTaken(Tile tile)
    {
        // Whatever a wrong drop still had to do is over once the tile is in hand again; its home stays the tray.
        if (wrongDrops.Remove(tile, out var feedback))
        {
            feedback.Stop();
            IsWrongMatch = false;
        }

        StopHelp();
    }

    void OnDropped(Tile tile)
    {
        StopHelp();
        var cell = board?.CellAt(tile.Piece.CanvasPosition);
        if (cell is null)
        {
            SendBack(tile);
            return;
        }

        var letter = cell.Get<WordString>().Word;
        // The tile snaps onto the cell before its letter is checked, so a wrong one shakes there
        // before it goes home.
        tile.Piece.CanvasPosition = cell.CanvasPosition;
        if (!MonthNamesRules.Fits(tile.Word, letter))
        {
            Stage.Log("Wrong match");
            IsWrongMatch = true;
            wrongDrops[tile] = Run(WrongDrop, tile);
            return;
        }

        Place(tile, cell);
    }

    void SendBack(Tile tile)
    {
        tile.Piece.ScaleTo(1, 0.3f);
        // Zero is the tile's place in the tray. Its sorting order is dropped only on landing, so
        // that it keeps its raised order on the way.
        tile.Piece.LocalMoveTo(Vector2.Zero, 0.3f).OnComplete(() => tile.Piece.SortingOrder = null);
        tile.Piece.RotateTo(board!.TiltOf(tile), 0.3f);
    }

    IEnumerator<Wait> WrongDrop(Tile tile)
    {
        // Takes about 2.8 s in all: the shake, the move home, the sound and effect, then the tilt.
        // The tile can be taken throughout, and OnTaken then stops whatever is left.
        var piece = tile.Piece;
        Mascot?.WrongAnimationCall();
        piece.Scaled(1).Shake(0.4f, new Vector2(8, 0));
        IsWrongMatch = false;
        yield return 0.6f;
        piece.LocalMoveTo(Vector2.Zero, 0.2f).OnComplete(() => piece.SortingOrder = null);
        PlayAudioByName("Wrong_Word");
        yield return 0.3f;
        GameEffects.Wrong(piece);
        yield return 1.6f;
        piece.RotateTo(board!.TiltOf(tile), 0.3f);
        yield return 0.3f;
        wrongDrops.Remove(tile);
    }

    void Place(Tile tile, Node cell)
    {
        dragger.Tiles.Remove(tile);
        tile.CanBeTaken = false;
        cell.Get<WordString>().IsSolved = true;
        PlayClip(Voice.Letter(tile.Word));
        GameEffects.Right(tile.Piece);
        PlayAudioByName("Correct_Ans");
        tile.Piece.RotateTo(0, 0.3f);
        tile.Piece.Scaled(1).PunchScale(0.15f, 0.5f);
        cell.Hide();
        // With three tiles, the first two placements return here at counts 1 and 2, and the third
        // goes on to finish the board.
        if (++correctMatchesCount < board!.Tiles.Count)
            return;
        After(0.5f, () =>
        {
            // Set before the month is named, so that anything reading IsCompleted when the
            // animation starts sees a finished board.
            IsCompleted = true;
            ShowMonthNameAnimation();
            PlayAudioByName("Level Complete Music");
        });
    }

    // A ghost of the first tile still in the tray is carried to the first cell of its letter, until a tile is touched.
    void OnMonthsNameModeHelp()
    {
        if (IsCompleted || board is null || dragger.Tiles.FirstOrDefault() is not { } tile)
            return;
        // Solved cells are hidden, so the IsActive test passes over them: if the first cell of a
        // double letter is filled, the hand goes to the second.
        if (board.Cells.FirstOrDefault(cell => cell.IsActive && MonthNamesRules.Fits(tile.Word, cell.Get<WordString>().Word))
            is { } cell)
            hand.ShowDrag(tile.Piece, cell);
    }

    void StopHelp(bool remember = true)
    {
        // Taking or dropping a tile, or finishing a board, stores 1, and Setup then no longer
        // offers the hand.
        if (remember)
            StoredSettings.Current.Set(HelpKey, 1);
        hand.Remove();
    }
}
