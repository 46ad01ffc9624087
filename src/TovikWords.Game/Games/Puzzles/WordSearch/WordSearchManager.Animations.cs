/*
 * Plays the word search's timed sequences over the grid cells. Words come in as lists of grid
 * positions, which CellAt turns into cells, and positions without a cell are dropped.
 * AnimateLettersAppearance leads into LionAnimation, and StartHandTutorial into the looping hand.
 * Several routines switch drawing off through the shared selectionHandler and must switch it on
 * again, or the child cannot go on. Mascot reactions to right and wrong words pass through
 * PlayLionAnimation, which lets one start at a time.
 */
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>The letters' arrival, the tutorial hand, and how a found, a hinted or a wrong word is shown.</summary>
public sealed partial class WordSearchManager
{
    const float AnimationDuration = 0.3f;
    const float BounceStrength = 0.1f;
    const float LetterAnimationDelay = 0.1f;
    const float LetterAnimationDuration = 0.5f;
    static readonly Vector2 HandOffset = new(35, -35);

    Node? handNode;
    bool isLionAnimationPlaying;

    /// <summary>
    /// Slots of gridCells that hold no cell are skipped.
    /// </summary>
    IEnumerable<WordSearchCell> Cells => gridCells.Cast<WordSearchCell?>().OfType<WordSearchCell>();

    void HideAllLettersImmediately()
    {
        // Only the letters shrink to nothing, the cards stay; AnimateLettersAppearance scales the
        // letters back to 1.
        foreach (var cell in Cells)
            cell.letterText?.Scale = Vector2.Zero;
    }

    IEnumerator<Wait> AnimateLettersAppearance()
    {
        yield return Wait.NextFrame;
        yield return 1;
        var rings = WordPaths.OrderIntoRings(Cells, cell => cell.gridPosition, gridSize);
        PlayClip(WordSearchSounds.WordEntry);
        foreach (var ring in rings)
        {
            foreach (var cell in ring)
                cell.letterText?.ScaleTo(1, LetterAnimationDuration, Ease.OutBack);
            // Rings start 0.1 s apart but each grows for 0.5 s, so neighbouring rings overlap, and
            // LionAnimation begins while the last one is still growing.
            yield return LetterAnimationDelay;
        }

        Run(LionAnimation);
    }

    IEnumerator<Wait> LionAnimation()
    {
        // Drawing stays off for at least 2 s, and longer the first time, when the spoken prompt is
        // waited for as well.
        selectionHandler.isDrawingEnabled = false;
        selectionHandler.ClearSelection();
        if (Mascot is { } mascot)
            Run(mascot.ShowingAlphabatsForWordSearch(0));
        if (IsGamePlayFirstTime)
        {
            IsGamePlayFirstTime = false;
            if (Voice.Prompt("Find the words") is { } prompt)
                yield return Say(prompt) + 0.1f;
        }

        yield return 2;
        selectionHandler.isDrawingEnabled = true;
    }

    IEnumerator<Wait> StartHandTutorial()
    {
        yield return 3;
        // Tested after the pause, so a change made during those 3 s still counts. The hand also
        // needs two cells, as one gives it no path.
        if (currentWords.Count == 0 || hasShownHandTutorial)
            yield break;
        var cells = FindWordInCells(currentWords[0]);
        if (cells.Count >= 2)
            Run(AnimateHandTutorial, cells);
    }

    /// <summary>The first run of cells, in any of the eight directions, whose letters spell the word.</summary>
    List<WordSearchCell> FindWordInCells(string word)
    {
        Stage.Log($"[WORD_SEARCH] Looking for word: {word}");
        // Columns are tried before rows, so of two matches the one starting at the smaller x wins,
        // then the smaller y.
        for (var x = 0; x < gridSize; x++)
        {
            for (var y = 0; y < gridSize; y++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    for (var dy = -1; dy <= 1; dy++)
                    {
                        if ((dx, dy) == (0, 0))
                            continue;
                        var walk = new List<WordSearchCell>();
                        // The walk stops at the first missing cell or wrong letter. For CAT from
                        // (2,0) with a step of (1,0), it tests (2,0), (3,0) and (4,0). Grid
                        // letters have to be upper case to match.
                        while (walk.Count < word.Length
                            && CellAt(new GridPosition(x + walk.Count * dx, y + walk.Count * dy)) is { } cell
                            && cell.letter == char.ToUpperInvariant(word[walk.Count]))
                        {
                            walk.Add(cell);
                        }

                        if (walk.Count == word.Length)
                        {
                            Stage.Log($"[WORD_SEARCH] Found {word} at ({x},{y}) going {GetDirectionName(dx, dy)}: "
                                + string.Join(" -> ", walk.Select(cell => cell.gridPosition)));
                            return walk;
                        }
                    }
                }
            }
        }

