using TovikWords.Game.Kit;
using TovikWords.Game.Rewards.Collections;

namespace TovikWords.Game.Rewards.Showcase;

/// <summary>How a collection is set out: its grid, and how far and how often it pages.</summary>
sealed record ShowcasePage(string Name, Hue Hue, Collection Collection, int Rows, Vector2 Pitch, float ItemSize, int Pages,
    float Step, float Limit)
{
    public const float ViewWidth = 1000;

    public static IReadOnlyList<ShowcasePage> All { get; } =
    [
        // Each last page stops where its columns show whole, with none cut in half at its left.
        new("Toy", Hue.Coral, Collection.Toys, Rows: 2, new Vector2(166, 196), ItemSize: 152, Pages: 6, Step: 664, Limit: 2834),
        new("Stamp", Hue.Teal, Collection.Stamps, Rows: 3, new Vector2(158, 136), ItemSize: 132, Pages: 1, Step: 820, Limit: 0),
        new("Sticker", Hue.Plum, Collection.Stickers, Rows: 2, new Vector2(135, 190), ItemSize: 118, Pages: 7, Step: 820,
            Limit: 4874),
    ];

    /// <summary>What the child has, newest first, then the rest in order.</summary>
    public List<(int Id, bool IsCollected)> Items()
    {
        List<int> collected = [.. Collection.NewestFirst().Select(item => item.Id)];
        return [.. collected.Union(Collection.Ids).Select(id => (id, collected.Contains(id)))];
    }

    public Vector2 PlaceOf(int index) =>
        new((index / Rows + 0.5f) * Pitch.X + (Pages == 1 ? 26 : 14), ((Rows - 1) / 2f - index % Rows) * Pitch.Y);
}
