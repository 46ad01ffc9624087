/*
 * Builds a two-tab popup: a scrolling story of six fixed-height sections with a track of dots
 * beside it, and a page addressed to parents. The constructor creates the nodes, Build puts them
 * into the screen's root, and the lifecycle methods wire the tabs, place the dots and start the
 * delayed calls. Position flows both ways: a dot press scrolls the page, while Update watches free
 * scrolling and moves the handle to match. CurrentPage, isScrolling and the scroll's normalised
 * position link the two directions. The dots must be placed before the handle, since the handle
 * takes its height from the current dot.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Links;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Parents.Sharing;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.About;

/// <summary>Who made the game and why: the story in six sections with a track of dots, and a word for parents.</summary>
public sealed class AboutusNew : Component
{
    public const string Name = "AboutUs_Popup";
    /// <summary>
    /// Changing this count takes more than a new number: the texts are looked up by page number,
    /// Figure picks its cast by page, and ScrollPositionManager gives the sixth dot a rule of its
    /// own.
    /// </summary>
    public const int Pages = 6;
    const float PageWidth = 900;
    const float ViewWidth = 800;
    const float ViewHeight = 430;
    const float TrackHeight = 380;
    const float ReviewAfter = 15;
    const float Scrolling = 0.5f;
    static readonly Vector2 handleSizeNormal = new(50, 50);

    public static ScreenEntry Screen { get; } =
        new(Name, () => new AboutusNew().Build()) { FrameColour = FrameColour.Setting, HoldsCanvasReference = true };

    readonly Node ButtonOurStory = Ui.Tab("Btn_OurStory", Hue.Teal, Say("txt_about_story_tab"), 250, 66);
    readonly Node ButtonForParents = Ui.Tab("Btn_ForParents", Hue.Pink, Say("txt_about_parents_tab"), 250, 66);
    readonly Node ShareButton = Ui.RoundButton("ShareButton", Hue.Blue, "icons/share");
    readonly Node PageContent;
    readonly ScrollView scroll;
    readonly Node OurStoryContent;
    readonly Node ForParentContent;
    readonly Node[] dots = new Node[Pages];
    readonly Node handle = Node.Area("handle", 50, 50);
    readonly Node bar = Pill("Bar", 50, 50, Hue.Sun.Main);
    /// <summary>
    /// Depth of each section's top below the top of the page, in page order: 0, 430, 860, 1290,
    /// 1720, 2150.
    /// </summary>
    readonly List<float> headerDepths = [];
    List<float> sectionPercents = [];
    /// <summary>
    /// True while a dot press is scrolling the page, so that Update does not take the sections
    /// passing by for the reader's choice.
    /// </summary>
    bool isScrolling;
    string currentActiveButton = "";

    /// <summary>Shares straight away, rather than behind the grown-up gate.</summary>
    public bool isComeFromSetting { get; set; }

    /// <summary>
    /// Counts from 1, so the matching index into dots and headerDepths is one less.
    /// </summary>
    public int CurrentPage { get; private set; } = 1;

    public IReadOnlyList<float> SectionPercents => sectionPercents;

    public static AboutusNew? Instance => Stage.Find<AboutusNew>();

    AboutusNew()
    {
        // The list builds the six section nodes once; a lazy query would build new ones whenever
        // it was enumerated.
        var sections = Enumerable.Range(1, Pages).Select(Section).ToList();
        PageContent = Node.Column("PageContent", 0, sections).Fitted().Pivoted(Anchor.Top).At(Anchor.Top);
        scroll = new ScrollView(PageContent, Axis.Vertical);
        for (var i = 0; i < Pages; i++)
        {
            // Each click handler needs a variable of its own. Had it captured i, every dot would
            // see the loop's final value, 6.
            var page = i + 1;
            dots[i] = Ui.RoundButton($"page{page}_dot", SectionHue(page), "icons/star", 36).OnClick(() => OnCurrentValuechanged(page));
            headerDepths.Add(i * ViewHeight);
        }

        OurStoryContent = Node.Group("OurStoryContent",
            Node.Area("FullContent", ViewWidth, ViewHeight, Node.Fill("Viewport", PageContent).With(scroll)).At(-40, 0),
            Track().At(PageWidth / 2 - 34, 0));
        ForParentContent = ForParents();
    }

    Node Build()
    {
        var close = Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close").At(Anchor.TopRight, -54, -52);
        // Set at build time; OnShareButtonClick tests the same flag again at the press.
        ShareButton.IsActive = GameDataManager.Instance.IsNativeShareEnable;
        return Node.Fill(Name,
                Backdrop.Build("Backdrop").StillingBelow(),
                Ui.Panel("Page", PageWidth + 36, ViewHeight + 60, OurStoryContent, ForParentContent).At(0, -40),
                Node.Row("Header", 14, ButtonOurStory, ButtonForParents).At(0, 256),
                close.OnClick(() => OnBtnCloseClick(close)),
                ShareButton.At(Anchor.TopLeft, 54, -52).OnClick(() => OnShareButtonClick(ShareButton)))
            .Blocking()
            .With(this, new AboutUSResolutionDetector(PageContent), new DimsMainScreen(), new ExplicitKeyboardNavigation([ButtonOurStory, ButtonForParents, .. dots, close]));
    }

    protected override void Created()
    {
        ButtonOurStory.OnClick(() => HeaderButtonClick(ButtonOurStory));
        ButtonForParents.OnClick(() => HeaderButtonClick(ButtonForParents));
        // Called directly rather than through HeaderButtonClick, so the popup opens on the story
        // with no click sound, animation or input lock.
        ApplyTab(ButtonOurStory.Name);
        // Starts invisible; FadeIn brings it up 0.6 after the popup is enabled.
        OurStoryContent.Alpha = 0;
    }

    protected override void Enabled()
    {
        if (GameDataManager.Instance.IsRateUsFlowEnable && !NativeReview_Manager.IsReviewFlowCompleted)
            After(ReviewAfter, CheckReview);
        After(0.6f, FadeIn);
    }

    protected override void Started() => CalculateAllPositions();

    /// <summary>
    /// Drops the pending fade and review check, which would otherwise run on a popup that is no
    /// longer shown.
    /// </summary>
    protected override void Disabled() => CancelAllCalls();

    protected override void Resized() => CalculateAllPositions();

    protected override void Update()
    {
        // The shares are empty until CalculateAllPositions has run, and before that the dots have
        // no places for the handle to move to.
        if (isScrolling || !OurStoryContent.IsActive || sectionPercents.Count == 0)
            return;
        var page = PageAtTop();
        // Acting only on a change lets the handle's tween run to its end; restarting it on each
        // update would keep killing it.
        if (page != CurrentPage)
        {
            CurrentPage = page;
            MoveHandleToCurrentPage(0.2f);
        }
    }

    void FadeIn()
    {
        OurStoryContent.FadeTo(1, 0.3f);
        OurStoryContent.Scaled(0.96f).ScaleTo(1, 0.3f);
    }

    void CheckReview()
    {
        // Tested when the delay ends, not when it starts, because another screen may have opened
        // over this one in the meantime.
        if (!StackManager.Instance.IsOnTop(Name) || ShopController.Instance.detectedCountryCode == "IN")
            return;
        StoredSettings.Current.Set("ShouldShowNativeReview", 1);
        NativeReview_Manager.Instance.DisplayReviewConditions(0, isFromButtonClick: false);
    }

    void CalculateAllPositions()
    {
        // The floor of 6 × 430 = 2580 covers a page that has not been measured yet. With a height
        // of 0, SectionPercentages would return an empty list and the loop below would index past
        // its end.
        var height = MathF.Max(PageContent.Size.Y, Pages * ViewHeight);
        sectionPercents = ScrollPositionManager.SectionPercentages([.. headerDepths.Select(depth => (float?)depth)], height);
        var depths = ScrollPositionManager.ButtonDepths(sectionPercents, TrackHeight, height);
        // With a height of 2580 the second share is 430 / 2580 = 0.167, which is 63.3 down a track
        // of 380, so its dot lies at -83.3 after the margin of 20.
        for (var i = 0; i < Pages; i++)
            dots[i].At(Anchor.Top, 0, -depths[i] - 20);
        // The dots may just have moved, so the handle is put back on the current one without
        // animation.
        MoveHandleToCurrentPage(0);
    }

    void HeaderButtonClick(Node tab)
    {
        if (!InputController.canInput || currentActiveButton == tab.Name)
            return;
        ScaleAnimation(tab, () => ApplyTab(tab.Name));
    }

    void ApplyTab(string chosen)
    {
        currentActiveButton = chosen;
        var isStory = chosen == ButtonOurStory.Name;
        Ui.ShowTab(ButtonOurStory, isStory);
        Ui.ShowTab(ButtonForParents, !isStory);
        OurStoryContent.IsActive = isStory;
        ForParentContent.IsActive = !isStory;
        if (!isStory)
            return;
        // A normalised height of 1 is the top of the page. Coming back to the story therefore
        // starts it from the first section, and the page number and handle are reset to agree.
        scroll.NormalisedPosition = new Vector2(0, 1);
        CurrentPage = 1;
        MoveHandleToCurrentPage(0);
    }

    /// <summary>Goes to one of the six sections, by its dot or its key.</summary>
    public void OnCurrentValuechanged(int page)
    {
        if (!InputController.canInput)
            return;
        InputController.Lock(1);
        AudioManager.Instance.PlayButtonClickSound();
        // Keeps the index used below within the lists: 0 becomes 1 and 9 becomes 6.
        CurrentPage = Math.Clamp(page, 1, Pages);
        ScrollToSection(CurrentPage - 1);
    }

    void ScrollToSection(int index)
    {
        isScrolling = true;
        var range = scroll.Range.Y;
        // A section near the end may start lower than the page can scroll, so the target stops at
        // the furthest reachable depth.
        var target = MathF.Min(headerDepths[index], range);
        // The normalised position runs from 1 at the top to 0 at the bottom, so it is turned into
        // a depth: with a range of 2150, a position of 0.8 gives 430, the top of section 2. The
        // tween below converts back, and treats a page with nothing to scroll as being at the top
        // instead of dividing by zero.
        var from = range - scroll.NormalisedPosition.Y * range;
        PageContent.TweenValue(from, target, Scrolling, depth => scroll.NormalisedPosition = new Vector2(0, range <= 0 ? 1 : 1 - depth / range))
            .OnComplete(() => isScrolling = false);
        MoveHandleToCurrentPage(Scrolling);
    }

    void MoveHandleToCurrentPage(float seconds)
    {
        var y = dots[CurrentPage - 1].AnchoredPosition.Y;
        // Ends a move still under way, so that two tweens do not pull the handle to different
        // dots.
        handle.KillTweens();
        bar.KillTweens();
        if (seconds <= 0)
        {
            handle.At(Anchor.Top, 0, y);
            return;
        }

        // The tween works on the local position while the dot's height is an anchored one, so only
        // the difference is added: from -20 to -83.3 the handle moves by -63.3.
        handle.LocalMoveYTo(handle.LocalPosition.Y + (y - handle.AnchoredPosition.Y), seconds);
        // The pill is stretched to 74 at the start and shrinks back to 50, taking 0.2 longer than
        // the move so that it settles after arriving.
        bar.Sized(handleSizeNormal.X, 74).TweenValue(74, handleSizeNormal.Y, seconds + 0.2f, size => bar.Sized(handleSizeNormal.X, size), Ease.OutQuad);
        foreach (var (dot, i) in dots.Select((dot, i) => (dot, i)))
            dot.Scaled(i == CurrentPage - 1 ? 1.1f : 0.85f);
    }

    int PageAtTop()
    {
        var range = scroll.Range.Y;
        var depth = range - scroll.NormalisedPosition.Y * range;
        // Tops are capped at the range, as in ScrollToSection, so the last section can win at the
        // bottom of the page. Tuples compare by distance first and page second, so a tie goes to
        // the lower page; with a range of 0 all distances are 0 and page 1 is returned.
        var nearest = headerDepths.Select((top, i) => (Distance: MathF.Abs(MathF.Min(top, range) - depth), Page: i + 1)).Min();
        return nearest.Page;
    }

    void OnBtnCloseClick(Node close)
    {
        if (!InputController.canInput)
            return;
        ScaleAnimation(close, () => StackManager.Instance.GoBackFrom(Node));
    }

    void OnShareButtonClick(Node button)
    {
        if (!GameDataManager.Instance.IsNativeShareEnable || !InputController.canInput)
            return;
        if (isComeFromSetting)
        {
            ScaleAnimation(button, () =>
                NativeShareController.Instance.onNativeShare("General", NativeShareController.nativeSharePlace.settingScreen, ""));
            return;
        }

        // Without the settings flag the press leads to the parents' popup. The destination is
        // stored before that popup is spawned, so that it is already there when the popup starts.
        GameUIController.Object_Scale_Animation(button);
        AudioManager.Instance.PlayButtonClickSound();
        InputController.Lock(1);
        After(0.3f, () =>
        {
            ConstantData._ScreenToOpen = ConstantData.ScreenToOpen.OurStoryHelp;
            StackManager.Instance.SpawnUIScreen("ParentSectionPopUp");
        });
    }

    /// <summary>The press: a dip and a swell, with input locked while it plays.</summary>
    static void ScaleAnimation(Node button, Action then)
    {
        AudioManager.Instance.PlayButtonClickSound();
        InputController.Lock(1);
        // The steps are relative to the scale at the press and return to it: from 1 the button
        // goes to 0.96, 1.07 and back to 1. They take 0.05, 0.15 and 0.1, so the action follows
        // after 0.3.
        var scale = button.Scale.X;
        button.ScaleTo(scale - 0.04f, 0.05f).OnComplete(() =>
            button.ScaleTo(scale + 0.07f, 0.15f).OnComplete(() =>
                button.ScaleTo(scale, 0.1f).OnComplete(then)));
    }

    Node Track()
    {
        var rail = Pill("Rail", 10, TrackHeight, Colour.Rgb(0xecdcbc)).At(Anchor.Top, 0, -TrackHeight / 2 + 20);
        return Node.Area("scrollArea_Container", 44, TrackHeight + 40,
            [rail, handle.Holding(bar), .. dots]);
    }

    static Node Section(int page)
    {
        var hue = SectionHue(page);
        var text = Node.Column("Text", 14,
                Node.Label("OurStoryHeader" + page, Say($"txt_about_title_{page}"), new TextStyle(36, hue.Outline) { Alignment = Anchor.Left }, 460, 48),
                Node.Label("Words", Say($"txt_about_words_{page}"),
                    new TextStyle(24, Palette.Ink) { IsBold = false, Wraps = true, LineHeight = 1.25f, Alignment = Anchor.TopLeft, BestFit = false }, 460)
                    .Fitted(width: false))
            .Fitted().Pivoted(Anchor.Left).At(Anchor.Left, 40, 10);
        var figure = Figure(page);
        return Node.Area("Section" + page, ViewWidth, ViewHeight,
            Node.Area("Picture", 260, 300, figure).With(new Image { Colour = hue.Light.WithAlpha(0.35f), CornerRadius = 130 }).At(230, 10),
            text);
    }

    /// <summary>
    /// As 3 and 8 share no factor, pages 1 to 6 get six different hues: 3, 6, 1, 4, 7 and 2. A
    /// section and its dot both call this, which keeps their colours the same.
    /// </summary>
    static Hue SectionHue(int page) => (Hue)((page * 3) % 8);

    static Node Figure(int page)
    {
        var (member, clip) = page switch
        {
            1 => (Cast.Tovik(), "Story/Hello"),
            2 => (Cast.Tovik(), "Story/Reading"),
            3 => (Cast.Wenna(), "Story/Point"),
            4 => (Cast.Garrow(), "Story/Wave"),
            5 => (Cast.Tansy(), "Story/Clap"),
            _ => (Cast.Mother(), "Story/Wave"),
        };
        member.Get<Skeleton>().Play(clip, loop: true);
        return Node.Group("Figure", member.Scaled(page == 6 ? 0.72f : 0.85f)).At(0, -135);
    }

    static Node ForParents()
    {
        var founder = $"- {Say("txt_messagefromHalvin1")} {Say("txt_founderof")}";
        var words = new TextStyle(24, Palette.Ink) { IsBold = false, Wraps = true, LineHeight = 1.3f, Alignment = Anchor.TopLeft, BestFit = false };
        var father = Cast.Father().Scaled(0.42f).At(-330, -228);
        // The negative horizontal scale mirrors the figure without changing its size.
        var mother = Cast.Mother().Scaled(-0.48f, 0.48f).At(-220, -228);
        father.Get<Skeleton>().Play("Story/Wave", loop: true);
        mother.Get<Skeleton>().Play("Story/Point", loop: true);
        return Node.Group("ForParentContent",
            father,
            mother,
            Node.Label("ForParentHeader", Say("txt_about_parents_title"), new TextStyle(36, Hue.Pink.Outline), 760, 50).At(0, 170),
            Node.Label("ForParentText", Say("txt_about_parents_words"), words, 760).Fitted(width: false).Pivoted(Anchor.Top).At(0, 130),
            Node.Label("ForParentsFoundersText", founder, new TextStyle(24, SoftInk) { Alignment = Anchor.Right }, 760, 36).At(0, -180));
    }
}
