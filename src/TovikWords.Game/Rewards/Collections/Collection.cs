using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Rewards.Collections;

/// <summary>One thing that a child has collected, and the slot that it was put in, if any.</summary>
public readonly record struct Collected(int Id, string Slot);

/// <summary>Toys, stamps or stickers: how many there are, and which of them the current child has.</summary>
public sealed record Collection(int Count, string Section, string Element, string IdAttribute, string SlotAttribute, Func<int,
    string> PictureOf)
{
    public static Collection Toys { get; } = new(45, "Gifts", "Toy", "name", "name", id => $"toys/{id}");

    public static Collection Stamps { get; } = new(18, "Stamps", "Stamp", "ImageName", "name", id => $"stamps/{id}-print");

    public static Collection Stickers { get; } = new(86, "Stickers", "sticker", "name", "parent", id => $"stickers/{id}");

    public IEnumerable<int> Ids => Enumerable.Range(1, Count);

    /// <summary>A record with an id that means nothing is passed over, and stays in the child's file.</summary>
    public List<Collected> NewestFirst() =>
    [
        .. from record in (GameDataManager.GetToyArrayData(Section, Element) ?? []).AsEnumerable().Reverse()
           let id = int.TryParse(record.Attribute(IdAttribute)?.Value, out var number) ? number : 0
           where id >= 1 && id <= Count
           select new Collected(id, record.Attribute(SlotAttribute)?.Value ?? ""),
    ];
}
