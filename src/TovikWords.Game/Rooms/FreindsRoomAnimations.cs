/*
 * Runs the friends room's characters from arrival to departure. ClickOnFrindsButton starts
 * PlayFriendsAnimationsInSequence, which plays one of two introductions and then schedules
 * CallDleAnimation; that starts SetIDleAnimation, which waits, dances and schedules the next turn.
 * Alongside these, Completed answers the end of a friend's clip according to that friend's
 * CharcterState, and Voiced adds exclamations. IsIDleCoroutineIsWaiting,
 * State.FriendsIDleCoroutineRunning and ISFriendIntroCoroutineRunning tell a tap what it may
 * interrupt, through StopIdleAndFrindsCorutine. Enabled must have fetched the skeletons before the
 * rest runs.
 */
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>
/// The friends room, right of Tovik's: he introduces Wenna, Tansy and Garrow, who is sometimes late, and after ten quiet
/// seconds all four dance, the three dances taking turns.
/// </summary>
public sealed partial class FreindsRoomAnimations : CharacterManager
{
    const string Idle = "Idle";
    const string Blink = "Idle_EB";
    const string WhereIsGarrow = "This is.. wait where did Garrow go";
    const string GarrowAlways = "This is Garrow Hes always";
    const string TogetherLine = "My name is Tovik and we are";

    /// <summary>
    /// Indexed by AnimationNumber - 1, so a dance added here also needs the 3 in SetIDleAnimation's
    /// turn-taking raised.
    /// </summary>
    static readonly string[][] DanceSteps =
    [
        Steps("Dance_HipMove", twice: true),
        Steps("Dance_Legs_Up_Penguin", twice: false),
        Steps("Jump_Dance", twice: true),
    ];

    int TansyIdleCounter;
    int WennaIdleCounter;
    int GarrowIdleCounter;
    int AnimationNumber = 1;
    /// <summary>
    /// Rises when an idle turn starts and stays up through its dance, so a turn is only waiting
    /// when this is true and State.FriendsIDleCoroutineRunning is false. The code tests the two
    /// together for that reason.
    /// </summary>
    bool IsIDleCoroutineIsWaiting;

    public Skeleton WennaSkeleton { get; private set; } = null!;

    public Skeleton TansySkeleton { get; private set; } = null!;

    public Skeleton GarrowSkeleton { get; private set; } = null!;

    public bool ISFriendIntroCoroutineRunning { get; private set; }

    public CharcterState WennaCharacterState { get; private set; } = CharcterState.Idle;

    public CharcterState TansyCharacterState { get; private set; } = CharcterState.Idle;

    public CharcterState GarrowCharacterState { get; private set; } = CharcterState.Idle;

    public Node ToyChair { get; set; } = null!;

    public Node FrinedsRoomBottompanel { get; set; } = null!;

    /// <summary>
    /// True once the bottom panel has finished rising, false again on leaving the room; Gate (with
    /// needsRoom) and the photo frame refuse taps until then.
    /// </summary>
    public bool ISFriendsRoomItemsClickble { get; private set; }

    public bool _Characterisclickable { get; private set; } = true;

    static RoomState State => RoomState.Current;

    static Sound Line(string name) => Sound.Load($"voice/rooms/{name}");

    /// <summary>
    /// Turns an event name into a file name: Garrow_Laugh_1 loads rooms/friends/garrow-laugh-1.
    /// </summary>
    static Sound Voice(string name) => Sound.Load($"rooms/friends/{name.ToLowerInvariant().Replace('_', '-')}");

    static string[] Steps(string dance, bool twice)
    {
        // With twice, the dance runs _P, step, step, _EB, step, step, _EB, _R, eight clips;
        // without it each pair is a single step and there are six.
        var step = $"Room_Game/Dance/{dance}";
        var beat = twice ? new[] { step, step } : [step];
        return [$"{step}_P", .. beat, $"{step}_EB", .. beat, $"{step}_EB", $"{step}_R"];
    }

