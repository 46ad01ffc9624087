/*
 * Plays the story film and swaps the buttons over it as its state changes. Started either plays at
 * once, asks OurStoryDownloadController for the film, or leaves the play button standing; a
 * finished download comes back through OnVideoDownloadCompletedEvent. PlayVideoAfterClicked starts
 * the film and a repeating DisplayMessage, which moves the bar and leads to ShowEnded. The button
 * handlers do nothing while InputController refuses input, and lock it for half a second once they
 * accept a tap.
 */
using TovikWords.Engine.Animation;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Home;
using TovikWords.Game.Parents.Links;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Parents.Sharing;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Story;

/// <summary>The story film, full screen: fetched first when it is missing, then played with pause, replay and share.</summary>
public sealed class OurStory_Video : Component
{
    public const string Name = "OurStory_Video";
    const float Lock = 0.5f;
    /// <summary>
    /// The bar fills against this figure and not the player's Length. It matches StoryFilm, whose
    /// seven shots of 100 / 7 seconds make 100, so a change of the film's length must be made here
    /// too.
    /// </summary>
    const float BarSeconds = 100;
    const float ReviewAfter = 15;
    const string WatchedSetting = "isOurStoryVideoWatched";

    public static ScreenEntry Screen { get; } = new(Name, () => new OurStory_Video().Build()) { FrameColour = FrameColour.Setting };

    readonly FilmPlayer thisVideoplayer = new();
    readonly Node surface = Node.Fill("Film").Clipping();
    readonly Node btn_Play = Ui.RoundButton("btn_Play", Hue.Leaf, "icons/play", 120);
    readonly Node btn_Pause = Ui.RoundButton("btn_Pause", Hue.Sun, "icons/pause", 120).Hidden();
    // The film ends on the cast dancing under the title: the replay button stands between the two, clear of every face.
    readonly Node btn_Replay = Ui.RoundButton("btn_Replay", Hue.Leaf, "icons/replay", 120).At(0, 115).Hidden();
    readonly Node btn_Download;
    readonly Node btn_Motivations;
    readonly Node btn_AllScreen = Node.Fill("btn_AllScreen").Hidden();
    readonly Node btnShare = Ui.RoundButton("btnShare", Hue.Blue, "icons/share");
    readonly Image FillBar = new() { Colour = Hue.Sun.Main, CornerRadius = 8, FillDirection = FillDirection.Rightwards, FillAmount = 0 };
    readonly Image downloadFill = new() { Colour = Hue.Leaf.Main, CornerRadius = 10, FillDirection = FillDirection.Rightwards, FillAmount = 0 };
    readonly Node downloadText = Node.Label("Bar_Text", "0%", new TextStyle(24, Palette.Ink), 120, 36);
    /// <summary>
    /// Lets Disabled tell a screen that really opened from one that was switched off before Started
    /// ran.
    /// </summary>
    bool isStarted;

    public static OurStory_Video? Instance => Stage.Find<OurStory_Video>();

    /// <summary>Opened by a help screen: the share then goes through the grown-up gate.</summary>
    public bool isFromHelp { get; set; }

    /// <summary>The review may be asked for on closing.</summary>
    public bool IsOurStoryNativeShare { get; set; } = true;

    /// <summary>The furthest moment reached, in seconds.</summary>
    public double videoProgressTime { get; private set; }

    public FilmPlayer Player => thisVideoplayer;

    /// <summary>
    /// The download card holds downloadFill and downloadText, which a field initialiser could not
    /// refer to, so it is put together here.
    /// </summary>
    OurStory_Video()
    {
        btn_Download = Card("btn_Download", 360, 120,
            Node.Label("Title", Say("txt_story_download"), new TextStyle(24, Palette.Ink), 300, 34).At(0, 26),
            Pill("Bar", 280, 22, Colour.Rgb(0xeadfcb), Node.Fill("Bar_Progess").With(downloadFill)).At(-30, -20),
            downloadText.At(140, -20)).At(0, -40).Hidden();
        btn_Motivations = Node.Fill("btn_Motivations",
            Node.Fill("Shade").With(new Image { Colour = Palette.Ink.WithAlpha(0.28f) }),
            Card("Invitation", 620, 150,
            Node.Label("Title", Say("txt_story_invite"), new TextStyle(34, Palette.Ink), 560, 46).At(0, 36),
            Node.Label("Words", Say("txt_story_invite_more"), new TextStyle(22, SoftInk) { IsBold = false, Wraps = true }, 560, 64)
                .At(0, -22)).At(Anchor.Bottom, 0, 130));
    }

