/*
 * Builds the board, the two characters, the buttons and the dots once, then swaps pages inside
 * screenContainer on request. OnBoardingHelpPopup owns the page index and the timing: it calls
 * FadeOutScreenElements, waits, and then calls ShowPage, which replaces the page and updates the
 * dots and the Previous button to match. HasPage must be true before a fade is asked for.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Shell.Help;

/// <summary>The first-launch help: a board of pages between Tovik and Wenna, with its buttons and dots.</summary>
sealed class OnBoardingLayout
{
    public const int PageCount = 3;

    readonly Node screenContainer = Node.Fill("screenContainer");
    readonly Node imgLogo = DancingLetters.Logo().At(0, 20);
    readonly Node[] dots = [.. Enumerable.Range(0, PageCount).Select(_ => Node.Area("Dot", 24, 24).With(new Image()))];

    public OnBoardingLayout()
    {
        // Starts at scale 0 and is full size 0.65 seconds later, after the delay and the growth.
        // The pages sit inside the board and so grow with it.
        var board = Ui.WoodenBoard("Board", 760, 480, screenContainer).At(0, 56).Scaled(0);
        board.ScaleTo(1, 0.4f, Ease.OutBack).Delayed(0.25f);
        Node = Node.Fill("Help",
            board,
            // They stand on the window's foot, however tall the window is.
            Cast.Tovik("Tovik").At(Anchor.Bottom, -446, 84).Scaled(0.85f).With(new OnboardingCharacters(isTovik: true)),
            Cast.Wenna("Wenna").At(Anchor.Bottom, 466, 94).Scaled(0.85f).With(new OnboardingCharacters(isTovik: false)),
            Node.Row("BottomButtonPanel", 26, Previous, Ui.Panel("Dots", 150, 56, Node.Row("Row", 14, dots).At(0, 2)), Next)
                .At(0, -246),
            Close.At(372, 268).Hidden(),
            imgLogo).Blocking();
        // No page exists yet, but this already marks the first dot and blanks Previous, so the
        // panel looks right before ShowPage runs.
        ShowButtons(0);
    }

    public Node Node { get; }

    /// <summary>
    /// ShowButtons looks up this Button component to switch the tap target on and off, so it must
    /// stay attached.
    /// </summary>
    public Node Previous { get; } = Ui.RoundButton("btnPrev", Hue.Amber, "icons/back").With(new Button());

    public Node Next { get; } = Ui.RoundButton("btnNext", Hue.Leaf, "icons/next");

    public Node Close { get; } = Ui.RoundButton("closeButtonIcon", Hue.Coral, "icons/close");

    public void TuckLogoAway()
    {
        // Changing the anchor would shift the logo, so its canvas position is read first and put
        // back under the new anchor. The move to the corner then starts from where the logo
        // already stands.
        var place = imgLogo.CanvasPosition;
        imgLogo.At(Anchor.BottomRight).CanvasPosition = place;
        imgLogo.MoveTo(new Vector2(-130, 34), 0.75f, Ease.OutCubic);
        imgLogo.ScaleTo(0.32f, 0.75f, Ease.OutCubic);
    }

    public void ShowPage(int index)
    {
        // The old page goes before the new one is added, so pages don't pile up in the container.
        screenContainer.DestroyChildren();
        var page = screenContainer.Add(Page(index));
        foreach (var (i, element) in page.Children.Index())
        {
            // Elements enter one after another, 0.1 seconds apart. A page has four, so the last
            // starts at 0.3 seconds and settles at 0.55.
            element.Scaled(0.9f).Faded(0).ScaleTo(1, 0.25f, Ease.OutBack).Delayed(0.1f * i);
            element.FadeTo(1, 0.25f, Ease.OutSine).Delayed(0.1f * i);
        }

        ShowButtons(index);
    }

    /// <summary>False until the first page is shown, a moment after the popup opens.</summary>
    public bool HasPage => screenContainer.Children.Count > 0;

    /// <summary>
    /// Fades the page added last. With no page, the index from the end has nothing to reach and
    /// throws, hence the caller's check of HasPage.
    /// </summary>
    public void FadeOutScreenElements() => screenContainer.Children[^1].FadeTo(0, 0.3f, Ease.InQuad);

    /// <summary>
    /// The last arm takes every index other than 0 and 1, so raising PageCount without adding an
    /// arm would repeat the parents' page.
    /// </summary>
    static Node Page(int index) => index switch
    {
        0 => Page("OurImpactTab", "words", Node.Group("Picture",
            ModeButton.Chip("the", 130, -220, -4, 7, 92), ModeButton.Chip("said", 150, -66, 6, -4, 92),
            ModeButton.Chip("you", 130, 88, -2, 5, 92), ModeButton.Chip("my", 110, 222, 4, -7, 92))),
        1 => Page("OurstoryTab", "play",
            Node.Row("Picture", 22, new[] { 26, 28, 31, 36 }.Select(id => Node.Art("Toy", $"toys/{id}").Sized(124, 124)))),
        _ => Page("ForParentsTab", "parents", Node.Row("Picture", 40,
            Ui.RoundIcon("Settings", Hue.Plum, "icons/gear", 96), Ui.RoundIcon("Grades", Hue.Teal, "icons/grades", 96),
            Ui.RoundIcon("Children", Hue.Pink, "icons/child", 96), Ui.RoundIcon("Private", Hue.Leaf, "icons/lock", 96))),
    };

    /// <summary>
    /// The topic picks three localized texts: "words" reads txt_help_words_title,
    /// txt_help_words_body and txt_help_words_note. A new topic needs all three.
    /// </summary>
    static Node Page(string name, string topic, Node picture) => Node.Fill(name,
        Ui.Title("txt", LocalizationExtention.GetTextFromID($"txt_help_{topic}_title")).At(0, 166),
        picture.At(0, 62),
        Ui.Body("Body", LocalizationExtention.GetTextFromID($"txt_help_{topic}_body"), 640, 112).At(0, -66),
        Node.Label("BottomBox", LocalizationExtention.GetTextFromID($"txt_help_{topic}_note"),
            new TextStyle(26, Hue.Teal.Outline), 640).At(0, -156));

    /// <summary>
    /// Previous turns transparent and non-interactable on page 0 instead of being hidden, so it
    /// stays an active member of the button row.
    /// </summary>
    void ShowButtons(int index)
    {
        (Previous.Alpha, Previous.Get<Button>().IsInteractable) = (index > 0 ? 1 : 0, index > 0);
        foreach (var (i, dot) in dots.Index())
            dot.Get<Image>().Picture = Picture.Load(i == index ? "shell/dot-current" : "shell/dot");
    }
}
