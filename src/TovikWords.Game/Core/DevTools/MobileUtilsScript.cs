/*
 * Measures the frame rate in a loop that starts on creation and writes it to a text.
 */
using System.Globalization;

namespace TovikWords.Game.Core.DevTools;

/// <summary>Shows the frames per second of real time, measured anew every <paramref name="frequency"/> seconds.</summary>
public sealed class MobileUtilsScript(Text fpxtext, float frequency = 0.5f) : Component
{
    /// <summary>
    /// Halves round to the even number: 45 frames in 2 seconds are 22.5, shown as 22.
    /// </summary>
    public static int Rate(long frameCount, double timeSpan) => (int)Math.Round(frameCount / timeSpan, MidpointRounding.ToEven);

    protected override void Created() => Run(Measure);

    IEnumerator<Wait> Measure()
    {
        var clock = Stage.Clock;
        while (true)
        {
            // Dividing by the time really elapsed keeps the rate right when the wait overruns.
            var (lastFrameCount, lastTime) = (clock.Frame, clock.RealTime);
            yield return frequency;
            fpxtext.Value = Rate(clock.Frame - lastFrameCount, clock.RealTime - lastTime).ToString(CultureInfo.InvariantCulture);
        }
    }
}
