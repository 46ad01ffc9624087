/*
 * Shows frames by painting them on the processor into the window's SDL surface. Begin hands out a
 * canvas to record on; Present paints what changed and updates just those rectangles on screen. If
 * the window's surface has another pixel format, the painting goes to a spare surface and is
 * blitted across. Refresh makes the next successful Present update the whole window.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

/// <summary>Records a frame, then paints what changed on the processor's cores, into pixels that the window keeps.</summary>
sealed unsafe class CpuBackBuffer(SDL_Window* window) : IBackBuffer
{
    const SDL_PixelFormat Paintable = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;
    const int MostRects = 16;

    readonly RetainedFrame retained = new();
    SDL_Surface* spare;
    bool isLost;

    public SKCanvas? Begin(Vector2 pixels) => retained.Begin(pixels);

    public void Present(FrameDigest frame)
    {
        var shown = SDL_GetWindowSurface(window);
        var target = shown is null || shown->format == Paintable ? shown : Spare(shown->w, shown->h);
        if (target is null)
        {
            // This frame is dropped. isLost keeps its value, so a pending refresh waits for a
            // Present that has a surface.
            retained.Forget();
            return;
        }

        var painted = retained.Paint(frame, target->pixels, target->w, target->h, target->pitch);
        // The limit also bounds the stack allocation below: 17 rectangles or more become one
        // update of the whole window.
        if (isLost || painted.Count > MostRects)
        {
            isLost = false;
            if (target == shown || SDL_BlitSurface(target, null, shown, null))
                SDL_UpdateWindowSurface(window);
            return;
        }

        if (painted.Count == 0)
            return;
        var rects = stackalloc SDL_Rect[painted.Count];
        for (var i = 0; i < painted.Count; i++)
        {
            rects[i] = new SDL_Rect { x = painted[i].Left, y = painted[i].Top, w = painted[i].Width, h = painted[i].Height };
            if (target != shown)
                SDL_BlitSurface(target, &rects[i], shown, &rects[i]);
        }

        SDL_UpdateWindowSurfaceRects(window, rects, painted.Count);
    }

    public void Refresh() => isLost = true;

    public void Dispose()
    {
        retained.Dispose();
        SDL_DestroySurface(spare);
    }

    // For a window whose own pixels have another format.
    SDL_Surface* Spare(int width, int height)
    {
        // The spare is kept between frames because only changed rectangles are painted into it; a
        // new window size needs a new one.
        if (spare is null || spare->w != width || spare->h != height)
        {
            SDL_DestroySurface(spare);
            spare = SDL_CreateSurface(width, height, Paintable);
        }

        return spare;
    }
}
