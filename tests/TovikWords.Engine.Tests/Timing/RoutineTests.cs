/*
 * Checks when routines, delayed calls and timed steps run, and what ends them early. They belong
 * to a probe on a node under Root, and they write into Log as they go, so that the list shows how
 * far each one came. A frame is a sixtieth of a second, which is why waits are checked by counting
 * frames.
 */
namespace TovikWords.Engine.Tests.Timing;

public class RoutineTests : StageTest
{
    readonly Probe owner;

    /// <summary>
    /// The probe gets a list of its own, which keeps its life cycle notes out of Log.
    /// </summary>
    public RoutineTests() => owner = Root.Add(Node.Group("owner")).Add(new Probe("owner", []));

    [Fact]
    public void ARoutineRunsAtOnceAndResumesOnTime()
    {
        owner.Run(Steps);
        Assert.Equal(["begun"], Log);
        // The wait of 1 second is 60 frames: after 59 nothing has happened, and the next one
        // resumes the routine.
        Frames(59);
        Assert.Equal(["begun"], Log);
        Frames();
        Assert.Equal(["begun", "ended"], Log);
    }

    [Theory]
    [InlineData("disable", "begun called ended tweened")]
    [InlineData("deactivate", "begun called tweened")]
    [InlineData("destroy", "begun")]
    public void WhatDiesWithItsOwner(string fate, string expected)
    {
        owner.Run(Steps);
        owner.After(1, () => Log.Add("called"));
        owner.Node.Linger(1).OnComplete(() => Log.Add("tweened"));

        // For the other fates these two lines set true again, which changes nothing. Disabling the
        // component stops none of the three; deactivating the node ends only the routine;
        // destroying it ends them all.
        owner.IsEnabled = fate != "disable";
        owner.Node.IsActive = fate != "deactivate";
        if (fate == "destroy")
            owner.Node.Destroy();
        Pass(2);

        Assert.Equal(expected, string.Join(' ', Log));
    }

    [Fact]
    public void StoppingAMethodStopsAllItsRunsAndThoseWaitingForThem()
    {
        owner.Run(Steps);
        owner.Run(Outer());
        // Stops the run started directly and the one started inside Outer. Outer waits for the
        // latter and is never resumed, so "outer ended" is missing.
        owner.Stop(Steps);
        Pass(2);
        Assert.Equal(["begun", "begun"], Log);

        IEnumerator<Wait> Outer()
        {
            yield return owner.Run(Steps);
            Log.Add("outer ended");
        }
    }

    [Fact]
    public void ARoutineThatDestroysItsOwnerRunsOnToItsNextWait()
    {
        owner.Run(Doomed());
        Pass(1);
        Assert.Equal(["ran on"], Log);

        IEnumerator<Wait> Doomed()
        {
            yield return Wait.NextFrame;
            owner.Node.Destroy();
            Log.Add("ran on");
            yield return Wait.NextFrame;
            Log.Add("too far");
        }
    }

    [Fact]
    public void ADelayOfZeroIsTheNextFrameAndCanBeTakenBack()
    {
        // The inner call is asked for while the first frame runs its calls, and must wait for the
        // next frame instead of joining this one. That leaves it pending, to be cancelled.
        owner.After(0, () => owner.After(0, Call));
        Frames();
        Assert.True(owner.IsPending(Call));
        owner.Cancel(Call);
        Frames();
        Assert.Empty(Log);

        void Call() => Log.Add("called");
    }

    [Fact]
    public void AStallIsClampedAndRealTimeIgnoresTheTimeScale()
    {
        Stage.Clock.TimeScale = 0;
        Stage.Tick(30);
        // The 30 seconds count as no more than LongestFrame in real time, and as nothing in scaled
        // time.
        Assert.Equal((0, Clock.LongestFrame), (Stage.Clock.Time, Stage.Clock.RealTime));
    }

    [Fact]
    public void AStepDuringSomeSecondsIsCalledEachFrameUpToAllOfThemAndThenWaitsAFrame()
    {
        var shares = new List<float>();
        owner.Run(During);
        Frames(3);
        // The step gets 0 as the routine begins and then one more third with each frame. The
        // routine itself goes on only in the fourth frame, after the share of 1.
        Assert.Equal([0, 0.3333f, 0.6667f, 1], shares.Select(share => MathF.Round(share, 4)));
        Assert.Equal(["begun"], Log);
        Frames();
        Assert.Equal(["begun", "ended"], Log);

        IEnumerator<Wait> During()
        {
            Log.Add("begun");
            yield return Wait.During(3 * FrameTime, shares.Add);
            Log.Add("ended");
        }
    }

    IEnumerator<Wait> Steps()
    {
        Log.Add("begun");
        yield return 1;
        Log.Add("ended");
    }
}
