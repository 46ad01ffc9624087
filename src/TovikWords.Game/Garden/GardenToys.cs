using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden;

/// <summary>
/// A place on the lawn for a toy: its name (which the code compares), its middle's distance from the lawn's left end, the
/// band it stands on, and how it is built. A toy's node stands with its bottom on the band's line, carries its
/// <see cref="GardenStateInfo"/> and gets the collider that a character is dropped on.
/// </summary>
public sealed record ToySlot(string Name, float X, ActivityLayer Band, GardenToy? Toy = null);

/// <summary>
/// What a toy brings: how its node is built, and the sounds, lists of sounds and effects that it names. Each name is the
/// toy's own; a name that another toy or the garden also defines is a fault.
/// </summary>
public sealed record GardenToy(Func<ContentPack, Node> Build)
{
    public IReadOnlyDictionary<string, GardenSound> Sounds { get; init; } = new Dictionary<string, GardenSound>();

    public IReadOnlyDictionary<string, GardenSoundBag> Bags { get; init; } = new Dictionary<string, GardenSoundBag>();

    public IReadOnlyDictionary<string, GardenEffect> Effects { get; init; } = new Dictionary<string, GardenEffect>();
}

/// <summary>Where the toys stand. A new toy fills in the builder of its slot, and that line is all it changes here.</summary>
public static class GardenToys
{
    /// <summary>By the lawn's left end: the slots from there onward, band by band.</summary>
    public static IReadOnlyList<ToySlot> Slots { get; } =
    [
        // The rides with a motor or a spring.
        new("Car", 1540, ActivityLayer.layer1, Toys.Rides.CarActivity.Toy),
        new("Plane", 1150, ActivityLayer.layer2, Toys.Rides.PlaneActivity.Toy),

        // The rides on the lawn, and the balls and balloons.
        new("Swing", 1540, ActivityLayer.layer4, Toys.SwingAndHorse.SwingActivity.Toy),
        new("Horse", 2672, ActivityLayer.layer1, Toys.SwingAndHorse.HorseActivity.Toy),
        new("Slide", 2130, ActivityLayer.layer2, Toys.RampAndTrampoline.SkateRampActivity.Toy),
        new("Trampoline", 3620, ActivityLayer.layer1, Toys.RampAndTrampoline.TrampolineActivity.Toy),
        new("BallonStand", 2654, ActivityLayer.layer4, Toys.BalloonsAndFootball.BallonActivity.Toy),
        new("FootBall", 4352, ActivityLayer.layer1, Toys.BalloonsAndFootball.FootballActivity.Toy),

        // The music, the games and the rest.
        new("Piano", 3130, ActivityLayer.layer2, Toys.Music.PianoActivity.Toy),
        new("Table", 3620, ActivityLayer.layer4, Toys.Music.RadioActivity.Toy),
        new("HulaHoop", 4790, ActivityLayer.layer2, Toys.Body.HulaHoopActivity.Toy),
        new("WoobleToy", 5760, ActivityLayer.layer1, Toys.Body.WoobleToyActivity.Toy),
        new("AnimalMask", 4291, ActivityLayer.layer4, Toys.Body.AnimalMaskActivity.Toy),
        new("Bench", 280, ActivityLayer.layer4, Toys.Rest.BenchActivity.Toy),
        new("Carpet", 5190, ActivityLayer.layer1, Toys.Rest.CarpetActivity.Toy),
        new("Tube", 4020, ActivityLayer.layer2, Toys.Rest.BathTubeActivity.Toy),
    ];

    /// <summary>The slot of a toy by its name.</summary>
    public static ToySlot Named(string name) => Slots.Single(slot => slot.Name == name);

    /// <summary>The garden's own table of a kind with every toy's; a name that two of them define is a fault.</summary>
    public static Dictionary<string, T> Merged<T>(
        IReadOnlyDictionary<string, T> garden, IEnumerable<IReadOnlyDictionary<string, T>> toys, string kind)
    {
        var all = new Dictionary<string, T>(garden);
        foreach (var (name, value) in toys.SelectMany(each => each))
        {
            if (!all.TryAdd(name, value))
                throw new InvalidOperationException($"The garden's {kind} \"{name}\" is defined twice.");
        }

        return all;
    }
}
