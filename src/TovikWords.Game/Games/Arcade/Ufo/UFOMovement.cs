/*
 * Moves the saucer by means of routines and tweens on its node. Started works out a stopping place
 * above each cookie and runs the entry, after which IdleMovementCoroutine swings between the outer
 * two. MoveToCookieWithAnswer breaks off the hover, flies to the tapped cookie, plays the beam and
 * raises OnBeamAnimationComplete; the game then calls ResumeIdleMovement when it wants the hover
 * back. The flag isIdleMovement says whether the hover is wanted, isMoving whether a move is under
 * way, and isFlying guards the flight and beam against hover commands.
 */
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Games.Arcade.Ufo;

/// <summary>
/// The saucer: its entry, its hover between the left and the right cookie, the flight to a tapped cookie and the beam,
/// and the flights of a level's end. Positions are the anchored positions of its moving rectangle.
/// </summary>
public sealed class UFOMovement : Component
{
    /// <summary>How far above a cookie's holder the saucer stops to beam it up.</summary>
    public const float TargetHeight = 180;

    /// <summary>
    /// A hover target this near counts as reached, so no move is made and no flying sound is
    /// played.
    /// </summary>
    const float TargetTolerance = 5;

    // The flight and the beam that follows it: hover commands wait until both are over.
    bool isFlying;

    /// <summary>Seconds that one hover move takes.</summary>
    public float moveSpeed { get; set; } = 2;

    /// <summary>Seconds that the flight to a tapped cookie takes.</summary>
    public float quickMoveSpeed { get; set; } = 4;

    public float stayDuration { get; set; } = 1.5f;

    /// <summary>
    /// Degrees of lean during a flight; the sign is chosen from the direction of travel.
    /// </summary>
    public float rotationAngle { get; set; } = 12.5f;

    public float beamAnimationDuration { get; set; } = 1.5f;

    /// <summary>A cookie whose target is this close is beamed up without a flight.</summary>
    public float proximityThreshold { get; set; } = 50;

    public float leftBound { get; set; } = -300;

    public float rightBound { get; set; } = 300;

    public Node?[] cookiePositions { get; private set; } = new Node?[3];

    public bool isIdleMovement { get; private set; } = true;

    /// <summary>
    /// Until this is set, two seconds into the entry, taps and requests to hover are ignored.
    /// </summary>
    public bool hasCompletedEntry { get; private set; }

    /// <summary>
    /// Index into targetPositions of the place the hover is heading for or resting at: 0 is the
    /// left, 1 the middle and 2 the right.
    /// </summary>
    public int currentTargetIndex { get; private set; }

    /// <summary>
    /// True while the next swing goes to the right-hand target, false while it goes back to the
    /// left.
    /// </summary>
    public bool movingForward { get; private set; } = true;

    public Vector2[] targetPositions { get; private set; } = [];

    public Animator? ufoAnimator { get; private set; }

    bool isMoving;
    bool patternUpdatedThisIteration;

    /// <summary>Raised at the end of every beam, with the cookie's index.</summary>
    public Signal<int> OnBeamAnimationComplete { get; } = new();

    Node ufoParent => Node;

    static UFOMode_GamePlay? Game => UFOMode_GamePlay.Instance;

    static LionSpineGameplay? Mascot => LionSpineGameplay.Instance;

    public void SetCookiePositions(IReadOnlyList<Node?> cookies)
    {
        cookiePositions = [.. cookies];
        CalculateTargetPositions();
    }

    public void MoveToCookieWithAnswer(int cookieIndex, bool isCorrectAnswer)
    {
        if (cookieIndex < 0 || !hasCompletedEntry || cookieIndex >= targetPositions.Length)
            return;
        // Resets the hover to the left target, heading right. ResumeIdleMovement later recognises
        // that state and takes its short path.
        HardResetIdleMovement();
        StopIdleMovement();
        isMoving = false;
        ufoParent.KillTweens();
        Run(QuickMoveToPositionWithAnswer(targetPositions[cookieIndex], cookieIndex, isCorrectAnswer));
    }

    public void StopIdleMovement()
    {
        isIdleMovement = false;
        Stop(IdleMovementCoroutine);
        // During a flight only the hover is switched off. Killing the tweens here would leave the
        // saucer short of the cookie while its routine went on to the beam.
        if (isFlying)
            return;
        isMoving = false;
        ufoParent.KillTweens();
    }

    public void ResetIdleMovementPattern()
    {
        // A flight that has begun owns the pattern, so it is left as HardResetIdleMovement set it.
        if (isFlying)
            return;
        (currentTargetIndex, movingForward, isIdleMovement) = (1, true, false);
    }

