namespace TovikWords.Game.Parents.Sharing;

/// <summary>Gives a share button a small squash now and then.</summary>
public sealed class ShareButtonAnimation : Component
{
    protected override void Enabled() => Every(16, buttonAnimationAfterHighlight, firstAfter: 9);

    protected override void Disabled() => Cancel(buttonAnimationAfterHighlight);

    void buttonAnimationAfterHighlight() =>
        Node.ScaleTo(new Vector2(0.97f, 0.9f), 0.11f).Then(Node.ScaleTo(1, 0.11f).Delayed(0.1f));
}
