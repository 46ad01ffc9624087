namespace TovikWords.Game.Core.Content;

public enum PackStatus
{
    Downloading,
    WaitingForWifi,
    Done,
}

public enum PackError
{
    NoError,
    NetworkError,
    Unavailable,
}

/// <summary>One request for a pack. The delivery keeps it up to date until it is done.</summary>
public sealed class PackRequest
{
    public PackStatus Status { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float DownloadProgress { get; set; }

    public PackError Error { get; private set; }

    public ContentPack? Pack { get; private set; }

    public bool IsDone => Status == PackStatus.Done;

    public void Complete(ContentPack pack) => (Status, DownloadProgress, Pack) = (PackStatus.Done, 1, pack);

    public void Fail(PackError error) => (Status, Error) = (PackStatus.Done, error);
}

/// <summary>Where packs come from. Give the stage another with <c>Provide&lt;IPackDelivery&gt;</c>.</summary>
public interface IPackDelivery
{
    static IPackDelivery Current => Stage.Current.Shared<IPackDelivery>(static () =>
        new ShippedPacks(Path.Combine(Stage.Current.Options.ContentFolder, "packs"), Stage.Current.Log));

    /// <summary>"Are we online?", when it is asked in order to fetch a pack.</summary>
    bool IsReachable { get; }

    /// <summary>The room that there is for packs.</summary>
    long FreeBytes { get; }

    PackRequest Request(string packName);

    /// <summary>Asks whether a held-back download may use mobile data; completes once that is answered, either way.</summary>
    Task ConfirmCellularData();
}
