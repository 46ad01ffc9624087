/*
 * Drives the cat through the clips its skeleton reports as begun or completed. The tap methods
 * queue a list of clips ending in CatIdle; CatStartCallBacks then reacts as each clip begins,
 * switching effects, the bowl and allowCatInput, and CatCompleteCallBacks keeps the resting loop
 * going. A nap passes through two flags: isFromSleepAnimation turns the idle after the jump into
 * the sleep clips, and endSleepingAnimation turns the idle after those into catWakeAnimation.
 */
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Rooms;

/// <summary>The family cat: a random reaction to a tap, milk from its bowl, and a nap in its house.</summary>
public sealed partial class FamilyRoomAnimations
{
    const string CatIdle = "Room_Game/Cat_N_Idle";
    const string CatBlink = "Room_Game/Cat_N_Idle_EB";
    const string CatEar = "Room_Game/Cat_N_Idle_Ear";
    const string DrinkStart = "Sight_Word/Cat_N_Drink_Milk_P";
    const string Drink = "Sight_Word/Cat_N_Drink_Milk";
    const string DrinkEnd = "Sight_Word/Cat_N_Drink_Milk_R";
    const string SleepStart = "Sight_Word/Cat_N_Sleeping_P";
    const string Sleep = "Sight_Word/Cat_N_Sleeping";
    const string SleepEnd = "Sight_Word/Cat_N_Sleeping_R";

    static readonly string[] CatVoices = ["Cat_Laugh", "Cat_Meaw", "Cat_Meaw_Laugh_R", "Cat_N_Laugh", "Cat_N_Scared_jump", "Cat_N_Meaw_small"];

    int CatIdleCounter;
    bool isFromSleepAnimation;
    bool endSleepingAnimation;
    bool catDrinkingAudioPlay;
    bool sleepParticleEnable;
    Node? milkParticle;
    Node? sleepParticle;

    public Skeleton Cat { get; set; } = null!;

    /// <summary>Where the cat sits; the jump into its house moves this, and waking puts it back.</summary>
    public Node CatPlace => Cat.Node.Parent!;

    /// <summary>
    /// Cleared when a reaction, a drink or a nap begins, and set again when a plain CatIdle begins.
    /// A queue of clips must therefore end in CatIdle, or the cat stays deaf to taps.
    /// </summary>
    public bool allowCatInput { get; private set; } = true;

    public Node catBowl { get; set; } = null!;

    public Node catBowlMilk { get; set; } = null!;

    public Node CatHouse { get; set; } = null!;

    public Node BadgeHouse { get; set; } = null!;

    public Node BadgeBowl { get; set; } = null!;

    static readonly Vector2 CatHome = new(40, 58.7f);

    /// <summary>
    /// A badge shows while its stored value is 0; the first drink or nap stores 1, which keeps it
    /// hidden on later visits.
    /// </summary>
    void ShowBadges()
    {
        BadgeHouse.IsActive = StoredSettings.Current.GetInt("CatBadgeHouse") == 0;
        BadgeBowl.IsActive = StoredSettings.Current.GetInt("CatBadgeBowl") == 0;
    }

    void CatCompleteCallBacks(string clip)
    {
        // The counter test applies to all four clips, because the pattern's "or" binds tighter
        // than &&. From a count of 0 the ear clip ends and idle plays (1), idle ends and plays
        // again (2), the next end gives a blink, and the blink's end resets the count and plays
        // the ear clip: two idles, a blink, an ear, and round again.
        if (clip is CatIdle or CatBlink or "Room_Game/Cat_N_Idle_E" or CatEar && CatIdleCounter < 2)
        {
            CatIdleCounter++;
            PlaySpecificAnimation(CatIdle, Cat);
        }
        else if (clip == CatIdle)
        {
            PlaySpecificAnimation(CatBlink, Cat);
        }
        else if (clip == CatBlink)
        {
            CatIdleCounter = 0;
            PlaySpecificAnimation(CatEar, Cat);
        }
    }

    void CatStartCallBacks(string clip)
    {
        switch (clip)
        {
            case CatIdle:
                if (isFromSleepAnimation)
                {
                    isFromSleepAnimation = false;
                    PlayAndAddAnimation([SleepStart, Sleep, Sleep, Sleep, SleepEnd, CatIdle], Cat);
                    sleepParticleEnable = true;
                    if (!endSleepingAnimation)
                        return;
                }
                else if (!endSleepingAnimation)
                {
                    allowCatInput = true;
                    return;
                }

                // Cleared before catWakeAnimation runs, since that plays CatIdle again; with the
                // flag still set, the new idle would start another waking instead of allowing
                // taps.
                endSleepingAnimation = false;
                Run(catWakeAnimation);
                break;
            case SleepStart:
                allowCatInput = false;
                break;
            // Sleep is queued three times and Drink 25 times, so a flag lets the first one alone
            // start the effect.
            case Sleep when sleepParticleEnable:
                sleepParticleEnable = false;
                sleepParticle = CatHouse.Spawn(RoomEffects.Sleep, new Vector2(60, 20)).At(30, 90);
                break;
            case SleepEnd:
                endSleepingAnimation = true;
                StopEffect(ref sleepParticle);
                break;
            case DrinkStart:
                allowCatInput = false;
                catBowl.IsActive = catBowlMilk.IsActive = false;
                break;
            case Drink when catDrinkingAudioPlay:
                catDrinkingAudioPlay = false;
                Say(Sound.Load("rooms/family/cat-drink-milk"), oneShot: true);
                milkParticle = catBowl.Parent!.Spawn(RoomEffects.Milk, new Vector2(50, 10)).At(catBowl.AnchoredPosition);
                break;
            case DrinkEnd:
                StopEffect(ref milkParticle);
                catBowl.IsActive = catBowlMilk.IsActive = true;
                break;
        }
    }

