/*
 * Chooses the rabbit's skeleton clips, with every request going through Play, which replaces
 * whatever was running and queues what follows. Idling keeps itself going through the completion
 * callback, which starts the next idle each time one ends. Clips other than the two idles are
 * ignored there, so a looping dance lasts until another Play call.
 */
namespace TovikWords.Game.Games.Puzzles.Flashcards;

/// <summary>
/// The rabbit beside the cards: three plain idles and one with a blink, over and over; a clap; and two dances that loop
/// until something else is played.
/// </summary>
public sealed class Wenna_FlashCard_Animatoins : Component
{
    const string Idle = "Flash_Cards/Idle";
    const string IdleBlink = "Flash_Cards/Idle_EB";

    /// <summary>
    /// Counts ended plain idles. A clap or a dance does not reset it, so the count carries on
    /// afterwards.
    /// </summary>
    int wennaIdleCounter;

    public static Wenna_FlashCard_Animatoins? Instance => Stage.Find<Wenna_FlashCard_Animatoins>();

    Skeleton Skeleton => Node.Get<Skeleton>();

    public void PlayWennaIdle(bool useEB) => Play(useEB ? IdleBlink : Idle, loop: true);

    public void PlayWennaClapping() => Play("Flash_Cards/Wq_N_Clapp", then: [(Idle, true)]);

    public void PlayWennaDanceSequence1Looping() => Play("Flash_Cards/Dance_P", then: [("Flash_Cards/Dance", true)]);

    public void PlayWennaDanceSequence2Looping() =>
        Play("Flash_Cards/Wq_Jump_Around_P", then: [("Flash_Cards/Wq_Jump_Around", true)]);

    public void PlayWennaDanceSequence1() => Play("Flash_Cards/Dance_P",
        then: [("Flash_Cards/Dance", false), ("Flash_Cards/Dance_EB", false), ("Flash_Cards/Dance_R", false), (Idle, true)]);

    public void PlayWennaDanceSequence2() => Play("Flash_Cards/Wq_Jump_Around_P",
        then:
        [
            ("Flash_Cards/Wq_Jump_Around", false), ("Flash_Cards/Wq_Jump_Around_EB", false),
            ("Flash_Cards/Wq_Jump_Around_R", false), (Idle, true),
        ]);

    protected override void Enabled() => Listen(Skeleton.Completed, WennaAnimationCompleteCallback);

    protected override void Started() => Skeleton.Play(Idle, loop: true);

    // A looping clip ends at each of its loops.
    void WennaAnimationCompleteCallback(string ended)
    {
        // Plain idles ending as 1 and 2 start another; the third resets the count and starts the
        // blink, whose own end returns to the plain idle.
        if (ended == IdleBlink)
            Play(Idle, loop: true);
        else if (ended == Idle && ++wennaIdleCounter >= 3)
        {
            wennaIdleCounter = 0;
            Play(IdleBlink, loop: true);
        }
        else if (ended == Idle)
            Play(Idle, loop: true);
    }

    void Play(string clip, bool loop = false, params (string Clip, bool Loop)[] then)
    {
        // Cleared first so that clips queued by an earlier request cannot follow the new one.
        Skeleton.Clear();
        Skeleton.Play(clip, loop);
        foreach (var (next, loops) in then)
            Skeleton.Queue(next, loops);
    }
}
