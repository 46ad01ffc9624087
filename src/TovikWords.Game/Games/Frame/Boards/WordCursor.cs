namespace TovikWords.Game.Games.Frame;

/// <summary>A place in the child's list of words or sentences. The list is circular, so a short one repeats.</summary>
public sealed class WordCursor<T>(IReadOnlyList<T> items, int storedPosition, bool isRandom, Random random)
{
    public IReadOnlyList<T> Items => items;

    public bool IsEmpty => items.Count == 0;

    public int CurrentIndex { get; private set; } = storedPosition >= 0 && storedPosition < items.Count ? storedPosition : 0;

    /// <summary>The item at the position, which stays; any item when the order is random.</summary>
    public T Peek() => isRandom ? random.Pick(items) : items[CurrentIndex];

    public void Advance() => CurrentIndex = (CurrentIndex + 1) % Math.Max(1, items.Count);

    public T Take() => Take(1)[0];

    /// <summary>The next items, moving past them; in random order, different ones if possible, without moving.</summary>
    public List<T> Take(int count)
    {
        var (source, start) = isRandom ? (random.Shuffled(items), 0) : (items, CurrentIndex);
        if (!isRandom)
            CurrentIndex = (CurrentIndex + count) % items.Count;
        return [.. Enumerable.Range(start, count).Select(i => source[i % source.Count])];
    }

    /// <summary>A tutorial has used the list's first items, so a child who is at its start begins behind them.</summary>
    public void SkipTutorial(int count)
    {
        if (isRandom || CurrentIndex == 0)
            CurrentIndex = isRandom || IsEmpty ? 0 : count % items.Count;
    }
}
