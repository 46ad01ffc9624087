namespace TovikWords.Dev.Driving;

/// <summary>A machine that is the same in every run, and that records what it is asked to open.</summary>
public sealed class FakeDevice(string dataFolder, bool hasKeyboard) : IDevice
{
    public string DataFolder => dataFolder;

    public string PicturesFolder { get; set; } = Path.Combine(dataFolder, "Pictures");

    public bool HasKeyboard => hasKeyboard;

    public bool IsOnline { get; set; } = true;

    /// <summary>The free room of a disk that is not full.</summary>
    public const long Room = 64L << 30;

    public long FreeBytes { get; set; } = Room;

    public string Locale { get; set; } = "en-US";

    public DateTime Now { get; set; } = new(2030, 6, 12, 10, 0, 0);

    public string Clipboard { get; set; } = "";

    /// <summary>False for a desktop with no browser or viewer.</summary>
    public bool CanOpen { get; set; } = true;

    public bool IsEditingText { get; private set; }

    public List<Uri> OpenedAddresses { get; } = [];

    public List<string> OpenedFiles { get; } = [];

    public bool OpenAddress(Uri address)
    {
        if (CanOpen)
            OpenedAddresses.Add(address);
        return CanOpen;
    }

    public bool OpenFile(string path)
    {
        if (CanOpen)
            OpenedFiles.Add(path);
        return CanOpen;
    }

    public void SetTextEntry(bool isEditing) => IsEditingText = isEditing;
}
