/*
 * Drives the controls as a user would, with taps, drags, keys and the wheel sent through
 * Stage.Input, and checks what they report and where their parts end up. Positions are canvas
 * units from the middle of the window, where a node lies unless it is moved, so Tap(0, 0) hits the
 * control under test. Handlers write into Log, and comparing the whole list also proves that
 * nothing else was reported.
 */
namespace TovikWords.Engine.Tests.UI;

public class ControlTests : StageTest
{
    static readonly TextStyle Style = new(24, Colour.Black) { Alignment = Anchor.Left, BestFit = false };

    [Fact]
    public void SettingAToggleFromCodeFiresOnlyOnAChange()
    {
        var toggle = Root.Add(Node.Area("toggle", 50, 50)).Add(new Toggle());
        toggle.Changed.Add(isOn => Log.Add($"{isOn}"));

        // A toggle starts off, so this is no change and logs nothing. The next line logs "True",
        // the tap turns it off and logs "False", and SetQuietly turns it on without a word.
        toggle.IsOn = false;
        toggle.IsOn = true;
        Tap(0, 0);
        toggle.SetQuietly(true);

        Assert.Equal(["True", "False"], Log);
    }

    [Fact]
    public void ASliderThatDoesNotJumpMovesOnlyByItsHandle()
    {
        var handle = Node.Area("handle", 50, 50);
        var slider = Root.Add(Node.Area("slider", 250, 50, handle)).Add(new Slider { Handle = handle, JumpsToPress = false });

        // The slider is 250 wide and its handle 50, so the handle's middle travels from -100 to
        // 100. At value 0 it covers -125 to -75, and this tap misses it.
        Tap(120, 0);
        Assert.Equal(0, slider.Value);

        // Gripped 10 to the right of its middle, the handle keeps that distance: with the pointer
        // at 10 its middle is at 0, halfway. Further on, the value stops at 1.
        Press(-90, 0);
        Move(10, 0);
        Assert.Equal(0.5f, slider.Value, 0.001f);
        Move(400, 0);
        Assert.Equal(1, slider.Value);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void WhileEventsAreOffOnlyASliderThatWorksThroughTheLockMovesAndItReachesNothingElse(bool worksThroughLock,
        float expected)
    {
        var handle = Node.Area("handle", 50, 50);
        var slider = Root.Add(Node.Area("slider", 250, 50, handle))
            .Add(new Slider { Handle = handle, JumpsToPress = false, WorksThroughLock = worksThroughLock });
        Root.Add(Node.Area("button", 100, 100).At(300, 0).OnClick(() => Log.Add("button")));
        Stage.Events.IsEnabled = false;

        Press(-90, 0);
        Move(400, 0);
        // Let go over the button and then tapped there, neither of which may click it while events
        // are off, even if the slider works.
        Release(300, 0);
        Tap(300, 0);

        Assert.Equal(expected, slider.Value);
        Assert.Empty(Log);
    }

    [Fact]
    public void AScrollViewDragsCoastsWheelsAndClampsWithoutClickingItsItems()
    {
        var content = Node.Area("content", 200, 1000).Pivoted(Anchor.Top).At(Anchor.Top).OnClick(() => Log.Add("click"));
        var view = Root.Add(Node.Area("view", 200, 400, content)).Add(new ScrollView(content, Axis.Vertical));

        // The drag rises 40 in all, and its sideways 30 is ignored by a vertical view. Having
        // become a drag, it no longer counts as a click on the content.
        Press(0, 0);
        Move(30, 20);
        Move(30, 40);
        Release(30, 40);
        Pass(3);
        Assert.Empty(Log);
        Assert.Equal(0, content.AnchoredPosition.X);
        // More than the 40 of the drag itself, so the content must have coasted on after the
        // release.
        Assert.InRange(content.AnchoredPosition.Y, 60, 600);

        Stage.Input.Scroll(new Vector2(0, 100));
        Frames();
        Assert.Equal(1, view.NormalisedPosition.Y, 0.001f);

        content.At(0, 5000);
        Frames();
        // The content is 1000 high and the view 400, so 600 is the furthest it can go, even when
        // it is placed beyond that from code.
        Near(new Vector2(0, 600), content.AnchoredPosition);
    }

    [Fact]
    public void AFieldFiltersAndLimitsPastesAndEndsEditingBeforeTheClickThatEndedIt()
    {
        var label = Node.Label("text", "", Style, 200, 40);
        var field = Root.Add(Node.Area("field", 200, 40, label))
            .Add(new TextField(label.Get<Text>()) { Accepts = char.IsLetter, CharacterLimit = 5 });
        field.EditEnded.Add(Log.Add);
        Root.Add(Node.Area("ok", 50, 50).At(300, 0).OnClick(() => Log.Add("click")));

        Tap(0, 0);
        Stage.Input.Type("ab");
        // Moves the caret between the two letters, so that Backspace removes the "a" and the paste
        // lands before the "b".
        Stage.Input.PressKey(Key.Left);
        Stage.Input.PressKey(Key.Backspace);
        // Only X, Y, Z, W and V are letters, the line break being dropped as well. With the "b"
        // already there, the limit of 5 leaves room for four of them, which gives "XYZWb".
        Stage.Device.Clipboard = "1/X\nYZ9WV";
        Stage.Input.PressKey(Key.Control);
        Stage.Input.PressKey(Key.V);
        Frames();
        // One click both ends the editing and presses the button; the log shows that the field
        // reports its text first.
        Tap(300, 0);

        Assert.Equal(["XYZWb", "click"], Log);
    }

    [Fact]
    public void ASelectionIsShadedOnEachLineFromItsFirstSelectedLetterToItsLast()
    {
        var label = Node.Label("text", "", Style, 200, 80).Pivoted(Anchor.TopLeft).At(Anchor.TopLeft);
        Root.Add(Node.Area("field", 200, 80, label)).Add(new TextField(label.Get<Text>()) { IsMultiline = true });
        var text = label.Get<Text>();
        Tap(0, 0);
        Stage.Input.Type("abcd");
        Stage.Input.PressKey(Key.Enter);
        Stage.Input.Type("abcd");
        // Stops are counted through both lines and the break: 0 to 4 on the first, 5 to 9 on the
        // second. Typing ends at 9 and two steps left lead to 7, where the selection is then
        // anchored.
        Stage.Input.PressKey(Key.Left);
        Stage.Input.PressKey(Key.Left);
        Frames();
        // The key stays down through the frames that follow, so Up below stretches the selection
        // from 6 to 1 instead of dropping it.
        Stage.Input.PressKey(Key.Shift);
        Stage.Input.PressKey(Key.Left);
        Frames();

        // The second line's "b" alone, then up to the first line's "b": from there to the line's end, and from the second
        // line's start to its "b".
        AssertShaded([(6, 7)]);
        Stage.Input.PressKey(Key.Up);
        Frames();
        AssertShaded([(1, 4), (5, 7)]);

        void AssertShaded((int From, int To)[] lines)
        {
            using var shot = Shoot();
            foreach (var (from, to) in lines)
            {
                var (start, end) = (Pixel(from), Pixel(to));
                // Scans one row of pixels for those clearly bluer than red, which is how the shade
                // stands out. Only the first and last are compared, within 4 pixels, so letters
                // that interrupt the shade do not matter.
                var shaded = Enumerable.Range(0, shot.Width)
                    .Where(x => shot.GetPixel(x, (int)start.Y) is var p && p.Blue > p.Red + 25).ToList();
                Assert.True(shaded.Count > 0 && Math.Abs(shaded[0] - start.X) < 4 && Math.Abs(shaded[^1] - end.X) < 4,
                    $"Line of stops {from} to {to} at x {start.X} to {end.X}, shaded at {string.Join(",", shaded)}.");
            }
        }

        Vector2 Pixel(int stop) => Stage.Camera.CanvasToPixel(Vector2.Transform(text.PositionOf(stop), label.ToCanvas));
    }

    [Fact]
    public void ADropdownReportsOnlyANewChoiceAndAClickElsewhereJustClosesIt()
    {
        var caption = Node.Label("caption", "", Style);
        var dropdown = new Dropdown(caption.Get<Text>(), i => Node.Area($"{i}", 100, 40),
            rows => Node.Column("list", 0, rows).At(0, -100));
        Root.Holding(Node.Area("drop", 100, 40, caption).With(dropdown),
            Node.Area("other", 50, 50).At(300, 0).OnClick(() => Log.Add("other")));
        dropdown.SetOptions(["Ada", "Ben"]);
        dropdown.Changed.Add(i => Log.Add(dropdown.Options[i]));

        // The first tap of each round opens the list, whose two rows of 40 are centred on -100:
        // "Ada" at -80 and "Ben" at -120. The click on the other node only closes it, without
        // reaching that node; "Ada" is already chosen, so only "Ben" is reported.
        foreach (var (x, y) in new[] { (300, 0), (0, -80), (0, -120) })
        {
            Tap(0, 0);
            Tap(x, y);
            Assert.Null(dropdown.List);
        }

        Assert.Equal(["Ben"], Log);
    }

    [Fact]
    public void AColliderHearsOthersEnterAndLeaveOnce()
    {
        var runner = Root.Add(Node.Area("runner", 20, 20).At(-100, 0)).Add(new BoxCollider());
        var book = Root.Add(Node.Area("book", 20, 20)).Add(new BoxCollider());
        runner.Entered.Add(other => Log.Add($"enter {other.Node.Name}"));
        runner.Exited.Add(other => Log.Add($"exit {other.Node.Name}"));

        // Both boxes are 20 wide, so they overlap while the runner is within 20 of the book. At
        // 200 units a second that lasts about a dozen frames, yet entering is reported once.
        runner.Node.MoveXTo(100, 1, Ease.Linear);
        Pass(1.1f);

        Assert.Equal(["enter book", "exit book"], Log);
        // The point is just inside the book, which reaches 10 each way; the runner has come to
        // rest at 100 and is not found.
        Assert.Equal([book], BoxCollider.At(new Vector2(9, 9)));
    }
}
