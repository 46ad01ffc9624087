namespace TovikWords.Game.Garden;

/// <summary>The two characters' animation and voice-name prefixes.</summary>
public enum CharacterPrefix
{
    Tq,
    Wq,
    Gq,
    None,
}

/// <summary>
/// A garden character as the toys and the character's own states see it: they take it over, play its clips, set its status
/// and give it back.
/// </summary>
public interface ICharacter
{
    Skeleton CharcterSkeleton { get; }

    /// <summary>The character's own node: its parent, position, scale and sorting order.</summary>
    Node CharacterTransform { get; }

    BoxCollider CharcterCollider { get; }

    Status CurrentStatus { get; set; }

    double LastActivityTime { get; }

    double WalkingStartTime { get; }

    /// <summary>Enters the walking state of a walking status; another status does nothing.</summary>
    void CheckCharacterCurrentStatus(Status status);

    /// <summary>Starts the idle timers afresh.</summary>
    void UpdateChacterTimeStatus();

    /// <summary>Whether the child can grab the character now; a toy switches it off while a jump must not be caught.</summary>
    bool SetRayCastStatus { set; }

    bool SwitchAnimationBool { get; set; }

    bool CharacterIdleAnimBool { get; set; }

    bool IsCharacterCanDrag { get; set; }

    bool IsCharacterDragging { get; }

    /// <summary>On a toy, from its start to the end of its chain.</summary>
    bool IsPerformingActivity { get; set; }

    /// <summary>In view; out of it, the character is quiet.</summary>
    bool IsInScreen { get; }

    CharacterName characterName { get; }
}

/// <summary>The character and whether its collider is to pass through things (true) or be solid.</summary>
public sealed class CharacterEventArgs(ICharacter character, bool status) : EventArgs
{
    public ICharacter Character => character;

    public bool Status => status;

    public string? CharacterPrefix => character.characterName switch
    {
        CharacterName.Wenna => "Wq",
        CharacterName.Tovik => "Tq",
        _ => null,
    };
}
