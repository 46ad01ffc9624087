using System.Runtime;

namespace TovikWords.Engine.Tests.Platform;

public sealed class CodeWarmerTests
{
    [Fact]
    public void ReadiesTheGenericCodeThatATypeCallsForAValueTypeAndWhatThatCallsInTurn()
    {
        Assert.True(CodeWarmer.Prepare([typeof(Warmed), typeof(WarmStep)], () => false) > 0);

        // The same calls made for a structure of their own, which nothing readied, compile on the spot.
        Assert.NotEqual(0, CompiledWhile(Cold.Gather));
        Assert.Equal(0, CompiledWhile(Warmed.Gather));
    }

    [Fact]
    public void StopsWhenAsked()
    {
        var asked = 0;
        Assert.Equal(0, CodeWarmer.Prepare([typeof(Stopped)], () => ++asked > 1));
    }

    static long CompiledWhile(Func<float> run)
    {
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        run();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    // A list that grows runs a chain of routines: adding, growing, and setting the capacity anew; a set of an enum asks the
    // runtime for its comparer, which is called through its base.
    static class Warmed
    {
        public static float Gather()
        {
            List<WarmStep> steps = [];
            HashSet<WarmSide> sides = [];
            for (var i = 0; i < 10; i++)
            {
                steps.Add(new WarmStep(i, i / 2f));
                sides.Add((WarmSide)(i % 2));
            }

            return Last(steps).Height + steps.ToArray().Length + (sides.Contains(WarmSide.Right) ? 1 : 0);
        }

        static T Last<T>(List<T> items) => items[^1];
    }

    static class Cold
    {
        public static float Gather()
        {
            List<ColdStep> steps = [];
            HashSet<ColdSide> sides = [];
            for (var i = 0; i < 10; i++)
            {
                steps.Add(new ColdStep(i, i / 2f));
                sides.Add((ColdSide)(i % 2));
            }

            return Last(steps).Height + steps.ToArray().Length + (sides.Contains(ColdSide.Right) ? 1 : 0);
        }

        static T Last<T>(List<T> items) => items[^1];
    }

    static class Stopped
    {
        public static int Count() => new List<StoppedStep> { new(1) }.Count;
    }

    readonly record struct WarmStep(int At, float Height);

    readonly record struct ColdStep(int At, float Height);

    readonly record struct StoppedStep(int At);

    enum WarmSide { Left, Right }

    enum ColdSide { Left, Right }
}