    /// <summary>
    /// True for the drawn film as well as for a file on disk, so the download branches run only
    /// when both are missing.
    /// </summary>
    static bool IsPresent => OurStoryDownloadController.Instance.isVideoDownloadAtPath();

    Node Build()
    {
        var close = Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close").At(Anchor.TopLeft, 60, -54).OnClick(onCloseButtonPressed);
        var bar = Pill("Progress", 760, 18, Colour.Rgb(0xfff4da).WithAlpha(0.8f), Node.Fill("Fill").With(FillBar))
            .At(Anchor.Bottom, 0, 30);
        // Children are listed from back to front: the clear btn_AllScreen covers the film to catch
        // taps, and the buttons come after it so that they keep their own.
        return Node.Fill(Name,
                Node.Fill("Black").With(new Image { Colour = Palette.Ink }).StillingBelow(),
                surface.With(thisVideoplayer),
                btn_AllScreen.With(new Image { Colour = Colour.White.WithAlpha(0) }).OnClick(() => onClickAnyPlace(btn_AllScreen)),
                btn_Motivations,
                btn_Play.OnClick(() => onPlayButtonPressed(btn_Play)),
                btn_Pause.OnClick(() => onPauseButtonPressed(btn_Pause)),
                btn_Replay.OnClick(() => onReplayButtonPressed(btn_Replay)),
                btn_Download,
                bar,
                close,
                btnShare.At(Anchor.TopRight, -60, -54).OnClick(() => onShareButtonClicked(btnShare)))
            .Blocking().With(this, new DimsMainScreen(), new ExplicitKeyboardNavigation(btn_Play, close));
    }

    protected override void Enabled()
    {
        FillBar.FillAmount = 0;
        Listen(OurStoryDownloadController.OnVideoDownloadCompleted, OnVideoDownloadCompletedEvent);
        Listen(OurStoryDownloadController.OnVideoDownloadProcess, OnVideoDownloadProcessEvent);
        Listen(thisVideoplayer.LoopPointReached, _ => OnVideoPlayFinished());
    }

    /// <summary>
    /// With neither film nor network nothing changes here: the play button stays, and tapping it
    /// tells the user about the missing connection.
    /// </summary>
    protected override void Started()
    {
        isStarted = true;
        btnShare.IsActive = GameDataManager.Instance.IsNativeShareEnable;
        if (IsPresent)
        {
            btn_Play.Hide();
            Run(PlayVideoAfterClicked, false);
        }
        else if (GameDataManager.Instance.IsInternetAvailable())
        {
            btn_Download.Show();
            btn_Play.Hide();
            OurStoryDownloadController.Instance.DownloadVideoFromServer();
        }
    }

    protected override void Disabled()
    {
        AudioManager.Instance.StartBackgroundMusicinOurStory();
        if (!isStarted || !IsOurStoryNativeShare)
            return;
        // Judges by the furthest moment reached, not the present one: a child who watched 20
        // seconds, replayed and closed at 3 still passes the limit of 15.
        if (!NativeReview_Manager.IsReviewFlowCompleted && videoProgressTime >= ReviewAfter
            && ShopController.Instance.detectedCountryCode != "IN")
        {
            StoredSettings.Current.Set("ShouldShowNativeReview", 1);
            NativeReview_Manager.Instance.DisplayReviewConditions(1, isFromButtonClick: false);
        }
    }

