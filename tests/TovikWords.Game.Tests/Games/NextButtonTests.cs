/*
 * Plays real rounds in windows of several shapes and compares canvas rectangles to see where the
 * Next button and its ring come to lie. Both tests take the same path: a driver of the given size,
 * the main screen, one game, then play until Next is up, since only then is there a button to
 * measure.
 */
using TovikWords.Dev.Driving;

namespace TovikWords.Game.Tests.Games;

/// <summary>The Next button that every game raises in the screen's corner.</summary>
public class NextButtonTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void ItsBeckoningRingStaysOnScreen(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.ReachMainScreen();
        game.OpenGame("TapTheWord_GamePlay");
        game.PlayUntilNext();

        var (screen, halo, seen) = (game.Stage.Root.CanvasBounds, game.Find("NextButton/Halo"), 0);
        for (var frame = 0; frame < 150; frame++, game.Frames())
        {
            // A ring that has all but faded out is passed over, so only frames in which it can be
            // seen are held to the screen.
            if (halo.Alpha < 0.05f)
                continue;
            seen++;
            var ring = halo.CanvasBounds;
            // Both corners must lie within the screen taken in by 4, so a ring that just touches
            // the edge fails too.
            Assert.True(screen.Grown(-4).Contains(ring.Min) && screen.Grown(-4).Contains(ring.Max),
                $"The ring {ring} leaves the screen {screen}.");
        }

        // Without this the test would pass if the halo stayed faint throughout; more than 30 of
        // the 150 frames must have been checked.
        Assert.True(seen > 30, "The ring never beckoned.");
    }

    [Theory]
    [InlineData("StickyNotes_GamePlay", "MainPanel", 1280, 720)]
    [InlineData("StickyNotes_GamePlay", "MainPanel", 1024, 768)]
    [InlineData("MemoryCard_Gameplay", "MemoryCardPanel", 1280, 720)]
    [InlineData("MemoryCard_Gameplay", "MemoryCardPanel", 1024, 768)]
    [InlineData("BingoMode_Gameplay", "MainPanel", 1280, 720)]
    [InlineData("BingoMode_Gameplay", "MainPanel", 1024, 768)]
    public void ItRisesBesideTheBoardNotOverIt(string screen, string boardName, int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.ReachMainScreen();
        game.OpenGame(screen);
        game.PlayUntilNext();
        game.Wait(1);

        var (board, next) = (game.Find($"Boards/{boardName}").CanvasBounds, game.Find("NextButton/Face").CanvasBounds);
        Assert.False(board.Overlaps(next), $"The board {board} reaches under Next {next}.");
    }
}
