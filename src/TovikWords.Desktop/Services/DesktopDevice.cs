/*
 * Answers the game's questions about the machine through .NET and SDL, and passes text entry on to
 * the window. The locale is read once, when the object is made; the clock, free space, connections
 * and clipboard are asked for at each read.
 */
using System.Net;
using System.Net.NetworkInformation;
using TovikWords.Desktop.Windowing;
using static SDL.SDL3;

namespace TovikWords.Desktop.Services;

sealed class DesktopDevice(Window window, string dataFolder, bool hasKeyboard) : IDevice
{
    public string DataFolder => dataFolder;

    public string PicturesFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);

    public bool HasKeyboard => hasKeyboard;

    /// <summary>Some connection has a gateway. Nothing is sent to find out.</summary>
    public bool IsOnline => NetworkInterface.GetAllNetworkInterfaces().Any(connection =>
        connection is { OperationalStatus: not OperationalStatus.Down, NetworkInterfaceType: not NetworkInterfaceType.Loopback }
        && connection.GetIPProperties().GatewayAddresses.Any(gateway => !gateway.Address.Equals(IPAddress.Any)));

    public long FreeBytes => new DriveInfo(dataFolder).AvailableFreeSpace;

    public string Locale { get; } = PreferredLocale();

    public DateTime Now => DateTime.Now;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>
    /// Other schemes are refused before SDL sees them, since the system would open whatever program
    /// handles them.
    /// </summary>
    public bool OpenAddress(Uri address) =>
        address is { IsAbsoluteUri: true, Scheme: "http" or "https" } && SDL_OpenURL(address.AbsoluteUri);

    /// <summary>
    /// The path is made absolute because the Uri constructor rejects a relative one; the Uri also
    /// escapes characters such as spaces.
    /// </summary>
    public bool OpenFile(string path) => File.Exists(path) && SDL_OpenURL(new Uri(Path.GetFullPath(path)).AbsoluteUri);

    public void SetTextEntry(bool isEditing) => window.SetTextEntry(isEditing);

    static unsafe string PreferredLocale()
    {
        int count;
        var locales = SDL_GetPreferredLocales(&count);
        var (language, country) = count > 0
            ? (PtrToStringUTF8(locales[0]->language), PtrToStringUTF8(locales[0]->country))
            : default;
        // The strings lie in the same block as the array, so they are copied out before it is
        // freed.
        SDL_free(locales);
        // "en" with "GB" gives "en-GB", and "de" without a country stays "de".
        return language is null or "C" or "POSIX" ? "en" : country is null ? language : $"{language}-{country}";
    }
}
