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

    public static void Gather(string app)
    {
        var caches = Keys(Path.Combine(BuildFolder, "obj", "TovikWords.Desktop", "project.assets.json"), "packageFolders");
        List<string> index = [];
        foreach (var library in Keys(Path.Combine(app, "TovikWords.deps.json"), "libraries"))
        {
            var package = library.Replace(RuntimePrefix, "");
            if (package.StartsWith("TovikWords", StringComparison.Ordinal))
                continue;
            var folder = caches.Select(cache => Path.Combine(cache, package.ToLowerInvariant())).FirstOrDefault(Directory.Exists)
                ?? throw new IOException($"The licence of {package} cannot be found.");
            var description = XDocument.Load(Directory.GetFiles(folder, "*.nuspec")[0]).Descendants();
            index.Add(package);
            index.AddRange(description.Where(field => Fields.Contains(field.Name.LocalName)).Select(Line));
            foreach (var file in Directory.GetFiles(folder).Where(IsLegal))
                AppFolder.Copy(file, Path.Combine(app, "licences", package.Split('/')[0], Path.GetFileName(file)));
        }

        File.WriteAllLines(Path.Combine(app, "licences", "Packages.txt"), index);
    }

    static string Line(XElement field) => $"    {field.Name.LocalName}: {field.Value}";

    static bool IsLegal(string file) => Path.GetFileName(file).ToUpperInvariant() is var name
        && (name.Contains("LICENSE") || name.Contains("NOTICE"));

    static string[] Keys(string jsonFile, string section) =>
        [.. JsonNode.Parse(File.ReadAllText(jsonFile))![section]!.AsObject().Select(entry => entry.Key)];
}
