/*
 * Follows one finger from press to release over the letter grid, draws a line along the cells and
 * raises OnWordSelected with the word read both ways. Initialize empties cellMap, so RegisterCell
 * has to follow it to fill the map and connect the cells. Entering a cell updates the letter
 * effects, UpdateFingerTracking redraws the line while the finger is held, and the release builds
 * the final path. The line then stays until SetLineColorCorrect keeps it as found, or
 * ClearSelection or the next press returns it to the pool.
 */
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>
/// Turns a drag over the grid into a straight line of letters, drawn as a fat translucent line, and reads the word along
/// it both ways. The game judges it.
/// </summary>
public sealed partial class WordSelectionHandler
{
    public const string LineTemplate = "LinePrefab";

    // The reach of the finger and the line widths are in world units, which the grid's own units count 64 to one, as the
    // canvas does at 640 high; so the lines keep their thickness against the letters in every shape of window.
    const float GridUnitsPerWorldUnit = 64;
    const float FingerReach = 60;
    const float NewLineWidth = 0.6f;
    const float SmallGridLineWidth = 1.0f;
    const float LargeGridLineWidth = 0.7f;
    const int SparkCount = 20;

    static readonly Colour[] Palette =
    [
        new(0.62f, 1f, 0.55f, 0.7f), new(1f, 0.54f, 0.9f, 0.7f), new(0.99f, 0.91f, 0.31f, 0.7f),
        new(0.47f, 0.94f, 1f, 0.7f), new(1f, 0.63f, 0.49f, 0.7f), new(0.32f, 0.65f, 1f, 0.7f),
        new(0.69f, 0.51f, 1f, 0.7f), new(0.32f, 1f, 0.78f, 0.7f), new(1f, 0.53f, 0.63f, 0.7f),
        new(0.996f, 0.376f, 0.306f, 0.7f),
    ];

    /// <summary>
    /// Holds at most two cells, the pressed one and the first neighbour entered. The full line is
    /// worked out from these and the finger's position.
    /// </summary>
    readonly List<GridPosition> selectedPositions = [];
    readonly List<Node> correctWordLines = [];
    readonly Dictionary<Node, List<GridPosition>> lineGridPositions = [];
    readonly Dictionary<GridPosition, WordSearchCell> cellMap = [];
    readonly List<Colour> availableColors = [];
    readonly List<GridPosition> lastPlayedPath = [];
    readonly Random random;

    ObjectPool? linePool;
    Node? lineContainer;
    int nextLineId;
    bool isDragging;
    GridPosition lastTouchPosition;
    Vector2 currentFingerWorldPosition;
    /// <summary>
    /// It is -1 while no finger is followed. The enter and up handlers ignore signals from a finger
    /// with another id.
    /// </summary>
    int currentFingerId = -1;
    bool hasProcessedWordSelection;
    int gridSizeX = 5;
    int gridSizeY = 5;
    SoundSource? audioSource;
    Sound?[] wordSelectSounds = new Sound?[8];
    int currentSoundIndex;
    Vector2 lastScreenSize;
    int framesToFollowLayout;

    public WordSelectionHandler(Random random) => this.random = random;

    public Signal<WordSelection> OnWordSelected { get; } = new();

    public Signal OnSelectionCleared { get; } = new();

    public Signal OnSelectionStarted { get; } = new();

    public bool isDrawingEnabled { get; set; } = true;

    public bool IsDragging => isDragging;

    /// <summary>All four channels 0 while no colour has been drawn for the next line.</summary>
    public Colour currentSelectionColor { get; private set; } = new(0, 0, 0, 0);

    public Node? currentLine { get; private set; }

    public IReadOnlyList<Node> CorrectWordLines => correctWordLines;

    /// <summary>The current colour, darkened and opaque, for what celebrates a found word.</summary>
    public Colour GetLineColor() =>
        new(currentSelectionColor.R * 0.7f, currentSelectionColor.G * 0.7f, currentSelectionColor.B * 0.7f, 1);

