/*
 * Extends Random with common draws, which repeat for the same seed and order of calls.
 */
namespace TovikWords.Engine.Timing;

public static class RandomDraws
{
    public static float Between(this Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());

    /// <summary>
    /// The list must not be empty: Next(0) returns 0, which is then out of range.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    /// <summary>A copy of the items in a random order.</summary>
    public static List<T> Shuffled<T>(this Random random, IEnumerable<T> items)
    {
        var copy = items.ToArray();
        random.Shuffle(copy);
        return [.. copy];
    }
}
