/*
 * Runs the family's talk as two coroutines and a set of clip callbacks. ClickOnFamilButton starts
 * PlayFamilyAnimationsInSequence, which hands over to SetIDleAnimation; that lets one member speak
 * and then schedules itself again through CallDleAnimation. A tap calls StopFamilySequnceCoroutine
 * before its own line, and Leave ends it all when Tovik goes. Each member's CharcterState tells
 * Completed what the end of a clip means, so the state has to be set to match the clip being
 * played.
 */
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>
/// The family room, left of Tovik's: he introduces his dad, his mum and the baby one at a time, and then one of them says
/// a line every little while. It follows Tovik's walks in and out.
/// </summary>
public sealed partial class FamilyRoomAnimations : CharacterManager
{
    const string Idle = "Idle";
    const string Blink = "Idle_EB";
    const string FatherIntroClip = "Room_Game/Dad_N1_This is my dad He is";
    const string MotherIntroClip = "Room_Game/Mom_N_Meet my lovely mom";
    const string BabyIntroClip = "Room_Game/BG_N1_Here is the baby Always";

    /// <summary>
    /// Completed looks a finished clip up in these arrays to end a SelfIntro, and Characters lists
    /// the sounds in the same order, so a new line needs both its clip here and its sound there.
    /// </summary>
    static readonly string[] FatherLines = ["Room_Game/Dad_N1_I am the dad I love exploring", "Room_Game/N/Dad_N1_Im the dad and I love playing"];
    static readonly string[] MotherLines = ["Room_Game/Mom_N_I am the mom and I love", "Room_Game/N/Mom_N_Im the mom and I make delicious cookies1"];
    static readonly string[] BabyLines = ["Room_Game/BG_N1_Giggle"];

    int FatherIdleCounter;
    int MotherIdleCounter;
    int BabyIdleCounter;
    /// <summary>
    /// Whose turn it is in the idle cycle, not a random number: 0 baby, 1 father, 2 mother.
    /// </summary>
    int randint;

    public Skeleton FatherSkeleton { get; private set; } = null!;

    public Skeleton MotherSkeleton { get; private set; } = null!;

    public Skeleton BabySkeleton { get; private set; } = null!;

    /// <summary>
    /// While this is true, taps on objects, the cat and the photo frame leave the family's talk
    /// alone; a tap on a character does cut the introduction short.
    /// </summary>
    public bool ISFamilyIntroCoroutineRunning { get; private set; }

    public CharcterState FatherCharacterState { get; private set; } = CharcterState.Idle;

    public CharcterState MotherCharacterState { get; private set; } = CharcterState.Idle;

    public CharcterState BabyCharacterState { get; private set; } = CharcterState.Idle;

    public Node Window { get; set; } = null!;

    public Node FamilyRoomBottompanel { get; set; } = null!;

    /// <summary>
    /// Becomes true when the bottom panel has finished rising and false in Leave; Gate turns room
    /// objects away until then.
    /// </summary>
    public bool ISFamilyRoomItemsClickble { get; private set; }

    public bool _Characterisclickable { get; private set; } = true;

    static RoomState State => RoomState.Current;

    static Skeleton Tovik => TovikRoomCharacterAnimations.Instance!.TovikCCSkelton;

    static Sound Line(string name) => Sound.Load($"voice/rooms/{name}");

    public static IEnumerable<SpineCharcterInfo> Characters(Skeleton father, Skeleton mother, Skeleton baby, Skeleton tovik) =>
    [
        new(father, [.. FatherLines], [Line("dad-exploring"), Line("dad-playing")]),
        new(mother, [.. MotherLines], [Line("mum-love"), Line("mum-cookies")]),
        new(baby, [.. BabyLines], [Sound.Load("rooms/family/baby-giggle")]),
        new(tovik, ["Room_Game/Family/Tq_N_Let me introduce you"], [Line("let-me-introduce-you")]),
    ];

