using System.Runtime.CompilerServices;
using TovikWords.Game;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Dev.Driving;

/// <summary>
/// Runs the real game on a manual clock. Any fault is thrown, as a <see cref="DriverException"/>, in its frame.
/// </summary>
public sealed class GameDriver : IDisposable
{
    public const float FrameTime = 1 / 60f;

    readonly DriverOptions options;
    readonly List<string> heard = [];

    public GameDriver(DriverOptions? options = null)
    {
        this.options = options ??= new DriverOptions();
        var folder = options.DataFolder is { } given
            ? Directory.CreateDirectory(given)
            : Directory.CreateTempSubdirectory("tovik-driver-");
        Device = new FakeDevice(folder.FullName, options.HasKeyboard) { Locale = options.Locale };
        if (options.PacksFromStore)
            Store = new FakeStore(Device, Path.Combine(options.ContentFolder, "packs"));
        Stage = CreateStage();
        try
        {
            Launch();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Stage Stage { get; private set; }

    public FakeDevice Device { get; }

    /// <summary>Where the packs come from, when not with the app.</summary>
    public FakeStore? Store { get; }

    public string DataFolder => Device.DataFolder;

    /// <summary>The lines that the game has logged.</summary>
    public List<string> Log { get; } = [];

    /// <summary>Game seconds driven so far, across restarts, whose stages each begin their clocks again.</summary>
    public double Played { get; private set; }

    /// <summary>Called after every frame, so that an onlooker also sees what comes and goes while the driver waits.</summary>
    public Action? AfterFrame { get; set; }

    /// <summary>The name of the screen on top of the stack; empty while there is none.</summary>
    public string Top => Stage.Find<StackManager>()?.GetPeekScreenName() ?? "";

    /// <summary>The main scene is up and a tap would be taken.</summary>
    public bool IsReady => Stage.Find<InputController>() is not null && InputController.canInput && Stage.Events.IsEnabled;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (options.Display is { } display)
                display.RunFrame(Stage, FrameTime);
            else
                Stage.Tick(FrameTime);
            Device.Now = Device.Now.AddSeconds(FrameTime);
            Played += FrameTime;
            ThrowOnFault();
            AfterFrame?.Invoke();
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    /// <summary>False if the condition has not come true within this many game seconds.</summary>
    public bool TryWaitUntil(Func<bool> condition, float within)
    {
        Stage.MakeCurrent();
        for (var framesLeft = (int)(within / FrameTime); !condition(); framesLeft--)
        {
            if (framesLeft <= 0)
                return false;
            Frames();
        }

        return true;
    }

    public void WaitUntil(
        Func<bool> condition,
        float within = 30,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, within))
            throw new DriverException($"Waited {within} s in vain for {what}; the top screen is \"{Top}\".");
    }

    /// <summary>Waits until input is free.</summary>
    public void Ready() => WaitUntil(() => IsReady, what: "input to be free");

    /// <summary>Waits until this screen is on top and input is free.</summary>
    public void WaitFor(string screen) => WaitUntil(() => Top == screen && IsReady, what: $"\"{screen}\" to be ready");

    public void Resize(int width, int height)
    {
        Stage.Resize(new Vector2(width, height));
        Frames();
    }

    /// <summary>The names of the clips that have started since this was last asked.</summary>
    public IReadOnlyList<string> Heard()
    {
        string[] names = [.. heard];
        heard.Clear();
        return names;
    }

    /// <summary>Closes the game and launches it again on the same data folder.</summary>
    public void Restart()
    {
        Stage.Dispose();
        ThrowFaults();
        heard.Clear();
        Stage = CreateStage();
        Launch();
    }

    public void ThrowOnFault()
    {
        if (!options.DefersFaults)
            ThrowFaults();
    }

    public void Dispose()
    {
        Stage.Dispose();
        if (options.DataFolder is null && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
        ThrowFaults();
    }

    void ThrowFaults()
    {
        if (Stage.Faults.All.Count > 0)
            throw new DriverException(string.Join('\n', Stage.Faults.Take().Select(fault => $"Fault: {fault}")));
    }

    // The saves and the launch's read of the children's files log from threads of their own in a live run.
    void Logged(string line)
    {
        lock (Log)
            Log.Add(line);
    }

    static void SkipIntro(StoredSettings settings)
    {
        const string launches = "CurrentLaunchCountForInitalHelp";
        settings.Set("IsShowCharIntroOnLaunch", 0);
        settings.Set("isPatchForOurStoryVideo", 1);
        settings.Set("AppLaunchCountForHelp", 2);
        settings.Set(launches, Math.Max(1, settings.GetInt(launches)));
    }

    Stage CreateStage() => new(new StageOptions(options.ContentFolder, Device)
    {
        WindowSize = options.Size,
        Seed = options.Seed,
        Log = Logged,
        IsLive = options.Display is not null,
        Audio = options.Display?.Audio,
    });

    void Launch()
    {
        Stage.SoundStarted.Add(sound => heard.Add(sound.Name));
        if (options.SkipsIntro)
            SkipIntro(StoredSettings.Current);
        if (Store is not null)
            Stage.Provide<IPackDelivery>(Store);
        options.Prepare?.Invoke(Stage);
        TovikWordsApp.Start(Stage, options.Game);
        Frames();
    }
}
