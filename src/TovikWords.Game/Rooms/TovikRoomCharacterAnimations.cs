/*
 * Drives the mascot as a chain of clips: the skeleton reports each ended clip, and
 * TovikCompleteCallBacks chooses the next. Ended idles go through IdleCycle, which uses
 * TovikIdleAnimCounter to time greetings and, once, the name quiz. Dances, laughs and walks take
 * the buttons by lowering ButtonsClickble, and the end of the clip, or its replacement, gives them
 * back for dances and laughs. TovikRoomAnimations reads and sets the same flag, so a path that
 * lowers it needs a matching one that raises it.
 */
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>
/// Tovik in the hub: what he does when a clip ends, his idle cycle with its greetings and name quiz, the sounds his clips
/// call for, and the busy flag that every room button waits on.
/// </summary>
public sealed class TovikRoomCharacterAnimations : Component
{
    const string Idle = "Room_Game/Tq_N_Idle";
    const string LongIdle = "Room_Game/Tq_N_Idle_EB";
    const string TouchFolder = "Intro/Tovik_Room_Touch/";
    const string HiImTovik = TouchFolder + "Tq_Hi_I'm_Tovik";
    const string Wondering = TouchFolder + "Tq_Wondering";
    const string Hi = TouchFolder + "Tq_Hi";

    /// <summary>
    /// Matched against the full clip name the skeleton reports, as are the sets below. A clip found
    /// in none of them and in no case of the switch gets no follow-up.
    /// </summary>
    static readonly HashSet<string> Instruments =
    [
        "Blowing_Whistle", "Music_Game/Tq_Flute", "Music_Game/Tq_Front_Bugal", "Music_Game/Tq_Trumpet_R",
        "Music_Game/Tq_Trumpet_2_R", "Music_Game/Tq_Sexophone_R",
    ];

    public static readonly string[] Dances =
    [
        "Intro/Dance/Tq_Dance_HipMove", "Intro/Dance/Tq_Dance_Kick", "Intro/Dance/Tq_Dance_Legs_Up_Penguin",
        "Intro/Dance/Tq_Dance_Roll_Over", "Intro/Dance/Tq_Jump_Dance",
    ];

    static readonly HashSet<string> Laughs =
        ["N2/Tq_N_ROLF", "N2/Tq_N_Left_Point_Laugh", "N2/Tq_N_Left_Point_Laugh_2", "N2/Tq_Laugh_03_Tummy_Hand_R"];

    /// <summary>
    /// Last clips of the friends' group dance. Their end clears FriendsIDleCoroutineRunning,
    /// without which neither a walk nor the garden button would go ahead.
    /// </summary>
    static readonly HashSet<string> GroupDanceEnds =
        ["Room_Game/Dance/Dance_HipMove_R", "Room_Game/Dance/Dance_Legs_Up_Penguin_R", "Room_Game/Dance/Jump_Dance_R", "N2/Tq_N_Tease_01_R"];

    static readonly HashSet<string> Lines =
    [
        "Room_Game/Family/Tq_N_Let me introduce you", "Room_Game/Family/Tq_N_Meet my lovely mom",
        "Room_Game/Family/Tq_N_This is my dad He is", "Room_Game/Family/Tq_N_Here is the baby Alway",
        "Room_Game/Friends/Tq_N_Yes I am Tovik T O V I K", "Room_Game/Friends/Tq_N_They are my best friends, just_L",
        "Room_Game/N/Tq_N_My name is Tovik and we are",
    ];

    /// <summary>
    /// Flipped before it is read, so the first bugle event plays bugle-1, the second bugle-2, and
    /// so on in turn.
    /// </summary>
    bool _FrontBugalSound1Play = true;

    public static TovikRoomCharacterAnimations? Instance => Stage.Find<TovikRoomCharacterAnimations>();

    public Skeleton TovikCCSkelton => Node.Get<Skeleton>();

    /// <summary>The node that walks and is scaled; this component's own node only mirrors.</summary>
    public Node Body => Node.Parent!;

    public Node BlockImage { get; set; } = null!;

    public Node BigBlockImage { get; set; } = null!;

    public Node Radio { get; set; } = null!;

    /// <summary>
    /// The busy flag: false during a walk or the quiz. While it is false IdleCycle starts nothing
    /// and the room buttons refuse.
    /// </summary>
    public bool ButtonsClickble { get; set; } = true;

    /// <summary>
    /// Counts ended idles, greetings and long idles. A touch reaction sets it back to 0, so the
    /// greetings start over.
    /// </summary>
    public int TovikIdleAnimCounter { get; set; }

    /// <summary>
    /// True once the quiz has been started. Nothing sets it back, so the quiz runs at most once for
    /// each instance.
    /// </summary>
    public bool IsIdealAnimationCompete { get; private set; }

