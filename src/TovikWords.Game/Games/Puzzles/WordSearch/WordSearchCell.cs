/*
 * Ties one pooled card to a grid position and passes pointer events on as signals carrying that
 * position. Created finds the letter's node and gives it a TextZoomAnimator, to which the zoom,
 * shake and tunnel methods forward. Initialize then sets the letter and its place, and must run
 * before any pointer event is reported.
 */
namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>One letter of the grid: it reports the pointer with its grid position and animates its letter.</summary>
public sealed class WordSearchCell : Component, IPressHandler, ICrossingHandler
{
    public GridPosition gridPosition { get; private set; }

    public char letter { get; private set; }

    /// <summary>
    /// Stays true once set; Reset restores only the scale, so a reused cell needs Initialize again
    /// for its new position and letter.
    /// </summary>
    public bool isInitialized { get; private set; }

    public Node? letterText { get; private set; }

    public TextZoomAnimator? textZoomAnimator { get; private set; }

    public Signal<GridPosition, Finger> OnCellPointerDown { get; } = new();

    public Signal<GridPosition, Finger> OnCellPointerEnter { get; } = new();

    public Signal<GridPosition, Finger> OnCellPointerUp { get; } = new();

    public void Initialize(int x, int y, char shown, int gridSizeX, int gridSizeY)
    {
        (gridPosition, letter) = (new GridPosition(x, y), shown);
        // Only an 8 by 8 grid gets the smaller letter, 40 instead of 50, and the gentler zoom, 1.2
        // instead of 1.3.
        var isLarge = gridSizeX == 8 && gridSizeY == 8;
        if (letterText?.TryGet<Text>() is { } text)
        {
            text.Value = $"{shown}";
            text.Style = text.Style with { Size = isLarge ? 40 : 50 };
        }

        textZoomAnimator?.zoomScale = isLarge ? 1.2f : 1.3f;
        isInitialized = true;
    }

    /// <summary>Back to full size when the pool hands the cell out again.</summary>
    public void Reset() => Node.Scale = Vector2.One;

    public void PointerDown(Finger finger)
    {
        if (isInitialized)
            OnCellPointerDown.Raise(gridPosition, finger);
    }

    public void PointerEnter(Finger finger)
    {
        if (isInitialized)
            OnCellPointerEnter.Raise(gridPosition, finger);
    }

    public void PointerUp(Finger finger)
    {
        if (isInitialized)
            OnCellPointerUp.Raise(gridPosition, finger);
    }

    public void ZoomInText() => textZoomAnimator?.ZoomIn();

    public void ZoomOutText() => textZoomAnimator?.ZoomOut();

    public void WrongAnimationText() => textZoomAnimator?.WrongAnimation();

    public void ResetTextScale() => textZoomAnimator?.ResetScale();

    /// <summary>
    /// Up is positive y here, whereas grid rows count downwards.
    /// </summary>
    public void TunnelUp() => textZoomAnimator?.Tunnel(new Vector2(0, 1));

    public void TunnelDown() => textZoomAnimator?.Tunnel(new Vector2(0, -1));

    public void TunnelLeft() => textZoomAnimator?.Tunnel(new Vector2(-1, 0));

    public void TunnelRight() => textZoomAnimator?.Tunnel(new Vector2(1, 0));

    public void TunnelBounce() => TunnelUp();

    public void ResetTunnel() => textZoomAnimator?.ResetTunnel();

    protected override void Created()
    {
        letterText = Node.Find("LetterText");
        // An animator already on the letter is reused. Without a LetterText child both properties
        // stay null, and the animation methods do nothing.
        if (letterText is not null)
            textZoomAnimator = letterText.TryGet<TextZoomAnimator>() ?? letterText.Add(new TextZoomAnimator());
    }
}
