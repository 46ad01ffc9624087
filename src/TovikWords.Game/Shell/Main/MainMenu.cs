/*
 * Assembles the main screen and brings it to life in stages. Started pushes it on the screen stack
 * and schedules the music. EnableChracterIntroFlow, called from the help code once launch help is
 * done or not needed, lands the logo and starts the peeks and notices. When the screen is enabled
 * again after being disabled, Enabled lays the mode board out afresh and, if the logo has landed,
 * asks for another peek.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Help;

namespace TovikWords.Game.Shell.Main;

/// <summary>The home of the app, and the bottom of the screen stack.</summary>
public sealed class MainMenu : Component
{
    readonly ModeBoard board = new(GameOpener.OnModePressed);
    readonly Node logo = DancingLetters.Logo().At(Anchor.Top).Scaled(0.9f).Hidden();
    readonly SideButtons sideButtons = new();
    readonly MainMenuNotices notices = new();
    readonly CharacterIntroController peeks = new();
    readonly MainScreenLionSpine lion = new();
    Node BoardParent = null!;
    Node safeArea = null!;
    /// <summary>
    /// Set by LandLogo half a second after it starts. Until then, another call to
    /// EnableChracterIntroFlow restarts the landing, and Enabled asks for no peek.
    /// </summary>
    bool IsLogoLoaded;
    /// <summary>
    /// Stays true from the first Disabled on, so the first Enabled skips the new layout and later
    /// ones do it.
    /// </summary>
    bool isMainScreenDisabledInGame;

    /// <summary>
    /// Has no builder, since the screen is made by Build and pushes itself. Back opens the quit
    /// popup instead of popping the bottom of the stack.
    /// </summary>
    public static ScreenEntry Screen { get; } = new("MainScreen", Build: null)
    {
        BackRule = stack =>
        {
            InputController.Instance.DisableInputForDelay(0.2f);
            stack.SpawnUIScreen("QuitConformPopup");
        },
    };

    public static MainMenu? Instance => Stage.Find<MainMenu>();

    /// <summary>Set when a notice opens the showcase, which then starts on its certificate tab.</summary>
    public bool isShowCertificateTab { get; set; }

    public MainMenuNotices Notices => notices;

    public static Node Build() => new MainMenu().BuildScreen();

    /// <summary>The logo, the welcome and the peeks: what happens once any launch help is out of the way.</summary>
    public void EnableChracterIntroFlow()
    {
        if (!IsLogoLoaded)
            Restart(LandLogo);
        peeks.StartAnimationFromMainScreen();
        if (RatingNudge.ShouldPointAtSettings(SelectLangugaeFromSystemLangaugeController.Instance.LaunchCountForInitalHelp))
            After(0.1f, sideButtons.showHandAnim);
        notices.CheckOnReturn();
    }

    protected override void Enabled()
    {
        Listen(ConstantData.OnVisibilityChanged, CheckVisibility);
        // The mark shows until GameOpener stores 1 under this key, when the fun games are first
        // opened.
        board.FunGamesMark.IsActive = StoredSettings.Current.GetInt("NewFunModeHasSeenInPopup") == 0;
        if (IsLogoLoaded)
            peeks.StartAnimationFromMainScreen();
        if (!isMainScreenDisabledInGame)
            return;
        // Read before the scales are reset and the buttons reordered, so that the comparison in
        // CheckVisibility covers both changes.
        var before = board.Places();
        board.ResetScales();
        CheckVisibility(before);
    }

    protected override void Started()
    {
        InputController.Instance.DisableInputForDelay(3.2f);
        // Makes this the bottom screen, down to which GameOpener.Open pops.
        StackManager.Instance.PushScreen(Node);
        After(1, StartMusic);
    }

    /// <summary>
    /// While something dims the main screen, the safe area turns transparent and stops taking the
    /// pointer. The backdrop and the sky lie outside it and stay visible.
    /// </summary>
    protected override void Update()
    {
        (safeArea.Alpha, safeArea.IgnoresPointer) = DimsMainScreen.IsAnyShowing ? (0, true) : (1, false);
        board.WakeWhenReady();
    }

    protected override void Disabled() => isMainScreenDisabledInGame = true;

    internal void HideFunGamesMark() => board.FunGamesMark.Hide();

    static void StartMusic()
    {
        // Checked when the delay is over, so a music setting changed within that second still
        // counts.
        if (AudioManager.Instance.MusicStatus)
            BgmusicChange.Instance.PlayOnLaunch();
    }

    Node BuildScreen()
    {
        BoardParent = Node.Group("BoardParent", board.Node.At(92, -74), lion.Build().At(-424, -282))
            .With(new ObjectPosition(new ByShape<Vector2>(tall: new(0, -30), normal: default, wide: default)));
        logo.With(new ObjectPosition(new ByShape<Vector2>(tall: new(70, -190), normal: new(70, -76), wide: new(84, -76))));
        safeArea = Node.Fill("SafeArea", peeks.Build(), BoardParent, logo, sideButtons.Build());
        return Node.Fill(Screen.Name, Backdrop.Build("Backdrop"), AdjustBackgrounds_Mainscreen.Build(), safeArea)
            .With(this, notices, new MainScreenNavigation([.. board.Buttons]));
    }

    /// <summary>
    /// The current places are gathered as the argument, before the other overload moves anything.
    /// </summary>
    void CheckVisibility() => CheckVisibility(board.Places());

    // The lock keeps taps away while the buttons jump to new places, which the child sees only while the main screen is on
    // top. Behind another screen, or when no button moves, it would only swallow taps.
    void CheckVisibility(List<(bool, Vector2, Vector2)> before)
    {
        board.ReOrederButtonPositions();
        // The lists are compared entry by entry, so one changed button or a different count is
        // enough for the lock.
        if (StackManager.Instance.IsOnTop(Node.Name) && !board.Places().SequenceEqual(before))
            InputController.Lock(1.7f);
    }

    IEnumerator<Wait> LandLogo()
    {
        yield return 0.5f;
        // Set before the check below, so the logo counts as landed even behind another screen. In
        // that case the sound and the lion's greeting are skipped and not made up for later,
        // because the landing isn't run again.
        IsLogoLoaded = true;
        logo.Show();
        DancingLetters.TumbleIn(logo);
        board.EnableButtonClick();
        if (!StackManager.Instance.IsOnTop(Node.Name))
            yield break;

        var LogoSound = Sound.Load("music/logo");
        Run(AudioManager.Instance.PlayClip(LogoSound));
        // Waits out the logo sound and 4 seconds more: a 3 second sound makes 7. Another screen
        // may have opened by then, so the top of the stack is checked again before the lion
        // speaks.
        yield return LogoSound.Length + 4;
        if (StackManager.Instance.IsOnTop(Node.Name))
            lion.Say(AssetBundleManager.LoadAudioFromAssetBundle("I am glad you here"));
    }
}
