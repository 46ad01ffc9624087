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

        for (var swipe = 0; swipe < 6; swipe++)
            game.Drag(Pixel(game, new Vector2(300, 250)), Pixel(game, new Vector2(-400, 250)));
        game.Wait(1);
        shoot("FarEnd");
    }

    static Vector2 Pixel(GameDriver game, Vector2 canvas) => game.Stage.Camera.CanvasToPixel(canvas);
}
