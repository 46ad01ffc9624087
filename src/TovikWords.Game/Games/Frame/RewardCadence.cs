namespace TovikWords.Game.Games.Frame;

public enum Reward
{
    None,
    GoodJob,
    Sticker,
    GiftBox,
    Stamps,
}

/// <summary>One game's count of Next presses, and the reward that each count brings. It lasts as long as the app runs.</summary>
public sealed class RewardCadence
{
    public int MotivatedScreenCount { get; set; }

    public static RewardCadence Of(string game)
    {
        var all = Stage.Current.Shared<Dictionary<string, RewardCadence>>();
        return all.TryGetValue(game, out var cadence) ? cadence : all[game] = new RewardCadence();
    }

    public Reward Due => MotivatedScreenCount switch
    {
        2 or 8 or 14 => Reward.GoodJob,
        5 => Reward.Sticker,
        11 => Reward.GiftBox,
        17 => Reward.Stamps,
        _ => Reward.None,
    };
}
