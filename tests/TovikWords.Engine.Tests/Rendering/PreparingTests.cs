/*
 * Records the order in which the engine prepares and draws graphics. Each Noting appends its name
 * to a list that the test shares among them, and Draw renders the stage once on a bitmap nobody
 * looks at. Clearing the list between renders leaves only the calls of the next one.
 */
using SkiaSharp;

namespace TovikWords.Engine.Tests.Rendering;

/// <summary>In a live window, what is drawn for the first time asks for its pictures before anything is drawn.</summary>
public class PreparingTests() : StageTest(isLive: true)
{
    [Fact]
    public void NewGraphicsAllPrepareBeforeAnyDrawsAndOnlyInTheFrameThatFirstShowsThem()
    {
        var steps = new List<string>();
        Root.Add(Node.Area("A", 40, 40).With(new Noting("A", steps)));
        Draw();
        Assert.Equal(["prepare A", "draw A"], steps);

        steps.Clear();
        Root.Add(Node.Area("B", 40, 40).At(100, 0).With(new Noting("B", steps)));
        Root.Add(Node.Area("C", 40, 40).At(-100, 0).With(new Noting("C", steps)));
        Draw();
        // A, already shown, isn't prepared again, yet even its drawing waits until both newcomers
        // are prepared.
        Assert.Equal(["prepare B", "prepare C", "draw A", "draw B", "draw C"], steps);

        steps.Clear();
        Draw();
        Assert.Equal(["draw A", "draw B", "draw C"], steps);
    }

    [Fact]
    public void AHiddenNodeThatReadiesAsksForItsPicturesInEveryFrameWhereverItStandsAndDrawsNothing()
    {
        var steps = new List<string>();
        // At 5000 it stands far outside the window, so being out of view mustn't stop the
        // preparing.
        var readied = Node.Area("Curtain", 40, 40).At(5000, 0).Holding(Node.Area("Half", 40, 40).With(new Noting("half", steps)))
            .Hidden();
        readied.ReadiesWhileHidden = true;
        Root.Add(readied);
        // Hidden without the flag, this one must add nothing to the list.
        Root.Add(Node.Area("Plain", 40, 40).Holding(Node.Area("Inside", 40, 40).With(new Noting("plain", steps))).Hidden());
        Draw();
        Draw();
        Assert.Equal(["prepare half", "prepare half"], steps);

        steps.Clear();
        readied.At(0, 0).Show();
        Draw();
        // Preparing while hidden doesn't replace the preparing in the first frame that shows it.
        Assert.Equal(["prepare half", "draw half"], steps);
    }

    void Draw()
    {
        Frames();
        using var bitmap = new SKBitmap((int)Stage.Camera.WindowSize.X, (int)Stage.Camera.WindowSize.Y);
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas);
    }

    sealed class Noting(string name, List<string> steps) : Graphic
    {
        protected override void Prepare(Painter painter, Box rect) => steps.Add($"prepare {name}");

        protected override void Draw(Painter painter, Box rect) => steps.Add($"draw {name}");
    }
}
