using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Core.Keyboard;

/// <summary>On a game's Next button: in keyboard mode, while the button shows, every arrow key leads to it.</summary>
public sealed class nextbuttonHiglight : Component, IAnimated
{
    static KeyboardNavigationController Keyboard => KeyboardNavigationController.Instance;

    public void SelectthisObject()
    {
        if (IsRunning && StackManager.Instance.PeekScreen() is { } top && Node.IsInside(top))
            Keyboard.Select(Node.Get<Button>());
    }

    // After the updates, so that it overrules whatever the screen's navigator made of the same key.
    void IAnimated.Animate(float seconds)
    {
        if (Stage.Input.MoveKey is not null)
            SelectthisObject();
    }

    protected override void Enabled() => Listen(Node.Get<Button>().Clicked, Keyboard.ResetHighlightImageProperties);

    protected override void PauseChanged(bool isPaused)
    {
        if (isPaused)
            Keyboard.Deselect();
        else
            After(0.5f, SelectthisObject);
    }
}
