using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents;

/// <summary>
/// Pages that turn by themselves, by a swipe or by the wheel, with a dot for each. A swipe waits a whole
/// <paramref name="interval"/> before the next turn; one in the first <paramref name="settling"/> seconds after the
/// pages come into view is not followed.
/// </summary>
public sealed class Carousel(IReadOnlyList<Node> pages, float pageWidth = Carousel.PageWidth, float interval = 5.5f, float settling = 0)
    : Component, IDragHandler, IWheelHandler
{
    public const float PageWidth = 330;
    public const float DotsHeight = 22;
    const float ShortestSwipe = 30;

    readonly Node content = Node.Fill("Content", pages.Select((page, index) => page.Stretched().At(index * pageWidth, 0)));
    readonly Node dots = Node.Row("Dots", 8,
        pages.Select((_, index) => Node.Area($"page_{index + 1}", 11, 11).With(new Image { CornerRadius = 5.5f })));

    int current;
    float dragStart;
    bool isAllowScroll;
    bool isDragging;
    Tween? turning;

    /// <summary>The page in view, from 0.</summary>
    public int Current => current;

    public Node Build(string name, float height) => Node.Area(name, pageWidth, height,
        Node.Fill("View", content).Stretched(0, 0, 0, DotsHeight).Clipping(),
        dots.At(Anchor.Bottom, 0, 9)).With(this);

    public void PrepareDrag(Finger finger) => dragStart = finger.Position.X;

    public void BeginDrag(Finger finger)
    {
        isDragging = isAllowScroll;
        if (isDragging)
            Release();
    }

    public void Drag(Finger finger)
    {
        if (isDragging)
            content.At(Math.Clamp(finger.Position.X - dragStart - current * pageWidth, -(pages.Count - 1) * pageWidth, 0), 0);
    }

    public void EndDrag(Finger finger)
    {
        if (!isDragging)
            return;
        isDragging = false;
        var swipe = dragStart - finger.Position.X;
        TurnTo(current + (MathF.Abs(swipe) < ShortestSwipe ? 0 : MathF.Sign(swipe)), 0.3f);
    }

    public void Wheel(Vector2 notches)
    {
        if (isAllowScroll && turning is not { IsOver: false })
            TurnTo(current + MathF.Sign(notches.X - notches.Y), 0.3f);
    }

    protected override void Enabled()
    {
        isAllowScroll = settling <= 0;
        if (!isAllowScroll)
            After(settling, ChangeFlag);
        TurnTo(0, 0);
    }

    protected override void Disabled()
    {
        Cancel(InstagramAnimationMove);
        Cancel(ChangeFlag);
        isDragging = false;
    }

    void ChangeFlag() => isAllowScroll = true;

    void InstagramAnimationMove() => TurnTo((current + 1) % pages.Count, 0.5f);

    void Release()
    {
        Cancel(InstagramAnimationMove);
        turning?.Kill();
        foreach (var page in pages)
            page.Show();
    }

    void TurnTo(int page, float seconds)
    {
        Release();
        current = Math.Clamp(page, 0, pages.Count - 1);
        foreach (var (index, dot) in dots.Children.Index())
            dot.Tinted(index == current ? Hue.Teal.Main : Colour.Rgb(0xe3d2b0));

        // Pages out of sight are switched off, so that the keyboard cannot reach their buttons.
        turning = content.MoveXTo(-current * pageWidth, seconds).OnComplete(() =>
        {
            foreach (var (index, each) in pages.Index())
                each.IsActive = index == current;
        });
        if (pages.Count > 1)
            After(interval, InstagramAnimationMove);
    }
}
