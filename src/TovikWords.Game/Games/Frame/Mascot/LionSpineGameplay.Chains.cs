/*
 * Chooses the mascot's next clip whenever one ends. OnAnimationEnd looks at his state and the
 * ended clip's name, then hands over to the idle, dance or journey chain, which plays a clip whose
 * own end leads back here. The counters hold the place in each chain, so whoever starts a chain
 * must set the state and its counter first.
 */
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Games.Frame;

public sealed partial class LionSpineGameplay
{
    LIONSTATE _LionState;
    int IdleCount;
    int DanceLoop;
    int SketingCount;
    int LionTransationCount;

    // The idle cycle may go on to the hint.
    bool IsCallIdleNew;

    enum LIONSTATE
    {
        /// <summary>
        /// The value a new mascot starts with, being the first.
        /// </summary>
        Normal,
        Dance,
        Transition,
        StickerCollect,
        GiftCollect,
        GoodJob,
    }

    void OnAnimationEnd(string ended)
    {
        MotivationAnimRunning = false;
        switch (_LionState, ended)
        {
            // Order matters: named clips come before the catch-all Normal cases. A state and clip
            // that match nothing start no new clip.
            case (LIONSTATE.Normal or LIONSTATE.GiftCollect, "Blowing_Whistle"):
            case (LIONSTATE.StickerCollect, "Clapping"):
            case (LIONSTATE.GoodJob, "Showing_Alphabets"):
                (_LionState, DanceLoop) = (LIONSTATE.Dance, 0);
                Play("Dance_Pose");
                break;
            case (LIONSTATE.Normal, "Showing_Alphabets" or "UFO/Tq_Tap_The_Word" or "Saying_No" or "Dance_Step" or "Clapping"):
                RestartIdle(IsCallIdleNew);
                break;
            case (LIONSTATE.Normal, "Happy_Jumping"):
                RestartIdle(isArmed: false);
                break;
            case (LIONSTATE.Normal, _) when IsRacing(ended):
                ContinueRacing(ended);
                break;
            // The guard itself plays the next crossword clip when it returns true, so the body is
            // empty; false passes the clip on.
            case (LIONSTATE.Normal, _) when ContinueCrossword(ended):
                break;
            case (LIONSTATE.Normal, _) when MonthClipEnded(ended):
                break;
            case (LIONSTATE.Normal, _):
                ContinueIdle(ended);
                break;
            case (LIONSTATE.Dance, _):
                ContinueDance(ended);
                break;
            case (LIONSTATE.Transition, _):
                BingoRightMatch = 0;
                ContinueTransition(ended);
                break;
            // The praise runs Dance_Reverse, a pause, Showing_Alphabets, then the dance.
            case (LIONSTATE.GoodJob, "Dance_Reverse"):
                After(0.3f, GoodJobShow);
                break;
        }
    }

    void GoodJobShow()
    {
        // The state may have changed during the 0.3 s wait.
        if (_LionState == LIONSTATE.GoodJob)
            Play("Showing_Alphabets");
    }

    void RestartIdle(bool isArmed)
    {
        (IdleCount, IsCallIdleNew) = (0, isArmed);
        Play("Idle");
    }

    void ContinueIdle(string ended)
    {
        // RestartIdle plays the first Idle; counts 0 to 5 add six clips, Idle_EB at count 3. At 6
        // an armed cycle plays IdleNew, whose end leads to the hint; an unarmed one starts over.
        var count = IdleCount++;
        if (count < 6)
            Play(count == 3 ? "Idle_EB" : "Idle");
        else if (count == 6 && IsCallIdleNew)
            Play(IdleNew);
        else if (!IsIdleNew(ended) || IsSentenceTypeMode)
            RestartIdle(IsCallIdleNew);
        else if (IsUfoShowing)
            IdleCount = 0;
        else
            ShowingAlphabatsforMotivation();
    }

    void ShowingAlphabatsforMotivation()
    {
        IdleCount = 0;
        Play("Showing_Alphabets");
        if (_LionHint != LIONHINT.None)
            HintDue.Raise(_LionHint);
    }

    void ContinueDance(string ended)
    {
        // From 0, three Dance_Loop clips play, then Dance_Loop_EB closes the round and the count
        // starts again, until the state changes.
        if (DanceLoop < 3)
        {
            DanceLoop++;
            if (ended is "Dance_Pose" or "Dance_Loop" or "Dance_Loop_EB")
                Play("Dance_Loop");
        }
        else if (ended == "Dance_Loop")
        {
            DanceLoop = 0;
            Play("Dance_Loop_EB");
            OnDanceRoundEnded();
        }
    }

    // He runs to one board and skates to the next.
    void ContinueTransition(string ended)
    {
        switch (ended)
        {
            case "Dance_Reverse" when LionTransationCount == 1:
                Play("Running_Animation", AudioManager.LionRun1, 0.1f);
                PlayClip(AudioManager.LionRun2, 0.6f);
                PlayClip(AudioManager.LionRun1, 1.1f);
                PlayClip(AudioManager.SkidSound, 1.6f);
                // Timed with the skid sound at 1.6 s.
                After(1.58f, () => GameEffects.SkidSmoke(Node));
                break;
            case "Dance_Reverse":
                SketingCount = LionTransationCount = 0;
                After(0.1f, () => Play("Skateboard_1"));
                break;
            // The guard covers both names. Skateboard_2 plays twice, at counts 0 and 1, with the
            // sound only the first time; at 2 the next case plays Skateboard_3, whose end reaches
            // the default.
            case "Skateboard_1" or "Skateboard_2" when SketingCount < 2:
                Play("Skateboard_2", SketingCount++ == 0 ? AudioManager.SkateBoardSound : null);
                break;
            case "Skateboard_2":
                Play("Skateboard_3");
                break;

            // Also any clip that has cut the journey short, so that he is never left standing frozen.
            default:
                Idle();
                break;
        }
    }
}
