using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Parents.Links;

/// <summary>
/// The way out of the app from a screen that a child can reach: the grown-up gate first, and after a right answer the
/// one address that was asked for, once.
/// </summary>
public sealed class LinkBehindGate : Component
{
    Uri? pending;
    ConstantData.ScreenToOpen pendingTarget;

    /// <summary>The address has been handed to the browser.</summary>
    public Signal<Uri> Opened { get; } = new();

    public void Ask(Uri address, ConstantData.ScreenToOpen target)
    {
        (pending, pendingTarget) = (address, target);
        GrownUpGate.Open(target);
    }

    protected override void Enabled() => Listen(GrownUpGate.Passed, OnGatePassed);

    void OnGatePassed(ConstantData.ScreenToOpen target)
    {
        if (pending is not { } address || target != pendingTarget)
            return;
        pending = null;
        After(0.3f, () =>
        {
            ShopController.OpenExternalURL(address);
            Opened.Raise(address);
        });
    }
}
