namespace TovikWords.Desktop;

/// <summary>The game cannot start. The message is one line, for the person who tried.</summary>
public sealed class StartException(string message) : Exception(message.ReplaceLineEndings(" "));
