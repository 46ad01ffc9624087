/*
 * Holds settings as text in a sorted dictionary that the constructor fills from disk once; reads
 * after that touch only memory. A Set that changes something rewrites the whole file, through
 * BackgroundSaves when one was given and otherwise before it returns. Damage noticed while loading
 * is remembered until the first save, which puts the old file aside before replacing it.
 */
using System.Globalization;
using System.Text;

namespace TovikWords.Engine.Platform;

/// <summary>
/// The device-wide numbers and texts, saved whenever one changes. The file has one "key=value" a line, so damage costs only
/// the lines that it hits. While the disk refuses, values live on in memory and go out with the next change.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.txt";

    readonly SortedDictionary<string, string> values = new(StringComparer.Ordinal);
    readonly string path;
    readonly Action<string>? log;
    readonly BackgroundSaves? saves;
    bool isFileDamaged;

    public StoredSettings(string folder, Action<string>? log = null, BackgroundSaves? saves = null)
    {
        (path, this.log, this.saves) = (Path.Combine(folder, FileName), log, saves);
        Load();
    }

    public static StoredSettings Current => Stage.Current.Shared(static () =>
        new StoredSettings(Stage.Current.Device.DataFolder, Stage.Current.Log, BackgroundSaves.Current));

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>
    /// A missing key parses as null and so gives the fallback, as does text that is not a whole
    /// number.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        int.TryParse(values.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, string value)
    {
        if (values.GetValueOrDefault(key) == value)
            return;
        values[key] = value;
        Save();
    }

    /// <summary>
    /// Accepts only text that Save could have written: "a%3Db" survives the round trip, while a
    /// bare "a b" comes back as "a%20b" and is refused.
    /// </summary>
    static bool IsEscaped(string text) => Uri.EscapeDataString(Uri.UnescapeDataString(text)) == text;

    void Load()
    {
        if (!File.Exists(path))
            return;
        try
        {
            // Every whole line ends in a line feed; whatever follows the last was cut short.
            var lines = File.ReadAllText(path).ReplaceLineEndings("\n").Split('\n');
            // "a=1\nb=2" splits into two parts with a non-empty last one, so b is dropped and the
            // file counts as damaged; an empty file does not.
            isFileDamaged = lines[^1].Length > 0;
            foreach (var line in lines[..^1])
            {
                if (line.Split('=') is [var key, var value] && IsEscaped(key) && IsEscaped(value))
                    values[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
                else
                    isFileDamaged = true;
            }
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            isFileDamaged = true;
            log?.Invoke($"The settings cannot be read: {exception.Message}");
        }
    }

    void Save()
    {
        var text = string.Concat(values.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value)}\n"));
        try
        {
            // Must precede the write, which replaces the only copy. If it throws, the flag stays
            // set and the write is skipped, so the next change tries both again.
            if (isFileDamaged)
                AtomicFile.KeepDamaged(path);
            isFileDamaged = false;
            if (saves is null)
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
            else
                saves.Write(path, Encoding.UTF8.GetBytes(text));
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            log?.Invoke($"The settings cannot be saved: {exception.Message}");
        }
    }
}
