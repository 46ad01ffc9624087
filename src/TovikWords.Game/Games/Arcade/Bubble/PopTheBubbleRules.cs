using TovikWords.Game.Core.Data;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Arcade.Bubble;

static class PopTheBubbleRules
{
    public const int Bubbles = 5;

    public static SentenceSize SizeFor(int totalWordLength) => totalWordLength switch
    {
        <= 16 => new(68, 80, false),
        <= 20 => new(48, 60, false),
        <= 26 => new(45, 55, false),
        <= 31 => new(45, 55, true),
        _ => new(40, 50, true),
    };

    public static float DiameterFor(string word) => word.Length switch { 1 or 2 => 80, 3 or 4 => 120, _ => 150 };

    /// <summary>The next sentence that has its sight word standing alone; null when the whole list has none.</summary>
    public static SentenceText? NextSentence(WordCursor<Sentences> sentences) => Enumerable.Range(0, sentences.Items.Count)
        .Select(_ => sentences.Take())
        .Select(entry => new SentenceText(entry.Sentence, entry.SightWord))
        .FirstOrDefault(sentence => sentence.Words.Any(sentence.IsSightWord));

    /// <summary>
    /// The sight word as the sentence spells it, among look-alikes; the child's own words make up for too few of those.
    /// </summary>
    public static List<string> BubbleWords(SentenceText sentence, IEnumerable<string> lookAlikes, IEnumerable<string> childsWords,
        Random random)
    {
        var wrong = random.Shuffled(lookAlikes).Concat(random.Shuffled(childsWords))
            .Select(word => word.Trim()).Where(word => word.Length > 0 && !sentence.IsSightWord(word)).Distinct();
        return random.Shuffled([.. wrong.Take(Bubbles - 1), sentence.Words.First(sentence.IsSightWord)]);
    }
}
