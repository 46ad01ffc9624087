using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Parents.About;

/// <summary>The about page's classes of screen shape, by width over height.</summary>
public enum ScreenTypeAboutus
{
    ExtraTall = 0,
    Tall = 1,
    NormalTall = 2,
    Normal = 3,
    Wide = 4,
    ExtraWide = 5,
}

/// <summary>
/// Scales the canvas for the about page while it is on top: to the canvas's height on wide screens, to its width on the
/// others. After the window changes, and when the grown-up gate closes over the page, the page's content is fitted again
/// once the size has settled.
/// </summary>
public sealed class AboutUSResolutionDetector(Node MainContent) : Component
{
    static readonly Vector2 Reference = new(1136, 640);
    const float Settle = 0.3f;
    const float SettleAfterGate = 0.15f;

    Vector2 currentResolution;
    Vector2 detectedResoltion;

    public static AboutUSResolutionDetector? Instance => Stage.Current.Find<AboutUSResolutionDetector>();

    /// <summary>Raised with (1, 1) after the window has changed; nothing in the game listens.</summary>
    public static Signal<Vector2> OnAboutUsResolutionChangedEvent => Stage.Current.Shared<Signals>().Changed;

    public ScreenTypeAboutus screenType { get; private set; } = ScreenTypeAboutus.Normal;

    public float AspectRatio { get; private set; } = 1.5f;

    bool MatchesHeight => screenType is ScreenTypeAboutus.Normal or ScreenTypeAboutus.Wide or ScreenTypeAboutus.ExtraWide;

    /// <summary>The class of a ratio; one that is not a number leaves <paramref name="current"/> as it is.</summary>
    public static ScreenTypeAboutus Classify(float ratio, ScreenTypeAboutus current) => ratio switch
    {
        <= 1.3f => ScreenTypeAboutus.ExtraTall,
        <= 1.5f => ScreenTypeAboutus.Tall,
        <= 1.65f => ScreenTypeAboutus.NormalTall,
        < 2.0f => ScreenTypeAboutus.Normal,
        < 2.2f => ScreenTypeAboutus.Wide,
        >= 2.2f => ScreenTypeAboutus.ExtraWide,
        _ => current,
    };

    /// <summary>Fits the page again once the size is steady; for when the grown-up gate closes over it.</summary>
    public void SetContent()
    {
        Fitter.IsEnabled = false;
        detectedResoltion = currentResolution;
        ApplyMatch();
        After(SettleAfterGate, SetContenton);
    }

    public void SetMatchWidthorHeightGrownUp() => Stage.Camera.ReferenceSize = HeightMatched;

    SizeFitter Fitter => MainContent.Get<SizeFitter>();

    Vector2 WindowSize => Stage.Camera.WindowSize;

    Vector2 HeightMatched => Reference with { X = Reference.Y * AspectRatio };

    protected override void Created()
    {
        AspectRatio = WindowSize.X / WindowSize.Y;
        screenType = Classify(AspectRatio, screenType);
    }

    protected override void Started()
    {
        AspectRatio = WindowSize.X / WindowSize.Y;
        ApplyMatch();
        currentResolution = detectedResoltion = WindowSize;
        Every(0.4f, CheckScreen, 0.2f);
    }

    protected override void Enabled() => Listen(StackManager.OnScreenStatusUpdatedEvent, (isShown, screen) =>
    {
        if (!isShown && screen == GrownUpGate.ScreenName)
            SetContent();
    });

    protected override void Disabled()
    {
        Cancel(CheckScreen);
        Stage.Camera.ReferenceSize = Reference;
    }

    void CheckScreen()
    {
        detectedResoltion = WindowSize;
        if (Vector2.DistanceSquared(detectedResoltion, currentResolution) < 1e-10f)
            return;
        currentResolution = detectedResoltion;
        Fitter.IsEnabled = false;
        After(Settle, SetContenton);
        AspectRatio = WindowSize.X / WindowSize.Y;
        screenType = Classify(AspectRatio, screenType);
        ApplyMatch();
        OnAboutUsResolutionChangedEvent.Raise(Vector2.One);
    }

    void SetContenton()
    {
        if (Vector2.DistanceSquared(detectedResoltion, currentResolution) < 1e-10f)
            Fitter.IsEnabled = true;
    }

    void ApplyMatch() =>
        Stage.Camera.ReferenceSize = MatchesHeight ? HeightMatched : Reference with { Y = Reference.X / AspectRatio };

    sealed class Signals
    {
        public Signal<Vector2> Changed { get; } = new();
    }
}