    public bool IStovikIDleCorutineISRunning { get; private set; }

    public SoundSource audioSource { get; } = new();

    /// <summary>A blocker covers him, so his touch zones wait.</summary>
    public bool IsBlocked => BlockImage.IsActive || BigBlockImage.IsActive;

    static Sound Voice(string name) => Sound.Load($"voice/rooms/{name}");

    protected override void Created() => Node.With(audioSource);

    protected override void Enabled()
    {
        // Interrupted is needed beside Completed: a dance or laugh cut short has to release its
        // locks too.
        Listen(TovikCCSkelton.Completed, TovikCompleteCallBacks);
        Listen(TovikCCSkelton.EventRaised, TovikEventCallBacks);
        Listen(TovikCCSkelton.Interrupted, OnReplaced);
        SetScalePosAccrodingToResolution();
    }

    protected override void Started() => TovikCCSkelton.Play(Idle);

    public static float ScaleFor(ScreenType type) => type switch
    {
        ScreenType.ExtraTallFold6 => 0.72f,
        ScreenType.BelowExtraTallFoldF6 or ScreenType.ExtraTall or ScreenType.Tall or ScreenType.NormalTall => 0.8f,
        _ => 1,
    };

    public void SetScalePosAccrodingToResolution() => Body.Scale = Vector2.One * ScaleFor(ResolutionDetector.Instance.screenType);

    /// <summary>
    /// Empties the skeleton before playing, so the new clip starts from a cleared state.
    /// </summary>
    void Clear(string clip, bool loop)
    {
        TovikCCSkelton.Clear();
        TovikCCSkelton.Play(clip, loop);
    }

    public void TovikCompleteCallBacks(string completed)
    {
        // Touch reactions share one case, except the three clips in the same folder that belong to
        // the idle cycle and have follow-ups of their own.
        var name = completed.Contains(TouchFolder) && completed is not (HiImTovik or Wondering or Hi) ? "Tovik_Room_Touch" : completed;
        switch (name)
        {
            case Idle:
                // IdleCycle sees the count before it is raised. From 0, the first ended idle plays
                // another idle and makes it 1; the next finds 1 and says hello.
                IdleCycle();
                TovikIdleAnimCounter++;
                break;
            case HiImTovik:
                Clear(LongIdle, true);
                TovikIdleAnimCounter++;
                break;
            case Hi or Wondering:
                Clear(Idle, true);
                TovikIdleAnimCounter++;
                break;
            case LongIdle:
                Clear(Idle, false);
                TovikIdleAnimCounter++;
                break;
            case "Tovik_Room_Touch":
                Clear(Idle, false);
                TovikIdleAnimCounter = 0;
                break;
            case "Tq_Juggling":
                Radio.Hide();
                BlockImage.Hide();
                Clear(Idle, true);
                break;
            case "N2/Tq_Laugh_03_Tummy_Hand":
                // This laugh has two parts; the locks are released only when the second, the _R
                // clip, ends.
                Clear("N2/Tq_Laugh_03_Tummy_Hand_R", false);
                break;
            default:
                OtherCompletion(name);
                break;
        }
    }

    void OtherCompletion(string name)
    {
        if (Instruments.Contains(name))
        {
            Clear(Idle, true);
        }
        else if (Dances.Contains(name))
        {
            // Releases the radio, the blocker and the buttons before the idle starts.
            EndDance();
            Clear(Idle, true);
        }
        else if (Laughs.Contains(name))
        {
            EndLaugh();
            Clear(Idle, false);
        }
        else if (GroupDanceEnds.Contains(name))
        {
            RoomState.Current.FriendsIDleCoroutineRunning = false;
        }
        else if (Lines.Contains(name))
        {
            Clear(Idle, false);
        }
    }

    void EndDance()
    {
        Radio.Hide();
        BlockImage.Hide();
        ButtonsClickble = true;
    }

    void EndLaugh()
    {
        // Undoes any scaling of his own node during the laugh; Body, which carries the window's
        // scale, is untouched.
        Node.Scale = Vector2.One;
        BigBlockImage.Hide();
        ButtonsClickble = true;
        // Gives the keys back to the room's controls after HoldKeyboard had left them the back
        // button alone.
        TovikRoomAnimations.Instance?.Setnavigation();
    }

    // A dance or a laugh that something else replaces would never complete, and would keep the rooms locked.
    void OnReplaced(string clip)
    {
        if (Dances.Contains(clip))
            EndDance();
        else if (Laughs.Contains(clip) || clip == "N2/Tq_Laugh_03_Tummy_Hand")
            EndLaugh();
    }

