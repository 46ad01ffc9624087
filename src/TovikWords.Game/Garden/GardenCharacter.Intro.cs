using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden;

/// <summary>
/// The way into the garden: Tovik runs out of his room, into the garden and along it, says who he is and calls Wenna, who
/// has been looking out for him and answers. Then both are the child's to carry; on a first visit a hand shows how.
/// </summary>
public sealed partial class GardenCharacter
{
    public const string RunIn = "Toy_Garden/Running_Going_To Garden";
    public const string HappyWalkStart = "Common/Happy_Walk/Tq_Idle_To_Happy_Walk_Left";
    public const string HappyWalk = "Common/Happy_Walk/Tq_Happy_Walk_Left";
    public const string HappyWalkStop = "Common/Happy_Walk/Tq_Happy_Walk_Left_R";
    public const string Greeting = "Tq_Hi_Im_Tovik";
    public const string CallWenna = "Vocals/Tq_Hey_Wenna";
    public const string WennaAnswers = "Vocals/Wq_Hey_Wenna";
    public const string WennaYes = "Vocals/Wq_yes_Tovik _WENNA";

    /// <summary>Wenna's looks while she waits for Tovik: turning, looking, holding it, and back.</summary>
    public static readonly string[] Looks =
        ["Look_Right/Wq_N_Look_Right_P", "Look_Right/Wq_N_Look_Right_EB", "Look_Right/Wq_N_Look_Right", "Look_Right/Wq_N_Look_Right_R"];

    /// <summary>How long Tovik's happy walk into the garden lasts, whatever its steps.</summary>
    public const float IntroWalk = 2.13f;

    const float RoomRun = 1.5f;
    const float RoomRunDelay = 0.2f;
    const float ContentSlide = 2.83f;

    Node? handHelp;

    /// <summary>On the way into the garden, until the lawn has slid into place under Tovik.</summary>
    public bool iSintroAnimation { get; private set; }

    /// <summary>Tovik runs out of the room shown over the garden, toward its right edge.</summary>
    public void TovikIntroIntoGarden(Node room)
    {
        garden.IsScrollEnabled = false;
        (CurrentStatus, isGrabbable, iSintroAnimation) = (Status.Intro, false, true);
        Body.IsKinematic = true;
        Node.SetParent(room);
        Node.AnchoredPosition = new Vector2(-room.Size.X / 2 + 240, -250);
        Node.Scaled(1);
        Node.SortingOrder = 26;
        Play(RunIn);
        Wenna?.PlayWennaAnimation(Looks[0]);
        Say("lets_go_Starting");
        Node.MoveXTo(room.Size.X / 2 + 260, RoomRun, Ease.Linear).Delayed(RoomRunDelay).OnComplete(() => SetActiveContent(room));
    }

    /// <summary>Wenna waits on the lawn, still, until Tovik's run wakes her.</summary>
    public void WennaIntroIntoGarden()
    {
        (CurrentStatus, isGrabbable) = (Status.Intro, false);
        CharcterSkeleton.Clear();
        UpdateChacterTimeStatus();
    }

    /// <summary>Plays a clip of Wenna's without clearing first.</summary>
    public void PlayWennaAnimation(string animationName) => CharcterSkeleton.Play(animationName);

    // Out of the room and into the garden: he comes in from the left, at the back, and walks forward as the lawn slides.
    void SetActiveContent(Node room)
    {
        AudioControlNewCC.Instance?.StartBackgroundAudioClip();
        garden.FinishLawn();
        Node.SetParent(garden.Viewport);
        room.Hide();
        Node.Scaled(0.9f);
        var band = ActivityLayer.layer2;
        var line = BackGroundMoving.GroundOf(band) * garden.Scale;
        Node.AnchoredPosition = new Vector2(-garden.Node.Size.X / 2 + 4 * Unit * garden.Scale, line + 100 * garden.Scale);
        var x = -garden.Node.Size.X / 2 + (MathF.Min(garden.Node.Size.X * 2 / 3, 500) - 100) * garden.Scale;
        Node.MoveXTo(x, RoomRun, Ease.Linear);
        Node.MoveYTo(line, RoomRun, Ease.Linear).Delayed(0.2f);
        Node.ScaleTo(ScaleOn(band) * garden.Scale, RoomRun).Delayed(0.2f);
        Layer = band;
    }

    void OnIntroComplete(string clip)
    {
        if (clip == RunIn)
            Play(HappyWalkStart);
        else if (clip == HappyWalkStart)
        {
            Play(HappyWalk);
            After(IntroWalk, StopTovikSlidingOnIntro);
            var content = garden.Content;
            var to = Math.Clamp(-250 * garden.Scale, MathF.Min(0, garden.Node.Size.X - BackGroundMoving.Width * garden.Scale), 0);
            content.SlideXTo(to, ContentSlide, Ease.Linear).OnComplete(() =>
            {
                Node.SetParent(garden.Content, keepWorldPosition: true);
                Node.AnchoredPosition = Node.AnchoredPosition with { Y = BackGroundMoving.GroundOf(Layer) };
                Node.SortingOrder = SortingOf(Layer);
                iSintroAnimation = false;
                garden.IsScrollEnabled = true;
            });
        }
        else if (clip == HappyWalk)
        {
            if (animCounter <= IdleRepeats)
            {
                animCounter++;
                Play(HappyWalk);
            }
            else
                StopTovikSlidingOnIntro();
        }
        else if (clip == HappyWalkStop)
            Play(Greeting);
        else if (clip == Greeting)
        {
            Play(CallWenna);
            Wenna?.PlayWennaAnimation(WennaAnswers);
        }
        else if (clip == CallWenna)
            Play("Idle");
        else if (clip == "Idle" && name == CharacterName.Tovik)
            EndTovikIntro();
        else if (clip == Looks[0])
            Play(Looks[1]);
        else if (clip == Looks[1])
            Play(Looks[2]);
        else if (clip == Looks[2])
            Play(Looks[3]);
        else if (clip == WennaAnswers)
            Play(WennaYes);
        else if (clip == WennaYes)
        {
            Play("Idle");
            isGrabbable = true;
            CurrentStatus = Status.Idle;
        }
    }

