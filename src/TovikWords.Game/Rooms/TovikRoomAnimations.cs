/*
 * Moves the mascot and the room strip between the three rooms. A button or the first-visit routine
 * calls Walk, which checks the busy flags, locks the buttons and 0.4 seconds later runs StartWalk;
 * OnCloseButtonPressed leads through OnCloseScreenChange to the walk home. TovikState keeps the
 * old room until he arrives, so times and directions are worked out from where he starts. His body
 * and the strip are moved by separate tweens, the strip 0.3 seconds behind. ButtonsClickble on
 * TovikRoomCharacterAnimations is the lock shared with the hub's other buttons.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>
/// Tovik's own room, in the middle of the strip: walks him to the family room on the left and the friends room on the right
/// while the strip pans under him, walks him home on back, and closes the hub from home.
/// </summary>
public sealed partial class TovikRoomAnimations : CharacterManager
{
    /// <summary>
    /// Room centres in strip coordinates. Content slides to the opposite sign: the family room at
    /// -1380 is on show when Content stands at x = 1380.
    /// </summary>
    public const float CentreOfFamily = -1380;
    public const float CentreOfFriends = 1380;
    /// <summary>
    /// How far short of a room's centre he stops, on the side nearer home: friends 1380 - 330 =
    /// 1050, family -1380 + 280 = -1100.
    /// </summary>
    const float TovikMovingoffsetFrinds = 330;
    const float TovikMovingoffsetFamily = 280;
    const string WalkFolder = "Common/Happy_Walk/";

    /// <summary>
    /// Chooses the stop clip in Arrive. True when his x grows, as from the family room to home,
    /// because the Left walk clips go with that direction.
    /// </summary>
    bool ismovingLeft;

    public static TovikRoomAnimations? Instance => Stage.Find<TovikRoomAnimations>();

    public static RoomState State => RoomState.Current;

    public Node Content { get; set; } = null!;

    public Node BackButton { get; set; } = null!;

    public Node TovikButton { get; set; } = null!;

    public Node TovikRoomBottompanel { get; set; } = null!;

    public Node Garrow { get; set; } = null!;

    public Node LampTovikRoom { get; set; } = null!;

    public Node LeftSidePhotoPanel { get; set; } = null!;

    public ExplicitKeyboardNavigation _explicitKeyboardScript { get; set; } = null!;

    /// <summary>The controls of each room, mascot's room first, then the friends room and the family room.</summary>
    public List<Node>[] RoomControls { get; } = [[], [], []];

    /// <summary>
    /// False from the start of a walk out until the strip is home again.
    /// </summary>
    public bool TovikRoomItemsClickble { get; set; } = true;

    /// <summary>
    /// True once the pan to the family room has ended, and cleared as he sets off again.
    /// UpdateLayout pins the strip by it, so it must not be true during a walk.
    /// </summary>
    public bool ContentPositionAfterFamilyButtonClicked { get; private set; }

    public bool ContentPositionAfterFriendsButtonClicked { get; private set; }

    static Sound HappyWalk => Sound.Load("rooms/tovik/happy-walk");

    static TovikRoomCharacterAnimations Tovik => TovikRoomCharacterAnimations.Instance!;

    protected override bool BuildsTable => false;

    protected override void Enabled()
    {
        State.TovikState = PresentRoom.TovikRoom;
        SetScalePosAccrodingToResolution();
        Run(FirstVisit);
    }

    /// <summary>
    /// Sends him to the family room by himself once, then stores a mark so that later visits skip
    /// it. The button may be null: Walk then leaves out the click sound and the button's bounce.
    /// </summary>
    IEnumerator<Wait> FirstVisit()
    {
        yield return 0.5f;
        if (StoredSettings.Current.GetInt("NewCatActivity") != 0)
            yield break;
        // Raised before the walk begins, so it is already set when ClickOnFamilyButtonEvent goes
        // out.
        State.comingFromEvent = true;
        OnClickOfFamilyButton(TovikRoomBottompanel.Find("btn_family"));
        StoredSettings.Current.Set("NewCatActivity", 1);
    }

    /// <summary>
    /// Both must hold: no walk, quiz, dance or laugh has taken the buttons, and the friends' group
    /// dance, which keeps its own flag, is over.
    /// </summary>
    bool MayWalk => Tovik.ButtonsClickble && !State.FriendsIDleCoroutineRunning;

    public void OnClickOfFamilyButton(Node? pressed) => Walk(PresentRoom.FamilyRoom, pressed);

    public void OnClickOfFriendsButton(Node? pressed) => Walk(PresentRoom.FriendsRoom, pressed);

    void Walk(PresentRoom to, Node? pressed)
    {
        // A walk to the room on show would never give the buttons back.
        if (!MayWalk || State.TovikState == to)
            return;
        var toFriends = to == PresentRoom.FriendsRoom;
        // Drops the flag of the side room he may be leaving; otherwise a window change in mid-walk
        // would snap the strip back there.
        if (toFriends)
            ContentPositionAfterFamilyButtonClicked = false;
        else
            ContentPositionAfterFriendsButtonClicked = false;
        TovikRoomItemsClickble = false;
        // Silences a greeting still sounding and ends a running quiz, whose last step would set
        // ButtonsClickble to true in mid-walk. Hence it comes before the flag is lowered.
        Tovik.CheckCoruotineIsRunning();
        Tovik.ButtonsClickble = false;
        ismovingLeft = toFriends;
        if (pressed is not null)
        {
            AudioManager.Instance.PlayButtonClickSound();
            GameUIController.Object_Scale_Animation(pressed);
        }

        TovikRoomBottompanel.MoveYTo(-150, 1, Ease.Linear);
        // The 0.4 seconds let the button's bounce show before he moves; ButtonsClickble is already
        // false, so a second press in that gap is refused by MayWalk.
        GameUIController.Popup_Open_Delay(Node, 0.4f, () => StartWalk(to));
    }

    void StartWalk(PresentRoom to)
    {
        var toFriends = to == PresentRoom.FriendsRoom;
        var side = toFriends ? "Left" : "Right";
        BackButton.Get<Button>().IsEnabled = false;
        HoldKeyboard();
        PlayAndAddAnimation([$"{WalkFolder}Tq_Idle_To_Happy_Walk_{side}", $"{WalkFolder}Tq_Happy_Walk_{side}"], null, true);
        TovikRoomAudioController.Instance?.PlayClip(HappyWalk, 0, true);
        // TovikState is still the room he leaves. From home the strip travels 1380 units in 3.8
        // seconds; from one side room to the other it travels 2760 in 7.1.
        var d = State.TovikState == PresentRoom.TovikRoom ? 3.8f : 7.1f;
        // Touches on him are ignored while this shows; it is hidden again when he is back home.
        Tovik.BlockImage.Show();
        SetTovikScale(d);
        if (toFriends)
        {
            // Garrow's place is settled before the event, so listeners find GarrowIsOutSideScreen
            // already decided for this visit.
            SetGarrowStatus();
            State.ClickOnFriendsButtonEvent.Raise(d);
        }
        else
        {
            State.ClickOnFamilyButtonEvent.Raise(d);
        }

        // Covers the later of the two tweens: the pan starts 0.3 seconds late, so from home it
        // ends at 3.8 + 0.3 = 4.1 seconds.
        InputController.Lock(d + 0.3f);
        var type = ResolutionDetector.Instance.screenType;
        // Taller window shapes bring him nearer the friends room's centre: for Tall, 1380 - 330 +
        // 95 = 1145. The family side has no such correction.
        var target = toFriends
            ? new Vector2(CentreOfFriends - TovikMovingoffsetFrinds + type switch
            {
                ScreenType.BelowExtraTallFoldF6 or ScreenType.ExtraTallFold6 or ScreenType.ExtraTall => 85,
                ScreenType.Tall or ScreenType.NormalTall => 95,
                _ => 0,
            }, -216)
            : new Vector2(CentreOfFamily + TovikMovingoffsetFamily, -195);
        // Only on arrival does the state name the new room; Setnavigation reads that state, so it
        // has to come last.
        Tovik.Body.MoveTo(target, d, Ease.Linear).OnComplete(() =>
        {
            BackButton.Get<Button>().IsEnabled = true;
            State.TovikState = to;
            TovikButton.Show();
            Setnavigation();
        });
        var centre = toFriends ? CentreOfFriends : CentreOfFamily;
        Pan(-centre, d).Delayed(0.3f).OnComplete(() =>
        {
            if (toFriends)
                ContentPositionAfterFriendsButtonClicked = true;
            else
                ContentPositionAfterFamilyButtonClicked = true;
        });
    }

    // Slides the strip at an even pace by whole pixels: its pictures are then copied where they lie rather than blended, and
    // stay still relative to one another, and the figures in it keep their pictures.
    Tween Pan(float to, float seconds) => Content.SlideXTo(to, seconds, Ease.Linear);

    /// <summary>
    /// The scale he walks out with, reached over the whole walk. Its ExtraTallFold6 value, 0.75,
    /// differs from the 0.72 that TovikRoomCharacterAnimations.ScaleFor gives at layout.
    /// </summary>
    public void SetTovikScale(float travelTime) => Tovik.Body.ScaleTo(ResolutionDetector.Instance.screenType switch
    {
        ScreenType.ExtraTallFold6 => 0.75f,
        ScreenType.BelowExtraTallFoldF6 or ScreenType.ExtraTall or ScreenType.Tall or ScreenType.NormalTall => 0.8f,
        _ => 1,
    }, travelTime, Ease.Linear);

    void SetGarrowStatus()
    {
        // An even chance: Garrow waits at x = 1200 or stands at his stored position. Only x
        // changes.
        State.GarrowIsOutSideScreen = Stage.Random.Next(2) == 0;
        Garrow.AnchoredPosition = new Vector2(State.GarrowIsOutSideScreen ? 1200 : State.GarrowmovingPosition, Garrow.AnchoredPosition.Y);
    }

    /// <summary>The back button or the back key: home from a side room, or out of the hub from home.</summary>
    public void OnCloseButtonPressed(Node? pressed)
    {
        BgmusicChange.BgSource.IsEnabled = true;
        if (!MayWalk)
            return;
        // Cleared before he sets off, so that UpdateLayout leaves the strip alone while it slides
        // home.
        ContentPositionAfterFamilyButtonClicked = ContentPositionAfterFriendsButtonClicked = false;
        Tovik.ButtonsClickble = false;
        // The back key, by way of the screen's BackRule, passes no button: there is no bounce to
        // wait for and the change starts at once.
        if (pressed is null)
        {
            OnCloseScreenChange();
            return;
        }

        AudioManager.Instance.PlayButtonClickSound();
        GameUIController.Object_Scale_Animation(pressed);
        GameUIController.Popup_Open_Delay(Node, 0.4f, OnCloseScreenChange);
    }

    /// <summary>
    /// Decides by the room he is in. From a side room it raises the close event and starts the walk
    /// home; from home it frees the buttons and hands over to the screen stack.
    /// </summary>
    void OnCloseScreenChange()
    {
        BackButton.Get<Button>().IsEnabled = false;
        if (State.TovikState != PresentRoom.TovikRoom)
            HoldKeyboard();
        switch (State.TovikState)
        {
            case PresentRoom.FamilyRoom:
                State.CloseButtonPressedEvent.Raise();
                // Home lies at a greater x than the family room, so this uses the same Left clips
                // as the walk to the friends.
                PlayAndAddAnimation([$"{WalkFolder}Tq_Idle_To_Happy_Walk_Left", $"{WalkFolder}Tq_Happy_Walk_Left"], null, true);
                ismovingLeft = true;
                break;
            case PresentRoom.FriendsRoom:
                State.CloseButtonPressedEvent.Raise();
                PlayAndAddAnimation([$"{WalkFolder}Tq_Idle_To_Happy_Walk_Right", $"{WalkFolder}Tq_Happy_Walk_Right"], null, true);
                ismovingLeft = false;
                break;
            default:
                Tovik.ButtonsClickble = true;
                StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
                return;
        }

        TovikRoomAudioController.Instance?.PlayClip(HappyWalk, 0, true);
        SetLionBackTOTovikRoom();
    }

    /// <summary>
    /// Times from the start: the stop clip at 3.4 seconds, his body home at 3.8, the strip home at
    /// 4.1, and the bottom panel up with the buttons free at 4.8.
    /// </summary>
    void SetLionBackTOTovikRoom()
    {
        Run(Arrive);
        Tovik.Body.ScaleTo(1, 3.8f, Ease.Linear);
        InputController.Lock(4);
        Tovik.Body.MoveTo(new Vector2(0, -190), 3.8f, Ease.Linear).OnComplete(() =>
        {
            Tovik.BlockImage.Hide();
            TovikRoomBottompanel.MoveYTo(0, 1, Ease.Linear).OnComplete(() => Tovik.ButtonsClickble = true);
        });
        // The room becomes home only when the strip has stopped, 0.3 seconds after his body; the
        // controls are then rebuilt for that room.
        Pan(0, 3.8f).Delayed(0.3f).OnComplete(() =>
        {
            PlaySpecificAnimation("Room_Game/Tq_N_Idle");
            State.TovikState = PresentRoom.TovikRoom;
            TovikButton.Hide();
            BackButton.Get<Button>().IsEnabled = true;
            TovikRoomItemsClickble = true;
            Setnavigation();
        });
    }

    IEnumerator<Wait> Arrive()
    {
        // Starts the stop clip 0.4 seconds before his body reaches home. The footsteps loop until
        // that clip has ended.
        yield return 3.4f;
        PlaySpecificAnimation($"{WalkFolder}Tq_Happy_Walk_{(ismovingLeft ? "Left" : "Right")}_R");
        yield return UntilEnded();
        TovikRoomAudioController.Instance?.StopLoopAudio();
    }

    /// <summary>The lamp and the photos, by the window's shape; then the strip settles on the room last reached.</summary>
    public void SetScalePosAccrodingToResolution()
    {
        PlaceByShape(LampTovikRoom, LeftSidePhotoPanel);
        After(0.3f, UpdateLayout);
    }

    /// <summary>A narrower window sees the lamp smaller and the photos further in.</summary>
    public static void PlaceByShape(Node lamp, Node photos)
    {
        var wide = ResolutionDetector.Instance.screenType is ScreenType.Wide or ScreenType.ExtraWide or ScreenType.Normal;
        lamp.Scale = Vector2.One * (wide ? 1 : 0.8f);
        photos.AnchoredPosition = new Vector2(wide ? 20 : 50, photos.AnchoredPosition.Y);
    }

    /// <summary>
    /// Pins the strip to a side room he has fully reached. With neither flag set, at home or in
    /// mid-walk, the strip stays where it is.
    /// </summary>
    void UpdateLayout()
    {
        if (ContentPositionAfterFamilyButtonClicked)
            Content.AnchoredPosition = Content.AnchoredPosition with { X = -CentreOfFamily };
        else if (ContentPositionAfterFriendsButtonClicked)
            Content.AnchoredPosition = Content.AnchoredPosition with { X = -CentreOfFriends };
    }

    /// <summary>While Tovik walks, or the monkey's laugh covers the room, the keys reach the back button alone.</summary>
    public void HoldKeyboard()
    {
        _explicitKeyboardScript.lstOfExplicitSelectables.Clear();
        _explicitKeyboardScript.lstOfExplicitSelectables.Add(BackButton);
        _explicitKeyboardScript.LastSelected = null;
    }

    /// <summary>Keyboard focus stays on the room on show: its controls and the back button.</summary>
    public void Setnavigation()
    {
        // Indexes RoomControls, whose order is home, friends, family.
        var index = State.TovikState switch
        {
            PresentRoom.FriendsRoom => 1,
            PresentRoom.FamilyRoom => 2,
            _ => 0,
        };
        _explicitKeyboardScript.lstOfExplicitSelectables.Clear();
        _explicitKeyboardScript.lstOfExplicitSelectables.AddRange([BackButton, .. RoomControls[index]]);
        _explicitKeyboardScript.LastSelected = null;
        // Without keyboard navigation the list is ready but nothing is selected, so no highlight
        // appears for mouse or touch.
        if (!KeyboardNavigationController.isKeyBoardNavigation)
            return;
        _explicitKeyboardScript.lstOfDefaultSelectables.Clear();
        // Take(1) makes the room's first control the default, and gives an empty list rather than
        // an error for a room without controls.
        _explicitKeyboardScript.lstOfDefaultSelectables.AddRange(RoomControls[index].Take(1));
        _explicitKeyboardScript.SelectFirstSelectable();
    }
}
