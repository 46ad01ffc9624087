/*
 * Schedules a peek for 5 seconds after the main screen asks for one. A screen status change
 * removes the current figure and, while a peek is still due, starts a new wait of 10 seconds.
 * StartFirstAnimation uses up the due peek and flips the turn; on Wenna's turn it adds a figure
 * whose MainScreenRabbitSpine plays the peek and then destroys its own node.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Main;

/// <summary>Has Wenna peek in and say hello on every second visit to the main screen.</summary>
sealed class CharacterIntroController : Component
{
    Node? Current_Spine;
    /// <summary>
    /// Starts false, so the first due peek passes without Wenna and the second brings her in.
    /// </summary>
    bool isRabbitsTurn;
    bool isPeekDue;

    public Node Build() => Node.Group("Main_Left").At(Anchor.Right, 0, 60).Ordered(1).With(this);

    public void StartAnimationFromMainScreen()
    {
        isPeekDue = true;
        Schedule(5);
    }

    protected override void Enabled() => Listen(StackManager.OnScreenStatusUpdatedEvent, (_, _) =>
    {
        Current_Spine?.Destroy();
        Schedule(10);
    });

    protected override void Disabled()
    {
        // Leaving drops the due peek, so a return needs a new StartAnimationFromMainScreen call.
        isPeekDue = false;
        Cancel(StartFirstAnimation);
        Current_Spine?.Destroy();
    }

    void Schedule(float delay)
    {
        // Cancelling first keeps a single start waiting. If another screen is on top, nothing is
        // scheduled but isPeekDue stays set, so a later status change can try again.
        Cancel(StartFirstAnimation);
        if (isPeekDue && StackManager.Instance.IsOnTop(MainMenu.Screen.Name))
            After(delay, StartFirstAnimation);
    }

    // The other turn is the lion's, who is on the screen anyway.
    void StartFirstAnimation()
    {
        if (isRabbitsTurn)
            Current_Spine = Node.Add(Cast.Wenna("Other_Spine").With(new MainScreenRabbitSpine()));
        (isRabbitsTurn, isPeekDue) = (!isRabbitsTurn, false);
    }
}

/// <summary>One peek: Wenna leans in from the edge, says hello and slips out again.</summary>
sealed class MainScreenRabbitSpine : Component
{
    readonly SoundSource thisAudioSource = new();
    bool hasClipEnded;

    Skeleton Skeleton => Node.Get<Skeleton>();

    protected override void Enabled()
    {
        Node.At(100, -700).Scaled(0.85f).Add(thisAudioSource);
        Listen(Skeleton.Completed, _ => hasClipEnded = true);
        Listen(Skeleton.EventRaised, name => thisAudioSource.PlayOneShot(name switch
        {
            "Rabbit_Lipsing" => Sound.Load("voice/wenna-hello"),
            "Rabbit_Smiling" => AudioManager.StickerLaughSound,
            _ => null,
        }));
        Run(startCharacterAnimation);
    }

    IEnumerator<Wait> startCharacterAnimation()
    {
        // She waits below at -700 for half a second before being placed at the edge.
        yield return 0.5f;
        Node.At(110, -220).MoveXTo(15, 0.3f, Ease.OutSine);
        Node.RotateTo(45, 0.3f, Ease.OutSine);
        foreach (var clip in new[] { "Entry", "Intro", "Entry" })
        {
            // Must be cleared before each clip, or the end of the previous one would let the wait
            // below pass at once.
            hasClipEnded = false;
            Skeleton.Play(clip);
            yield return Wait.Until(() => hasClipEnded);
        }

        Node.RotateTo(0, 0.3f, Ease.InSine);
        // The turn back takes the same 0.3 seconds, so waiting for the move covers both before the
        // node goes.
        yield return Node.MoveXTo(110, 0.3f, Ease.InSine);
        Node.Destroy();
    }
}
