namespace TovikWords.Game.Games.Frame;

/// <summary>The crossword's clips: his entrance and lines, the finished-word reactions, and the voice that his clips cue.</summary>
public sealed partial class LionSpineGameplay
{
    const string CrosswordCue = "Game/SightWord/Crossword_Puzzle/";

    static readonly string[] CrosswordLines =
    [
        "Lets_solve_the_word_puzzle", "Tap_the_speaker_to_hear_the", "Yes_thats_right", "You_made_the_word",
        "You_finished_the_puzzle",
    ];

    /// <summary>A line of the crossword's that one of his clips has reached; the game says it.</summary>
    public Signal<string> CrosswordLine { get; } = new();

    public void CrossWordMode_AnimationPlay(string animationName, int rightMatchCount)
    {
        _LionState = LIONSTATE.Normal;
        Play(animationName);
    }

    /// <summary>A word of the crossword is finished: 1 to 4 are his praise in turn.</summary>
    public void CrossWordMode_PlayCorrectAnimation(int rightMatchCount)
    {
        switch (rightMatchCount)
        {
            case 1: UFOLionThumbsUp(); break;
            case 2: LionClapping(); break;
            case 3: UFOLionYeah1(); break;
            case 4: UFOLionYeah2(); break;
            case 5: Play("Crossword_Puzzle/Yes_thats_right"); break;
            case 6: Play("Crossword_Puzzle/You_made_the_word"); break;
        }
    }

    bool ContinueCrossword(string ended)
    {
        switch (ended)
        {
            case "Crossword_Puzzle/Lets_solve_the_word_puzzle":
                Play("Crossword_Puzzle/Tap_the_speaker_to_hear_the");
                return true;
            case "Crossword_Puzzle/Tap_the_speaker_to_hear_the":
                RestartIdle(isArmed: false);
                return true;
            default:
                return false;
        }
    }

    void HandleCrosswordCue(string cue)
    {
        if (cue.StartsWith(CrosswordCue, StringComparison.Ordinal) && CrosswordLines.Contains(cue[CrosswordCue.Length..]))
            CrosswordLine.Raise(cue[CrosswordCue.Length..]);
    }
}
