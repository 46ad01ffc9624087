using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Parents;

/// <summary>On Tovik's father or mother: waves and rests by turns, and holds still while a popup's shade stills the page.</summary>
sealed class WavingParent(float firstAfter, float waveFor, float restFor) : Component
{
    Skeleton? figure;

    protected override void Enabled()
    {
        figure = Node.Get<Skeleton>();
        Run(Greet);
    }

    // Under the shade the page is shown as it was when the shade stilled it, so a parent there who went on waving would be
    // seen no better, and would have to be drawn again where it moved when the still is taken anew as the shade settles.
    protected override void Update() => figure!.Speed = IsStilledBelowAPopup() ? 0 : 1;

    bool IsStilledBelowAPopup() =>
        StackManager.Instance.PeekScreen() is { } top && !Node.IsInside(top)
        && top.TryGet<WindowTransition>()?.imgBlackBG is { StillsBelow: true };

    IEnumerator<Wait> Greet()
    {
        figure!.Play("Idle", loop: true);
        yield return firstAfter;
        while (true)
        {
            figure.Play("Wave", loop: true);
            yield return waveFor;
            figure.Play("Idle", loop: true);
            yield return restFor;
        }
    }
}
