using System.Diagnostics;
using TovikWords.Desktop.Windowing;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Garden;

namespace TovikWords.Dev.Bench;

/// <summary>Opens and leaves a screen again and again, as fast as it can, to see whether memory is kept.</summary>
sealed class Growth(Window window) : IDisplay
{
    public const int Openings = 50;
    const int OpeningsToSettle = 30;
    const int OpeningsWeighed = 15;
    const int FramesToADrawing = 15;
    const string Game = "TapTheWord_GamePlay";
    const string Room = "TovikRoomRewamp";

    /// <summary>What is opened, each from the main screen and back to it.</summary>
    public static IReadOnlyList<(string Name, Action<GameDriver> Visit)> Visits { get; } =
        [("a game", OpenGame), ("Tovik's room", VisitRoom), ("the garden", VisitGarden)];

    int frames;

    public IAudioOutput? Audio => null;

    /// <summary>The longest update of a frame over all the openings, in milliseconds: drawing is left out, as most frames are not drawn.</summary>
    public double LongestUpdate { get; private set; }

    public void RunFrame(Stage stage, float seconds)
    {
        var start = Stopwatch.GetTimestamp();
        stage.Tick(seconds);
        LongestUpdate = Math.Max(LongestUpdate, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        if (++frames % FramesToADrawing == 0)
            window.Show(stage);
    }

    /// <summary>The bytes gained by the managed heap, and by the whole process.</summary>
    public (long Heap, long Process) Measure(DriverOptions options, Action<GameDriver> visit)
    {
        using var game = new GameDriver(options with { SkipsIntro = true, Display = this });
        var before = After(OpeningsToSettle, game, visit);
        var after = After(Openings, game, visit);
        return (after.Heap - before.Heap, after.Process - before.Process);
    }

    // Some of what a visit makes is let go only every dozen visits or so, so each run of visits gives the least that it held
    // over its last few, each weighed back on the main screen.
    static (long Heap, long Process) After(int openings, GameDriver game, Action<GameDriver> visit)
    {
        var least = (Heap: long.MaxValue, Process: long.MaxValue);
        for (var i = 0; i < openings; i++)
        {
            visit(game);
            game.Heard();
            game.Log.Clear();
            if (i < openings - OpeningsWeighed)
                continue;
            game.ReachMainScreen();
            var (heap, process) = Weigh();
            least = (Math.Min(least.Heap, heap), Math.Min(least.Process, process));
        }

        return least;
    }

    // What waits for its finaliser is let go first, and the collector otherwise keeps as much committed as its last busy spell
    // wanted, which varies by tens of MiB.
    static (long Heap, long Process) Weigh()
    {
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return (heap, Environment.WorkingSet);
    }

    static void OpenGame(GameDriver game)
    {
        game.OpenGame(Game);
        game.AwaitQuestion();
        game.Drag("Slider/Handle", "640,56");
    }

    static void VisitRoom(GameDriver game)
    {
        EnterRoom(game);
        game.Wait(2);
        game.Key(Key.Escape);
    }

    static void VisitGarden(GameDriver game)
    {
        EnterRoom(game);
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        game.TapWhenReady("btn_garden");
        game.WaitUntil(() => game.Top == BackGroundMoving.ScreenName && game.IsReady, within: 10);
        game.Wait(3);
        game.Key(Key.Escape);
        game.WaitFor(Room);
        game.Key(Key.Escape);
    }

    static void EnterRoom(GameDriver game)
    {
        game.ReachMainScreen();
        game.Tap("TovikRoomBtn");
        game.WaitFor(Room);
    }
}
