/*
 * Picks a known event name out of a link and keeps it in the shared instance. A link that names no
 * known event leaves the last name in place.
 */
namespace TovikWords.Game.Shell;

/// <summary>Keeps the store event named by the link that the app was opened with.</summary>
public sealed class StoreEventManager
{
    static readonly IReadOnlyList<string> Events =
    [
        "stampaddition", "eastertheme", "mothersday", "toviknewactivity", "environmentday", "chocolateday", "wennagarden",
        "ufomode",
        "backtoschool", "wordsearch", "tovikrace", "halloween", "crossword", "certificatenew", "riverjumping", "flashcards",
    ];

    public static StoreEventManager Instance => Stage.Current.Shared<StoreEventManager>();

    public string myEventName { get; private set; } = "";

    public void onDeepLinkActivated(string url)
    {
        // Takes the text between the first and second equals signs: "a=halloween" gives
        // "halloween", and a link without the sign gives nothing. Case must match.
        if (url.Split('=') is [_, var name, ..] && Events.Contains(name))
            myEventName = name;
    }
}
