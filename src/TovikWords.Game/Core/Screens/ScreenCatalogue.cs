namespace TovikWords.Game.Core.Screens;

/// <summary>Every screen that the app has, by name. A button whose screen is not here is not shown.</summary>
public sealed class ScreenCatalogue
{
    readonly Dictionary<string, ScreenEntry> byName;

    /// <summary>Leaves out each entry that needs a screen of which none is given, and so could never be reached.</summary>
    public ScreenCatalogue(IEnumerable<ScreenEntry> entries)
    {
        List<ScreenEntry> kept = [.. entries];
        while (kept.RemoveAll(entry => entry.NeedsAnyOf is { } needs && !kept.Exists(other => needs.Contains(other.Name))) > 0)
        {
        }

        byName = kept.ToDictionary(entry => entry.Name);
    }

    public static ScreenCatalogue Current => Stage.Current.Provided<ScreenCatalogue>();

    public IReadOnlyCollection<ScreenEntry> Entries => byName.Values;

    /// <summary>Whether the app has the screen and it has something to show.</summary>
    public static bool Has(string name) => Find(name) is { } entry && (entry.HasContent?.Invoke() ?? true);

    public static ScreenEntry? Find(string name) => Current.byName.GetValueOrDefault(name);

    /// <summary>A new copy of a screen, off stage. Asking for one that does not exist is a fault.</summary>
    public static Node? Build(string name)
    {
        var screen = Find(name)?.Build?.Invoke().Named(name);
        if (screen is null)
            Stage.Current.Faults.Record($"There is no screen \"{name}\" to build.");
        return screen;
    }
}
