namespace TovikWords.Engine.Platform;

/// <summary>What the game asks of the machine that it runs on.</summary>
public interface IDevice
{
    /// <summary>The private folder for saved data; it exists.</summary>
    string DataFolder { get; }

    /// <summary>Where pictures and documents for the user are saved; it may not exist yet.</summary>
    string PicturesFolder { get; }

    bool HasKeyboard { get; }

    bool IsOnline { get; }

    long FreeBytes { get; }

    /// <summary>The user's locale, such as "en-GB".</summary>
    string Locale { get; }

    /// <summary>The local date and time.</summary>
    DateTime Now { get; }

    string Clipboard { get; set; }

    /// <summary>Opens an http(s) address in the browser; false when that could not be done.</summary>
    bool OpenAddress(Uri address);

    /// <summary>Shows a file in the desktop's viewer; false when that could not be done.</summary>
    bool OpenFile(string path);

    /// <summary>A text field has begun or ended editing.</summary>
    void SetTextEntry(bool isEditing);
}
