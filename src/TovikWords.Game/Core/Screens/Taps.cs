using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Core.Screens;

public enum TapFeel
{
    /// <summary>The click, and a bounce that ends at scale 1.</summary>
    Button,

    /// <summary>The game click, and the slower bounce of the main screen's game buttons.</summary>
    GameButton,

    /// <summary>The bounce alone, for a button that makes a sound of its own.</summary>
    Silent,

    /// <summary>Neither, for a node that answers in its own way.</summary>
    Bare,
}

/// <summary>What every tap goes through: nothing unless input is free; then lock, click, bounce, act.</summary>
public static class Taps
{
    extension(Node node)
    {
        /// <param name="lockFor">Seconds to lock input; always long enough to cover <paramref name="after"/>.</param>
        /// <param name="after">Seconds between the tap and the act, so that the bounce is seen first.</param>
        public Node OnTap(Action act, float lockFor = 0, float after = 0, TapFeel feel = TapFeel.Button) => node.OnClick(() =>
        {
            if (!Accept(node, after > 0 ? MathF.Max(lockFor, after + 0.05f) : lockFor, feel))
                return;
            if (after > 0)
                node.Linger(after).OnComplete(act);
            else
                act();
        });

        /// <summary>Makes this the close button of the screen that it lies in.</summary>
        public Node OnTapGoBack(float lockFor = 0.5f, float after = 0.4f) =>
            node.OnTap(() => StackManager.Instance.GoBackFrom(node), lockFor, after);
    }

    /// <summary>The ritual alone, for a handler that decides what to do itself; false while input is locked.</summary>
    public static bool Accept(Node pressed, float lockFor = 0, TapFeel feel = TapFeel.Button)
    {
        if (!InputController.canInput)
            return false;
        if (lockFor > 0)
            InputController.Lock(lockFor);

        if (feel == TapFeel.Button)
            AudioManager.Instance.PlayButtonClickSound();
        if (feel is TapFeel.Button or TapFeel.Silent)
            GameUIController.Object_Scale_Animation(pressed);
        if (feel == TapFeel.GameButton)
        {
            AudioManager.Instance.PlayGameplayClickSound();
            GameUIController.GameplayObject_Scale_Animation(pressed);
        }

        return true;
    }
}
