namespace TovikWords.Engine.Platform;

/// <summary>
/// Makes atomic writes on another thread, in the order asked, so that no frame waits for the disk. Closing the stage waits for
/// them. A write that the disk refuses is logged.
/// </summary>
/// <param name="log">Called from the writing thread.</param>
public sealed class BackgroundSaves(Action<string> log) : IDisposable
{
    // The last write asked of each file that may still be under way. A new child's file is made on another thread, which
    // finishes the saves to it there, so the list is guarded.
    readonly Dictionary<string, Task> pending = [];
    readonly Lock guard = new();
    Task last = Task.CompletedTask;

    /// <summary>Null unless the stage is live: a run on a manual clock saves at once.</summary>
    public static BackgroundSaves? Current =>
        Stage.Current.Options.IsLive ? Stage.Current.Shared(static () => new BackgroundSaves(Stage.Current.Options.Log)) : null;

    public void Write(string path, byte[] content)
    {
        lock (guard)
            pending[path] = last = last.ContinueWith(_ => Save(path, content), TaskScheduler.Default);
    }

    /// <summary>Must come before the files are read, moved or written in any other way.</summary>
    public void Finish() => Finish(static _ => true);

    /// <summary>
    /// Must come before these files are read, moved or written in any other way; writes to other files may still be under way.
    /// </summary>
    public void Finish(Func<string, bool> isAwaited)
    {
        Task[] awaited;
        lock (guard)
            awaited = [.. pending.Where(each => isAwaited(each.Key)).Select(each => each.Value)];

        // Waited for outside the guard, so that a frame that asks for another write meanwhile is not held up.
        Task.WaitAll(awaited);
        lock (guard)
        {
            foreach (var (path, save) in pending)
            {
                if (save.IsCompleted)
                    pending.Remove(path);
            }
        }
    }

    public void Dispose() => Finish();

    void Save(string path, byte[] content)
    {
        try
        {
            AtomicFile.Write(path, content);
        }
        catch (Exception exception) when (AtomicFile.IsDiskFailure(exception))
        {
            log($"{Path.GetFileName(path)} cannot be saved: {exception.Message}");
        }
    }
}
