using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Games.Frame;

/// <summary>
/// Lets one finger at a time carry the tiles of a tray. A release during an input lock is handled when the lock ends.
/// </summary>
/// <param name="slider">The close slider, which is deaf while a tile is held.</param>
public sealed class TileDragger(Node slider, float heldScale) : Component
{
    Finger? finger;
    Node? trail;

    /// <summary>The tiles still in the tray.</summary>
    public List<Tile> Tiles { get; } = [];

    public Tile? Held { get; private set; }

    public Signal<Tile> Taken { get; } = new();

    /// <summary>The handler must place the tile or return it.</summary>
    public Signal<Tile> Dropped { get; } = new();

    /// <summary>A finger has landed on a collider that is not a tile.</summary>
    public Signal<Node> Touched { get; } = new();

    public void AllowTaking(bool isAllowed) => Tiles.ForEach(tile => tile.CanBeTaken = isAllowed);

    /// <summary>Sends a held tile home without a drop.</summary>
    public void PutBack() => LetGo()?.Return();

    protected override void Update()
    {
        if (!InputController.canInput || StackManager.Instance.PeekScreen() != Node)
            return;
        if (finger is null)
        {
            for (var i = 0; i < Stage.Input.Fingers.Count && finger is null; i++)
                TryTake(Stage.Input.Fingers[i]);
            return;
        }

        if (finger.Position != finger.PressPosition)
            Held!.Piece.CanvasPosition = finger.Position;
        if (finger.Phase == FingerPhase.Ended)
            Dropped.Raise(LetGo()!);
    }

    void TryTake(Finger touch)
    {
        if (touch.Phase != FingerPhase.Began || BoxCollider.At(touch.Position).FirstOrDefault() is not { Node: var hit })
            return;
        if (Tiles.Find(tile => tile.Piece == hit) is not { } taken)
        {
            Touched.Raise(hit);
            return;
        }

        (finger, Held, slider.IgnoresPointer) = (touch, taken, true);
        hit.KillTweens();
        hit.Ordered(DrawOrder.HeldTile).Scaled(heldScale).Rotated(0);
        trail = GameEffects.Trail(hit);
        LionSpineGameplay.Instance?.ResetIdleCount();
        Taken.Raise(taken);
    }

    Tile? LetGo()
    {
        var held = Held;
        trail?.Destroy();
        (finger, Held, slider.IgnoresPointer) = (null, null, false);
        return held;
    }
}
