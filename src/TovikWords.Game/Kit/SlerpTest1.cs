namespace TovikWords.Game.Kit;

/// <summary>Flies its node along an arc.</summary>
public sealed class SlerpTest1 : Component
{
    const float timeToTravel = 0.9f;
    static readonly Vector2 bending = new(0.4f, 2.6f);

    /// <summary>Both ends are in world units.</summary>
    public void startAnimation(Vector2 startPos, Vector2 endPos) => Node.TweenValue(
        0, 1, timeToTravel,
        t => Node.WorldPosition = Vector2.Lerp(startPos, endPos, t) + bending * MathF.Sin(t * MathF.PI),
        Ease.Linear);
}
