using TovikWords.Engine.Animation.Skeletons;

namespace TovikWords.Engine.Assets;

/// <summary>Reads the characters and pictures in the background, so that a screen finds them ready when it opens.</summary>
public static class Preloader
{
    public static void Start(string contentFolder, Action<string> log) =>
        new Thread(() => Read(contentFolder, log)) { Name = "Preloader", IsBackground = true }.Start();

    static void Read(string contentFolder, Action<string> log)
    {
        try
        {
            foreach (var name in Character.Names(contentFolder))
                Character.Open(contentFolder, name);
            foreach (var file in Directory.EnumerateFiles(Path.Combine(contentFolder, "art"), "*.svg",
                SearchOption.AllDirectories))
                Picture.Preload(file);
        }
        catch (Exception exception)
        {
            // The screen that needs the damaged file meets it again, and records the fault.
            log($"Reading ahead has stopped: {exception.Message}");
        }
    }
}
