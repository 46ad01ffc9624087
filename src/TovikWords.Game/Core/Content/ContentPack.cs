using System.Text.Json;
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Core.Content;

/// <summary>A loaded pack: a folder of lower-case files, each opened when it is asked for. A missing one is a fault.</summary>
public sealed class ContentPack
{
    readonly string folder;

    ContentPack(string name, string folder) => (Name, this.folder) = (name, folder);

    public string Name { get; }

    /// <summary>Every asset, with its extension.</summary>
    public IEnumerable<string> AssetNames => Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/')).Where(name => name != "pack.json").Order();

    /// <summary>Null unless the folder's pack.json bears its name and every file that it requires is there.</summary>
    public static ContentPack? Open(string packsFolder, string name)
    {
        if (!SafeNames.IsFileName(name))
            return null;
        var pack = new ContentPack(name, Path.Combine(packsFolder, name));
        try
        {
            using var manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(pack.folder, "pack.json")));
            var isWhole = manifest.RootElement.GetProperty("name").ValueEquals(name)
                && manifest.RootElement.GetProperty("requires").EnumerateArray().All(file => pack.Has(file.GetString() ?? ""));
            return isWhole ? pack : null;
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException
            || AtomicFile.IsDiskFailure(exception))
        {
            return null;
        }
    }

    public bool Has(string fileName) => PathOf(fileName) is not null;

    /// <summary>In a live run, parses the pack's drawings in the background, so that its screens open without doing so.</summary>
    public void ReadAhead()
    {
        if (Stage.Current.Options.IsLive)
            Preloader.ReadAhead(Path.GetFullPath(folder), Stage.Current.Options.Log);
    }

    /// <summary>Where an asset is, such as "cat.ogg" or "words/list.txt"; null when the pack lacks it.</summary>
    public string? PathOf(string fileName) =>
        fileName.Split('/').All(SafeNames.IsFileName)
        && new FileInfo(Path.Combine(folder, fileName.ToLowerInvariant())) is { Exists: true, Length: > 0 } file
            ? file.FullName
            : null;

    public Sound? LoadClip(string name) =>
        (PathOf(name + ".ogg") is { } path ? Sound.TryOpen(path) : null) ?? Missing<Sound>(name);

    /// <summary>The drawing of that name, which may end in ".png".</summary>
    public Picture? LoadPicture(string name) =>
        PathOf((name.EndsWith(".png", StringComparison.Ordinal) ? name[..^4] : name) + ".svg") is { } path
            ? Picture.Open(path)
            : Missing<Picture>(name);

    T? Missing<T>(string name) where T : class
    {
        Stage.Current.Faults.Record($"\"{name}\" is missing from the pack {Name}, or damaged.");
        return null;
    }
}
