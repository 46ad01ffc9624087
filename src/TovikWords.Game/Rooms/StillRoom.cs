namespace TovikWords.Game.Rooms;

/// <summary>
/// Tovik's room as the hub shows it, for the garden to open over, so that he seems to run out of his room into the garden:
/// built as the hub builds it and fitted to the window as the hub fits it, but held still, with its toys deaf to the pointer
/// and the keys, and catching the pointer so that nothing behind it moves either.
/// </summary>
sealed class StillRoom : Component
{
    RoomFit fit = null!;
    Node lamp = null!;
    Node photos = null!;

    public static Node Build()
    {
        // The toys' taps would go to a room that is never on stage; none of them can be tapped here.
        var room = new TovikRoomAnimations();
        var tovikRoom = RoomScenes.TovikRoom(room);
        foreach (var control in tovikRoom.InChildren<Selectable>())
            control.IsEnabled = false;
        tovikRoom.IgnoresPointer = true;

        var view = Node.Group("View", [.. RoomScenes.WallsBeside(), tovikRoom]);
        var still = new StillRoom { fit = new RoomFit(view, [tovikRoom.Children[0]]), lamp = room.LampTovikRoom, photos = room.LeftSidePhotoPanel };
        return Node.Fill("Room", Node.Wash("Backdrop", RoomScenes.Backdrop), view).Blocking().With(still);
    }

    protected override void Enabled() => Fit();

    protected override void Resized() => Fit();

    void Fit()
    {
        fit.Apply(Stage.Camera.CanvasSize);
        TovikRoomAnimations.PlaceByShape(lamp, photos);
    }
}
