using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Kit;

/// <summary>What the main scene keeps in front of every screen.</summary>
public static class SharedOverlays
{
    public static Node LeafCurtain()
    {
        // The right half is the left turned about, drawn so rather than turned as it is shown, so that both are copied onto
        // whole pixels rather than blended over the whole window as they close.
        // Where they are solid, what lies beneath them is not painted.
        var halves = new[] { -1, 1 }.Select(side => (Side: side, Node: side < 0
            ? Node.Art("Leaves", "kit/curtain").Pivoted(new Vector2(0.86f, 0.5f))
            : Node.Art("Leaves", "kit/curtain-turned").Pivoted(new Vector2(0.14f, 0.5f)))).ToArray();
        foreach (var (_, half) in halves)
            half.CoversBelow = true;
        var animator = new Animator()
            .State("Open", pose: _ => Pose(0))
            .State("Closing", 0.55f, t => Pose(Ease.OutCubic(t)))
            .State("Opening", 0.8f, t => Pose(1 - Ease.InBack(t)))
            .On(LeafAnimation.CloseTrigger, to: "Closing")
            .On(LeafAnimation.OpenTrigger, to: "Opening");
        // Its bitmaps, each about the size of the window, are made while it is open, so that the frame of the tap that closes
        // it does not wait for them; they are made at the size the open pose gives them.
        Pose(0);
        var curtain = Node.Fill("LoadingLeaves", halves.Select(half => half.Node)).Ordered(Layers.Curtain).Hidden()
            .With(animator, new LeafAnimation(animator));
        curtain.ReadiesWhileHidden = true;
        return curtain;

        void Pose(float closed)
        {
            var canvas = Stage.Current.Root.Size;
            var scale = MathF.Max(canvas.X / 1400, canvas.Y / 760);
            foreach (var (side, half) in halves)
                half.Scaled(scale, scale).At(side * (1 - closed) * (canvas.X / 2 + 150 * scale), 0);
        }
    }

    /// <summary>
    /// The back key's first press in a game: a note under the close slider, in the strip that every game's board leaves free
    /// at the left, above the mascot.
    /// </summary>
    public static Node ExitToast()
    {
        var style = new TextStyle(22, Palette.Ink) { Wraps = true };
        return Ui.Card("ExitToast", Hue.Blue, 172, 88,
                Node.Label("Text", LocalizationExtention.GetTextFromID("txt_exit_toast"), style, 150, 60).At(0, 3))
            .At(Anchor.TopLeft, 104, -138).Ordered(Layers.Toast).Hidden();
    }

    public static Node ChangeUserSuccessPopup() => Node.Fill("ChangeUserSuccessPopup",
        Ui.Toast("Contain", LocalizationExtention.GetTextFromID("txt_profile_changed"))).Hidden();
}
