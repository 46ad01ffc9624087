using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Dev.Monkey;

/// <summary>Plays at random. Everything that it does is a line of a drive script, so the run can be replayed exactly.</summary>
public sealed class MonkeyRun(MonkeyMachine machine)
{
    const string Home = "MainScreen";
    const float LongestLock = 30;
    const int TriesToGetHome = 60;

    // How often, in frames, what is on the stage is looked at while a move waits: a ride that holds input, or a popup that
    // closes by itself, is over before the move ends.
    const int FramesBetweenLooks = 15;

    readonly Random random = new(machine.Options.Seed);

    public List<string> Lines { get; } = [];

    public MonkeyCoverage Coverage { get; } = new();

    public void Play(float minutes)
    {
        using var game = new GameDriver(machine.Options);
        var frames = 0;
        game.AfterFrame = () =>
        {
            if (++frames % FramesBetweenLooks == 0)
                Coverage.Look(game);
        };
        var moves = new MonkeyMoves(game, random, Coverage, minutes, machine.LovesTheApp);
        foreach (var line in machine.Prelude)
            Do(game, line);
        var begun = game.Played;
        while (game.Played - begun < minutes * 60)
            Step(game, moves.Next());

        // Some screens only let go once they have been answered, so the back key is mixed with play.
        for (var tries = 0; ScreenCatalogue.Has(Home) && game.Top != Home; tries++)
        {
            if (tries == TriesToGetHome)
                throw new DriverException($"The main screen cannot be regained from \"{game.Top}\".");
            Step(game, tries % 6 < 4 ? ["key Escape"] : moves.Next());
        }
    }

    void Step(GameDriver game, IEnumerable<string> lines)
    {
        foreach (var line in lines)
            Do(game, line);
        Do(game, $"wait {0.05f * random.Next(1, 12):0.00}");

        // An impatient child does not always wait for the lock.
        if (random.Next(4) > 0)
            AwaitInput(game);
        Coverage.Look(game);
        if (game.Stage.Find<StackManager>()?.OpenScreens.ToList() is { } open && open.Distinct().Count() < open.Count)
            throw new DriverException($"A screen is open twice: {string.Join(", ", open)}.");
        if (game.Stage.IsQuitRequested)
            Do(game, "restart");
    }

    void AwaitInput(GameDriver game)
    {
        if (game.IsReady)
            return;
        Lines.Add("ready");
        game.WaitUntil(() => game.IsReady, LongestLock, "input to be unlocked");
    }

    void Do(GameDriver game, string line)
    {
        Lines.Add(line);
        new Script(game, TextWriter.Null).Run(line);
    }
}
