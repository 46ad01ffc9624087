/*
 * Runs the parents' area as one screen with several tabs, and holds the state that its pages
 * share: the shown tab, the tap lock and whether a prompt has opened on this visit. AreaLayout
 * owns the nodes and reports taps back here; a tab tap plays its animation and then has the layout
 * show the new content. Started counts the visit and may lead to a rating prompt, while Enabled
 * shows the current tab and subscribes to banner and screen changes. Going back returns to the
 * first tab before it leaves the area.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Parents.Promotion;
using TovikWords.Game.Parents.Rating;

namespace TovikWords.Game.Parents.Area;

/// <summary>The parents' area: switches its tabs, gives them all one tap feedback, and counts the visits.</summary>
public sealed class Setting_Panel_New : Component
{
    public const string ScreenName = "Setting_ScreenNew";

    readonly List<AreaTab> tabs = [.. AreaTab.All.Where(tab => tab.IsOffered)];
    readonly SoundSource source = new();
    readonly AreaLayout layout;
    AreaTab shown;
    /// <summary>
    /// False while a tab's tap animation plays; further tab taps and DeviceBackCall are ignored
    /// until it ends.
    /// </summary>
    bool AllowInput = true;
    bool hasPrompted;
    bool isRequestedForDownloadBanner;

    Setting_Panel_New()
    {
        // Needs at least one offered tab, as does AreaLayout, which builds the first tab's content
        // in its constructor.
        shown = tabs[0];
        layout = new AreaLayout(tabs, HeaderButtonClick, onCloseButtonPressed);
    }

    /// <summary>
    /// AreaLayout puts these names into its text ids, as in txt_area_Worksheets, so renaming a
    /// member also changes the text that its tab looks up.
    /// </summary>
    public enum ScreenList
    {
        Home = 0,
        Settings = 1,
        ParentApps = 5,
        Worksheets = 6,
    }

    public static ScreenEntry Screen { get; } = new(ScreenName, Build)
    {
        FrameColour = FrameColour.SettingNew,
        BackRule = stack => Instance!.GoBack(stack),
    };

    public static Setting_Panel_New? Instance => Stage.Find<Setting_Panel_New>();

    public static bool IsOnTop => StackManager.Instance.IsOnTop(ScreenName);

    /// <summary>Back to the first tab, at once.</summary>
    public void DeviceBackCall()
    {
        // A running ScaleAnimation would set its own tab as shown when it ended and undo this
        // change.
        if (AllowInput)
            layout.Show(shown = tabs[0]);
    }

    /// <summary>
    /// A rating prompt that the parent did not ask for may open once a visit: true the first time, false after.
    /// </summary>
    public bool TakePromptTurn() => !hasPrompted && (hasPrompted = true);

    public void onButtonClickSoundForSetting() => source.PlayOneShot(Sound.Load("effects/parents-click"));

    /// <summary>A ring spreads from the finger. The mouse and the keyboard make none.</summary>
    public void BtnClickRingParticle()
    {
        // The list pattern takes the last finger and requires it to be a touch; an empty list does
        // not match.
        if (Stage.Events.Selected is not (Button or Toggle) || Stage.Input.Fingers is not [.., { IsTouch: true } finger])
            return;
        var ring = Node.Add(Node.Art("ClickRing", "particles/ring").Sized(100, 100).Tinted(shown.RingColour).Scaled(0.2f));
        ring.CanvasPosition = finger.Position;
        ring.ScaleTo(1.2f, 0.4f);
        ring.FadeTo(0, 0.4f, Ease.Linear).OnComplete(ring.Destroy);
    }

    /// <summary>Asks for the banners of the maker's apps, when they are missing, no request is running and the network is there.</summary>
    public void RequestForDownloadBannerBundle()
    {
        if (AssetBundleManager.Instance.downloadedMoreAppsBannerBundle is not null || isRequestedForDownloadBanner
            || !GameDataManager.Instance.IsInternetAvailable())
            return;
        // Blocks a second request until OnBannerBundleDownloadStatus clears it.
        isRequestedForDownloadBanner = true;
        Run(AssetBundleManager.Instance.LoadBannerBundle());
    }

    // Not on enabling: a prompt that opens at once must find the area already on the stack beneath it.
    protected override void Started()
    {
        var settings = StoredSettings.Current;
        var visit = settings.GetInt("SettingPanelLaunchCount") + 1;
        settings.Set("SettingPanelLaunchCount", visit);
        if (GameDataManager.Instance.IsRateUsFlowEnable)
            CheckReviewConditions(visit);
    }

    protected override void Enabled()
    {
        layout.Show(shown);
        Listen(AssetBundleManager.OnBannerBundleDownloadStatus, OnBannerBundleDownloadStatus);
        // The area's own parts are hidden when the screen on top of it carries DimsMainScreen, and
        // come back when the area is on top again.
        Listen(StackManager.OnScreenStatusUpdatedEvent, (_, _) =>
            layout.StandAside(!IsOnTop && StackManager.Instance.PeekScreen()?.TryGet<DimsMainScreen>() is not null));
    }

    void OnBannerBundleDownloadStatus(bool hasArrived)
    {
        // Cleared on failure as well, so that a later call can ask again.
        isRequestedForDownloadBanner = false;
        if (hasArrived)
            SpotAds_Screen.Instance?.SetBannerImages();
    }

    static Node Build()
    {
        var area = new Setting_Panel_New();
        return area.layout.Root.With(area.source, area);
    }

    void CheckReviewConditions(int visit)
    {
        var settings = StoredSettings.Current;
        if (NativeReview_Manager.IsReviewFlowCompleted)
            return;
        if (settings.GetInt(RatingSettings.ShouldShowNativeReview) == 1)
        {
            NativeReview_Manager.Instance.DisplayReviewConditions(1, isFromButtonClick: false);
            // If the store prompt did open, it uses up this visit's turn, and TakePromptTurn
            // refuses later unasked popups. The |= keeps a turn that was already taken.
            hasPrompted |= StackManager.Instance.OpenScreens.Contains(NativeReview_Manager.StorePrompt);
        }
        else if (visit == settings.GetInt(RatingSettings.NextAutoStarPopUpLaunchCount, 2))
            After(1, () => TabClickManager.OpenStarPopup(unasked: true));
    }

    void HeaderButtonClick(AreaTab tab, Node button)
    {
        if (AllowInput)
            Run(ScaleAnimation(tab, button));
    }

    IEnumerator<Wait> ScaleAnimation(AreaTab tab, Node button)
    {
        AudioManager.Instance.PlayButtonClickSound();
        InputController.Lock(1);
        AllowInput = false;
        yield return button.ScaleTo(0.96f, 0.05f).Then(button.ScaleTo(1.07f, 0.15f)).Then(button.ScaleTo(1, 0.1f));
        // Input opens again and the tab changes only after the whole 0.3 of animation; until then
        // the old tab stays shown.
        AllowInput = true;
        layout.Show(shown = tab);
    }

    void onCloseButtonPressed(Node key)
    {
        // The lock of 0.55 outlasts the delay of 0.5 below, so a second press cannot queue another
        // close.
        if (!Taps.Accept(key, lockFor: 0.55f, TapFeel.Silent))
            return;
        onButtonClickSoundForSetting();
        After(0.5f, () =>
        {
            // Another screen may have opened during the delay, and going back would then act on
            // that one.
            if (IsOnTop)
                StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
        });
    }

    void GoBack(StackManager stack)
    {
        KeyboardNavigationController.Instance.ResetHighlightImageProperties();
        if (shown != tabs[0])
        {
            DeviceBackCall();
            return;
        }

        // Popped before the event is fired, so that listeners find the stack without this area.
        stack.PopAndDestroy();
        stack.EventFireForScreenChange();
    }
}
