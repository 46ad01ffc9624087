/*
 * Pins the order of a node's life cycle steps, and the rules for lookup, signals, anchoring and
 * canvas size. The life cycle tests hang probes under Root with Probed, and the probes write into
 * the Log that the test then compares. Log also takes the test's own marks, so a list shows what
 * ran before or after a given call.
 */
namespace TovikWords.Engine.Tests.Scene;

public class LifeCycleTests : StageTest
{
    [Fact]
    public void ATreeIsCreatedThenEnabledWhileItIsAddedAndStartedAfterwards()
    {
        var hidden = Probed("hidden").Hidden();
        Root.Add(Probed("a").Holding(Probed("b"), hidden));
        Log.Add("added");
        Frames();
        // Until it is shown, a hidden node has not even been created. No frame follows Show, so
        // the list ends without "hidden started".
        hidden.Show();

        Assert.Equal(
            ["a created", "b created", "a enabled", "b enabled", "added", "a started", "b started", "hidden created",
                "hidden enabled"],
            Log);
    }

    [Fact]
    public void DestroyingDisablesAtOnceAndRemovesAtTheEndOfTheFrame()
    {
        var node = Root.Add(Probed("a").Holding(Probed("b")));
        Frames();
        Log.Clear();

        node.Destroy();

        Assert.Equal(["a disabled", "a destroyed", "b disabled", "b destroyed"], Log);
        Assert.Null(Stage.Find<Probe>());
        Assert.Null(Root.Find("a"));
        // The node is out of reach of both lookups at once, yet it stays among the children until
        // the frame is stepped.
        Assert.Contains(node, Root.Children);
        Frames();
        Assert.Empty(Root.Children);
    }

    [Fact]
    public void PathsSeeInactiveNodesAndGlobalNamesDoNot()
    {
        Root.Add(Node.Group("a", Node.Group("b").Hidden()));

        Assert.NotNull(Root.Find("a/b"));
        Assert.Null(Stage.FindActive("b"));
    }

    [Fact]
    public void ClosingRunsTheDisableSteps()
    {
        Root.Add(Probed("a"));
        // StageTest disposes the stage again after the test, so a second Dispose must do no harm.
        Stage.Dispose();
        Assert.Contains("a disabled", Log);
    }

    [Fact]
    public void AThrowingHandlerIsAFaultAndTheOthersStillRun()
    {
        var signal = new Signal();
        signal.Add(() => throw new InvalidOperationException("boom"));
        signal.Add(() => Log.Add("second"));

        signal.Raise();

        Assert.Equal(["second"], Log);
        // Take also clears the fault, which would otherwise fail the test in StageTest.Dispose.
        Assert.Contains("boom", Assert.Single(Stage.Faults.Take()));
    }

    [Fact]
    public void AnchoredLocalAndWorldPositionsDifferAndReparentingCanKeepThePlace()
    {
        var panel = Root.Add(Node.Area("panel", 200, 100).At(64, 0).Scaled(-2, 2));
        var child = panel.Add(Node.Area("child", 10, 10).At(Anchor.TopRight, -4, -18));

        // The panel's top right corner is (100, 50), and the offset (-4, -18) makes that (96, 32).
        // Scaled by (-2, 2) and moved by 64 this is (-128, 64) on the canvas, or (-2, 1) in the
        // world at 64 units each.
        Near(new Vector2(96, 32), child.LocalPosition);
        Near(new Vector2(-2, 1), child.WorldPosition);

        child.SetParent(Root, keepWorldPosition: true);
        Near(new Vector2(-2, 1), child.WorldPosition);
        Near(new Vector2(-2, 2), child.Scale);
        Assert.Equal(0, child.Rotation, 0.01f);
    }

    [Theory]
    [InlineData(800, 600, 1136, 852)]
    [InlineData(2100, 900, 1493.33f, 640)]
    public void TheCanvasExpandsToTheWindow(float width, float height, float canvasWidth, float canvasHeight)
    {
        var inset = Root.Add(Node.Fill("inset").Stretched(10, 20, 30, 40));
        Stage.Resize(new Vector2(width, height));
        Frames();

        // The smaller of the two ratios to 1136 by 640 sets the scale: 800 / 1136 is below 600 /
        // 640, so the width stays 1136 and the height grows to 600 * 1136 / 800 = 852. The insets
        // run left, top, right, bottom.
        Near(new Vector2(canvasWidth - 40, canvasHeight - 60), inset.Size);
        Near(new Vector2(10 - canvasWidth / 2, 40 - canvasHeight / 2), inset.CanvasBounds.Min);
    }

    Node Probed(string name) => Node.Group(name).With(new Probe(name, Log));
}