    /// <summary>
    /// The three friends' clip names stand again in Completed, which compares a finished clip with
    /// them to end SelfIntro, so a rename has to be made in both places.
    /// </summary>
    public static IEnumerable<SpineCharcterInfo> Characters(Skeleton wenna, Skeleton tansy, Skeleton garrow, Skeleton tovik) =>
    [
        new(wenna, ["Room_Game/Wq_N_Im Wenna Dancing makes"], [Line("wenna-dancing")]),
        new(tansy, ["Room_Game/Ty_Im Tansy I love dressing up and"], [Line("tansy-dressing-up")]),
        new(garrow, ["Room_Game/Gq_N_Im Garrow Ready to laugh and"], [Line("garrow-ready-to-laugh")]),
        new(tovik, [$"Room_Game/N/Tq_N_{TogetherLine}"], [Line("my-name-is-tovik")]),
    ];

    protected override void Enabled()
    {
        WennaSkeleton = Table["Wenna"].skeletonGraphic!;
        TansySkeleton = Table["Tansy"].skeletonGraphic!;
        GarrowSkeleton = Table["Garrow"].skeletonGraphic!;
        Listen(WennaSkeleton.Completed, clip => Completed(WennaSkeleton, clip));
        Listen(TansySkeleton.Completed, clip => Completed(TansySkeleton, clip));
        Listen(GarrowSkeleton.Completed, clip => Completed(GarrowSkeleton, clip));
        Listen(WennaSkeleton.EventRaised, name => Voiced(WennaSkeleton, name));
        Listen(TansySkeleton.EventRaised, name => Voiced(TansySkeleton, name));
        Listen(GarrowSkeleton.EventRaised, name => Voiced(GarrowSkeleton, name));
        Listen(State.ClickOnFriendsButtonEvent, ClickOnFrindsButton);
        Listen(State.ClickOnFamilyButtonEvent, ClickOnFamilyButton);
        Listen(State.CloseButtonPressedEvent, CloseButtonPressed);
        SetScalePosAccrodingToResolution();
        FrinedsRoomBottompanel.AnchoredPosition = new Vector2(0, -150);
    }

    protected override void Started()
    {
        base.Started();
        foreach (var friend in Friends)
            friend.Play(Idle);
    }

    Skeleton[] Friends => [GarrowSkeleton, TansySkeleton, WennaSkeleton];

    static Node Tovik => TovikRoomCharacterAnimations.Instance!.Body;

    void ClickOnFrindsButton(float Delay)
    {
        if (State.TovikState is not (PresentRoom.TovikRoom or PresentRoom.FamilyRoom))
            return;
        // With a Delay of 1 the panel starts up at 1.3 seconds and arrives at 2.3, and its arrival
        // opens the room to taps. The introduction waits only 0.5, so it is under way before that.
        FrinedsRoomBottompanel.MoveYTo(0, 1, Ease.Linear).Delayed(Delay + 0.3f).OnComplete(() =>
        {
            TovikRoomCharacterAnimations.Instance!.ButtonsClickble = true;
            ISFriendsRoomItemsClickble = true;
        });
        Run(PlayFriendsAnimationsInSequence, Delay - 0.5f);
    }

    void SetState(Skeleton friend, CharcterState state)
    {
        if (friend == WennaSkeleton)
            WennaCharacterState = state;
        else if (friend == TansySkeleton)
            TansyCharacterState = state;
        else if (friend == GarrowSkeleton)
            GarrowCharacterState = state;
    }

    CharcterState StateOf(Skeleton friend) =>
        friend == WennaSkeleton ? WennaCharacterState : friend == TansySkeleton ? TansyCharacterState : GarrowCharacterState;

