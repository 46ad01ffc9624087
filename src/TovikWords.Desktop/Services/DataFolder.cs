namespace TovikWords.Desktop.Services;

/// <summary>The folder for saved data, known to be writable and held against a second copy of the game.</summary>
sealed class DataFolder : IDisposable
{
    // What opening a held file fails with on Linux, macOS and Windows.
    static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020)];

    readonly FileStream hold;

    public DataFolder(string path)
    {
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
            File.Create(System.IO.Path.Combine(Path, $"probe-{Environment.ProcessId}"), 0, FileOptions.DeleteOnClose).Dispose();
            // Held, never written, so that a lock file that someone made read-only does not keep the game from its data.
            hold = File.Open(System.IO.Path.Combine(Path, "lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException exception) when (HeldElsewhere.Contains(exception.HResult))
        {
            throw new StartException($"The game is already running with the data folder {path}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The data folder {path} cannot be written: {exception.Message}");
        }
    }

    public static string Usual => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "TovikWords");

    public string Path { get; }

    public void Dispose() => hold.Dispose();
}
