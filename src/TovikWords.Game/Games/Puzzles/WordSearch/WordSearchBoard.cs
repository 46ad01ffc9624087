using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.WordSearch;

/// <summary>The square of letters on a wooden board, its lines above it, and the words to find beside it.</summary>
sealed class WordSearchBoard
{
    public const float BoardSide = 620;
    const float ListWidth = 270;
    const float ListHeight = 440;

    // A little under full size, so that the board keeps clear of the mascot and of the screen's edge.
    const float LayoutScale = 0.94f;

    public WordSearchBoard()
    {
        GridContainer = Node.Area("WordSearchGridContainer", BoardSide - 70, BoardSide - 70)
            .With(new GridLayout { Columns = 5, CellSize = new Vector2(105), Spacing = new Vector2(5) });
        LineContainer = Node.Fill("LineContainer").Ordered(1);
        LeftPanel = Node.Area("LeftPanel", BoardSide, BoardSide,
            Ui.WoodenBoard("Frame", BoardSide, BoardSide), GridContainer, LineContainer).At(-36, -10);

        // The level heads the card, where the sky's sun cannot sit behind it.
        Content = Node.Column("Content", 8).At(0, -56);
        LevelText = Node.Label("LevelText", "", Ui.Lettering(34, Hue.Amber), ListWidth - 40).At(Anchor.Top, 0, -44);
        ScoreText = Node.Label("ScoreText", "", new TextStyle(26, Palette.Ink), ListWidth - 60).At(Anchor.Top, 0, -96);
        WordListContainer = Node.Area("WordListContainer", ListWidth, ListHeight,
            Ui.Card("Card", Hue.Sun, ListWidth, ListHeight), LevelText, Content, ScoreText);
        RightPanel = Node.Area("RightPanel", ListWidth, ListHeight, WordListContainer).At(430, 24);
        Node = Node.Fill("MainPanel", Node.Fill("MainLayout", LeftPanel, RightPanel).Scaled(LayoutScale));
    }

    public Node Node { get; }

    public Node LeftPanel { get; }

    public Node RightPanel { get; }

    public Node GridContainer { get; }

    public Node LineContainer { get; }

    public Node WordListContainer { get; }

    /// <summary>Holds the entries of the word list.</summary>
    public Node Content { get; }

    public Node LevelText { get; }

    public Node ScoreText { get; }

    /// <summary>A letter cell, made once and kept in the pool between grids.</summary>
    /// <remarks>The letter stands in front of the lines, which lie on the cells like a highlighter's stroke.</remarks>
    public static Node CellTemplate() => Ui.Card("CellPrefab", Hue.Amber, 105, 105,
        Node.Label("LetterText", "", new TextStyle(50, Palette.Ink), 96).At(0, 4).Ordered(LetterOrder))
        .With(new WordSearchCell());

    const int LetterOrder = 2;

    /// <summary>A selection line, made once and kept in the pool between drags.</summary>
    public static Node LineTemplate() => Node.Fill("LinePrefab").With(new Polyline());

    /// <summary>Up to four words take the room they like; six are made smaller to fit.</summary>
    public static Node WordEntry(string word, int count) => count > 4
        ? Ui.WordCard($"WordItem_{word}", word, ListWidth - 70, 44, Hue.Sun, 30).With(new WordListItem())
        : Ui.WordCard($"WordItem_{word}", word, ListWidth - 64, 58, Hue.Sun, 38).With(new WordListItem());
}

/// <summary>One letter of the grid: it reports the pointer with its grid position and animates its letter.</summary>
public sealed class WordSearchCell : Component, IPressHandler, ICrossingHandler
{
    public GridPosition gridPosition { get; private set; }

    public char letter { get; private set; }

    public bool isInitialized { get; private set; }

    public Node? letterText { get; private set; }

    public TextZoomAnimator? textZoomAnimator { get; private set; }

    public Signal<GridPosition, Finger> OnCellPointerDown { get; } = new();

    public Signal<GridPosition, Finger> OnCellPointerEnter { get; } = new();

    public Signal<GridPosition, Finger> OnCellPointerUp { get; } = new();

    public void Initialize(int x, int y, char shown, int gridSizeX, int gridSizeY)
    {
        (gridPosition, letter) = (new GridPosition(x, y), shown);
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

    public void TunnelUp() => textZoomAnimator?.Tunnel(new Vector2(0, 1));

    public void TunnelDown() => textZoomAnimator?.Tunnel(new Vector2(0, -1));

    public void TunnelLeft() => textZoomAnimator?.Tunnel(new Vector2(-1, 0));

    public void TunnelRight() => textZoomAnimator?.Tunnel(new Vector2(1, 0));

    public void TunnelBounce() => TunnelUp();

    public void ResetTunnel() => textZoomAnimator?.ResetTunnel();

    protected override void Created()
    {
        letterText = Node.Find("LetterText");
        if (letterText is not null)
            textZoomAnimator = letterText.TryGet<TextZoomAnimator>() ?? letterText.Add(new TextZoomAnimator());
    }
}

/// <summary>Swells, nudges and shakes one letter of the grid.</summary>
public sealed class TextZoomAnimator : Component
{
    const float TunnelDistance = 5;
    const float TunnelDuration = 0.4f;
    const float ZoomDuration = 0.15f;

    Routine? zoom;
    Routine? tunnel;
    Vector2 originalScale = Vector2.One;
    Vector2 originalPosition;

    public float zoomScale { get; set; } = 1.3f;

    public void ZoomIn()
    {
        zoom?.Stop();
        zoom = Run(Zoom(originalScale, originalScale * zoomScale));
    }

