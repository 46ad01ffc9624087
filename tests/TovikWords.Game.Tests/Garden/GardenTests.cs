/*
 * Checks how characters are picked up, carried, thrown and put down on the bands of the lawn, and
 * also the arrows, the fountain, the scrolling and the music. A typical test presses above a
 * character's feet, moves the finger in steps, releases, and waits for the fall to end before it
 * reads band, place and scale. The helpers at the end serve the other garden tests too: OpenGarden
 * returns a driver past the greetings, Character finds one of the two, PixelOf turns a canvas
 * point into a pixel, and GardenDriving reaches the open garden.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Garden;

namespace TovikWords.Game.Tests.Garden;

public class GardenTests
{
    /// <summary>
    /// The scale is 1 up to y -320 and 0.85 from y 100 on, with a straight line between: -110 is
    /// halfway, so it gives 0.925.
    /// </summary>
    [Theory]
    [InlineData(-400f, 1f)]
    [InlineData(-320f, 1f)]
    [InlineData(-110f, 0.925f)]
    [InlineData(100f, 0.85f)]
    [InlineData(400f, 0.85f)]
    public void TheFurtherBackTheSmaller(float y, float scale) => Assert.Equal(scale, GardenCharacter.DepthScale(y), 0.001f);

    [Theory]
    [InlineData(150, ActivityLayer.layer4)]
    [InlineData(-100, ActivityLayer.layer2)]
    [InlineData(-200, ActivityLayer.layer1)]
    [InlineData(-300, ActivityLayer.bglayer)]
    public void ACharacterThrownLandsOnTheFirstBandBelowWhereItWasLetGo(float height, ActivityLayer band)
    {
        using var game = OpenGarden();
        var tovik = Character(game, CharacterName.Tovik);

        var press = tovik.Node.CanvasPosition + new Vector2(0, 120);
        // The finger grips 120 above the feet, so 120 is added here as well and the feet, not the
        // finger, end at the tested height.
        var target = new Vector2(press.X - 200, height * game.Garden().Scale + 120);
        game.Press(PixelOf(game, press));
        for (var step = 1; step <= 10; step++)
            game.Move(PixelOf(game, Vector2.Lerp(press, target, step / 10f)));
        // Only one may be carried at a time: the other is locked during the drag and freed after
        // the landing.
        Assert.False(Character(game, CharacterName.Wenna).IsCharacterCanDrag);
        // Holding still takes speed out of the throw, so that it falls to the band below instead
        // of flying off.
        game.Wait(0.3f);
        game.Release();
        game.Wait(2);

        Assert.Equal(band, tovik.Layer);
        Assert.False(tovik.IsFlying);
        Assert.Equal(GardenCharacter.ScaleOn(band), tovik.Node.Scale.X, 0.001f);
        Assert.Equal(BackGroundMoving.GroundOf(band), tovik.Node.AnchoredPosition.Y, 1);
        Assert.Equal(GardenCharacter.SortingOf(band), tovik.Node.SortingOrder);
        Assert.True(Character(game, CharacterName.Wenna).IsCharacterCanDrag);
        Assert.True(game.Garden().IsScrollEnabled);
    }

    /// <summary>
    /// At y 0 a speed of 5 falls to 3 while 3.5 is kept, so this is no plain cap at 3: the limit
    /// that sets it off lies between the two. At y -100 a speed of 5 still passes and 12 becomes 7.
    /// </summary>
    [Theory]
    [InlineData(12f, -100f, 7f)]
    [InlineData(12f, 0f, 3f)]
    [InlineData(5f, 0f, 3f)]
    [InlineData(3.5f, 0f, 3.5f)]
    [InlineData(5f, -100f, 5f)]
    public void AFlickIsTamedWhenTooFastOrFromHighAboveTheBackBand(float speed, float y, float flown) =>
        Assert.Equal(flown, GardenCharacter.ThrowSpeed(speed, y));

    /// <summary>
    /// Put down gently, Tovik rests 15 under the band's line and Wenna on it. After a throw he is
    /// expected on the line itself.
    /// </summary>
    [Theory]
    [InlineData(CharacterName.Tovik, -15)]
    [InlineData(CharacterName.Wenna, 0)]
    public void AGentleReleaseSlidesDownToTheLineOfTheBandBelow(CharacterName name, float below)
    {
        using var game = OpenGarden();
        var character = Character(game, name);
        var press = character.Node.CanvasPosition + new Vector2(0, 120);
        var scale = game.Garden().Scale;
        // Lets the feet go 30 lawn units above the front line of layer1, near enough to slide down
        // to it.
        var target = new Vector2(press.X + 30, (BackGroundMoving.GroundOf(ActivityLayer.layer1) + 30) * scale + 120);
        game.Press(PixelOf(game, press));
        // Thirty small steps keep the finger slow, so the release counts as gentle and not as a
        // throw.
        for (var step = 1; step <= 30; step++)
            game.Move(PixelOf(game, Vector2.Lerp(press, target, step / 30f)));
        game.Release();
        game.Wait(1);

        Assert.Equal(ActivityLayer.layer1, character.Layer);
        Assert.Equal(BackGroundMoving.GroundOf(ActivityLayer.layer1) + below, character.Node.AnchoredPosition.Y, 0.5f);
        Assert.Equal(0.96f, character.Node.Scale.X, 0.001f);
        Assert.True(Character(game, CharacterName.Tovik).IsCharacterCanDrag && Character(game, CharacterName.Wenna).IsCharacterCanDrag);
    }

    [Fact]
    public void APressWithoutADragPutsTheCharacterBackAndFreesTheOther()
    {
        using var game = OpenGarden();
        var wenna = Character(game, CharacterName.Wenna);
        // Kept to be compared without tolerance: a mere tap may not shift her at all.
        var feet = wenna.Node.AnchoredPosition;

        game.Tap(PixelOf(game, wenna.Node.CanvasPosition + new Vector2(0, 120)));
        game.Wait(1);

        Assert.Equal(feet, wenna.Node.AnchoredPosition);
        Assert.Equal(Status.Idle, wenna.CurrentStatus);
        Assert.True(Character(game, CharacterName.Tovik).IsCharacterCanDrag);
        Assert.True(game.Garden().IsScrollEnabled);
    }

    [Theory]
    [InlineData(0.98f, 15)]
    [InlineData(0.02f, 15)]
    public void ACharacterCarriedAlongTheLawnIsThrownByTheFingerAloneAndLandsFreeingTheOther(float edge, float held)
    {
        using var game = OpenGarden();
        var wenna = Character(game, CharacterName.Wenna);
        var size = game.Stage.Camera.WindowSize;
        // 2 or 98 per cent across the window, where holding a character makes the lawn slide along
        // under it.
        var at = new Vector2(size.X * edge, size.Y * 0.6f);
        var from = game.PixelOf(wenna.Node);
        // A last short move back towards the middle, so that the finger is moving when it lets go.
        var nudged = at + new Vector2(edge > 0.5f ? -46 : 46, -20);
        game.Press(from);
        game.Move(at);
        game.Wait(held);
        game.Move(nudged);
        game.Release();

        // The lawn that slid under it while it was held is no part of the throw, which follows the finger alone.
        var path = (Vector2.Distance(from, at) + Vector2.Distance(at, nudged)) / game.Stage.Camera.PixelsPerUnit;
        // The limit is the finger's path spread over the whole hold, at 15 s its length divided by
        // 960. The distance that the lawn slid in that time would go beyond it.
        Assert.InRange(wenna.Body.Velocity.Length(), 0, path / 64 / held);
        game.Wait(3);
        Assert.Equal(Status.Idle, wenna.CurrentStatus);
        Assert.InRange(wenna.Node.AnchoredPosition.Y, -BackGroundMoving.Height / 2, BackGroundMoving.Height / 2);
        Assert.True(Character(game, CharacterName.Tovik).IsCharacterCanDrag);
    }

    [Fact]
    public void AHardThrowAtTheEndOfTheLawnIsCaughtByTheWallAndTheGround()
    {
        using var game = OpenGarden();
        game.Garden().ScrollTo(-99999);
        game.Frames();
        var tovik = Character(game, CharacterName.Tovik);
        // Stands him 400 short of the lawn's right end, with the view already scrolled there.
        tovik.Node.AnchoredPosition = new Vector2(BackGroundMoving.Width / 2 - 400, BackGroundMoving.GroundOf(ActivityLayer.layer1));
        game.Frames(2);

        var start = tovik.Node.CanvasPosition + new Vector2(0, 120);
        game.Press(PixelOf(game, start));
        // Four long steps with no wait between them, 240 across and 200 up in all, make a fast
        // throw towards the end wall.
        for (var step = 1; step <= 4; step++)
            game.Move(PixelOf(game, start + new Vector2(60 * step, 50 * step)));
        game.Release();
        Assert.True(tovik.IsFlying);
        game.Wait(4);

        Assert.False(tovik.IsFlying);
        Assert.True(tovik.Body.IsGrounded);
        Assert.InRange(tovik.Node.AnchoredPosition.X, -BackGroundMoving.Width / 2, BackGroundMoving.Width / 2);
    }

    [Fact]
    public void AnArrowShowsWhereACharacterWentAndBringsItBackIntoView()
    {
        using var game = OpenGarden();
        var wenna = Character(game, CharacterName.Wenna);
        wenna.Node.AnchoredPosition = wenna.Node.AnchoredPosition with { X = 1500 };
        game.Frames(2);
        var arrow = game.Find("WennaArrowLeft");
        Assert.True(arrow.IsActive);
        Assert.False(game.Garden().Node.Find("ArrowsWenna/WennaArrowRight")!.IsActive);
        Assert.False(wenna.IsInScreen);
        // Gives her voice time to fade out; it must be back at full volume once she is in view.
        game.Wait(0.3f);
        Assert.Equal(0, wenna.Speaker.Volume);
        // The arrow must be back at this place when it has done its work, or it would show up
        // shifted the next time.
        var home = arrow.AnchoredPosition.X;

        game.Tap(arrow.Find("Btn_Arrow")!);
        game.Wait(3);

        Assert.True(wenna.IsInScreen);
        Assert.Equal(1, wenna.Speaker.Volume);
        Assert.False(arrow.IsActive);
        Assert.Equal(home, arrow.AnchoredPosition.X);
        var view = game.Garden().View;
        // The view is in lawn units from the middle, so its centre must now be the 1500 where she
        // was put.
        Assert.Equal(1500, (view.Min.X + view.Max.X) / 2, 1);
    }

    [Fact]
    public void TheFountainSplashesWhenTapped()
    {
        using var game = OpenGarden();
        var fountain = game.Garden().Content.Find(BackGroundMoving.FountainName)!;
        // Centres the fountain by taking its distance from the middle off the present scroll: 300
        // to the right at -1000 gives -1300.
        game.Garden().ScrollTo(-fountain.CanvasBounds.Centre.X + game.Garden().Content.AnchoredPosition.X);
        game.Frames();
        game.Heard();

        game.Tap(fountain);
        game.Frames(2);

        Assert.Equal(["fountain"], game.Heard());
    }

    [Fact]
    public void ScrollingStopsAtBothEndsAndLeavingGoesBackToTheRoomAndThenTheSystemsMusic()
    {
        using var game = OpenGarden();
        var garden = game.Garden();
        Assert.False(BgmusicChange.BgSource.IsPlaying);
        Assert.True(AudioControlNewCC.Instance!.BgAudioSource.IsPlaying);
        garden.ScrollBy(5000);
        Assert.Equal(0, garden.Content.AnchoredPosition.X);
        garden.ScrollBy(-99999);
        // The lawn's place runs from 0 at its left end down to the view's width less the scaled
        // lawn's width; scrolling further stops at these.
        Assert.Equal(garden.Node.Size.X - BackGroundMoving.Width * garden.Scale, garden.Content.AnchoredPosition.X, 0.5f);

        game.Key(Key.Escape);
        game.Wait(1.5f);
        Assert.Equal("TovikRoomRewamp", game.Top);
        game.BackToMainScreen();
        Assert.True(BgmusicChange.BgSource.IsPlaying);
    }

    /// <summary>
    /// Spawns the screen directly, without the run through the room, once its pack has loaded. It
    /// returns when both are idle and can be grabbed, so the greetings are over. The caller must
    /// dispose the driver.
    /// </summary>
    internal static GameDriver OpenGarden()
    {
        var game = new GameDriver();
        game.Ready();
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        StackManager.Instance.SpawnUIScreen(BackGroundMoving.ScreenName);
        game.Frames(2);
        game.WaitUntil(() => game.Garden().Characters.All(each => each.CurrentStatus == Status.Idle && each.IsGrabbable), within: 20);
        return game;
    }

    /// <summary>
    /// Throws unless exactly one character has the name.
    /// </summary>
    internal static GardenCharacter Character(GameDriver game, CharacterName name) =>
        game.Garden().Characters.Single(each => each.characterName == name);

    internal static Vector2 PixelOf(GameDriver game, Vector2 canvas) => game.Stage.Camera.CanvasToPixel(canvas);
}

static class GardenDriving
{
    /// <summary>
    /// Looks the garden up at each call and throws when none is open, so that a test fails with a
    /// clear message and not on a null.
    /// </summary>
    public static BackGroundMoving Garden(this GameDriver game) =>
        game.Stage.Find<BackGroundMoving>() ?? throw new InvalidOperationException("The garden is not open.");
}
