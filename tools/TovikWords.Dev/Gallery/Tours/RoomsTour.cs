using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Services;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>Tovik's room, then the family room with its introductions, the friends room and their dance, and home.</summary>
static class RoomsTour
{
    public static void Play(GameDriver game, Shoot shoot)
    {
        game.ReachMainScreen();
        StoredSettings.Current.Set("NewCatActivity", 1);
        game.Tap("TovikRoomBtn");
        game.WaitFor("TovikRoomRewamp");
        game.Wait(2);
        shoot();
        game.Tap("Chalkboard");
        game.Wait(3);
        shoot("Chalkboard");

        game.TapWhenReady("btn_family");
        game.Wait(9);
        shoot("FamilyIntroduction");
        game.Wait(10);
        game.TapWhenReady("CatBowl");
        game.Wait(2);
        shoot("FamilyCat");

        game.TapWhenReady("btn_friends");
        game.Wait(12);
        shoot("FriendsIntroduction");
        game.Wait(24);
        shoot("FriendsDance");
    }

    /// <summary>The room's pack, to be fetched from a store into a disk with no room left.</summary>
    public static void NoRoom(GameDriver game, Shoot shoot)
    {
        // Full from the start: with room, the pack comes by itself a few seconds after launch, and the button opens it.
        game.Device.FreeBytes = 0;
        game.ReachMainScreen();
        game.Tap("TovikRoomBtn");
        game.WaitFor("NewCCSpaceError");
        game.Wait(1);
        shoot();
    }

    /// <summary>The room fetched from the store, the garden's pack broken there, then asked for with the network gone.</summary>
    public static void GardenOffline(GameDriver game, Shoot shoot)
    {
        game.Store!.Damaged.Add("tovikgarden");
        game.ReachMainScreen();
        game.Tap("TovikRoomBtn");
        game.Wait(3);
        if (game.Top != "TovikRoomRewamp")
            game.TapWhenReady("TovikRoomBtn");
        game.WaitFor("TovikRoomRewamp");
        game.Wait(2);
        game.Device.IsOnline = false;
        game.TapWhenReady("btn_garden");
        game.WaitFor("NewCCInternetError");
        game.Wait(1);
        shoot();
    }
}
