/*
 * Checks how many particles an effect has over time, when its node goes away, and that a steady
 * stream allocates nothing. Play puts an effect on a node of its own, and Dots gives each particle
 * a life of exactly one second, so counts follow from the clock.
 */
namespace TovikWords.Engine.Tests.Effects;

public sealed class ParticleTests : StageTest
{
    static readonly Emitter Dots = new("dot") { Life = (1, 1), Speed = (50, 100) };

    public ParticleTests() => WriteArt("dot", 10, 10, """<rect width="10" height="10" fill="#ffffff"/>""");

    [Fact]
    public void AnEffectBurstsThenStreamsAndRemovesItselfAfterItsLastParticle()
    {
        var effect = Play(Root, Dots with { Burst = 5, Rate = 20, Duration = 0.5f });
        var node = effect.Node;
        Frames();
        Assert.Equal(5, effect.Count);
        Pass(0.8f);
        // The burst of 5 and 20 a second for half a second make 15, none yet a second old. The
        // last is born near 0.5 and dies near 1.5, between the two checks below.
        Assert.Equal(15, effect.Count);
        Pass(0.5f);
        Assert.True(node.Exists());
        Pass(0.3f);
        Assert.False(node.Exists());
    }

    [Fact]
    public void EffectsStartCleanAfterOneIsDestroyedWithItsParent()
    {
        var parent = Root.Add(Node.Group("Card"));
        Play(parent, Dots with { Burst = 9 });
        Frames();
        parent.Destroy();
        Frames();

        var (first, second) = (Play(Root, Dots with { Burst = 2 }), Play(Root, Dots with { Burst = 3 }));
        Frames();
        Assert.Equal((2, 3), (first.Count, second.Count));
    }

    [Fact]
    public void ASteadyStreamAllocatesNothing()
    {
        IAnimated effect = Play(Root, Dots with { Rate = 100 });
        // After three seconds, births and deaths balance at about 100 particles, so filling up is
        // not measured.
        Pass(3);

        Assert.Equal(0, Allocations.FewestIn(() =>
        {
            for (var frame = 0; frame < 60; frame++)
                effect.Animate(FrameTime);
        }));
    }

    static ParticleSystem Play(Node parent, Emitter emitter) =>
        parent.Add(Node.Group("Effect")).Add(new ParticleSystem(new ParticleEffect("dots", emitter)));
}
