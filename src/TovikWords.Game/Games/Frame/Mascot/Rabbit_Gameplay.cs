/*
 * Slides the rabbit in from off screen, plays her clips and hides her again. Each entrance goes
 * through Enter, which refuses while IsRabbitInScreen is set; OnAnimationEnd then picks the next
 * step from the state and the clip that ended. A hint leaves as soon as its entry ends, a plain
 * entry settles into peeking until WennaSeeBoardGo is called, and the board entry drops out by
 * itself. Leave ends each visit and frees the flag.
 */
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>The rabbit who can peek at a board from the corner of the screen. No game calls her in at present.</summary>
public sealed class Rabbit_Gameplay : Component
{
    const string Entry = "See_Board_Entry";
    const string Peek = "See_Board_Idle";
    const string Go = "See_Board_Go";
    const string EntryWithBoard = "Enter_With_Board";
    static readonly Vector2 OutOfSight = new(200, -500);

    WENNASTATE _WennaState;
    int GoodJobCount;
    int IdleCount;
    bool MotivationAnimRunning;

    enum WENNASTATE
    {
        Normal,
        Idle,
        Hint,
    }

    public static Rabbit_Gameplay Instance => Stage.Find<Rabbit_Gameplay>()!;

    /// <summary>Shared with <see cref="Rabbit_Running"/>, so that there are never two of her.</summary>
    public bool IsRabbitInScreen { get; set; }

    Skeleton RabbitSkeletonAnimation => Node.Get<Skeleton>();

    public void WennaSeeBoardGo()
    {
        (_WennaState, IdleCount) = (WENNASTATE.Normal, 0);
        Node.MoveTo(OutOfSight, 0.5f).Then(Node.RotateTo(0, 0.2f));
        RabbitSkeletonAnimation.Play(Go);
    }

    public void WennaHint()
    {
        if (Enter(WENNASTATE.Hint, Entry, OutOfSight, new Vector2(45, -165)))
            Node.Rotated(20);
    }

    public void RabbitEntry()
    {
        if (Enter(WENNASTATE.Normal, Entry, OutOfSight, new Vector2(20, -140)))
            Node.RotateTo(15, 0.2f);
    }

    public void RabbitEnterWithBoard()
    {
        // A refused entry returns before the sound, so GoodJobCount moves on only when she really
        // enters: GoodJob first, WellDone second, and so on in turn.
        if (!Enter(WENNASTATE.Normal, EntryWithBoard, new Vector2(0, -500), new Vector2(0, -160)))
            return;
        Node.RotateTo(15, 0.3f).Delayed(0.1f);
        Run(AudioManager.Instance.PlayClip(GoodJobCount++ % 2 == 1 ? AudioManager.WellDone : AudioManager.GoodJob, 0.2f));
    }

    public void OnStickyWennaCondition()
    {
        if (MotivationAnimRunning)
            return;
        // Further calls are ignored until one of her clips ends, which clears the flag.
        MotivationAnimRunning = true;
        RabbitEnterWithBoard();
    }

    internal static Node Build() => Node.Group("BoardRabbit",
        Cast.Wenna("Rabbit_Gameplay").Ordered(DrawOrder.Mascot).Hidden().With(new Rabbit_Gameplay()))
            .At(Anchor.BottomRight, -70, 60);

    protected override void Enabled() => Listen(RabbitSkeletonAnimation.Completed, OnAnimationEnd);

    /// <summary>
    /// Returns false and changes nothing while she is on screen, so callers add their tilt or sound
    /// only on true.
    /// </summary>
    bool Enter(WENNASTATE state, string clip, Vector2 from, Vector2 to)
    {
        if (IsRabbitInScreen)
            return false;
        (_WennaState, IdleCount, IsRabbitInScreen) = (state, 0, true);
        Node.Show();
        Node.At(from.X, from.Y).MoveTo(to, 0.2f);
        RabbitSkeletonAnimation.Play(clip);
        return true;
    }

    void OnAnimationEnd(string ended)
    {
        MotivationAnimRunning = false;
        switch (_WennaState, ended)
        {
            case (WENNASTATE.Hint, Entry):
                WennaSeeBoardGo();
                break;
            case (WENNASTATE.Normal, Entry):
                (_WennaState, IdleCount) = (WENNASTATE.Idle, 0);
                RabbitSkeletonAnimation.Play(Peek);
                break;
            case (WENNASTATE.Idle, _):
                // Four peeks play after the entry (counts 0, 1, 2, 3) before the count wraps to 0
                // and "See_Board_Idle_2" plays; from then on three peeks separate each one.
                IdleCount = (IdleCount + 1) % 4;
                RabbitSkeletonAnimation.Play(IdleCount == 0 ? "See_Board_Idle_2" : Peek);
                break;
            case (_, Go):
                Leave();
                break;
            case (_, EntryWithBoard):
                // Leave waits for the whole fall, so IsRabbitInScreen blocks a new entrance until
                // she is out of sight.
                Node.RotateTo(0, 0.2f).Delayed(0.1f).Then(Node.MoveYTo(-800, 0.2f)).OnComplete(Leave);
                break;
        }
    }

    void Leave()
    {
        IsRabbitInScreen = false;
        RabbitSkeletonAnimation.Clear();
        Node.Hide();
    }
}
