namespace TovikWords.Game.Core.Content;

/// <summary>A pack that a screen can ask for: the room, the garden or a game.</summary>
/// <param name="availabilityKey">The stored setting that turns 1 when the pack first arrives.</param>
public sealed class OnDemandPack(string name, string availabilityKey)
{
    public string Name => name;

    public bool HasEverArrived => StoredSettings.Current.GetInt(availabilityKey) == 1;

    /// <summary>A fetch has been started; screens test it so as not to start another.</summary>
    public bool IsDownloadRequest { get; set; }

    /// <summary>The end of every load, with whether it succeeded.</summary>
    public Signal<bool> OnDownload { get; } = new();

    internal void NoteArrival() => StoredSettings.Current.Set(availabilityKey, 1);
}

/// <summary>The mark on the main screen's room button.</summary>
public enum RoomIcon
{
    Download,
    Progress,
    Alert,
}
