using TovikWords.Dev;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Tests.Core;

/// <summary>Runs the data services alone, on a data folder that a test may prepare, damage and launch from again.</summary>
public abstract class DataTest : IDisposable
{
    Stage? stage;

    protected DataTest()
    {
        Sandbox = Directory.CreateTempSubdirectory("tovik-data-").FullName;
        Folder = Directory.CreateDirectory(Path.Combine(Sandbox, "data")).FullName;
    }

    protected static GameDataManager Data => GameDataManager.Instance;

    protected static StoredSettings Settings => StoredSettings.Current;

    /// <summary>The folder above the data folder.</summary>
    protected string Sandbox { get; }

    protected string Folder { get; }

    protected string Content { get; private set; } = Repository.Content;

    /// <summary>What the game logged; the saves and the read at launch log from threads of their own.</summary>
    protected List<string> Logged { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Close();
        Directory.Delete(Sandbox, recursive: true);
    }

    /// <param name="isLive">
    /// Reads the children's files as the launch scene begins and saves in the background, each on another thread, as the game
    /// in its window does.
    /// </param>
    protected void Launch(IPackDelivery? delivery = null, bool isLive = false)
    {
        Close();
        var device = new FakeDevice(Folder, hasKeyboard: false) { IsOnline = false, FreeBytes = 0 };
        stage = new Stage(new StageOptions(Content, device) { IsLive = isLive, Log = Log });
        stage.Provide(new GameOptions());
        if (isLive)
            ProfilesAhead.Current.Start();
        if (delivery is not null)
            stage.Provide(delivery);
        stage.LoadScene(() => Node.Group("Services",
            Node.Group("Data").With(new GameDataManager()),
            Node.Group("Flags").With(new ConstantData()),
            Node.Group("Packs").With(new AssetBundleManager())));
    }

    /// <summary>A launch in a window, closed again while the children's files are being read, before anything used them.</summary>
    protected void CloseDuringLaunch()
    {
        Close();
        stage = new Stage(new StageOptions(Content, new FakeDevice(Folder, hasKeyboard: false)) { IsLive = true, Log = Log });
        ProfilesAhead.Current.Start();
        Close();
        stage = null;
    }

    protected void Pass(float seconds)
    {
        for (var frame = 0; frame < seconds * 60; frame++)
            stage!.Tick(1 / 60f);
    }

    /// <summary>From now on the content is just the templates and what the test writes.</summary>
    protected void WriteContent(string name, string text)
    {
        if (Content == Repository.Content)
        {
            Content = Path.Combine(Sandbox, "content");
            foreach (var template in (string[])["DataFiles/Child 1.xml", "DataFiles/UserData.xml"])
                WriteContent(template, File.ReadAllText(Path.Combine(Repository.Content, template)));
        }

        var path = Path.Combine(Content, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    protected string PathOf(string name) => Path.Combine(Folder, name);

    protected string Read(string name) => File.ReadAllText(PathOf(name));

    protected void Write(string name, string text) => File.WriteAllText(PathOf(name), text);

    /// <summary>Makes writes of this file fail, even for root, until the returned action is called.</summary>
    protected Action RefuseWrites(string name) => Directory.CreateDirectory(PathOf(name + ".tmp")).Delete;

    protected string[] Snapshot() =>
        [.. Directory.GetFiles(Folder).Order().Select(path => $"{Path.GetFileName(path)}: {File.ReadAllText(path)}")];

    void Log(string line)
    {
        lock (Logged)
            Logged.Add(line);
    }

    void Close()
    {
        stage?.Dispose();
        Assert.Empty(stage?.Faults.All ?? []);
    }
}
