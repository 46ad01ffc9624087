/*
 * Adds developer tools to a game that is being driven, as extension methods on GameDriver. Each
 * public method looks for its tool on the stage and builds it only if it is not there, so a second
 * call reuses the first one. New tools reach the stage through Overlay, and each public method
 * ends by calling Frames, whether or not it added anything.
 */
using TovikWords.Game.Core.DevTools;
using TovikWords.Game.Kit;

namespace TovikWords.Dev.Driving;

/// <summary>Puts the developer tools on the stage, once each; the game itself never does.</summary>
public static class DeveloperTools
{
    extension(GameDriver game)
    {
        /// <summary>The flow goes on while time passes, so that it can be watched.</summary>
        public void StartFlow(string name)
        {
            var runner = game.Stage.Find<AutoOpenFlow>()
                ?? game.Overlay(Node.Group("AutoOpenFlow")).Add(new AutoOpenFlow(Flows.All, Flows.Actions()));
            // Checked before the run starts, so that an unknown name fails with the list of names
            // that would work.
            if (runner.FindFlow(name) is null)
                throw new DriverException($"The flows are {string.Join(", ", Flows.All.Select(flow => flow.flowName))}.");
            runner.Run(runner.RunFlowAndChained, name);
            game.Frames();
        }

        public void ShowClipPanel()
        {
            if (game.Stage.Find<AudioBundleLoaderExample>() is null)
                game.Overlay(ClipPanel().Holding(Node.Group("AudioBundleLoader").With(new AudioBundleLoader())));
            game.Frames();
        }

        public void ShowFrameRate()
        {
            if (game.Stage.Find<MobileUtilsScript>() is null)
            {
                // The label comes first because the script takes its Text, and the script is then
                // attached to that same label.
                var label = Label("FrameRate", "").Sized(60, 28).At(Anchor.BottomRight, -36, 20);
                game.Overlay(label.With(new MobileUtilsScript(label.Get<Text>())));
            }

            game.Frames();
        }

        Node Overlay(Node tool)
        {
            game.Ready();
            // No order can be greater than this one, whatever the game's own nodes use.
            return game.Stage.Root.Add(tool.Ordered(int.MaxValue));
        }
    }

    static Node ClipPanel()
    {
        // Both are made before the nodes because the buttons and the counter bind to the example;
        // With attaches them to the finished panel at the end.
        var source = new SoundSource();
        var example = new AudioBundleLoaderExample(source);
        var count = Label("Count", "Loaded Clips: 0");
        example.ClipsLoaded.Add(clips => count.Get<Text>().Value = $"Loaded Clips: {clips}");
        return Node.Area("ClipPanel", 300, 200,
                Node.Wash("Paper", Palette.Cream),
                Label("Title", "Audio Bundle Loader Example").At(0, 84),
                count.At(0, 48),
                Button("Play Random Clip", example.PlayRandomAudioClip).At(0, 15),
                Button("Check Memory Usage", example.CheckBundleStatus).At(0, -17),
                Button("Get Available Clips", example.GetAvailableAudioClips).At(0, -49),
                Button("Clear Cache", example.ClearAllCachedAudioClips).At(0, -81))
            .At(Anchor.TopLeft, 160, -110).Blocking().With(source, example);
    }

    /// <summary>
    /// The text also names the node, so changing a caption changes the name to look it up by.
    /// </summary>
    static Node Button(string text, Action act) =>
        Node.Area(text, 284, 28, Node.Wash("Face", Hue.Blue.Light), Label("Label", text)).OnClick(act);

    static Node Label(string name, string text) => Node.Label(name, text, new TextStyle(17, Palette.Ink), 284, 26);
}
