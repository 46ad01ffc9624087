using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Garden;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>The whole lawn, from its left end to its right, in six evenly spaced views.</summary>
static class GardenLawnTour
{
    const int Views = 6;

    public static void Play(GameDriver game, Shoot shoot)
    {
        game.Ready();
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        StackManager.Instance.SpawnUIScreen(BackGroundMoving.ScreenName);

        // Past the run-in, which scrolls the lawn itself.
        var garden = game.Stage.Find<BackGroundMoving>()!;
        game.Frames(2);
        game.WaitUntil(() => garden.Characters.All(each => each.CurrentStatus == Status.Idle && each.IsGrabbable), within: 20);
        var far = garden.Node.Size.X - BackGroundMoving.Width * garden.Scale;
        for (var view = 0; view < Views; view++)
        {
            garden.ScrollTo(far * view / (Views - 1));
            game.Wait(0.5f);
            shoot($"Lawn{view + 1}");
        }
    }
}
