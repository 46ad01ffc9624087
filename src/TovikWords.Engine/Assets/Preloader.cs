using TovikWords.Engine.Animation.Skeletons;

namespace TovikWords.Engine.Assets;

/// <summary>Reads the characters and pictures in the background, so that a screen finds them ready when it opens.</summary>
public static class Preloader
{
    public static void Start(string contentFolder, Action<string> log) =>
        new Thread(() => Read(contentFolder, log)) { Name = "Preloader", IsBackground = true }.Start();

    /// <summary>
    /// Parses the drawings in a folder, such as a pack's that has just arrived, on a thread of its own, so that the screen
    /// that first shows them neither waits for them nor collects the garbage that parsing leaves.
    /// </summary>
    public static void ReadAhead(string folder, Action<string> log) =>
        new Thread(() => Read(() => Drawings(folder), log)) { Name = "Preloader", IsBackground = true, Priority = ThreadPriority.BelowNormal }
            .Start();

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