    public List<GridPosition> GetCurrentSelection() => [.. selectedPositions];

    public void Initialize(ObjectPool pool, Node container, int gridX, int gridY)
    {
        (linePool, lineContainer, gridSizeX, gridSizeY) = (pool, container, gridX, gridY);
        // Noting the size here keeps the first frame from being taken for a resize.
        lastScreenSize = Stage.Current.Camera.WindowSize;
        // Cells of the former grid are dropped here, but subscribed is left alone, so a reused
        // cell is not connected twice.
        cellMap.Clear();
    }

    public void SetAudioComponents(SoundSource source, Sound?[] sounds)
    {
        audioSource = source;
        // Fewer than eight sounds leave the previous array in place, which at first holds only
        // nulls and plays nothing. Of a longer array the first eight are used.
        if (sounds.Length >= 8)
            wordSelectSounds = sounds[..8];
    }

    /// <summary>A pooled cell that comes back for another grid keeps one subscription of each.</summary>
    public void RegisterCell(GridPosition position, WordSearchCell cell)
    {
        cellMap[position] = cell;
        if (subscribed.Add(cell))
        {
            cell.OnCellPointerDown.Add(HandleCellPointerDown);
            cell.OnCellPointerEnter.Add(HandleCellPointerEnter);
            cell.OnCellPointerUp.Add(HandleCellPointerUp);
        }
    }

    public void ReleaseSubscriptions()
    {
        foreach (var cell in subscribed)
        {
            cell.OnCellPointerDown.Remove(HandleCellPointerDown);
            cell.OnCellPointerEnter.Remove(HandleCellPointerEnter);
            cell.OnCellPointerUp.Remove(HandleCellPointerUp);
        }

        subscribed.Clear();
    }

    public void EnableDrawing() => isDrawingEnabled = true;

    public void DisableDrawing()
    {
        isDrawingEnabled = false;
        ClearSelection();
    }

    public void ClearSelection()
    {
        // The effects are undone by way of selectedPositions, so that list is emptied after them.
        // Found lines are untouched, as they are no longer currentLine.
        ClearAllTextZoomEffects();
        DropCurrentLine();
        selectedPositions.Clear();
        (isDragging, currentFingerId) = (false, -1);
        OnSelectionCleared.Raise();
    }

    public void SetLineColorCorrect()
    {
        if (currentLine?.TryGet<Polyline>() is { } line)
        {
            line.Colour = currentSelectionColor;
            // Once the line is listed here and currentLine is let go, DropCurrentLine can no
            // longer return it to the pool at the next press.
            if (!correctWordLines.Contains(currentLine))
                correctWordLines.Add(currentLine);
            currentLine = null;
        }

        // An all-zero colour makes the next StartSelection draw a new one. Until then GetLineColor
        // gives opaque black, so read the found word's colour before this call.
        currentSelectionColor = new Colour(0, 0, 0, 0);
    }

    public void SetLineColorIncorrect() => currentLine?.TryGet<Polyline>()?.Colour = currentSelectionColor;

    public void ClearCorrectWordLines()
    {
        foreach (var line in correctWordLines)
            ResetAndReturn(line);
        correctWordLines.Clear();
        lineGridPositions.Clear();
    }

    /// <summary>Once a frame: follows the finger of the drag, and keeps the lines on their letters after a resize.</summary>
    public void UpdateFingerTracking()
    {
        // Runs before the drag test, because found lines must follow their letters between drags
        // too.
        CheckForScreenResize();
        if (!isDragging)
            return;
        var input = Stage.Current.Input;
        if (input.FingerWithId(currentFingerId) is not { } finger)
            return;
        if (finger.Phase == FingerPhase.Ended)
        {
            currentFingerId = -1;
            return;
        }

        if (finger.Phase == FingerPhase.Held)
        {
            currentFingerWorldPosition = Stage.Current.Camera.CanvasToWorld(finger.Position);
            UpdateLineToFollowFinger();
        }
    }

