namespace TovikWords.Game.Games.Frame;

/// <summary>The running game, as the mascot's racing chain sees it.</summary>
public interface IRacingGame
{
    /// <summary>He keeps looping his run while this is set.</summary>
    bool IsTovikRunning { get; }

    bool IsAllWordsCollected { get; }

    /// <summary>The intro run has ended, so he gives the find-the-word instruction.</summary>
    bool IsInstructions { get; }

    /// <summary>The instruction has ended: the run starts, or waits for the first tap.</summary>
    void SetTovikStatus();

    /// <summary>His dance after the sticker reaction has come round once.</summary>
    void CelebrationCompleted();

    void PlayTovikSound(string soundName);
}

// The racing chain: the run, the jumps, the instruction and the celebration of the running game.
public sealed partial class LionSpineGameplay
{
    const string RacingClips = "Racing/";
    const string RunLoop = "Racing/Tq_N_Run_New";
    const string RunStart = "Racing/Tq_N_Run_New_L";
    const string RunEnd = "Racing/Tq_N_Run_New_R";
    const string CollectedAll = "Racing/Reaching_Goal/Tq_Wow_we_collected_it_all";
    const string FindTheWord = "Racing/Instructions/Tq_Lets_find_the_word";

    /// <summary>A trigger has entered his collider: a book or a screen end, while the running game lends him a body.</summary>
    public Signal<Node> OnTovikTriggeredWithObject { get; } = new();

    /// <summary>His box, switched on only while the running game lends him a body.</summary>
    public BoxCollider RacingCollider => Node.TryGet<BoxCollider>() ?? Node.Add(new BoxCollider { IsEnabled = false });

    static IRacingGame? Racing => Stage.Running<IRacingGame>().FirstOrDefault();

    public void TovikRunning_AnimationPlay(string animationName)
    {
        _LionState = LIONSTATE.Normal;
        Play(animationName);
    }

    void ListenForRacing()
    {
        Listen(LionSkeletonAnimation.EventRaised, OnRacingEvent);
        Listen(RacingCollider.Entered, other =>
        {
            if (other.IsTrigger && other.Node.Exists())
                OnTovikTriggeredWithObject.Raise(other.Node);
        });
    }

    static bool IsRacing(string clip) => clip.StartsWith(RacingClips, StringComparison.Ordinal);

    void ContinueRacing(string ended)
    {
        var game = Racing;
        switch (ended)
        {
            case RunStart:
                Play(RunLoop);
                break;
            case RunLoop when game is { IsTovikRunning: true }:
                Play(RunLoop);
                break;
            case RunEnd when game is { IsAllWordsCollected: true }:
                Play(CollectedAll);
                break;
            case RunEnd when game is { IsInstructions: true }:
                Play(FindTheWord);
                break;
            case CollectedAll:
                StickerCollect();
                break;
            case FindTheWord:
                game?.SetTovikStatus();
                if (Racing is { IsTovikRunning: true })
                {
                    Play(RunStart);
                }
                else
                {
                    (IdleCount, IsCallIdleNew) = (0, false);
                    Play("Idle");
                }

                break;
            case "Racing/Tq_N_Jump" or "Racing/Tq_N_Jump_V2" or "Racing/Tq_Run_Long_Jump" or "Racing/Tq_Run_Long_Jump_V2":
                Play(RunLoop);
                break;
        }
    }

    void OnRacingEvent(string name)
    {
        Stage.Log($"HandleSpineEvent: {name}");
        var sound = name switch
        {
            "Game/Sight_Word/Racing/Lets_find_the_word" => "Tq_instruction",
            "Tq_N_Jump_WooHoo" => "Tq_N_Jump_WooHoo",
            "Game/Sight_Word/Racing/Wow_we_collected_it_all" => "Tq_collection",
            "Tovik_Long Jump" => "Tovik_Long_Jump",
            _ => null,
        };
        if (sound is not null)
            Racing?.PlayTovikSound(sound);
    }

    // Each time the dance comes round to its last step.
    static void OnDanceRoundEnded() => Racing?.CelebrationCompleted();
}
