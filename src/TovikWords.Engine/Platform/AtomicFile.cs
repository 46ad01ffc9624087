namespace TovikWords.Engine.Platform;

/// <summary>File writes that leave either the old content or the new, whenever the process dies.</summary>
public static class AtomicFile
{
    /// <summary>Throws when the write fails; the old file is then untouched.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        var temporary = path + ".tmp";
        File.Delete(temporary);
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(content);
                file.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Keeps a damaged file under a new name beside it. It is copied where possible, so that what can be read of it stays in
    /// force should the write that follows fail.
    /// </summary>
    public static void KeepDamaged(string path)
    {
        if (!File.Exists(path))
            return;
        var aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}")
            .First(name => !Path.Exists(name));
        try
        {
            Write(aside, File.ReadAllBytes(path));
        }
        catch (UnauthorizedAccessException)
        {
            File.Move(path, aside);
        }
    }

    /// <summary>Whether the disk is to blame: full, read-only, or the file gone or locked.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
