/*
 * Turns one finger's press, drag and release into a judged drop of a word log. The gates are
 * shared with the other logs: a press claims the pointer, a drag needs that claim, and a drop
 * closes input for a short pause. The game object supplies the zones and is told of a right or
 * wrong drop. Rest must run once the row has placed the log.
 */
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Arcade.Jumping;

/// <summary>A word log that the child drags onto the zone of the same word; a log dropped anywhere else goes back.</summary>
sealed class DraggableLogObject(TovikJumpingMode_GamePlay game, LogGates gates) : Component, IPressHandler, IDragHandler
{
    Vector2 originalPosition;
    Vector2 pointerOffset;
    bool isPointerDown;
    bool isDragging;

    /// <summary>The zone whose word this log carries.</summary>
    public Node? correctDropZone { get; set; }

    public string wordName { get; set; } = "";

    Animator Animator => Node.Get<Animator>();

    public void PointerDown(Finger finger)
    {
        if (!gates.CanInput || gates.IsAnyDragActive || (gates.ActivePointerId is { } claimed && claimed != finger.Id))
            return;
        gates.Claim(this, finger);
        isPointerDown = true;
    }

    public void BeginDrag(Finger finger)
    {
        if (!gates.CanInput || !isPointerDown || !gates.Owns(this, finger) || gates.IsAnyDragActive)
            return;
        gates.IsAnyDragActive = isDragging = true;
        originalPosition = Node.AnchoredPosition;
        game.StopHandHelp();
        game.StopIdleAnimationOfLogs(Node.Name);
        // Keeping this offset stops the log from jumping to the finger: a log at (100, 50) gripped
        // at (90, 40) keeps (10, 10), so a finger at (200, 100) puts it at (210, 110).
        pointerOffset = Node.CanvasPosition - finger.Position;
        Animator.SetTrigger("Drag");
        Node.SortingOrder = DrawOrder.HeldTile;
    }

    public void Drag(Finger finger)
    {
        if (isDragging && gates.CanInput && gates.Owns(this, finger))
            Node.CanvasPosition = finger.Position + pointerOffset;
    }

    public void EndDrag(Finger finger)
    {
        if (!isDragging || !gates.CanInput || !gates.Owns(this, finger))
            return;
        gates.CanInput = false;
        After(LogGates.DropPause, () => gates.CanInput = true);
        isDragging = false;
        // The finger's position decides the zone, not the log's, and the first zone that contains
        // it wins.
        var zone = game.GetAllDropZones().FirstOrDefault(zone => zone.Exists() && zone != Node && zone.Contains(finger.Position));
        // Without the null check, a drop outside every zone would count as right for a log whose
        // correctDropZone is null.
        if (zone is not null && zone == correctDropZone)
            game.OnObjectDropped(true, wordName, this);
        else
        {
            ReturnToOriginalPosition();
            // The prefix matches the names LogPanel gives its zones. A wrong zone shakes and is
            // reported; a drop elsewhere only settles the log.
            if (zone is not null && zone.Name.Contains("Drop_Block_", StringComparison.Ordinal))
            {
                zone.Get<Animator>().SetTrigger("WrongDrop");
                game.OnObjectDropped(false, "", this);
                Animator.SetTrigger("Wrong");
            }
            else
                Animator.SetTrigger("Idle");
        }

        gates.ReleasePointer();
    }

    public void PointerUp(Finger finger)
    {
        if (!gates.Owns(this, finger))
            return;
        isPointerDown = false;
        // During a drag the claim is kept, because EndDrag checks it before judging the drop.
        if (!isDragging)
            gates.ReleasePointer();
    }

    /// <summary>Back where it rested, with its tweens ended.</summary>
    public void ReturnToOriginalPosition()
    {
        // A tween left running could move the log away again after it is put back.
        Node.KillTweens();
        Node.AnchoredPosition = originalPosition;
        Node.SortingOrder = 0;
    }

    /// <summary>Sets a log up for a new sentence, at rest where its row put it.</summary>
    public void Rest()
    {
        (isPointerDown, isDragging) = (false, false);
        originalPosition = Node.AnchoredPosition;
        Node.SortingOrder = 0;
        Node.IgnoresPointer = false;
    }

    protected override void Disabled()
    {
        isPointerDown = isDragging = false;
        // Only the log that holds the claim may release it, or disabling one log would end
        // another's drag.
        if (gates.ActiveInstance == this)
            gates.ReleasePointer();
    }
}
