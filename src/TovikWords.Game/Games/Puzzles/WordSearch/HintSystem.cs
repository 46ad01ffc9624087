/*
 * Raises a hint with the next unfound word and its first cell after 15 quiet seconds. Timer,
 * TriggerHint and Rearm form a loop: the timer polls for inactivity, the hint goes out, and after
 * a pause a new timer starts. The search begins at currentHintIndex, which both hints and found
 * words move. StartHintTimer supplies the grid and the words that the loop needs.
 */
namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>
/// Points at the next word still to find when the child has not started a line for a while. Its timer runs on the game
/// that owns it, so it ends with the screen.
/// </summary>
public sealed class HintSystem(Component host)
{
    const float HintDelay = 15;
    const float Poll = 0.5f;
    const float HintShowing = 3;

    List<string>? cachedWords;
    WordSearchLetters? cachedGrid;
    Dictionary<string, bool> foundWords = [];
    Routine? hintCoroutine;
    double lastUserActivityTime;
    bool isHintActive;

    public Signal<string, GridPosition> OnHintTriggered { get; } = new();

    public int currentHintIndex { get; private set; }

    static double Now => Stage.Current.Clock.Time;

    /// <summary>
    /// The found table is copied, so later finds must be reported through UpdateFoundWord.
    /// </summary>
    public void UpdateLevelWords(List<string> words, IReadOnlyDictionary<string, bool> found)
    {
        (cachedWords, foundWords, isHintActive, currentHintIndex) = (words, new Dictionary<string, bool>(found), false, 0);
    }

    public void StartHintTimer(WordSearchLetters grid, List<string> words, IReadOnlyDictionary<string, bool> found)
    {
        Stage.Current.Log("StartHintTimer");
        (cachedGrid, cachedWords, foundWords, lastUserActivityTime) = (grid, words, new Dictionary<string, bool>(found), Now);
        StopHintTimer();
        hintCoroutine = host.Run(Timer());
    }

    public void StopHintTimer()
    {
        hintCoroutine?.Stop();
        hintCoroutine = null;
    }

    public void OnUserActivity() => lastUserActivityTime = Now;

    public void UpdateFoundWord(string word, bool isFound)
    {
        if (!foundWords.ContainsKey(word))
            return;
        foundWords[word] = isFound;
        // Say three words are unfound and the index is 1. Finding word 2 lies beyond the index and
        // changes nothing; finding word 1 next leaves nothing unfound after it, so the index wraps
        // to 0.
        if (!isFound || cachedWords is null || cachedWords.IndexOf(word) is var at && (at < 0 || at > currentHintIndex))
            return;
        if (FirstUnfound(at + 1) is { } next)
            currentHintIndex = next;
        else if (currentHintIndex <= at && FirstUnfound(0) is { } first)
            currentHintIndex = first;
    }

    /// <summary>The first unfound word from the last hint on, wrapping round to the start.</summary>
    public string? GetNextUnfoundWordInSequence()
    {
        if (cachedWords is not { Count: > 0 })
            return null;
        if (FirstUnfound(currentHintIndex) is { } next)
            return cachedWords[next];
        if (FirstUnfound(0) is not { } first)
            return null;
        currentHintIndex = first + 1;
        return cachedWords[first];
    }

    int? FirstUnfound(int from)
    {
        // A word with no entry in foundWords counts as unfound.
        for (var i = Math.Max(0, from); i < cachedWords!.Count; i++)
        {
            if (!foundWords.GetValueOrDefault(cachedWords[i]))
                return i;
        }

        return null;
    }

    IEnumerator<Wait> Timer()
    {
        // Activity at 10 s moves the hint to between 25 and 25.5 s, depending on the poll.
        while (Now - lastUserActivityTime < HintDelay || isHintActive || cachedGrid is null || cachedWords is null)
            yield return Poll;
        TriggerHint();
    }

    void TriggerHint()
    {
        // With nothing left to find, this returns without Rearm and the loop ends.
        if (isHintActive || GetNextUnfoundWordInSequence() is not { } word
            || cachedGrid!.GetWordPositions(word) is not [var first, ..])
        {
            return;
        }

        OnHintTriggered.Raise(word, first);
        isHintActive = true;
        currentHintIndex = cachedWords!.IndexOf(word) + 1;
        host.Run(Rearm());
    }

    IEnumerator<Wait> Rearm()
    {
        // The quiet time restarts after this pause, so two hints are at least 18 s apart.
        yield return HintShowing;
        (isHintActive, lastUserActivityTime) = (false, Now);
        if (cachedGrid is not null && cachedWords is not null)
            hintCoroutine = host.Run(Timer());
    }
}
