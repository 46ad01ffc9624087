/*
 * Photographs the tours by playing them in parallel, one game for each pairing of tour and window
 * shape. The callback given to a tour saves a picture and records its name in a shared dictionary.
 * Once the runs are over, an unfiltered gallery also saves the clip sheets and checks the record
 * against the screen catalogue, so a screen that no tour reaches is reported as a problem.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using TovikWords.Dev.Driving;
using TovikWords.Game;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Dev.Gallery;

sealed class GalleryCommand : DriverCommand
{
    static readonly (string Name, Vector2 Size)[] Shapes =
        [("16x9", new(1280, 720)), ("4x3", new(1024, 768)), ("21x9", new(1680, 720))];

    readonly Argument<DirectoryInfo> folder = new("DIR") { Description = "Where the pictures go." };
    readonly Option<string> only = new("--only") { Description = "Only the tours whose name contains this." };

    public GalleryCommand() : base("gallery", "Photograph every screen, reached by playing, in three shapes or at --size.")
    {
        Add(folder);
        Add(only);
    }

    protected override int Run(ParseResult arguments, DriverOptions options)
    {
        var destination = arguments.GetRequiredValue(folder).FullName;
        var filter = arguments.GetValue(only);
        var shapes = HasSize(arguments) ? [($"{options.Size.X}x{options.Size.Y}", options.Size)] : Shapes;
        var problems = new ConcurrentQueue<string>();
        // Names of the pictures saved, shared by the parallel runs; the value is not used. A name
        // taken twice counts once.
        var taken = new ConcurrentDictionary<string, bool>();

        // Games cannot share a data folder.
        var limits = new ParallelOptions { MaxDegreeOfParallelism = options.DataFolder is null ? Environment.ProcessorCount : 1 };
        // Pairs each tour with each shape, so 10 tours in three shapes make 30 separate games.
        Parallel.ForEach(AllTours.Matching(filter).SelectMany(_ => shapes, (tour, shape) => (tour, shape)), limits, run =>
        {
            try
            {
                using var game = run.tour.Launch(options with { Size = run.shape.Size, DefersFaults = true });
                run.tour.Play(game, name =>
                {
                    var picture = $"{name ?? game.Top}-{run.shape.Name}";
                    game.Shot(Path.Combine(destination, $"{picture}.png"));
                    taken[picture] = true;
                });
            }
            catch (DriverException exception)
            {
                problems.Enqueue($"{run.tour.Name} at {run.shape.Name}: {exception.Message}");
            }
        });

        if (filter is null)
        {
            foreach (var fault in ClipSheets.SaveAll(Path.Combine(destination, "clips")))
                problems.Enqueue(fault);
        }

        // A screen is missed if even one shape lacks a picture under its own name; one such as
        // "RoomWon-4x3" does not count for "Room". A filtered run skips this, as it leaves tours
        // out on purpose.
        var missed = new ScreenCatalogue(Catalogue.Screens).Entries
            .Where(screen => filter is null && !shapes.All(shape => taken.ContainsKey($"{screen.Name}-{shape.Name}")))
            .Select(screen => $"No tour photographed {screen.Name}.");
        return Report.Finish([.. problems.Order(), .. missed], $"{taken.Count} pictures in {destination}");
    }
}
