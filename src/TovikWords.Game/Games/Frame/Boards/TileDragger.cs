using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Games.Frame;

/// <summary>
/// Lets one finger at a time carry the tiles of a tray. A release during an input lock is handled when the lock ends.
/// The keyboard carries them too: Enter on a tile lifts it, the arrows take it over the places, and Enter on a place
/// lets it fall there, to be judged as a drop; Enter on its own cell in the tray puts it back.
/// </summary>
/// <param name="slider">The close slider, which is deaf while a tile is held.</param>
public sealed class TileDragger(Node slider, float heldScale) : Component
{
    const float HoverSeconds = 0.15f;
    const float LandingSeconds = 0.12f;

    // Between a tile carried by key and the place it is over, so that the child still sees what the place asks for.
    const float HoverGap = 6;

    readonly List<Node> places = [];
    readonly HashSet<Tile> seen = [];
    Finger? finger;
    Node? trail;
    bool isKeyHeld;
    bool isLanding;

    /// <summary>The tiles still in the tray.</summary>
    public List<Tile> Tiles { get; } = [];

    public Tile? Held { get; private set; }

    public Signal<Tile> Taken { get; } = new();

    /// <summary>The handler must place the tile or return it.</summary>
    public Signal<Tile> Dropped { get; } = new();

    /// <summary>A finger has landed on a collider that is not a tile.</summary>
    public Signal<Node> Touched { get; } = new();

    public void AllowTaking(bool isAllowed) => Tiles.ForEach(tile => tile.CanBeTaken = isAllowed);

    /// <summary>The places of a new board, each with a <see cref="WordString"/>, where the keyboard may let a tile fall.</summary>
    public void DropsOn(IEnumerable<Node> targets)
    {
        places.RemoveAll(place => !place.Exists());
        foreach (var place in targets)
        {
            if (place.TryGet<KeyHold>() is null)
                place.With(new KeyHold());
            places.Add(place);
        }
    }

    /// <summary>Sends a held tile home without a drop.</summary>
    public void PutBack() => LetGo()?.Return();

    /// <summary>Enter on a tile's cell or on a place.</summary>
    internal void Pressed(Node control)
    {
        if (!InputController.canInput || finger is not null || isLanding)
            return;
        if (Tiles.Find(tile => tile.Cell == control) is { } tile)
        {
            var wasHeld = Held;
            PutBack();
            if (tile != wasHeld)
                Take(tile, byKey: true);
            return;
        }

        if (isKeyHeld && Held is { } held && places.Contains(control))
            Land(held, control);
    }

    /// <summary>The keyboard frame has moved onto a tile's cell or a place: a tile carried by key goes over it.</summary>
    internal void Aimed(Node control)
    {
        if (isKeyHeld && !isLanding && Held is { } held)
            held.Piece.MoveTo(held.Cell.FromCanvas(HoverOver(held, control)), HoverSeconds);
    }

    // Just clear of the top of what the frame is on; below it instead where the window's top edge leaves no room.
    Vector2 HoverOver(Tile held, Node control)
    {
        var (spot, piece) = (control.CanvasBounds, held.Piece.CanvasBounds);
        var lift = (spot.Height + piece.Height) / 2 + HoverGap;
        var roomAbove = Stage.Camera.CanvasSize.Y / 2 - spot.Max.Y;
        var y = spot.Centre.Y + (roomAbove >= piece.Height + HoverGap ? lift : -lift);
        return new Vector2(control.CanvasPosition.X, y);
    }

    protected override void Update()
    {
        // A tile that has left the tray leaves its cell behind, which the frame must no longer stop at.
        seen.UnionWith(Tiles);
        seen.RemoveWhere(tile => !tile.Cell.Exists());
        foreach (var tile in seen)
            tile.Cell.Get<KeyHold>().IsInteractable = tile.CanBeTaken && Tiles.Contains(tile);
        foreach (var place in places)
        {
            if (place.Exists())
                place.Get<KeyHold>().IsInteractable = isKeyHeld && !place.Get<WordString>().IsSolved;
        }

        if (!InputController.canInput || StackManager.Instance.PeekScreen() != Node || isLanding)
            return;
        if (isKeyHeld && Stage.Input.MouseWentDown)
            PutBack();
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

        PutBack();
        finger = touch;
        Take(taken, byKey: false);
    }

    void Take(Tile tile, bool byKey)
    {
        (Held, isKeyHeld, slider.IgnoresPointer) = (tile, byKey, true);
        tile.Piece.KillTweens();
        tile.Piece.Ordered(DrawOrder.HeldTile).Scaled(heldScale).Rotated(0);
        trail = GameEffects.Trail(tile.Piece);
        LionSpineGameplay.Instance?.ResetIdleCount();
        Taken.Raise(tile);
        if (byKey && places.FirstOrDefault(place => place.Exists() && !place.Get<WordString>().IsSolved) is { } first)
        {
            // The frame goes to the first open place, and the tile with it.
            first.Get<KeyHold>().IsInteractable = true;
            KeyboardNavigationController.Instance.Select(first.Get<KeyHold>());
        }
    }

    // The tile comes down onto the place, and is judged there as if a finger had let it go.
    void Land(Tile tile, Node place)
    {
        isLanding = true;
        InputController.Lock(LandingSeconds + 0.05f);
        tile.Piece.MoveTo(tile.Cell.FromCanvas(place.CanvasPosition), LandingSeconds).OnComplete(() =>
        {
            // Unless the board has sent the tile home meanwhile.
            if (!isLanding || Held != tile)
                return;
            Dropped.Raise(LetGo()!);
            var next = Tiles.Contains(tile) ? tile : Tiles.FirstOrDefault();
            if (next is not null)
            {
                next.Cell.Get<KeyHold>().IsInteractable = next.CanBeTaken;
                KeyboardNavigationController.Instance.Select(next.Cell.Get<KeyHold>());
            }
            else
                KeyboardNavigationController.Instance.Deselect();
        });
    }

    Tile? LetGo()
    {
        var held = Held;
        trail?.Destroy();
        (finger, Held, isKeyHeld, isLanding, slider.IgnoresPointer) = (null, null, false, false, false);
        return held;
    }
}
