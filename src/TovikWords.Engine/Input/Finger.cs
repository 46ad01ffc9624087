namespace TovikWords.Engine.Input;

public enum FingerPhase
{
    Began,
    Held,
    Ended,
}

/// <summary>A touch, or the mouse while its main button is down. Positions are in canvas units.</summary>
public sealed class Finger
{
    internal Finger(int id, Vector2 position) => (Id, Position, PressPosition) = (id, position, position);

    /// <summary>0 for the mouse and for the first touch.</summary>
    public int Id { get; }

    /// <summary>False for the mouse.</summary>
    public bool IsTouch { get; internal init; }

    public FingerPhase Phase { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; }

    /// <summary>How far it has moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>It ended because the window lost focus, so it clicks nothing.</summary>
    public bool IsCancelled { get; internal set; }
}
