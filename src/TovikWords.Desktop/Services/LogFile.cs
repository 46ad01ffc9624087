namespace TovikWords.Desktop.Services;

/// <summary>The game's log. A full file becomes the old one, so the two never hold much more than twice the limit.</summary>
public sealed class LogFile(string folder, int limit = 256 << 10)
{
    public const string Name = "log.txt";

    readonly string path = Path.Combine(folder, Name);
    readonly Lock gate = new();

    /// <summary>Safe on any thread.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            try
            {
                if (new FileInfo(path) is { Exists: true } file && file.Length >= limit)
                    File.Move(path, Path.ChangeExtension(path, "old.txt"), overwrite: true);
                File.AppendAllText(path, $"{DateTime.UtcNow:O} {line}\n");
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // A full disk must not stop play, and there is nowhere left to say so.
            }
        }
    }
}
