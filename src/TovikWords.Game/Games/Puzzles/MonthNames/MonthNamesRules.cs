namespace TovikWords.Game.Games.Puzzles.MonthNames;

public enum Season
{
    Winter,
    Spring,
    Summer,
    Autumn,
}

/// <param name="TrayArea">Which of the four trays holds its tiles.</param>
public sealed record Month(string Key, Season Season, int TrayArea, float TrayWidth)
{
    public string Name => char.ToUpperInvariant(Key[0]) + Key[1..];
}

/// <summary>The calendar that the puzzles run through, and how a month's tiles are dealt.</summary>
public static class MonthNamesRules
{
    public const int Faces = 5;
    const float TilePitch = 135;

    public static IReadOnlyList<Month> Months { get; } =
    [
        new("january", Season.Winter, 0, 800),
        new("february", Season.Winter, 0, 800),
        new("march", Season.Spring, 2, 690),
        new("april", Season.Spring, 2, 690),
        new("may", Season.Spring, 2, 690),
        new("june", Season.Summer, 1, 690),
        new("july", Season.Summer, 1, 690),
        new("august", Season.Summer, 1, 690),
        new("september", Season.Autumn, 3, 890),
        new("october", Season.Autumn, 3, 800),
        new("november", Season.Autumn, 3, 890),
        new("december", Season.Winter, 0, 890),
    ];

    // The order in which a name is looked up, so that a name holding two keys finds the first of these.
    static readonly string[] LookUpOrder =
        ["december", "january", "february", "march", "april", "may", "june", "july", "august", "september", "october", "november"];

    /// <summary>
    /// The month of the next puzzle, from the device's stored place, and the place to store: the month after it. A place
    /// outside the calendar starts again at January.
    /// </summary>
    public static (int Month, int Stored) TakeMonth(int stored) => stored is >= 0 and <= 11 ? (stored, stored + 1) : (0, 1);

    /// <summary>The month key that a name contains, or the name itself, lower case, when it contains none.</summary>
    public static string KeyOf(string name)
    {
        var lower = name.ToLowerInvariant();
        return LookUpOrder.FirstOrDefault(key => lower.Contains(key, StringComparison.Ordinal)) ?? lower;
    }

    /// <summary>Any tile of a letter fits any cell of that letter.</summary>
    public static bool Fits(string tile, string cell) => string.Equals(tile, cell, StringComparison.OrdinalIgnoreCase);

    /// <summary>The letters of the name, each once for each time it appears, in a shuffled order.</summary>
    public static List<string> DealTiles(string name, Random random)
    {
        var letters = name.ToUpperInvariant().Select(letter => $"{letter}").ToList();
        for (var i = letters.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (letters[i], letters[j]) = (letters[j], letters[i]);
        }

        return letters;
    }

    /// <summary>The face of the next tile, and the cycle's next place; the cycle runs on from one puzzle to the next.</summary>
    public static (int Face, int Next) NextFace(int index)
    {
        var face = index < Faces ? index : 0;
        return (face, face + 1);
    }

    /// <summary>The size of a tile and of a cell, so that a month's tiles fit its tray in one row.</summary>
    public static float CellScale(int letters, float trayWidth) =>
        MathF.Min(1, (trayWidth - 30) / (Math.Max(1, letters) * TilePitch));
}
