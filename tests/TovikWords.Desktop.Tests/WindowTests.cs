/*
 * Runs a real window on a private X display, once with OpenGL and once without, and judges it from
 * outside: colours come from the server's screen dump and input from xdotool. Each wait runs
 * Frame, which polls events, ticks the stage and shows it, so nothing moves on between waits.
 */
using SDL;
using TovikWords.Desktop.Tests.Support;
using TovikWords.Desktop.Windowing;

namespace TovikWords.Desktop.Tests;

public class WindowTests : DesktopTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheWindowDrawsResizesAndHearsTheMouseAndKeyboard(bool hasOpenGl)
    {
        using var display = new VirtualDisplay(Folder);
        // SDL reads the display and driver as its video starts, so these settings come before the
        // window.
        SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, 1);
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "x11", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL3.SDL_SetHint(Window.SoftwareGlHint, "1");
        // A library name that cannot be loaded forces the CPU path, which the log then mentions.
        if (!hasOpenGl)
            SDL3.SDL_SetHint(SDL3.SDL_HINT_OPENGL_LIBRARY, "missing");
        File.WriteAllText(
            Path.Combine(Folder, "red.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200"><path d="M0 0H200V200H0Z" fill="#ff4020"/></svg>""");

        List<string> log = [];
        using var window = new Window("Test", new Vector2(1280, 720), isFullscreen: false, log.Add);
        using var stage = new Stage(BareStage);
        using var events = new EventPump(window, stage);
        var clicks = 0;
        var picture = Picture.Open(Path.Combine(Folder, "red.svg"));
        stage.Root.Add(Node.Art("Button", picture).At(Anchor.TopRight, -100, -100).OnClick(() => clicks++));
        Assert.Equal(hasOpenGl, !log.Any(line => line.Contains("CPU")));

        Eventually(() => display.ColourAt(1200, 80) == 0xff4020, Frame);
        Assert.Equal(0, display.ColourAt(1200, 640));

        // At 0, 0 the window's pixels match the screen's, which both the probe and the mouse use;
        // the key needs the focus.
        display.Do("search --name Test windowmove 0 0 windowsize 800 600 windowfocus");
        Eventually(() => stage.Camera.WindowSize == new Vector2(800, 600) && display.ColourAt(730, 70) == 0xff4020, Frame);

        // The first click misses the picture, so only one counts. Escape goes last, so seeing it
        // means that the clicks have been handled.
        display.Do("mousemove 400 300 click 1 mousemove 730 70 click 1 key Escape");
        Eventually(() => stage.Input.WentDown(Key.Escape), Frame);
        Assert.Equal(1, clicks);
        Assert.Empty(stage.Faults.All);

        void Frame()
        {
            events.Poll();
            stage.Tick(1 / 60f);
            window.Show(stage);
        }
    }
}