    public void ResumeIdleMovement()
    {
        if (!hasCompletedEntry || isFlying)
            return;
        // This is the state a flight leaves behind: the hover begins after 1.25 seconds from
        // wherever the saucer is. Cancelling first keeps repeated calls from queueing several
        // starts.
        if (currentTargetIndex == 0 && movingForward)
        {
            isIdleMovement = true;
            Stop(IdleMovementCoroutine);
            Cancel(StartIdleMovement);
            After(1.25f, StartIdleMovement);
            return;
        }

        if (targetPositions.Length == 0)
            CalculateTargetPositions();
        if (targetPositions.Length == 0)
            return;
        (currentTargetIndex, movingForward) = (0, true);
        ufoParent.KillTweens();
        // From any other state the saucer first glides to the left target in half a second, and
        // ResumeIdleMovementWithDelay starts the hover two seconds after it arrives.
        ufoParent.MoveTo(targetPositions[0], 0.5f, Ease.InOutQuad).OnComplete(() => Restart(ResumeIdleMovementWithDelay));
    }

    public bool IsMoving() => isMoving;

    /// <summary>The flight to a cookie, or the beam after it, is under way.</summary>
    public bool IsFlying => isFlying;

    /// <summary>
    /// An index out of range gives the zero position instead of failing.
    /// </summary>
    public Vector2 GetTargetPosition(int index) =>
        index >= 0 && index < targetPositions.Length ? targetPositions[index] : Vector2.Zero;

    public void MoveUFOToCenterPosition(Vector2 centerPosition)
    {
        // The hover must be off before the move, or its routine would start another tween and pull
        // the saucer away from the middle.
        StopIdleMovement();
        ufoParent.KillTweens();
        ufoParent.MoveTo(centerPosition, 1, Ease.InOutQuad);
    }

    protected override void Started()
    {
        if (cookiePositions.Length == 0 || cookiePositions[0] is null)
            FindCookiePositions();
        CalculateTargetPositions();
        Run(PlayEntryAnimation);
        ufoAnimator = Node.InChildren<Animator>().FirstOrDefault();
    }

    void CalculateTargetPositions()
    {
        // Used for a missing cookie: spreads three places evenly between the bounds at height 0.
        // With bounds of -300 and 300, indexes 0, 1 and 2 give -300, 0 and 300.
        Vector2 Fallback(int i) => new(leftBound + (rightBound - leftBound) * i * 0.5f, 0);
        targetPositions = cookiePositions.Length == 0
            ? [.. Enumerable.Range(0, 3).Select(Fallback)]
            : [.. cookiePositions.Take(3).Select((cookie, i) => cookie?.Parent is { } holder
                ? holder.AnchoredPosition + new Vector2(0, TargetHeight)
                : Fallback(i))];
    }

    void FindCookiePositions()
    {
        // Keeps the length of the array and puts null where the container has too few children;
        // those places then get the fallback position.
        if (Stage.FindActive("CookieContainer") is { } container)
            cookiePositions = [.. Enumerable.Range(0, cookiePositions.Length)
                .Select(i => i < container.Children.Count ? container.Children[i] : null)];
    }

    IEnumerator<Wait> PlayEntryAnimation()
    {
        yield return 2;
        Mascot?.UFOMode_Tq_Tap_The_Word();
        hasCompletedEntry = true;
        // The word was drawn half a second after opening, so it is there to be spoken at 4.25
        // seconds. The cookies follow half a second later.
        yield return 2.25f;
        if (Game is { } game)
        {
            if (game.correctWord != "")
                game.SpeakWord();
            game.EnableAllCookieButtons(0.5f);
        }

        StartIdleMovement();
    }

    void StartIdleMovement()
    {
        // The flag is checked again because this may run from a delayed call, and the hover can
        // have been switched off since.
        if (isIdleMovement && hasCompletedEntry)
            Restart(IdleMovementCoroutine);
    }

    IEnumerator<Wait> IdleMovementCoroutine()
    {
        // A move that is stopped halfway never reaches the line that clears this flag, so each new
        // hover clears it.
        isMoving = false;
        if (targetPositions.Length == 0)
            CalculateTargetPositions();
        if (targetPositions.Length == 0)
        {
            isIdleMovement = false;
            yield break;
        }

        if (currentTargetIndex < 0 || currentTargetIndex >= targetPositions.Length)
            currentTargetIndex = 0;
        while (isIdleMovement)
        {
            patternUpdatedThisIteration = false;
            var target = targetPositions[currentTargetIndex];
            // Skipping the move when the saucer is already there also skips its two seconds,
            // leaving only the stay.
            if (Vector2.Distance(ufoParent.AnchoredPosition, target) > TargetTolerance)
                yield return Wait.For(MoveToPosition(target));
            yield return stayDuration;
            // Swings between the outer targets and passes over the middle: (0, forward) becomes
            // (2, back), and that becomes (0, forward) again. The swing relies on three targets
            // being there.
            if (!patternUpdatedThisIteration)
            {
                (currentTargetIndex, movingForward) = movingForward ? (2, false) : (0, true);
                patternUpdatedThisIteration = true;
            }
        }
    }

