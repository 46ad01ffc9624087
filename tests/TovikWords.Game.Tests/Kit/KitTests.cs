/*
 * Checks by rendered pixels that the curtain and the meadow cover the whole window, and by
 * position that a flight follows an arc. The covering tests lay a plain wash beneath what they
 * examine, and PixelsShowing renders it in black and in white to find where it shows through.
 */
using SkiaSharp;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Tests.Kit;

public sealed class KitTests
{
    /// <summary>
    /// Width to height runs from 0.6 for 300 by 500 up to 6 for 1800 by 300, so gaps at the sides
    /// and at the top both have a chance to appear.
    /// </summary>
    public static TheoryData<int, int> Windows =>
        new() { { 400, 400 }, { 640, 360 }, { 840, 360 }, { 1800, 300 }, { 300, 500 } };

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheClosedCurtainHidesEverything(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.Ready();
        var wash = Wash(game);
        GameUIController.Instance.ShowLeaves();
        game.Wait(0.7f);
        Assert.Equal(0, PixelsShowing(game, wash));
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void TheMeadowLeavesNoGapAsItScrolls(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.Ready();
        var wash = Wash(game);
        wash.Add(Backdrop.Build("Meadow")).Get<Backdrop>().HillSpeed = 0.7f;
        // Looks at 0.5, 1, 1.5 and 2 s, since a gap may open only at some points of the scroll.
        for (var look = 0; look < 4; look++)
        {
            game.Wait(0.5f);
            Assert.Equal(0, PixelsShowing(game, wash));
        }
    }

    [Fact]
    public void AFlightArcsUpAndSidewaysOnItsWay()
    {
        using var game = new GameDriver();
        game.Ready();
        var note = game.Stage.Root.Add(Node.Group("Note"));
        note.Add(new SlerpTest1()).startAnimation(Vector2.Zero, new Vector2(10, 0));
        game.Wait(0.45f);
        // A straight flight would keep Y at 0, so a height near 2.6 about halfway shows the arc.
        Assert.InRange(Vector2.Distance(new Vector2(5.4f, 2.6f), note.WorldPosition), 0, 0.2f);
        game.Wait(0.5f);
        Assert.InRange(Vector2.Distance(new Vector2(10, 0), note.WorldPosition), 0, 0.01f);
    }

    /// <summary>
    /// One layer below the curtain, so the curtain can cover the wash.
    /// </summary>
    static Node Wash(GameDriver game) => game.Stage.Root.Add(Node.Wash("Wash", Colour.Black).Ordered(Layers.Curtain - 1));

    /// <summary>Counts the pixels that change with the wash's colour, by more than a smoothed edge would.</summary>
    static int PixelsShowing(GameDriver game, Node wash)
    {
        // A covered pixel keeps its red and a bare one goes from 0 to 255. An edge covering nine
        // tenths changes by about 25, which stays under 40.
        return Over(Colour.Black).Zip(Over(Colour.White)).Count(pair => pair.Second.Red - pair.First.Red > 40);

        SKColor[] Over(Colour colour)
        {
            wash.Tinted(colour);
            using var picture = game.Picture();
            using var bitmap = SKBitmap.FromImage(picture);
            return bitmap.Pixels;
        }
    }
}
