using System.Collections.Concurrent;
using TovikWords.Engine.Animation.Skeletons;

namespace TovikWords.Engine.Assets;

/// <summary>Reads the characters and pictures in the background, so that a screen finds them ready when it opens.</summary>
public static class Preloader
{
    public static void Start(string contentFolder, Action<string> log)
    {
        new Thread(() => Read(contentFolder, log)) { Name = "Preloader", IsBackground = true }.Start();

        // The thread that reads the packs ahead starts now, rather than in the frame in which the first pack arrives.
        _ = Unread;
    }

    // Folders waiting to be read ahead, one after another, by one thread that is started once: starting a thread for each
    // took the frame that asked for it 0.2 to 0.4 ms, and the packs arrive ten at a time.
    static readonly BlockingCollection<Action> Unread = StartReadingAhead();

    /// <summary>
    /// Parses the drawings in a folder, such as a pack's that has just arrived, on a thread of its own, so that the screen
    /// that first shows them neither waits for them nor collects the garbage that parsing leaves.
    /// </summary>
    public static void ReadAhead(string folder, Action<string> log) => Unread.Add(() => Read(() => Drawings(folder), log));

    static BlockingCollection<Action> StartReadingAhead()
    {
        var unread = new BlockingCollection<Action>();
        var reader = new Thread(() =>
        {
            foreach (var read in unread.GetConsumingEnumerable())
                read();
        });
        (reader.Name, reader.IsBackground, reader.Priority) = ("Preloader", true, ThreadPriority.BelowNormal);
        reader.Start();
        return unread;
    }

    static void Read(string contentFolder, Action<string> log) => Read(() =>
    {
        foreach (var name in Character.Names(contentFolder))
            Character.Open(contentFolder, name);
        Drawings(Path.Combine(contentFolder, "art"));
    }, log);

    static void Drawings(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
            Picture.Preload(file);
    }

    static void Read(Action read, Action<string> log)
    {
        try
        {
            read();
        }
        catch (Exception exception)
        {
            // The screen that needs the damaged file meets it again, and records the fault.
            log($"Reading ahead has stopped: {exception.Message}");
        }
    }
}
