using System.Text;
using System.Text.Json.Nodes;

namespace TovikWords.Dev.Publishing;

/// <summary>What would keep a published folder from playing once it is copied to a machine without .NET or a checkout.</summary>
public static class SelfContainment
{
    static readonly string[] Needed =
    [
        "TovikWords", "TovikWords.runtimeconfig.json", "content", "fonts/Andika-Regular.ttf", "fonts/Andika-Bold.ttf",
        "licences/Packages.txt",
    ];

    static readonly string[] TextFiles = [".json", ".xml", ".txt", ".svg"];

    // The game's own assemblies and their debugging files, which name its sources unless they were built with mapped paths.
    // (The launcher beside them names .NET's usual folders, where it would look for a runtime that it does not need.)
    static readonly string[] OwnBinaries = [".dll", ".pdb"];

    /// <param name="elsewhere">Folders of the machine that built it: the checkout, .NET's own and the package caches.</param>
    public static IEnumerable<string> Faults(string app, IReadOnlyList<string> elsewhere)
    {
        foreach (var path in Needed.Where(path => !Path.Exists(Path.Combine(app, path))))
            yield return $"{path} is missing.";

        var settings = Path.Combine(app, "TovikWords.runtimeconfig.json");
        if (File.Exists(settings) && JsonNode.Parse(File.ReadAllText(settings))?["runtimeOptions"] is { } runtime
            && (runtime["includedFrameworks"] is null || runtime["framework"] is not null || runtime["frameworks"] is not null))
            yield return "The program needs .NET to be installed.";

        foreach (var entry in new DirectoryInfo(app).EnumerateFileSystemInfos("*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(app, entry.FullName);
            if (entry.LinkTarget is not null)
                yield return $"{name} is a link to {entry.LinkTarget}.";
            else if (entry is FileInfo && (TextFiles.Contains(entry.Extension.ToLowerInvariant())
                    || (entry.Name.StartsWith("TovikWords", StringComparison.Ordinal)
                        && OwnBinaries.Contains(entry.Extension.ToLowerInvariant())))
                && File.ReadAllBytes(entry.FullName) is var bytes
                && elsewhere.FirstOrDefault(folder => bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(folder)) >= 0) is { } named)
                yield return $"{name} names {named}.";
        }
    }
}