    IEnumerator<Wait> PlayFriendsAnimationsInSequence(float Delay)
    {
        // Raised before the first wait, so that Hush and StopIdleAndFrindsCorutine see the
        // introduction as running even before Tovik's first clip.
        ISFriendIntroCoroutineRunning = true;
        yield return Delay;
        PlaySpecificAnimation("Common/Happy_Walk/Tq_Happy_Walk_Left_R");
        yield return UntilEnded();
        TovikRoomAudioController.Instance?.StopLoopAudio();
        // A coin toss chooses the short introduction, but only while Garrow is in the room:
        // RollCall has no step that fetches him, so his absence makes it the long one each time.
        var rollCall = Stage.Random.Next(2) == 1 && !State.GarrowIsOutSideScreen;
        yield return Wait.For(rollCall ? RollCall() : LongIntroduction());
        // Cancelling first leaves one call pending. It comes after a second and its turn waits ten
        // more, so Tovik calls the dance 11 seconds after the introduction.
        Cancel(CallDleAnimation);
        After(1, CallDleAnimation);
        ISFriendIntroCoroutineRunning = false;
    }

    IEnumerator<Wait> RollCall()
    {
        PlaySpecificAnimation("Room_Game/N/Tq_N_This is Wenna the Rabbit");
        foreach (var friend in new[] { WennaSkeleton, GarrowSkeleton, TansySkeleton })
            PlaySpecificAnimation(Idle, friend);
        yield return UntilEnded(WennaSkeleton);
        PlaySpecificAnimation("Room_Game/N/Wq_N_This is Wenna the Rabbit", WennaSkeleton);
        Say(Line("wenna-the-rabbit"));
        // In state Intro, Completed takes no action when this clip ends, because it is not among
        // the closing clips. The shared "My name is Tovik" clip at the end is, and returns each
        // friend to Idle.
        SetState(WennaSkeleton, CharcterState.Intro);
        yield return UntilEnded();
        foreach (var (friend, tovikClip, clip, line) in new[]
        {
            (TansySkeleton, "Room_Game/N/Tq_N_This is Tansy the Cat", "Room_Game/N/Ty_This is Tansy the Cat", "tansy-the-cat"),
            (GarrowSkeleton, "Room_Game/N/Tq_N_This is Garrow the Bear", "Room_Game/N/Gq_N_This is Garrow the Bear", "garrow-the-bear"),
        })
        {
            PlaySpecificAnimation(tovikClip);
            PlaySpecificAnimation(clip, friend);
            Say(Line(line));
            SetState(friend, CharcterState.Intro);
            yield return UntilEnded();
        }

        PlaySpecificAnimation($"Room_Game/N/Tq_N_{TogetherLine}");
        PlaySpecificAnimation($"Room_Game/N/Wq_N_{TogetherLine}", WennaSkeleton);
        PlaySpecificAnimation($"Room_Game/N/Ty_{TogetherLine}", TansySkeleton);
        PlaySpecificAnimation($"Room_Game/N/Gq_N_{TogetherLine}", GarrowSkeleton);
        Say(Line("my-name-is-tovik"));
        yield return UntilEnded();
    }