    IEnumerator<Wait> MoveToPosition(Vector2 target)
    {
        isMoving = true;
        if (Game is { UFOFly: { } fly } game)
            game.PlaySound(fly, 0.5f);
        ufoParent.MoveTo(target, moveSpeed, Ease.InOutQuad);
        // Waits as long as the tween lasts, so isMoving covers the whole move.
        yield return moveSpeed;
        isMoving = false;
    }

    void HardResetIdleMovement()
    {
        (currentTargetIndex, movingForward, isIdleMovement) = (0, true, false);
        // Clears each way the hover could come back: the running routine, the delayed routine and
        // the delayed call.
        Stop(IdleMovementCoroutine);
        Stop(ResumeIdleMovementWithDelay);
        Cancel(StartIdleMovement);
        ufoParent.KillTweens();
    }

    IEnumerator<Wait> QuickMoveToPositionWithAnswer(Vector2 target, int cookieIndex, bool isCorrectAnswer)
    {
        // Both flags stay set until the beam has ended, so listeners to its signal still find the
        // saucer flying.
        isMoving = isFlying = true;
        isIdleMovement = false;
        ufoParent.KillTweens();
        yield return Wait.EndOfFrame;
        // Read after the old tweens are killed and the frame is over, so distance and direction
        // are measured from where the saucer came to rest.
        var from = ufoParent.AnchoredPosition;
        if (Vector2.Distance(from, target) > proximityThreshold)
        {
            var isRight = target.X > from.X;
            if (isRight)
                Mascot?.Tq_Right_UFO();
            else
                Mascot?.Tq_Left_UFO();
            // Leans into the direction of travel. With a flight of 4 seconds the lean builds up
            // over 1.2, holds until 2.8 and is gone again at 4, as the saucer arrives.
            ufoParent.RotateTo(isRight ? -rotationAngle : rotationAngle, quickMoveSpeed * 0.3f, Ease.OutQuad);
            ufoParent.MoveTo(target, quickMoveSpeed, Ease.InOutQuad);
            yield return quickMoveSpeed * 0.7f;
            ufoParent.RotateTo(0, quickMoveSpeed * 0.3f, Ease.InQuad);
            yield return quickMoveSpeed * 0.3f;
        }

        yield return Wait.For(PlayBeamAnimation(cookieIndex, isCorrectAnswer));
        isMoving = isFlying = false;
    }

    IEnumerator<Wait> PlayBeamAnimation(int cookieIndex, bool isCorrectAnswer)
    {
        var trigger = isCorrectAnswer ? "RightAnswer" : "WrongAnswer";
        ufoAnimator?.SetTrigger(trigger);
        if (Game is { } game)
        {
            if (isCorrectAnswer && game.UfoModeRightAnswer is { } right)
            {
                game.PlaySound(right, 0.5f);
                game.PlaySound(game.UfoModeRightAnswer2, 1.5f);
            }
            else if (!isCorrectAnswer)
            {
                game.PlaySound(game.UfoModeWrongAnswer1, 0.5f);
                game.PlaySound(game.UfoModeWrongAnswer2, 0.5f);
                game.PlaySound(game.UfoModeWrongAnswer3, 1.5f);
            }
        }

        // With a beam of 1.5 seconds the cookie's own animation starts at 0.45 and the signal is
        // raised at 1.2, so the answer is judged slightly before the full duration is over.
        yield return beamAnimationDuration * 0.3f;
        Game?.GetCookieButton(cookieIndex)?.TryGet<Animator>()?.SetTrigger(trigger);
        yield return beamAnimationDuration * 0.5f;
        OnBeamAnimationComplete.Raise(cookieIndex);
    }

    IEnumerator<Wait> ResumeIdleMovementWithDelay()
    {
        yield return 2;
        // The state may have changed during the wait: a running hover needs no second start, and a
        // flight must not be disturbed.
        if (isIdleMovement || isFlying)
            yield break;
        isIdleMovement = true;
        Restart(IdleMovementCoroutine);
    }
}
