/*
 * Runs the developer tools inside a driven game: scripted flows, the clip panel with its bundle
 * loader, and the frame-rate meter. Each test makes its own GameDriver, advances time through it,
 * and then looks at the screen, the sounds heard or a list that callbacks filled. The second flow
 * test puts its own runner on the stage, with actions that record their calls.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.DevTools;
using TovikWords.Game.Core.Screens;
using static TovikWords.Game.Core.DevTools.AutoOpenActionType;
using Step = TovikWords.Game.Core.DevTools.AutoFlowDefinition.FlowStep;

namespace TovikWords.Game.Tests.Tools;

public class DeveloperToolTests
{
    [Fact]
    public void TheMenusFlowVisitsEachScreenAndComesBack()
    {
        using var game = new GameDriver();
        game.StartFlow("menus");
        foreach (var screen in new[] { "SelectGrade", "FunModeSelection", "MainScreen" })
            game.WaitUntil(() => game.Top == screen);
        Assert.Throws<DriverException>(() => game.StartFlow("nowhere"));
    }

    [Fact]
    public void AFlowOutlivesBadStepsWaitsTwiceForADelayAndNeverLoops()
    {
        using var game = new GameDriver();
        game.Ready();
        List<string> calls = [];
        var actions = new FlowActions()
            .AddWithText<StackManager>("Text", (_, text) => calls.Add(text))
            .AddWithNode<StackManager>("Node", (_, node) => calls.Add(node.Name))
            .Add<StackManager>("Hidden", _ => calls.Add("hidden"), isPrivate: true);
        AutoFlowDefinition[] flows =
        [
            new("First", [Call("Node") with { pObjectName = "Absent" }, Call("Hidden"), new(DelayOnly) { delayDuration = 2 }],
                " ,Second, ,Third"),
            new("Second", [Call("Text"), Call("Node")], "First"),
            new("Third", [Call("Hidden") with { actionType = CallPrivateMethod }]),
        ];
        var runner = game.Stage.Root.Add(Node.Group("Runner")).Add(new AutoOpenFlow(flows, actions));

        runner.Run(runner.RunFlowAndChained, "First");
        // The list must still be empty here, well past the 2 second delay. The longer wait below
        // gives the chained flows time to run, and a loop time to show itself.
        game.Wait(5.8f);
        Assert.Empty(calls);
        game.Wait(15);
        // "Second" names "First" as its successor, so a loop would add entries. A step without
        // text passes "0", and one without an object name passes the node that the runner sits on.
        Assert.Equal(["0", "Runner", "hidden"], calls);

        static Step Call(string name) => new(CallPublicMethod, nameof(StackManager), name);
    }

    [Fact]
    public void TheClipPanelLoadsPlaysAndClears()
    {
        using var game = new GameDriver();
        game.ShowClipPanel();
        game.Wait(1.2f);
        Assert.True(game.Shows("Loaded Clips: 3"));
        Assert.Contains("apple", game.Heard());

        var loader = AudioBundleLoader.Instance!;
        Assert.Same(loader.LoadAudioClip("a"), loader.LoadLettersAudioClip("a"));
        // An unknown word is left out of the result instead of leaving a null in it, so two names
        // give one clip.
        Assert.Equal(["the"], loader.LoadMultipleAudioClips(["no such word", "the"]).Select(clip => clip.Name));
        game.Tap(Target.Text("Clear Cache"));
        Assert.False(loader.IsAudioClipCached("apple"));
    }

    [Fact]
    public void AMissingPackIsAnnouncedAndGivesNoClips()
    {
        using var game = new GameDriver();
        List<(string, bool)> opened = [];
        // The handler must be added before the loader, since the events are expected as soon as
        // the loader joins the stage, with no wait between.
        AudioBundleLoader.OnAudioBundleLoaded.Add((name, isOpen) => opened.Add((name, isOpen)));
        var loader = game.Stage.Root.Add(Node.Group("Loader")).Add(new AudioBundleLoader { defaultAudioBundleName = "absent" });

        // A missing default bundle is reported as not open and does not keep the letter sounds
        // from opening.
        Assert.Equal([("absent", false), ("letterssound_en", true)], opened);
        Assert.Null(loader.LoadAudioClip("the"));
    }

    [Fact]
    public void TheMeterCountsInRealTimeAndRoundsHalvesToEven()
    {
        using var game = new GameDriver();
        game.ShowFrameRate();
        // Game time runs at half speed, so a meter that counted in game time would not show 60.
        game.Stage.Clock.TimeScale = 0.5f;
        game.Wait(3);

        Assert.Equal("60", game.Find("FrameRate").Get<Text>().Value);
        // 145 frames in 2 seconds are 72.5 and give 72, while 147 are 73.5 and give 74. Rounding
        // halves up would turn the first into 73.
        Assert.Equal((72, 74), (MobileUtilsScript.Rate(145, 2), MobileUtilsScript.Rate(147, 2)));
    }
}
