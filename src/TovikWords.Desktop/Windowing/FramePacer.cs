using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

/// <summary>Holds sixty frames a second by sleeping, whatever the display's own rate.</summary>
public sealed class FramePacer
{
    const ulong Second = 1_000_000_000;
    const ulong Period = Second / 60;

    ulong last = SDL_GetTicksNS();
    ulong due;

    /// <summary>Sleeps until the next frame is due, and gives the seconds since the last.</summary>
    public float WaitForFrame()
    {
        var now = SDL_GetTicksNS();
        if (now < due)
            SDL_DelayNS(due - now);

        // Counted from when the frame was due, so that oversleeping does not add up; but lost frames are not made up for.
        due = Math.Max(due + Period, now + Period / 2);
        now = SDL_GetTicksNS();
        var seconds = (float)(now - last) / Second;
        last = now;
        return seconds;
    }
}
