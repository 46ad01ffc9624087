using TovikWords.Game.Core.Screens;

namespace TovikWords.Game;

/// <summary>One line for each screen, or for each folder's screens.</summary>
public static class Catalogue
{
    public static IReadOnlyList<ScreenEntry> Screens { get; } =
    [
    ];
}
