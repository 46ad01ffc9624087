using System.Diagnostics;
using SkiaSharp;

namespace TovikWords.Engine.Scene;

/// <summary>One running game: the tree, the services around it, and the order of a frame.</summary>
public sealed class Stage : IDisposable
{
    [ThreadStatic]
    static Stage? current;

    readonly Dictionary<Type, object> shared = [];
    readonly LayoutPass layout = new();
    long tickBegan;

    public Stage(StageOptions options)
    {
        MakeCurrent();
        Options = options;
        Random = new Random(options.Seed);
        Faults = new Faults(options.Log);
        Roster = new Roster(Faults);
        Scheduler = new Scheduler(Clock, Faults);
        Input = new InputState(Camera);
        Events = new UiEvents(this);
        Renderer = new Renderer(options.IsLive);
        Resize(options.WindowSize);
        Root.Size = Camera.CanvasSize;
    }

    /// <summary>The stage that this thread is running. Many can run side by side, each on its own thread.</summary>
    public static Stage Current => current ?? throw new InvalidOperationException("No stage is running on this thread.");

    public StageOptions Options { get; }

    public IDevice Device => Options.Device;

    /// <summary>The canvas: as large as the view, with its origin at the centre.</summary>
    public Node Root { get; } = Node.CreateRoot();

    public Clock Clock { get; } = new();

    public Camera Camera { get; } = new();

    public Tweener Tweens { get; } = new();

    public Random Random { get; }

    public Faults Faults { get; }

    public InputState Input { get; }

    public UiEvents Events { get; }

    public Renderer Renderer { get; }

    public Signal<Sound> SoundStarted { get; } = new();

    public bool IsPaused { get; private set; }

    public bool HasFocus { get; private set; } = true;

    public bool IsQuitRequested { get; private set; }

    internal Roster Roster { get; }

    internal Scheduler Scheduler { get; }

    public void MakeCurrent() => current = this;

    public void Log(string line) => Options.Log(line);

    public void Quit() => IsQuitRequested = true;

    /// <summary>The first component of exactly this type that is on stage, active or not.</summary>
    public T? Find<T>() where T : Component => Roster.Find<T>();

    public Node? FindActive(string name) =>
        Root.Descendants().FirstOrDefault(node => node.IsActiveInHierarchy && node.Name == name);

    public IEnumerable<T> Running<T>() => Roster.Running<T>();

    /// <summary>
    /// The one <typeparamref name="T"/> of this stage, made on first use: state that outlives screens and scenes.
    /// </summary>
    public T Shared<T>() where T : class, new() => Shared(static () => new T());

    /// <inheritdoc cref="Shared{T}()"/>
    public T Shared<T>(Func<T> create) where T : class
    {
        if (!shared.TryGetValue(typeof(T), out var value))
            shared[typeof(T)] = value = create();
        return (T)value;
    }

    public void Provide<T>(T value) where T : class => shared[typeof(T)] = value;

    /// <summary>What was given to <see cref="Provide"/>.</summary>
    public T Provided<T>() where T : class =>
        Shared<T>(static () => throw new InvalidOperationException($"No {typeof(T).Name} was provided."));

    /// <summary>Destroys everything on stage and puts a new tree in its place.</summary>
    public void LoadScene(Func<Node> build)
    {
        Root.DestroyChildren();
        Root.Add(build());
    }

    public void Tick(float realSeconds)
    {
        tickBegan = Stopwatch.GetTimestamp();
        MakeCurrent();
        Clock.Advance(realSeconds);
        FitCanvas();
        Roster.StartNewcomers();
        Input.BeginFrame();
        Events.Dispatch();
        Roster.StartNewcomers();
        Roster.Each(0, static (component, _) => component.Update());
        Roster.Each(Clock.Delta, static (component, seconds) => (component as IAnimated)?.Animate(seconds));
        Scheduler.Advance();
        Tweens.Advance(Clock.Delta, Faults);
        Roster.StartNewcomers();
        FitCanvas();
        SettleLayout();
        Scheduler.EndFrame();
        Roster.Sweep();
    }

    /// <summary>Runs the layouts now, for code that needs their result before the frame ends.</summary>
    public void SettleLayout() => layout.Run(Roster);

    /// <returns>An account of what was drawn, for telling which pixels changed; it holds until the next call.</returns>
    public FrameDigest Draw(SKCanvas canvas)
    {
        MakeCurrent();
        return Renderer.Draw(canvas, Root, Camera, tickBegan);
    }

    public void Resize(Vector2 windowPixels) => Camera.WindowSize = Vector2.Max(windowPixels, Vector2.One);

    public void SetPaused(bool isPaused)
    {
        MakeCurrent();
        if (IsPaused == isPaused)
            return;
        IsPaused = isPaused;
        Roster.Each(isPaused, static (component, value) => component.PauseChanged(value));
    }

    public void SetFocus(bool hasFocus)
    {
        MakeCurrent();
        if (HasFocus == hasFocus)
            return;
        HasFocus = hasFocus;
        if (!hasFocus)
            Input.ReleaseAll();
        Roster.Each(hasFocus, static (component, value) => component.FocusChanged(value));
    }

    /// <summary>Runs every disable step, as closing the window must.</summary>
    public void Dispose()
    {
        MakeCurrent();
        foreach (var child in Root.Children.ToArray())
            child.Hide();
        Root.DestroyChildren();
        Roster.Sweep();
        foreach (var disposable in shared.Values.OfType<IDisposable>())
            disposable.Dispose();
        shared.Clear();
        Renderer.Dispose();
    }

    void FitCanvas()
    {
        if (Root.Size == Camera.CanvasSize)
            return;
        Root.Size = Camera.CanvasSize;
        Roster.Each(0, static (component, _) => component.Resized());
    }
}
