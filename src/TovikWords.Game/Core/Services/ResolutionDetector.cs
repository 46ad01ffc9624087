namespace TovikWords.Game.Core.Services;

/// <summary>Classes of width / height. The numbers are not in order of shape.</summary>
public enum ScreenType
{
    BelowExtraTallFoldF6 = 0,
    ExtraTallFold6 = 1,
    ExtraTall = 2,
    Tall = 3,
    Wide = 4,
    ExtraWide = 5,
    Normal = 6,
    NormalTall = 7,
}

/// <summary>Classifies the window's shape, letterboxes the extremes, and tells listeners when the size has changed.</summary>
public sealed class ResolutionDetector : Singleton<ResolutionDetector>
{
    const float targetAspectRatioHeight = 1.4f;
    const float targetAspectRatioWidth = 2.6f;

    readonly Signal<Vector2> changed = new();
    Vector2 currentResolution = Stage.Camera.WindowSize;

    /// <summary>Raised with the size in pixels, within 0.4 s of a change and 0.3 s after a return to the app.</summary>
    public static Signal<Vector2> OnResolutionChangedEvent => Instance.changed;

    public float AspectRatio => currentResolution.X / currentResolution.Y;

    public ScreenType screenType => AspectRatio switch
    {
        < 1.05f => ScreenType.BelowExtraTallFoldF6,
        <= 1.2f => ScreenType.ExtraTallFold6,
        <= 1.3f => ScreenType.ExtraTall,
        <= 1.5f => ScreenType.Tall,
        <= 1.67f => ScreenType.NormalTall,
        < 2 => ScreenType.Normal,
        < 2.2f => ScreenType.Wide,
        _ => ScreenType.ExtraWide,
    };

    /// <summary>The whole window, unless it is so tall or so wide that it needs bars.</summary>
    public static Box ViewportFor(Vector2 window) => Box.Around(Anchor.Centre, (window.X / window.Y) switch
    {
        <= 1.2f and var aspect => new Vector2(1, aspect / targetAspectRatioHeight),
        > 2.85f and var aspect => new Vector2(targetAspectRatioWidth / aspect, 1),
        _ => Vector2.One,
    });

    protected override void Created()
    {
        base.Created();
        Measure();
    }

    protected override void Started() => Every(0.4f, CheckResolution, firstAfter: 0.2f);

    protected override void PauseChanged(bool isPaused) => FocusChanged(!isPaused);

    protected override void FocusChanged(bool hasFocus)
    {
        if (hasFocus)
            After(0.3f, CheckResolutionManually);
    }

    void CheckResolution()
    {
        if (currentResolution != Stage.Camera.WindowSize)
            CheckResolutionManually();
    }

    void CheckResolutionManually()
    {
        Measure();
        changed.Raise(currentResolution);
    }

    void Measure()
    {
        currentResolution = Stage.Camera.WindowSize;
        Stage.Camera.Viewport = ViewportFor(currentResolution);
    }
}
