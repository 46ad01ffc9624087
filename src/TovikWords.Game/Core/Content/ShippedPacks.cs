namespace TovikWords.Game.Core.Content;

/// <summary>The packs that come with the app. They need no network and no room.</summary>
public sealed class ShippedPacks(string folder, Action<string> log) : IPackDelivery
{
    public bool IsReachable => true;

    public long FreeBytes => long.MaxValue;

    public PackRequest Request(string packName)
    {
        var request = new PackRequest();
        if (ContentPack.Open(folder, packName) is { } pack)
        {
            request.Complete(pack);
        }
        else
        {
            log($"The pack {packName} is missing or damaged.");
            request.Fail(PackError.Unavailable);
        }

        return request;
    }

    public Task ConfirmCellularData() => Task.CompletedTask;
}
