/*
 * Handlers for taps on the room's things, in two kinds. Those that make Tovik perform clear
 * Tovik.ButtonsClickble at the tap, so a second performance is refused until the flag is set
 * again. Instruments and balls pass through BeginAct, are hidden and remembered in ReSpawnObject
 * after a short delay, and come back through SetActiveGameObejct. Furniture goes through GateI,
 * which ignores that flag, and answers with its own RoomProp state and sound, whether or not Tovik
 * is busy.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Rooms;

/// <summary>The things in Tovik's room: instruments, balls, the radio and the monkey make him perform; the rest play alone.</summary>
public sealed partial class TovikRoomAnimations
{
    static readonly Sound[] PotSounds = [Object("pot-1"), Object("pot-2"), Object("pot-3")];

    int potSoundCounter;
    /// <summary>
    /// Which laugh the monkey brings next, from 1 to 4.
    /// </summary>
    int NewAnimNumber = 1;

    /// <summary>The instrument or the balls that Tovik has taken.</summary>
    public Node? ReSpawnObject { get; private set; }

    /// <summary>
    /// False from the moment an instrument or the balls are hidden until SetActiveGameObejct shows
    /// them again; BeginAct refuses to take another object meanwhile.
    /// </summary>
    public bool IsSpawningDone { get; private set; } = true;

    public Node MonkeyToy { get; set; } = null!;

    public Node _lampLight { get; set; } = null!;

    static Sound Object(string name) => Sound.Load($"rooms/tovik/{name}");

    /// <summary>
    /// The first flag closes during a performance, the second belongs to the room's items; GateI
    /// tests only the second.
    /// </summary>
    bool MayAct => Tovik.ButtonsClickble && TovikRoomItemsClickble;

    // What every act does at the tap: Tovik stops talking, a blocker covers him and the room waits.
    bool BeginAct(Node tapped, bool needsHands)
    {
        // Every test comes before the first change, so a refused tap leaves no trace and callers
        // can simply return.
        if (!MayAct || (needsHands && !IsSpawningDone) || !InputController.canInput)
            return false;
        if (needsHands)
            Tovik.CheckCoruotineIsRunning();
        Tovik.BlockImage.Show();
        // Cleared at the tap rather than when the act starts: IsSpawningDone is still true during
        // the 0.4 delay, so this flag is what refuses a second tap then.
        Tovik.ButtonsClickble = false;
        AudioManager.Instance.PlayButtonClickSound();
        GameUIController.Object_Scale_Animation(tapped);
        return true;
    }

    public void OnMusicInstruMentCalled(Node instrument)
    {
        if (BeginAct(instrument, needsHands: true))
            GameUIController.Popup_Open_Delay(Node, 0.4f, () => PlayInstrument(instrument));
    }

    /// <summary>
    /// The node's name picks the performance, so renaming an instrument's node means changing its
    /// case here too.
    /// </summary>
    void PlayInstrument(Node instrument)
    {
        (ReSpawnObject, IsSpawningDone) = (instrument, false);
        instrument.Hide();
        const string music = "Music_Game/";
        float back;
        switch (instrument.Name)
        {
            case "Flute":
                PlaySpecificAnimation(music + "Tq_Flute");
                back = 7;
                break;
            case "Whistle":
                PlaySpecificAnimation("Blowing_Whistle");
                Run(PlayClip(Object("whistle"), 0.5f, false));
                back = 2.5f;
                break;
            case "Bugal":
                PlaySpecificAnimation(music + "Tq_Front_Bugal");
                back = 3;
                break;
            case "Trumpet" or "Sexophone":
                // The name builds three animations, passed in order: Trumpet gives
                // Music_Game/Tq_Trumpet_P, Music_Game/Tq_Trumpet and Music_Game/Tq_Trumpet_R.
                var name = instrument.Name == "Trumpet" ? "Tq_Trumpet" : "Tq_Sexophone";
                PlayAndAddAnimation([$"{music}{name}_P", music + name, $"{music}{name}_R"]);
                back = 4;
                break;
            default:
                return;
        }

        // The wait counts from the start of the performance, not from the tap, so a longer
        // animation needs a larger value in its case.
        After(back, SetActiveGameObejct);
    }

    public void OnBallsButtonClick(Node balls)
    {
        if (!BeginAct(balls, needsHands: true))
            return;
        GameUIController.Popup_Open_Delay(Node, 0.4f, () =>
        {
            (ReSpawnObject, IsSpawningDone) = (balls, false);
            balls.Hide();
            PlaySpecificAnimation("Tq_Juggling");
            Run(PlayClip(Object("juggle"), 0, false));
            After(3.5f, SetActiveGameObejct);
        });
    }

    public void OnClickOfDanceButton(Node radio)
    {
        // The radio is not taken from the room, so the dance may start without IsSpawningDone, and
        // neither ReSpawnObject nor SetActiveGameObejct plays a part.
        if (!BeginAct(radio, needsHands: false))
            return;
        GameUIController.Popup_Open_Delay(Node, 0.4f, () =>
        {
            var r = Stage.Random.Next(TovikRoomCharacterAnimations.Dances.Length);
            Run(PlayClip(Object("dance"), 0, false));
            Tovik.Radio.Show();
            PlaySpecificAnimation(TovikRoomCharacterAnimations.Dances[r]);
        });
    }

    /// <summary>The monkey toy jumps, and a second later it makes Tovik laugh.</summary>
    public void _OnPointerDown(Node monkey)
    {
        if (!MayAct || !InputController.canInput)
            return;
        Tovik.BigBlockImage.Show();
        HoldKeyboard();
        // Closed before the one-second wait, so a second tap cannot queue another laugh.
        Tovik.ButtonsClickble = false;
        monkey.Get<RoomProp>().Play(Stage.Random.Next(2) == 0 ? "Monkey BTN Touch Extreme" : "Monkey BTN Touch");
        audioSource.PlayOneShot(Object("monkey-jump"));
        After(1, OnClickOfNewAnimationButton);
    }

    void OnClickOfNewAnimationButton()
    {
        var (clip, animation) = NewAnimNumber switch
        {
            1 => ("laugh-rolf", "N2/Tq_N_ROLF"),
            2 => ("laugh-tummy", "N2/Tq_Laugh_03_Tummy_Hand"),
            3 => ("laugh-point", "N2/Tq_N_Left_Point_Laugh"),
            _ => ("laugh-point-2", "N2/Tq_N_Left_Point_Laugh_2"),
        };
        // Only the first laugh is mirrored, by a negative x scale; this must be read before the
        // number moves on.
        if (NewAnimNumber == 1)
            Tovik.Node.Scale = new Vector2(-1, 1);
        // Steps 1, 2, 3, 4 and back to 1, so the four laughs come in a fixed order.
        NewAnimNumber = NewAnimNumber is >= 1 and <= 3 ? NewAnimNumber + 1 : 1;
        Run(PlayClip(Object(clip), 0, false));
        PlaySpecificAnimation(animation);
    }

    void SetActiveGameObejct()
    {
        // The node may have gone during the wait; the object is handled only if it still exists,
        // while the buttons reopen either way.
        if (ReSpawnObject.Exists())
        {
            IsSpawningDone = true;
            ReSpawnObject.Show();
            Tovik.BlockImage.Hide();
            ReSpawnObject.PunchScale(0.3f, 0.6f);
            ReSpawnObject.Spawn(RoomEffects.Appear, new Vector2(120, 120));
            audioSource.PlayOneShot(Object("appear"));
        }

        Tovik.ButtonsClickble = true;
    }

    // The furniture: gate I is input free and the room open, with the keyboard lock under keyboard navigation.
    bool GateI(float lockFor)
    {
        if (!InputController.canInput || !TovikRoomItemsClickble)
            return false;
        // A true result has already taken the lock, so call this once per tap and only when ready
        // to act.
        InputController.Lock(lockFor);
        return true;
    }

    public void ClickonDrawerButton(Node drawer)
    {
        if (!GateI(0.3f))
            return;
        // The open drawer shows its front; the sounds are the other way about, and are kept so.
        var front = drawer.Children[0];
        // The sound is chosen from the state before the flip on the next line; swapping the two
        // lines would swap the sounds.
        audioSource.PlayOneShot(Object(front.IsActive ? "drawer-open" : "drawer-close"));
        front.IsActive = !front.IsActive;
    }

    public void OnTeddyButonClick(Node teddy) => Furniture(teddy, 2, "Teddy", "teddy");

    /// <summary>
    /// The comparison is exact: any x scale other than 1, a mirrored -1 included, plays Duck_Tap2.
    /// </summary>
    public void OnDuckButtonClick(Node duck) => Furniture(duck, 0.8f, duck.Scale.X == 1 ? "Duck_Tap1" : "Duck_Tap2", "duck");

    public void OnPenStandButonClick(Node pens) => Furniture(pens, 0.5f, "Pen_Stand", null);

    /// <summary>
    /// A Book_1 child that is missing or inactive gives Book_2.
    /// </summary>
    public void OnBookButonClick(Node book) => Furniture(book, 0.5f, book.Find("Book_1") is { IsActive: true } ? "Book_1" : "Book_2", "book");

    /// <summary>
    /// The state must be one the tapped node's RoomProp knows; a null sound means the common button
    /// click.
    /// </summary>
    void Furniture(Node tapped, float lockFor, string state, string? sound)
    {
        if (!GateI(lockFor))
            return;
        tapped.Get<RoomProp>().Play(state);
        if (sound is null)
            AudioManager.Instance.PlayButtonClickSound();
        else
            audioSource.PlayOneShot(Object(sound));
    }

    public void OnLampButonClick(Node lamp)
    {
        if (!GateI(1))
            return;
        audioSource.PlayOneShot(Object("lamp"));
        if (lamp.Find("Lamp_main/Lamp_Image/Light") is not { } light)
            return;
        // Both lights take the opposite of the lamp's own light, so _lampLight falls into step
        // even if the two differed; the state below reads the new value.
        light.IsActive = _lampLight.IsActive = !light.IsActive;
        lamp.Get<RoomProp>().Play(light.IsActive ? "Lamp_On" : "Lamp_OFF");
    }

    public void OnpotButtonClick(Node pot)
    {
        // GateI runs first, so the lock is taken even when no plant is active. The first active
        // plant's name also serves as the state to play.
        if (!GateI(1) || pot.Children[0].Children.FirstOrDefault(plant => plant.IsActive) is not { } plant)
            return;
        // The counter moves before the sound plays: starting from 0, the taps give pot-2, pot-3,
        // pot-1 and round again.
        potSoundCounter = potSoundCounter >= PotSounds.Length - 1 ? 0 : potSoundCounter + 1;
        audioSource.PlayOneShot(PotSounds[potSoundCounter]);
        pot.Get<RoomProp>().Play(plant.Name);
    }
}
