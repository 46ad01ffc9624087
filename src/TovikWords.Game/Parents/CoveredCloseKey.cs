using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Parents;

/// <summary>
/// Hides a popup's close key while another popup lies over it: beside a smaller one, the key would peek out at its
/// corner as if it closed that one.
/// </summary>
sealed class CoveredCloseKey(Node close) : Component
{
    protected override void Update()
    {
        var isShown = !StackManager.Instance.IsCovered(Node);
        if (close.IsActive != isShown)
            close.IsActive = isShown;
    }
}
