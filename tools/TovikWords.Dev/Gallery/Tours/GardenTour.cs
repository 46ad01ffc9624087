using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Garden;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>The garden: the lawn, Tovik carried high and thrown, then the lawn scrolled to its far end.</summary>
static class GardenTour
{
    public const string Screen = BackGroundMoving.ScreenName;

    public static void Play(GameDriver game, Shoot shoot)
    {
        game.Ready();
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        StackManager.Instance.SpawnUIScreen(Screen);
        game.Wait(1.5f);
        shoot();

        var garden = game.Stage.Find<BackGroundMoving>()!;
        var tovik = garden.Characters.Single(each => each.characterName == CharacterName.Tovik);
        var press = tovik.Node.CanvasPosition + new Vector2(0, 120);
        game.Press(Pixel(game, press));
        for (var step = 1; step <= 8; step++)
            game.Move(Pixel(game, press + new Vector2(30 * step, 30 * step)));
        game.Wait(0.5f);
        shoot("Held");
        game.Move(Pixel(game, press + new Vector2(330, 300)));
        game.Release();
        game.Wait(0.4f);
        shoot("Thrown");
        game.Wait(2);

        // The painting board: a green wave, then a red dot.
        garden.ScrollTo(-(BackGroundMoving.BoardLeft + BackGroundMoving.BoardRight) / 2 * garden.Scale + garden.Node.Size.X / 2);
        game.Wait(0.5f);
        var board = game.Stage.Find<TexturePainter>()!.Node.CanvasBounds;
        game.Tap(game.Find("Pencils/Green"));
        game.Wait(0.6f);
        game.Press(Pixel(game, board.Centre + new Vector2(-board.Width * 0.4f, 0)));
        for (var step = 0; step <= 20; step++)
            game.Move(Pixel(game, board.Centre + new Vector2(board.Width * (step / 25f - 0.4f), MathF.Sin(step / 3f) * board.Height * 0.2f)));
        game.Release();
        game.Wait(0.5f);
        shoot("Board");
    }

    static Vector2 Pixel(GameDriver game, Vector2 canvas) => game.Stage.Camera.CanvasToPixel(canvas);
}
