/*
 * Drives the garden screen from its opening: the run out of Tovik's room, the building of the lawn
 * behind it, the greetings, the idle walks and the ways back. Tests of the run-in start from
 * IntoTheGardenFromTheRoom, which returns while the room still covers the lawn, or take the same
 * steps themselves to measure the hub first. The others use GardenTests.OpenGarden, which returns
 * once both characters are idle and can be picked up, or spawn the screen directly. Characters and
 * pixel positions come from the helpers of GardenTests, and each test disposes the driver it
 * holds.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Garden;
using TovikWords.Game.Rooms;
using static TovikWords.Game.Tests.Garden.GardenTests;

namespace TovikWords.Game.Tests.Garden;

public class GardenEntryTests
{
    [Fact]
    public void TheRoomsGardenButtonRunsTovikOutOfHisRoomIntoTheGardenWhereBothGreetAndEscapeGoesBack()
    {
        using var game = IntoTheGardenFromTheRoom();
        // Read as soon as the garden is on top, so that the range checked below measures the run
        // across the room and not the way there through the hub.
        var start = game.Stage.Clock.Time;
        var room = game.Garden().Node.Find("Viewport/Room")!;
        var (tovik, wenna) = (Character(game, CharacterName.Tovik), Character(game, CharacterName.Wenna));
        Assert.True(room.IsActive);
        Assert.Equal(Status.Intro, tovik.CurrentStatus);
        Assert.False(BgmusicChange.BgSource.IsPlaying);
        Assert.False(GameUIController.Instance.MainMenu!.IsActive);

        // He runs across his room, then into the garden, and is there in about 3.2 s.
        game.WaitUntil(() => !room.IsActive, within: 3);
        // The 3 s allowed above only stop a hang; this range is what holds the length of the run.
        Assert.InRange(game.Stage.Clock.Time - start, 1.6, 1.8);
        Assert.True(AudioControlNewCC.Instance!.BgAudioSource.IsPlaying);
        // With the 1.6 to 1.8 s already gone this makes at least 3.4 s, just past the 3.2 s that
        // the whole run takes.
        game.Wait(1.8f);
        // The division takes the garden's scale out of his node's scale, to compare it with the
        // band's own. Tests that start after the greetings compare the node's scale undivided.
        Assert.Equal(GardenCharacter.ScaleOn(ActivityLayer.layer2), tovik.Node.Scale.X / game.Garden().Scale, 0.01f);
        Assert.False(tovik.IsGrabbable);

        // Both can be grabbed only after the greetings, and his place among the lawn's children is
        // checked only from then on.
        game.WaitUntil(() => tovik.IsGrabbable && wenna.IsGrabbable, within: 15);
        Assert.Same(game.Garden().Content, tovik.Node.Parent);
        game.Key(Key.Escape);
        game.WaitFor(TovikRoomRewamp.Name);
    }

    // The room that Tovik runs out of is his room as the hub showed it a moment before, piece for piece and fitted alike to
    // the window, and nothing in it answers a tap or takes the keyboard.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void TheRoomTovikRunsOutOfHoldsWhatHisRoomHoldsWhereItStandsAndIsStill(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.ReachMainScreen();
        StoredSettings.Current.Set("NewCatActivity", 1);
        game.Tap("TovikRoomBtn");
        game.WaitFor(TovikRoomRewamp.Name);
        game.Wait(1);
        // Taken as a list before the tap, so that the hub's positions are kept as numbers to hold
        // the garden's room against.
        var inHub = Pieces(game.Find($"{TovikRoomRewamp.Name}/View/Content/TovikRoom"));
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        game.TapWhenReady("btn_garden");
        game.WaitUntil(() => game.Top == BackGroundMoving.ScreenName, within: 2);
        // A single frame, so that the run has barely begun and the room is still shown.
        game.Frames(1);

        var room = game.Garden().Node.Find("Viewport/Room")!;
        var inGarden = Pieces(room.Find("View/TovikRoom")!);
        // Paths are compared first, and in order, because Zip stops at the shorter list and would
        // let a missing piece pass.
        Assert.Equal(inHub.Select(piece => piece.Path), inGarden.Select(piece => piece.Path));
        Assert.All(inHub.Zip(inGarden), pair => Assert.True(Vector2.Distance(pair.First.Bounds.Min, pair.Second.Bounds.Min) < 0.5f
            && Vector2.Distance(pair.First.Bounds.Max, pair.Second.Bounds.Max) < 0.5f, $"{pair.First} and {pair.Second}"));
        Assert.DoesNotContain(room.InChildren<Selectable>(), control => control.IsUsable);
        var view = room.Find("View")!;
        // Assert.False also fails on null, so something must be hit at the centre of each piece,
        // and it must lie outside the room's view.
        Assert.All(inGarden, piece => Assert.False(game.Stage.Events.HitTest(piece.Bounds.Centre)?.IsInside(view), piece.Path));
        game.ThrowOnFault();

        // Lists the shown pieces that have a size. Each path is cut after the root's own path and
        // the separator, so "Hub/TovikRoom/Bed" becomes "Bed" and the two rooms compare equal
        // though they hang under different parents.
        static List<(string Path, Box Bounds)> Pieces(Node tovikRoom) =>
            [.. tovikRoom.Descendants().Where(node => node.IsActiveInHierarchy && node.Size != Vector2.Zero)
                .Select(node => (node.Path[(tovikRoom.Path.Length + 1)..], node.CanvasBounds))];
    }

    [Fact]
    public void TheLawnIsBuiltBehindTheRoomOverSeveralFramesAndIsWholeAndInOrderWhenTheRoomUncoversIt()
    {
        using var game = IntoTheGardenFromTheRoom();
        var garden = game.Garden();
        var room = garden.Node.Find("Viewport/Room")!;
        // The garden is on top but its lawn is not there yet: opening the screen must not build it
        // all in one go.
        Assert.False(garden.IsLawnBuilt);
        Assert.Empty(garden.Toys);

        game.WaitUntil(() => !room.IsActive, within: 3);
        Assert.True(garden.IsLawnBuilt);
        // Slots without a toy are left out, and the order of the slots is the order in which the
        // toys must stand.
        string[] toys = [.. GardenToys.Slots.Where(slot => slot.Toy is not null).Select(slot => slot.Name)];
        Assert.Equal(toys, garden.Toys.Select(toy => toy.Node.Name));
        // The comparison is by position, so a child built too early or too late fails too. Tovik
        // is not in the list: when the room goes he is not yet among the lawn's children.
        string[] lawn =
        [
            "Scenery", "Layer4", "Layer2", "Layer1", "BGLayer", "LeftEnd", "RightEnd", "Up",
            BackGroundMoving.FountainName, "MusicToys", "DrawingBoard", .. toys, Character(game, CharacterName.Wenna).Node.Name,
        ];
        Assert.Equal(lawn, garden.Content.Children.Select(child => child.Name));
    }

    [Fact]
    public void TheBackButtonLeavesTheGardenForTheRoom()
    {
        using var game = OpenGarden();
        game.TapWhenReady("Btn_Back");
        game.WaitFor(TovikRoomRewamp.Name);
    }

    [Fact]
    public void BothGreetInTurnAndOnAFirstVisitAHandShowsHowToCarryTovikUntilTheChildCarriesSomeone()
    {
        using var game = new GameDriver();
        game.Ready();
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        // Throws away what sounded before the garden opened, so that the next reading starts with
        // the greetings.
        game.Heard();
        StackManager.Instance.SpawnUIScreen(BackGroundMoving.ScreenName);
        game.Frames(2);
        var (tovik, wenna) = (Character(game, CharacterName.Tovik), Character(game, CharacterName.Wenna));
        game.WaitUntil(() => tovik.IsGrabbable && wenna.IsGrabbable, within: 20);

        string[] lines = ["lets-go", "hi-i-am-tovik", "lets-have-some-fun", "hey-wenna", "hi-i-am-wenna", "yes-tovik"];
        // The filter lets other sounds pass but keeps order and repeats, so a line that is spoken
        // twice or out of turn fails.
        Assert.Equal(lines, game.Heard().Where(lines.Contains));
        game.Wait(1.5f);
        Assert.True(game.Garden().Content.Find("HandHelpNewCC")?.IsActive);

        var press = wenna.Node.CanvasPosition + new Vector2(0, 60);
        game.Press(PixelOf(game, press));
        game.Move(PixelOf(game, press + new Vector2(20, 30)));
        game.Move(PixelOf(game, press + new Vector2(40, 60)));
        // Checked with the finger still down: carrying, not letting go, takes the hand away and
        // stores the setting.
        Assert.Null(game.Garden().Content.Find("HandHelpNewCC"));
        Assert.Equal(1, StoredSettings.Current.GetInt(GardenCharacter.HandHelpSetting));
        game.Release();
        game.WaitUntil(() => tovik.CurrentStatus == Status.Idle, within: 5);
    }

    [Fact]
    public void LeftAloneAfterTheGreetingsTheyWalkInTurnPlainAndHappyAndStopAgain()
    {
        using var game = OpenGarden();
        // The value that a first carry stores, so this counts as a later visit and no hand is
        // shown.
        StoredSettings.Current.Set(GardenCharacter.HandHelpSetting, 1);
        var (tovik, wenna) = (Character(game, CharacterName.Tovik), Character(game, CharacterName.Wenna));
        // Called for both right before the wait, so that their idle times are counted from here.
        tovik.UpdateChacterTimeStatus();
        wenna.UpdateChacterTimeStatus();
        game.Wait(GardenCharacter.IdleTime + 0.5f);
        Assert.Equal(Status.IdleWalkingLeft, tovik.CurrentStatus);
        Assert.Equal(Status.HappyIdleWalkingLeft, wenna.CurrentStatus);
        var from = tovik.OnLawn.X;

        game.Wait(GardenCharacter.IdleTime + 3);
        Assert.Equal(Status.Idle, tovik.CurrentStatus);
        // The status says left, yet X on the lawn grows during the walk.
        Assert.True(tovik.OnLawn.X > from + 100);
        game.WaitUntil(() => tovik.CurrentStatus != Status.Idle, within: GardenCharacter.IdleTime + 1);
        // His first walk was plain and his second is happy, while Wenna began with the happy one.
        Assert.Equal(Status.HappyIdleWalkingLeft, tovik.CurrentStatus);
    }

    // The garden's button in Tovik's room, tapped once the garden's pack has come: the garden is on top, its room still over it.
    static GameDriver IntoTheGardenFromTheRoom()
    {
        // Not disposed here: the caller owns the driver and holds it in a using.
        var game = new GameDriver();
        game.ReachMainScreen();
        game.Tap("TovikRoomBtn");
        game.WaitFor(TovikRoomRewamp.Name);
        game.WaitUntil(() => AssetBundleManager.Instance.Loaded(BackGroundMoving.PackName) is not null, within: 10);
        game.TapWhenReady("btn_garden");
        game.WaitUntil(() => game.Top == BackGroundMoving.ScreenName, within: 2);
        return game;
    }
}
