/*
 * Opens the garden by spawning its screen directly, then has Tovik and Wenna take turns being
 * dragged onto six toys, with a picture of each toy in play. Play runs the whole script, and Carry
 * sets up and performs each drag through Pixel, which turns canvas points into the pixels the
 * driver presses. The balloon stand has to stay last in the list, because its activity is not
 * waited out and the balloon taps at the end follow straight on from it.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Garden;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>The garden's swing, rocking horse, skate ramp, trampoline, balloon stand and football, each in play.</summary>
static class GardenSwingsAndBallsTour
{
    public static void Play(GameDriver game, Shoot shoot)
    {
        game.Ready();
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        StackManager.Instance.SpawnUIScreen(BackGroundMoving.ScreenName);
        game.Frames(2);
        var garden = game.Stage.Find<BackGroundMoving>()!;
        var (tovik, wenna) = (Character(garden, CharacterName.Tovik), Character(garden, CharacterName.Wenna));

        // Tovik runs in and greets the child first.
        game.WaitUntil(() => garden.Characters.All(each => each.CurrentStatus == Status.Idle && each.IsGrabbable), within: 20);

        // The number is the game time in seconds between dropping the character and taking the
        // picture, set for each toy.
        foreach (var (toy, who, after) in new[]
        {
            ("Swing", tovik, 2.8f), ("Horse", wenna, 3.6f), ("Slide", tovik, 2.7f), ("Trampoline", wenna, 1.9f),
            ("FootBall", tovik, 2.2f), ("BallonStand", wenna, 4.4f),
        })
        {
            var activity = garden.Toys.Single(each => each.Node.Name == toy);
            Carry(game, garden, who, activity);
            game.Wait(after);
            shoot(toy);
            // The next carry needs a character that is free again, so up to 20 seconds are allowed
            // for a return to Idle. The stand is left out so that the balloons can be tapped while
            // Wenna is still at it.
            if (toy != "BallonStand")
                game.WaitUntil(() => who.CurrentStatus == Status.Idle, within: 20);
        }

        // The child pops two balloons while Wenna points at them.
        foreach (var balloon in garden.Toys.Single(each => each.Node.Name == "BallonStand").Node.Descendants()
            .Where(node => node.Name.StartsWith("Balloon_", StringComparison.Ordinal)).Skip(1).Take(2).ToArray())
        {
            game.Tap(Pixel(game, balloon.CanvasBounds.Centre));
            game.Wait(0.1f);
        }

        shoot("Popping");
    }

    /// <summary>
    /// Character and toy are brought to known places first, so the drag does not depend on where
    /// the last activity left anyone.
    /// </summary>
    static void Carry(GameDriver game, BackGroundMoving garden, GardenCharacter character, GardenStateInfo toy)
    {
        var x = toy.Node.AnchoredPosition.X;
        garden.CentreOn(toy.Node);
        character.Node.AnchoredPosition = new Vector2(x - 320, BackGroundMoving.GroundOf(ActivityLayer.layer1));
        var other = garden.Characters.Single(each => each != character);
        // The other character goes to the far side of the toy, 740 units from the one being
        // carried, out of the way of the press and the drag.
        other.Node.AnchoredPosition = other.Node.AnchoredPosition with { X = x + 420 };
        game.Frames(2);
        var from = character.Node.CanvasPosition + new Vector2(0, 60);
        var to = toy.Node.CanvasBounds.Centre;
        game.Press(Pixel(game, from));
        // Step 4 is a quarter of the way and step 16 gives exactly 1, so the last move is on the
        // toy's centre before the release.
        for (var step = 1; step <= 16; step++)
            game.Move(Pixel(game, Vector2.Lerp(from, to, step / 16f)));
        game.Release();
    }

    static GardenCharacter Character(BackGroundMoving garden, CharacterName name) =>
        garden.Characters.Single(each => each.characterName == name);

    static Vector2 Pixel(GameDriver game, Vector2 canvas) => game.Stage.Camera.CanvasToPixel(canvas);
}
