/*
 * Reads a sentence as a routine that waits, plays a word's clip and reports which displayed word
 * it belongs to; waits and pitches come from the comma-separated lists of a matching timing entry,
 * or from defaults when there is none.
 */
using System.Globalization;
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Games.Frame;

/// <summary>Reads a sentence aloud, word by word, at the pace that the timing list gives.</summary>
public static class SentenceReading
{
    /// <param name="onWord">Told, as each word begins, which of the displayed words it is.</param>
    public static IEnumerator<Wait> Of(SentenceText text, SoundSource voice, Action<int>? onWord = null)
    {
        var timing = SighWordsFill._SentenceDetail.lstOfSentencesArray
            .Find(entry => entry.FullSentences.Equals(text.Sentence, StringComparison.OrdinalIgnoreCase));
        var spoken = timing?.WordSentences.Split(' ') ?? text.Words;
        var unspoken = Enumerable.Range(0, text.Words.Count).ToList();
        foreach (var (i, word) in spoken.Index())
        {
            // A skipped word still uses up its index, so the delay and pitch lists must keep a
            // place for it.
            if (Voice.Word(word) is not { } clip)
                continue;
            yield return NumberAt(timing?.Delay, i, otherwise: 0) + (i > 0 ? clip.Length : 0);
            voice.Pitch = NumberAt(timing?.Pitch, i, otherwise: 1);
            voice.PlayOneShot(clip);
            if (unspoken.FindIndex(shown => SentenceText.AreSame(text.Words[shown], word)) is >= 0 and var place)
            {
                onWord?.Invoke(unspoken[place]);
                // Removing the place lets a repeated word report its next occurrence: in "the cat
                // the", "the" gives 0, then 2.
                unspoken.RemoveAt(place);
            }
        }

        voice.Pitch = 1;
    }

    static float NumberAt(string? list, int index, float otherwise) =>
        float.TryParse(list?.Split(',').ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var number) ? number
            : otherwise;
}
