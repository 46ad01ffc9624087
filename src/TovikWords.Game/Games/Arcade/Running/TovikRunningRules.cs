using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Games.Arcade.Running;

/// <summary>Which lanes the books take, which words they carry, and where the landscape refills.</summary>
static class TovikRunningRules
{
    public const int Screens = 4;
    public const int MaxScore = 10;
    public const string BookPrefix = "Book";
    public const string ScreenEndPrefix = "HitScreenEnd";

    static readonly float[] UpperShares = [0.7f, 0.4f];

    /// <summary>
    /// The lane of each background screen, '1' high and '0' low: three high and one low, or two of each, never three alike
    /// in a row.
    /// </summary>
    public static string LaneString(Random random, int length = Screens)
    {
        while (true)
        {
            var ones = (int)Math.Round(random.Pick(UpperShares) * length, MidpointRounding.ToEven);
            var zeros = length - ones;
            var lanes = new List<char>(length);
            while (true)
            {
                List<char> candidates = [.. new[] { ('1', ones), ('0', zeros) }
                    .Where(lane => lane.Item2 > 0 && !EndsInTwo(lanes, lane.Item1)).Select(lane => lane.Item1)];
                if (candidates.Count == 0)
                    break;
                var next = random.Pick(candidates);
                lanes.Add(next);
                _ = next == '1' ? ones-- : zeros--;
            }

            if (lanes.Count == length)
                return new string([.. lanes]);
        }
    }

    /// <summary>
    /// A word of the list, and every second or third book the asked word, so the round's first book always carries it.
    /// </summary>
    public static string BookWord(IReadOnlyList<string> words, string asked, int spawnCount, Random random)
    {
        var word = words[random.Next(words.Count)];
        return spawnCount % random.Next(2, 4) == 0 ? asked : word;
    }

    /// <summary>The tracks that a screen refills when its end passes the runner.</summary>
    /// <param name="lastRightScreen">The screen of the last book that carried the asked word.</param>
    public static int[] RefillTracks(int screen, int lastRightScreen, bool isWide) => screen switch
    {
        1 => [],
        4 => lastRightScreen == 4 ? [] : [0],
        2 when isWide => [1],
        _ => [0],
    };

    /// <summary>The books of a round's start, screen by screen; the screen of the last right book skips its track 0.</summary>
    public static IEnumerable<(int Screen, int Track)> RoundBooks(int lastRightScreen)
    {
        yield return (1, 1);
        foreach (var screen in new[] { 2, 3 })
        {
            if (lastRightScreen != screen)
                yield return (screen, 0);
            yield return (screen, 1);
        }

        if (lastRightScreen != 4)
            yield return (4, 0);
    }

    public static bool IsWide(ScreenType type) => type is ScreenType.Wide or ScreenType.ExtraWide;

    /// <summary>The woo-hoo and the long-jump call are heard on every third jump only.</summary>
    public static bool IsCalledJump(int jumpCount) => jumpCount % 3 == 0;

    public static string BookName(string word, int screen) => $"{BookPrefix}_{word}_{screen}";

    /// <summary>The number after the first '_' of a screen end's or a book's name, or 0 when it has none.</summary>
    public static int ScreenOf(string name) =>
        name.Split('_') is { Length: 2 or 3 } fields && int.TryParse(fields[^1], out var screen) && screen is >= 1 and <= Screens
            ? screen
            : 0;

    static bool EndsInTwo(List<char> lanes, char lane) => lanes.Count >= 2 && lanes[^1] == lane && lanes[^2] == lane;
}