    /// <summary>Redraws every line through the cells it was drawn through, wherever they now stand.</summary>
    public void UpdateExistingLines()
    {
        foreach (var line in correctWordLines)
            UpdateLinePositions(line);
        if (currentLine is not null)
            UpdateLinePositions(currentLine);
    }

    readonly HashSet<WordSearchCell> subscribed = [];

    void HandleCellPointerDown(GridPosition position, Finger finger)
    {
        // A second finger that presses during a drag is ignored, so the first keeps its line.
        if (!isDrawingEnabled || isDragging)
            return;
        StartSelection(position, finger);
    }

    // The drag starts from the pressed cell; the finger's own position is taken afresh, so that a press too short for a
    // single frame of tracking never reads the last drag's position.
    void StartSelection(GridPosition position, Finger finger)
    {
        (isDragging, hasProcessedWordSelection) = (true, false);
        selectedPositions.Clear();
        ClearAllTextZoomEffects();
        DropCurrentLine();
        StopSoundSequence();
        // A squared length near zero means that no colour is set, as after a found word. After a
        // wrong word the colour is still there, and the next line uses it again.
        if (currentSelectionColor.R * currentSelectionColor.R + currentSelectionColor.G * currentSelectionColor.G
            + currentSelectionColor.B * currentSelectionColor.B + currentSelectionColor.A * currentSelectionColor.A < 1e-10f)
        {
            currentSelectionColor = GetNextSelectionColor();
        }

        currentFingerId = finger.Id;
        currentFingerWorldPosition = cellMap.TryGetValue(position, out var pressed)
            ? pressed.Node.WorldPosition
            : Stage.Current.Camera.CanvasToWorld(finger.Position);
        lastLinePath.Clear();
        // The line does not exist yet, so nothing is drawn by this call; tracking draws it once
        // the finger is held.
        AddToSelection(position);
        lastTouchPosition = position;
        CreateSelectionLine();
        OnSelectionStarted.Raise();
    }

    void AddToSelection(GridPosition position)
    {
        // The first cell has nothing to be next to, so the neighbour test begins with the second.
        if (selectedPositions.Count > 0 && !position.IsNeighbourOf(lastTouchPosition))
            return;
        selectedPositions.Add(position);
        lastTouchPosition = position;
        ApplyTextZoomEffect(position);
        PlayParticleOnCell(position);
        UpdateSelectionLine();
    }

    void HandleCellPointerEnter(GridPosition position, Finger finger)
    {
        if (!isDrawingEnabled || !isDragging || finger.Id != currentFingerId)
            return;
        // Later cells are not added to the list. They only change the path, which is worked out
        // anew from the pressed cell, so turning back needs no removal.
        if (!selectedPositions.Contains(position) && selectedPositions.Count == 1 && position.IsNeighbourOf(lastTouchPosition))
            AddToSelection(position);
        var path = WordPaths.GetCompleteLinePath(selectedPositions[0], position, cellMap.ContainsKey);
        if (!path.SequenceEqual(lastLinePath))
        {
            // Clearing goes first, because the zoom and the nudge both skip cells that are still
            // in their sets.
            ClearZoomFromCellsNotInPath(path);
            ApplyZoomToPath(path);
            lastLinePath.Clear();
            lastLinePath.AddRange(path);
        }

        PlayParticleOnCell(path[^1]);
    }

