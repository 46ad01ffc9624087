using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Core.Content;

/// <summary>The content without which no game can be played. Anything else that is missing costs only its own feature.</summary>
public static class Installation
{
    static readonly string[] Documents =
        [$"DataFiles/{ChildDocument.DefaultName}", $"DataFiles/{ChildList.Name}", "DataFiles/Grades", "Locales/strings-EN"];

    /// <summary>The path of the first such thing that is missing or damaged; null when all is well.</summary>
    public static string? FindDamage(string contentFolder)
    {
        var files = new XMLParser(dataFolder: "", contentFolder, log: _ => { });
        var document = Array.Find(Documents, name => files.ParseXML(name, XMLParser.FileLocation.ApplicationResource) is null);
        if (document is not null)
            return Path.Combine(contentFolder, document + ".xml");

        var packs = Path.Combine(contentFolder, "packs");
        return ContentPack.Open(packs, AssetBundleManager.WordsPack) is null
            ? Path.Combine(packs, AssetBundleManager.WordsPack)
            : null;
    }
}
