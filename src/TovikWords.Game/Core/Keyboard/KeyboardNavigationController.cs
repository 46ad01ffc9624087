using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Core.Keyboard;

/// <summary>Keyboard mode, and the frame that marks the selected control.</summary>
public sealed class KeyboardNavigationController : Singleton<KeyboardNavigationController>
{
    Node? highlightImage;

    public static bool isKeyBoardNavigation => Stage.Device.HasKeyboard;

    /// <summary>The node that the frame is on, or null while it is parked.</summary>
    public Node? Highlighted => highlightImage is { IsActive: true } ? highlightImage.Parent : null;

    public void SetHighlightImageForSelectedUI(Node SelectedObject)
    {
        // A board that is destroyed with the frame on one of its tiles takes the frame along.
        if (!highlightImage.Exists())
            highlightImage = HighlightColorChange.BuildFrame();
        var fit = SelectedObject.TryGet<FrameFit>();
        highlightImage.SetParent(SelectedObject);
        highlightImage.SizeDelta = SelectedObject.Size * 0.05f;
        highlightImage.Scale = fit?.Scale ?? Vector2.One;
        highlightImage.Show();
    }

    /// <summary>Parks the frame, hidden.</summary>
    public void ResetHighlightImageProperties()
    {
        highlightImage?.Hide();
        highlightImage?.SetParent(Node);
    }

    /// <summary>In keyboard mode, selects a control, puts the frame on it and scrolls its list to show it.</summary>
    public void Select(Selectable control)
    {
        if (!isKeyBoardNavigation)
            return;
        Stage.Events.Selected = control;
        SetHighlightImageForSelectedUI(control.Node.TryGet<FrameFit>()?.HighLightParent ?? control.Node);
        if (!Stage.Input.MouseWentDown && control.Node.InParents<ScrollView>() is { } list && control.Node.IsInside(list.Content))
        {
            list.ScrollToCeneter(control.Node);
            list.ScrollToCeneterHorizontal(control.Node);
        }
    }

    /// <summary>In keyboard mode, clears the selection and parks the frame.</summary>
    public void Deselect()
    {
        if (!isKeyBoardNavigation)
            return;
        Stage.Events.Selected = null;
        ResetHighlightImageProperties();
    }

    protected override void Enabled() => Listen(StackManager.OnScreenStatusUpdatedEvent, (_, _) =>
    {
        if (Stage.Events.Selected is { } selected && StackManager.Instance.PeekScreen() is { } top
            && !selected.Node.IsInside(top))
            Deselect();
    });
}

/// <summary>On a control whose frame belongs on another node, or needs another shape.</summary>
public sealed class FrameFit : Component
{
    public Node? HighLightParent { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;
}
