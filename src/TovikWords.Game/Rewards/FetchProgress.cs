using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Rewards;

/// <summary>A card on a tab whose picture comes in a pack that is fetched when asked for.</summary>
interface IFetchedCard
{
    int Id { get; }

    /// <param name="isFetching">The tab is waiting for this card's pack.</param>
    void Refresh(bool isFetching);

    void ShowProgress(float percent);
}

/// <summary>
/// Follows one fetch at a time across a tab's cards, on the tab's own clock: every card shows how it stands, and the
/// one being fetched shows its progress until the fetch ends or the packs can no longer be reached.
/// </summary>
sealed class FetchProgress<TCard>(Component tab, IReadOnlyList<TCard> cards, Func<int, bool> isFetching)
    where TCard : class, IFetchedCard
{
    public TCard? Fetching { get; private set; }

    public void Follow(TCard? card)
    {
        Fetching = card;
        foreach (var each in cards)
            each.Refresh(isFetching: each == card);
        tab.Cancel(ShowProgress);
        if (card is not null)
            tab.Every(0.25f, ShowProgress, firstAfter: 0);
    }

    public void Stop() => tab.Cancel(ShowProgress);

    void ShowProgress()
    {
        // A fetch that ends unannounced, such as a quiet refill, ends the following without a word.
        if (Fetching is { } card && AllInOneAssetBundleManager.CanFetchPacks && isFetching(card.Id))
            card.ShowProgress(AllInOneAssetBundleManager.Instance.downloadingProgress);
        else
            Follow(null);
    }
}
