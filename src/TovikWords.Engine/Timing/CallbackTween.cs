/*
 * Passes each eased progress value to a delegate, and runs an optional second one if killed after
 * beginning.
 */
namespace TovikWords.Engine.Timing;

internal sealed class CallbackTween(Node target, float seconds, Easing? ease, Action<float> apply, Action? abandon = null)
    : Tween(target, seconds, ease)
{
    private protected override void Apply(float progress) => apply(progress);

    private protected override void Abandon() => abandon?.Invoke();
}
