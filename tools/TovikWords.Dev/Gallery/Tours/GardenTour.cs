/*
 * Plays through the garden as a child would reach it, from the main screen through Tovik's room,
 * and takes pictures on the way. Play first waits until both characters can be grabbed, then
 * throws Tovik, carries Wenna to the plane, paints on the board and carries Tovik to the car.
 * Before each toy it scrolls the garden, moves the character beside the toy and lets two frames
 * pass, and only then calls Carry with the toy's canvas centre. Each ride is waited out until its
 * rider is Idle.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Garden;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>
/// The garden, from the room's garden button: Tovik's run out of his room, the greetings, Tovik carried high and thrown,
/// a flight on the spring plane, the painting board at the lawn's far end, and a ride in the car.
/// </summary>
static class GardenTour
{
    public const string Screen = BackGroundMoving.ScreenName;

    public static void Play(GameDriver game, Shoot shoot)
    {
        game.ReachMainScreen();
        game.Tap("TovikRoomBtn");
        game.WaitFor("TovikRoomRewamp");
        // The pack must be loaded before the garden button is tapped, since the garden is expected
        // on top within two seconds of the tap.
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        game.TapWhenReady("btn_garden");
        game.WaitUntil(() => game.Top == Screen, within: 2);
        game.Wait(1);
        shoot("RunIn");
        var garden = game.Stage.Find<BackGroundMoving>()!;
        var tovik = garden.Characters.Single(each => each.characterName == CharacterName.Tovik);
        var wenna = garden.Characters.Single(each => each.characterName == CharacterName.Wenna);
        // The picture is timed from the start of Tovik's calling animation, not from the screen's
        // opening, so a longer or shorter run in does not spoil it.
        game.WaitUntil(() => tovik.CharcterSkeleton.Current?.Name == GardenCharacter.CallWenna, within: 15);
        game.Wait(0.6f);
        shoot("Greeting");
        game.WaitUntil(() => tovik.IsGrabbable && wenna.IsGrabbable, within: 10);
        game.Wait(1.5f);
        shoot();

        var press = tovik.Node.CanvasPosition + new Vector2(0, 120);
        game.Press(Pixel(game, press));
        // Eight moves of 30 units each way bring the pointer to (240, 240) from the press, where
        // Tovik is held for the picture.
        for (var step = 1; step <= 8; step++)
            game.Move(Pixel(game, press + new Vector2(30 * step, 30 * step)));
        game.Wait(0.5f);
        shoot("Held");
        // One last jump of 90 by 60 units comes right before the release, so that Tovik is let go
        // in motion and not at rest.
        game.Move(Pixel(game, press + new Vector2(330, 300)));
        game.Release();
        game.Wait(0.4f);
        shoot("Thrown");
        game.Wait(2);

        // Wenna on the spring plane.
        var plane = garden.Toys.Single(toy => toy.Node.Name == "Plane");
        // Puts the plane in the middle of the view: its distance from the garden's left edge,
        // scaled, is taken from half the view's width. With a view 1000 wide, a scale of 1 and a
        // plane 700 from the edge, the scroll is 500 - 700 = -200.
        garden.ScrollTo(garden.Node.Size.X / 2 - (plane.Node.AnchoredPosition.X + BackGroundMoving.Width / 2) * garden.Scale);
        wenna.Node.AnchoredPosition = new Vector2(plane.Node.AnchoredPosition.X - 300, BackGroundMoving.GroundOf(ActivityLayer.layer1));
        game.Frames(2);
        Carry(game, wenna, plane.Node.CanvasBounds.Centre);
        game.Wait(1.2f);
        shoot("Plane");
        game.WaitUntil(() => wenna.CurrentStatus == Status.Idle, within: 10);

        // The painting board: a green wave, then a red dot.
        garden.ScrollTo(-(BackGroundMoving.BoardLeft + BackGroundMoving.BoardRight) / 2 * garden.Scale + garden.Node.Size.X / 2);
        game.Wait(0.5f);
        var board = game.Stage.Find<TexturePainter>()!.Node.CanvasBounds;
        game.Tap(game.Find("Pencils/Green"));
        game.Wait(0.6f);
        // The press is at the point that step 0 of the loop gives, so the stroke starts without a
        // jump.
        game.Press(Pixel(game, board.Centre + new Vector2(-board.Width * 0.4f, 0)));
        // Across runs from -0.4 of the board's width at step 0 to 20 / 25 - 0.4 = 0.4 at step 20,
        // which keeps the stroke off the edges. The sine reaches 20 / 3, about 6.7 radians, a
        // little over one full wave.
        for (var step = 0; step <= 20; step++)
            game.Move(Pixel(game, board.Centre + new Vector2(board.Width * (step / 25f - 0.4f), MathF.Sin(step / 3f) * board.Height * 0.2f)));
        game.Release();
        game.Wait(0.5f);
        shoot("Board");

        // Tovik drives the car, and the garden rolls by.
        var car = garden.Toys.Single(toy => toy.Node.Name == "Car");
        garden.ScrollTo(garden.Node.Size.X / 2 - (car.Node.AnchoredPosition.X + BackGroundMoving.Width / 2) * garden.Scale);
        tovik.Node.AnchoredPosition = new Vector2(car.Node.AnchoredPosition.X - 300, BackGroundMoving.GroundOf(ActivityLayer.layer1));
        game.Frames(2);
        Carry(game, tovik, car.Node.CanvasBounds.Centre);
        game.Wait(4);
        shoot("Car");
        game.WaitUntil(() => tovik.CurrentStatus == Status.Idle, within: 15);
        game.Wait(2);
    }

    /// <summary>
    /// The target is a canvas point worked out by the caller, so the scrolling and placing must be
    /// done, and the frames run, before the call.
    /// </summary>
    static void Carry(GameDriver game, GardenCharacter character, Vector2 to)
    {
        var from = character.Node.CanvasPosition + new Vector2(0, 60);
        game.Press(Pixel(game, from));
        for (var step = 1; step <= 16; step++)
            game.Move(Pixel(game, Vector2.Lerp(from, to, step / 16f)));
        game.Release();
    }

    static Vector2 Pixel(GameDriver game, Vector2 canvas) => game.Stage.Camera.CanvasToPixel(canvas);
}
