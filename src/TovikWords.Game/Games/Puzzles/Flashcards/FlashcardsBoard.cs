using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Frame;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Puzzles.Flashcards;

/// <summary>Two cards on a stack, the buttons beneath them, and the rabbit beside them.</summary>
sealed class FlashcardsBoard
{
    public const float CardWidth = 470;
    public const float CardHeight = 320;

    /// <summary>The card faces: each card keeps its own, and the two on the stack always differ.</summary>
    public static readonly Hue[] Faces = [Hue.Sun, Hue.Teal, Hue.Pink];

    /// <summary>The back card peeks out from behind the front one.</summary>
    public static readonly (Vector2 Position, float Rotation) FrontSlot = (Vector2.Zero, 0);

    public static readonly (Vector2 Position, float Rotation) BackSlot = (new Vector2(16, -14), 3.5f);

    public FlashcardsBoard(int frontFace, int backFace, Action<Flashcard> onCardTap, Action onPrevious, Action onSound,
        Action onNext)
    {
        Front = new Flashcard("CardA", Faces[frontFace], onCardTap);
        Back = new Flashcard("CardB", Faces[backFace], onCardTap);
        Container = Node.Area("flashcardContainer", CardWidth, CardHeight, Back.Node, Front.Node).At(20, 46);
        Previous = Ui.RoundButton("Btn_Previous", Hue.Amber, "icons/back", size: 96).At(-150, 0)
            .OnTap(onPrevious, feel: TapFeel.Bare);
        Sound = Ui.RoundButton("Btn_Sound", Hue.Blue, "icons/speaker", size: 96).At(0, 0).OnTap(onSound, feel: TapFeel.Bare);
        Next = Ui.RoundButton("Btn_Next", Hue.Leaf, "icons/next", size: 96).At(150, 0).OnTap(onNext, feel: TapFeel.Bare);
        Wenna = Cast.Wenna("Wenna").At(392, -268).Scaled(0.78f).With(new Wenna_FlashCard_Animatoins());
        Node = Node.Fill("MainPanel",
            Node.Art("Shadow", "games/shadow").Sized(520, 60).At(20, -128).Faded(0.7f),
            Container,
            Node.Group("Buttons", Previous, Sound, Next).At(20, -212),
            Node.Area("WennaStage", 1136, 640, Wenna));
        Place(Front, FrontSlot, 4);
        Place(Back, BackSlot, 3);
    }

    public Node Node { get; }

    public Node Container { get; }

    public Flashcard Front { get; private set; }

    public Flashcard Back { get; private set; }

    public Node Previous { get; }

    public Node Sound { get; }

    public Node Next { get; }

    public Node Wenna { get; }

    public IEnumerable<Node> Buttons => [Previous, Sound, Next];

    public static void Place(Flashcard card, (Vector2 Position, float Rotation) slot, int order) =>
        card.Node.Rotated(slot.Rotation).Ordered(order).Faded(1).At(slot.Position.X, slot.Position.Y);

    /// <summary>The turned card goes behind; the one that it uncovered is now in front.</summary>
    public void SwapCards() => (Front, Back) = (Back, Front);

    /// <summary>A button that cannot be pressed now is shown grey, and an absent one is hidden.</summary>
    public static void Allow(Node button, bool isAllowed)
    {
        button.Get<Button>().IsInteractable = isAllowed;
        foreach (var picture in button.InChildren<Image>())
            picture.IsGrey = !isAllowed;
    }
}

/// <summary>A cream card with a coloured rim and one large word on it.</summary>
sealed class Flashcard
{
    public Flashcard(string name, Hue face, Action<Flashcard> onTap)
    {
        Face = face;
        Word = Node.Label("Text", "", new TextStyle(110, Palette.Ink), FlashcardsBoard.CardWidth - 60).At(0, 6);
        LetterHolder = Node.Fill("LetterHolder", Word);
        Node = Ui.Card(name, face, FlashcardsBoard.CardWidth, FlashcardsBoard.CardHeight,
                Corner(-1, 1), Corner(1, 1), Corner(-1, -1), Corner(1, -1), LetterHolder)
            .OnTap(() => onTap(this), feel: TapFeel.Bare);
    }

    public Hue Face { get; }

    public Node Node { get; }

    public Node LetterHolder { get; }

    public Node Word { get; }

    public string Shown => Word.Get<Text>().Value;

    public void Show(string word)
    {
        var text = Word.Get<Text>();
        text.Value = word;
        if (word != "")
            text.Style = text.Style with { Size = FlashcardsRules.FontSize(word) };
        Node.Get<Button>().IsInteractable = word != "";
    }

    Node Corner(int x, int y) => Node.Art("Star", "games/star").Sized(34, 34)
        .At(x * (FlashcardsBoard.CardWidth / 2 - 40), y * (FlashcardsBoard.CardHeight / 2 - 42)).Rotated(12 * x * y)
        .Faded(0.85f);
}
