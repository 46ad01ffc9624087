/*
 * Checks how tweens share a node's properties, follow one another, repeat and are killed. Each
 * test starts tweens on a node under Root, passes time in whole frames and compares where the node
 * has come to with the place worked out by hand. Where a tween is caught midway the ease is
 * linear, so that the place follows from the time.
 */
namespace TovikWords.Engine.Tests.Timing;

public class TweenTests : StageTest
{
    readonly Node node;

    public TweenTests() => node = Root.Add(Node.Group("node"));

    [Fact]
    public void TheLaterTweenWinsItsChannelsAndTheEarlierStillCompletes()
    {
        var earlier = node.MoveTo(new Vector2(100, 100), 2);
        Pass(0.5f);
        // Takes over X alone: the earlier tween still brings Y to 100 and completes at its 2
        // seconds.
        node.LocalMoveXTo(-50, 0.5f);
        Pass(1.5f);

        Near(new Vector2(-50, 100), node.AnchoredPosition);
        Assert.True(earlier.IsComplete);
    }

    [Fact]
    public void AChainRunsInTurnEachLinkStartingWhereTheLastEnded()
    {
        var chain = node.ScaleTo(2, 0).Then(node.ScaleTo(2, 0.5f)).Then(node.ScaleTo(4, 1, Ease.Linear).Delayed(0.5f));
        Pass(1.5f);
        // The last link begins after 0.5 seconds of the second and 0.5 of delay, so at 1.5 it is
        // halfway from 2 to 4. Had it taken its start from the scale of 1 when the chain was
        // built, this would be 2.5. The margin is just under two frames' growth.
        Near(new Vector2(3), node.Scale, within: 0.06f);
        Pass(0.5f);
        Assert.True(chain.IsComplete);
    }

    [Fact]
    public void KillingAChainByIdStopsAllOfItWithoutCompleting()
    {
        node.MoveXTo(60, 1, Ease.Linear).Then(node.MoveYTo(60, 1)).WithId("hand").OnComplete(() => Log.Add("done"));
        Pass(0.5f);
        // The id was given to the whole chain, so the second link dies unbegun and Y stays 0,
        // while X keeps the 30 it had reached.
        Stage.Tweens.Kill("hand");
        Pass(2);

        Near(new Vector2(30, 0), node.AnchoredPosition);
        Assert.Empty(Log);
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(4, 1)]
    public void AYoyoCountsEachWay(int times, float endScale)
    {
        // Three legs go 1 to 2, to 1, to 2; a fourth leads back to 1.
        var tween = node.ScaleTo(2, 0.5f).Yoyo(times);
        Pass(times * 0.5f);
        Assert.True(tween.IsComplete);
        Near(new Vector2(endScale), node.Scale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASlideLiesOnWholePixelsOfTheWindowAllTheWayAndRestsWhereItWasSent(bool isSideways)
    {
        // Within a scaled parent that lies between pixels, as a room's strip does within its screen.
        var parent = Root.Add(Node.Group("parent").At(0.3f, -0.45f));
        parent.Scale = new Vector2(0.7f);
        var strip = parent.Add(Node.Group("strip").At(10.45f, -20.3f));
        var slide = isSideways ? strip.SlideXTo(-377.2f, 1, Ease.Linear) : strip.SlideYTo(-377.2f, 1, Ease.Linear);
        for (var frame = 0; !slide.IsComplete; frame++)
        {
            Frames();
            var pixel = Stage.Camera.CanvasToPixel(strip.CanvasPosition);
            var along = isSideways ? pixel.X : pixel.Y;
            // The frame that completes the slide is left out, since the exact end need not lie on
            // a pixel: sideways it is at 568 + 0.3 - 0.7 * 377.2 = 304.26.
            if (!slide.IsComplete)
                Assert.True(MathF.Abs(along - MathF.Round(along)) < 0.001f, $"Frame {frame} shows the strip at {along}.");
        }

        Assert.Equal(-377.2f, isSideways ? strip.AnchoredPosition.X : strip.AnchoredPosition.Y);
    }

    [Fact]
    public void OverlappingShakesLeaveNoOffsetEvenWhenKilled()
    {
        var first = node.Shake(1, new Vector2(20, 0));
        Pass(0.25f);
        Assert.NotEqual(Vector2.Zero, node.Nudge);
        node.Shake(0.5f, new Vector2(20, 0));
        // Killed midway, the first shake must take back its own share of the nudge and leave the
        // second's, which runs out by itself within the second that follows.
        first.Kill();
        Pass(1);
        Near(Vector2.Zero, node.Nudge);
    }
}
