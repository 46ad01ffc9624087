namespace TovikWords.Game.Rooms;

/// <summary>The room the hub shows.</summary>
public enum PresentRoom
{
    TovikRoom = 0,
    FriendsRoom = 1,
    FamilyRoom = 2,
}

/// <summary>A family or friends character's part in the room's sequence.</summary>
public enum CharcterState
{
    Intro = 0,
    SelfIntro = 1,
    Idle = 2,
}

/// <summary>What the three rooms share and tell one another; one for the app, outliving each hub.</summary>
public sealed class RoomState
{
    public static RoomState Current => Stage.Current.Shared<RoomState>();

    public PresentRoom TovikState { get; set; }

    /// <summary>The hub opened the family room by itself; the family room reads and clears it.</summary>
    public bool comingFromEvent { get; set; }

    /// <summary>The friends are dancing: the friends room and the hub's room buttons wait.</summary>
    public bool FriendsIDleCoroutineRunning { get; set; }

    /// <summary>The bear starts this visit outside the friends room.</summary>
    public bool GarrowIsOutSideScreen { get; set; }

    /// <summary>The bear's x inside the friends room.</summary>
    public float GarrowmovingPosition { get; set; } = 350;

    /// <summary>The walk to the family room starts, with its length.</summary>
    public Signal<float> ClickOnFamilyButtonEvent { get; } = new();

    /// <summary>The walk to the friends room starts, with its length.</summary>
    public Signal<float> ClickOnFriendsButtonEvent { get; } = new();

    /// <summary>The walk home from a side room starts.</summary>
    public Signal CloseButtonPressedEvent { get; } = new();
}
