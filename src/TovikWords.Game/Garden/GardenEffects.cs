namespace TovikWords.Game.Garden;

/// <summary>The effects that the garden itself names; a toy names its own in its <see cref="GardenToy"/>.</summary>
public static class GardenEffects
{
    public static IReadOnlyDictionary<string, GardenEffect> All { get; } = new Dictionary<string, GardenEffect>(GardenScenery.Effects);
}
