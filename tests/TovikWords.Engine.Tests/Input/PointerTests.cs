/*
 * Checks which pointer events reach which node, and in what order. Nodes are laid out in canvas
 * units around the middle of the screen, the pointer is moved, pressed and released over them, and
 * Log collects the names of clicked buttons or the events that Recorder hears.
 */
namespace TovikWords.Engine.Tests.Input;

public class PointerTests : StageTest
{
    [Fact]
    public void EventsBubbleInOrderAndEndDragSurvivesSwitchingEventsOff()
    {
        // Events are switched off from within the up handler, yet the end of the drag, which comes
        // after it, must still arrive.
        var recorder = new Recorder(Log) { OnUp = () => Stage.Events.IsEnabled = false };
        Root.Add(Node.Group("handler", Node.Area("face", 100, 100).Blocking()).With(recorder));

        Move(0, 0);
        Press(0, 0);
        Stage.Input.Move(0, Stage.Camera.CanvasToPixel(new Vector2(20, 0)));
        Move(30, 0);
        // The face reaches only 50 from its middle, so 300 is outside it: exit comes before up,
        // and no click follows.
        Release(300, 0);

        Assert.Equal(["enter", "down", "begin", "drag", "drag", "exit", "up", "end"], Log);
    }

    [Fact]
    public void LosingFocusReleasesThePointerWithoutAClick()
    {
        Root.Add(Node.Area("pad", 100, 100).With(new Recorder(Log)));
        Press(0, 0);
        Stage.SetFocus(false);
        Frames();
        Assert.Equal(["enter", "down", "up", "exit"], Log);
    }

    [Fact]
    public void APressAndReleaseWithinOneFrameStillClicks()
    {
        Root.Add(Button("button"));
        // Both calls come before any frame runs, so the press must not be lost when the release
        // arrives. The pixel is where the canvas's origin falls, under the button.
        Stage.Input.Press(0, new Vector2(568, 320));
        Stage.Input.Release(0, new Vector2(568, 320));
        Frames(2);
        Assert.Equal(["button"], Log);
    }

    [Fact]
    public void HitsFollowDrawingOrderAndClipping()
    {
        // The wide button covers all three taps. Order 1 lifts the first button above it although
        // it was added earlier. The mask reaches 10 from the middle, so at 30 the masked button is
        // cut away and the tap falls to the one behind.
        Root.Holding(
            Button("lifted").At(-200, 0).Ordered(1),
            Button("behind").Sized(1000, 100),
            Node.Area("mask", 20, 20, Button("masked")).Clipping());

        Tap(-200, 0);
        Tap(0, 0);
        Tap(30, 0);

        Assert.Equal(["lifted", "masked", "behind"], Log);
    }

    [Theory]
    [InlineData(false, true, "outer")]
    [InlineData(true, false, "")]
    public void ADisabledButtonPassesTheTapUpAndANonInteractableOneSwallowsIt(bool isEnabled, bool isInteractable,
        string expected)
    {
        var inner = Button("inner");
        // Both buttons have the same size and place, so only the inner one's state decides who
        // gets the tap.
        Root.Add(Button("outer").Holding(inner));
        (inner.Get<Button>().IsEnabled, inner.Get<Button>().IsInteractable) = (isEnabled, isInteractable);
        Tap(0, 0);
        Assert.Equal(expected, string.Concat(Log));
    }

    Node Button(string name) => Node.Area(name, 100, 100).OnClick(() => Log.Add(name));

    sealed class Recorder(List<string> log) : Component, IPressHandler, IDragHandler, ICrossingHandler
    {
        public Action? OnUp { get; init; }

        public void PointerEnter(Finger finger) => log.Add("enter");
        public void PointerDown(Finger finger) => log.Add("down");
        public void BeginDrag(Finger finger) => log.Add("begin");
        public void Drag(Finger finger) => log.Add("drag");
        public void Click(Finger finger) => log.Add("click");
        public void EndDrag(Finger finger) => log.Add("end");
        public void PointerExit(Finger finger) => log.Add("exit");

        public void PointerUp(Finger finger)
        {
            log.Add("up");
            OnUp?.Invoke();
        }
    }
}
