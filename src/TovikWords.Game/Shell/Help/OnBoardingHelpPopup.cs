/*
 * Runs the first-launch pages, which OnBoardingLayout draws. Enabled stores that the help has been
 * seen, and 0.35 seconds later InitializePopup shows page 0. After that the Next and Previous
 * buttons and a leftward swipe all go through onScreenAnim, which swaps the page and resets
 * keyboard focus, or closes the popup when stepping past the last page. Destroyed undoes the input
 * settings and hands over to MainMenu for the logo and welcome.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Shell.Help;

/// <summary>Three pages that tell a parent, on the very first launch, what the app is.</summary>
sealed class OnBoardingHelpPopup : Component, IDragHandler
{
    const float SwipePixels = 50;

    readonly OnBoardingLayout layout = new();
    /// <summary>
    /// Zero-based index of the page on show, from 0 to PageCount - 1.
    /// </summary>
    int currentPageCount;
    bool hasSwiped;

    public static ScreenEntry Screen { get; } = new("OnBoardingHelpPopup", () => new OnBoardingHelpPopup().Build())
    {
        MutesBackKey = true,
        FrameColour = FrameColour.Setting,
    };

    public void BeginDrag(Finger finger) => hasSwiped = false;

    public void Drag(Finger finger)
    {
        // Press minus current position is positive only for a leftward drag, so a swipe can only
        // go forward. A press at 300 pixels dragged to 240 gives 60 and turns the page; hasSwiped
        // then stops the same drag from turning more.
        if (hasSwiped || !InputController.canInput
            || (finger.PressPosition.X - finger.Position.X) * Stage.Camera.PixelsPerUnit <= SwipePixels)
            return;
        hasSwiped = true;
        Run(onScreenAnim, 1);
    }

    protected override void Enabled()
    {
        InputController.Instance.IsIntialHelpEnable = true;
        Stage.Input.AllowsMultiTouch = false;
        StoredSettings.Current.Set("IsIntialHelpEnable", 1);
        StoredSettings.Current.Set("LanguageDetectionCompleted", 1);
        After(0.35f, InitializePopup);
    }

    protected override void Started() => layout.TuckLogoAway();

    protected override void Destroyed()
    {
        Stage.Input.AllowsMultiTouch = true;
        Stage.Find<InputController>()?.IsIntialHelpEnable = false;
        // Scheduled on the main menu rather than on this component, which is being destroyed.
        MainMenu.Instance?.After(0, MainMenu.Instance.EnableChracterIntroFlow);
    }

    Node Build()
    {
        layout.Next.OnTap(() => Run(onScreenAnim, 1), lockFor: 0.5f);
        Animated(layout.Previous, () => Run(onScreenAnim, -1));
        Animated(layout.Close, () => StackManager.Instance.GoBackFrom(Node));
        return layout.Node.With(this, new DimsMainScreen(), new ExplicitKeyboardNavigation(layout.Next));

        static void Animated(Node button, Action act) => button.OnTap(
            () =>
            {
                AudioManager.Instance.PlayButtonClickSound();
                UIAnimationController.Instance.ScaleAnimation(button, isAnimate: true, act);
            },
            feel: TapFeel.Bare);
    }

    void InitializePopup()
    {
        After(5, layout.Close.Show);
        InputController.Instance.DisableInputForDelay(3);
        layout.ShowPage(0);
        Run(AudioManager.Instance.PlayClip(AudioManager.GiftConfitteSound, 0.4f));
        // It falls behind the board, so that its words stay clear to read.
        After(0.4f, () => layout.Node.SpawnConfetti().SiblingIndex = 0);
    }

    IEnumerator<Wait> onScreenAnim(int step)
    {
        // A swipe or a key in the moment before the first page is shown has no page to turn.
        if (!layout.HasPage)
            yield break;
        // The lock outlasts the wait below, during which currentPageCount still names the old page
        // and a second turn would start from it.
        InputController.Instance.DisableInputForDelay(0.8f);
        // On the last page, 2 + 1 equals the page count of 3, so Next closes the popup. Stepping
        // back from page 0 isn't checked here; ShowButtons prevents it by making Previous
        // non-interactable there.
        if (currentPageCount + step == OnBoardingLayout.PageCount)
        {
            StackManager.Instance.GoBackFrom(Node);
            yield break;
        }

        layout.FadeOutScreenElements();
        yield return step > 0 ? 0.3f : 0.25f;
        layout.ShowPage(currentPageCount += step);
        var navigation = Node.Get<ExplicitKeyboardNavigation>();
        navigation.LastSelected = null;
        navigation.DeselectSelectable();
        navigation.SelectFirstSelectableAfterDelay(0.7f);
    }
}
