namespace TovikWords.Game.Garden;

/// <summary>
/// What takes a garden character over for a while: a toy's activity, or the character's own drag and walking states. It
/// listens to the character's clips from <see cref="EnterState"/> to <see cref="ExitState"/>.
/// </summary>
public interface IGardenActivities
{
    void EnterState(ICharacter character);

    void ExitState();

    bool IsactivityFree { get; }
}

/// <summary>The character hangs from the finger: a short lift, then a loop, by the body or by the face.</summary>
public sealed class DragActivity : IGardenActivities
{
    public const string Lift = "Toy_Garden/Tq_Hanging_P";
    public const string ByBody = "Toy_Garden/Tq_Hanging";
    public const string ByFace = "Toy_Garden/Tq_Hanging_2";
    public const string Release = "Toy_Garden/Tq_Hanging_R";

    ICharacter? character;

    public bool IsactivityFree => true;

    /// <summary>Starts without clearing, so that a walk or a toy in progress hears that it was interrupted.</summary>
    public void EnterState(ICharacter character)
    {
        ExitState();
        this.character = character;
        character.CharcterSkeleton.Completed.Add(OnComplete);
        character.CharcterSkeleton.Play(Name(Lift));
    }

    public void ExitState()
    {
        character?.CharcterSkeleton.Completed.Remove(OnComplete);
        character = null;
    }

    /// <summary>Let go without a toy: the landing clip, and the character is idle again.</summary>
    public void SetRealeaseAnimation()
    {
        if (character is not { } released)
            return;
        ExitState();
        released.CharcterSkeleton.Clear();
        released.CharcterSkeleton.Play(GardenStateInfo.GetActivityWithPrefix(released, Release));
        released.SetRayCastStatus = true;
        released.UpdateChacterTimeStatus();
        released.CurrentStatus = Status.Idle;
    }

    void OnComplete(string clip)
    {
        if (character is not { } held)
            return;
        var loop = held.CurrentStatus == Status.FaceDragActivity ? ByFace : ByBody;
        if (clip == Name(Lift) || clip == Name(loop))
        {
            held.CharcterSkeleton.Clear();
            held.CharcterSkeleton.Play(Name(loop));
        }
    }

    string Name(string clip) => GardenStateInfo.GetActivityWithPrefix(character!, clip);
}

/// <summary>
/// One of the four idle walks. A walk named Left goes toward larger x (the character's own left, as it faces the child) and
/// turns short of the lawn's right end; one named Right goes back and turns at x 500. A turn hands over to the walk the other
/// way, plain staying plain and happy staying happy, until the idle timer stops it after a whole step.
/// </summary>
public sealed class WalkingActivity(Status status, string walk, string start, string turn, string otherTurn, bool goesRight)
    : IGardenActivities
{
    /// <summary>How far short of the lawn's right end a walk toward larger x turns.</summary>
    public const float Threshold = 200;

    /// <summary>Where, from the lawn's left end, a walk toward smaller x turns.</summary>
    public const float LeftTurn = 500;

    ICharacter? character;

    public Status Status => status;

    /// <summary>Which way it carries the character along the lawn.</summary>
    public bool GoesRight => goesRight;

    public string Start => start;

    public bool IsactivityFree => true;

    public static WalkingActivity[] All() =>
    [
        new(Status.IdleWalkingLeft, "Common/Walk/Tq_Walk_Left", "Common/Walk/Tq_Idle_To_Walk_Left", "Common/Walk/Tq_Walk_Left_R",
            "Common/Walk/Tq_Walk_Right_R", goesRight: true),
        new(Status.IdleWalkingRight, "Common/Walk/Tq_Walk_Right", "Common/Walk/Tq_Idle_To_Walk_Right",
            "Common/Walk/Tq_Walk_Right_R", "Common/Walk/Tq_Walk_Left_R", goesRight: false),
        new(Status.HappyIdleWalkingLeft, "Common/Happy_Walk/Tq_Happy_Walk_Left", "Common/Happy_Walk/Tq_Idle_To_Happy_Walk_Left",
            "Common/Happy_Walk/Tq_Happy_Walk_Left_R", "Common/Happy_Walk/Tq_Happy_Walk_Right_R", goesRight: true),
        new(Status.HappyIdleWalkingRight, "Common/Happy_Walk/Tq_Happy_Walk_Right",
            "Common/Happy_Walk/Tq_Idle_To_Happy_Walk_Right", "Common/Happy_Walk/Tq_Happy_Walk_Right_R",
            "Common/Happy_Walk/Tq_Happy_Walk_Left_R", goesRight: false),
    ];

    /// <summary>The turn clips that end a walk.</summary>
    public static bool IsTurn(string clip) => clip.Contains("Walk_Left_R", StringComparison.Ordinal)
        || clip.Contains("Walk_Right_R", StringComparison.Ordinal);

    public void EnterState(ICharacter character)
    {
        ExitState();
        this.character = character;
        character.CharcterSkeleton.Completed.Add(OnComplete);
        character.CharcterSkeleton.Interrupted.Add(OnInterrupt);
    }

    public void ExitState()
    {
        if (character is not { } walker)
            return;
        walker.CharcterSkeleton.Completed.Remove(OnComplete);
        walker.CharcterSkeleton.Interrupted.Remove(OnInterrupt);
        character = null;
    }

    void OnInterrupt(string clip) => ExitState();

    void OnComplete(string clip)
    {
        if (character is not { } walker)
            return;
        var skeleton = walker.CharcterSkeleton;
        string Name(string each) => GardenStateInfo.GetActivityWithPrefix(walker, each);
        if (clip == Name(otherTurn))
        {
            walker.SwitchAnimationBool = true;
            skeleton.Clear();
            skeleton.Play(Name(start));
        }
        else if (clip == Name(start))
        {
            walker.SwitchAnimationBool = false;
            skeleton.Clear();
            skeleton.Play(Name(walk));
        }
        else if (clip == Name(walk))
        {
            skeleton.Clear();
            skeleton.Play(Name(walk));
            var x = walker.CharacterTransform.AnchoredPosition.X + BackGroundMoving.Width / 2;
            var isStopped = walker.CharacterIdleAnimBool;
            var isAtEnd = goesRight ? x + Threshold > BackGroundMoving.Width : x < LeftTurn;
            if (!isStopped && !isAtEnd)
                return;
            walker.CharacterIdleAnimBool = false;
            walker.SwitchAnimationBool = true;
            ExitState();
            skeleton.Clear();
            skeleton.Play(Name(turn));
            walker.CurrentStatus = isStopped ? Status.Idle : Opposite(status);
            if (!isStopped)
                walker.CheckCharacterCurrentStatus(walker.CurrentStatus);
        }
    }

    static Status Opposite(Status status) => status switch
    {
        Status.IdleWalkingLeft => Status.IdleWalkingRight,
        Status.IdleWalkingRight => Status.IdleWalkingLeft,
        Status.HappyIdleWalkingLeft => Status.HappyIdleWalkingRight,
        _ => Status.HappyIdleWalkingLeft,
    };
}
