using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Core.Keyboard;

/// <summary>
/// On a screen's root: in keyboard mode, while that screen is on top, turns keys into moves of the frame and submits.
/// </summary>
public class ExplicitKeyboardNavigation(params IEnumerable<Node> defaults) : Component
{
    const int MostHops = 14;

    /// <summary>The controls that may take the frame. While it is empty, every control on the screen may.</summary>
    public List<Node> lstOfExplicitSelectables { get; } = [];

    /// <summary>Candidates for the first selection, best first. Failing these, the first usable control is taken.</summary>
    public List<Node> lstOfDefaultSelectables { get; } = [.. defaults];

    public bool IsListLoaded { get; set; } = true;

    /// <summary>The control last reached by a key; it is selected again before any default.</summary>
    public Selectable? LastSelected { get; set; }

    /// <summary>For games whose answers are not played by key: an arrow only brings the frame back.</summary>
    public bool ArrowsOnlyReselect { get; set; }

    protected static KeyboardNavigationController Keyboard => KeyboardNavigationController.Instance;

    /// <summary>The top screen is this one, or a list that has opened inside it.</summary>
    protected bool IsOnTop => StackManager.Instance.PeekScreen()?.IsInside(Node) == true;

    public void SelectFirstSelectable()
    {
        if (!KeyboardNavigationController.isKeyBoardNavigation || !IsOnTop)
            return;
        var controls = UsableControls();
        var first = lstOfDefaultSelectables.Select(node => node.TryGet<Selectable>()).Prepend(LastSelected)
            .FirstOrDefault(control => control is not null && controls.Contains(control)) ?? controls.FirstOrDefault();
        if (first is not null)
            Keyboard.Select(first);
    }

    public void SelectFirstSelectableAfterDelay(float delay) => After(delay, SelectFirstSelectable);

    public void DeselectSelectable() => Keyboard.Deselect();

    protected override void Started()
    {
        if (IsOnTop)
            DeselectSelectable();
        if (IsListLoaded)
            After(0.6f, SelectFirstUnlessChosen);
    }

    protected override void Disabled()
    {
        if (Stage.Find<KeyboardNavigationController>() is { Highlighted: { } marked } keyboard && marked.IsInside(Node))
            keyboard.ResetHighlightImageProperties();
    }

    protected override void Update()
    {
        var input = Stage.Input;
        if (!input.AnyWentDown || !KeyboardNavigationController.isKeyBoardNavigation || !IsListLoaded || !IsOnTop)
            return;
        if (input.EitherMouseButtonWentDown)
            FollowClick(Stage.Events.Selected);

        // The keys belong to a text field while it is edited, and to nobody during a touch lock.
        if (!Stage.Events.IsEnabled || Stage.Events.Selected is { HoldsKeys: true } || !ClaimKeys())
            return;
        if (input.MoveKey is { } direction)
            HandleHotKeySelect(direction);
        if (input.SubmitWentDown && Stage.Events.Selected is { IsUsable: true } selected)
            selected.Submit();
        if (input.WentDown(Key.Escape))
            DeselectSelectable();
    }

    /// <summary>
    /// In a game the frame leaves at a click, except from the sound button; elsewhere it goes where the click went.
    /// </summary>
    protected virtual void FollowClick(Selectable? clicked)
    {
        var isGame = StackManager.Instance.TopEntry?.Kind == ScreenKind.Game;
        if (clicked is null || (isGame && clicked.Node.Name != "Btn_Sound"))
            Keyboard.ResetHighlightImageProperties();
        else if (UsableControls().Contains(clicked))
            Keyboard.Select(clicked);
    }

    // One press serves one screen, even when it closes that screen and uncovers another within the frame.
    static bool ClaimKeys()
    {
        var claim = Stage.Shared<KeyClaim>();
        var isFree = claim.Frame != Stage.Clock.Frame;
        claim.Frame = Stage.Clock.Frame;
        return isFree;
    }

    void SelectFirstUnlessChosen()
    {
        if (Stage.Events.Selected is null)
            SelectFirstSelectable();
    }

    void HandleHotKeySelect(Direction direction)
    {
        if (ArrowsOnlyReselect || Stage.Events.Selected is not { IsRunning: true } current)
        {
            SelectFirstSelectable();
            return;
        }

        var controls = UsableControls();
        var next = current.Neighbour(direction, controls);
        for (var hops = 1; hops < MostHops && next is { IsUsable: false }; hops++)
            next = next.Neighbour(direction, controls);
        if (next is not null && controls.Contains(next))
            Keyboard.Select(LastSelected = next);
    }

    List<Selectable> UsableControls()
    {
        var top = StackManager.Instance.PeekScreen()!;
        var controls = lstOfExplicitSelectables.Count == 0 || top != Node
            ? top.InChildren<Selectable>()
            : lstOfExplicitSelectables.Select(node => node.TryGet<Selectable>()).OfType<Selectable>();
        return [.. controls.Where(control => control is { IsUsable: true, TakesKeyboardFocus: true })];
    }

    sealed class KeyClaim
    {
        public long Frame { get; set; } = -1;
    }
}
