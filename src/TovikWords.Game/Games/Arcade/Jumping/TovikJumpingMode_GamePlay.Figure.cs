/*
 * Chooses the lion's next animation clip whenever one ends. OnAnimationStateComplete takes the
 * name of the finished clip and, guided by the idle, walking and dancing flags, replays it, moves
 * its chain on or falls back to idling. The Start methods set a flag and play the first clip, and
 * the Stop methods clear it, so a chain ends when its flag is down at the end of a clip. The dance
 * is also bounded by DanceTimer, which plays the closing clip and then calls OnDanceComplete.
 */
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Arcade.Jumping;

// The lion's chains on the ice: each clip plays once, and its end decides what comes next.
public sealed partial class TovikJumpingMode_GamePlay
{
    const string Clips = "Penguin_in_Snow/";
    const string EntryClip = Clips + "Screen_Entry";
    const string FindTheWordClip = Clips + "Vocal/Tq_N_Find_the_word";
    const string FindTheWordEvent = "Game/Sight_Word/Penguin_in_Snow/Find_the_word";
    const string JumpClip = Clips + "Tq_N_Run_Jump_Left";
    const float DanceSeconds = 6.5f;

    static readonly string[] IdleAnimations = [Clips + "Idle", Clips + "Idle_EB", Clips + "Idle_New"];
    /// <summary>
    /// Runs parallel to IdleAnimations: the first two clips play twice each and the third once
    /// before the chain wraps.
    /// </summary>
    static readonly int[] IdlePlayCounts = [2, 2, 1];
    static readonly string[] WrongAnswerAnimations = [Clips + "Saying_No", Clips + "Saying_No_1", Clips + "Saying_No_2"];
    static readonly string[] WalkAnimations =
        [Clips + "Tq_Happy_Walk_Left_P", Clips + "Tq_Happy_Walk_Left", Clips + "Tq_Happy_Walk_Left_R"];

    static readonly (string Opening, string[] Repeated, string Closing)[] DanceSets =
    [
        (Clips + "Dance_Pose", [Clips + "Dance_Loop", Clips + "Dance_Loop_EB"], Clips + "Dance_Reverse"),
        (Clips + "Tq_Dance_Hands_Up_And_Down_P", [Clips + "Tq_Dance_Hands_Up_And_Down"], Clips + "Tq_Dance_Hands_Up_And_Down_R"),
    ];

    int currentIdleAnimationIndex;
    int idlePlayCount;
    bool isTovikIdle;
    bool isPlayingFindTheWordAnimation;
    int currentWrongAnswerAnimationIndex;
    /// <summary>
    /// -1 outside a dance, which is no valid index into DanceSets, so the set is checked before it
    /// is looked up.
    /// </summary>
    int currentDanceSetIndex = -1;
    int currentDanceAnimationIndex;
    bool isTovikDancing;
    bool isPlayingDanceEnd;
    int currentWalkAnimationIndex;
    bool isTovikWalking;

    /// <summary>Walks in from the left to the edge of the first gap, and asks for the first word.</summary>
    IEnumerator<Wait> TovikEntryAnimation()
    {
        var start = FindEndPosTransform("TovikStartPosition_1")!;
        FigureNode.Show();
        figure.Play(EntryClip);
        PlayClip(GameSounds.Whoosh);
        // Here the figure itself moves and the world stays put. The slide lasts as long as the
        // wait below, and its end starts the prompt clip, whose event has the word spoken.
        FigureNode.MoveXTo(FigureNode.AnchoredPosition.X + Across(start), 1, Ease.OutCubic)
            .OnComplete(() =>
            {
                isPlayingFindTheWordAnimation = true;
                figure.Play(FindTheWordClip);
            });
        yield return 1;
    }

    void OnAnimationEventCallback(string name)
    {
        if (name == FindTheWordEvent)
            Run(PlayFindTheWord);
    }

    IEnumerator<Wait> PlayFindTheWord()
    {
        // Without a prompt clip the word is not spoken either. Otherwise correctWords must be
        // filled by the time the one-second wait is over.
        if (PackClip("find-the-word") is not { } prompt)
            yield break;
        PlayClip(prompt);
        yield return 1;
        PlayWord(correctWords[0]);
    }

