/*
 * Checks how a skeleton plays, loops, queues, blends and mirrors its clips, and how it reports
 * faulty or missing ones. Figure writes a small rig, a skin and the clips to the test folder,
 * loads the character from them and wires the skeleton's signals to Log. A test then starts clips,
 * moves time on with Pass, and compares the order of the log lines or the place of a bone.
 */
namespace TovikWords.Engine.Tests.Animation;

public sealed class SkeletonTests : StageTest
{
    /// <summary>
    /// Reach brings the paw to x 100 at its end and raises its event half way. Rest has no keys, so
    /// under it the paw goes back to 0.
    /// </summary>
    const string Clips = """
        clip Reach 0.5
          0.5 paw.x=100
          event 0.25 Half way
        clip Rest 0.5
        """;

    [Fact]
    public void AClipCompletesOnceAndHoldsItsLastPose()
    {
        var skeleton = Figure();
        skeleton.Play("Reach");
        Pass(2);
        Assert.Equal(["Half way", "Reach completed"], Log);
        Near(new Vector2(100, 0), skeleton.PositionOf("paw"));
    }

    [Fact]
    public void ALoopCompletesEachTimeRoundAndGivesWayToTheQueue()
    {
        var skeleton = Figure();
        skeleton.Play("Reach", loop: true);
        Pass(0.6f);
        skeleton.Queue("Rest");
        Pass(2);
        // The first round ends at 0.5, and Rest is queued at 0.6, inside the second. That round
        // still runs to its end at 1.0 before Reach is interrupted, and Rest completes at 1.5.
        Assert.Equal(["Half way", "Reach completed", "Half way", "Reach completed", "Reach interrupted", "Rest completed"], Log);
    }

    [Fact]
    public void ReplacingInterruptsAtOnceAndBlendsWhileClearingIsSilent()
    {
        var skeleton = Figure();
        skeleton.Play("Reach");
        // Play must drop this queued clip as well: had it stayed, it would add lines to the log
        // later on.
        skeleton.Queue("Reach");
        Pass(0.4f);
        var paw = skeleton.PositionOf("paw");
        skeleton.Play("Rest");
        Assert.Equal(["Half way", "Reach interrupted"], Log);
        // The blend starts from the pose the paw had when Rest took over, so nothing jumps at the
        // change.
        Near(paw, skeleton.PositionOf("paw"));

        Pass(0.3f);
        Near(Vector2.Zero, skeleton.PositionOf("paw"));
        // Rest is 0.3 into its 0.5 here, so clearing must stop it with neither a completed nor an
        // interrupted line.
        skeleton.Clear();
        Pass(2);
        Assert.Equal(2, Log.Count);
    }

    [Fact]
    public void HandlersMayChangeTheClip()
    {
        var skeleton = Figure();
        skeleton.EventRaised.Add(_ => skeleton.Play("Rest"));
        skeleton.Completed.Add(_ =>
        {
            skeleton.Clear();
            skeleton.Play("Rest");
        });
        skeleton.Play("Reach");
        // The event at 0.25 swaps Reach for Rest, which completes at 0.75. Its handler starts Rest
        // again, which completes at 1.25, and a third would end only at 1.75, after the 1.4
        // passed.
        Pass(1.4f);
        Assert.Equal(["Half way", "Reach interrupted", "Rest completed", "Rest completed"], Log);
    }

    [Fact]
    public void QueuedClipsReportTheirStartAndAClipBegunInAHandlerReportsItsStartAfterIt()
    {
        var skeleton = Figure();
        skeleton.Began.Add(clip => Log.Add($"{clip} started"));
        skeleton.Began.Add(clip =>
        {
            // The logging handler was added first, so the count already includes this start. It is
            // 1 for the first Rest only, which keeps the queued Rest from starting Reach again.
            if (clip == "Rest" && Log.Count(line => line == "Rest started") == 1)
            {
                skeleton.Play("Reach");
                Log.Add("handler returns");
            }
        });
        skeleton.Play("Rest");
        skeleton.Queue("Rest");
        // Play inside the handler interrupts Rest at once, but the start of Reach is reported only
        // when the running handler has returned.
        Assert.Equal(["Rest started", "Rest interrupted", "handler returns", "Reach started"], Log);

        Pass(1.2f);
        Assert.Equal(["Half way", "Reach completed", "Reach interrupted", "Rest started", "Rest completed"], Log[4..]);
    }

