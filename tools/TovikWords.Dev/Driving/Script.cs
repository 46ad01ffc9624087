/*
 * Reads driver commands as text and carries them out on one game, in order, until the input ends
 * or a line fails. Each line is split into words, matched to an action by its first word and its
 * word count, and then run. Most actions pass straight to the driver and its extensions, which
 * advance the game's frames; the queries write to the output instead. Opening a screen by name
 * goes directly to the screen stack, after waiting for any pack the screen needs.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Puzzles.WordSearch;
using TovikWords.Game.Garden;
using TovikWords.Game.Rooms;

namespace TovikWords.Dev.Driving;

/// <summary>The commands of <c>./dev drive</c>, one a line.</summary>
public sealed partial class Script(GameDriver game, TextWriter output)
{
    /// <summary>
    /// Blank lines and comments count too, so the number in an error matches the script. The first
    /// failure ends the run; exceptions of other kinds pass through without a line number.
    /// </summary>
    public void Run(TextReader lines)
    {
        for (var number = 1; lines.ReadLine() is { } line; number++)
        {
            try
            {
                Run(line);
            }
            catch (Exception exception) when (exception is DriverException or FormatException or IOException)
            {
                throw new DriverException($"Line {number} ({line.Trim()}): {exception.Message}");
            }
        }
    }

    public void Run(string line)
    {
        line = line.Trim();
        if (line is "" or ['#', ..])
            return;
        // Words keep their quotes, because a target in quotes means visible text and one without
        // means a node name or a pixel; only file names have them trimmed. Typed text is cut from
        // the line itself, so its inner spaces and quotes survive. A wrong number of words matches
        // no case and ends in the format error.
        Action command = Word().Matches(line).Select(word => word.Value).ToArray() switch
        {
            ["wait", var seconds] => () => game.Wait(Number(seconds)),
            ["ready"] => game.Ready,
            ["ready", var screen] => () => game.WaitFor(screen),
            ["tap", var target] => () => game.Tap(target),
            ["drag", var from, var to] => () => game.Drag(from, to),
            ["press", var target] => () => game.Press(target),
            ["move", var target] => () => game.Move(target),
            ["release"] => () => game.Release(),
            ["wheel", var target, var notches] => () => game.Wheel(target, Number(notches)),
            ["key", var names] => () => game.Key([.. names.Split('+').Select(KeyNamed)]),
            ["type", _, ..] => () => game.Type(line["type ".Length..]),
            ["size", var size] when size.Split('x') is [var width, var height] =>
                () => game.Resize((int)Number(width), (int)Number(height)),
            ["focus", ("on" or "off") and var state] => () => game.SetFocus(state == "on"),
            ["pause", ("on" or "off") and var state] => () => game.SetPaused(state == "on"),
            ["network", ("on" or "off") and var state] => () => game.Device.IsOnline = state == "on",
            ["disk", ("full" or "free") and var state] => () => game.Device.FreeBytes = state == "full" ? 0 : FakeDevice.Room,
            ["damage", var pack] => () => Store.Damaged.Add(pack),
            ["open", var screen] => () => Open(screen),
            ["answer"] => game.Answer,
            ["play"] => game.PlayUntilNext,
            ["flow", var name] => () => game.StartFlow(name),
            ["clip-panel"] => () => game.ShowClipPanel(),
            ["fps"] => () => game.ShowFrameRate(),
            ["restart"] => game.Restart,
            ["shot", var file] => () => game.Shot(file.Trim('"')),
            ["film", var file, var seconds] => () => game.Film(file.Trim('"'), Number(seconds)),
            ["top"] => () => output.WriteLine(game.Top),
            ["see"] => () => Print(game.See()),
            ["heard"] => () => Print(game.Heard()),
            ["log"] => () => Print(game.Log),
            _ => throw new FormatException("There is no such command; docs/tools.md lists them."),
        };
        // Numbers, keys and the store are looked up only here, inside the action, so a bad
        // argument also fails within the caller's try.
        command();
    }

    FakeStore Store => game.Store ?? throw new DriverException("Only packs from the store (--store) can be damaged.");

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// A leading digit gets the prefix because Enum.TryParse would otherwise take "5" for the
    /// enum's underlying value 5 instead of the key Digit5.
    /// </summary>
    static Key KeyNamed(string name) =>
        Enum.TryParse<Key>(char.IsAsciiDigit(name.FirstOrDefault()) ? $"Digit{name}" : name, ignoreCase: true, out var key)
            ? key
            : throw new FormatException($"The keys are {string.Join(", ", Enum.GetNames<Key>())}.");

    /// <summary>
    /// The quoted form is tried first, so tap "Play now" gives two words. A quote that is never
    /// closed falls to the second form and splits at spaces.
    /// </summary>
    [GeneratedRegex("""
        "[^"]*"|\S+
        """)]
    private static partial Regex Word();

    void Open(string screen)
    {
        game.Ready();
        AwaitPack(screen);
        StackManager.Instance.SpawnUIScreen(screen);
        game.Frames();
    }

    /// <summary>
    /// A screen whose pictures come in a pack is only opened once the pack is here, as its button waits for it; until then
    /// the screen has nothing to draw.
    /// </summary>
    void AwaitPack(string screen)
    {
        if (PackOf(screen, AssetBundleManager.Instance) is not { } pack)
            return;
        // Waiting runs frames, for up to 60 game seconds; after that the command fails with the
        // pack's name.
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(pack.Name) is not null, within: 60, what: $"the pack {pack.Name}");
    }

    /// <summary>
    /// A screen that is not listed here is opened without waiting, so a new screen with a pack of
    /// its own needs a line.
    /// </summary>
    static OnDemandPack? PackOf(string screen, AssetBundleManager packs) => screen switch
    {
        "UFOMode_GamePlay" => packs.UFOModeBundle,
        WordSearchManager.ScreenName => packs.WordSearchModeBundle,
        "TovikRunning_Gameplay" => packs.TovikRunningModeBundle,
        "TovikJumping_GamePlay" => packs.TovikJumpingModeBundle,
        "CrossWord_Gameplay" => packs.CrossWordModeBundle,
        "MonthsName_Gameplay" => packs.MonthsNameModeBundle,
        TovikRoomRewamp.Name => packs.TovikRoomRevampBundle,
        BackGroundMoving.ScreenName => packs.TovikGardenBundle,
        _ => null,
    };

    void Print(IEnumerable<string> lines)
    {
        foreach (var line in lines)
            output.WriteLine(line);
    }
}
