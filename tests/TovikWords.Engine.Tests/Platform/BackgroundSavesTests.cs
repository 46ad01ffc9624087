namespace TovikWords.Engine.Tests.Platform;

public sealed class BackgroundSavesTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tovik-saves-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ClosingWaitsForTheLastSaveEvenAfterOneHasFailed()
    {
        List<string> log = [];
        using (var saves = new BackgroundSaves(log.Add))
        {
            var settings = new StoredSettings(folder, saves: saves);
            saves.Write(Path.Combine(folder, "missing", "child.xml"), [1]);
            for (var stars = 1; stars <= 5; stars++)
                settings.Set("stars", stars);
        }

        Assert.Equal(5, new StoredSettings(folder).GetInt("stars"));
        Assert.Contains("child.xml", Assert.Single(log));
    }
}
