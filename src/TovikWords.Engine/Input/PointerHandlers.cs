namespace TovikWords.Engine.Input;

/// <summary>
/// A component that answers the pointer. An event goes to the node under the pointer, or bubbles up to its nearest
/// ancestor with a running handler of that kind.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void PointerDown(Finger finger) { }

    /// <summary>Wherever the finger is by now.</summary>
    void PointerUp(Finger finger) { }

    /// <summary>The finger lifted over the node that it pressed, without having dragged something else.</summary>
    void Click(Finger finger) { }
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>A finger has landed, and may or may not go on to drag.</summary>
    void PrepareDrag(Finger finger) { }

    void BeginDrag(Finger finger) { }

    void Drag(Finger finger) { }

    void EndDrag(Finger finger) { }
}

/// <summary>Raised only for a finger that is down; a hovering mouse raises nothing.</summary>
public interface ICrossingHandler : IPointerHandler
{
    void PointerEnter(Finger finger) { }

    void PointerExit(Finger finger) { }
}

public interface IWheelHandler : IPointerHandler
{
    void Wheel(Vector2 notches);
}