    IEnumerator<Wait> LongIntroduction()
    {
        PlaySpecificAnimation("Room_Game/Friends/Tq_N_Lets meet my amazing friends");
        Say(Line("lets-meet-my-friends"));
        yield return UntilEnded();
        PlaySpecificAnimation("Room_Game/Friends/Tq_N_Heres Tansy She always");
        Say(Line("heres-tansy"));
        PlaySpecificAnimation("Room_Game/Ty_Heres Tansy She always", TansySkeleton);
        SetState(TansySkeleton, CharcterState.Intro);
        yield return UntilEnded();
        PlaySpecificAnimation("Room_Game/Friends/Tq_N_This is my Friend Wenna She");
        Say(Line("this-is-wenna"));
        PlaySpecificAnimation("Room_Game/Wq_N_This is my Friend Wenna She", WennaSkeleton);
        SetState(WennaSkeleton, CharcterState.Intro);
        yield return UntilEnded();
        if (State.GarrowIsOutSideScreen)
        {
            PlaySpecificAnimation($"Room_Game/Friends/Tq_N_{WhereIsGarrow}");
            Say(Line("where-did-garrow-go"));
            yield return 2;
            PlaySpecificAnimation($"Room_Game/Ty_{WhereIsGarrow}", TansySkeleton);
            PlaySpecificAnimation($"Room_Game/Wq_N_{WhereIsGarrow}", WennaSkeleton);
            // Set a second time because the clips that these two played earlier are closing clips,
            // on whose end Completed put them back to Idle. Without Intro the "where did Garrow
            // go" clip would not be followed up.
            SetState(TansySkeleton, CharcterState.Intro);
            SetState(WennaSkeleton, CharcterState.Intro);
            BringGarrowIn(1, tease: true);
            SetState(GarrowSkeleton, CharcterState.Intro);
            yield return UntilEnded();
            // Only Tovik's clip is started here: when a friend's "where did Garrow go" clip ends,
            // Completed moves that friend on to this line.
            PlaySpecificAnimation($"Room_Game/Friends/Tq_N_{GarrowAlways}");
            Say(Line("this-is-garrow"));
            yield return UntilEnded();
        }
        else
        {
            PlaySpecificAnimation($"Room_Game/Gq_N_{GarrowAlways}", GarrowSkeleton);
            PlaySpecificAnimation($"Room_Game/Friends/Tq_N_{GarrowAlways}");
            Say(Line("this-is-garrow"));
            yield return UntilEnded();
        }

        PlaySpecificAnimation("Room_Game/Friends/Tq_N_They are my best friends, just_L");
        Say(Line("they-are-my-best-friends"));
        yield return UntilEnded();
    }

    void BringGarrowIn(float delay, bool tease)
    {
        var garrow = GarrowSkeleton.Node.Parent!;
        var walk = garrow.MoveXTo(State.GarrowmovingPosition, 0.3f, Ease.Linear).Delayed(delay);
        if (!tease)
            return;
        // With a delay of 1 he comes in between 1.0 and 1.3 seconds, then the queue teases and
        // ends on the "where did Garrow go" clip. Completed carries on from there to his own line
        // and Idle, provided the caller has set him to Intro.
        After(delay, () => PlaySpecificAnimation("Room_Game/Gq_N_Entry_Left", GarrowSkeleton));
        walk.OnComplete(() => PlayAndAddAnimation(
            ["N2/Gq_Tease_P", "N2/Gq_Tease", "N2/Gq_Tease", "N2/Gq_Tease", "N2/Gq_Tease_R", $"Room_Game/Gq_N_{WhereIsGarrow}"], GarrowSkeleton));
    }

    /// <summary>Ten quiet seconds, then Tovik calls his friends to dance.</summary>
    IEnumerator<Wait> SetIDleAnimation()
    {
        IsIDleCoroutineIsWaiting = true;
        yield return 10;
        // From here the turn counts as a dance: Gate (with needsRoom), the photo frame and
        // character taps refuse, and StopIdleAndFrindsCorutine no longer stops it.
        State.FriendsIDleCoroutineRunning = true;
        PlaySpecificAnimation("Room_Game/Friends/Tq_N_Hey Friends Lets dance");
        Say(Line(AnimationNumber == 2 ? "lets-dance-together" : "hey-lets-dance"));
        yield return UntilEnded();
        TovikRoomAudioController.Instance?.PlayClip(Sound.Load($"rooms/friends/dance-{(AnimationNumber == 2 ? 2 : 1)}"), 0, true);
        // The steps are taken before the number moves on, 1 to 2 to 3 and, by 3 % 3 + 1, back to
        // 1. Moving it before dancing means that a dance broken off is followed by a different
        // one.
        var steps = DanceSteps[AnimationNumber - 1];
        AnimationNumber = AnimationNumber % 3 + 1;
        foreach (var step in steps)
        {
            // All four get the same step at the same moment and only Tovik's clip is waited for,
            // so the friends are moved on with him whether or not their own clip has ended.
            PlaySpecificAnimation(step);
            foreach (var friend in Friends)
                PlaySpecificAnimation(step, friend);
            yield return UntilEnded();
        }

        // The dance is over here too, should its closing clip never have completed on Tovik.
        TovikRoomAudioController.Instance?.StopLoopAudio();
        ClearDance();
        PlaySpecificAnimation("Room_Game/Tq_N_Idle");
        foreach (var friend in Friends)
            PlaySpecificAnimation(Idle, friend);
        yield return UntilEnded();
        // Ten seconds here and ten at the start of the next turn make 20 before Tovik calls again,
        // counted from the end of the closing idle clip.
        Cancel(CallDleAnimation);
        After(10, CallDleAnimation);
    }

