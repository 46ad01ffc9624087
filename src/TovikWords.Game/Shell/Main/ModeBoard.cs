using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Shell.Main;

/// <summary>The wooden board with the game buttons.</summary>
sealed class ModeBoard
{
    static readonly Vector2 Pitch = new(220, 200);
    static readonly Vector2 Room = new(770, 340);
    const float AsleepAlpha = 0.45f;

    readonly List<(GameMode Mode, Node Button)> entries;
    readonly Node FirstModesList;
    bool isAwake;

    public ModeBoard(Action<GameMode, Node> onPress)
    {
        entries = [.. GameMode.All.Select(mode =>
            (mode, ModeButton.Build(mode.Name, mode.Hue, isWide: mode.Name == GameMode.FunGames)))];
        foreach (var (mode, button) in entries)
            button.OnClick(() => onPress(mode, button)).Faded(AsleepAlpha).Get<Button>().IsEnabled = false;
        FunGamesMark = entries[^1].Button.Add(ModeButton.NewMark().Hidden());
        FirstModesList = Node.Group("FirstModesList", entries.Select(entry => entry.Button));
        Node = Node.Art("BoardImage", "shell/board", Node.Group("Inside", FirstModesList).At(0, 27));
        ReOrederButtonPositions();
    }

    public Node Node { get; }

    public Node FunGamesMark { get; }

    public IEnumerable<Node> Buttons => entries.Select(entry => entry.Button);

    public void EnableButtonClick() => entries.ForEach(entry => entry.Button.Get<Button>().IsEnabled = true);

    /// <summary>
    /// Until the buttons first answer, they rest faded, so that a child sees that they are not ready yet; then they wake
    /// one after another.
    /// </summary>
    public void WakeWhenReady()
    {
        if (isAwake || !entries[0].Button.Get<Button>().IsEnabled || !InputController.canInput)
            return;
        isAwake = true;
        foreach (var (turn, button) in entries.Select(entry => entry.Button).Where(button => button.IsActive).Index())
        {
            var tile = button.Find("Tile")!;
            button.FadeTo(1, 0.2f).Delayed(turn * 0.05f);
            tile.ScaleTo(1.08f, 0.12f).Delayed(turn * 0.05f).Then(tile.ScaleTo(1, 0.18f));
        }

        // A button that a child's settings hide now wakes with the rest, for when it is shown again.
        entries.FindAll(entry => !entry.Button.IsActive).ForEach(entry => entry.Button.Alpha = 1);
    }

    public void ResetScales() => entries.ForEach(entry => entry.Button.Scaled(1));

    /// <summary>Where each button stands now, and whether it shows: a layout that changes none of these moves nothing.</summary>
    public List<(bool IsShown, Vector2 At, Vector2 Scale)> Places() =>
        [.. entries.Select(entry => (entry.Button.IsActive, entry.Button.AnchoredPosition, entry.Button.Scale)),
            (true, FirstModesList.AnchoredPosition, FirstModesList.Scale)];

    public void ReOrederButtonPositions()
    {
        entries.ForEach(entry => entry.Button.IsActive = entry.Mode.IsVisible);
        var shown = entries.FindAll(entry => entry.Button.IsActive);
        if (shown.Count == 0)
            return;

        var offsets = ModeOffsets.For(shown.Count, endsWithFunGames: shown[^1].Mode.Name == GameMode.FunGames);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var (i, button) in shown.Select(entry => entry.Button).Index())
        {
            var (row, column) = Math.DivRem(i, (shown.Count + 1) / 2);
            button.At(column * Pitch.X + offsets[i].X, -row * Pitch.Y + offsets[i].Y);
            if (shown.Count >= 8)
                button.Scaled(GameUIController.GameButtonScale);
            var reach = button.Size * button.Scale / 2;
            (min, max) = (Vector2.Min(min, button.AnchoredPosition - reach), Vector2.Max(max, button.AnchoredPosition + reach));
            button.Get<Button>().Link(Direction.Right, shown[(i + 1) % shown.Count].Button.Get<Button>());
            button.Get<Button>().Link(Direction.Left, shown[(i + shown.Count - 1) % shown.Count].Button.Get<Button>());
        }

        // Whatever the count, the group sits in the middle of the board and fills it.
        var fit = MathF.Min(1.3f, MathF.Min(Room.X / (max.X - min.X), Room.Y / (max.Y - min.Y)));
        FirstModesList.Scaled(fit).AnchoredPosition = -(min + max) / 2 * fit;
    }
}
