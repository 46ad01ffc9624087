using TovikWords.Desktop.Windowing;
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Bench;

/// <summary>Opens and leaves one game again and again, as fast as it can, to see whether memory is kept.</summary>
sealed class Growth(Window window) : IDisplay
{
    public const int Openings = 50;
    const int OpeningsToSettle = 15;
    const int FramesToADrawing = 15;
    const string Game = "TapTheWord_GamePlay";

    int frames;

    public IAudioOutput? Audio => null;

    public void RunFrame(Stage stage, float seconds)
    {
        stage.Tick(seconds);
        if (++frames % FramesToADrawing == 0)
            window.Show(stage);
    }

    /// <summary>The bytes gained by the managed heap, and by the whole process.</summary>
    public (long Heap, long Process) Measure(DriverOptions options)
    {
        using var game = new GameDriver(options with { SkipsIntro = true, Display = this });
        var before = After(OpeningsToSettle, game);
        var after = After(Openings, game);
        return (after.Heap - before.Heap, after.Process - before.Process);
    }

    static (long Heap, long Process) After(int openings, GameDriver game)
    {
        for (var i = 0; i < openings; i++)
        {
            game.OpenGame(Game);
            game.AwaitQuestion();
            game.Drag("Slider/Handle", "640,56");
            game.Heard();
            game.Log.Clear();
        }

        game.ReachMainScreen();
        return (GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet);
    }
}
