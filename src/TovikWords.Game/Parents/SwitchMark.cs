namespace TovikWords.Game.Parents;

/// <summary>The look of an on-off switch. It only shows a state; the row that holds it takes the tap.</summary>
public sealed class SwitchMark
{
    const float Reach = 17;
    const float Seconds = 0.15f;

    readonly Node lit = Node.Art("On", "parents/switch-on").Faded(0);
    readonly Node knob = Node.Art("Knob", "parents/switch-knob").At(-Reach, 0);

    public SwitchMark() => Node = Node.Art("Switch", "parents/switch-off", lit, knob);

    public Node Node { get; }

    public bool IsOn
    {
        get;
        set
        {
            field = value;
            var (alpha, x) = value ? (1, Reach) : (0, -Reach);
            if (!Node.IsActiveInHierarchy)
            {
                (lit.Alpha, knob.AnchoredPosition) = (alpha, new Vector2(x, 0));
                return;
            }

            lit.FadeTo(alpha, Seconds);
            knob.MoveXTo(x, Seconds);
        }
    }
}
