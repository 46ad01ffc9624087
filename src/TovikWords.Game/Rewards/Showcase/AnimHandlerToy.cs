/*
 * Builds and runs one page of the showcase from a ShowcasePage, which supplies the items, their
 * places and the paging distances. The items sit on one long strip inside a clipped view, and
 * paging slides the strip. Build creates the items at zero size, and Started runs BringItemsIn to
 * grow them. Drags and the arrow buttons both go through OnSwipe, which picks the page, has
 * ShowPage update the arrows and dots, and then moves the strip.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;
using TovikWords.Game.Rewards.Collections;

namespace TovikWords.Game.Rewards.Showcase;

/// <summary>
/// One collection in the showcase, on the cabinet's patterned back: its items pop in, page sideways, rock gently once
/// collected, and bounce when a collected one is tapped.
/// </summary>
sealed class AnimHandlerToy(ShowcasePage page) : Component, IDragHandler
{
    /// <summary>
    /// Items after the nineteenth come in silently, so a long collection such as the 86 stickers
    /// does not pop all the way through.
    /// </summary>
    const int MostEntrySounds = 19;

    static readonly Hue[] PocketHues = [Hue.Plum, Hue.Teal, Hue.Pink, Hue.Amber, Hue.Blue];

    readonly SoundSource speaker = new();
    readonly Node strip = Node.Group($"Screen-{page.Name}").At(Anchor.Left, 0, 14);
    readonly List<Node> dots = [.. Enumerable.Range(1, page.Pages).Select(i => Node.Area($"Dot-{i}", 20, 20).With(new Image()))];
    readonly Node previous = Ui.RoundButton("Btn_Previous", page.Hue, "icons/back", 64);
    readonly Node next = Ui.RoundButton("Btn_Next", page.Hue, "icons/next", 64);
    readonly List<Node> items = [];
    /// <summary>
    /// Counts from 0 and stays below page.Pages: Enabled sets it to 0, and OnSwipe clamps each
    /// change.
    /// </summary>
    int current;

    public static Node Build(ShowcasePage page) => new AnimHandlerToy(page).Build();

    public void Drag(Finger finger)
    {
        // A finger moving left brings the next page, and a purely vertical drag does nothing.
        // OnSwipe locks input, which keeps one drag from turning several pages in a row.
        if (InputController.canInput && finger.Position.X != finger.PressPosition.X)
            OnSwipe(finger.Position.X < finger.PressPosition.X ? 1 : -1);
    }

    protected override void Enabled()
    {
        // A slide still running would carry the strip away from the first page after it has been
        // put back.
        strip.KillTweens();
        strip.At(0, strip.AnchoredPosition.Y);
        ShowPage(0);
    }

    protected override void Started() => Run(BringItemsIn);

    protected override void Disabled()
    {
        // Hiding the page can cut an entry or a bounce short, so the items are put back to full
        // size rather than left tiny or stretched.
        foreach (var item in items)
            item.Scaled(1);
    }

    Node Build()
    {
        // Read once, so something collected later appears only when the page is built again.
        var entries = page.Items();
        // Pockets and items come from the same list in the same order, so each sticker lands in
        // its own pocket. The pockets go on first, to lie behind.
        if (page.Collection == Collection.Stickers)
            strip.Holding(entries.Select(Pocket));
        items.AddRange(entries.Select(Item));
        strip.Holding(items);
        // Only toys get shelves, one for each row; for the others the range is empty. The first
        // indexes are the rows of the first column, so PlaceOf(row) gives each height: 98 and -98,
        // less 72, puts the shelves at 26 and -170.
        var shelves = Enumerable.Range(0, page.Collection == Collection.Toys ? page.Rows : 0).Select(row =>
            Node.Sliced("Shelf", Picture.Load("rewards/shelf"), new Insets(12), ShowcasePage.ViewWidth, 26)
                .At(0, page.PlaceOf(row).Y - 72));
        var pager = Node.Row($"PageDot-{page.Name}", 14,
            [previous.OnTap(() => OnSwipe(-1)), .. dots, next.OnTap(() => OnSwipe(1))]).At(Anchor.Bottom, 0, -4);
        var back = Node.Art("Back", "rewards/cabinet-back").Sized(ShowcasePage.ViewWidth, 440);
        return Node.Fill($"Page-{page.Name}", Node.Area("View", ShowcasePage.ViewWidth, 440, [back, .. shelves, strip]).Clipping(),
            page.Pages > 1 ? pager : null)
            .With(speaker, this);
    }

    Node Pocket((int Id, bool IsCollected) entry, int index)
    {
        var pocket = Ui.Card("Pocket", PocketHues[index % PocketHues.Length], page.Pitch.X - 5, page.Pitch.Y - 12,
            Node.Label("Number", $"{entry.Id}", new TextStyle(22, Palette.Ink), 60).At(0, -62));
        pocket.AnchoredPosition = page.PlaceOf(index) - new Vector2(0, 16);
        return pocket.Faded(entry.IsCollected ? 1 : 0.45f);
    }

    /// <summary>
    /// An item starts at zero size and stays unseen until BringItemsIn reaches it. Items not yet
    /// collected still take taps, but OnClick ignores them.
    /// </summary>
    Node Item((int Id, bool IsCollected) entry, int index)
    {
        var item = Node.Art($"{page.Name}-{entry.Id}", page.Collection.PictureOf(entry.Id)).Sized(page.ItemSize, page.ItemSize)
            .Scaled(0);
        (item.AnchoredPosition, item.Get<Image>().IsGrey, item.Alpha) =
            (page.PlaceOf(index), !entry.IsCollected, entry.IsCollected ? 1 : 0.5f);
        item.OnTap(() => OnClick(item, entry.IsCollected), lockFor: 1.5f, feel: TapFeel.Bare).Get<Button>()
            .TakesKeyboardFocus = false;

        // What the child has rocks gently, each out of step with its neighbours; the rest waits, still and grey.
        return entry.IsCollected ? item.Swaying(3, 2.4f + 0.3f * (index % 3), phase: index * 0.37f % 1) : item;
    }

    IEnumerator<Wait> BringItemsIn()
    {
        yield return 0.3f;
        foreach (var (i, item) in items.Index())
        {
            item.ScaleTo(1, 0.4f, Ease.OutBack);
            if (i < MostEntrySounds)
                speaker.PlayOneShot(GameSounds.Pop, 0.35f);
            yield return 0.03f;
        }
    }

    void OnClick(Node item, bool isCollected)
    {
        if (!isCollected)
            return;
        GameEffects.Right(item);
        speaker.PlayOneShot(GameSounds.Sparkle);
        item.ScaleTo(0.96f, 0.05f).OnComplete(() =>
        {
            // Height and width peak at different moments but both take 0.25 seconds in all, so the
            // item settles evenly, well within the 1.5 second lock on its button.
            item.ScaleYTo(1.12f, 0.07f).Then(item.ScaleYTo(1, 0.18f));
            item.ScaleXTo(1.2f, 0.15f).Then(item.ScaleXTo(1, 0.1f));
        });
    }

    void OnSwipe(int direction)
    {
        // The arrows still work when grey, so a step past either end arrives here and is clamped
        // to the current page.
        var wanted = Math.Clamp(current + direction, 0, page.Pages - 1);
        InputController.Lock(wanted == current ? 1 : 0.8f);
        ShowPage(wanted);
        // The limit shortens the last step: the sixth toy page would lie at 5 * 664 = 3320 but
        // stops at 2834. ShowPage must run first, since it sets current.
        strip.MoveXTo(-MathF.Min(current * page.Step, page.Limit), 0.5f, Ease.InOutQuad);
    }

    /// <summary>
    /// Updates the page number, arrows and dots but leaves the strip alone, as Enabled jumps to the
    /// start while OnSwipe glides.
    /// </summary>
    void ShowPage(int index)
    {
        current = index;
        (previous.Get<Image>().IsGrey, next.Get<Image>().IsGrey) = (index == 0, index == page.Pages - 1);
        foreach (var (i, dot) in dots.Index())
            dot.Get<Image>().Picture = Picture.Load(i == index ? "shell/dot-current" : "shell/dot");
    }
}
