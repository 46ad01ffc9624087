using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

/// <summary>Records a frame, then paints it on the processor's cores.</summary>
sealed unsafe class CpuBackBuffer(SDL_Window* window) : IBackBuffer
{
    const SDL_PixelFormat Paintable = SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888;

    readonly SKPictureRecorder recorder = new();
    readonly BandPainters painters = new();
    (nint Pixels, int Width, int Height) aim;
    SDL_Surface* spare;

    public SKCanvas? Begin(Vector2 pixels) => recorder.BeginRecording(SKRect.Create(pixels.X, pixels.Y));

    public void Present()
    {
        using var recording = recorder.EndRecording();
        var shown = SDL_GetWindowSurface(window);
        var target = shown is null || shown->format == Paintable ? shown : Spare(shown->w, shown->h);
        if (target is null)
            return;

        if (aim != (target->pixels, target->w, target->h))
        {
            aim = (target->pixels, target->w, target->h);
            painters.Aim(new SKImageInfo(aim.Width, aim.Height, SKColorType.Bgra8888), aim.Pixels, target->pitch);
        }

        painters.Paint(recording);
        if (target == shown || SDL_BlitSurface(target, null, shown, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        painters.Dispose();
        recorder.Dispose();
        SDL_DestroySurface(spare);
    }

    // For a window whose own pixels have another format.
    SDL_Surface* Spare(int width, int height)
    {
        if (spare is null || spare->w != width || spare->h != height)
        {
            SDL_DestroySurface(spare);
            spare = SDL_CreateSurface(width, height, Paintable);
        }

        return spare;
    }
}