    static void StopEffect(ref Node? effect)
    {
        effect?.Destroy();
        effect = null;
    }

    void CatEventCallBacks(string name)
    {
        // Events outside the list are ignored. The name becomes the file name: "Cat_Meaw_Laugh_R"
        // loads "rooms/family/cat-meaw-laugh-r".
        if (CatVoices.Contains(name))
            Say(Sound.Load($"rooms/family/{name.ToLowerInvariant().Replace('_', '-')}"), oneShot: true);
    }

    public void OnCatButtonClick()
    {
        if (!InputController.canInput || !allowCatInput)
            return;
        allowCatInput = false;
        InputController.Lock(1.5f);
        string[] reaction = Stage.Random.Next(5) switch
        {
            0 => ["Room_Game/Cat_N_Laugh"],
            1 => ["Room_Game/Cat_N_Meaw"],
            2 => ["Room_Game/Cat_N_Meaw_small"],
            3 => ["Room_Game/Cat_N_Scared_jump"],
            _ => ["Room_Game/Cat_Meaw_Laugh_P", "Room_Game/Cat_Meaw_Laugh_R"],
        };
        PlayAndAddAnimation([.. reaction, CatIdle], Cat);
        PushFamilyBack(5);
    }

    // The cat's bowl and house honour the input lock too, so that a tap mid-walk stops nothing.
    public void OnCatDrinkingMilk()
    {
        if (!InputController.canInput)
            return;
        if (allowCatInput)
        {
            StoredSettings.Current.Set("CatBadgeBowl", 1);
            BadgeBowl.IsActive = false;
            catDrinkingAudioPlay = true;
            PlayAndAddAnimation([DrinkStart, .. Enumerable.Repeat(Drink, 25), DrinkEnd, CatIdle], Cat);
        }

        // Reached even when the cat is busy, so a tap on the bowl still holds the family back.
        PushFamilyBack(10);
    }

    public void OnCatSleeping()
    {
        if (!InputController.canInput || !allowCatInput)
            return;
        StoredSettings.Current.Set("CatBadgeHouse", 1);
        BadgeHouse.IsActive = false;
        allowCatInput = false;
        // Set before the clips are queued, so that CatStartCallBacks knows the idle after the jump
        // as the start of the nap.
        isFromSleepAnimation = true;
        PlayAndAddAnimation(["Room_Game/Cat_N_Scared_jump", CatIdle], Cat);
        CatPlace.MoveTo(new Vector2(186, 164), 0.7f, Ease.Linear).Delayed(0.4f);
        Cat.Node.ScaleTo(0.8f, 0.7f, Ease.Linear).Delayed(0.4f);
        PushFamilyBack(10);
    }

    /// <summary>
    /// An introduction in progress is left to finish. Otherwise the idle cycle is stopped and
    /// called again after the given time; SetIDleAnimation then waits 10 seconds of its own, so 5
    /// here means about 15 until somebody speaks.
    /// </summary>
    void PushFamilyBack(float seconds)
    {
        if (ISFamilyIntroCoroutineRunning)
            return;
        StopFamilySequnceCoroutine();
        After(seconds, CallDleAnimation);
    }

    IEnumerator<Wait> catWakeAnimation()
    {
        CatPlace.Spawn(RoomEffects.Vanish, new Vector2(100, 60)).At(0, 60);
        PlayAndAddAnimation([CatIdle], Cat);
        // At zero scale the cat is out of sight while the effect plays, and its place is moved
        // home before the scale returns, so the move isn't seen.
        Cat.Node.Scale = Vector2.Zero;
        yield return 1;
        CatPlace.AnchoredPosition = CatHome;
        Cat.Node.Scale = Vector2.One;
    }

    /// <summary>Back in the room mid-drink or mid-nap: the bowl is full again and the effects are gone.</summary>
    void MendCatOnEntry()
    {
        catBowl.IsActive = catBowlMilk.IsActive = true;
        StopEffect(ref milkParticle);
        StopEffect(ref sleepParticle);
    }
}
