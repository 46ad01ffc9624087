namespace TovikWords.Game.Core.Services;

/// <summary>Whether the app is on a car's display, where some features are hidden. A desktop never is.</summary>
public static class AndroidAutoDetection
{
    public static bool isRunningOnAndroidAuto => false;

    public static bool isRunningOnAutomotiveOS => false;

    public static bool IsInCar => isRunningOnAndroidAuto || isRunningOnAutomotiveOS;
}
