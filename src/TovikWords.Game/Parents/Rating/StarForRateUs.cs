namespace TovikWords.Game.Parents.Rating;

/// <summary>Five stars to tap or slide over. The rating is reported once they have been left alone for two seconds.</summary>
public sealed class StarForRateUs : Component
{
    public const int MostStars = 5;
    const float SettleSeconds = 2;

    readonly List<Node> fills = [];

    public Signal<int> OnClickEvent { get; } = new();

    /// <summary>0 until a star is touched.</summary>
    public int curr_Star { get; private set; }

    public static Node Build(string name)
    {
        var row = new StarForRateUs();
        var stars = Enumerable.Range(1, MostStars).Select(number =>
        {
            var fill = Node.Art("Fill", "rating/star-full").Hidden();
            row.fills.Add(fill);
            return Node.Art($"star_{number}", "rating/star-empty", fill).With(new Star(row, number));
        });
        return Node.Row(name, 4, [.. stars]).With(row);
    }

    /// <summary>A hop that runs along a row of stars.</summary>
    public static void Ripple(Node row)
    {
        foreach (var (index, star) in row.Children.Index())
        {
            star.TweenValue(0, MathF.PI, 0.45f, angle => star.Nudge = new Vector2(0, 22 * MathF.Sin(angle)), Ease.Linear)
                .Delayed(0.1f * index);
        }
    }

    void Touch(int number)
    {
        Cancel(CallOnClickAfterDelay);
        curr_Star = number;
        foreach (var (index, fill) in fills.Index())
        {
            var isLit = index < number;
            if (isLit && !fill.IsActive)
                fill.Scaled(0.4f).ScaleTo(1, 0.3f, Ease.OutBack);
            fill.IsActive = isLit;
        }
    }

    void Lift()
    {
        Cancel(CallOnClickAfterDelay);
        After(SettleSeconds, CallOnClickAfterDelay);
    }

    void CallOnClickAfterDelay() => OnClickEvent.Raise(curr_Star);

    sealed class Star(StarForRateUs row, int number) : Selectable, ICrossingHandler
    {
        public override void Submit()
        {
            row.Touch(number);
            row.Lift();
        }

        public override void PointerDown(Finger finger) => row.Touch(number);

        public override void PointerUp(Finger finger) => row.Lift();

        // A press that began beside the stars never tells them of its end.
        public void PointerExit(Finger finger) => row.Lift();

        public void PointerEnter(Finger finger) => row.Touch(number);
    }
}
