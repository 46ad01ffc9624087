using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

/// <summary>Records a frame, then paints it on the processor's cores.</summary>
sealed unsafe class CpuBackBuffer(SDL_Window* window) : IBackBuffer
{
    readonly SKPictureRecorder recorder = new();
    readonly BandPainters painters = new();
    SDL_Surface* frame;
    Vector2 size;

    public SKCanvas? Begin(Vector2 pixels)
    {
        if (pixels != size)
        {
            size = pixels;
            SDL_DestroySurface(frame);
            frame = SDL_CreateSurface((int)size.X, (int)size.Y, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            if (frame is not null)
                painters.Aim(new SKImageInfo(frame->w, frame->h, SKColorType.Bgra8888), frame->pixels, frame->pitch);
        }

        return frame is null ? null : recorder.BeginRecording(SKRect.Create(size.X, size.Y));
    }

    // Copied rather than drawn in place, because the window's own surface may have any pixel format.
    public void Present()
    {
        using (var recording = recorder.EndRecording())
            painters.Paint(recording);
        if (SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        painters.Dispose();
        recorder.Dispose();
        SDL_DestroySurface(frame);
    }
}
