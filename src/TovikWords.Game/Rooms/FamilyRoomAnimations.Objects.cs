/*
 * Answers taps on the furniture, the gifts and the photo frame. Room objects pass Gate, which also
 * takes the input lock, then Hush the family, play their RoomProp state and sound. Gifts and bags
 * go through Plain, which leaves the family talking, and the photo frame makes its own checks
 * because it may give Tovik a line to say.
 */
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>The family room's things: each plays and sounds, and hushes the family for a while so as not to be talked over.</summary>
public sealed partial class FamilyRoomAnimations
{
    bool IsLampon;

    public Node LampAnimator { get; set; } = null!;

    public Node RightCurtainAnimator { get; set; } = null!;

    public Node LeftCurtainAnimtaor { get; set; } = null!;

    static Sound Object(string name) => Sound.Load($"rooms/family/{name}");

    /// <summary>
    /// Has a side effect: a true result has already locked input for lockFor seconds, so call it
    /// once and before anything else. With needsRoom false the tap counts even while the family
    /// room's items are not clickable.
    /// </summary>
    bool Gate(float lockFor, bool needsRoom = true)
    {
        if (!InputController.canInput || (needsRoom && !ISFamilyRoomItemsClickble))
            return false;
        if (needsRoom)
            InputController.Lock(lockFor);
        else
            InputController.Instance.DisableInputForDelay(lockFor);
        return true;
    }

    // The family stops for the object's sound, and starts again a little after it.
    void Hush(float seconds)
    {
        if (ISFamilyIntroCoroutineRunning)
            return;
        StopFamilySequnceCoroutine();
        After(seconds, CallDleAnimation);
    }

    void Tapped(Node tapped, float lockFor, string state, string? sound, float? restart = null)
    {
        if (!Gate(lockFor))
            return;
        var clip = sound is null ? null : Object(sound);
        // Without a restart time the family waits for the sound's length plus 2 seconds, or just 2
        // if there is no sound. Hush comes before Say because it may stop the audio source.
        Hush(restart ?? (clip?.Length ?? 0) + 2);
        tapped.Get<RoomProp>().Play(state);
        if (clip is not null)
            Say(clip, oneShot: true);
    }

    public void OnPalntButtonClick(Node tapped) => Tapped(tapped, 1, "Plant_Tap", "plant");

    public void OnClockButtonClick(Node tapped) => Tapped(tapped, 1.2f, "Clock_Tap", "clock");

    public void OnSofaButtonClick(Node tapped) => Tapped(tapped, 1, "Sofa_Tap 1", "sofa");

    public void OnPotButtonClick(Node tapped) => Tapped(tapped, 0.5f, "ChangeFlower", null, restart: 2);

    public void OnLampAndWidowButtonClick(Node _)
    {
        if (!Gate(1))
            return;
        // The curtains' two sounds are each other's, and are kept so.
        var curtain = Object(IsLampon ? "curtain-open" : "curtain-close");
        Hush(curtain.Length + 2);
        // Flipped between choosing the sound and choosing the states: from off, "curtain-close"
        // has been picked, and now Lamp_On, Curtain_Right and Curtain_Left play.
        IsLampon = !IsLampon;
        LampAnimator.Get<RoomProp>().Play(IsLampon ? "Lamp_On" : "Lamp_Off");
        RightCurtainAnimator.Get<RoomProp>().Play(IsLampon ? "Curtain_Right" : "Curtain_Right_Close");
        LeftCurtainAnimtaor.Get<RoomProp>().Play(IsLampon ? "Curtain_Left" : "Curtain_Left_Close");
        Say(Object("lamp"), oneShot: true);
        Say(curtain, oneShot: true);
    }

    public void OnGiftButtonClick(Node tapped) => Plain(tapped, 1, "Open");

    public void OnSurpriseBagClicked(Node tapped) => Plain(tapped, 1.2f, "BagAnimation");

    void Plain(Node tapped, float lockFor, string state)
    {
        if (!Gate(lockFor, needsRoom: false))
            return;
        tapped.Get<RoomProp>().Play(state);
        Say(Object("gift-boxes"), oneShot: true);
    }

    /// <summary>The photo frame: on the holiday photo Tovik says where it was taken.</summary>
    public void OnClickonPhotoFrame(Node frame)
    {
        if (!_Characterisclickable || !InputController.canInput)
            return;
        InputController.Lock(1);
        var photo = frame.Find("Photo_Frame/Photo1")?.TryGet<ChangeSpriteOnEvent>();
        // Read before the picture changes, so the line belongs to the photo that was tapped. If
        // the node isn't found this is null, and the tap only hushes the family.
        var showing = photo?.Showing;
        photo?.OnImageChangebuttonClick();
        // During the introduction the picture still changes, but Tovik isn't given a second line
        // over it.
        if (ISFamilyIntroCoroutineRunning)
        {
            _Characterisclickable = true;
            return;
        }

        if (showing == "Photo 1")
        {
            StopFamilySequnceCoroutine();
            _Characterisclickable = false;
            PlaySpecificAnimation("Room_Game/Family/Tq_N_That is my family on vacation");
            var clip = Line("family-on-vacation");
            Say(clip);
            // Asked for after the clip has been started, as it is that clip's length that taps on
            // the characters must wait for.
            After(GetAnimationDuartion(), ActivateButton);
            After(clip.Length + 2, CallDleAnimation);
            return;
        }

        _Characterisclickable = true;
        StopFamilySequnceCoroutine();
        After(2, CallDleAnimation);
    }
}
