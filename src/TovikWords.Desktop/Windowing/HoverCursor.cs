using SDL;
using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

/// <summary>Shows a hand over what can be pressed, and a text cursor over a field.</summary>
sealed unsafe class HoverCursor(Stage stage) : IDisposable
{
    // Screens also change under a mouse that lies still, but looking every frame would be wasted.
    const int FramesBetweenLooks = 4;

    readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    readonly SDL_Cursor* beam = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT);

    public void Update()
    {
        if (stage.Clock.Frame % FramesBetweenLooks != 0 || stage.Input.Fingers.Count > 0)
            return;
        var hit = stage.Events.HitTest(stage.Input.MousePosition);
        var wanted = UiEvents.Receiver<IPressHandler>(hit)?.TryGet<Selectable>() switch
        {
            TextField { IsUsable: true } => beam,
            { IsUsable: true } => hand,
            _ => SDL_GetDefaultCursor(),
        };
        if (wanted != SDL_GetCursor())
            SDL_SetCursor(wanted);
    }

    public void Dispose()
    {
        SDL_DestroyCursor(hand);
        SDL_DestroyCursor(beam);
    }
}
