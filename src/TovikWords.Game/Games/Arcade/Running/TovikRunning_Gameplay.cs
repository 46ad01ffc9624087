/*
 * Plays the game in rounds, as a chain of timed steps and callbacks. Open builds the board,
 * borrows the shared mascot and goes through StartGameplay and RunTovikForIntro to SetUI, which
 * picks the word and spawns the books. The run then waits for SetTovikStatus, or for the first tap
 * while the help hand is up. During the run OnPressed makes him jump, and the mascot's trigger
 * signal leads to Collect or Refill. The tenth right book leads to WinArrived;
 * CelebrationCompleted then sets off RunOff, which ends in StartGameplay again.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Arcade.Running;

/// <summary>
/// The mascot runs over a landscape that never ends while books with words come towards him; a tap makes him jump. Ten books
/// with the asked word end a round: he celebrates, runs off and comes back for the next word.
/// </summary>
public sealed partial class TovikRunning_Gameplay() : WordGame(new GameValues("TovikRunning_Gameplay", HelpSetting)
{
    Scenery = null,
}), IRacingGame
{
    const string HelpSetting = "HandHelpForTovikRunningMode";
    const string PackName = "tovikrunningmode";
    const string RunStart = "Racing/Tq_N_Run_New_L";
    const string RunEnd = "Racing/Tq_N_Run_New_R";

    // Where he stands and how large, in his parent's space: off stage on the left, then at the start of the track.
    const float OffStageX = -300;
    const float StartX = 130;
    const float RunnerScale = 0.62f;

    // His box in his own space, his feet at its bottom; and how high a long jump lifts it, in canvas units.
    static readonly Box RunnerShape = new(-60, 0, 120, 190);
    const float LongJumpLift = 256;

    // Impulses of a jump and of the boost of a long one; his mass sets how high they carry him.
    const float JumpImpulse = 4;
    const float LongJumpImpulse = 3.5f;
    const float RunnerMass = 0.7f;

    // The look ahead for a book to leap over: from in front of his knees, as far as a long jump carries him.
    static readonly Vector2 RayStart = new(60, 60);
    const float RayLength = 160;

    readonly Hue[] bookHues = [Hue.Coral, Hue.Blue, Hue.Leaf, Hue.Plum, Hue.Amber, Hue.Teal, Hue.Pink];
    TovikRunningBoard board = null!;
    List<string> allSightWords = [];
    // The spawn started last; those started before it run on without a handle.
    Routine? lastBookRoutine;
    Node? ClickHint;
    Body? _lionRigidbody;
    BoxCollider? _lionBoxCollider;
    Vector2 _lionOriginalAnchorPosition;
    Vector2 _lionOriginalScale;
    // The box's offset at rest, put back after a long jump and when the mascot is returned.
    Vector2 colliderOffset;
    // One character per screen, '1' for the high lane and '0' for the low one: in "1011" only
    // screen 2 gets its books low. Drawn anew for each round and each refill.
    string _binaryString = "0000";
    int _currentScore;
    int _wordIndex;
    int _bookSpawnCount;
    // Stays 0 until a first right book is caught and carries over into the next round, where
    // RoundBooks and RefillTracks use it to leave out a track.
    int _lastBookHitScreenIndex;
    int _tovikJumpCount;
    bool shouldShowHandHelp;
    bool isLent;

    public static ScreenEntry Screen { get; } = Entry("TovikRunning_Gameplay", () => new TovikRunning_Gameplay());

    public static TovikRunning_Gameplay? Instance =>
        Stage.Find<TovikRunning_Gameplay>() is { IsRunning: true } game ? game : null;

    // Wider than IsRunningForWordCollection: also true while he runs in at the start and off at
    // the end.
    public bool IsTovikRunning { get; private set; }

    public bool IsAllWordsCollected { get; private set; }

    public bool IsInstructions { get; private set; }

    /// <summary>The run is on: taps jump, the landscape refills and the clouds speed up.</summary>
    public bool IsRunningForWordCollection { get; private set; }

    public string RightWord { get; private set; } = "";

    public int Score => _currentScore;

    /// <summary>The books on the track now, nearest the runner first: read from the lanes, which alone hold books.</summary>
    public IEnumerable<Book> Books => Enumerable.Range(1, TovikRunningRules.Screens).SelectMany(board.BooksOf)
        .Select(node => node.TryGet<BookTag>()?.Book).OfType<Book>()
        .Where(book => book.Collider.IsRunning).OrderBy(book => book.Node.CanvasPosition.X);

    /// <summary>Where the runner's box is now, in canvas units.</summary>
    public Box? RunnerBounds => _lionBoxCollider is { IsRunning: true } collider ? collider.Bounds : null;

    // False as well while he has no running body, so false alone does not prove that he stands on
    // the ground.
    public bool IsAirborne => _lionRigidbody is { IsRunning: true, IsGrounded: false };

    static Node Lion => Scenery.Mascot.Node;

    static ContentPack? Pack => AssetBundleManager.Instance.Loaded(PackName);

    public void SetTovikStatus()
    {
        if (!shouldShowHandHelp)
        {
            IsTovikRunning = true;
            SetRunning(true);
            return;
        }

        ClickHint?.Destroy();
        ClickHint = Place(Ui.HelpHand("Hand_ClickParent").At(0, -100).Ordered(DrawOrder.Hand));
        // Lets a tap on the hand through to the UIPanel beneath, whose TapCatcher starts the run.
        ClickHint.IgnoresPointer = true;
        ClickHint.Get<HelpHand>().ClickHint();
    }

    public void PlayTovikSound(string soundName)
    {
        switch (soundName)
        {
            case "Tq_collection" or "Tq_instruction":
                var clip = Clip(soundName == "Tq_collection" ? "wow-we-collected-it-all" : "lets-find-the-word");
                PlayClip(clip);
                // The phrase's length serves as the delay, so the word follows it; without the
                // clip the word comes at once.
                PlayClip(Voice.Word(RightWord), clip?.Length ?? 0);
                if (soundName == "Tq_instruction")
                    Stage.Log($"Tq_instruction: {RightWord}");
                break;
            case "Tovik_up":
                PlayClip(Clip("up"));
                break;
            // When the guard fails no other case matches, and the call passes in silence.
            case "Tovik_Long_Jump" when TovikRunningRules.IsCalledJump(_tovikJumpCount):
                PlayClip(Clip("big-jump"));
                break;
            case "Tq_N_Jump_WooHoo" when TovikRunningRules.IsCalledJump(_tovikJumpCount):
                PlayClip(Clip("woo-hoo"));
                break;
            case "Tq_Oops":
                PlayClip(Clip("oops"));
                break;
            case "Tq_oau":
                PlayClip(Clip("oh-no"));
                break;
        }
    }

    public void CelebrationCompleted()
    {
        // Counts only between WinArrived and the first call after it; clearing the flag at once
        // keeps a repeated call from starting a second run-off.
        if (!IsAllWordsCollected)
            return;
        IsAllWordsCollected = false;
        DestroyAllBooks();
        _currentScore = 0;
        // An entry trigger still waiting could bring the panel straight back in.
        board.Panel.Animator.ResetTrigger(WordPanel.EntryTrigger);
        board.Panel.Animator.SetTrigger(WordPanel.ExitTrigger);
        IsTovikRunning = true;
        Mascot?.TovikRunning_AnimationPlay(RunStart);
        After(0.27f, RunOff);
    }

    protected override void Open()
    {
        board = new TovikRunningBoard();
        Place(board.Node);
        Run(board.LayOut());
        board.UIPanel.With(new TapCatcher(OnPressed));
        // The landscape scrolls move while enabled, so they are held still until the run begins.
        // This needs the board built above.
        SetRunning(false);
        if (AudioManager.Instance.MusicStatus)
        {
            BgmusicChange.BgSource.IsMuted = true;
            Speaker.Clip = Clip("music-loop");
            Speaker.Loops = true;
            Speaker.Play();
        }

        // SetUI takes a remainder by this list's length and BookWord picks from it, so an empty
        // list must not reach StartGameplay.
        allSightWords = [.. Random.Shuffled(ChildsWords().Where(word => word.Length > 0).Distinct())];
        LendTheMascotABody();
        Chrome.Slider.Show();
        shouldShowHandHelp = StoredSettings.Current.GetInt(HelpSetting) == 0;
        if (allSightWords.Count > 0)
            StartGameplay();
    }

    protected override void Enabled()
    {
        base.Enabled();
        Listen(Scenery.Mascot.OnTovikTriggeredWithObject, OnTovikTriggeredWithObject);
        Listen(ResolutionDetector.OnResolutionChangedEvent, ResolutionDetector_OnResolutionChangedEvent);
    }

    protected override void Disabled()
    {
        // Open may not have got as far as lending him; without a loan there is no body or saved
        // place to restore.
        if (isLent)
            ReturnTheMascot();
        BgmusicChange.BgSource.IsMuted = false;
    }

    // Saves the mascot's place and scale before changing them, as ReturnTheMascot needs the old
    // values. His body is reused if he has one, since returning him only switches it off.
    void LendTheMascotABody()
    {
        (_lionOriginalAnchorPosition, _lionOriginalScale) = (Lion.AnchoredPosition, Lion.Scale);
        Lion.AnchoredPosition = new Vector2(OffStageX, _lionOriginalAnchorPosition.Y);
        Lion.Scale = new Vector2(RunnerScale);
        _lionBoxCollider = Scenery.Mascot.RacingCollider;
        (_lionBoxCollider.Shape, _lionBoxCollider.IsTrigger, _lionBoxCollider.IsEnabled) = (RunnerShape, false, true);
        colliderOffset = _lionBoxCollider.Offset;
        _lionRigidbody = Lion.TryGet<Body>() ?? Lion.Add(new Body());
        (_lionRigidbody.Mass, _lionRigidbody.GravityScale, _lionRigidbody.Velocity) = (RunnerMass, 1, Vector2.Zero);
        _lionRigidbody.IsEnabled = true;
        Lion.Show();
        // Has to come before the next call, which sets his feet on the ground only while he is
        // lent.
        isLent = true;
        ResolutionDetector_OnResolutionChangedEvent(default);
    }

    // Also when the game goes without its close: the mascot is left as the other games expect him.
    void ReturnTheMascot()
    {
        isLent = false;
        // Otherwise a run still under way would go on moving him after his place is restored.
        Lion.KillTweens();
        (_lionRigidbody!.IsEnabled, _lionRigidbody.Velocity) = (false, Vector2.Zero);
        (_lionBoxCollider!.IsEnabled, _lionBoxCollider.Offset) = (false, colliderOffset);
        (Lion.AnchoredPosition, Lion.Scale) = (_lionOriginalAnchorPosition, _lionOriginalScale);
        Lion.Hide();
    }

    void ResolutionDetector_OnResolutionChangedEvent(Vector2 size)
    {
        if (isLent)
            Lion.CanvasPosition = Lion.CanvasPosition with { Y = TovikRunningBoard.GroundY };
    }

    void StartGameplay() => After(1, RunTovikForIntro);

    void RunTovikForIntro()
    {
        IsTovikRunning = true;
        Mascot?.TovikRunning_AnimationPlay(RunStart);
        // From -300 to 130 is 430 units in one second, the same pace as the landscape's RunSpeed.
        Lion.MoveXTo(StartX, 1, Ease.Linear).OnComplete(() =>
        {
            IsInstructions = true;
            IsAllWordsCollected = IsTovikRunning = false;
            Mascot?.TovikRunning_AnimationPlay(RunEnd);
            Run(SetUI);
        });
    }

    // Prepares a round while he stands: word, panel, lanes and books. It does not start the run.
    IEnumerator<Wait> SetUI()
    {
        yield return 0.25f;
        RightWord = allSightWords[_wordIndex];
        // Wraps round at the end: with 5 words, index 4 is followed by 0.
        _wordIndex = (_wordIndex + 1) % allSightWords.Count;
        ShowNextWordPanel();
        PlayClip(Clip("entry"));
        lastBookRoutine?.Stop();
        _binaryString = TovikRunningRules.LaneString(Random);
        DestroyAllBooks();
        // Back to 0 before the spawns, because BookWord gives the asked word whenever the count
        // divides evenly, and 0 does so by both 2 and 3.
        _bookSpawnCount = 0;
        foreach (var (screen, track) in TovikRunningRules.RoundBooks(_lastBookHitScreenIndex))
            lastBookRoutine = Run(SpawnBook((screen, track)));
    }

    void ShowNextWordPanel()
    {
        var panel = board.Panel;
        panel.Question.Get<Text>().Value = InChildsCase(RightWord);
        // Hidden beforehand, since the entry animation fades the word in from 35% of its length
        // and pops the counters from 55%; old values would otherwise show for a moment.
        panel.Question.Alpha = 0;
        panel.Counter.Get<Text>().Value = "0";
        panel.MaxScore.Get<Text>().Value = $"/{TovikRunningRules.MaxScore}";
        panel.Counter.Scale = panel.MaxScore.Scale = Vector2.Zero;
        if (!panel.Node.IsActive)
        {
            panel.Node.Show();
            return;
        }

        // Read before the triggers are touched, as they may change the state. A panel that was not
        // out is sent into its entry directly.
        var wasOut = panel.Animator.CurrentState == WordPanel.ExitState;
        panel.Animator.ResetTrigger(WordPanel.ExitTrigger);
        panel.Animator.SetTrigger(WordPanel.EntryTrigger);
        if (!wasOut)
            panel.Animator.Play("UIPanel_Entry");
    }

    // Lane, asked word and count are read after the wait, so a book follows the state at that
    // moment and not at the call.
    IEnumerator<Wait> SpawnBook((int Screen, int Track) place)
    {
        yield return 0.75f;
        // Turns the screen's character into a child index of the track: for "0110" and screen 3 it
        // is '1' - '0' = 1, the high lane.
        var lane = _binaryString[place.Screen - 1] - '0';
        var word = TovikRunningRules.BookWord(allSightWords, RightWord, _bookSpawnCount, Random);
        var book = new Book(InChildsCase(word), place.Screen, Random.Pick(bookHues), isMirrored: place.Track == 1,
            isHigh: lane == 1);
        // The constructor named the node after the word in the child's case; this name uses the
        // word as it stands in the list.
        book.Node.Named(TovikRunningRules.BookName(word, place.Screen));
        board.Lane(place.Screen, place.Track, lane).Add(book.Node);
        _bookSpawnCount++;
    }

    void DestroyBooks(int screenIndex)
    {
        // BooksOf hands out a finished copy, so destroying nodes does not disturb the loop.
        foreach (var book in board.BooksOf(screenIndex))
            book.Destroy();
    }

    void DestroyAllBooks()
    {
        for (var screen = 1; screen <= TovikRunningRules.Screens; screen++)
            DestroyBooks(screen);
    }

    // Sets the flag and the scrolls together so that they agree. The clouds need no call:
    // TovikCloudSpeedSync reads the flag and eases their speed.
    void SetRunning(bool isOn)
    {
        IsRunningForWordCollection = isOn;
        board.Track.IsEnabled = isOn;
        foreach (var scroll in board.Parallax)
            scroll.IsEnabled = isOn;
    }

    void OnPressed()
    {
        if (!InputController.canInput)
            return;
        // Comes before anything else, so the tap that clears the hint also holds back the next
        // ones.
        InputController.Instance.DisableInputForDelay(1);
        // The first tap ends the help for good by storing 1, starts the run and then goes on to
        // the jump below.
        if (shouldShowHandHelp && ClickHint.Exists())
        {
            ClickHint.Destroy();
            IsTovikRunning = true;
            SetRunning(true);
            shouldShowHandHelp = false;
            StoredSettings.Current.Set(HelpSetting, 1);
        }

        if (IsRunningForWordCollection && isLent)
            Jump();
    }

    void Jump()
    {
        PlayTovikSound("Tovik_up");
        _tovikJumpCount++;
        _lionRigidbody!.AddImpulse(new Vector2(0, JumpImpulse));
        // The sign of his scale gives the way he faces: 0.62 looks right, a mirrored -0.62 left.
        var ahead = MathF.Sign(Lion.Scale.X) * Vector2.UnitX;
        var start = Lion.CanvasPosition + new Vector2(ahead.X * RayStart.X, RayStart.Y);
        // From the ground the ray runs at height 60, from 60 to 220 ahead of him. Low books are
        // centred at 62 and high ones at 212, so it meets the low ones.
        var hit = PhysicsWorld.Raycast(start, ahead, RayLength, collider => collider != _lionBoxCollider);
        // Only a book with another word earns the long jump; before the asked one he makes a plain
        // jump, so as not to be carried over it.
        if (hit?.Collider.Node.TryGet<BookTag>() is { } tag && !IsAsked(tag.Book))
        {
            _lionRigidbody.AddImpulse(new Vector2(0, LongJumpImpulse));
            // Offset is in his own scaled space, hence the division: 256 / 0.62 is about 413.
            _lionBoxCollider!.Offset = colliderOffset + new Vector2(0, LongJumpLift / RunnerScale);
            After(0.8f, () => _lionBoxCollider.Offset = colliderOffset);
            // Gravity goes in three steps: 0.5 for a floating rise, 5 from 0.4 s to bring him down
            // fast, and 1 again from 0.833 s, just after the box is back at 0.8 s.
            _lionRigidbody.GravityScale = 0.5f;
            After(0.4f, () => _lionRigidbody.GravityScale = 5);
            After(0.833f, () => _lionRigidbody.GravityScale = 1);
            Mascot?.TovikRunning_AnimationPlay(Random.Next(2) == 0 ? "Racing/Tq_Run_Long_Jump" : "Racing/Tq_Run_Long_Jump_V2");
        }
        else
        {
            Mascot?.TovikRunning_AnimationPlay(Random.Next(2) == 0 ? "Racing/Tq_N_Jump" : "Racing/Tq_N_Jump_V2");
        }
    }

    // Ignores case because a book carries its word in the child's case, while RightWord keeps that
    // of the list.
    public bool IsAsked(Book book) => string.Equals(book.Word, RightWord, StringComparison.OrdinalIgnoreCase);

    void OnTovikTriggeredWithObject(Node other)
    {
        if (other.TryGet<BookTag>() is { } tag)
            Collect(tag.Book);
        else if (other.Name.Contains(TovikRunningRules.ScreenEndPrefix, StringComparison.Ordinal) && IsRunningForWordCollection)
            Refill(TovikRunningRules.ScreenOf(other.Name));
    }

    // Only while the run is on, and each book once: the win run passes books that no longer count.
    void Collect(Book book)
    {
        if (!IsRunningForWordCollection || !book.Collider.IsEnabled)
            return;
        // Switched off before anything else: a second touch is then turned away above, and the
        // book drops out of Books.
        book.Collider.IsEnabled = false;
        if (!IsAsked(book))
        {
            PlayClip(Clip("wrong"));
            PlayTovikSound(Random.Next(2) == 0 ? "Tq_Oops" : "Tq_oau");
            book.Animator.SetTrigger("Book_Wrong");
            board.Panel.Animator.SetTrigger(WordPanel.WrongTrigger);
            return;
        }

        var right = Clip("right");
        PlayClip(right);
        // Half the chime's length, so the word begins while the chime still sounds.
        PlayClip(Voice.Word(RightWord), (right?.Length ?? 0) / 2);
        _lastBookHitScreenIndex = book.Screen;
        board.Panel.Counter.Get<Text>().Value = $"{++_currentScore}";
        book.Animator.SetTrigger("Book_Right");
        GameEffects.Right(book.Skin);
        board.Panel.Animator.SetTrigger(WordPanel.RightTrigger);
        if (_currentScore < TovikRunningRules.MaxScore)
            return;
        SetRunning(false);
        // The landscape has stopped, so now he does the moving, to the middle of his parent: 568
        // for a width of 1136.
        Lion.MoveXTo(Lion.Parent!.Size.X / 2, 1, Ease.Linear).OnComplete(WinArrived);
    }

    // Opens the way for CelebrationCompleted; nothing here starts the next round by itself.
    void WinArrived()
    {
        IsAllWordsCollected = true;
        IsTovikRunning = false;
        Mascot?.TovikRunning_AnimationPlay(RunEnd);
        board.ConfettiBlast.Show();
        GameEffects.Confetti(board.ConfettiBlast);
        DestroyAllBooks();
        PlayClip(Clip("fanfare"));
        PlayClip(Clip("confetti-blast"));
        PlayClip(Clip("cheers"));
    }

    void RunOff() => Lion.MoveXTo(Lion.Parent!.Size.X + 100, 3, Ease.Linear).OnComplete(() =>
    {
        // Put back on the left only once he is 100 past the right edge, so the jump is out of
        // sight. His height is kept.
        Lion.AnchoredPosition = new Vector2(OffStageX, Lion.AnchoredPosition.Y);
        StartGameplay();
        board.ConfettiBlast.Hide();
        // The children go but the node stays, as the next win shows it again.
        board.ConfettiBlast.DestroyChildren();
    });

    // Gives a screen new books as its end passes him, ready for its next turn: four screens of
    // 1136 at 430 a second come round in about 10.6 s.
    void Refill(int screen)
    {
        // ScreenOf gives 0 for a name without a valid screen number, and there is no screen 0 to
        // fill.
        if (screen == 0)
            return;
        _binaryString = TovikRunningRules.LaneString(Random);
        DestroyBooks(screen);
        var isWide = TovikRunningRules.IsWide(ResolutionDetector.Instance.screenType);
        foreach (var track in TovikRunningRules.RefillTracks(screen, _lastBookHitScreenIndex, isWide))
            lastBookRoutine = Run(SpawnBook((screen, track)));
    }

    // Null while the pack is not loaded, which is why callers read the length with a fallback of
    // 0.
    static Sound? Clip(string name) => Pack?.LoadClip(name);

    /// <summary>Hears a finger come down.</summary>
    sealed class TapCatcher(Action pressed) : Component, IPressHandler
    {
        public void PointerDown(Finger finger) => pressed();
    }
}