    void OnAnimationStateComplete(string name)
    {
        if (name == FindTheWordClip)
        {
            isPlayingFindTheWordAnimation = false;
            if (isGameActive)
                StartIdleAnimations();
        }
        else if (IdleAnimations.Contains(name))
        {
            // StopIdleAnimations only lowers the flag, so this check is where the chain really
            // stops.
            if (!isTovikIdle)
                return;
            // With counts 2, 2, 1 the first end of clip 0 makes the count 1 and replays it; the
            // second makes it 2, which resets the count and moves on to clip 1.
            if (++idlePlayCount >= IdlePlayCounts[currentIdleAnimationIndex])
                (idlePlayCount, currentIdleAnimationIndex) = (0, (currentIdleAnimationIndex + 1) % IdleAnimations.Length);
            figure.Play(IdleAnimations[currentIdleAnimationIndex]);
        }
        else if (name == JumpClip)
        {
            if (isGameActive && completedWordsCount <= 2)
                StartIdleAnimations();
        }
        else if (WrongAnswerAnimations.Contains(name))
        {
            // This restarts the idle chain only if isTovikIdle was lowered before; while it is up,
            // StartIdleAnimations returns at once.
            if (isGameActive)
                StartIdleAnimations();
        }
        else if (isTovikDancing && !isPlayingDanceEnd && currentDanceSetIndex is 0 or 1 && IsInDanceSet(name))
            PlayNextDanceAnimation();
        else if (isTovikWalking && WalkAnimations.Contains(name))
        {
            currentWalkAnimationIndex = (currentWalkAnimationIndex + 1) % WalkAnimations.Length;
            figure.Play(WalkAnimations[currentWalkAnimationIndex]);
        }
    }

    /// <summary>
    /// The closing clip is left out, because DanceTimer, not the end of a clip, finishes the dance.
    /// </summary>
    bool IsInDanceSet(string name)
    {
        var set = DanceSets[currentDanceSetIndex];
        return name == set.Opening || set.Repeated.Contains(name);
    }

    void StartIdleAnimations()
    {
        // A second start would throw the chain back to its first clip, and a start during a walk
        // or the prompt would cut that clip off.
        if (isTovikIdle || isTovikWalking || isPlayingFindTheWordAnimation)
            return;
        (isTovikIdle, currentIdleAnimationIndex, idlePlayCount) = (true, 0, 0);
        figure.Play(IdleAnimations[0]);
    }

    /// <summary>The clip playing runs to its end, and the chain does not go on.</summary>
    void StopIdleAnimations() => isTovikIdle = false;

    void PlayJumpAnimation()
    {
        figure.Speed = 1;
        figure.Play(JumpClip);
        PlayClip(Sound.Load("effects/jump"));
    }

    void PlayWrongAnswerAnimation()
    {
        figure.Play(WrongAnswerAnimations[currentWrongAnswerAnimationIndex]);
        PlayClip(Sound.Load("voice/no-no"));
        currentWrongAnswerAnimationIndex = (currentWrongAnswerAnimationIndex + 1) % WrongAnswerAnimations.Length;
    }

    void StartDance()
    {
        (isTovikIdle, isTovikWalking) = (false, false);
        figure.Clear();
        PlayClip(PackClip("penguin-dance"));
        // The set and step must be in place before PlayNextDanceAnimation reads them, and the
        // dancing flag must be up or it plays nothing.
        currentDanceSetIndex = Random.Next(2);
        currentDanceAnimationIndex = 0;
        (isTovikDancing, isPlayingDanceEnd) = (true, false);
        Restart(DanceTimer);
        PlayNextDanceAnimation();
    }

    void PlayNextDanceAnimation()
    {
        if (!isTovikDancing || isPlayingDanceEnd)
            return;
        // The first dance alternates its two loops; the second repeats its one.
        var (set, step) = (DanceSets[currentDanceSetIndex], currentDanceAnimationIndex);
        var isAlternating = set.Repeated.Length > 1;
        figure.Play(step == 0 ? set.Opening : set.Repeated[isAlternating && step == 2 ? 1 : 0]);
        // Steps in the first set run 0, 1, 2, 3, 2, 3, giving opening, loop, second loop, loop,
        // second loop. In the second set they run 0, 1, 1, giving the opening and then the one
        // loop.
        currentDanceAnimationIndex = step == 0 || !isAlternating ? 1 : step == 2 ? 3 : 2;
    }

    IEnumerator<Wait> DanceTimer()
    {
        yield return DanceSeconds;
        if (!isTovikDancing)
            yield break;
        // Raised before the closing clip plays, so that the end of a loop can't start another one
        // over it.
        isPlayingDanceEnd = true;
        var closing = DanceSets[currentDanceSetIndex].Closing;
        figure.Play(closing);
        yield return figure.LengthOf(closing);
        (isTovikDancing, isPlayingDanceEnd, currentDanceSetIndex, currentDanceAnimationIndex) = (false, false, -1, 0);
        OnDanceComplete();
    }

    void StartWalkAnimation()
    {
        isTovikIdle = false;
        isTovikWalking = true;
        currentWalkAnimationIndex = 0;
        figure.Play(WalkAnimations[0]);
    }

    void StopWalkAnimation()
    {
        isTovikWalking = false;
        if (!isGameActive)
            return;
        // Lowered first, since StartIdleAnimations does nothing while it is still up.
        isTovikIdle = false;
        StartIdleAnimations();
    }
}
