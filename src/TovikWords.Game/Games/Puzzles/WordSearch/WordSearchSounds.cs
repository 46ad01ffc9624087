using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>The game's own sounds; the tones of a drag come with its pack.</summary>
static class WordSearchSounds
{
    public static Sound ConfettiBlast => Sound.Load("effects/gift-confetti");

    /// <summary>Rising tones, one for each letter that a line reaches.</summary>
    public static Sound?[] Tones => [.. Enumerable.Range(1, 8).Select(i => FromPack($"tone-{i}"))];

    public static Sound? WordEntry => FromPack("letters-appear");

    // Nothing when the pack is absent; the game plays on in silence rather than fail.
    static Sound? FromPack(string name) =>
        AssetBundleManager.Instance.Loaded(WordSearchManager.PackName) is { } pack && pack.Has(name + ".ogg")
            ? pack.LoadClip(name)
            : null;
}
