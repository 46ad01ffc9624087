namespace TovikWords.Game.Core.Screens;

/// <summary>On a screen's root: drops its panel in from above and dims what lies behind.</summary>
public sealed class WindowTransition : Component
{
    const float Seconds = 0.4f;
    const float AboveTheScreen = 1200;
    const float StillingAfter = 0.1f;

    public Node? WindowContent { get; set; }

    /// <summary>The dimming backdrop; its <see cref="Node.Alpha"/> is what fades.</summary>
    public Node? imgBlackBG { get; set; }

    public bool doAnimateOnSpawn { get; set; } = true;

    public bool doAnimateOnDespawn { get; set; }

    public bool doShowOpacityOnSpawn { get; set; } = true;

    public bool doShowOpacityOnDespawn { get; set; } = true;

    /// <summary>False for a screen that lives in the scene, which is only deactivated.</summary>
    public bool RemoveOnDespawn { get; set; } = true;

    bool isShown;

    public void OnWindowSpawn()
    {
        Node.IgnoresPointer = false;
        isShown = true;
        if (doShowOpacityOnSpawn && imgBlackBG is not null)
        {
            // Still early in the fade, whose frames then paint only the shade and the panel over a copy of what is behind,
            // rather than all of it, each; not in its first frames, which make the panel's new pictures. Once the shade is in,
            // still again as it then is, so that what was moving behind as the panel came in, a button springing back, is
            // left at rest.
            After(StillingAfter, () => imgBlackBG.StillsBelow = isShown);
            imgBlackBG.FadeTo(0.7f, Seconds).OnComplete(StillWhatIsBehind);
        }
        if (doAnimateOnSpawn)
            WindowContent?.At(WindowContent.AnchoredPosition.X, AboveTheScreen).LocalMoveYTo(0, Seconds, Ease.Linear);
    }

    public void OnWindowDespawn()
    {
        // Off the stack already, so its buttons must not act on the screen below while it slides away.
        Node.IgnoresPointer = true;
        isShown = false;
        if (imgBlackBG is not null)
            imgBlackBG.StillsBelow = false;
        if (doShowOpacityOnDespawn)
            imgBlackBG?.FadeTo(0, Seconds);
        if (doAnimateOnDespawn && WindowContent is not null)
            WindowContent.LocalMoveYTo(AboveTheScreen, Seconds, Ease.Linear).OnComplete(Leave);
        else
            Leave();
    }

    // Behind the dimmed backdrop the child is looking at the panel, so what lies there is shown as it was, and costs nothing to
    // draw, until the window begins to leave; it keeps running all the while.
    void StillWhatIsBehind()
    {
        if (isShown && imgBlackBG is { StillsBelow: true })
            imgBlackBG.StillBelowAnew();
    }

    void Leave()
    {
        if (RemoveOnDespawn)
            Node.Destroy();
        else
            Node.Hide();
    }
}
