namespace TovikWords.Engine.Scene;

/// <summary>What went wrong without stopping the game: exceptions in callbacks and missing assets. Each is kept once.</summary>
public sealed class Faults(Action<string> log)
{
    readonly List<string> recorded = [];

    public IReadOnlyList<string> All => recorded;

    public void Record(Exception exception) => Record(exception.ToString());

    public void Record(string fault)
    {
        if (recorded.Contains(fault))
            return;
        recorded.Add(fault);
        log($"Fault: {fault}");
    }

    /// <summary>Hands over the faults so far and forgets them.</summary>
    public IReadOnlyList<string> Take()
    {
        string[] taken = [.. recorded];
        recorded.Clear();
        return taken;
    }

    public void Guard(Action callback) => Guard(callback, static call => call());

    public void Guard<T>(T state, Action<T> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Record(exception);
        }
    }
}
