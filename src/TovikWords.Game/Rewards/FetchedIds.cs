namespace TovikWords.Game.Rewards;

/// <summary>The stored ids whose pictures have been asked for, so that the next launch loads their pack unasked.</summary>
sealed class FetchedIds(string key)
{
    public IReadOnlyList<string> Entries => [.. StoredSettings.Current.GetString(key, "1").Split(',').Distinct()];

    public bool Contains(int id) => Entries.Contains($"{id}");

    public void Record(int id) => StoredSettings.Current.Set(key, string.Join(',', Entries.Append($"{id}").Distinct()));
}
