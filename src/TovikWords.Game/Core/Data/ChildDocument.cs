using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace TovikWords.Game.Core.Data;

/// <summary>One child's file: settings, collections and certificates. Changes reach the disk with a save.</summary>
public sealed class ChildDocument : StoredDocument
{
    /// <summary>The first child's name, which is also the template's.</summary>
    public const string DefaultName = "Child 1";

    const string SettingsSection = "Prefference";
    const string CertificateSection = "CertificateData";
    const string Certificate = "Certificate";

    ChildDocument(XMLParser files, string name, XDocument document, bool replacesDamaged)
        : base(files, document, replacesDamaged) => Name = name;

    public string Name { get; private set; }

    public XElement[] Certificates => Entries(CertificateSection, Certificate) ?? [];

    protected override string FileName => FileOf(Name);

    XElement Settings => Root.Element(SettingsSection)!;

    public static string FileOf(string name) => name + ".xml";

    /// <summary>Null when there is no such child's file, or it cannot be read as one.</summary>
    public static ChildDocument? Load(XMLParser files, string name) =>
        SafeNames.IsChildName(name)
        && files.fileExists(FileOf(name))
        && files.ParseXML(FileOf(name), XMLParser.FileLocation.PersistantResource) is { } document
        && document.Root?.Element(SettingsSection) is not null
            ? new ChildDocument(files, name, document, replacesDamaged: false)
            : null;

    /// <summary>A child from the template, with whatever is still whole in a damaged file of that name. Not yet saved.</summary>
    public static ChildDocument Start(XMLParser files, string name)
    {
        var child = new ChildDocument(files, name, Template(files, DefaultName), replacesDamaged: files.fileExists(FileOf(name)));
        foreach (var entry in files.WholeEntries(FileOf(name)))
            child.Restore(entry);
        return child;
    }

    /// <summary>Whether a stored file of that name is a child's, or still shows that it was.</summary>
    public static bool IsStored(XMLParser files, string name) =>
        Load(files, name) is not null
        || (SafeNames.IsChildName(name) && files.WholeEntries(FileOf(name)).Any(IsSetting));

    public bool MoveTo(string newName)
    {
        if (!SafeNames.IsChildName(newName) || !Files.Move(FileName, FileOf(newName)))
            return false;
        Name = newName;
        return true;
    }

    public string? Get(string key) => Setting(key)?.Attribute("Value")?.Value;

    /// <summary>False, and no change, when the child has no such setting.</summary>
    public bool Set(string key, string value)
    {
        var setting = Setting(key);
        setting?.SetAttributeValue("Value", Storable(value));
        return setting is not null;
    }

    public void AddNumber(string key) => AddSetting(key, "int", "0");

    public void AddText(string key) => AddSetting(key, "string", "");

    /// <summary>Null when there is no such section.</summary>
    public XElement[]? Entries(string section, string entry) => Root.Element(section)?.Elements(entry).ToArray();

    public bool AddStamp(string slot, string picture) => Append("Stamps", "Stamp", ("name", slot), ("ImageName", picture));

    public bool AddToy(string name) => Append("Gifts", "Toy", ("name", name));

    public bool AddSticker(string name, float x, float y, string parent) =>
        Append("Stickers", "sticker", ("name", name), ("x", Number(x)), ("y", Number(y)), ("parent", parent));

    /// <summary>Adds the record, and its section, unless they are there.</summary>
    public void AddCertificate(string id)
    {
        if (Root.Element(CertificateSection) is null)
            Root.Add(new XElement(CertificateSection));
        if (FindCertificate(id) is null)
            Append(CertificateSection, Certificate, ("id", id), ("completeDate", ""), ("completeCount", "0"));
    }

    public void UpdateCertificate(string id, string completeDate, string completeCount)
    {
        var record = FindCertificate(id);
        record?.SetAttributeValue("completeDate", Storable(completeDate));
        record?.SetAttributeValue("completeCount", Storable(completeCount));
    }

    static bool IsSetting(XElement entry) => entry.Attribute("Type") is not null && entry.Attribute("Value") is not null;

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    // One character that XML cannot hold would make every later save fail. A plain loop, because generic code over runes is
    // compiled where it first runs: in the frame of a child's first changed setting, for some milliseconds.
    static string Storable(string text)
    {
        var kept = new StringBuilder(text.Length);
        Span<char> units = stackalloc char[2];
        foreach (var rune in text.EnumerateRunes())
        {
            if (!rune.IsBmp || XmlConvert.IsXmlChar((char)rune.Value))
                kept.Append(units[..rune.EncodeToUtf16(units)]);
        }

        return kept.ToString();
    }

    // Compared as text, because a key made from a grade's name need not be a valid element name.
    XElement? Setting(string key) => Settings.Elements().FirstOrDefault(setting => setting.Name.LocalName == key);

    XElement? FindCertificate(string id) => Array.Find(Certificates, record => record.Attribute("id")?.Value == id);

    void Restore(XElement entry)
    {
        var name = entry.Name.LocalName;
        if (IsSetting(entry))
        {
            Setting(name)?.Remove();
            Settings.Add(entry);
        }
        else if (name == Certificate)
        {
            FindCertificate(entry.Attribute("id")?.Value ?? "")?.ReplaceWith(entry);
        }
        else if (name switch { "Stamp" => "Stamps", "Toy" => "Gifts", "sticker" => "Stickers", _ => null } is { } section)
        {
            Root.Element(section)!.Add(entry);
        }
    }

    void AddSetting(string key, string type, string value)
    {
        if (Setting(key) is null)
            Append(SettingsSection, key, ("Type", type), ("Value", value));
    }

    bool Append(string section, string entry, params (string Name, string Value)[] attributes)
    {
        var parent = Root.Element(section);
        parent?.Add(new XElement(entry, attributes.Select(each => new XAttribute(each.Name, Storable(each.Value)))));
        return parent is not null;
    }
}