        Stage.Log($"[WORD_SEARCH] Word {word} not found in grid");
        return [];
    }

    /// <summary>
    /// Grid y grows downwards, so a dy of -1 is up.
    /// </summary>
    static string GetDirectionName(int dx, int dy) => (dx, dy) switch
    {
        (1, 0) => "Right",
        (-1, 0) => "Left",
        (0, -1) => "Up",
        (0, 1) => "Down",
        (1, -1) => "Up-Right",
        (1, 1) => "Down-Right",
        (-1, 1) => "Down-Left",
        (-1, -1) => "Up-Left",
        _ => "Unknown",
    };

    // The hand glides from letter to letter along the first word until the child draws a line.
    IEnumerator<Wait> AnimateHandTutorial(List<WordSearchCell> cells)
    {
        handNode = board.LeftPanel.Add(Ui.HelpHand("Hand").Ordered(DrawOrder.Hand));
        // Lets the child press the cells beneath the hand.
        handNode.IgnoresPointer = true;
        Vector2 SpotOf(WordSearchCell cell) => board.LeftPanel.FromCanvas(cell.Node.CanvasPosition) + HandOffset;
        // Hiding the hand ends the loop, but only when the current pass is over. A pass over five
        // letters takes 4 s of steps and a 1.5 s rest.
        while (handNode.IsActive)
        {
            handNode.LocalPosition = SpotOf(cells[0]);
            for (var i = 1; i < cells.Count; i++)
            {
                var (from, to) = (SpotOf(cells[i - 1]), SpotOf(cells[i]));
                yield return Wait.During(0.8f, t => handNode!.LocalPosition = Vector2.Lerp(from, to, t));

                yield return 0.2f;
            }

            yield return 1.5f;
        }
    }

    // The word rises from its line, grows as it flies to the middle of the board, is spoken, pulses and fades.
    IEnumerator<Wait> AnimateCorrectWordText(string word, List<GridPosition> positions)
    {
        if (positions.Count == 0)
            yield break;
        var layout = board.LeftPanel.Parent!;
        var path = positions.Select(CellAt).OfType<WordSearchCell>()
            .Select(cell => layout.FromCanvas(cell.Node.CanvasPosition)).ToList();
        var end = layout.FromCanvas(board.GridContainer.CanvasPosition);
        // A black selection colour is replaced by green; any other is made fully opaque.
        var colour = selectionHandler.currentSelectionColor is { R: 0, G: 0, B: 0 }
            ? new Colour(0, 1, 0)
            : selectionHandler.currentSelectionColor.WithAlpha(1);
        // The outline is the same hue at 60 %, with no channel below 0.2: pure red gives (0.6,
        // 0.2, 0.2).
        var outline = new Colour(MathF.Max(0.2f, colour.R * 0.6f), MathF.Max(0.2f, colour.G * 0.6f),
            MathF.Max(0.2f, colour.B * 0.6f));
        var style = new TextStyle(70, colour) { OutlineWidth = 7, OutlineColour = outline };
        var text = layout.Add(Node.Label("CorrectWordText", word.ToUpperInvariant(), style, 500, 100)
            .Ordered(DrawOrder.Confetti).Scaled(0));
        text.IgnoresPointer = true;
        text.LocalPosition = path.FirstOrDefault();
        yield return Wait.During(0.5f, t =>
        {
            var s = t * t * (3 - 2 * t);
            var along = GetPositionAlongLine(path, s);
            // One eased share drives the path, the pull to the middle and the size. At half time
            // the word is halfway from the line's midpoint to the board's middle, at half scale.
            text.LocalPosition = along + (end - along) * s;
            text.Scale = new Vector2(s);
        });

        selectionHandler.DisableDrawing();
        if (Voice.Word(word.ToLowerInvariant()) is { } spoken)
            yield return Say(spoken) + 0.1f;
        for (var pulse = 0; pulse < 2; pulse++)
        {
            yield return text.ScaleTo(1.3f, 0.15f, Ease.Linear);
            yield return text.ScaleTo(1, 0.15f, Ease.Linear);
        }

        PlayLionAnimation(() => Mascot?.WordSearchRightMatchAnimation());
        yield return text.FadeTo(0, 1, Ease.Linear);
        text.Destroy();
        // After the last word drawing stays off, since there is nothing left to find.
        if (foundWordsCount < totalWords)
            selectionHandler.EnableDrawing();
    }

    /// <summary>The point at a share of the way along a path of points.</summary>
    internal static Vector2 GetPositionAlongLine(IReadOnlyList<Vector2> points, float t)
    {
        if (points.Count == 0)
            return Vector2.Zero;
        var segments = points.Zip(points.Skip(1)).ToList();
        // For (0,0), (10,0), (10,10) and a share of 0.75, the target is 15 of 20. The first
        // segment covers 10, and the second is entered halfway, giving (10,5).
        var target = t * segments.Sum(segment => Vector2.Distance(segment.First, segment.Second));
        var covered = 0f;
        foreach (var (start, end) in segments)
        {
            var length = Vector2.Distance(start, end);
            // Two equal neighbouring points make a segment of no length, which must not be divided
            // by.
            if (covered + length >= target)
                return Vector2.Lerp(start, end, length > 0 ? Math.Clamp((target - covered) / length, 0, 1) : 0);
            covered += length;
        }

        // Reached for a single point, which has no segments, or when the target lies past the end.
        return points[^1];
    }

    IEnumerator<Wait> AnimateCorrectWord(List<GridPosition> positions)
    {
        var cells = positions.Select(CellAt).OfType<WordSearchCell>().ToList();
        foreach (var cell in cells)
        {
            Run(AnimateCellZoom(cell.Node, 1.2f));
            cell.ZoomInText();
        }

        wordList.AnimateBounce();
        // The cards grow for just this long, so the letters start to shrink as the cards turn
        // back.
        yield return AnimationDuration;
        foreach (var cell in cells)
            cell.ZoomOutText();
    }

    IEnumerator<Wait> AnimateCellZoom(Node cell, float factor)
    {
        // Read at the start and restored at the end, so the cell finishes at exactly the scale it
        // had.
        var rest = cell.Scale;
        yield return Wait.For(Grow(cell, rest, rest * factor, AnimationDuration));
        yield return Wait.For(Grow(cell, rest * factor, rest, AnimationDuration));
        cell.Scale = rest;
    }

    static IEnumerator<Wait> Grow(Node node, Vector2 from, Vector2 to, float seconds)
    {
        yield return Wait.During(seconds, t => node.Scale = Vector2.Lerp(from, to, t));
        node.Scale = to;
    }

    IEnumerator<Wait> AnimateHint(string word)
    {
        var cells = PositionsOf(word).Select(CellAt).OfType<WordSearchCell>().Distinct().ToList();
        if (cells.Count == 0)
            yield break;
        for (var round = 0; round < 3; round++)
        {
            // Starts all letters together, then waits for each, so a round ends with the slowest.
            // Three rounds of 0.3 s and a 0.2 s gap take about 1.5 s.
            var bounces = cells.Select(cell => Run(AnimateCellBounce(cell.Node.Children[0]))).ToList();
            foreach (var bounce in bounces)
                yield return bounce;
            yield return 0.2f;
        }
    }

    static IEnumerator<Wait> AnimateCellBounce(Node target)
    {
        var rest = target.Scale;
        // A peak of 1.6 times the resting scale.
        var peak = rest * (1.5f + BounceStrength);
        yield return Wait.For(Grow(target, rest, peak, AnimationDuration * 0.5f));
        yield return Wait.For(Grow(target, peak, rest, AnimationDuration * 0.5f));
    }

    IEnumerator<Wait> AnimateIncorrectWord(List<GridPosition> positions)
    {
        foreach (var cell in positions.Select(CellAt).OfType<WordSearchCell>())
            cell.WrongAnimationText();
        // Longer than the 0.3 s shake, so the line is cleared only once the letters are still.
        yield return 0.5f;
        selectionHandler.ClearSelection();
    }

    IEnumerator<Wait> PlayWrongAnimationAfterSound()
    {
        yield return 0.5f;
        PlayLionAnimation(() => Mascot?.WrongAnimationCall());
    }

    IEnumerator<Wait> PlayWordCompleteParticlesWithDelay(List<GridPosition> positions, float delay, Colour lineColor)
    {
        // The colour is passed in, so a selection begun during the delay does not change it.
        yield return delay;
        foreach (var cell in positions.Select(CellAt).OfType<WordSearchCell>())
            cell.Node.Spawn(WordSearchEffects.WordComplete(lineColor), cell.Node.Size * 0.6f).Ordered(2);
    }

    /// <summary>At most one of the mascot's reactions to this game starts in any half second.</summary>
    void PlayLionAnimation(Action? animationAction)
    {
        // A reaction that comes too early is dropped, not queued: after one at 0 s, another at 0.3
        // s is lost and one at 0.6 s plays.
        if (isLionAnimationPlaying)
        {
            Stage.Log("[LION_ANIMATION] Another LionSpineGameplay animation is already playing, skipping this one");
            return;
        }

        isLionAnimationPlaying = true;
        if (animationAction is null || Mascot is null)
        {
            // Released at once when there is nothing to play, otherwise no later reaction could
            // start.
            isLionAnimationPlaying = false;
            return;
        }

        animationAction();
        After(0.5f, () =>
        {
            isLionAnimationPlaying = false;
            Stage.Log("[LION_ANIMATION] LionSpineGameplay animation flag reset - ready for next animation");
        });
    }
}