    void HandleCellPointerUp(GridPosition position, Finger finger)
    {
        if (!isDrawingEnabled || !isDragging || finger.Id != currentFingerId)
            return;
        (isDragging, currentFingerId) = (false, -1);
        StopSoundSequence();
        if (hasProcessedWordSelection)
            return;
        var pressed = selectedPositions[0];
        // The finger's position, not the cell that raised the signal, decides where the line ends.
        currentFingerWorldPosition = Stage.Current.Camera.CanvasToWorld(finger.Position);
        List<GridPosition> path;
        if (selectedPositions.Count == 1)
        {
            var tail = GetGridPathToFinger(pressed);
            // No path beyond the pressed cell means a plain tap: the selection is cleared and no
            // word is raised.
            if (tail.Count == 0)
            {
                ClearSelection();
                return;
            }

            path = [pressed, .. tail];
        }
        else
        {
            // With no cell in reach the target is (-1, -1), which fails the map test, and the line
            // ends at the second selected cell instead.
            var target = WorldToGridPosition(currentFingerWorldPosition);
            if (!cellMap.ContainsKey(target) || target == selectedPositions[1])
                target = selectedPositions[1];
            path = WordPaths.GetCompleteLinePath(pressed, target, cellMap.ContainsKey);
        }

        // A path over C, A and T gives "CAT" with its cells in drag order and "TAC" with them
        // reversed. The list is copied because Reverse works in place.
        var forward = string.Concat(path.Where(cellMap.ContainsKey).Select(cell => cellMap[cell].letter));
        var reversed = new List<GridPosition>(path);
        reversed.Reverse();
        // The drag state is settled before the signal goes out, so a listener can call
        // SetLineColorCorrect or ClearSelection at once.
        hasProcessedWordSelection = true;
        OnWordSelected.Raise(new WordSelection(forward, path, new string([.. forward.Reverse()]), reversed));
    }

    /// <summary>
    /// The callers put the starting cell in front of the result themselves.
    /// </summary>
    List<GridPosition> GetGridPathToFinger(GridPosition from)
    {
        var target = WorldToGridPosition(currentFingerWorldPosition);
        if (target == GridPosition.None)
        {
            // With no cell in reach, the target is the cell closest to (-1, -1) in grid steps:
            // (0,0) scores 1 + 1 = 2 and beats (1,0) with 4 + 1 = 5.
            target = cellMap.Keys.MinBy(cell =>
                (cell.X + 1) * (cell.X + 1) + (cell.Y + 1) * (cell.Y + 1));
        }

        return WordPaths.CalculateGridPath(from, target, cellMap.ContainsKey);
    }

    /// <summary>The nearest cell within reach of the finger; (-1, -1) when none is.</summary>
    GridPosition WorldToGridPosition(Vector2 world)
    {
        // Starting at FingerReach with a strict comparison puts a cell exactly 60 away out of
        // reach. Of two equally near cells, the one met first wins.
        var (best, bestDistance) = (GridPosition.None, FingerReach);
        foreach (var (position, cell) in cellMap)
        {
            var distance = Vector2.Distance(cell.Node.WorldPosition, world);
            if (distance < bestDistance)
                (best, bestDistance) = (position, distance);
        }

        return best;
    }

    void UpdateLineToFollowFinger()
    {
        if (currentLine?.TryGet<Polyline>() is not { } line || selectedPositions.Count == 0)
            return;
        List<GridPosition> path = [selectedPositions[0], .. GetGridPathToFinger(selectedPositions[0])];
        PlaySoundsForNewCells(path);
        // An 8 by 8 grid gets width 0.7, which Draw turns into 44.8 grid units; other sizes get
        // 1.0, which becomes 64.
        var isLarge = gridSizeX == 8 && gridSizeY == 8;
        Draw(line, path, isLarge ? LargeGridLineWidth : SmallGridLineWidth);
    }

    void UpdateSelectionLine()
    {
        if (currentLine?.TryGet<Polyline>() is { } line && selectedPositions.Count >= 2)
            Draw(line, selectedPositions, NewLineWidth);
    }

    void Draw(Polyline line, List<GridPosition> path, float worldWidth)
    {
        SetPoints(line, path);
        // The path is copied because it may be selectedPositions itself, which the next drag
        // empties while a found line still needs its cells.
        lineGridPositions[line.Node] = [.. path];
        line.Width = worldWidth * GridUnitsPerWorldUnit;
        line.Colour = currentSelectionColor;
        line.Node.Show();
    }

