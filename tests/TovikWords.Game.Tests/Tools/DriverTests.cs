/*
 * Checks that the game driver and the monkey runs built on it can be relied on. Runs with one seed
 * must match, and their recorded lines must replay to the same state. Taps must land on a visible
 * part of a node or not at all, and faults must surface at the time the options ask for. The tap
 * tests put their own nodes above the game's screens with the highest order.
 */
using System.Security.Cryptography;
using TovikWords.Dev.Driving;
using TovikWords.Dev.Monkey;

namespace TovikWords.Game.Tests.Tools;

public class DriverTests
{
    [Fact]
    public void TheSameSeedGivesTheSameRunAndItsScriptReplaysExactly()
    {
        var machine = MonkeyMachine.For(new DriverOptions { Seed = 8 }, isGiven: _ => false);
        var (first, second) = (new MonkeyRun(machine), new MonkeyRun(machine));
        first.Play(minutes: 1);
        second.Play(minutes: 1);

        Assert.Equal(first.Lines, second.Lines);
        Assert.Equal(Replay(), Replay());

        string Replay()
        {
            using var game = new GameDriver(machine.Options);
            var output = new StringWriter();
            // The three commands after the recorded lines add the final state to the output, so
            // the comparison covers where the run ended.
            new Script(game, output).Run(new StringReader(string.Join('\n', [.. first.Lines, "top", "see", "heard"])));
            using var picture = game.Picture();
            using var pixels = picture.PeekPixels();
            var hash = Convert.ToHexString(SHA256.HashData(pixels.GetPixelSpan()));
            // The next random number shows whether both replays drew equally often from the
            // generator, even if text and picture agree.
            return $"{output} {game.Stage.Random.Next()} {hash}";
        }
    }

    [Fact]
    public void ATapFindsTheUncoveredPartOfANodeAndNeverGoesThroughACover()
    {
        using var game = new GameDriver();
        game.Ready();
        var clicks = 0;
        var button = Node.Area("Probe", 200, 200).OnClick(() => clicks++);
        // The cover hides the middle of the larger button, so a tap aimed blindly at its centre
        // would miss. Once the cover grows to 300 by 300 nothing of the button is left, and the
        // count must stay at 1.
        var cover = Node.Area("Cover", 100, 100).Blocking();
        game.Stage.Root.Add(Node.Group("Test", button, cover).Ordered(int.MaxValue));

        game.TapWhenReady("Test/Probe");
        Assert.Equal(1, clicks);

        cover.Sized(300, 300);
        game.TapWhenReady("Probe");
        Assert.Equal(1, clicks);
        Assert.DoesNotContain(button, game.Tappables());
    }

    [Fact]
    public void ARowHalfUnderTheEdgeOfItsListIsTappedOnItsVisiblePart()
    {
        using var game = new GameDriver();
        game.Ready();
        var clicks = 0;
        // Measured from centres, the list reaches down to -100 and the row runs from -60 to -160.
        // The row's own centre is clipped away, and just the strip of 40 can take the tap.
        var row = Node.Area("Row", 200, 100).At(0, -110).OnClick(() => clicks++);
        var list = Node.Area("List", 300, 200, row).Clipping();
        game.Stage.Root.Add(Node.Area("Screen", 600, 600, list).Blocking().Ordered(int.MaxValue));

        Assert.Contains(row, game.Tappables());
        game.TapWhenReady("Row");
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFaultIsThrownInItsFrameOrAtTheEnd(bool isDeferred)
    {
        // There is no using here because Dispose is itself under test and may throw.
        var game = new GameDriver(new DriverOptions { DefersFaults = isDeferred });
        Picture.Load("no/such-picture");

        var atOnce = Record.Exception(() => game.Frames());
        var atTheEnd = Record.Exception(game.Dispose);

        Assert.Contains("such-picture", Assert.IsType<DriverException>(isDeferred ? atTheEnd : atOnce).Message);
        Assert.Null(isDeferred ? atOnce : atTheEnd);
        // The data folder must be gone even when Dispose threw the fault.
        Assert.False(Directory.Exists(game.DataFolder));
    }
}