    public void ZoomOut()
    {
        zoom?.Stop();
        zoom = Run(Zoom(Node.Scale, originalScale));
    }

    public void ResetScale()
    {
        Node.Scale = originalScale;
        zoom?.Stop();
        zoom = null;
    }

    /// <summary>Out 20 units and back to where it began, in 0.4 s.</summary>
    public void Tunnel(Vector2 direction)
    {
        tunnel?.Stop();
        tunnel = Run(Nudge(direction * TunnelDistance * 4));
    }

    public void ResetTunnel()
    {
        Node.AnchoredPosition = originalPosition;
        tunnel?.Stop();
        tunnel = null;
    }

    /// <summary>Three quick shakes to the right; several may overlap.</summary>
    public void WrongAnimation() => Run(Shake());

    protected override void Created() => (originalScale, originalPosition) = (Node.Scale, Node.AnchoredPosition);

    static float Smooth(float t) => Math.Clamp(t, 0, 1) is var k ? k * k * (3 - 2 * k) : 0;

    IEnumerator<Wait> Zoom(Vector2 from, Vector2 to)
    {
        for (var elapsed = 0f; elapsed < ZoomDuration;)
        {
            elapsed += Stage.Current.Clock.Delta;
            Node.Scale = Vector2.Lerp(from, to, Smooth(elapsed / ZoomDuration));
            yield return Wait.NextFrame;
        }

        Node.Scale = to;
        zoom = null;
    }

    IEnumerator<Wait> Nudge(Vector2 offset)
    {
        var home = Node.AnchoredPosition;
        var (outward, back) = (0.3f * TunnelDuration, 0.7f * TunnelDuration);
        for (var elapsed = 0f; elapsed < outward;)
        {
            elapsed += Stage.Current.Clock.Delta;
            Node.AnchoredPosition = home + offset * Smooth(elapsed / outward);
            yield return Wait.NextFrame;
        }

        for (var elapsed = 0f; elapsed < back;)
        {
            elapsed += Stage.Current.Clock.Delta;
            Node.AnchoredPosition = home + offset * (1 - Smooth(elapsed / back));
            yield return Wait.NextFrame;
        }

        Node.AnchoredPosition = home;
        tunnel = null;
    }

    IEnumerator<Wait> Shake()
    {
        var home = Node.AnchoredPosition;
        var aside = home + new Vector2(5, 0);
        for (var shake = 0; shake < 3; shake++)
        {
            foreach (var (from, to) in new[] { (home, aside), (aside, home) })
            {
                for (var elapsed = 0f; elapsed < 0.05f;)
                {
                    elapsed += Stage.Current.Clock.Delta;
                    Node.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(elapsed / 0.05f, 0, 1));
                    yield return Wait.NextFrame;
                }
            }
        }

        Node.AnchoredPosition = home;
    }
}

/// <summary>One word of the list: ink until it is found, then grey with a little pulse.</summary>
public sealed class WordListItem : Component
{
    static readonly Colour NormalColor = Palette.Ink;

    // Grey enough to say "done", dark enough on the greyed card for a child to read it again.
    static readonly Colour FoundColor = new(0.42f, 0.40f, 0.40f, 1f);

    Routine? bounce;
    Routine? foundPulse;

    public string word { get; private set; } = "";

    public bool isFound { get; private set; }

    public void Initialize(string shown) => word = shown;

    public void SetFound(bool found)
    {
        if (!Node.Exists() || found == isFound)
            return;
        isFound = found;
        if (Node.InChildren<Text>().FirstOrDefault() is { } text)
            text.Colour = found ? FoundColor : NormalColor;
        if (Node.TryGet<Image>() is { } card)
            card.IsGrey = found;
        if (!found)
            return;
        foundPulse?.Stop();
        foundPulse = Run(Pulse(1.2f, 0.3f));
    }

    public void AnimateBounce()
    {
        if (!Node.Exists())
            return;
        bounce?.Stop();
        bounce = Run(Pulse(1.1f, 0.2f));
    }

    IEnumerator<Wait> Pulse(float factor, float seconds)
    {
        var rest = Node.Scale;
        foreach (var (from, to) in new[] { (rest, rest * factor), (rest * factor, rest) })
        {
            for (var elapsed = 0f; elapsed < seconds;)
            {
                elapsed += Stage.Current.Clock.Delta;
                Node.Scale = Vector2.Lerp(from, to, Math.Clamp(elapsed / seconds, 0, 1));
                yield return Wait.NextFrame;
            }
        }

        Node.Scale = rest;
    }
}

/// <summary>The entries of the word list for one level.</summary>
public sealed class WordListManager
{
    readonly List<WordListItem> wordItems = [];
    readonly Dictionary<string, WordListItem> wordItemMap = [];

    public IReadOnlyList<WordListItem> Items => wordItems;

    public void PopulateWordList(IReadOnlyList<string> words, Node container)
    {
        Clear();
        foreach (var word in words)
        {
            var item = container.Add(WordSearchBoard.WordEntry(word, words.Count)).Get<WordListItem>();
            item.Initialize(word);
            wordItems.Add(item);
            wordItemMap[word] = item;
        }
    }

    public void Clear()
    {
        foreach (var item in wordItems)
            item.Node.Destroy();
        wordItems.Clear();
        wordItemMap.Clear();
    }

    public void MarkWordAsFound(string word) => wordItemMap.GetValueOrDefault(word)?.SetFound(true);

    public void AnimateBounce()
    {
        foreach (var item in wordItems)
            item.AnimateBounce();
    }
}
