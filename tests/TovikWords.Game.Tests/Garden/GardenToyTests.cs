/*
 * Checks the toys from the moment a character is let go over one until it is given back idle, with
 * the toy free and its parts as before. CarryOnto is the common way in: it scrolls to the toy,
 * moves the other character away, drags the chosen one over and releases it only after the toy is
 * highlighted. From there the tests follow CurrentStatus, which holds the toy's own activity until
 * the chain ends in Idle. ActiveParts, taken before and after, shows whether the props are back.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Garden;
using static TovikWords.Game.Tests.Garden.GardenTests;

namespace TovikWords.Game.Tests.Garden;

public class GardenToyTests
{
    /// <summary>Every toy on the lawn, with each character; the balloon stand, whose chain waits for taps, has a test of its own.</summary>
    public static TheoryData<string, CharacterName> Toys()
    {
        var data = new TheoryData<string, CharacterName>();
        // Built from the slots, so that a toy added there is tested with both characters without a
        // change here.
        foreach (var slot in GardenToys.Slots.Where(slot => slot.Name != "BallonStand"))
        {
            foreach (var name in new[] { CharacterName.Tovik, CharacterName.Wenna })
                data.Add(slot.Name, name);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Toys))]
    public void AToyPlaysItsWholeChainAndGivesTheCharacterBackIdleWithItsPropsAndTuneBack(string name, CharacterName who)
    {
        using var game = OpenGarden();
        var (character, toy) = (Character(game, who), Toy(game, name));
        // Taken before the carry, since the chain may show and hide parts while it runs.
        var props = ActiveParts(toy.Node);

        // Drops the sounds so far, so that the jumps counted at the end belong to this chain
        // alone.
        game.Heard();
        CarryOnto(game, character, toy);
        Assert.Equal(toy.ActivityStatus, character.CurrentStatus);
        Assert.False(toy.IsactivityFree);
        game.WaitUntil(() => character.CurrentStatus == Status.Idle, within: 30);
        // Read as soon as the character is idle, before the extra wait, so that nothing that
        // sounds later is counted.
        var heard = game.Heard();
        // Leaves time for what comes back a little after the character does, such as props and
        // music.
        game.Wait(2.5f);

        Assert.True(toy.IsactivityFree);
        Assert.False(character.IsPerformingActivity);
        Assert.Equal(props, ActiveParts(toy.Node));
        Assert.Same(game.Garden().Content, character.Node.Parent);
        Assert.Equal(BackGroundMoving.GroundOf(toy.Slot.Band), character.Node.AnchoredPosition.Y, 1);
        Assert.Equal(GardenCharacter.ScaleOn(toy.Slot.Band), character.Node.Scale.X, 0.001f);
        Assert.Equal("Idle", character.CharcterSkeleton.Current?.Name);
        Assert.True(AudioControlNewCC.Instance!.BgAudioSource.IsPlaying);
        Assert.True(InputController.canInput);
        Assert.True(game.Garden().IsScrollEnabled);
        // Comes after the checks of place, parent and scale because it really picks the character
        // up and moves it.
        Assert.True(CanBeCarried(game, character));
        // Counts rather than looks for the sound, so that a jump played twice fails like one that
        // is missing.
        Assert.Equal(JumpOffAtTheEnd.Contains(name) ? 1 : 0, heard.Count(each => each == "jump"));
    }

    // The toys whose chain ends with the character jumping down, which sounds once.
    static readonly string[] JumpOffAtTheEnd = ["Slide", "Trampoline", "FootBall", "Piano", "WoobleToy", "Bench", "Carpet", "Tube"];

    [Theory]
    [InlineData(CharacterName.Tovik)]
    [InlineData(CharacterName.Wenna)]
    public void GrabbedOffThePlaneMidFlightTheCharacterHangsAndThePlaneIsBackOnItsSpring(CharacterName who)
    {
        using var game = OpenGarden();
        var (character, plane) = (Character(game, who), Toy(game, "Plane"));
        var props = ActiveParts(plane.Node);
        CarryOnto(game, character, plane);
        // Long enough to be in the air and too short for the chain to have ended.
        game.Wait(1);

        // Worked out only now, since the flight has carried the character away from where it was
        // let go.
        var grab = character.Node.CanvasPosition + new Vector2(0, 60);
        game.Press(PixelOf(game, grab));
        for (var step = 1; step <= 10; step++)
            game.Move(PixelOf(game, grab + new Vector2(-40 * step, 6 * step)));

        Assert.True(character.IsCharacterDragging);
        Assert.StartsWith("Toy_Garden/", character.CharcterSkeleton.Current?.Name);
        Assert.Contains("_Hanging", character.CharcterSkeleton.Current?.Name);
        // The plane must be free while the character still hangs from the finger, without waiting
        // for the release.
        Assert.True(plane.IsactivityFree);
        Assert.Equal(props, ActiveParts(plane.Node));
        Assert.Same(game.Garden().Content, character.Node.Parent);

        game.Release();
        game.WaitUntil(() => !character.IsFlying && character.CurrentStatus == Status.Idle, within: 5);
        game.Wait(1);
        Assert.Equal("Idle", character.CharcterSkeleton.Current?.Name);
    }

    [Fact]
    public void TheCarDrivesTheGardenToItsFarEndAndKeepsTheChildsHandsOffTheWheel()
    {
        using var game = OpenGarden();
        var (tovik, wenna, car) = (Character(game, CharacterName.Tovik), Character(game, CharacterName.Wenna), Toy(game, "Car"));
        CarryOnto(game, tovik, car);
        game.Wait(1);

        // Nothing can be picked up while the car drives.
        var press = wenna.Node.CanvasPosition + new Vector2(0, 60);
        // She is pressed and moved just as in a real drag, so only the drive can be what keeps her
        // from being picked up.
        game.Press(PixelOf(game, press));
        game.Move(PixelOf(game, press + new Vector2(80, 40)));
        game.Release();
        Assert.False(wenna.IsCharacterDragging);
        Assert.Equal(Status.CarActivity, tovik.CurrentStatus);

        game.WaitUntil(() => tovik.CurrentStatus == Status.Idle, within: 15);
        var garden = game.Garden();
        // The lowest place that the lawn can scroll to, which shows its right end.
        Assert.Equal(garden.Node.Size.X - BackGroundMoving.Width * garden.Scale, garden.Content.AnchoredPosition.X, 1);
        // The view must have come along with the car, so that he is not left outside it.
        Assert.InRange(tovik.OnLawn.X, garden.View.Min.X, garden.View.Max.X);
    }

    [Fact]
    public void AFlingThatEndsOverAToyAtTheViewsEdgeHandsTheCharacterToItAndBringsTheToyIntoView()
    {
        using var game = OpenGarden();
        var (tovik, plane) = (Character(game, CharacterName.Tovik), Toy(game, "Plane"));
        var garden = game.Garden();
        var x = plane.Node.AnchoredPosition.X;
        // Puts the plane's own position right on the view's right edge, so that part of it is cut
        // off.
        garden.ScrollTo(garden.Node.Size.X - (x + BackGroundMoving.Width / 2) * garden.Scale);
        tovik.Node.AnchoredPosition = new Vector2(x - 400, BackGroundMoving.GroundOf(ActivityLayer.layer1));
        game.Frames(2);
        // Guards the setup: if the plane did not reach past the edge, the scroll checked at the
        // end would prove nothing.
        Assert.True(plane.Node.CanvasBounds.Max.X > garden.Node.Size.X / 2);

        var from = tovik.Node.CanvasPosition + new Vector2(0, 60);
        // Stays 40 inside the edge, for the finger cannot leave the window though the plane does.
        var to = new Vector2(garden.Node.Size.X / 2 - 40, plane.Node.CanvasBounds.Centre.Y);
        game.Press(PixelOf(game, from));
        // Only three steps, so that he is let go at speed and not set down.
        for (var step = 1; step <= 3; step++)
            game.Move(PixelOf(game, Vector2.Lerp(from, to, step / 3f)));
        game.Release();
        game.Wait(0.6f);

        Assert.Equal(Status.PlaneActivity, tovik.CurrentStatus);
        Assert.False(tovik.IsFlying);
        var bounds = plane.Node.CanvasBounds;
        // The lawn has scrolled until the plane's right side is 100 inside the edge.
        Assert.Equal(garden.Node.Size.X / 2 - 100, bounds.Max.X, tolerance: 2f);
    }

    [Fact]
    public void ATakenToyDoesNotPulseAndACharacterLetGoOverItIsSimplyPutDown()
    {
        using var game = OpenGarden();
        var (tovik, wenna, plane) = (Character(game, CharacterName.Tovik), Character(game, CharacterName.Wenna), Toy(game, "Plane"));
        CarryOnto(game, tovik, plane);
        // CarryOnto has sent her far off, so she is brought back to 300 right of the plane.
        wenna.Node.AnchoredPosition = new Vector2(plane.Node.AnchoredPosition.X + 300, BackGroundMoving.GroundOf(ActivityLayer.layer1));
        game.Frames(2);

        var from = wenna.Node.CanvasPosition + new Vector2(0, 60);
        var to = plane.Node.CanvasBounds.Centre + new Vector2(60, 0);
        game.Press(PixelOf(game, from));
        for (var step = 1; step <= 20; step++)
            game.Move(PixelOf(game, Vector2.Lerp(from, to, step / 20f)));
        // Checked while she is still held over the plane: a toy that is in use offers itself to
        // nobody.
        Assert.Null(wenna.HighlightedToy);
        game.Release();
        game.WaitUntil(() => !wenna.IsFlying && wenna.CurrentStatus == Status.Idle, within: 5);

        // He must still be flying: her landing may not end his turn or take his place.
        Assert.Equal(Status.PlaneActivity, tovik.CurrentStatus);
        Assert.Same(game.Garden().Content, wenna.Node.Parent);
    }

    /// <summary>Stands the character beside the toy, brings both into view, and carries it over the toy by the finger.</summary>
    internal static void CarryOnto(GameDriver game, GardenCharacter character, GardenStateInfo toy, Vector2 offset = default)
    {
        var garden = game.Garden();
        var x = toy.Node.AnchoredPosition.X;
        // Anchored positions count from the lawn's middle, so half its width is added to get x
        // from the left end before it is centred in the view.
        garden.ScrollTo(garden.Node.Size.X / 2 - (x + BackGroundMoving.Width / 2) * garden.Scale);

        // The other character steps well aside, so that it is never what the finger picks up in front of this one.
        var other = garden.Characters.Single(each => each != character);
        other.Node.AnchoredPosition = other.Node.AnchoredPosition with { X = x > 0 ? -2500 : 2500 };

        // It stands beside the toy where nothing in front of it, a flower or another toy, takes the finger.
        // By a toy near the lawn's left end, that is its right.
        var from = Vector2.Zero;
        // A toy 500 from the left end gets -1, so the first place tried is at 800 instead of 200.
        var side = x + BackGroundMoving.Width / 2 < 600 ? -1 : 1;
        // Distances in the order they are tried. If none is clear the last one stays, and the
        // check of the highlighted toy below catches a wrong pick-up.
        foreach (var aside in new[] { 300f, 380f, 220f, 460f, 540f })
        {
            character.Node.AnchoredPosition = new Vector2(x - side * aside, BackGroundMoving.GroundOf(ActivityLayer.layer1));
            // The canvas position is read only after the move has had frames to take effect.
            game.Frames(2);
            from = character.Node.CanvasPosition + new Vector2(0, 60);
            var grip = from;
            // Something lies in the way if it can be tapped, is drawn in front of the character
            // and covers the point of the grip.
            if (!game.Tappables().Any(node => node.SortingOrder > character.Node.SortingOrder && node.CanvasBounds.Contains(grip)))
                break;
        }

        var to = toy.Node.CanvasBounds.Centre + offset;
        game.Press(PixelOf(game, from));
        for (var step = 1; step <= 20; step++)
            game.Move(PixelOf(game, Vector2.Lerp(from, to, step / 20f)));
        // Checked before letting go, so that a carry that missed fails here and not later as a
        // chain that never started.
        Assert.Same(toy, character.HighlightedToy);
        game.Release();
    }

    /// <summary>
    /// Throws unless exactly one toy has the name.
    /// </summary>
    internal static GardenStateInfo Toy(GameDriver game, string name) => game.Garden().Toys.Single(toy => toy.Node.Name == name);

    /// <summary>
    /// Paths of the parts that are really shown, in the order of the tree, so that two readings
    /// compare as plain lists.
    /// </summary>
    internal static string[] ActiveParts(Node toy) =>
        [.. toy.Descendants().Where(part => part.IsActiveInHierarchy).Select(part => part.Path)];

    /// <summary>
    /// Tries a short drag and tells whether the character came along. It is let go away from where
    /// it stood, so its place should not be relied on afterwards.
    /// </summary>
    internal static bool CanBeCarried(GameDriver game, GardenCharacter character)
    {
        var from = character.Node.CanvasPosition + new Vector2(0, 60);
        game.Press(PixelOf(game, from));
        game.Move(PixelOf(game, from + new Vector2(30, 30)));
        game.Move(PixelOf(game, from + new Vector2(60, 60)));
        // Read before the release, which ends the drag.
        var isCarried = character.IsCharacterDragging;
        game.Release();
        return isCarried;
    }
}
