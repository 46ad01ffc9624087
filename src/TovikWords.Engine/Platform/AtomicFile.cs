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

    /// <summary>A name beside a damaged file, under which it can be kept without replacing an earlier one.</summary>
    public static string AsideName(string path) =>
        Enumerable.Range(1, int.MaxValue).Select(number => $"{path}.damaged-{number}").First(name => !Path.Exists(name));

    /// <summary>Whether the disk is to blame: full, read-only, or the file gone or locked.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