    protected override void Enabled()
    {
        // The skeletons must be fetched first: the listeners below and
        // SetScalePosAccrodingToResolution use these properties.
        FatherSkeleton = Table["Father"].skeletonGraphic!;
        MotherSkeleton = Table["Mother"].skeletonGraphic!;
        BabySkeleton = Table["Baby"].skeletonGraphic!;
        Listen(FatherSkeleton.Completed, FatherCompleteCallBacks);
        Listen(MotherSkeleton.Completed, MotherCompleteCallBacks);
        Listen(BabySkeleton.Completed, BabyCompleteCallBacks);
        Listen(BabySkeleton.EventRaised, BabyEventCallBacks);
        Listen(Cat.Completed, CatCompleteCallBacks);
        Listen(Cat.Began, CatStartCallBacks);
        Listen(Cat.EventRaised, CatEventCallBacks);
        Listen(State.ClickOnFamilyButtonEvent, ClickOnFamilButton);
        Listen(State.ClickOnFriendsButtonEvent, ClickOnFrindsButton);
        Listen(State.CloseButtonPressedEvent, CloseButtonPressed);
        SetScalePosAccrodingToResolution();
        FamilyRoomBottompanel.AnchoredPosition = new Vector2(0, -150);
        ShowBadges();
    }

    protected override void Started()
    {
        base.Started();
        foreach (var member in new[] { FatherSkeleton, MotherSkeleton, BabySkeleton })
            member.Play(Idle);
        Cat.Play(CatIdle);
    }

    void ClickOnFamilButton(float Delay)
    {
        // Any other state, such as being in the family room already, is ignored, so the
        // introduction isn't started twice.
        if (State.TovikState is not (PresentRoom.TovikRoom or PresentRoom.FriendsRoom))
            return;
        CatIdleCounter = 0;
        MendCatOnEntry();
        PlaySpecificAnimation(CatIdle, Cat);
        FamilyRoomBottompanel.AnchoredPosition = new Vector2(0, -150);
        // With a Delay of 2 the sequence below begins its walk clip at 1.5 seconds, the panel
        // rises from 2 to 3, and taps are accepted from 3 on.
        FamilyRoomBottompanel.MoveYTo(0, 1, Ease.Linear).Delayed(Delay).OnComplete(() =>
        {
            TovikRoomCharacterAnimations.Instance!.ButtonsClickble = true;
            ISFamilyRoomItemsClickble = true;
        });
        Run(PlayFamilyAnimationsInSequence, Delay - 0.5f);
    }

    IEnumerator<Wait> PlayFamilyAnimationsInSequence(float Delay)
    {
        // Set before the wait, so that a tap during the delay already counts as one during the
        // introduction.
        ISFamilyIntroCoroutineRunning = true;
        yield return Delay;
        PlaySpecificAnimation("Common/Happy_Walk/Tq_Happy_Walk_Right_R");
        yield return UntilEnded();
        TovikRoomAudioController.Instance?.StopLoopAudio();
        // The flag is used up here: this visit skips the introductions and goes straight to the
        // idle cycle, the next one has them again.
        if (State.comingFromEvent)
        {
            State.comingFromEvent = false;
            ISFamilyIntroCoroutineRunning = false;
            Restart(SetIDleAnimation);
            yield break;
        }

        PlaySpecificAnimation("Room_Game/Family/Tq_N_Let me introduce you");
        Say(Line("let-me-introduce-you"));
        yield return UntilEnded();
        foreach (var (member, clip, tovikClip, line) in new[]
        {
            (FatherSkeleton, FatherIntroClip, "Room_Game/Family/Tq_N_This is my dad He is", "this-is-my-dad"),
            (MotherSkeleton, MotherIntroClip, "Room_Game/Family/Tq_N_Meet my lovely mom", "meet-my-lovely-mum"),
            (BabySkeleton, BabyIntroClip, "Room_Game/Family/Tq_N_Here is the baby Alway", "here-is-the-baby"),
        })
        {
            // The member starts half a second ahead of Tovik's words. SetState follows that pause,
            // so the member's clip must last longer than it: a clip ending while the state is
            // still Idle matches no case in Completed, and the member isn't returned to idle.
            PlaySpecificAnimation(clip, member);
            yield return 0.5f;
            PlaySpecificAnimation(tovikClip);
            Say(Line(line));
            SetState(member, CharcterState.Intro);
            yield return UntilEnded();
        }

        ISFamilyIntroCoroutineRunning = false;
        Restart(SetIDleAnimation);
    }

    void SetState(Skeleton member, CharcterState state)
    {
        if (member == FatherSkeleton)
            FatherCharacterState = state;
        else if (member == MotherSkeleton)
            MotherCharacterState = state;
        else if (member == BabySkeleton)
            BabyCharacterState = state;
    }

