/*
 * Lets games play the mascot's clips and lets those clips drive the running game in return. Public
 * reactions start clips directly, or go through Motivate when a shared RightMatchCount picks the
 * pose. While a clip plays, HandleSpineEvent turns its events into sound names for Partner; when a
 * racing, crossword or month clip ends, ContinueGameChain picks the next clip or calls the
 * partner's own methods.
 */
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Games.Frame;

public sealed partial class LionSpineGameplay
{
    const string Running = "Racing/Tq_N_Run_New";
    const string StartingRun = "Racing/Tq_N_Run_New_L";
    const string CollectedAll = "Racing/Reaching_Goal/Tq_Wow_we_collected_it_all";
    const string FindTheWord = "Racing/Instructions/Tq_Lets_find_the_word";
    const string TapTheSpeaker = "Crossword_Puzzle/Tap_the_speaker_to_hear_the";
    /// <summary>
    /// Spelled "SightWord" here but "Sight_Word" in the month events; both must match the event
    /// names exactly.
    /// </summary>
    const string CrosswordEvents = "Game/SightWord/Crossword_Puzzle/";
    const string MonthEvents = "Game/Sight_Word/Name_of_months/";

    /// <summary>Another collider has entered the one that the running game lends him.</summary>
    public Signal<BoxCollider> OnTovikTriggeredWithObject => (Node.TryGet<BoxCollider>() ?? Node.Add(new BoxCollider())).Entered;

    /// <summary>
    /// Looked up afresh at each use, and null when no partner is running, so callers test its type
    /// before relying on it.
    /// </summary>
    static IMascotPartner? Partner => Stage.Running<IMascotPartner>().FirstOrDefault();

    public void TovikRunning_AnimationPlay(string animationName) => PlayInNormalState(animationName);

    public void CrossWordMode_AnimationPlay(string animationName) => PlayInNormalState(animationName);

    public void MonthsNameMode_AnimationPlay(string animationName) => PlayInNormalState(animationName);

    /// <summary>
    /// The count comes from the caller and Motivate is bypassed, so a reaction is not dropped while
    /// another plays. Zero or anything above 6 plays nothing.
    /// </summary>
    public void CrossWordMode_PlayCorrectAnimation(int rightMatchCount)
    {
        Action? reaction = rightMatchCount switch
        {
            1 => UFOLionThumbsUp,
            2 => LionClapping,
            3 => UFOLionYeah1,
            4 => UFOLionYeah2,
            5 => () => Play("Crossword_Puzzle/Yes_thats_right"),
            6 => () => Play("Crossword_Puzzle/You_made_the_word"),
            _ => null,
        };
        reaction?.Invoke();
    }

    /// <summary>
    /// The count rises before Motivate can drop the reaction, so an answer given during a clip
    /// still uses up its turn: if the second is dropped, the third still gets UFOLionYeah1.
    /// </summary>
    public void UFORightMatchAnimation() => Motivate(++RightMatchCount switch
    {
        1 => LionClapping,
        2 => UFOLionThumbsUp,
        3 => UFOLionYeah1,
        4 => UFOLionYeah2,
        _ => SayYesAndStartOver,
    });

    /// <summary>
    /// The fifth find normally says yes and resets the count, so 6 comes up only when Motivate
    /// dropped the fifth; the seventh then falls to the default and resets.
    /// </summary>
    public void WordSearchRightMatchAnimation() => Motivate(++RightMatchCount switch
    {
        1 => UFOLionThumbsUp,
        2 => LionClapping,
        3 => UFOLionYeah2,
        4 or 6 => UFOLionYeah1,
        _ => SayYesAndStartOver,
    });

    public void UFOLionThumbsUp() => Play("UFO/Tq_Thumbs_Up", AudioManager.Fantastic);

    public void UFOLionYeah1() => Play("UFO/Tq_Yeah_1", AudioManager.Great_Job);

    public void UFOLionYeah2() => Play("UFO/Tq_Yeah_2", Stage.Random.Pick(AudioManager.Nice_superb));

    public void UFOSayingYes() => Play("C_Saying_Yes", AudioManager.yes);

