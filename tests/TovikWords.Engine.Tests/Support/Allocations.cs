namespace TovikWords.Engine.Tests;

public static class Allocations
{
    /// <summary>
    /// The fewest bytes that this thread allocated in one of a few runs of <paramref name="run"/>. Code that allocates as it
    /// runs does so in every run; what the runtime does only once on the way, such as getting a type or a method ready on
    /// first use or swapping in its optimised code, lands in one of them at most.
    /// </summary>
    public static long FewestIn(Action run, int runs = 3)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < runs; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
