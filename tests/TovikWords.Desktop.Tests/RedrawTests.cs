using TovikWords.Dev.Driving;
using TovikWords.Dev.Gallery;

namespace TovikWords.Desktop.Tests;

public class RedrawTests
{
    [Fact]
    public void TheKeptPixelsShowWhatAWholeRedrawDoesInEveryFrame()
    {
        using var check = new RedrawCheck();
        using (var game = new GameDriver(new DriverOptions { Display = check }))
        {
            game.ReachMainScreen();
            game.Wait(3);
            game.OpenGame("TapTheWord_GamePlay");
            game.AwaitQuestion();
            game.Wait(2);
        }

        Assert.Empty(check.Differences);
        Assert.InRange(check.Frames, 300, int.MaxValue);
    }
}
