namespace TovikWords.Desktop;

/// <summary>The game cannot start. The message is one line, for the person who tried.</summary>
public sealed class StartException(string message) : Exception(message.ReplaceLineEndings(" "))
{
    /// <summary>A native library, or one that it needs, could not be loaded: which one, as the loader put it.</summary>
    public static StartException? MissingLibrary(Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
        {
            if (exception is AggregateException { InnerExceptions: [var first, ..] })
                return MissingLibrary(first);
            if (exception is DllNotFoundException)
            {
                var lines = exception.Message.Split('\n', StringSplitOptions.TrimEntries);
                var reason = lines.FirstOrDefault(line => line.Contains("cannot open shared object file")) ?? lines[0];
                return new StartException($"A library that the game needs is missing: {reason}");
            }
        }

        return null;
    }
}
