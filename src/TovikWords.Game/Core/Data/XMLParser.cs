using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace TovikWords.Game.Core.Data;

/// <summary>Reads XML from the built-in content, and reads and writes it in the data folder.</summary>
public sealed partial class XMLParser(string dataFolder, string contentFolder, Action<string> log, BackgroundSaves? saves = null)
{
    public enum FileLocation
    {
        /// <summary>Under the content folder, named without its extension: "DataFiles/Grades".</summary>
        ApplicationResource = 1,

        /// <summary>In the data folder, named in full: "UserData.xml".</summary>
        PersistantResource = 2,
    }

    public static XMLParser Current => Stage.Current.Shared(static () =>
        new XMLParser(
            Stage.Current.Device.DataFolder, Stage.Current.Options.ContentFolder, Stage.Current.Log, BackgroundSaves.Current));

    /// <summary>Null when the file is missing, unreadable or not well-formed, or declares a DTD.</summary>
    public XDocument? ParseXML(string path, FileLocation location, DataEncryptor? cipher = null)
    {
        try
        {
            var text = File.ReadAllText(
                location == FileLocation.ApplicationResource ? Path.Combine(contentFolder, path + ".xml") : PathOf(path));
            return Parse(cipher?.Decrypt(text) ?? text);
        }
        catch (Exception exception) when (exception is XmlException or CryptographicException
            || AtomicFile.IsDiskFailure(exception))
        {
            log($"{path} cannot be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>Throws an <see cref="XmlException"/> on text that is not well-formed or declares a DTD.</summary>
    public static XDocument Parse(string text)
    {
        using var reader = XmlReader.Create(
            new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true });
        return XDocument.Load(reader);
    }

    public bool fileExists(string fileName) => SafeNames.IsFileName(fileName) && File.Exists(PathOf(fileName));

    /// <summary>The names of the stored documents, oldest first.</summary>
    public IReadOnlyList<string> StoredFiles()
    {
        string[] names = [];
        saves?.Finish(static path => path.EndsWith(".xml", StringComparison.OrdinalIgnoreCase));
        Attempt("list the data folder", () => names = [.. new DirectoryInfo(dataFolder).GetFiles("*.xml")
            .OrderBy(file => file.CreationTimeUtc).ThenBy(file => file.Name, StringComparer.Ordinal).Select(file => file.Name)]);
        return names;
    }

    /// <summary>False when nothing was written; the old file is then whole.</summary>
    public bool SaveXML(XDocument document, string fileName, DataEncryptor? cipher = null) => Attempt($"save {fileName}", () =>
    {
        var text = Serialise(document);
        AtomicFile.Write(PathOf(fileName), Encoding.UTF8.GetBytes(cipher?.Encrypt(text) ?? text));
    });

    /// <summary>Saves without holding up the frame, for a caller that has no use for the outcome.</summary>
    public void SaveSoon(XDocument document, string fileName) => SaveSoon(Encoding.UTF8.GetBytes(Serialise(document)), fileName);

    /// <summary>As <see cref="SaveSoon(XDocument, string)"/>, for a document written out already (<see cref="Serialise"/>).</summary>
    public void SaveSoon(byte[] written, string fileName)
    {
        if (saves is null || !SafeNames.IsFileName(fileName))
            Attempt($"save {fileName}", () => AtomicFile.Write(PathOf(fileName), written));
        else
            saves.Write(Path.Combine(dataFolder, fileName), written);
    }

    /// <summary>Never replaces another file.</summary>
    public bool Move(string fileName, string newName) =>
        Attempt($"move {fileName}", () => File.Move(PathOf(fileName), PathOf(newName)));

    public bool Delete(string fileName) => Attempt($"delete {fileName}", () => File.Delete(PathOf(fileName)));

    /// <summary>Keeps a damaged file under another name, so that it can be replaced.</summary>
    public bool SetAside(string fileName) => Attempt($"set {fileName} aside", () => AtomicFile.KeepDamaged(PathOf(fileName)));

    /// <summary>The childless elements that are still whole in a damaged stored file, in its order.</summary>
    public IReadOnlyList<XElement> WholeEntries(string fileName)
    {
        var text = "";
        if (fileExists(fileName))
            Attempt($"read {fileName}", () => text = File.ReadAllText(PathOf(fileName)));
        return [.. EmptyElement().Matches(text).Select(match => TryParse(match.Value)).OfType<XElement>()];
    }

    static XElement? TryParse(string element)
    {
        try
        {
            return XElement.Parse(element);
        }
        catch (XmlException)
        {
            return null;
        }
    }

    [GeneratedRegex("<[^<>]+/>")]
    private static partial Regex EmptyElement();

    /// <summary>The text of a saved document; it touches nothing else, so any thread may call it.</summary>
    public static string Serialise(XDocument document)
    {
        var text = new StringBuilder();
        var form = new XmlWriterSettings { Indent = true, OmitXmlDeclaration = true, NewLineChars = "\n" };
        using (var writer = XmlWriter.Create(text, form))
            document.Save(writer);
        return text.ToString();
    }

    // Whoever is about to use a stored file must find the saves to it done.
    string PathOf(string fileName)
    {
        var path = SafeNames.IsFileName(fileName)
            ? Path.Combine(dataFolder, fileName)
            : throw new IOException("That is not a file name.");
        saves?.Finish(pending => pending == path);
        return path;
    }

    bool Attempt(string what, Action act)
    {
        try
        {
            act();
            return true;
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            log($"Could not {what}: {exception.Message}");
            return false;
        }
    }
}
