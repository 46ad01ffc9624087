using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Launch;

/// <summary>
/// The launch scene: a splash, then the friends' intro over a progress bar unless it is switched off, then the main scene.
/// </summary>
/// <param name="mainScene">Builds the main screen, and gives what builds the rest of the main scene around it.</param>
sealed class LoadingScreen(Func<Func<Node>> mainScene) : Component
{
    readonly Intro_Video_Friends intro = new();
    readonly Node SplashImage = Node.Group("SplashImage",
        DancingLetters.Logo().At(0, 90),
        Ui.Heading("LoadingText", StoredSettings.Current.GetString("DisplayLoadingScreen", "Loading...")).At(0, -30));

    bool isCallCompletedVideo;

    public static Node Build(Func<Func<Node>> mainScene)
    {
        var screen = new LoadingScreen(mainScene);
        return Node.Fill("LoadingScreen", Backdrop.Build("Backdrop"), screen.SplashImage, screen.intro.Build().Hidden())
            .With(screen);
    }

    protected override void Enabled() => Every(0.1f, UpdateLetterboxing, firstAfter: 0);

    protected override void Started() => Run(Launch);

    static void UpdateLetterboxing() => Stage.Camera.Viewport = ResolutionDetector.ViewportFor(Stage.Camera.WindowSize);

    IEnumerator<Wait> Launch()
    {
        ProfilesAhead.Current.Start();
        StoredSettings.Current.Set("isPatchForOurStoryVideo", 1);
        yield return 0.2f;
        if (StoredSettings.Current.GetInt("IsShowCharIntroOnLaunch", 1) != 1)
        {
            OnAnimationCompletes();
            yield break;
        }

        SplashImage.Hide();
        intro.StartVideoAnimations(videoId: Stage.Random.Next(1, 3), OnAnimationCompletes);
        yield return Wait.For(BarFill());
        OnAnimationCompletes();
    }

    // The bar fills in uneven spurts, as a real one would.
    IEnumerator<Wait> BarFill()
    {
        var steps = Stage.Random.Next(9, 15);
        var band = 100 / steps;
        int[] stops = [.. Enumerable.Range(0, steps).Select(k => Stage.Random.Next(k * band, (k + 1) * band)), 100];
        yield return 1.6f;
        intro.ShowProgress(0);
        yield return 0.05f;
        for (var k = 0; k < steps; k++)
        {
            Restart(CallDealy, stops[k]..stops[k + 1]);
            yield return 6.7f / steps;
        }

        intro.ShowProgress(100);
        yield return 3;
    }

    IEnumerator<Wait> CallDealy(Range percentages)
    {
        for (var percentage = percentages.Start.Value; percentage < percentages.End.Value; percentage++)
        {
            intro.ShowProgress(percentage);
            yield return 0.007f;
        }
    }

    void OnAnimationCompletes()
    {
        if (!isCallCompletedVideo)
            Run(OpenMainScene);
        isCallCompletedVideo = true;
    }

    // A frame each, behind the splash, so that none of them stalls: the main screen is built, then the scene around it, which
    // is then brought to life unseen, taking up the children's files read meanwhile, then shown in place of this scene.
    IEnumerator<Wait> OpenMainScene()
    {
        yield return Wait.NextFrame;
        var rest = mainScene();
        yield return Wait.NextFrame;
        var scene = rest();
        scene.Alpha = 0;
        yield return Wait.NextFrame;
        Stage.Root.Add(scene);
        yield return Wait.NextFrame;
        scene.Alpha = 1;
        Node.Destroy();
    }
}
