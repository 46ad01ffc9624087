/*
 * Cycles three slogans through one text node for as long as the component is enabled. A repeating
 * call picks the next text and restarts the Show coroutine, which fades it in, holds it and clears
 * it.
 */
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Parents.About;

/// <summary>Beside a way into the story: three lines about it, each faded in, held and faded out in turn.</summary>
public sealed class SloganUpdate : Component
{
    public static readonly string[] Slogans = ["txt_slogan_1", "txt_slogan_2", "txt_slogan_3"];
    const float FirstAfter = 1.2f;
    /// <summary>
    /// Fade, hold and fade take 1 + 5 + 1 = 7, leaving 0.8 blank before the next line.
    /// </summary>
    const float Period = 7.8f;
    const float Fade = 1;
    const float Hold = 5;

    int count;

    Text Shown => Node.Get<Text>();

    protected override void Enabled()
    {
        count = 0;
        Shown.Value = "";
        Every(Period, ShowDisplayText, FirstAfter);
    }

    protected override void Disabled()
    {
        Cancel(ShowDisplayText);
        Stop(Show);
        Shown.Value = "";
        Node.Alpha = 0;
    }

    void ShowDisplayText()
    {
        // The remainder wraps the count, so the fourth call shows the first slogan again.
        Shown.Value = LocalizationExtention.GetTextFromID(Slogans[count % Slogans.Length]);
        count++;
        Stop(Show);
        Run(Show);
    }

    IEnumerator<Wait> Show()
    {
        Node.Alpha = 0;
        yield return Node.FadeTo(1, Fade, Ease.Linear);
        yield return Hold;
        yield return Node.FadeTo(0, Fade, Ease.Linear);
        Shown.Value = "";
    }
}
