using TovikWords.Dev.Driving;
using TovikWords.Game;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Garden;
using TovikWords.Game.Rooms;

namespace TovikWords.Dev.Monkey;

/// <summary>
/// What a run reached: the screens it saw, the games it gave an answer in, the rooms it stood in and the garden toys whose
/// activity a character was carried onto and ran.
/// </summary>
public sealed class MonkeyCoverage
{
    const string Hub = "TovikRoomRewamp";

    /// <summary>Every game the child knows how to play, by its screen.</summary>
    public static IReadOnlyList<string> AllGames { get; } = [.. Child.Buttons.Keys.Concat(Child.GamesWithoutNext.Keys).Order(StringComparer.Ordinal)];

    public static IReadOnlyList<string> AllRooms { get; } = Enum.GetNames<PresentRoom>();

    public static IReadOnlyList<string> AllToys { get; } = [.. GardenToys.Slots.Select(slot => slot.Name)];

    public SortedSet<string> Screens { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Games { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Rooms { get; } = new(StringComparer.Ordinal);

    public SortedSet<string> Toys { get; } = new(StringComparer.Ordinal);

    /// <summary>Takes note of what is on the stage after a move.</summary>
    public void Look(GameDriver game)
    {
        Screens.UnionWith(game.ActiveNodes().Select(node => node.Name).Where(ScreenCatalogue.Has));
        if (game.Top == Hub && game.Stage.Find<TovikRoomRewamp>() is not null)
            Rooms.Add(game.Stage.Shared<RoomState>().TovikState.ToString());
        Toys.UnionWith(game.Stage.Running<GardenStateInfo>().Where(toy => !toy.IsActivityFree).Select(toy => toy.Slot.Name));
    }

    /// <summary>A right answer was given on the top screen.</summary>
    public void Answered(string screen)
    {
        if (AllGames.Contains(screen))
            Games.Add(screen);
    }

    /// <summary>Each kind, as a line of what was reached and a line of what was not.</summary>
    public IEnumerable<string> Lines()
    {
        var screens = new ScreenCatalogue(Catalogue.Screens).Entries.Select(screen => screen.Name);
        IEnumerable<(string Reached, string Missed, SortedSet<string> Set, IEnumerable<string> All)> kinds =
        [
            ("Visited", "Not visited", Screens, screens),
            ("Games played", "Games not played", Games, AllGames),
            ("Rooms", "Rooms not visited", Rooms, AllRooms),
            ("Toys played", "Toys not played", Toys, AllToys),
        ];
        foreach (var (reached, missed, set, all) in kinds)
        {
            yield return $"{reached}: {string.Join(' ', set)}";
            yield return $"{missed}: {string.Join(' ', all.Except(set))}";
        }
    }
}