    /// <summary>One turn of the idle cycle: baby, dad, mum, each saying its next line.</summary>
    IEnumerator<Wait> SetIDleAnimation()
    {
        // With the 3 seconds scheduled at the end, about 13 seconds of quiet lie between one line
        // and the next.
        yield return 10;
        var member = randint switch
        {
            0 => BabySkeleton,
            1 => FatherSkeleton,
            _ => MotherSkeleton,
        };
        // Moved on before the line is spoken, so a member who is interrupted isn't given the next
        // turn as well.
        randint = (randint + 1) % 3;
        OnIdleChacterButtonClick(member);
        yield return UntilEnded(member);
        // Drops a call that is already waiting, so that one turn leads to one more turn and not to
        // two.
        Cancel(CallDleAnimation);
        After(3, CallDleAnimation);
    }

    /// <summary>
    /// A named method rather than a lambda, because Cancel has to be given the same method that
    /// After was.
    /// </summary>
    void CallDleAnimation() => Restart(SetIDleAnimation);

    void OnIdleChacterButtonClick(Skeleton member) => ChacterButtonClick(member.Node);

    /// <summary>Stops the introduction and the idle cycle, and puts everybody to idle.</summary>
    public void StopFamilySequnceCoroutine()
    {
        // Nothing is scheduled here. A caller that wants the family to talk again must call After
        // with CallDleAnimation once this returns, since a call made earlier would be cancelled
        // below.
        if (ISFamilyIntroCoroutineRunning)
        {
            Stop(PlayFamilyAnimationsInSequence);
            ISFamilyIntroCoroutineRunning = false;
        }

        SetAllCharctersIdle();
        Stop(SetIDleAnimation);
        Cancel(CallDleAnimation);
    }

    void SetAllCharctersIdle()
    {
        if (audioSource.IsPlaying)
            StopSource();
        TovikRoomAudioController.Instance?.StopLoopAudio();
        MembersIdle();
        PlaySpecificAnimation("Room_Game/Tq_N_Idle");
    }

    /// <summary>
    /// Leaves Tovik out, which lets Leave calm the family without replacing the clip he is playing.
    /// </summary>
    void MembersIdle()
    {
        foreach (var member in new[] { FatherSkeleton, MotherSkeleton, BabySkeleton })
        {
            PlaySpecificAnimation(Idle, member);
            SetState(member, CharcterState.Idle);
        }
    }

    /// <summary>A tap on a member or on Tovik in this room: that one's own line.</summary>
    public void OnChacterButtonClick(Node character)
    {
        if (!_Characterisclickable || TovikRoomCharacterAnimations.Instance is not { ButtonsClickble: true } tovik
            || State.TovikState != PresentRoom.FamilyRoom || !InputController.canInput)
            return;
        // Comes before SetState, because it puts all members back to Idle and would wipe out the
        // SelfIntro set below.
        StopFamilySequnceCoroutine();
        _Characterisclickable = false;
        Skeleton? noted = character.Name switch
        {
            "Baby" => BabySkeleton,
            "Mother" => MotherSkeleton,
            "Father" => FatherSkeleton,
            _ => tovik.TovikCCSkelton,
        };
        // Tovik has no CharcterState here; a member's SelfIntro is what makes Completed restart
        // the idle cycle after the line.
        if (noted != tovik.TovikCCSkelton)
            SetState(noted, CharcterState.SelfIntro);
        ChacterButtonClick(noted.Node);
        // The duration is read once ChacterButtonClick has started the line, and taps on
        // characters stay off for that long.
        After(GetAnimationDuartion(noted), ActivateButton);
    }

    void ActivateButton() => _Characterisclickable = true;

    void FatherCompleteCallBacks(string clip) => Completed(FatherSkeleton, FatherCharacterState, ref FatherIdleCounter, clip, FatherIntroClip, FatherLines);

    void MotherCompleteCallBacks(string clip) => Completed(MotherSkeleton, MotherCharacterState, ref MotherIdleCounter, clip, MotherIntroClip, MotherLines);

    void BabyCompleteCallBacks(string clip) => Completed(BabySkeleton, BabyCharacterState, ref BabyIdleCounter, clip, BabyIntroClip, BabyLines);

