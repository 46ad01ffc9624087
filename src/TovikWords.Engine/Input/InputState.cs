namespace TovikWords.Engine.Input;

/// <summary>
/// Fingers and keys as they stand this frame. The host reports changes at any time; they take effect next frame.
/// </summary>
public sealed class InputState(Camera camera)
{
    readonly Queue<Change> changes = [];
    readonly List<Finger> fingers = [];
    readonly HashSet<Key> held = [];
    readonly List<Key> pressed = [];
    readonly List<Keystroke> keystrokes = [];

    enum Kind
    {
        Press,
        Move,
        Release,
        ReleaseAll,
        KeyDown,
        KeyUp,
        Text,
        Wheel,
    }

    /// <summary>
    /// Includes those that ended this frame. Every finger is seen beginning in one frame and ending in a later one.
    /// </summary>
    public IReadOnlyList<Finger> Fingers => fingers;

    /// <summary>Keys (with their repeats) and typed text of this frame, in order, for text fields.</summary>
    public IReadOnlyList<Keystroke> Keystrokes => keystrokes;

    public bool AllowsMultiTouch { get; set; } = true;

    /// <summary>Where finger 0 or the hovering mouse was last seen, in canvas units.</summary>
    public Vector2 MousePosition { get; private set; }

    /// <summary>Notches this frame; positive is up and to the right.</summary>
    public Vector2 Wheel { get; private set; }

    public bool MouseWentDown => FingerWithId(0)?.Phase == FingerPhase.Began;

    /// <summary>Any key or mouse button went down this frame.</summary>
    public bool AnyWentDown => pressed.Count > 0 || MouseWentDown;

    public bool IsDown(Key key) => held.Contains(key);

    public bool WentDown(Key key) => pressed.Contains(key);

    public Finger? FingerWithId(int id)
    {
        foreach (var finger in fingers)
        {
            if (finger.Id == id)
                return finger;
        }

        return null;
    }

    public void Press(int finger, Vector2 pixel) => changes.Enqueue(new Change(Kind.Press, finger, pixel));

    /// <summary>A press that is known not to be the mouse.</summary>
    public void Touch(int finger, Vector2 pixel) => changes.Enqueue(new Change(Kind.Press, finger, pixel, IsTouch: true));

    public void Move(int finger, Vector2 pixel) => changes.Enqueue(new Change(Kind.Move, finger, pixel));

    public void Release(int finger, Vector2 pixel) => changes.Enqueue(new Change(Kind.Release, finger, pixel));

    public void Scroll(Vector2 notches) => changes.Enqueue(new Change(Kind.Wheel, Vector: notches));

    /// <summary>Reporting a key that is already down makes it a repeat.</summary>
    public void PressKey(Key key) => changes.Enqueue(new Change(Kind.KeyDown, Key: key));

    public void ReleaseKey(Key key) => changes.Enqueue(new Change(Kind.KeyUp, Key: key));

    public void Type(string text) => changes.Enqueue(new Change(Kind.Text, Text: text));

    internal void ReleaseAll() => changes.Enqueue(new Change(Kind.ReleaseAll));

    internal void BeginFrame()
    {
        fingers.RemoveAll(static finger => finger.Phase == FingerPhase.Ended);
        foreach (var finger in fingers)
            (finger.Phase, finger.Delta) = (FingerPhase.Held, Vector2.Zero);
        pressed.Clear();
        keystrokes.Clear();
        Wheel = Vector2.Zero;
        while (changes.TryPeek(out var change) && !MustWait(change))
            Apply(changes.Dequeue());
    }

    // A finger changes phase at most once a frame, and begins where it was pressed; what follows keeps its order.
    bool MustWait(Change change) => change.Kind switch
    {
        Kind.Move or Kind.Release => FingerWithId(change.Finger)?.Phase == FingerPhase.Began,
        Kind.Press => FingerWithId(change.Finger)?.Phase == FingerPhase.Ended,
        Kind.ReleaseAll => fingers.Exists(static finger => finger.Phase == FingerPhase.Began),
        Kind.KeyUp => pressed.Count > 0,
        _ => false,
    };

    void Apply(Change change)
    {
        switch (change.Kind)
        {
            case Kind.Press or Kind.Move or Kind.Release:
                Track(change.Kind, change.Finger, camera.PixelToCanvas(change.Vector), change.IsTouch);
                break;
            case Kind.ReleaseAll:
                fingers.ForEach(static finger => (finger.Phase, finger.IsCancelled) = (FingerPhase.Ended, true));
                held.Clear();
                break;
            case Kind.KeyDown:
                if (held.Add(change.Key))
                    pressed.Add(change.Key);
                keystrokes.Add(new Keystroke(change.Key, null));
                break;
            case Kind.KeyUp:
                held.Remove(change.Key);
                break;
            case Kind.Text:
                keystrokes.Add(new Keystroke(Key.Other, change.Text));
                break;
            case Kind.Wheel:
                Wheel += change.Vector;
                break;
        }
    }

    void Track(Kind kind, int id, Vector2 position, bool isTouch)
    {
        if (id == 0)
            MousePosition = position;
        var finger = FingerWithId(id);
        if (finger is null && kind == Kind.Press && (AllowsMultiTouch || fingers.Count == 0))
            fingers.Add(new Finger(id, position) { IsTouch = isTouch });
        if (finger is not { Phase: FingerPhase.Held })
            return;
        finger.Delta += position - finger.Position;
        finger.Position = position;
        if (kind == Kind.Release)
            finger.Phase = FingerPhase.Ended;
    }

    readonly record struct Change(
        Kind Kind, int Finger = 0, Vector2 Vector = default, Key Key = default, string? Text = null, bool IsTouch = false);
}

/// <summary>Typed text, or else a key.</summary>
public readonly record struct Keystroke(Key Key, string? Text);
