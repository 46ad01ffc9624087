/*
 * Builds one entry node per word and keeps the entries both in order, for clearing and bouncing,
 * and by word, for marking one as found.
 */
namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>The entries of the word list for one level.</summary>
public sealed class WordListManager
{
    readonly List<WordListItem> wordItems = [];
    readonly Dictionary<string, WordListItem> wordItemMap = [];

    public IReadOnlyList<WordListItem> Items => wordItems;

    public void PopulateWordList(IReadOnlyList<string> words, Node container)
    {
        // Old entries are destroyed first, so a new level never adds to the last one's list.
        Clear();
        foreach (var word in words)
        {
            var item = container.Add(WordSearchBoard.WordEntry(word, words.Count)).Get<WordListItem>();
            item.Initialize(word);
            wordItems.Add(item);
            wordItemMap[word] = item;
        }
    }

    public void Clear()
    {
        foreach (var item in wordItems)
            item.Node.Destroy();
        wordItems.Clear();
        wordItemMap.Clear();
    }

    /// <summary>
    /// A word that is not in the list is ignored.
    /// </summary>
    public void MarkWordAsFound(string word) => wordItemMap.GetValueOrDefault(word)?.SetFound(true);

    public void AnimateBounce()
    {
        foreach (var item in wordItems)
            item.AnimateBounce();
    }
}
