using TovikWords.Game.Rewards.Collections;

namespace TovikWords.Game.Rewards.Stickers;

static class StickerRules
{
    public const int MostOnTheBoard = 23;
    const int FirstSpecial = 72;
    const int SpecialsInFront = 4;

    /// <summary>Every sticker that is not on the board, shuffled, with up to four of the special ones in front.</summary>
    public static List<int> Offer(IEnumerable<int> onTheBoard, Random random)
    {
        var ids = random.Shuffled(Collection.Stickers.Ids.Except(onTheBoard));
        return [.. ids.Where(id => id >= FirstSpecial).Take(SpecialsInFront).Union(ids)];
    }
}
