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

    [Fact]
    public void APopupOverTheMovingMainScreenChangesOnlyWhereThePopupMoves()
    {
        using var check = new RedrawCheck();
        using (var game = new GameDriver(new DriverOptions { Display = check }))
        {
            game.ReachMainScreen();
            game.Wait(1);
            game.Key(Key.Escape);
            game.WaitFor("QuitConformPopup");
            game.Wait(1);

            // Past its fade, the popup's Tovik is all that moves.
            Assert.InRange(PaintedShareOver(check, game, 2), 0, 0.15);

            game.Key(Key.Escape);
            game.WaitFor("MainScreen");
            game.Wait(1);
        }

        Assert.Empty(check.Differences);
    }

    [Fact]
    public void ConfettiFallingOverTheHelpPaintsLittleBeyondItsScraps()
    {
        using var check = new RedrawCheck();
        using (var game = new GameDriver(new DriverOptions { Display = check, SkipsIntro = false, HasKeyboard = true }))
        {
            game.WaitFor("KeyBoardIntialHelp");
            game.Key(Key.Space);
            game.WaitFor("OnBoardingHelpPopup");
            game.Wait(2);

            // A hundred turning scraps over the board, Tovik and Wenna: with each scrap taken in whole by any change beside it,
            // three quarters of the window was painted a frame.
            Assert.InRange(PaintedShareOver(check, game, 2), 0, 0.5);
        }

        Assert.Empty(check.Differences);
    }

    [Fact]
    public void TheGradeHoldsFillingRingPaintsLittleMoreThanItself()
    {
        using var check = new RedrawCheck();
        using (var game = new GameDriver(new DriverOptions { Display = check }))
        {
            game.ReachMainScreen();
            game.TapWhenReady("Btn_LearnToSpell");
            game.Wait(1.5f);
            game.Press("Grades/btn_Grade");
            game.Wait(0.5f);

            // The ring fills and the count changes under a wash that stills the page: the whole window was painted before.
            Assert.InRange(PaintedShareOver(check, game, 1.5f), 0, 0.2);
            game.Release();
            game.Wait(0.5f);
        }

        Assert.Empty(check.Differences);
    }

    // The share of the window painted in an average frame over the next seconds of play.
    static double PaintedShareOver(RedrawCheck check, GameDriver game, float seconds)
    {
        var before = (check.Frames, check.PaintedArea);
        game.Wait(seconds);
        return (check.PaintedArea - before.PaintedArea) / (check.Frames - before.Frames);
    }
}
