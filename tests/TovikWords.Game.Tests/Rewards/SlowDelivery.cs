/*
 * Answers pack requests for tests: a request for the pack named in the constructor stays open in
 * Requests until the test completes or fails it, while any other pack is opened from the
 * repository and completed before Request returns.
 */
using TovikWords.Dev;
using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Tests.Rewards;

/// <summary>Delivers every pack at once but one, whose requests wait for the test to end them.</summary>
sealed class SlowDelivery(string slowPack) : IPackDelivery
{
    public List<PackRequest> Requests { get; } = [];

    public bool IsReachable { get; set; } = true;

    public long FreeBytes => long.MaxValue;

    public PackRequest Request(string packName)
    {
        var request = new PackRequest();
        if (packName == slowPack)
            Requests.Add(request);
        else
            request.Complete(Open(packName));
        return request;
    }

    public Task ConfirmCellularData() => Task.CompletedTask;

    /// <summary>
    /// Completes the newest request only, so one must have been made first; earlier requests keep
    /// the state they had.
    /// </summary>
    public void Deliver() => Requests[^1].Complete(Open(slowPack));

    static ContentPack Open(string name) => ContentPack.Open(Path.Combine(Repository.Content, "packs"), name)!;
}