    /// <summary>
    /// Shared by the three members; the counter is passed by reference so each keeps its own. The
    /// count test covers Idle and Blink alike: after a blink the count is 0, idle plays at 1 and
    /// again at 2, and the next end brings a blink and resets it, so two idles lie between blinks.
    /// </summary>
    void Completed(Skeleton member, CharcterState state, ref int counter, string clip, string intro, string[] lines)
    {
        switch (state)
        {
            case CharcterState.Idle when clip is Idle or Blink && counter < 2:
                counter++;
                PlaySpecificAnimation(Idle, member);
                break;
            case CharcterState.Idle when clip == Idle:
                PlaySpecificAnimation(Blink, member);
                counter = 0;
                break;
            // The tap had stopped the cycle, so it's called again here: 1 second plus
            // SetIDleAnimation's own 10 before the next line.
            case CharcterState.SelfIntro when lines.Contains(clip):
                PlaySpecificAnimation(Idle, member);
                SetState(member, CharcterState.Idle);
                Cancel(CallDleAnimation);
                After(1, CallDleAnimation);
                break;
            // Schedules nothing, as PlayFamilyAnimationsInSequence starts the idle cycle itself
            // when all three have been introduced.
            case CharcterState.Intro when clip == intro:
                PlaySpecificAnimation(Idle, member);
                SetState(member, CharcterState.Idle);
                break;
        }
    }

    void BabyEventCallBacks(string name)
    {
        // An event with no sound of its own gives null and is passed over in silence.
        var laugh = name switch
        {
            "N2/BG_N1_Rasberry_Laugh" => "baby-raspberry-1",
            "N2/BG_N1_Rasberry_Laugh2" => "baby-raspberry-2",
            "N2/BG_N1_Rasberry_Laugh3" => "baby-raspberry-3",
            _ => null,
        };
        if (laugh is not null)
            Say(Sound.Load($"rooms/family/{laugh}"), oneShot: true);
    }

    void ClickOnFrindsButton(float _)
    {
        // Relies on TovikState still naming the family room when the event arrives; if it had
        // changed already, the family would go on talking.
        if (State.TovikState == PresentRoom.FamilyRoom)
            Leave();
    }

    void CloseButtonPressed()
    {
        // The sound stops and the panel sinks whichever room Tovik is in; the rest of Leave is for
        // the family room alone.
        StopSource();
        FamilyRoomBottompanel.MoveYTo(-150, 1, Ease.Linear);
        if (State.TovikState == PresentRoom.FamilyRoom)
            Leave();
    }

    void Leave()
    {
        FamilyRoomBottompanel.MoveYTo(-150, 1, Ease.Linear);
        ISFamilyRoomItemsClickble = false;
        // The waiting call has to go as well as the coroutines, or it would start the idle cycle
        // again after Tovik has left.
        Cancel(CallDleAnimation);
        StopSource();
        Stop(SetIDleAnimation);
        Stop(PlayFamilyAnimationsInSequence);
        MembersIdle();
    }

    /// <summary>
    /// Needs the skeletons that Enabled fetches. The three wider screen types get full size and a
    /// wide stance, with father at 126.8 and mother at -173; the others get smaller figures at 100
    /// and -130 and a window narrowed to 0.72. Only X is replaced, so their heights stay, and the
    /// baby is scaled but not moved.
    /// </summary>
    public void SetScalePosAccrodingToResolution()
    {
        var type = ResolutionDetector.Instance.screenType;
        var (scale, window, wide) = type switch
        {
            ScreenType.ExtraTallFold6 => (0.72f, new Vector2(0.72f, 1), false),
            ScreenType.Wide or ScreenType.ExtraWide or ScreenType.Normal => (1f, Vector2.One, true),
            _ => (0.8f, new Vector2(0.72f, 1), false),
        };
        foreach (var member in new[] { FatherSkeleton, MotherSkeleton, BabySkeleton })
            member.Node.Scale = Vector2.One * scale;
        Window.Scale = window;
        FatherSkeleton.Node.AnchoredPosition = FatherSkeleton.Node.AnchoredPosition with { X = wide ? 126.8f : 100 };
        MotherSkeleton.Node.AnchoredPosition = MotherSkeleton.Node.AnchoredPosition with { X = wide ? -173 : -130 };
    }
}
