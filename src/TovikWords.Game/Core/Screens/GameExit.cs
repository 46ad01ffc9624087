using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Core.Screens;

/// <summary>The way out of a game: the slider, or a second back press while the toast shows.</summary>
public sealed class GameExit : Singleton<GameExit>
{
    const float ToastSeconds = 2;

    Node? closing;
    bool isInToastMode;

    /// <summary>Set by the close slider just before it calls the back handler.</summary>
    public bool IsCloseUsingSlider { get; set; }

    public bool IsClosing => closing is not null;

    internal void Request(Node screen, ScreenEntry game)
    {
        if (IsClosing)
            return;
        if (!IsCloseUsingSlider && !isInToastMode)
        {
            ShowExitToast();
            return;
        }

        closing = screen;
        Run(BgmusicChange.Instance.MainMenuMusic());
        GameUIController.Instance.ShowLeaves();
        InputController.Lock(1.2f);
        After(0.9f, LoadMainMenuFromGameplay);
        game.StartClosing?.Invoke();
    }

    void ShowExitToast()
    {
        GameUIController.Instance.ExitToast?.Show();
        isInToastMode = true;
        After(ToastSeconds, DisableExitToast);
    }

    void DisableExitToast()
    {
        GameUIController.Instance.ExitToast?.Hide();
        isInToastMode = false;
    }

    void LoadMainMenuFromGameplay()
    {
        GameUIController.Instance.EnableMainMenu();
        StackManager.Instance.Remove(closing!);
        Cancel(DisableExitToast);
        DisableExitToast();
        IsCloseUsingSlider = false;
        closing = null;
        StackManager.Instance.EventFireForScreenChange();
    }
}
