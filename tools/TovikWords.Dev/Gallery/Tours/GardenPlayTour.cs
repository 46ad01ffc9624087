using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Garden;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>
/// The garden's music, body and resting toys, each played by Tovik or Wenna carried onto it by the finger, photographed at
/// their liveliest moments.
/// </summary>
static class GardenPlayTour
{
    public const string Name = "garden-play";

    /// <summary>Each toy, who plays it, and the seconds into its play of each photograph.</summary>
    static readonly (string Toy, CharacterName Who, float[] Moments)[] Visits =
    [
        ("Table", CharacterName.Wenna, [3.5f]),
        ("HulaHoop", CharacterName.Wenna, [2]),
        ("WoobleToy", CharacterName.Tovik, [1.2f, 2.4f]),
        ("AnimalMask", CharacterName.Wenna, [2.2f]),
        ("Bench", CharacterName.Tovik, [6, 9.5f]),
        ("Carpet", CharacterName.Wenna, [1.9f]),
        ("Tube", CharacterName.Tovik, [2.3f]),
        ("Piano", CharacterName.Tovik, [0, 2.5f]),
    ];

    public static void Play(GameDriver game, Shoot shoot)
    {
        game.Ready();
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        StackManager.Instance.SpawnUIScreen(BackGroundMoving.ScreenName);

        // After Tovik's run-in and the greetings, when both can be picked up.
        var garden = game.Stage.Find<BackGroundMoving>()!;
        var tovik = garden.Characters.Single(each => each.characterName == CharacterName.Tovik);
        game.WaitUntil(() => tovik.CharcterSkeleton.Current?.Name == GardenCharacter.CallWenna, within: 15);
        game.Wait(0.6f);
        game.WaitUntil(() => garden.Characters.All(each => each.IsGrabbable && each.CurrentStatus == Status.Idle), within: 10);
        game.Wait(1.5f);
        foreach (var (name, who, moments) in Visits)
        {
            var toy = garden.Toys.Single(each => each.Node.Name == name);
            var character = garden.Characters.Single(each => each.characterName == who);
            var other = garden.Characters.Single(each => each != character).Node;
            garden.CentreOn(toy.Node);
            game.Frames(2);
            other.AnchoredPosition = new Vector2(toy.Node.AnchoredPosition.X + 900, other.AnchoredPosition.Y);
            // From its left, or from its right by a toy at the lawn's left end.
            var aside = toy.Node.AnchoredPosition.X + BackGroundMoving.Width / 2 < 600 ? 300 : -300;
            character.Node.AnchoredPosition = new Vector2(toy.Node.AnchoredPosition.X + aside, BackGroundMoving.GroundOf(ActivityLayer.layer1));
            game.Frames(2);
            if (moments[0] == 0)
                shoot(name);

            var from = character.Node.CanvasPosition + new Vector2(0, 60);
            var to = toy.Node.CanvasBounds.Centre;
            game.Press(Pixel(game, from));
            for (var step = 1; step <= 16; step++)
                game.Move(Pixel(game, Vector2.Lerp(from, to, step / 16f)));
            game.Release();

            var played = 0f;
            foreach (var moment in moments.Where(moment => moment > 0))
            {
                game.Wait(moment - played);
                played = moment;
                shoot($"{name}-{moment:0.#}s");
            }

            game.WaitUntil(() => character.CurrentStatus == Status.Idle && toy.IsactivityFree, within: 30);
            game.Wait(0.5f);
        }
    }

    static Vector2 Pixel(GameDriver game, Vector2 canvas) => game.Stage.Camera.CanvasToPixel(canvas);
}
