namespace TovikWords.Dev.Driving;

/// <summary>The game recorded a fault, or did not do what the driver was waiting for.</summary>
public sealed class DriverException(string message) : Exception(message);
