namespace TovikWords.Game.Games.Arcade.Jumping;

/// <summary>
/// The gates that the logs of one screen share: one pointer at a time drags one log, and drops pause for a moment. They
/// belong to the screen, so a screen closed during a pause leaves the next one free.
/// </summary>
sealed class LogGates
{
    public const float DropPause = 1.5f;

    public bool CanInput { get; set; } = true;

    public bool IsAnyDragActive { get; set; }

    public int? ActivePointerId { get; set; }

    public DraggableLogObject? ActiveInstance { get; set; }

    public void Claim(DraggableLogObject log, Finger finger) => (ActivePointerId, ActiveInstance) = (finger.Id, log);

    public bool Owns(DraggableLogObject log, Finger finger) => ActiveInstance == log && ActivePointerId == finger.Id;

    public void Release() => (CanInput, IsAnyDragActive, ActivePointerId, ActiveInstance) = (true, false, null, null);

    public void ReleasePointer() => (IsAnyDragActive, ActivePointerId, ActiveInstance) = (false, null, null);
}