    void StopTovikSlidingOnIntro()
    {
        Cancel(StopTovikSlidingOnIntro);
        if (CurrentStatus != Status.Intro || CharcterSkeleton.Current?.Name != HappyWalk)
            return;
        animCounter = 0;
        Play(HappyWalkStop);
    }

    // The first "Idle" ends the way in; on a first visit a hand shows how to carry him, and the next ends it.
    void EndTovikIntro()
    {
        isGrabbable = true;
        Body.IsKinematic = false;
        if (StoredSettings.Current.GetInt(HandHelpSetting) != 0 || handHelp is not null)
        {
            Play("Idle");
            UpdateChacterTimeStatus();
            CurrentStatus = Status.Idle;
            return;
        }

        handHelp = BuildHandHelp();
        garden.Content.Add(handHelp);
        Run(NewCCHandHelp);
        Play("Idle");
    }

    static Node BuildHandHelp()
    {
        var pack = BackGroundMoving.Instance!.Pack;
        var rider = Cast.Tovik("TovikPicture").Scaled(0.34f).At(-6, -118).Hidden();
        rider.Get<Skeleton>().Play(DragActivity.ByBody, loop: true);
        var help = Node.Area("HandHelpNewCC", 120, 130,
                rider,
                Node.Art("Hand-1", pack.LoadPicture("help/hand-open")!).Sized(120, 130),
                Node.Art("Hand-2", pack.LoadPicture("help/hand-grab")!).Sized(120, 130).Hidden())
            .Ordered(28);
        help.IgnoresPointer = true;
        return help;
    }

    /// <summary>The hand picks Tovik up and carries him along, over and over, until the child carries someone.</summary>
    IEnumerator<Wait> NewCCHandHelp()
    {
        var hand = handHelp!;
        Vector2 OnTovik() => Node.AnchoredPosition + new Vector2(20, 150);
        hand.AnchoredPosition = OnTovik();
        yield return 1f;
        var (open, grab, rider) = (hand.Find("Hand-1")!, hand.Find("Hand-2")!, hand.Find("TovikPicture")!);
        while (!IsCharacterDragging && hand.Exists())
        {
            hand.AnchoredPosition = OnTovik();
            yield return 0.2f;
            (open.IsActive, grab.IsActive, rider.IsActive) = (false, true, true);
            yield return hand.MoveTo(OnTovik() + new Vector2(420, 120), 1.5f);
            (open.IsActive, grab.IsActive, rider.IsActive) = (true, false, false);
            yield return 1.5f;
        }
    }

    /// <summary>The child carried someone: the hand has done its job, on this machine for good.</summary>
    public void KIllIntroHandHelp()
    {
        StoredSettings.Current.Set(HandHelpSetting, 1);
        if (handHelp is null)
            return;
        Stop(NewCCHandHelp);
        handHelp.Destroy();
        handHelp = null;
    }

    void Play(string clip)
    {
        CharcterSkeleton.Clear();
        CharcterSkeleton.Play(GardenStateInfo.GetActivityWithPrefix(this, clip));
    }

    GardenCharacter? Wenna => garden.Characters.FirstOrDefault(each => each.characterName == CharacterName.Wenna);

    static void Say(string clip) => AudioControlNewCC.Instance?.SetSpicificAudio(clip, 0, CharacterName.Tovik);

    // The clips' events that sound, while the character is in view; Wenna's brave pose borrows Tovik's hum.
    void OnEvent(string eventName)
    {
        if (!IsInScreen)
            return;
        var clip = CharcterSkeleton.Current?.Name;
        var isTovik = name == CharacterName.Tovik;
        var sound = (eventName, CurrentStatus == Status.Intro) switch
        {
            ("Tovik_Entry In Garden", true) => "Tovik_Entry_In_Garden",
            ("Lag_1" or "Lag_2", true) => eventName,
            ("Tovik_running_break_skid_1", true) => "Tovik_running_break_skid_1",
            ("Hi I am tovik", true) => isTovik ? "Hi_i_am_Tovik" : "Wq_Hi i am Wenna",
            ("Game/Marnet/Garden/Hey_Wenna", true) when isTovik => "Hey_Wenna",
            ("Game/Marnet/Garden/Lets_have_some_fun", true) when isTovik => "Lets_have_some_fun",
            ("Game/Marnet/Garden/yes_Tovik _WENNA", true) when !isTovik => "yes_Tovik _WENNA",
            ("Hummmm" or "Mouth_Swoosh", _) when clip is "Tq_Brave" or "Brave" => eventName,
            ("Tovik_Jump", _) when clip == GardenStateInfo.HappyJump => isTovik ? "Tovik_Jump" : "Wq_Jump",
            _ => null,
        };
        if (sound is not null)
            Say(sound);
    }
}
