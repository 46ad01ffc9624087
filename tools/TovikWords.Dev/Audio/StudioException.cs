namespace TovikWords.Dev.Audio;

/// <summary>A mistake in a score or the script, or a program that failed; the message is for the developer.</summary>
public sealed class StudioException(string message) : Exception(message);
