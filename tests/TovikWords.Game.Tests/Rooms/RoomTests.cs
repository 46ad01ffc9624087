using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Rooms;

namespace TovikWords.Game.Tests.Rooms;

public class RoomTests
{
    static RoomState State => RoomState.Current;

    static GameDriver OpenHub()
    {
        var game = new GameDriver();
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
        game.Wait(12);
        Assert.True(TovikRoomCharacterAnimations.Instance!.ButtonsClickble);

        game.TapWhenReady("btn_friends");
        game.Wait(8);
        Assert.Equal(PresentRoom.FriendsRoom, State.TovikState);
        game.WaitUntil(() => State.FriendsIDleCoroutineRunning, within: 40, what: "the friends to dance");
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
}
