using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

/// <summary>
/// Records a frame, then replays it only where it changed, into a picture of the window kept on the graphics card; that is
/// copied to the window's own buffer, and shown, only in a frame that changed something.
/// </summary>
sealed unsafe class GlBackBuffer(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IBackBuffer
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const uint RendererName = 0x1F01;
    static readonly string[] Emulators = ["llvmpipe", "softpipe", "SwiftShader", "Software", "GDI Generic"];
    static readonly string[] LinuxCards = ["/dev/dri", "/dev/nvidiactl", "/dev/dxg"];

    readonly SKPictureRecorder recorder = new();
    readonly ScreenChanges changes = new();
    SKSurface? surface;
    SKSurface? kept;
    Vector2 size;
    bool isLost = true;

    /// <summary>False where there is plainly no graphics card: merely loading the emulator costs time and memory.</summary>
    public static bool IsWorthTrying => MayEmulate || !OperatingSystem.IsLinux() || LinuxCards.Any(Path.Exists);

    static bool MayEmulate => SDL_GetHintBoolean(Window.SoftwareGlHint, false);

    /// <summary>Must come before the window is created.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    public static GlBackBuffer? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        if (IsEmulated() && !MayEmulate)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Under GLX every name has an address, even an EGL one that would crash when called.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new GlBackBuffer(window, context, skia);
    }

    public SKCanvas? Begin(Vector2 pixels)
    {
        if (pixels != size)
        {
            size = pixels;
            surface?.Dispose();
            kept?.Dispose();
            using var target = new GRBackendRenderTarget(
                (int)size.X, (int)size.Y, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            kept = SKSurface.Create(skia, false, new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888));
            isLost = true;
        }

        return surface is null || kept is null ? null : recorder.BeginRecording(SKRect.Create(size.X, size.Y), useRTree: true);
    }

    public void Present(FrameDigest frame)
    {
        using var recording = recorder.EndRecording();
        if (isLost || frame.Size != new SKSizeI((int)size.X, (int)size.Y))
            changes.Forget();
        var changed = changes.Since(frame);
        if ((changed.Count == 0 && !isLost) || surface is null || kept is null)
            return;

        // The window's own buffer holds nothing certain after a swap, so it is given the whole kept picture each time.
        for (var i = 0; i < changed.Count; i++)
        {
            kept.Canvas.Save();
            kept.Canvas.ClipRect(changed[i]);
            kept.Canvas.DrawPicture(recording);
            kept.Canvas.Restore();
        }

        kept.Draw(surface.Canvas, 0, 0, null);
        skia.Flush();
        SDL_GL_SwapWindow(window);
        isLost = false;
    }

    public void Refresh() => isLost = true;

    public void Dispose()
    {
        recorder.Dispose();
        kept?.Dispose();
        surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    // An emulator takes several times the work and the memory that drawing on the CPU does.
    static bool IsEmulated()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        return Marshal.PtrToStringUTF8(getString(RendererName)) is { } name && Emulators.Any(name.Contains);
    }
}
