/*
 * Hides and shrinks the given panels on enabling, then starts their tweens 0.07 apart in list
 * order, so that neighbouring ones overlap.
 */
namespace TovikWords.Game.Parents.Area;

/// <summary>Fades a page's panels in, one after another, each time the page is shown.</summary>
public sealed class SettingCanvasAnimation(IReadOnlyList<Node> lstCanvasObects) : Component
{
    const float Seconds = 0.17f;

    protected override void Enabled()
    {
        foreach (var panel in lstCanvasObects)
        {
            panel.KillTweens();
            panel.Faded(0).Scaled(0.7f);
        }

        Run(FadeIn);
    }

    IEnumerator<Wait> FadeIn()
    {
        foreach (var panel in lstCanvasObects)
        {
            // An inactive panel is restored at once and costs no wait; left at zero alpha, it
            // would be invisible when activated later.
            if (!panel.IsActive)
            {
                panel.Faded(1).Scaled(1);
                continue;
            }

            panel.FadeTo(1, Seconds, Ease.Linear);
            panel.ScaleTo(1, Seconds, Ease.Linear);
            yield return 0.07f;
        }
    }
}
