
namespace TovikWords.Game.Garden;

/// <summary>The idle life: a cycle of idle clips, and every 15 seconds a walk that lasts as long.</summary>
public sealed partial class GardenCharacter
{
    /// <summary>Set once the child has first carried a character in the garden, on this machine.</summary>
    public const string HandHelpSetting = "IsIntroHandhelp";

    const int IdleRepeats = 2;

    int animCounter;
    bool isWalking;
    bool isHappyWalking = name == CharacterName.Wenna;

    /// <summary>Idle or on one of its walks: free to be sent walking or stopped.</summary>
    public bool IsInIdleGroup => CurrentStatus is Status.Idle or Status.IdleWalkingLeft or Status.IdleWalkingRight
        or Status.HappyIdleWalkingLeft or Status.HappyIdleWalkingRight;

    /// <summary>Puts a walking character back to standing idle at once.</summary>
    public void SetIdleState()
    {
        foreach (var walk in walks)
            walk.ExitState();
        (isWalking, SwitchAnimationBool, CharacterIdleAnimBool) = (false, false, false);
        CharcterSkeleton.Clear();
        CharcterSkeleton.Play("Idle");
        CurrentStatus = Status.Idle;
        UpdateChacterTimeStatus();
    }

    // The idle timer: after 15 idle seconds a walk begins, and after 15 walking seconds it is asked to end.
    void CheckingInput()
    {
        var now = Stage.Clock.Time;
        if (Stage.Input.Fingers.Count > 0)
        {
            if (isWalking)
                LastActivityTime = now;
            else
                WalkingStartTime = now;
        }

        if (!IsInIdleGroup || CurrentStatus == Status.Intro)
            return;
        if (!isWalking && now - LastActivityTime >= IdleTime)
        {
            LastActivityTime = WalkingStartTime = now;
            CharacterIdleAnimBool = false;
            StartWalking();
            isWalking = true;
        }
        else if (isWalking && now - WalkingStartTime >= IdleTime)
        {
            isWalking = false;
            LastActivityTime = WalkingStartTime = now;
            CharacterIdleAnimBool = true;
        }
    }

    // From the lawn's right half a character walks back toward the middle; from the left half, on toward the right, though
    // Tovik only once the child has carried someone.
    void StartWalking()
    {
        if (CurrentStatus != Status.Idle)
            return;
        var goesRight = Node.AnchoredPosition.X < 0;
        if (goesRight && name == CharacterName.Tovik && StoredSettings.Current.GetInt(HandHelpSetting) != 1)
            return;
        var happy = isHappyWalking;
        isHappyWalking = !happy;
        var status = (goesRight, happy) switch
        {
            (true, true) => Status.HappyIdleWalkingLeft,
            (true, false) => Status.IdleWalkingLeft,
            (false, true) => Status.HappyIdleWalkingRight,
            _ => Status.IdleWalkingRight,
        };
        Speed = (happy ? 2 : 1) + (!goesRight && name == CharacterName.Tovik ? 0.2f : 0);
        var walk = WalkOf(status)!;
        walk.EnterState(this);
        CharcterSkeleton.Clear();
        CharcterSkeleton.Play(GardenStateInfo.GetActivityWithPrefix(this, walk.Start));
        CurrentStatus = status;
    }

    void OnComplete(string clip)
    {
        if (CurrentStatus == Status.Intro)
        {
            OnIntroComplete(clip);
            return;
        }

        if (CurrentStatus != Status.Idle)
            return;
        var skeleton = CharcterSkeleton;
        void Next(string next)
        {
            skeleton.Clear();
            skeleton.Play(next);
        }

        if (WalkingActivity.IsTurn(clip))
        {
            SwitchAnimationBool = true;
            animCounter = 0;
            Next("Idle");
        }
        else if (clip == GardenStateInfo.GetActivityWithPrefix(this, DragActivity.Release))
        {
            animCounter = 0;
            Next("Idle");
        }
        else if (clip == "Idle")
        {
            animCounter = animCounter < IdleRepeats + 1 ? animCounter + 1 : 0;
            Next(animCounter == 0 ? "Idle_EB" : "Idle");
        }
        else if (clip == "Idle_EB")
        {
            Next("Front_Hi");
            if (IsInScreen)
                Say(name == CharacterName.Tovik ? "Hello4" : "Wq_Hello4");
        }
        else if (clip == "Front_Hi")
            Next(name == CharacterName.Tovik ? "Tq_Brave" : "Brave");
        else if (clip is "Tq_Brave" or "Brave")
            Next("Idle_New");
        else if (clip == "Idle_New")
            Next("Idle");
    }
}
