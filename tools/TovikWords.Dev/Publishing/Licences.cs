using System.Text.Json.Nodes;
using System.Xml.Linq;

namespace TovikWords.Dev.Publishing;

/// <summary>The terms of every package in the published program, as the packages themselves state them.</summary>
static class Licences
{
    const string RuntimePrefix = "runtimepack.";
    static readonly string[] Fields = ["authors", "copyright", "license", "licenseUrl", "projectUrl"];

    /// <summary>Publishing builds apart, so that it does not undo the everyday build.</summary>
    public static string BuildFolder { get; } = Path.Combine(Repository.Artifacts, "publishing");

    static string TermsFolder { get; } = Path.Combine(Repository.Root, "tools", "TovikWords.Dev", "Publishing", "Terms");

    /// <summary>
    /// The native libraries that a package carries under terms of their own, which its own licence, for the bindings, does
    /// not cover: the library, its licence and its copyright line.
    /// </summary>
    static readonly Dictionary<string, (string Library, string Licence, string Holder)> Carried = new()
    {
        ["ppy.SDL3-CS"] = ("SDL3", "zlib", "Copyright (C) 1997-2026 Sam Lantinga <slouken@libsdl.org>"),
    };

    public static void Gather(string app)
    {
        var caches = PackageCaches();
        List<string> index = [];
        foreach (var library in Keys(Path.Combine(app, "TovikWords.deps.json"), "libraries"))
        {
            var package = library.Replace(RuntimePrefix, "");
            if (package.StartsWith("TovikWords", StringComparison.Ordinal))
                continue;
            var folder = caches.Select(cache => Path.Combine(cache, package.ToLowerInvariant())).FirstOrDefault(Directory.Exists)
                ?? throw new IOException($"The licence of {package} cannot be found.");
            var description = XDocument.Load(Directory.GetFiles(folder, "*.nuspec")[0]).Descendants().ToList();
            index.Add(package);
            index.AddRange(description.Where(field => Fields.Contains(field.Name.LocalName)).Select(Line));
            var terms = Path.Combine(app, "licences", package.Split('/')[0]);
            var files = Directory.GetFiles(folder).Where(IsLegal).ToList();
            foreach (var file in files)
                AppFolder.Copy(file, Path.Combine(terms, Path.GetFileName(file)));
            if (files.Count == 0)
                WriteStandardTerms(package, description, terms);
            if (Carried.TryGetValue(package.Split('/')[0], out var carried))
            {
                index.Add($"    carries: {carried.Library}, {carried.Licence}");
                WriteTerms(carried.Licence, carried.Holder, Path.Combine(app, "licences", carried.Library), package);
            }
        }

        File.WriteAllLines(Path.Combine(app, "licences", "Packages.txt"), index);
    }

    public static string[] PackageCaches() =>
        Keys(Path.Combine(BuildFolder, "obj", "TovikWords.Desktop", "project.assets.json"), "packageFolders");

    // A package that names a standard licence instead of shipping its text gets the text, under its own copyright line.
    static void WriteStandardTerms(string package, List<XElement> description, string folder)
    {
        string? Field(string name) => description.FirstOrDefault(field => field.Name.LocalName == name)?.Value;
        var licence = Field("license") ?? throw new IOException($"{package} states no licence.");
        WriteTerms(licence, Field("copyright") ?? Field("authors"), folder, package);
    }

    static void WriteTerms(string licence, string? holder, string folder, string package)
    {
        var text = Path.Combine(TermsFolder, $"{licence.ToUpperInvariant()}.txt");
        if (!File.Exists(text))
            throw new IOException($"{package} is under {licence}, whose text is not in {TermsFolder}.");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "LICENSE.txt"), $"{holder}\n\n{File.ReadAllText(text)}");
    }

    static string Line(XElement field) => $"    {field.Name.LocalName}: {field.Value}";

    static bool IsLegal(string file) => Path.GetFileName(file).ToUpperInvariant() is var name
        && (name.Contains("LICENSE") || name.Contains("NOTICE"));

    static string[] Keys(string jsonFile, string section) =>
        [.. JsonNode.Parse(File.ReadAllText(jsonFile))![section]!.AsObject().Select(entry => entry.Key)];
}
