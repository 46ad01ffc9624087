/*
 * Handles taps on the friends room's toys and its photo frame. Most handlers give their state
 * name, sound and delay to Tapped, which asks Gate whether the tap counts, lets Hush put off the
 * dance, then moves and sounds the toy. The hanging balls, snow globe and shoes pass Gate with
 * needsRoom false and leave the dance timer alone. The train and the photo frame make their own
 * checks, because one stays busy past its input lock and the other may set Tovik talking.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>The friends room's toys: each plays and sounds, and puts the next dance off so as not to dance over it.</summary>
public sealed partial class FreindsRoomAnimations
{
    static readonly string[] TeddySouds = ["teddy-1", "teddy-2", "teddy-3"];
    static readonly string[] ElephentSounds = ["elephant-1", "elephant-2"];

    static Sound Object(string name) => Sound.Load($"rooms/friends/{name}");

    /// <summary>
    /// A true result has already locked input for lockFor seconds, so the caller must go on with
    /// the tap. With needsRoom, a running dance or a room not yet open to taps refuses it too.
    /// </summary>
    bool Gate(float lockFor, bool needsRoom = true)
    {
        if (!InputController.canInput || (needsRoom && (State.FriendsIDleCoroutineRunning || !ISFriendsRoomItemsClickble)))
            return false;
        if (needsRoom)
            InputController.Lock(lockFor);
        else
            InputController.Instance.DisableInputForDelay(lockFor);
        return true;
    }

    void Hush(float? seconds)
    {
        // During the introduction nothing is stopped or scheduled; the toy plays alongside it.
        // Otherwise StopIdleAndFrindsCorutine comes first because it cancels CallDleAnimation, and
        // would cancel a call scheduled before it.
        if (ISFriendIntroCoroutineRunning)
            return;
        StopIdleAndFrindsCorutine();
        if (seconds is { } later)
            After(later, CallDleAnimation);
    }

    void Tapped(Node tapped, float lockFor, string state, string sound, Func<Sound, float?> restart)
    {
        if (!Gate(lockFor))
            return;
        var clip = Object(sound);
        Hush(restart(clip));
        tapped.Get<RoomProp>().Play(state);
        Say(clip, oneShot: true);
    }

    /// <summary>
    /// A clip of 1.5 seconds gives 3.5, and SetIDleAnimation then waits its own ten, so the call to
    /// dance comes 13.5 seconds after the tap.
    /// </summary>
    static float? AfterIt(Sound clip) => clip.Length + 2;

    public void OnToyChairButonClick(Node tapped) => Tapped(tapped, 1, "Toy chair", TeddySouds[Stage.Random.Next(TeddySouds.Length)], AfterIt);

    // The elephant stops the waiting dance and leaves it to the next tap to bring it back.
    public void OnTeddyElePhentButonClick(Node tapped) =>
        Tapped(tapped, 1, "Elephant_teddy", ElephentSounds[Stage.Random.Next(ElephentSounds.Length)], _ => null);

    public void OnSmallCarButtonClick(Node tapped) => Tapped(tapped, 1.5f, "Car", "small-car", AfterIt);

    public void OnBigCarButtonClick(Node tapped) => Tapped(tapped, 1.5f, "CarBig", "big-car", AfterIt);

    public void OnBirdButtonClick(Node tapped) => Tapped(tapped, 1, "Bird", "bird", AfterIt);

    public void OnCupBOardCarButtonClick(Node tapped) => Tapped(tapped, 1, "Cupboard_car", "cupboard-car", AfterIt);

    public void OnCupBOardCommonButtonClick(Node tapped) => Tapped(tapped, 1, "Cupboard_Common", "cupboard", AfterIt);

    public void OnAuqariumButtonClick(Node tapped) => Tapped(tapped, 1.2f, "Fish_jump", "fish-jump", _ => 4);

    /// <summary>The train goes round once; it can be sent again when it is home.</summary>
    public void OnTrainButtonClick(Node tapped)
    {
        // The button is asked before Gate so that a tap on a travelling train locks nothing. The
        // trip takes 2.8 seconds, longer than the 2-second lock, and its end enables the button
        // again.
        if (!tapped.Get<Button>().IsEnabled || !Gate(2))
            return;
        var clip = Object("train");
        Hush(clip.Length);
        tapped.Get<Button>().IsEnabled = false;
        tapped.Get<RoomProp>().Play("Train");
        Say(clip, oneShot: true);
    }

    public void OnHangingBallsClick(Node tapped)
    {
        if (!Gate(1, needsRoom: false))
            return;
        tapped.Get<RoomProp>().Play("Play");
        Say(Object("balls"), oneShot: true);
    }

    public void OnSnowGlobeClick(Node tapped)
    {
        if (!Gate(1, needsRoom: false))
            return;
        GameUIController.Object_Scale_Animation(tapped);
        tapped.Get<RoomProp>().Play("Shake");
        AudioManager.Instance.PlayButtonClickSound();
    }

    public void OnShoesButtonClick(Node tapped)
    {
        if (!Gate(0.5f, needsRoom: false))
            return;
        tapped.Get<RoomProp>().Play("BirdHouse");
        AudioManager.Instance.PlayButtonClickSound();
    }

    /// <summary>The photo frame: on the beach photo Tovik remembers the day.</summary>
    public void OnClickonPhotoFrame(Node frame)
    {
        if (!_Characterisclickable || !InputController.canInput || State.FriendsIDleCoroutineRunning || !ISFriendsRoomItemsClickble)
            return;
        InputController.Lock(1);
        var photo = frame.Find("Photo_Frame/Photo1")?.TryGet<ChangeSpriteOnEvent>();
        // Read before the picture changes, so that the test below goes by the photo that was
        // tapped and not the one that follows it.
        var showing = photo?.Showing;
        photo?.OnImageChangebuttonClick();
        if (ISFriendIntroCoroutineRunning)
        {
            _Characterisclickable = true;
            return;
        }

        if (showing == "Frame 2-1")
        {
            StopIdleAndFrindsCorutine();
            _Characterisclickable = false;
            PlaySpecificAnimation("Room_Game/Friends/Tq_N_That was a fun day at the beach");
            var clip = Line("fun-day-at-the-beach");
            Say(clip);
            After(GetAnimationDuartion(), ActivateButton);
            After(clip.Length, CallDleAnimation);
            return;
        }

        _Characterisclickable = true;
        StopIdleAndFrindsCorutine();
        After(2, CallDleAnimation);
    }
}