    /// <summary>
    /// Used for the first showing and for replays. A replay passes true, so that a frame goes by
    /// between stopping the player and preparing it again.
    /// </summary>
    IEnumerator<Wait> PlayVideoAfterClicked(bool isCallFrameDelay)
    {
        if (isCallFrameDelay)
            yield return Wait.NextFrame;
        FillBar.FillAmount = 0;
        btn_Motivations.Hide();
        StoredSettings.Current.Set(WatchedSetting, 1);
        // The clip is taken on the first showing and kept, so a replay runs the same film object.
        if (thisVideoplayer.Clip is null)
            thisVideoplayer.Clip = OurStoryDownloadController.Instance.Film;
        thisVideoplayer.Prepare();
        while (!thisVideoplayer.IsPrepared)
            yield return Wait.NextFrame;
        thisVideoplayer.Play();
        AudioManager.Instance.StopBackgroundMusicinOurStory();
        SetKeyboardHighlight();
        btn_Replay.Hide();
        btn_AllScreen.Show();
        Every(0.1f, DisplayMessage, 0.1f);
    }

    /// <summary>
    /// Runs every tenth of a second. At 25 seconds the bar stands at 0.25; at 99.8 of 100 the
    /// remaining 0.2 is under the 0.3 limit, so the ending shows without waiting for the player's
    /// signal.
    /// </summary>
    void DisplayMessage()
    {
        var time = thisVideoplayer.Time;
        FillBar.FillAmount = Math.Clamp(time / BarSeconds, 0, 1);
        videoProgressTime = Math.Max(videoProgressTime, time);
        if (thisVideoplayer.Length - time < 0.3f)
            ShowEnded();
    }

    void OnVideoPlayFinished() => ShowEnded();

    /// <summary>
    /// Reached from the timer and from the player's own end signal, so it may run twice for one
    /// showing; the second run sets the same state again. The timer is cancelled first so that it
    /// stops asking for the ending.
    /// </summary>
    void ShowEnded()
    {
        Cancel(DisplayMessage);
        FillBar.FillAmount = 1;
        InputController.Lock(Lock);
        btn_Pause.Hide();
        btn_AllScreen.Hide();
        btn_Motivations.Hide();
        btn_Replay.Show();
    }

    /// <summary>The tap on the playing film, and the keyboard's action on it.</summary>
    public void onClickAnyPlace(Node pressed)
    {
        if (!InputController.canInput || !thisVideoplayer.IsPlaying || btn_Pause.IsActive)
            return;
        // With the keyboard in use the film pauses directly. A tap only brings up the pause
        // button, which then has to be pressed.
        if (KeyboardNavigationController.isKeyBoardNavigation)
        {
            onPauseButtonPressed(btn_Pause);
            return;
        }

        InputController.Lock(Lock);
        btn_Pause.Show();
        // Drops any earlier countdown, so the button gets its full three seconds.
        Cancel(HidePause);
        After(3, HidePause);
    }

    void HidePause() => btn_Pause.Hide();

    /// <summary>
    /// The DisplayMessage timer is left running through the pause; resuming relies on that.
    /// </summary>
    void onPauseButtonPressed(Node pressed)
    {
        if (!InputController.canInput)
            return;
        pressed.Hide();
        Cancel(HidePause);
        InputController.Lock(Lock);
        thisVideoplayer.Pause();
        AudioManager.Instance.PlayButtonClickSound();
        btn_Play.Show();
        btn_Motivations.Show();
        btn_AllScreen.Hide();
        SelectFirst();
    }

