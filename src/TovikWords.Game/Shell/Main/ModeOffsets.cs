namespace TovikWords.Game.Shell.Main;

/// <summary>How far each visible entry stands from its cell of the two-row grid, by how many there are.</summary>
static class ModeOffsets
{
    /// <param name="endsWithFunGames">That entry is twice as wide as the others.</param>
    public static (float X, float Y)[] For(int count, bool endsWithFunGames) => (count, endsWithFunGames) switch
    {
        (1, _) => [(350, -100)],
        (2, _) => [(250, -100), (endsWithFunGames ? 540 : 450, 100)],
        (3, _) => [(130, -100), (130, -100), (endsWithFunGames ? 640 : 570, 100)],
        (4, _) => [(200, 0), (200, 0), (200, 0), (endsWithFunGames ? 285 : 200, 0)],
        (5, false) => [(250, 0), (250, 0), (-300, -200), (355, 0), (350, 0)],
        (5, true) => [(250, 0), (250, 0), (-345, -200), (310, 0), (390, 0)],
        (6, _) => [(130, 0), (130, 0), (130, 0), (130, 0), (130, 0), (endsWithFunGames ? 210 : 130, 0)],
        (7, false) => [(120, 30), (125, 30), (130, 30), (-640, -180), (240, 20), (240, 20), (240, 20)],
        (7, true) => [(60, 20), (45, 20), (30, 20), (15, 20), (60, 15), (45, 15), (120, 15)],
        (8, _) => [(60, 20), (15, 20), (-30, 20), (-75, 20), (60, 40), (15, 40), (-30, 40), (endsWithFunGames ? 0 : -75, 40)],
        (9, _) => [(2, 20), (-35, 20), (-70, 20), (-110, 20), (-140, 20), (2, 40), (-35, 40), (-70, 40), (-35, 40)],
        _ => new (float, float)[count],
    };
}
