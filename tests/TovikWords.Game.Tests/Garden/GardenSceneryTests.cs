/*
 * Checks the scenery that a finger can move or shake: a decoration let go settles into the band
 * under it and takes that depth's sorting order, a tap shakes a piece in place with its sound, and
 * a drag that starts on a tree scrolls the lawn. Positions are worked out in lawn units,
 * multiplied by the garden's scale to get canvas units, and turned into pixels by PixelOf for the
 * driver. OpenGarden here also waits until input is free, since the tests press straight away.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Garden;

namespace TovikWords.Game.Tests.Garden;

public class GardenSceneryTests
{
    // Lawn x from its left end and height from its middle where the decoration is let go; where it ends, and how deep.
    [Theory]
    [InlineData(GardenDecoration.MushRoom, 5300, 100, 5300, -132, 6)]
    [InlineData(GardenDecoration.MushRoom, 5300, -100, 5300, -160, 16)]
    [InlineData(GardenDecoration.Flower, 5520, -200, 5520, -258, 18)]
    [InlineData(GardenDecoration.MushRoom, 5300, -290, 5300, -318, GardenDecoration.FrontOrder)]
    [InlineData(GardenDecoration.Flower, 5300, -290, 5300, -298, GardenDecoration.FrontOrder)]
    [InlineData(GardenDecoration.Flower, 120, -100, GardenDecoration.LeastX, -160, 6)]
    public void ADecorationLetGoSettlesIntoTheBandUnderIt(string name, float x, float y, float endX, float endY, int order)
    {
        using var game = OpenGarden();
        var garden = game.Garden();
        var decoration = garden.Content.Find($"Scenery/{name}")!;
        var scale = garden.Scale;

        // Brought into view beside where it is to be let go, then carried there.
        decoration.AnchoredPosition = decoration.AnchoredPosition with { X = x - BackGroundMoving.Width / 2 };
        // Puts lawn x in the middle of the view. With a view 1280 wide and a scale of 1, x 5300
        // gives 640 - 5300 = -4660.
        garden.ScrollTo(garden.Node.Size.X / 2 - x * scale);
        game.Frames();
        // Read after the scroll, so that the press lands on the decoration wherever the lawn came
        // to rest.
        var press = decoration.CanvasBounds.Centre;
        // X was already set above, so the way to go is straight up or down, scaled from lawn to
        // canvas units.
        var travel = (new Vector2(x - BackGroundMoving.Width / 2, y) - decoration.AnchoredPosition) * scale;
        game.Press(PixelOf(game, press));
        for (var step = 1; step <= 10; step++)
            game.Move(PixelOf(game, press + travel * step / 10));
        // Must be checked before the release, which gives it the order of the band it settles
        // into.
        Assert.Equal(GardenDecoration.HeldOrder, decoration.SortingOrder);
        game.Release();
        game.Wait(1);

        // In the last row it is let go at 120 and ends at LeastX: the lawn's left end limits where
        // a decoration may rest.
        Assert.Equal(endX - BackGroundMoving.Width / 2, decoration.AnchoredPosition.X, 1);
        Assert.Equal(endY, decoration.AnchoredPosition.Y, 1);
        Assert.Equal(order, decoration.SortingOrder);
    }

    [Fact]
    public void ATapShakesSceneryInPlaceWithItsSoundAndLeavesAndADragThatStartsOnItScrollsTheLawn()
    {
        using var game = OpenGarden();
        var garden = game.Garden();
        var mushroom = garden.Content.Find($"Scenery/{GardenDecoration.MushRoom}")!;
        var resting = mushroom.AnchoredPosition;
        game.Heard();

        game.Tap(mushroom);
        game.Frames(3);
        // Three frames in, the shake shows as a scale other than 1; a second later both scale and
        // place must be back.
        Assert.NotEqual(1, mushroom.Scale.X);
        Assert.Equal(["mushroom"], game.Heard());
        game.Wait(1);
        Assert.Equal(resting, mushroom.AnchoredPosition);
        Assert.Equal(1, mushroom.Scale.X, 0.001f);

        // The top of the first tree's crown, clear of whoever stands in front of it.
        var tree = garden.Content.Find($"Scenery/{GardenScenery.BackTree}")!;
        var crown = tree.CanvasBounds.Centre + new Vector2(0, tree.CanvasBounds.Height * 0.4f);
        game.Tap(PixelOf(game, crown));
        game.Frames(2);
        Assert.Equal(["tree"], game.Heard());
        Assert.Equal(tree, SpawnPartilcleControl.Instance!._SpawnedParticle!.Parent);

        var scrolled = garden.Content.AnchoredPosition.X;
        game.Press(PixelOf(game, crown));
        for (var step = 1; step <= 10; step++)
            game.Move(PixelOf(game, crown - new Vector2(30 * step, 0)));
        game.Release();
        game.Frames();

        // Ten steps of 30 to the left make 300 canvas units, and the lawn follows one to one, give
        // or take 10.
        Assert.Equal(scrolled - 300, garden.Content.AnchoredPosition.X, 10f);
    }

    // Past the run-in, with input free.
    static GameDriver OpenGarden()
    {
        var game = GardenTests.OpenGarden();
        game.WaitUntil(() => InputController.canInput, within: 5);
        return game;
    }

    static Vector2 PixelOf(GameDriver game, Vector2 canvas) => GardenTests.PixelOf(game, canvas);
}
