/*
 * Gathers the tours that the commands play, whether they are written out here or spread in from a
 * feature's own collection. Commands go through Matching, which keeps the list's order and treats
 * a missing filter as an empty text, found in any name. A filter that fits nothing raises a
 * DriverException listing the valid names, so a caller gets at least one tour or an error, not an
 * empty run.
 */
using TovikWords.Dev.Driving;
using TovikWords.Dev.Gallery.Tours;

namespace TovikWords.Dev.Gallery;

/// <summary>One line for each feature's tour.</summary>
public static class AllTours
{
    /// <summary>
    /// Built once, when the class is first used. Launch applies Adjust after it has set SkipsIntro
    /// to true, which is why "first-launch" can turn the intro back on.
    /// </summary>
    public static IReadOnlyList<Tour> List { get; } =
    [
        new("home", HomeTour.Play),
        new("parents", ParentsTour.Play),
        .. RatingTour.All,
        new("first-launch", HomeTour.FirstLaunch) { Adjust = options => options with { SkipsIntro = false, HasKeyboard = true } },
        .. GameTours.All,
        new(RunningTour.Screen, RunningTour.Play),
        new(JumpingTour.Screen, JumpingTour.Play),
        GameTours.Ufo,
        new("rewards", RewardsTour.Play),
        new("rooms", RoomsTour.Play),
        new("rooms-no-room", RoomsTour.NoRoom) { Adjust = options => options with { PacksFromStore = true } },
        new("rooms-garden-offline", RoomsTour.GardenOffline) { Adjust = options => options with { PacksFromStore = true } },
        new("certificates", PaperTour.Certificates),
        new("worksheets", PaperTour.Worksheets),
        new("offline", PaperTour.Offline) { Adjust = options => options with { PacksFromStore = true } },
        .. StoryTour.All,
        .. PromotionTour.All,
        ShopTour.Tour,
        new("garden", GardenTour.Play),
        new(GardenPlayTour.Name, GardenPlayTour.Play),
        new("garden-lawn", GardenLawnTour.Play),
        new("garden-swings-and-balls", GardenSwingsAndBallsTour.Play),
    ];

    /// <summary>Those whose name contains the text; all of them without one.</summary>
    public static IReadOnlyList<Tour> Matching(string? text) =>
        List.Where(tour => tour.Name.Contains(text ?? "", StringComparison.OrdinalIgnoreCase)).ToArray() is [_, ..] tours
            ? tours
            : throw new DriverException($"The tours are: {string.Join(", ", List.Select(tour => tour.Name))}.");
}
