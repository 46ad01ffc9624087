namespace TovikWords.Game.Core.Screens;

public enum ScreenKind
{
    /// <summary>A page or popup that goes on the stack and leaves what is beneath it showing.</summary>
    Window,

    /// <summary>Hides the main screen, and closes only by the slider or two presses of the back key.</summary>
    Game,

    /// <summary>Lives inside another screen and never goes on the stack, as a reward does.</summary>
    Overlay,
}

/// <summary>Which of the keyboard frame's colours stands out on a screen.</summary>
public enum FrameColour
{
    Default,
    Setting,
    SettingNew,
}

/// <summary>A screen's row in the catalogue: all that the layers below need to know about it.</summary>
/// <param name="Build">Builds the screen off stage; null for one that its owner creates and pushes itself.</param>
public sealed record ScreenEntry(string Name, Func<Node>? Build)
{
    public ScreenKind Kind { get; init; }

    /// <summary>What going back does while this screen is on top, in place of the usual close.</summary>
    public Action<StackManager>? BackRule { get; init; }

    /// <summary>For a game: starts its close routine, 0.9 s before the screen is removed.</summary>
    public Action? StartClosing { get; init; }

    /// <summary>The back key goes off again when a closing screen uncovers this one.</summary>
    public bool MutesBackKey { get; init; }

    /// <summary>The canvas keeps its reference size while this screen is on top.</summary>
    public bool HoldsCanvasReference { get; init; }

    public FrameColour FrameColour { get; init; }

    /// <summary>
    /// Builds the screen as it first shows, held still and deaf to input, for a screen that it opens to show over itself at
    /// first; null for a screen that none needs so.
    /// </summary>
    public Func<Node>? StillView { get; init; }

    /// <summary>
    /// Screens without which this one has nothing to show or no way to be opened. It is in the catalogue only with one of
    /// them.
    /// </summary>
    public IReadOnlyList<string>? NeedsAnyOf { get; init; }

    /// <summary>
    /// Whether the screen has anything to show here and now, for one whose content comes from outside the app. While it
    /// has not, the screen counts as absent, so nothing offers it.
    /// </summary>
    public Func<bool>? HasContent { get; init; }
}
