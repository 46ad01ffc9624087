/*
 * Takes SDL's events off the queue and turns them into calls on the stage, its input and the
 * window. Poll drains the queue without blocking, while WaitWhilePaused sleeps on it until the
 * stage is resumed or asked to quit. Both pass events through Handle, which hands buttons, keys
 * and touches on to their own methods. Mouse and touch positions reach the input in pixels.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

/// <summary>Hands the window's events to the stage.</summary>
public sealed unsafe class EventPump(Window window, Stage stage) : IDisposable
{
    const int MostFingers = 10;

    readonly SDL_FingerID?[] touches = new SDL_FingerID?[MostFingers];
    readonly HoverCursor cursor = new(stage);

    /// <summary>Answers a signal as if the window had been closed, so that the game gets to save. Safe on any thread.</summary>
    public static void RequestQuit(PosixSignalContext signal)
    {
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        // Cancelling keeps the runtime from ending the process, and happens only if the event was
        // queued; otherwise the signal takes its usual course.
        signal.Cancel = SDL_PushEvent(&quit);
    }

    public void Poll()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
        // Read once the queue is empty rather than from resize events, so several resizes in one
        // poll give one call.
        stage.Resize(window.PixelSize);
        cursor.Update();
    }

    public void WaitWhilePaused()
    {
        SDL_Event next;
        // Checked again after each event, so a restore or a quit ends the wait; a failed wait ends
        // it too.
        while (stage is { IsPaused: true, IsQuitRequested: false } && SDL_WaitEvent(&next))
            Handle(next);
    }

    public void Dispose() => cursor.Dispose();

    void Handle(in SDL_Event e)
    {
        var input = stage.Input;
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                stage.Quit();
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                window.Refresh();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                stage.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                stage.SetPaused(e.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.Move(0, new Vector2(e.motion.x, e.motion.y) * window.PixelDensity);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(e.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.Scroll(new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleTouch(e.tfinger);
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP:
                HandleKey(Keys.From(e.key.key), e.key.down);
                break;
            case SDL_EVENT_TEXT_INPUT when PtrToStringUTF8(e.text.text) is { } text:
                input.Type(text);
                break;
        }
    }

    void HandleButton(in SDL_MouseButtonEvent e)
    {
        var pixel = new Vector2(e.x, e.y) * window.PixelDensity;
        if (e.Button == SDLButton.SDL_BUTTON_RIGHT)
            HandleKey(Key.RightMouseButton, e.down);
        else if (e.Button == SDLButton.SDL_BUTTON_LEFT && e.down)
            stage.Input.Press(0, pixel);
        else if (e.Button == SDLButton.SDL_BUTTON_LEFT)
            stage.Input.Release(0, pixel);
    }

    void HandleKey(Key key, bool isDown)
    {
        if (isDown)
            stage.Input.PressKey(key);
        else
            stage.Input.ReleaseKey(key);
    }

    // A new touch takes the lowest free number, so that the first is finger 0, as the mouse is.
    void HandleTouch(in SDL_TouchFingerEvent e)
    {
        // A press looks for the first empty slot, other events for the slot holding their ID. With
        // A in 0 and B in 1, lifting A frees 0 for the next touch, while B stays 1. With all ten
        // taken, a further touch gets -1 and is dropped, as are its later events, because its ID
        // was never stored.
        var finger = Array.IndexOf(touches, e.type == SDL_EVENT_FINGER_DOWN ? null : e.fingerID);
        if (finger < 0)
            return;
        // SDL gives touches as shares of the window, not in mouse units: 0.5 across 800 pixels is
        // 400.
        var pixel = new Vector2(e.x, e.y) * window.PixelSize;
        switch (e.type)
        {
            case SDL_EVENT_FINGER_DOWN:
                touches[finger] = e.fingerID;
                stage.Input.Touch(finger, pixel);
                break;
            case SDL_EVENT_FINGER_MOTION:
                stage.Input.Move(finger, pixel);
                break;
            default:
                touches[finger] = null;
                stage.Input.Release(finger, pixel);
                break;
        }
    }
}
