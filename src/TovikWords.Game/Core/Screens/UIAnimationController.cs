using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Core.Screens;

public sealed class UIAnimationController : Singleton<UIAnimationController>
{
    /// <summary>A press animation with input locked throughout; without one, a locked wait of half a second.</summary>
    public void ScaleAnimation(Node? thisTransform, bool isAnimate, Action? callback) =>
        Run(Press(isAnimate ? thisTransform : null, callback));

    // Waited for here rather than completed on the button, so that input comes back even if the button goes.
    static IEnumerator<Wait> Press(Node? button, Action? callback)
    {
        InputController.Instance.DisableInput();
        if (button is { Scale.X: var rest })
            yield return button.ScaleTo(rest - 0.04f, 0.05f).Then(button.ScaleTo(rest + 0.07f, 0.15f))
                .Then(button.ScaleTo(rest, 0.1f));
        else
            yield return 0.5f;
        InputController.Instance.EnableInput();
        callback?.Invoke();
    }
}