    [Fact]
    public void AMissingClipIsAFaultAndTheCurrentOnePlaysOn()
    {
        var skeleton = Figure();
        skeleton.Play("Rest");
        skeleton.Play("Fly");
        Pass(1);
        Assert.Contains("Fly", Assert.Single(Stage.Faults.Take()));
        Assert.Equal(["Rest completed"], Log);
    }

    [Fact]
    public void PlayingAndPosingAllocateNothing()
    {
        var skeleton = Figure("cycle rock 1\nsway paw=20\n0.5 paw.x=9\nclip Long 60\nplay rock");
        // A minute-long clip does not end while frames are measured, and the first frame and pose
        // are done before measuring, so one-time allocations are not counted.
        skeleton.Play("Long");
        Frames();
        skeleton.PositionOf("paw");
        Assert.Equal(0, Allocations.FewestIn(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                ((IAnimated)skeleton).Animate(FrameTime);
                skeleton.PositionOf("paw");
            }
        }));
    }

    [Fact]
    public void AFigureMirrorsAtOnceAndIsNeverSqueezedFlat()
    {
        // A key of -200 turns the tip from 10 to -10, so it counts as a change from full size: 100
        // - 200 = -100 percent.
        var skeleton = Figure("clip Rest 1\nclip Mirrored 1\n0 paw.sx=-200\nclip Flip 1\n0.5 paw.sx=0\n1 paw.sx=-200");
        skeleton.Play("Rest");
        Pass(0.5f);
        skeleton.Play("Mirrored");
        Pass(0.05f);
        Near(new Vector2(-10, 0), skeleton.PositionOf("tip"));

        skeleton.Play("Flip");
        // Evenly between its keys at 0.5 and 1, the scale would be -60 percent here. The tip is
        // still at full 10 and turns over only when the last key is reached.
        Pass(0.9f);
        Near(new Vector2(10, 0), skeleton.PositionOf("tip"));
        Pass(0.2f);
        Near(new Vector2(-10, 0), skeleton.PositionOf("tip"));
    }

    [Theory]
    [InlineData("play Bad", "plays itself")]
    [InlineData("0 wing=3", "no channel")]
    [InlineData("0 prop=kite", "no picture")]
    [InlineData("event 2 Late", "past the end")]
    public void AFaultyClipIsReportedAndSparesTheOthers(string line, string problem)
    {
        var skeleton = Figure($"clip Bad 1\n{line}\n{Clips}");
        Assert.Contains(problem, Assert.Single(Stage.Faults.Take()));
        Assert.Equal(0.5f, skeleton.LengthOf("Reach"));
    }

    /// <summary>
    /// The files must be written before Character.Load reads them. The logging handlers come before
    /// a test's own, so a line is in the log by the time that test's handler runs.
    /// </summary>
    Skeleton Figure(string clips = Clips)
    {
        Write("rig.txt", "bone paw - 0 0\nbone tip paw 10 0\nslot prop none\npart * paw prop");
        Write("skins/cub.txt", "art cub");
        Write("clips/cub/all.txt", clips);
        var skeleton = new Skeleton(Character.Load("cub"));
        skeleton.Completed.Add(clip => Log.Add($"{clip} completed"));
        skeleton.Interrupted.Add(clip => Log.Add($"{clip} interrupted"));
        skeleton.EventRaised.Add(Log.Add);
        Root.Add(new Node("Cub").With(skeleton));
        return skeleton;
    }

    void Write(string file, string text)
    {
        var path = Path.Combine(Folder, "cast", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
