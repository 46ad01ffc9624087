/*
 * Animates its node's scale and position with three kinds of routine. A new zoom replaces the
 * running zoom and a new nudge the running nudge, while shakes are not tracked. The resting scale
 * and position are read once in Created, so the node must be at rest when this component is added.
 */
namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>Swells, nudges and shakes one letter of the grid.</summary>
public sealed class TextZoomAnimator : Component
{
    const float TunnelDistance = 5;
    const float TunnelDuration = 0.4f;
    const float ZoomDuration = 0.15f;

    Routine? zoom;
    Routine? tunnel;
    Vector2 originalScale = Vector2.One;
    Vector2 originalPosition;

    public float zoomScale { get; set; } = 1.3f;

    public void ZoomIn()
    {
        zoom?.Stop();
        zoom = Run(Zoom(originalScale, originalScale * zoomScale));
    }

    public void ZoomOut()
    {
        zoom?.Stop();
        // Starts from the present scale, so a zoom-in cut short shrinks back without a jump;
        // ZoomIn starts from the resting scale.
        zoom = Run(Zoom(Node.Scale, originalScale));
    }

    public void ResetScale()
    {
        Node.Scale = originalScale;
        zoom?.Stop();
        zoom = null;
    }

    /// <summary>Out 20 units and back to where it began, in 0.4 s.</summary>
    public void Tunnel(Vector2 direction)
    {
        tunnel?.Stop();
        tunnel = Run(Nudge(direction * TunnelDistance * 4));
    }

    public void ResetTunnel()
    {
        Node.AnchoredPosition = originalPosition;
        tunnel?.Stop();
        tunnel = null;
    }

    /// <summary>Three quick shakes to the right; several may overlap.</summary>
    public void WrongAnimation() => Run(Shake());

    protected override void Created() => (originalScale, originalPosition) = (Node.Scale, Node.AnchoredPosition);

    /// <summary>
    /// Eases in and out: 0.25 gives about 0.16, 0.5 gives 0.5, and input outside 0 to 1 is clamped.
    /// </summary>
    static float Smooth(float t) => Math.Clamp(t, 0, 1) is var k ? k * k * (3 - 2 * k) : 0;

    IEnumerator<Wait> Zoom(Vector2 from, Vector2 to)
    {
        yield return Wait.During(ZoomDuration, t => Node.Scale = Vector2.Lerp(from, to, Smooth(t)));
        Node.Scale = to;
        zoom = null;
    }

    IEnumerator<Wait> Nudge(Vector2 offset)
    {
        var home = Node.AnchoredPosition;
        // Out in 0.12 s, back more slowly in 0.28 s.
        var (outward, back) = (0.3f * TunnelDuration, 0.7f * TunnelDuration);
        yield return Wait.During(outward, t => Node.AnchoredPosition = home + offset * Smooth(t));
        yield return Wait.During(back, t => Node.AnchoredPosition = home + offset * (1 - Smooth(t)));

        Node.AnchoredPosition = home;
        tunnel = null;
    }

    IEnumerator<Wait> Shake()
    {
        var home = Node.AnchoredPosition;
        var aside = home + new Vector2(5, 0);
        // Three rounds of two 0.05 s moves, 0.3 s in all.
        for (var shake = 0; shake < 3; shake++)
        {
            foreach (var (from, to) in new[] { (home, aside), (aside, home) })
                yield return Wait.During(0.05f, t => Node.AnchoredPosition = Vector2.Lerp(from, to, t));
        }

        Node.AnchoredPosition = home;
    }
}
