using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Parents;

/// <summary>
/// Hides a popup's close key while another popup lies over it: beside a smaller one, the key would peek out at its
/// corner as if it closed that one. When the popup is uncovered, the key comes back once it can be pressed, so that it
/// is never shown to a parent who would find it deaf.
/// </summary>
sealed class CoveredCloseKey(Node close) : Component
{
    protected override void Update()
    {
        if (StackManager.Instance.IsCovered(Node))
        {
            if (close.IsActive)
                close.Hide();
        }
        else if (!close.IsActive && InputController.canInput)
        {
            close.Scaled(0.6f).Show();
            close.ScaleTo(1, 0.25f, Ease.OutBack);
        }
    }
}