    /// <summary>
    /// Each cell's place is converted into the line's own space. A cell missing from the map gives
    /// a zero point, so the number of points still matches the path.
    /// </summary>
    void SetPoints(Polyline line, List<GridPosition> path) => line.SetPoints(path.Select(cell =>
        cellMap.TryGetValue(cell, out var shown) ? line.Node.FromCanvas(shown.Node.CanvasPosition) : Vector2.Zero));

    Colour GetNextSelectionColor()
    {
        // Colours are taken out as they are drawn, so all ten appear before the list is refilled.
        // The first of a new round can equal the last of the old one.
        if (availableColors.Count == 0)
            availableColors.AddRange(Palette);
        var index = random.Next(availableColors.Count);
        var colour = availableColors[index];
        availableColors.RemoveAt(index);
        return colour;
    }

    void CreateSelectionLine()
    {
        // Without a line or a container currentLine stays null, and the drag still reads its word
        // with nothing drawn.
        if (linePool?.GetObject(null, null) is not { } line || lineContainer is null)
            return;
        line.Named($"{nextLineId++}");
        lineContainer.Add(line);
        line.BringToFront();
        line.Get<Polyline>().SetPoints([]);
        currentLine = line;
    }

    void DropCurrentLine()
    {
        if (currentLine is null)
            return;
        // The pooled node may come back as another line, so its stored cells are forgotten first.
        lineGridPositions.Remove(currentLine);
        ResetAndReturn(currentLine);
        currentLine = null;
    }

    void ResetAndReturn(Node line)
    {
        if (!line.Exists())
            return;
        line.TryGet<Polyline>()?.SetPoints([]);
        linePool?.ReturnObject(line);
    }

    void PlaySoundsForNewCells(List<GridPosition> path)
    {
        for (var i = 0; i < path.Count; i++)
        {
            // Paths are compared place by place: from [A, B] to [A, B, C] plays one tone, to [A,
            // D, E] two. Shrinking plays none, but stretching again does, since the remembered
            // path shrank too.
            if (i >= lastPlayedPath.Count || lastPlayedPath[i] != path[i])
                PlayNextSound();
        }

        lastPlayedPath.Clear();
        lastPlayedPath.AddRange(path);
    }

    void PlayNextSound()
    {
        if (audioSource is null || wordSelectSounds.Length == 0)
            return;
        if (wordSelectSounds[currentSoundIndex % wordSelectSounds.Length] is { } tone)
            audioSource.PlayOneShot(tone, 2);
        // The count moves on even when a tone is missing, so the later tones keep their turn. The
        // remainder above takes the ninth step back to the first tone.
        currentSoundIndex++;
    }

    void StopSoundSequence()
    {
        currentSoundIndex = 0;
        lastPlayedPath.Clear();
    }

    void PlayParticleOnCell(GridPosition position)
    {
        if (!cellMap.TryGetValue(position, out var cell) || !cell.Node.Exists())
            return;
        var colour = GetLineColor();
        cell.Node.Spawn(WordSearchEffects.DragSparks(colour, SparkCount), cell.Node.Size * 0.5f).Ordered(2);
    }

    // The cells are laid out anew after this frame's updates, so the lines follow them over the next frames too.
    void CheckForScreenResize()
    {
        var size = Stage.Current.Camera.WindowSize;
        // A new size allows three redraws, one in this frame and one in each of the next two.
        // Another change meanwhile starts the count again.
        if (Vector2.DistanceSquared(size, lastScreenSize) >= 1e-10f)
            (lastScreenSize, framesToFollowLayout) = (size, 3);
        if (framesToFollowLayout <= 0)
            return;
        framesToFollowLayout--;
        UpdateExistingLines();
    }

    void UpdateLinePositions(Node node)
    {
        // A line without points, such as one just created, is left alone. For the others only the
        // points change; width and colour stay.
        if (node.TryGet<Polyline>() is not { Points.Count: > 0 } line)
            return;
        if (lineGridPositions.TryGetValue(node, out var path))
            SetPoints(line, path);
    }
}
