/*
 * Paints on the garden's board with simulated touches and reads the colours straight out of the
 * painter's picture. Tests reach the board through OpenBoard, which waits for the garden to settle
 * and scrolls the board into view; without that scroll the touches could miss it. Stroke and
 * CanvasPixel turn board or canvas positions into screen pixels, while Pixel reads the four bytes
 * of one texel. The picture is kept in a file, which is how it outlives a restart and how a test
 * can plant one of its own.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Garden;

namespace TovikWords.Game.Tests.Garden;

public class PaintingTests
{
    [Fact]
    public void AStrokeInTheRaisedPencilsColourSurvivesARestartAndTheDusterWipesItWhite()
    {
        using var game = OpenBoard();
        var painter = game.Stage.Find<TexturePainter>()!;
        Assert.Equal(PaintColor.Red, painter.CurrentColor);
        game.Tap(game.Find("Pencils/Green"));
        game.Wait(0.6f);
        Stroke(game, painter, new Vector2(-100, 0), new Vector2(100, 0));
        var middle = TexturePainter.GetTexelPosition(Vector2.Zero);
        Assert.Equal([0, 255, 0, 255], Pixel(painter, middle));

        game.Restart();
        game.ReachMainScreen();
        OpenBoard(game);
        // Looked up again, because the painter found earlier belongs to the game before the
        // restart.
        painter = game.Stage.Find<TexturePainter>()!;
        Assert.Equal([0, 255, 0, 255], Pixel(painter, middle));
        // Forty texels off the stroke must still be white, so a picture filled entirely with green
        // would not pass.
        Assert.Equal([255, 255, 255, 255], Pixel(painter, new Vector2Int(middle.X, middle.Y + 40)));

        var duster = game.Find("DusterHolder");
        game.Press(game.PixelOf(duster));
        // The duster is drawn along the same line as the stroke and crosses its middle, the texel
        // checked afterwards.
        game.Move(CanvasPixel(game, painter.Node.CanvasBounds.Centre + new Vector2(-80, 0)));
        game.Move(CanvasPixel(game, painter.Node.CanvasBounds.Centre + new Vector2(80, 0)));
        game.Release();
        game.Wait(0.5f);
        Assert.Equal([255, 255, 255, 255], Pixel(painter, middle));
    }

    [Fact]
    public void AStoredPictureOfAnotherSizeIsStretchedAndAnUnreadableOneStartsWhite()
    {
        using var game = new GameDriver();
        game.Ready();
        // Neither square nor full size, so the picture has to be stretched by a different factor
        // in each direction.
        var small = new PixelPicture(64, 32);
        small.Fill(new Colour(0, 0, 1));
        small.SavePng(TexturePainter.SavedPath);
        OpenBoard(game);
        var painter = game.Stage.Find<TexturePainter>()!;
        Assert.Equal(TexturePainter.TextureSize * TexturePainter.TextureSize * 4, painter.Picture.Pixels.Length);
        // The far corner lies well outside 64 by 32, so blue there shows that the stretch reaches
        // the end.
        Assert.Equal([0, 0, 255, 255], Pixel(painter, new Vector2Int(511, 511)));
        game.Key(Key.Escape);
        game.Wait(1.5f);

        // Written after the board has been left, so that the next opening is the one that meets
        // the unreadable file.
        File.WriteAllText(TexturePainter.SavedPath, "not a picture");
        OpenBoard(game);
        Assert.Equal([255, 255, 255, 255], Pixel(game.Stage.Find<TexturePainter>()!, new Vector2Int(0, 0)));
    }

    /// <summary>
    /// The board runs from -200 to 200 and maps onto 0 to 512, or 1.28 texels a unit. The last row
    /// lands on a half: (0.390625 + 200) * 1.28 = 256.5, which must give 256.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 256, 256)]
    [InlineData(-200f, -200f, 0, 0)]
    [InlineData(200f, 200f, 512, 512)]
    [InlineData(0.390625f, 0f, 256, 256)]
    public void APointOfTheBoardIsItsTexel(float x, float y, int texelX, int texelY) =>
        Assert.Equal(new Vector2Int(texelX, texelY), TexturePainter.GetTexelPosition(new Vector2(x, y)));

    static void Stroke(GameDriver game, TexturePainter painter, Vector2 from, Vector2 to)
    {
        var centre = painter.Node.CanvasBounds.Centre;
        // Canvas units per board unit, so strokes can be given in board coordinates whatever size
        // the board is drawn.
        var scale = painter.Node.CanvasBounds.Width / TexturePainter.BoardSize;
        game.Press(CanvasPixel(game, centre + from * scale));
        for (var step = 1; step <= 8; step++)
            game.Move(CanvasPixel(game, centre + Vector2.Lerp(from, to, step / 8f) * scale));
        game.Release();
        game.Frames();
    }

    /// <summary>
    /// Rows follow one another at four bytes a texel: in a picture 512 wide, texel (2, 1) starts at
    /// 4 * (2 + 512) = 2056.
    /// </summary>
    static byte[] Pixel(TexturePainter painter, Vector2Int texel) =>
        painter.Picture.Pixels.AsSpan(4 * (texel.X + texel.Y * painter.Picture.Width), 4).ToArray();

    static Vector2 CanvasPixel(GameDriver game, Vector2 canvas) => game.Stage.Camera.CanvasToPixel(canvas);

    static GameDriver OpenBoard()
    {
        var game = new GameDriver();
        game.Ready();
        OpenBoard(game);
        return game;
    }

    internal static void OpenBoard(GameDriver game)
    {
        game.Ready();
        // The garden's pack has to be loaded before its screen is spawned.
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        StackManager.Instance.SpawnUIScreen(BackGroundMoving.ScreenName);
        game.Frames(2);
        game.WaitUntil(() => game.Garden().Characters.All(each => each.CurrentStatus == Status.Idle), within: 20);
        var garden = game.Garden();
        // Brings the middle of the board to the middle of the view. With the middle at 500, a
        // scale of 2 and a view 800 wide, the scroll is -1000 + 400 = -600.
        garden.ScrollTo(-(BackGroundMoving.BoardLeft + BackGroundMoving.BoardRight) / 2 * garden.Scale + garden.Node.Size.X / 2);
        game.Frames(2);
    }
}
