using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace TovikWords.Desktop.Windowing;

/// <summary>The native window. It draws with OpenGL where there is a graphics card, and otherwise on the CPU.</summary>
public sealed unsafe class Window : IDisposable
{
    /// <summary>Set to 1, as an SDL hint or an environment variable, it keeps OpenGL even without a graphics card.</summary>
    public const string SoftwareGlHint = "TOVIK_SOFTWARE_GL";

    static readonly string[] X11Libraries = ["libX11.so.6", "libXext.so.6"];

    readonly SDL_Window* handle;
    readonly IBackBuffer buffer;

    /// <param name="size">In pixels; without one, the usual size at the display's scale, as far as that fits.</param>
    public Window(string title, Vector2? size, bool isFullscreen, Action<string> log)
    {
        SDL_SetAppMetadata(title, "1.0", "TovikWords");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        StartVideo();

        var wanted = size ?? FittingSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | (isFullscreen ? SDL_WindowFlags.SDL_WINDOW_FULLSCREEN : 0);
        if (GlBackBuffer.IsWorthTrying)
        {
            GlBackBuffer.RequestFormat();
            var onTrial = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
            handle = SDL_CreateWindow(title, (int)wanted.X, (int)wanted.Y, flags | onTrial);
        }

        if (handle is not null && GlBackBuffer.TryCreate(handle) is { } gl)
        {
            buffer = gl;
            SDL_ShowWindow(handle);
        }
        else
        {
            log("Drawing on the CPU, because OpenGL is missing or has no graphics card behind it.");
            SDL_DestroyWindow(handle);
            handle = SDL_CreateWindow(title, (int)wanted.X, (int)wanted.Y, flags);
            if (handle is null)
                throw new StartException($"The window cannot be opened: {SDL_GetError()}");
            buffer = new CpuBackBuffer(handle);
        }

        SDL_SetWindowMinimumSize(handle, SizeOption.Least, SizeOption.Least);
    }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    /// <summary>Pixels to one of the units that the mouse is reported in.</summary>
    internal float PixelDensity => SDL_GetWindowPixelDensity(handle);

    public void Show(Stage stage)
    {
        if (buffer.Begin(PixelSize) is not { } canvas)
            return;
        buffer.Present(stage.Draw(canvas));
    }

    /// <summary>Shows all of the next frame, for when the window has lost what it showed.</summary>
    internal void Refresh() => buffer.Refresh();

    public void Dispose()
    {
        buffer.Dispose();
        SDL_DestroyWindow(handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal void SetTextEntry(bool isEditing) => _ = isEditing ? SDL_StartTextInput(handle) : SDL_StopTextInput(handle);

    internal void SetIcon(SKImage icon)
    {
        using var pixels = icon.PeekPixels();
        var format = icon.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888;
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    static void StartVideo()
    {
        // Left to choose, SDL would answer a missing display by drawing off screen. Its own variable still overrides this.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER, Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11");
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            return;
        // SDL gives the same reason for no display and for no X11 libraries.
        foreach (var library in OperatingSystem.IsLinux() ? X11Libraries : [])
        {
            if (!NativeLibrary.TryLoad(library, out var loaded))
                throw new StartException($"A library that the game needs is missing: {StartException.Naming(library)}");
            NativeLibrary.Free(loaded);
        }

        throw new StartException($"There is no display to open a window on: {SDL_GetError()}");
    }

    static Vector2 FittingSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = MathF.Min(scale, MathF.Min(room.w / SizeOption.Usual.X, room.h / SizeOption.Usual.Y));
        return SizeOption.Usual * scale;
    }
}
