namespace TovikWords.Game.Garden;

/// <summary>
/// Tovik's room as the garden opens over it, so that he seems to run out of his room into the garden: the same wall,
/// furniture and toys as in the room itself, held still.
/// </summary>
public static class RunInRoom
{
    const float Width = 1200;

    public static Node Build() => Node.Fill("Room",
        Node.Wash("Backdrop", Colour.Rgb(0x6f4a2f)),
        Node.Art("WallEndLeft", "rooms/wall-end").Sized(420, 980).At(-Width / 2 - 210, 0),
        Node.Art("WallEndRight", "rooms/wall-end").Sized(420, 980).Scaled(-1, 1).At(Width / 2 + 210, 0),
        Furnished()).Blocking().Ordered(Layer);

    static Node Furnished() => Node.Area("Scene", Width, 640,
        Node.Art("Wall", "rooms/tovik/room").Sized(1240, 980),
        Node.Art("Chalkboard", "rooms/tovik/chalkboard").Sized(340, 210).At(-300, 80),
        Node.Art("Bookshelf", "rooms/tovik/bookshelf",
            Node.Art("Book", "rooms/tovik/book").Sized(70, 60).At(-40, 34),
            Node.Art("Pens", "rooms/tovik/pen-stand").Sized(50, 70).At(50, 40),
            Node.Art("Duck", "toys/7").Sized(70, 70).At(30, -52)).Sized(220, 260).At(330, 110),
        Node.Art("Lamp", "rooms/tovik/lamp").Sized(130, 280).At(Anchor.Left, 70, -40),
        Node.Group("Instruments",
            Node.Art("Shelf", "rooms/tovik/toy-shelf").Sized(320, 110).At(0, -36),
            Node.Art("Flute", "rooms/tovik/flute").Sized(120, 28).At(-96, -4),
            Node.Art("Whistle", "rooms/tovik/whistle").Sized(54, 36).At(-18, 0),
            Node.Art("Bugle", "rooms/tovik/bugle").Sized(80, 54).At(40, 0),
            Node.Art("Saxophone", "rooms/tovik/saxophone").Sized(56, 100).At(146, 30)).At(-310, -118),
        Node.Art("Drawers", "rooms/tovik/drawers").Sized(180, 170).At(330, -130),
        Node.Art("Teddy", "toys/26").Sized(100, 100).At(330, -10),
        Node.Art("Radio", "rooms/tovik/radio").Sized(110, 92).At(200, -150),
        Node.Art("Balls", "rooms/tovik/balls").Sized(110, 70).At(-410, -245),
        Node.Art("Pot", "rooms/tovik/pot").Sized(110, 180).At(520, -150),
        Node.Art("Monkey", "rooms/tovik/monkey").Sized(110, 130).At(480, -255));

    /// <summary>Over the toys and the characters on the lawn; Tovik runs out of it in front.</summary>
    public const int Layer = 25;
}
