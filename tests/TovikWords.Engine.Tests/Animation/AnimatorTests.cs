/*
 * Drives an Animator on a stage through triggers, flags and integers, letting set amounts of time
 * pass and then reading the state, the animated node and the log. A change to a parameter is acted
 * on only when frames run.
 */
namespace TovikWords.Engine.Tests.Animation;

public class AnimatorTests : StageTest
{
    [Fact]
    public void FollowsTriggersFreezesWhenDisabledAndStartsOverWhenReactivated()
    {
        var node = Root.Add(Node.Group("door"));
        var animator = node.Add(new Animator()
            .State("Shut")
            .State("Opening", 1, t => node.Rotation = 90 * t, then: "Open").Event(0.25f, () => Log.Add("creak"))
            .State("Open")
            .On("Push", to: "Opening"));

        animator.SetTrigger("Push");
        Pass(0.5f);
        // Half of the one-second state has passed, so t is 0.5 and the rotation 45; the two
        // seconds while disabled must add nothing.
        animator.IsEnabled = false;
        Pass(2);
        Assert.Equal(45, node.Rotation, 0.1f);

        animator.IsEnabled = true;
        // 0.5 and 0.6 make 1.1 seconds, past the end, so it moves on to Open with the creak logged
        // once.
        Pass(0.6f);
        Assert.Equal((90, "Open"), (node.Rotation, animator.CurrentState));
        Assert.Equal(["creak"], Log);

        node.Hide();
        node.Show();
        Assert.Equal("Shut", animator.CurrentState);
    }

    [Fact]
    public void GoesOnConditionsOfFlagsAndIntegersAtItsOwnSpeedAndForgetsAWithdrawnTrigger()
    {
        var node = Root.Add(Node.Group("lamp"));
        var animator = node.Add(new Animator()
            .State("Off")
            .State("On")
            .State("Brightening", 1, t => node.Alpha = t)
            .When(lamp => lamp.GetFlag("switch"), to: "On", from: "Off")
            .When(lamp => lamp.GetInteger("level") >= 2, to: "Brightening", from: "On")
            .On("Unplug", to: "Off"));
        animator.Speed = 2;

        animator.SetInteger("level", 2);
        // The level is already enough for Brightening, but that rule applies only from On.
        Frames(2);
        Assert.Equal("Off", animator.CurrentState);

        animator.SetFlag("switch", true);
        Frames(2);
        Assert.Equal("Brightening", animator.CurrentState);
        // At speed 2, half a second covers the state's whole second, so t ends at 1.
        Pass(0.5f);
        Assert.Equal(1, node.Alpha);

        animator.SetTrigger("Unplug");
        animator.ResetTrigger("Unplug");
        Frames();
        Assert.Equal("Brightening", animator.CurrentState);

        // With the flag still set, Off would lead straight back to On.
        animator.SetFlag("switch", false);
        animator.SetTrigger("Unplug");
        Frames();
        Assert.Equal("Off", animator.CurrentState);
    }
}
