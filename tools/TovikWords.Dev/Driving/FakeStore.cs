using TovikWords.Game.Core.Content;

namespace TovikWords.Dev.Driving;

/// <summary>
/// Delivers packs as a store does on a tablet: the words and the letters come with the app, and any other pack must be
/// fetched once, over the network and into free room, before it is on the machine. A damaged pack never arrives.
/// </summary>
public sealed class FakeStore(FakeDevice device, string folder) : IPackDelivery
{
    static readonly string[] Installed = [AssetBundleManager.WordsPack, AssetBundleManager.LettersPack];

    readonly HashSet<string> onMachine = [.. Installed];

    /// <summary>Packs that are missing or broken, on the machine and in the store alike.</summary>
    public HashSet<string> Damaged { get; } = [];

    public bool IsReachable => device.IsOnline;

    public long FreeBytes => device.FreeBytes;

    public PackRequest Request(string packName)
    {
        var request = new PackRequest();
        var isHere = onMachine.Contains(packName);
        var error = Damaged.Contains(packName) ? PackError.Unavailable
            : isHere ? PackError.NoError
            : !device.IsOnline ? PackError.NetworkError
            : device.FreeBytes < SizeOf(packName) ? PackError.Unavailable
            : PackError.NoError;
        if (error == PackError.NoError && ContentPack.Open(folder, packName) is { } pack)
        {
            onMachine.Add(packName);
            request.Complete(pack);
        }
        else
        {
            Stage.Current.Log($"The store could not deliver {packName}: {error}.");
            request.Fail(error == PackError.NoError ? PackError.Unavailable : error);
        }

        return request;
    }

    public Task ConfirmCellularData() => Task.CompletedTask;

    long SizeOf(string packName)
    {
        var pack = new DirectoryInfo(Path.Combine(folder, packName));
        return pack.Exists ? pack.EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Length) : 0;
    }
}