    void CallDleAnimation()
    {
        // A turn still waiting is stopped so that the ten seconds start afresh and two turns do
        // not count side by side.
        if (IsIDleCoroutineIsWaiting && !State.FriendsIDleCoroutineRunning)
        {
            IsIDleCoroutineIsWaiting = false;
            Stop(SetIDleAnimation);
        }

        Run(SetIDleAnimation);
    }

    /// <summary>Stops a waiting idle turn and the introduction, and puts everybody to idle; a dance that has begun goes on.</summary>
    public void StopIdleAndFrindsCorutine()
    {
        if (IsIDleCoroutineIsWaiting && !State.FriendsIDleCoroutineRunning)
        {
            IsIDleCoroutineIsWaiting = false;
            Stop(SetIDleAnimation);
        }

        if (ISFriendIntroCoroutineRunning)
        {
            // A stopped introduction may not have fetched Garrow yet, so he slides to his place at
            // once, without the teasing.
            if (State.GarrowIsOutSideScreen)
                BringGarrowIn(0, tease: false);
            // Lowered here because the stopped coroutine never reaches its own last line.
            ISFriendIntroCoroutineRunning = false;
            Stop(PlayFriendsAnimationsInSequence);
        }

        SetAllCharctersIdle();
        Cancel(CallDleAnimation);
    }

    void SetAllCharctersIdle()
    {
        if (audioSource.IsPlaying)
            StopSource();
        TovikRoomAudioController.Instance?.StopLoopAudio();
        FriendsIdle();
        PlaySpecificAnimation("Room_Game/Tq_N_Idle");
    }

    void FriendsIdle()
    {
        foreach (var friend in Friends)
            PlaySpecificAnimation(Idle, friend);
        WennaCharacterState = TansyCharacterState = CharcterState.Idle;
    }

    public void OnChacterButtonClick(Node character)
    {
        // The pattern refuses both a missing Tovik and buttons that are off. The room check
        // matters because a tap on Tovik is also sent to the family room's handler, whichever room
        // he is in.
        if (!_Characterisclickable || TovikRoomCharacterAnimations.Instance is not { ButtonsClickble: true } tovik
            || State.TovikState != PresentRoom.FriendsRoom || State.FriendsIDleCoroutineRunning || !InputController.canInput)
            return;
        StopIdleAndFrindsCorutine();
        _Characterisclickable = false;
        Skeleton noted = character.Name switch
        {
            "Wenna" => WennaSkeleton,
            "Tansy" => TansySkeleton,
            "Garrow" => GarrowSkeleton,
            _ => tovik.TovikCCSkelton,
        };
        if (noted != tovik.TovikCCSkelton)
            SetState(noted, CharcterState.SelfIntro);
        ChacterButtonClick(noted.Node);
        After(GetAnimationDuartion(noted), ActivateButton);
        Cancel(CallDleAnimation);
        // A friend's self-introduction replaces this on ending. If it lasts 5 seconds, a wait
        // begun at 3 is restarted at 6, and the call to dance comes at 16.
        After(3, CallDleAnimation);
    }

    void ActivateButton() => _Characterisclickable = true;

