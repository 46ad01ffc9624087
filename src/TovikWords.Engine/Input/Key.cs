namespace TovikWords.Engine.Input;

/// <summary>The keys that mean something by themselves. Letters and signs arrive as typed text.</summary>
public enum Key
{
    Other,
    Escape,
    Enter,
    KeypadEnter,
    Space,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backspace,
    Delete,
    Shift,

    /// <summary>Control, or Command on a Mac.</summary>
    Control,
    A,
    C,
    V,
    X,

    /// <summary>The digits of the top row and of the keypad alike.</summary>
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    RightMouseButton,
}
