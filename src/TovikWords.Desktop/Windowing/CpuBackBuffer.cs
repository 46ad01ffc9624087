using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

sealed unsafe class CpuBackBuffer(SDL_Window* window) : IBackBuffer
{
    SDL_Surface* frame;
    SKSurface? surface;
    Vector2 size;

    public SKCanvas? Begin(Vector2 pixels)
    {
        if (pixels != size)
        {
            Dispose();
            size = pixels;
            frame = SDL_CreateSurface((int)size.X, (int)size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = frame is null ? null : SKSurface.Create(format, frame->pixels, frame->pitch);
        }

        return surface?.Canvas;
    }

    // Copied rather than drawn in place, because the window's own surface may have any pixel format.
    public void Present()
    {
        if (SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(frame);
    }
}