    void Completed(Skeleton friend, string clip)
    {
        var (prefix, selfIntro) = friend == WennaSkeleton ? ("Wq_N_", "Room_Game/Wq_N_Im Wenna Dancing makes")
            : friend == TansySkeleton ? ("Ty_", "Room_Game/Ty_Im Tansy I love dressing up and")
            : ("Gq_N_", "Room_Game/Gq_N_Im Garrow Ready to laugh and");
        // A reference to the friend's own field, so that the counting below is kept from one clip
        // to the next.
        ref var counter = ref friend == WennaSkeleton ? ref WennaIdleCounter : ref friend == TansySkeleton ? ref TansyIdleCounter : ref GarrowIdleCounter;
        var closing = new List<string> { $"Room_Game/{prefix}{GarrowAlways}", $"Room_Game/N/{prefix}{TogetherLine}" };
        if (friend == TansySkeleton)
            closing.Add("Room_Game/Ty_Heres Tansy She always");
        if (friend == WennaSkeleton)
            closing.Add("Room_Game/Wq_N_This is my Friend Wenna She");
        switch (StateOf(friend))
        {
            // Two completions count up, the next plays Blink and resets to 0. The end of Blink
            // counts as well, so the first round has three Idles before a Blink and later rounds
            // two. Other clips, such as dance steps, match no Idle case and are left to whoever
            // started them.
            case CharcterState.Idle when clip is Idle or Blink && counter < 2:
                counter++;
                PlaySpecificAnimation(Idle, friend);
                break;
            case CharcterState.Idle when clip == Idle:
                PlaySpecificAnimation(Blink, friend);
                counter = 0;
                break;
            case CharcterState.SelfIntro when clip == selfIntro:
                PlaySpecificAnimation(Idle, friend);
                SetState(friend, CharcterState.Idle);
                Cancel(CallDleAnimation);
                After(1, CallDleAnimation);
                break;
            case CharcterState.Intro when clip == $"Room_Game/{prefix}{WhereIsGarrow}":
                PlaySpecificAnimation($"Room_Game/{prefix}{GarrowAlways}", friend);
                break;
            case CharcterState.Intro when closing.Contains(clip):
                PlaySpecificAnimation(Idle, friend);
                SetState(friend, CharcterState.Idle);
                break;
        }
    }

    static readonly Dictionary<string, string[]> Voices = new()
    {
        ["Gq_Yeahh"] = ["Garrow_Yehhh"],
        ["Front_Hi"] = ["Garrow_Hello", "Hey"],
        ["Look_Left"] = ["Garrow_Blink"],
        [$"Room_Game/N/Gq_N_{TogetherLine}"] = ["Garrow_Blink", "Garrow_Whoohhh"],
        ["Room_Game/N/Gq_N_This is Garrow the Bear"] = ["Garrow_Hello"],
        ["Gq_N_Laugh"] = ["Garrow_Laugh"],
        [$"Room_Game/Gq_N_{GarrowAlways}"] = ["Garrow_Blink", "Garrow_Laugh_1"],
        [$"Room_Game/Gq_N_{WhereIsGarrow}"] = ["Garrow_Laugh_2"],
        ["N2/Gq_Tease_01"] = ["N2/Gq_Tease_01"],
        ["N2/Gq_Tease"] = ["N2/Gq_Tease"],
        ["Ty_Yeahh"] = ["Tansy_Yeahhh"],
        ["Room_Game/N/Ty_This is Tansy the Cat"] = ["Hi_Tansy"],
        ["Ty_laugh_Look_Garrow"] = ["Tansy_laugh"],
        [$"Room_Game/Ty_{WhereIsGarrow}"] = ["Tansy_Blink", "Tansy_Ohh", "Tansy_laugh1"],
        [$"Room_Game/Ty_{GarrowAlways}"] = ["Tansy_Blink"],
        ["N2/Ty_Tease01_Loop"] = ["N2/Ty_Tease01"],
        [$"Room_Game/N/Wq_N_{TogetherLine}"] = ["Wenna_Yaaaa", "Wenna_Blink"],
        ["Room_Game/N/Wq_N_This is Wenna the Rabbit"] = ["Wenna_Blink", "Wenna_hi"],
        ["Wq_N_Laugh_To_Garrow"] = ["Wenna_Laugh"],
        [$"Room_Game/Wq_N_{WhereIsGarrow}"] = ["Wenna_Blink", "Wenna_Ummmmm", "Wenna_Ohh_1"],
        [$"Room_Game/Wq_N_{GarrowAlways}"] = ["Wenna_Laugh_1"],
        ["Room_Game/Wq_N_This is my Friend Wenna She"] = ["Wenna_Laugh_1", "Wenna_Blink"],
        ["N2/Wq_N_Tease01_Loop"] = ["N2/Wq_N_Tease01"],
        ["N2/Wq_N_Expression_02"] = ["N2/Wq_N_Expression_02"],
    };