    public void Tq_Right_UFO() => Play("UFO/Tq_Right_UFO");

    public void Tq_Left_UFO() => Play("UFO/Tq_Left_UFO");

    public void UFOMode_Tq_Tap_The_Word() => Play("UFO/Tq_Tap_The_Word", AudioManager.UFOMode_Tq_Tap_The_Word);

    public IEnumerator<Wait> ShowingAlphabatsForWordSearch(float time) => PresentAfter(time, "Word_Search/Tq_Find_The_Words");

    static void HandleSpineEvent(string name)
    {
        // With no partner no type pattern matches and line stays null, which is why Partner! below
        // is sound. The months intro needs its own arm ahead of the prefix arm, which would
        // lower-case it; "Game/Sight_Word/Name_of_months/March" becomes "march".
        var line = (Partner, name) switch
        {
            (IRunningGame, "Game/Sight_Word/Racing/Lets_find_the_word") => "Tq_instruction",
            (IRunningGame, "Game/Sight_Word/Racing/Wow_we_collected_it_all") => "Tq_collection",
            (IRunningGame, "Tq_N_Jump_WooHoo") => name,
            (IRunningGame, "Tovik_Long Jump") => "Tovik_Long_Jump",
            (ICrosswordGame, _) when name.StartsWith(CrosswordEvents) => name[CrosswordEvents.Length..],
            (IMonthsGame, MonthEvents + "Lets_learn_to_spell") => "Lets_learn_to_spell",
            (IMonthsGame, _) when name.StartsWith(MonthEvents) => name[MonthEvents.Length..].ToLowerInvariant(),
            _ => null,
        };
        if (line is not null)
            Partner!.PlayAudioByName(line);
    }

    void SayYesAndStartOver()
    {
        UFOSayingYes();
        RightMatchCount = 0;
    }

    void PlayInNormalState(string clip)
    {
        // Replaces a state left by an earlier reaction, such as StickerCollect, before the new
        // clip starts.
        _LionState = LIONSTATE.Normal;
        Play(clip);
    }

    /// <summary>
    /// Returns true when the ended clip belonged to one of these chains. The months intro is tested
    /// before the general month prefix, or its end would count as a spoken month and could complete
    /// the game.
    /// </summary>
    bool ContinueGameChain(string ended)
    {
        if (ended.StartsWith("Racing/", StringComparison.Ordinal))
            ContinueRace(ended, Partner as IRunningGame);
        else if (ended == "Crossword_Puzzle/Lets_solve_the_word_puzzle")
            Play(TapTheSpeaker);
        else if (ended is TapTheSpeaker or "Name_of_months/Tq_Lets_learn_to_spell")
            RestartIdle(isArmed: false);
        else if (ended.StartsWith("Name_of_months/", StringComparison.Ordinal))
            FinishMonth(Partner as IMonthsGame);
        else
            return false;
        return true;
    }

    void ContinueRace(string ended, IRunningGame? race)
    {
        switch (ended)
        {
            // Also true when race is null, so the loop stops when the game has gone. While he is
            // still running, this clip falls to the default and plays again, as do the start and
            // the jumps.
            case Running when race is not { IsTovikRunning: true }:
                break;
            case "Racing/Tq_N_Run_New_R":
                // With both flags set, the collected clip wins; with neither, no clip is chosen.
                if (race is { IsAllWordsCollected: true } or { IsInstructions: true })
                    Play(race.IsAllWordsCollected ? CollectedAll : FindTheWord);
                break;
            case CollectedAll:
                StickerCollect();
                break;
            case FindTheWord:
                // Must come before the check below, because the game may start the run inside this
                // call.
                race?.SetTovikStatus();
                if (race is { IsTovikRunning: true })
                    Play(StartingRun);
                else
                    RestartIdle(isArmed: false);
                break;
            default:
                Play(Running);
                break;
        }
    }

    void FinishMonth(IMonthsGame? months)
    {
        if (months is { IsCompleted: true })
        {
            months.OnComplete();
            return;
        }

        // Reached when the month is unfinished or no month game is running: he idles with hints
        // held back.
        IsSentenceTypeMode = true;
        RestartIdle(isArmed: true);
    }
}