    void onPlayButtonPressed(Node pressed)
    {
        if (!InputController.canInput)
            return;
        pressed.Hide();
        InputController.Lock(Lock);
        AudioManager.Instance.PlayButtonClickSound();
        // A paused film just carries on, without PlayVideoAfterClicked, which would prepare it
        // afresh and add another timer.
        if (thisVideoplayer.IsPaused)
        {
            btn_Motivations.Hide();
            thisVideoplayer.Play();
            AudioManager.Instance.StopBackgroundMusicinOurStory();
            btn_AllScreen.Show();
            SetKeyboardHighlight();
        }
        else if (IsPresent)
            Run(PlayVideoAfterClicked, false);
        else if (GameDataManager.Instance.IsInternetAvailable())
        {
            btn_Download.Show();
            OurStoryDownloadController.Instance.DownloadVideoFromServer();
        }
        else
        {
            // Undoes the hiding above, so the user can try again once the network is back.
            pressed.Show();
            HomeTaps.ShowNoInternet();
        }
    }

    void onReplayButtonPressed(Node pressed)
    {
        if (!InputController.canInput)
            return;
        pressed.Hide();
        InputController.Lock(Lock);
        AudioManager.Instance.PlayButtonClickSound();
        thisVideoplayer.Stop();
        if (IsPresent)
            Run(PlayVideoAfterClicked, true);
    }

    void onCloseButtonPressed()
    {
        if (!InputController.canInput)
            return;
        AudioManager.Instance.StartBackgroundMusicinOurStory();
        InputController.Lock(Lock);
        AudioManager.Instance.PlayButtonClickSound();
        StackManager.Instance.GoBackFrom(Node);
    }

    void onShareButtonClicked(Node pressed)
    {
        if (!InputController.canInput)
            return;
        if (thisVideoplayer.IsPlaying)
        {
            thisVideoplayer.Pause();
            // Cancelling before adding keeps a single timer, which the play button will need when
            // the film resumes.
            Cancel(DisplayMessage);
            Every(0.1f, DisplayMessage, 0.1f);
            btn_AllScreen.Hide();
            btn_Pause.Hide();
        }

        InputController.Lock(Lock);
        AudioManager.Instance.PlayButtonClickSound();
        // While the download card or the replay button is showing, that is the next step, so the
        // play button stays away.
        if (!btn_Download.IsActive && !btn_Replay.IsActive)
        {
            btn_Play.Show();
            btn_Motivations.Show();
        }

        GameUIController.Object_Scale_Animation(pressed);
        GameUIController.Popup_Open_Delay(pressed, 0.4f, () => After(0.2f, Share));
    }

    /// <summary>
    /// From a help screen the destination is noted first and the parents' pop-up opened after it.
    /// Otherwise the empty path matches no file, so NativeShareController uses its waiting picture
    /// or draws the app's own.
    /// </summary>
    void Share()
    {
        if (isFromHelp)
        {
            ConstantData._ScreenToOpen = ConstantData.ScreenToOpen.OurStoryHelp;
            StackManager.Instance.SpawnUIScreen("ParentSectionPopUp");
        }
        else
            NativeShareController.Instance.onNativeShareWithImage("");
    }

    /// <summary>
    /// Plays only if this screen is still on top, so the film does not start beneath another one.
    /// In the other cases the play button returns; after a failure the controller has already
    /// cleared its request flag, so a tap can start a new download.
    /// </summary>
    void OnVideoDownloadCompletedEvent(bool isWritten)
    {
        btn_Download.Hide();
        if (isWritten && StackManager.Instance.GetPeekScreenName().Contains(Name, StringComparison.Ordinal))
        {
            Run(PlayVideoAfterClicked, false);
            return;
        }

        btn_Play.Show();
        btn_Motivations.Show();
        btn_Replay.Hide();
        if (!isWritten)
            HomeTaps.ShowNoInternet();
    }

    void OnVideoDownloadProcessEvent(float progress)
    {
        downloadFill.FillAmount = progress;
        // Halves go to the even number: 0.125 is 12.5 and reads 12%.
        downloadText.Get<Text>().Value = $"{Math.Round(progress * 100, MidpointRounding.ToEven)}%";
    }

    void SetKeyboardHighlight()
    {
        if (KeyboardNavigationController.isKeyBoardNavigation)
            SelectFirst();
    }

    void SelectFirst() => Node.TryGet<ExplicitKeyboardNavigation>()?.SelectFirstSelectable();
}