    // A friend's exclamation plays only when both the clip playing on that friend and the event's name match.
    void Voiced(Skeleton friend, string name)
    {
        // A shared clip needs the third test: during Front_Hi, Garrow_Hello sounds on Garrow and
        // Hey on Tansy, and the other way round neither does. N2/ is cut before loading, so
        // N2/Gq_Tease plays rooms/friends/gq-tease.
        if (friend.Current?.Name is { } playing && Voices.TryGetValue(playing, out var events) && events.Contains(name)
            && (friend == GarrowSkeleton ? name.Contains("Garrow") || name.Contains("Gq_")
                : friend == TansySkeleton ? name.Contains("Tansy") || name.Contains("Ty_") || name == "Hey"
                : name.Contains("Wenna") || name.Contains("Wq_")))
            Say(Voice(name.Replace("N2/", "")), oneShot: true);
    }

    void ClickOnFamilyButton(float _)
    {
        if (State.TovikState != PresentRoom.FriendsRoom)
            return;
        FrinedsRoomBottompanel.MoveYTo(-150, 1, Ease.Linear);
        ISFriendsRoomItemsClickble = false;
        Cancel(CallDleAnimation);
        StopSource();
        // Stopped outright, unlike in StopIdleAndFrindsCorutine, since a dance must not go on in a
        // room being left.
        Stop(SetIDleAnimation);
        Stop(PlayFriendsAnimationsInSequence);
        FriendsIdle();
        ClearDance();
    }

    void CloseButtonPressed()
    {
        // The sound and the panel are dealt with whichever room is open; the rest only concerns
        // this one.
        StopSource();
        FrinedsRoomBottompanel.MoveYTo(-150, 1, Ease.Linear);
        if (State.TovikState != PresentRoom.FriendsRoom)
            return;
        ISFriendsRoomItemsClickble = false;
        StopIdleAndFrindsCorutine();
        Stop(SetIDleAnimation);
        ClearDance();
    }

    // A dance stopped on the way out never reaches its closing step, which would free the buttons.
    static void ClearDance() => State.FriendsIDleCoroutineRunning = false;

    public void SetScalePosAccrodingToResolution()
    {
        // Scale, then the X of Garrow, Wenna and Tovik. Tansy takes the scale only and keeps her
        // X. ToyChair and Tovik's instance must exist already.
        var (scale, garrowX, wennaX, tovikX) = ResolutionDetector.Instance.screenType switch
        {
            ScreenType.ExtraTallFold6 => (0.72f, 276f, -43f, 955f),
            ScreenType.BelowExtraTallFoldF6 or ScreenType.ExtraTall => (0.72f, 282f, -35f, 955f),
            ScreenType.Tall or ScreenType.NormalTall => (0.8f, 290f, -35f, 964f),
            _ => (1f, 350f, -80f, 870f),
        };
        foreach (var node in new[] { WennaSkeleton.Node.Parent!, TansySkeleton.Node.Parent!, GarrowSkeleton.Node.Parent!, ToyChair, Tovik })
            node.Scale = Vector2.One * scale;
        State.GarrowmovingPosition = garrowX;
        var garrow = GarrowSkeleton.Node.Parent!;
        garrow.AnchoredPosition = garrow.AnchoredPosition with { X = garrowX };
        var wenna = WennaSkeleton.Node.Parent!;
        wenna.AnchoredPosition = wenna.AnchoredPosition with { X = wennaX };
        // Tovik is shared by the three rooms, so his X is only set while he stands in this one.
        if (State.TovikState == PresentRoom.FriendsRoom)
            Tovik.AnchoredPosition = Tovik.AnchoredPosition with { X = tovikX };
    }
}
