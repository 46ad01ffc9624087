using TovikWords.Game.Core.Keyboard;

namespace TovikWords.Game.Core.Services;

/// <summary>
/// The app-wide input lock, and the back key. There is one timer: a new lock replaces the last, even a longer one.
/// The back key is told also during a lock; the back handler drops it then, except where it is the way out of a game.
/// </summary>
public sealed class InputController : Singleton<InputController>
{
    readonly Signal backPressed = new();
    bool isFree = true;

    public static bool canInput => Instance.isFree;

    public static Signal OnBackButtonPressedEvent => Instance.backPressed;

    /// <summary>A first-launch help is showing, so the back key does nothing.</summary>
    public bool IsIntialHelpEnable { get; set; }

    /// <summary>The keyboard lock under keyboard navigation, else the touch lock.</summary>
    public static void Lock(float seconds)
    {
        if (KeyboardNavigationController.isKeyBoardNavigation)
            Instance.DisableInputForDelayKeyboard(seconds);
        else
            Instance.DisableInputForDelay(seconds);
    }

    /// <summary>The touch lock: no control hears of a tap.</summary>
    public void DisableInputForDelay(float delay)
    {
        Stage.Events.IsEnabled = false;
        DisableInputForDelayKeyboard(delay);
    }

    /// <summary>Leaves UI events on, so that the keyboard frame still moves.</summary>
    public void DisableInputForDelayKeyboard(float delay)
    {
        isFree = false;
        Restart(EnableInputAfterDelay, delay);
    }

    /// <summary>Locks until <see cref="EnableInput"/> or the end of a later timed lock.</summary>
    public void DisableInput()
    {
        Stop(EnableInputAfterDelay);
        isFree = Stage.Events.IsEnabled = false;
    }

    public void EnableInput()
    {
        Stop(EnableInputAfterDelay);
        isFree = Stage.Events.IsEnabled = true;
    }

    protected override void Update()
    {
        if (Stage.Input.WentDown(Key.Escape) && !IsIntialHelpEnable)
            backPressed.Raise();
    }

    protected override void Destroyed() => Stage.Events.IsEnabled = true;

    IEnumerator<Wait> EnableInputAfterDelay(float delay)
    {
        if (delay > 0)
            yield return Wait.RealSeconds(delay);
        EnableInput();
    }
}
