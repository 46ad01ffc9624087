using System.Xml.Linq;

namespace TovikWords.Game.Core.Data;

/// <summary>The list of children, in the order in which they were created. Changes reach the disk with a save.</summary>
public sealed class ChildList : StoredDocument
{
    public const string Name = "UserData";

    const string File = Name + ".xml";
    const string Entry = "StudentName";

    ChildList(XMLParser files, XDocument document, bool replacesDamaged) : base(files, document, replacesDamaged) { }

    /// <summary>Leaves out entries whose name could not be a child's file.</summary>
    public List<string> Names => [.. Entries.Select(NameOf)];

    public string? ActiveName =>
        Entries.Where(entry => entry.Attribute("IsActive")?.Value == "true").Select(NameOf).FirstOrDefault();

    protected override string FileName => File;

    IEnumerable<XElement> Entries => Root.Descendants(Entry).Where(entry => SafeNames.IsChildName(NameOf(entry)));

    /// <summary>The stored list, or what is left of it, together with any child whose file it has lost track of.</summary>
    public static ChildList Open(XMLParser files)
    {
        var exists = files.fileExists(File);
        var stored = exists ? files.ParseXML(File, XMLParser.FileLocation.PersistantResource) : null;
        var list = new ChildList(files, stored ?? Template(files, Name), replacesDamaged: exists && stored is null);
        if (stored is null)
            list.Root.Add(files.WholeEntries(File).Where(entry => entry.Name == Entry).DistinctBy(NameOf));
        var unlisted = files.StoredFiles().Select(file => Path.GetFileNameWithoutExtension(file))
            .Except(list.Names, StringComparer.OrdinalIgnoreCase)
            .Where(name => ChildDocument.IsStored(files, name))
            .ToList();
        unlisted.ForEach(list.Add);
        if (stored is null || unlisted.Count > 0)
            list.SaveSoon();
        return list;
    }

    public void Add(string name)
    {
        if (Find(name) is null)
            Root.Add(new XElement(Entry, new XAttribute("Name", name), new XAttribute("IsActive", "false")));
    }

    public void Rename(string oldName, string newName) => Find(oldName)?.SetAttributeValue("Name", newName);

    public void Remove(string name) => Find(name)?.Remove();

    public void MarkActive(string name)
    {
        foreach (var entry in Root.Descendants(Entry))
            entry.SetAttributeValue("IsActive", NameOf(entry) == name ? "true" : "false");
    }

    static string NameOf(XElement entry) => entry.Attribute("Name")?.Value ?? "";

    XElement? Find(string name) => Entries.FirstOrDefault(entry => NameOf(entry) == name);
}
