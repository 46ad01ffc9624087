namespace TovikWords.Game.Kit;

/// <summary>The hand that shows a child what to do. It holds still, as for dragging, until <see cref="ClickHint"/>.</summary>
public sealed class HelpHand : Component
{
    const string Trigger = "ClickHint";

    /// <summary>Taps over and over.</summary>
    public void ClickHint() => Node.Get<Animator>().SetTrigger(Trigger);

    internal static Node Build(string name)
    {
        var fingertip = new Vector2(-28, 40);
        var ripple = Node.Art("Ripple", "particles/ring").At(fingertip.X, fingertip.Y).Faded(0);
        var hand = Node.Art("hand_click", "kit/hand");

        // It taps at thirty frames a second, as the characters move, so that the frames between them need not change for it;
        // it goes with its button at once.
        foreach (var part in (Node[])[ripple, hand])
            (part.MovesAtHalfRate, part.KeepsUpWithParent) = (true, true);
        ripple.FadesAtHalfRate = true;
        return Node.Group(name, ripple, hand)
            .With(new HelpHand(), new Animator().State("Hold").Loop("Tap", 1.1f, Pose).On(Trigger, to: "Tap"));

        void Pose(float t)
        {
            var lift = t < 0.6f ? MathF.Sin(t / 0.6f * MathF.PI) : 0;
            var spread = MathF.Max(0, (t - 0.6f) / 0.4f);
            hand.Scaled(0.92f + 0.14f * lift).Nudge = new Vector2(12, -16) * lift;
            ripple.Scaled(0.3f + Ease.OutQuad(spread)).Faded(spread > 0 ? 1 - spread : 0);
        }
    }
}
