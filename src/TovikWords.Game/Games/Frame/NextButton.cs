/*
 * Builds the next button, raises it into view and lowers it again when it is disabled. Build wires
 * the tap, keyboard highlight and animator to one hidden node; Rise shows and lifts it, and only
 * on arrival selects it and sets the trigger that starts the beckoning loop.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>The button that rises when a round, or a reward, is over.</summary>
public sealed class NextButton : Component
{
    // Far enough in from the corner that the beckoning ring, at its widest, stays on screen.
    public const float RaisedY = 74;
    const float InsetX = -76;
    const float LoweredY = -70;
    const string HighlightTrigger = "NextHighlight";

    readonly nextbuttonHiglight keyboard = new();
    readonly Animator animator = new();

    /// <summary>The open game's button.</summary>
    public static NextButton? Instance => Stage.Find<NextButton>();

    public void Rise(float seconds = 0.45f, Easing? ease = null)
    {
        Node.Show();
        Node.MoveYTo(RaisedY, seconds, ease).OnComplete(() =>
        {
            keyboard.SelectthisObject();
            animator.SetTrigger(HighlightTrigger);
        });
    }

    internal static NextButton Build(Action onNext)
    {
        var next = new NextButton();
        var halo = Node.Art("Halo", "games/halo").Faded(0);
        var face = Ui.RoundButton("Face", Hue.Leaf, "icons/next", size: 100);
        next.animator.State("Still", pose: _ => Pose(0)).Loop("Beckon", 1.2f, Pose).On(HighlightTrigger, to: "Beckon");
        Node.Area("NextButton", 104, 104, halo, face).At(Anchor.BottomRight, InsetX, LoweredY).Ordered(DrawOrder.Controls).Hidden()
            .OnTap(onNext, lockFor: 0.5f)
            .With(next, next.keyboard, next.animator);
        return next;

        void Pose(float t)
        {
            // The squared sine takes the face from 1 to 1.08 at t = 0.5 and smoothly back.
            face.Scaled(1 + 0.08f * MathF.Sin(t * MathF.PI) * MathF.Sin(t * MathF.PI));
            // The halo grows from 0.6 to 0.82 but is fully faded at both ends, so its jump back in
            // size is not seen.
            halo.Scaled(0.6f + 0.22f * Ease.OutQuad(t)).Faded(MathF.Sin(t * MathF.PI));
        }
    }

    protected override void Disabled()
    {
        // Stops a rise still under way before the reset, so the next one starts from LoweredY.
        Node.KillTweens();
        Node.Scaled(1).At(Node.AnchoredPosition.X, LoweredY);
    }
}
