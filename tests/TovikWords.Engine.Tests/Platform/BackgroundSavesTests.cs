/*
 * Checks that saves made in the background reach the disk by the time closing or Finish returns,
 * and that a failed one is logged without stopping the rest. Each test works in a temporary
 * folder, deleted afterwards.
 */
namespace TovikWords.Engine.Tests.Platform;

public sealed class BackgroundSavesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tovik-saves-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ClosingWaitsForTheLastSaveEvenAfterOneHasFailed()
    {
        List<string> log = [];
        // Disposing at the end of this block waits for the writes, so the file and the log can be
        // read right after it.
        using (var saves = new BackgroundSaves(log.Add))
        {
            var settings = new StoredSettings(folder, saves: saves);
            // The folder "missing" does not exist, so this write fails before the settings are
            // saved.
            saves.Write(Path.Combine(folder, "missing", "child.xml"), [1]);
            for (var stars = 1; stars <= 5; stars++)
                settings.Set("stars", stars);
        }

        Assert.Equal(5, new StoredSettings(folder).GetInt("stars"));
        Assert.Contains("child.xml", Assert.Single(log));
    }

    [Fact]
    public void FinishingOneFileLeavesItWrittenWithEverythingAskedBeforeIt()
    {
        using var saves = new BackgroundSaves(_ => { });
        var (list, child) = (Path.Combine(folder, "list.xml"), Path.Combine(folder, "child.xml"));
        saves.Write(list, [1]);
        saves.Write(child, [2]);
        saves.Write(list, [3]);

        saves.Finish(path => path == child);
        Assert.Equal([2], File.ReadAllBytes(child));
        // Only the first write of the list is sure to be done by now, so its content is checked
        // after its own Finish.
        Assert.True(File.Exists(list));
        saves.Finish(path => path == list);
        Assert.Equal([3], File.ReadAllBytes(list));
    }
}
