using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>The furniture that the dragging games share. Each piece can be any size.</summary>
public static class BoardArt
{
    public static Node Slate(string name, float width, float height, params IEnumerable<Node?> children) =>
        Node.Sliced(name, Picture.Load("games/slate"), new Insets(70), width, height, children);

    public static Node NoticeBoard(string name, float width, float height) =>
        Node.Sliced(name, Picture.Load("games/notice-board"), new Insets(70), width, height);

    public static Node Tray(string name, float width, float height) =>
        Node.Sliced(name, Picture.Load("games/tray"), new Insets(48), width, height);

    /// <summary>An empty place drawn on the slate.</summary>
    public static Node ChalkSlot(string name, float width, float height, params IEnumerable<Node?> children) =>
        Node.Sliced(name, Picture.Load("games/chalk-slot"), new Insets(22), width, height, children);

    /// <summary>A missing letter on a card.</summary>
    public static Node Gap(string name, float width, float height) =>
        Node.Sliced(name, Picture.Load("games/gap"), new Insets(14), width, height);

    public static Node Banner(string name, float width, float height, Hue hue) =>
        Node.Sliced(name, Ui.Hued("games/banner", hue), new Insets(44), width, height);

    /// <summary>A glowing ring around a card that is right or wrong.</summary>
    public static Node Ring(string name, float width, float height, Hue hue) =>
        Node.Sliced(name, Ui.Hued("games/ring", hue), new Insets(32), width, height);
}
