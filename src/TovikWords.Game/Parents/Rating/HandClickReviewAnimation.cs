using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Rating;

/// <summary>On a <see cref="HelpHand"/>: keeps it tapping, and makes the button under it give way at each tap.</summary>
public sealed class HandClickReviewAnimation(Node ButtonClick) : Component
{
    const float TapPeriod = 1.1f;
    const float FirstTouch = 0.55f;

    protected override void Enabled()
    {
        After(0, Node.Get<HelpHand>().ClickHint);
        Every(TapPeriod, onEventTriggerCalled, FirstTouch);
    }

    protected override void Disabled()
    {
        CancelAllCalls();
        ButtonClick.KillTweens();
        ButtonClick.Scale = Vector2.One;
    }

    void onEventTriggerCalled() => ButtonClick.ScaleTo(0.95f, 0.15f).OnComplete(() =>
    {
        ButtonClick.ScaleYTo(1.07f, 0.15f).Then(ButtonClick.ScaleYTo(1, 0.27f));
        ButtonClick.ScaleXTo(1.04f, 0.225f).Then(ButtonClick.ScaleXTo(1, 0.15f));
    });
}