    void IdleCycle()
    {
        // Something else is driving him, so no clip of the cycle may be started over it.
        if (!ButtonsClickble)
            return;
        if (RoomState.Current.TovikState != PresentRoom.TovikRoom)
        {
            // In a side room he has no greetings, only a long idle now and then. The count goes 0,
            // then 1, then 2 when the long idle ends, so two plain idles pass before the next one.
            if (TovikIdleAnimCounter >= 3)
            {
                TovikIdleAnimCounter = 0;
                Clear(LongIdle, true);
            }
            else
            {
                Clear(Idle, true);
            }

            return;
        }

        if (TovikIdleAnimCounter >= 20)
        {
            // At 20 the quiz runs the first time only; later rounds just restart the count, which
            // becomes 1 on return, so the next ended idle greets again.
            if (!IsIdealAnimationCompete)
            {
                Run(SetIDleAnimation);
                IsIdealAnimationCompete = true;
            }

            TovikIdleAnimCounter = 0;
            Clear(Idle, true);
            return;
        }

        // The greeting at 1, its long idle and the idle after it bring the count to 5. Plain idles
        // carry it to 10 for Wondering, then 15 for Hi, then 20.
        switch (TovikIdleAnimCounter)
        {
            case 1:
                Clear(HiImTovik, false);
                PlayClip(Voice("hi-i-am-tovik"), false);
                break;
            case 10:
                Clear(Wondering, false);
                break;
            case 15:
                Clear(Hi, false);
                PlayClip(Voice("hi"), false);
                break;
            default:
                Clear(Idle, true);
                break;
        }
    }

    /// <summary>Asks the child his name, and spells it.</summary>
    public IEnumerator<Wait> SetIDleAnimation()
    {
        ButtonsClickble = false;
        IStovikIDleCorutineISRunning = true;
        // IdleCycle still puts on a looping idle after starting this routine; waiting a frame lets
        // the question replace that idle, not the other way round.
        yield return Wait.NextFrame;
        TovikCCSkelton.Play("Room_Game/Friends/Tq_N_Do you remember my name");
        PlayClip(Voice("do-you-remember-my-name"), false);
        // Waits for the clip's own length, or not at all when nothing is playing. The question has
        // no follow-up in the completion handler; the answer is among Lines and returns him to
        // idle.
        yield return TovikCCSkelton.Current?.Length ?? 0;
        TovikCCSkelton.Play("Room_Game/Friends/Tq_N_Yes I am Tovik T O V I K");
        PlayClip(Voice("yes-i-am-tovik"), false);
        yield return TovikCCSkelton.Current?.Length ?? 0;
        IStovikIDleCorutineISRunning = false;
        ButtonsClickble = true;
    }

    /// <summary>Stops the name quiz and his voice.</summary>
    public void CheckCoruotineIsRunning()
    {
        if (IStovikIDleCorutineISRunning)
        {
            IStovikIDleCorutineISRunning = false;
            // Stopping skips the quiz's last step, so ButtonsClickble is left as it was and the
            // caller has to set it, as Walk does.
            Stop(SetIDleAnimation);
        }

        if (audioSource.IsPlaying)
            audioSource.Stop();
    }

    /// <summary>
    /// A null clip is ignored. A one-shot leaves the source's Clip alone; otherwise the new clip
    /// takes its place.
    /// </summary>
    public void PlayClip(Sound? clip, bool IsplayOneShot)
    {
        if (clip is null)
            return;
        if (IsplayOneShot)
        {
            audioSource.PlayOneShot(clip);
            return;
        }

        audioSource.Clip = clip;
        audioSource.Play();
    }

    public void TovikEventCallBacks(string name)
    {
        var playing = TovikCCSkelton.Current?.Name;
        // The laugh sounds need both the event and the clip it belongs to. With nothing playing
        // the name is null and neither matches.
        if (playing == "Room_Game/Friends/Tq_N_They are my best friends, just_L" && name == "RoomGame/Friends/Laugh_bestfrd")
            PlayClip(Sound.Load("rooms/friends/laugh-best-friends"), true);
        if (playing == "Room_Game/Friends/Tq_N_This is Garrow Hes always" && name == "RoomGame/Friends/Laugh_always")
            PlayClip(Sound.Load("rooms/friends/laugh-always"), true);
        // Instrument events count whatever clip is playing; an unknown event name gives null and
        // no sound.
        var instrument = name switch
        {
            "Flute" => "flute",
            "Sax" => "sax",
            "Trumpet" => "trumpet",
            "Trumpet_2" => "trumpet-2",
            "Bugle_1" => (_FrontBugalSound1Play = !_FrontBugalSound1Play) ? "bugle-2" : "bugle-1",
            _ => null,
        };
        if (instrument is not null)
            PlayClip(Sound.Load($"rooms/tovik/{instrument}"), false);
    }
}
