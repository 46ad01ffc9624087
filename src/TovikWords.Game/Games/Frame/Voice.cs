using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Games.Frame;

/// <summary>The spoken clips that games ask for; null while a pack is missing, which plays as silence.</summary>
public static class Voice
{
    public static Sound? Prompt(string text) => AssetBundleManager.LoadAudioFromAssetBundle(text);

    /// <summary>A mark that stands as a word of its own has no clip.</summary>
    public static Sound? Word(string word) =>
        word.Any(char.IsLetter) ? AssetBundleManager.LoadAudioFromAssetBundle(word.Replace(",", "").ToLowerInvariant()) : null;

    /// <summary>An apostrophe has no clip.</summary>
    public static Sound? Letter(string letter) =>
        letter.All(char.IsLetter) ? AssetBundleManager.LoadLettersFromAssetBundle(letter.ToLowerInvariant()) : null;
}
