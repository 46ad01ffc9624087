/*
 * Adds the button that opens the room screen, fetching its pack first if need be. Build makes the
 * button, Created gives it its pack marks and its tap, and Refresh hides or shows it as users load
 * and screens change.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Main;

/// <summary>The way to Tovik's room, for a child whose parents have not hidden it.</summary>
sealed class RoomButton : Component
{
    /// <summary>The room hub, which comes in a pack.</summary>
    public const string Room = "TovikRoomRewamp";

    Node TovikRoomBtn = null!;

    public static Node? Build()
    {
        // Without the screen there is no button at all, and SideButtons leaves it out of its line.
        if (!ScreenCatalogue.Has(Room))
            return null;
        var room = new RoomButton { TovikRoomBtn = Ui.RoundButton("TovikRoomBtn", Hue.Coral, "icons/home") };
        return Node.Area("Room", room.TovikRoomBtn.Size.X, room.TovikRoomBtn.Size.Y, room.TovikRoomBtn).With(room);
    }

    protected override void Created()
    {
        var packs = AssetBundleManager.Instance;
        var marks = TovikRoomBtn.Add(new PackMarks(packs.TovikRoomRevampBundle, "isnewTovikRoomOpened",
            packs.LoadTovikRoomRevampBundle));
        // PackMarks has put its marks on the button by now; they shrink to fit this smaller
        // button, while the child named "Icon" keeps its size.
        foreach (var mark in TovikRoomBtn.Children.Where(child => child.Name != "Icon"))
            SideButtons.Tucked(mark);
        TovikRoomBtn.OnTap(() => Enter(marks), lockFor: 0.9f, after: 0.75f);
    }

    protected override void Enabled()
    {
        Listen(GameDataManager.OnLoadUser, Refresh);
        Listen(StackManager.OnScreenStatusUpdatedEvent, (_, _) => Refresh());
    }

    /// <summary>
    /// A tap that only starts the download opens nothing; once the pack has arrived, the child taps
    /// again.
    /// </summary>
    static void Enter(PackMarks marks)
    {
        if (!marks.EnsureLoaded())
            return;
        marks.NoteOpened();
        StoredSettings.Current.Set("isTovikGardenEventOpen", 1);
        StackManager.Instance.SpawnUIScreen(Room);
    }

    /// <summary>
    /// Only the inner button is switched, so the outer node that carries this component stays
    /// active and can show it again.
    /// </summary>
    void Refresh() => TovikRoomBtn.IsActive = GameDataManager.GetPrefsValueInt("isTovikRoom") == 0;
}
