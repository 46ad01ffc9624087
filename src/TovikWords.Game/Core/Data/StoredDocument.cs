using System.Xml.Linq;

namespace TovikWords.Game.Core.Data;

/// <summary>A document of the data folder, held in memory.</summary>
/// <param name="replacesDamaged">Stands in for an unreadable file, which is set aside before anything takes its name.</param>
public abstract class StoredDocument(XMLParser files, XDocument document, bool replacesDamaged)
{
    bool isDamagedFileInTheWay = replacesDamaged;

    protected XMLParser Files => files;

    protected XElement Root => document.Root!;

    protected abstract string FileName { get; }

    /// <summary>False when the disk refused; the changes stay in memory and go out with the next save.</summary>
    public bool Save()
    {
        isDamagedFileInTheWay = isDamagedFileInTheWay && !files.SetAside(FileName);
        return !isDamagedFileInTheWay && files.SaveXML(document, FileName);
    }

    /// <inheritdoc cref="XMLParser.SaveSoon"/>
    public void SaveSoon()
    {
        if (isDamagedFileInTheWay)
            Save();
        else
            files.SaveSoon(document, FileName);
    }

    protected static XDocument Template(XMLParser files, string name) =>
        files.ParseXML($"DataFiles/{name}", XMLParser.FileLocation.ApplicationResource)
        ?? throw new InvalidDataException($"The template DataFiles/{name} is missing or damaged.");
}
