/*
 * Compares the files in the content folder with the names found in the code, in both directions.
 * Problems lists the files once, as sorted relative paths with forward slashes and without the
 * source folders, and hands that list to three checks. Missing goes from names to files, Unused
 * from files to names in code or data, and Undrawable tries out each SVG picture. The small
 * helpers at the end define how a path is cut into the name that code uses.
 */
using System.Text.RegularExpressions;
using TovikWords.Dev.Publishing;

namespace TovikWords.Dev.Checks;

/// <summary>Every picture and sound that the code names exists, every picture can be drawn, and no file is unused.</summary>
public static partial class AssetRules
{
    static readonly string[] DataExtensions = [".json", ".xml", ".tsv", ".csv", ".txt"];

    public static IEnumerable<string> Problems(string contentFolder, IReadOnlyList<SourceName> code)
    {
        string[] files =
        [
            .. Directory.EnumerateFiles(contentFolder, "*", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(contentFolder, file).Replace('\\', '/'))
                .Where(file => !AppFolder.SourceFolders.Contains(Area(file))).Order(),
        ];
        return [.. Missing(files, code), .. Unused(contentFolder, files, code), .. Undrawable(contentFolder, files)];
    }

    static IEnumerable<string> Missing(string[] files, IReadOnlyList<SourceName> code)
    {
        string[] assets = [.. files.Where(IsAsset).Select(AssetName)];
        // The folders directly under art and sound: "art/menu/star.svg" is the asset "menu/star"
        // in the area "menu". They are gathered before the packs' assets are added, so that a
        // folder found only in a pack does not make more texts count as asset names.
        var areas = assets.Select(Area).ToHashSet();

        // A pack's own sounds and pictures are named from the pack's folder, and may share a first folder's name with
        // the game's ("voice/tovik/hello" in the garden's pack).
        assets = [.. assets, .. files.Where(IsPackAsset).Select(file => Stem(string.Join('/', file.Split('/')[2..])))];
        // A text counts as an asset name if it directly follows a load call, or if it looks like a
        // path and starts with a known area.
        return from name in code
               where LoadCall().IsMatch(name.Before) || (AssetPath().IsMatch(name.Text) && areas.Contains(Area(name.Text)))
               where !assets.Any(asset => Names(name, asset))
               select $"{name.Place}: there is no picture or sound \"{name.Text}\".";
    }

    static IEnumerable<string> Unused(string contentFolder, string[] files, IReadOnlyList<SourceName> code)
    {
        // Matches stop at a dot, so "menu/star.svg" in a data file is kept as "menu/star", the
        // form that AssetName gives.
        var inData = files.Where(file => DataExtensions.Contains(Path.GetExtension(file)))
            .SelectMany(file => PathInData().Matches(File.ReadAllText(Path.Combine(contentFolder, file))))
            .Select(match => match.Value).ToHashSet();
        // The order of the cases matters: "art/cast" has to be let through before the general case
        // for assets would judge it. One mention of a pack covers all the files in it.
        return files.Where(file => !IsUsed(file)).Select(file => $"content/{file} is not used.");

        // What a pack or the cast holds is named by its data, and has rules of its own.
        bool IsUsed(string file) => file.Split('/') switch
        {
            ["art", "cast", ..] or ["cast", ..] => true,
            _ when IsAsset(file) => inData.Contains(AssetName(file)) || inData.Contains(Stem(file))
                || code.Any(name => Names(name, AssetName(file))),
            ["art" or "sound", ..] => code.Any(name => name.Matches(Path.GetFileName(file))),
            ["packs", var pack, ..] =>
                code.Any(name => name.Matches(pack) || name.Text.Equals(pack, StringComparison.OrdinalIgnoreCase)),
            _ => code.Any(name => name.Matches(file) || name.Matches(Stem(file)) || name.Matches(Area(file))),
        };
    }

    /// <summary>
    /// Pictures are tried in parallel, but AsOrdered keeps the report in the order of the files.
    /// </summary>
    static IEnumerable<string> Undrawable(string contentFolder, string[] files) =>
        files.Where(file => file.EndsWith(".svg", StringComparison.Ordinal)).AsParallel().AsOrdered()
            .Select(file => WhyUndrawable(Path.Combine(contentFolder, file)) is { } why ? $"content/{file}: {why}" : null)
            .OfType<string>();

    static string? WhyUndrawable(string path)
    {
        if (Unsupported().Match(File.ReadAllText(path)) is { Success: true } element)
            return $"a picture must not use {element.Value}>.";
        // Drawing at 8 by 8 is a cheap trial, and whatever exception it throws becomes the reason
        // given.
        try
        {
            Picture.Read(path).Rasterise(8, 8).Dispose();
            return null;
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    static bool Names(SourceName name, string asset) => name.Matches(asset) || name.Text == $"{asset}.svg";

    static bool IsPackAsset(string file) => file.Split('/') is ["packs", _, _, ..] && Path.GetExtension(file) is ".ogg" or ".svg";

    static bool IsAsset(string file) => (Area(file), Path.GetExtension(file)) is ("art", ".svg") or ("sound", ".ogg");

    /// <summary>
    /// Call it only for a file inside a folder, as after IsAsset: the + 1 skips the slash behind
    /// the area.
    /// </summary>
    static string AssetName(string file) => Stem(file)[(Area(file).Length + 1)..];

    static string Stem(string file) => Path.ChangeExtension(file, null);

    static string Area(string name) => name.Split('/')[0];

    [GeneratedRegex(@"\b(Picture|Sound)\.Load\($")]
    private static partial Regex LoadCall();

    [GeneratedRegex(@"^[a-z][a-z0-9-]*/[^ ]*[^ /]$")]
    private static partial Regex AssetPath();

    [GeneratedRegex(@"[\w-]+(/[\w-]+)+")]
    private static partial Regex PathInData();

    /// <summary>
    /// The word boundary keeps longer names such as "textPath" from matching "text".
    /// </summary>
    [GeneratedRegex(@"<(text|filter|style|image)\b")]
    private static partial Regex Unsupported();
}
