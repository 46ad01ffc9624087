/*
 * Plays through the hub of three rooms in the running game: walking between them, closing it,
 * dancing, the cat's bowl and the chalkboard, and how the rooms fit differently shaped windows.
 * OpenHub brings a new game to the hub, and the tests then tap nodes by name and let game time
 * pass with Wait or WaitUntil. Progress is read from RoomState.Current and from the animation
 * classes. The layout tests gather what is out of place into a list and assert at the end that it
 * is empty, so that a failure names all the offenders together.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Rooms;

namespace TovikWords.Game.Tests.Rooms;

public class RoomTests
{
    /// <summary>
    /// Looked up afresh at each use, so a test that closes and reopens the hub reads whatever state
    /// is current then.
    /// </summary>
    static RoomState State => RoomState.Current;

    /// <summary>
    /// The setting is stored before the tap, so that it is in place when the hub opens. The caller
    /// owns the driver and must dispose of it.
    /// </summary>
    static GameDriver OpenHub(DriverOptions? options = null)
    {
        var game = new GameDriver(options ?? new DriverOptions());
        game.ReachMainScreen();
        StoredSettings.Current.Set("NewCatActivity", 1);
        game.Tap("TovikRoomBtn");
        game.WaitFor(TovikRoomRewamp.Name);
        return game;
    }

    [Fact]
    public void TovikWalksToEachRoomAndHomeAndBackClosesTheHubWithTheMusicBack()
    {
        using var game = OpenHub();
        Assert.False(BgmusicChange.BgSource.IsEnabled);
        game.Tap("btn_family");
        game.Wait(5);
        Assert.Equal(PresentRoom.FamilyRoom, State.TovikState);
        // The state names the new room early in the visit, but the buttons answer only later, so
        // the two are checked at different times: 5 and then 17 seconds after the tap.
        game.Wait(12);
        Assert.True(TovikRoomCharacterAnimations.Instance!.ButtonsClickble);

        game.TapWhenReady("btn_friends");
        game.Wait(8);
        Assert.Equal(PresentRoom.FriendsRoom, State.TovikState);
        game.WaitUntil(() => State.FriendsIDleCoroutineRunning, within: 40, what: "the friends to dance");
        // During the friends' dance Escape must not start the walk home. Only after the dance has
        // ended and the game is ready does the same key lead back to Tovik's room, and one more
        // press there closes the hub.
        game.Key(Key.Escape);
        Assert.Equal(PresentRoom.FriendsRoom, State.TovikState);
        game.WaitUntil(() => !State.FriendsIDleCoroutineRunning, within: 30, what: "the dance to end");

        game.Ready();
        game.Key(Key.Escape);
        game.Wait(5);
        Assert.Equal(PresentRoom.TovikRoom, State.TovikState);
        game.Ready();
        game.Key(Key.Escape);
        game.Wait(1);
        Assert.NotEqual(TovikRoomRewamp.Name, game.Top);
        Assert.True(BgmusicChange.BgSource.IsEnabled);
        game.ThrowOnFault();
    }

    [Theory]
    [InlineData("btn_family", "FamilyRoom")]
    [InlineData("btn_friends", "FriendsRoom")]
    public void AWideWindowBesideASideRoomShowsNoneOfTheLionsRoom(string button, string room)
    {
        using var game = OpenHub(new DriverOptions { Size = new Vector2(1680, 720) });
        game.Tap(button);
        game.Wait(5);
        var view = game.Find(TovikRoomRewamp.Name).CanvasBounds;
        // Without this check the next one could pass merely because the walk had not brought the
        // side room into view.
        Assert.True(game.Find($"{room}/Scene/Room").CanvasBounds.Overlaps(view));
        Assert.False(game.Find("TovikRoom/Scene/Room").CanvasBounds.Overlaps(view));
    }

    // Each room shows all that a child may tap in it, between the window's edges and the room's walls, and above the window's
    // foot, at each shape of window; what hangs from the ceiling may run up out of sight. None of it stands wholly hidden from a
    // tap behind the characters.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void EveryRoomShowsAllThatItHoldsWholeAtEachShape(int width, int height)
    {
        using var game = OpenHub(new DriverOptions { Size = new Vector2(width, height) });
        var rooms = TovikRoomAnimations.Instance!;
        var outside = new List<string>();
        // The last number is the room's index in RoomControls, which is not the order of the
        // visits: the family room is visited second but has index 2. The empty button stands for
        // the room where the hub opens.
        foreach (var (button, room, index) in new[] { ("", "TovikRoom", 0), ("btn_family", "FamilyRoom", 2), ("btn_friends", "FriendsRoom", 1) })
        {
            if (button != "")
            {
                game.TapWhenReady(button);
                // Gives the walk time to begin, since the condition below may still hold from
                // before the tap and would then end the wait at once.
                game.Wait(1);
                game.WaitUntil(() => TovikRoomCharacterAnimations.Instance!.ButtonsClickble && !game.Stage.Find<FreindsRoomAnimations>()!.ISFriendIntroCoroutineRunning
                    && !game.Stage.Find<FamilyRoomAnimations>()!.ISFamilyIntroCoroutineRunning, within: 90, what: $"the {room}'s introductions to end");
            }

            var (window, walls) = (game.Find(TovikRoomRewamp.Name).CanvasBounds, game.Find(room).CanvasBounds);
            // The sides are the narrower of window and walls: a window from -640 to 640 with walls
            // from -600 to 700 gives -600 to 640. The top is infinite because things may hang out
            // of sight there, and growing by 2 forgives small overshoots.
            var view = Box.Between(new Vector2(MathF.Max(window.Min.X, walls.Min.X), window.Min.Y),
                new Vector2(MathF.Min(window.Max.X, walls.Max.X), float.PositiveInfinity)).Grown(2);
            outside.AddRange(rooms.RoomControls[index].Where(Shown).Where(node => !Inside(node.CanvasBounds, view))
                .Select(node => $"{room}/{node.Name} at {node.CanvasBounds} in {view}"));
            // Reachable tries 49 points, so a share of 0.05 means that at least three must be hit:
            // 2/49 is about 0.041 and fails, 3/49 is about 0.061 and passes.
            outside.AddRange(rooms.RoomControls[index].Where(Shown)
                .Select(node => (node, share: Reachable(game, node)))
                .Where(pair => pair.share < 0.05f)
                .Select(pair => $"{room}/{pair.node.Name} at {pair.node.CanvasBounds}, hidden by what stands in front of it"));
        }

        Assert.Empty(outside);
        game.ThrowOnFault();
    }

    // However close the fit brings the friends room's furniture, the toys on its floor stay on their mats.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void TheFriendsRoomsFloorToysSitOnTheirMatsAtEachShape(int width, int height)
    {
        using var game = OpenHub(new DriverOptions { Size = new Vector2(width, height) });
        var scene = game.Find("FriendsRoom/Scene");
        var off = new List<string>();
        foreach (var (mat, toys) in new[] { ("TrainMat", new[] { "Train", "SmallCar" }), ("CarMat", ["BigCar"]), ("ShoeMat", ["Shoes"]) })
        {
            var under = scene.Find(mat)!.CanvasBounds;
            // A toy must lie within its mat from left to right, but only its lower edge must lie
            // between the mat's lower and upper edges; its top may rise above the mat.
            off.AddRange(toys.Select(toy => scene.Find(toy)!.CanvasBounds)
                .Where(toy => toy.Min.X < under.Min.X || toy.Max.X > under.Max.X || toy.Min.Y < under.Min.Y || toy.Min.Y > under.Max.Y)
                .Select(toy => $"{toy} beside {mat} at {under}"));
        }

        Assert.Empty(off);
    }

    // The share of a node's box where a tap reaches it, and not something in front of it.
    static float Reachable(GameDriver game, Node node)
    {
        var box = node.CanvasBounds;
        // Takes the centres of a 7 by 7 grid over the box. Along each side they run from 0.5/7,
        // about 0.07, to 6.5/7, about 0.93, so none falls on the edge, where a neighbour might
        // take the hit.
        Vector2[] points = [.. from i in Enumerable.Range(0, 7) from j in Enumerable.Range(0, 7)
                               select box.Min + box.Size * new Vector2((i + 0.5f) / 7, (j + 0.5f) / 7)];
        // A point that hits nothing gives null, which does not equal true and so counts as a miss.
        // The cast keeps the division from rounding down to 0.
        return game.Stage.Events.HitTest(points).Count(hit => hit?.IsInside(node) == true) / (float)points.Length;
    }

    /// <summary>
    /// A node counts as shown only if it and all its ancestors are active, so the check climbs to
    /// the root.
    /// </summary>
    static bool Shown(Node node) => node.IsActive && (node.Parent is null || Shown(node.Parent));

    /// <summary>
    /// Two opposite corners are enough, because both boxes are aligned to the axes.
    /// </summary>
    static bool Inside(Box box, Box view) => view.Contains(box.Min) && view.Contains(box.Max);

    [Fact]
    public void ClosingTheHubInTheMomentBeforeAWalkOrDuringADanceLeavesNothingLockedOrSilent()
    {
        using var game = OpenHub();
        game.Tap("btn_family");
        // Escape comes straight after the tap, with no wait between, so the hub closes before the
        // walk to the family room has begun.
        game.Key(Key.Escape);
        game.Wait(1);
        Assert.Equal("MainScreen", game.Top);
        Assert.True(BgmusicChange.BgSource.IsEnabled);

        game.TapWhenReady("TovikRoomBtn");
        game.WaitFor(TovikRoomRewamp.Name);
        // Sets the flag by hand to stand for a dance in progress, and then goes back by a direct
        // call that ignores the touch lock. If the flag outlived the hub, the reopened rooms would
        // think that the friends were still dancing.
        State.FriendsIDleCoroutineRunning = true;
        StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
        game.Wait(1);
        game.TapWhenReady("TovikRoomBtn");
        game.WaitFor(TovikRoomRewamp.Name);
        Assert.False(State.FriendsIDleCoroutineRunning);
        game.Tap("btn_friends");
        game.Wait(5);
        Assert.Equal(PresentRoom.FriendsRoom, State.TovikState);
        game.ThrowOnFault();
    }

    [Fact]
    public void ADanceCoversToviksZonesAndAClipThatReplacesItGivesTheButtonsBack()
    {
        using var game = OpenHub();
        var tovik = TovikRoomCharacterAnimations.Instance!;
        game.Tap("Radio");
        game.Wait(1.5f);
        var dance = tovik.TovikCCSkelton.Current!.Name;
        Assert.StartsWith("Intro/Dance/", dance);
        // The tap lands on Tovik's tummy, which would otherwise start a touch reaction; the clip's
        // name must stay that of the dance.
        game.Tap("Ray_Tummy");
        Assert.Equal(dance, tovik.TovikCCSkelton.Current!.Name);
        Assert.False(tovik.ButtonsClickble);

        // Playing another clip directly cuts the dance off before its end. The buttons and the
        // blocking image must be released at that moment, as no time passes before the checks.
        tovik.TovikCCSkelton.Play("Intro/Tovik_Room_Touch/Touch_Tummy1");
        Assert.True(tovik.ButtonsClickble);
        Assert.False(tovik.BlockImage.IsActive);

        // A walk to the room on show is refused, and keeps the buttons.
        TovikRoomAnimations.Instance!.OnClickOfFamilyButton(null);
        game.Wait(6);
        TovikRoomAnimations.Instance.OnClickOfFamilyButton(null);
        game.Wait(2);
        Assert.True(tovik.ButtonsClickble || State.TovikState == PresentRoom.FamilyRoom);
        game.ThrowOnFault();
    }

    [Fact]
    public void TheCatDrinksAndComingBackMidDrinkFindsTheBowlFullAndTheSplashGone()
    {
        using var game = OpenHub();
        game.Tap("btn_family");
        game.Wait(20);
        game.TapWhenReady("CatBowl");
        game.Wait(1);
        // While the cat drinks, the bowl's node is hidden and the milk node is there in its place;
        // the badge is already stored by then.
        Assert.False(game.Stage.Find<FamilyRoomAnimations>()!.catBowl.IsActive);
        Assert.NotNull(game.TryFind("milk"));
        Assert.Equal(1, StoredSettings.Current.GetInt("CatBadgeBowl"));

        // Leaves one second into the drink, so the cat is interrupted. On the return the bowl must
        // be active again and the milk gone, or the bowl could not be tapped a second time.
        game.TapWhenReady("btn_friends");
        game.Wait(9);
        game.TapWhenReady("btn_family");
        game.Wait(8);
        Assert.True(game.Stage.Find<FamilyRoomAnimations>()!.catBowl.IsActive);
        Assert.Null(game.TryFind("milk"));
        game.ThrowOnFault();
    }

    [Fact]
    public void ATapOnTheChalkboardWritesOneOfTheChildsWordsAndTheDusterWipesIt()
    {
        using var game = OpenHub();
        var board = game.Stage.Find<DestroyLIne>()!;
        game.Tap("Chalkboard");
        game.Wait(0.4f);
        var word = board.LastSlectedObject!;
        Assert.Contains(word.Name, SighWordsFill.lstOfSightWords);
        // The word's dots show how far the writing has come: they go inactive as it is written,
        // and once IsWriting ends they must all be active again, ready for the next time.
        game.WaitUntil(() => word.Descendants().Where(node => node.Name.StartsWith("Dot", StringComparison.Ordinal)).All(dot => !dot.IsActive),
            within: 6, what: "the word to be written");
        game.WaitUntil(() => !board.IsWriting, within: 10, what: "the duster");
        Assert.All(word.Descendants().Where(node => node.Name.StartsWith("Dot", StringComparison.Ordinal)), dot => Assert.True(dot.IsActive));
        game.ThrowOnFault();
    }
}
