using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Gate;

/// <summary>The question, its answer boxes and the keypad, with a parent to either side.</summary>
sealed class GateLayout
{
    const float BoxPitch = 78;
    const float FiguresX = 396;
    const float FiguresHiddenY = -460;

    readonly Node backBtn;

    public GateLayout(GateQuestion question, Action<int> onDigit, Action onDelete)
    {
        var boxes = new List<Node>(question.cmprDigit.Length);
        for (var i = 0; i < question.cmprDigit.Length; i++)
            boxes.Add(Box(i));
        Boxes = boxes;
        backBtn = Ui.SquareButton("InputBack", Hue.Amber, "icons/backspace");
        var keys = new List<Node>(10);
        for (var n = 1; n <= 10; n++)
            keys.Add(DigitKey(n % 10, onDigit));
        var isWords = question.Kind == GateKind.Words;
        var answerWidth = Boxes.Count * BoxPitch;
        var answer = Node.Row("InputArea", BoxPitch - 68, Boxes).At(isWords ? 0 : 104, isWords ? 18 : 48);
        var prompt = isWords
            ? Node.Label("Question", question.Prompt, new TextStyle(42, Palette.Ink), 520).At(0, 92)
            : Node.Label("Question", question.Prompt, new TextStyle(64, Palette.Ink), 220).At(-answerWidth / 2 - 14, 50);
        backBtn.At(answer.AnchoredPosition.X + answerWidth / 2 + 46, answer.AnchoredPosition.Y);
        Root = Dialog(Say("txt_gate_title"), 620, 500,
                Note("UserGuide_Text", Say(isWords ? "txt_gate_type_numbers" : "txt_gate_type_answer"), 520).At(0, 148),
                prompt,
                answer,
                Pressing(backBtn, onDelete),
                Node.Grid("Keys", 5, new Vector2(96, 80), new Vector2(10, 10), keys).At(0, -126))
            .Holding(Father, Mother)
            .With(new ExplicitKeyboardNavigation(keys[0]), new DimsMainScreen());

        // Between the dimming and the board, so that a waving paw never covers a key.
        Father.SiblingIndex = Mother.SiblingIndex = 1;
        ShowTyped("");
    }

    public Node Root { get; }

    public IReadOnlyList<Node> Boxes { get; }

    public Node Father { get; } = Figure(Cast.Father(), -FiguresX).Scaled(-0.86f, 0.86f);

    public Node Mother { get; } = Figure(Cast.Mother(), FiguresX).Scaled(0.92f);

    public void ShowTyped(string digits)
    {
        foreach (var (i, box) in Boxes.Index())
        {
            box.Find("Text")!.Get<Text>().Value = i < digits.Length ? digits[i..(i + 1)] : "";
            box.Find("Underline")!.IsActive = i >= digits.Length;
        }

        backBtn.IsActive = digits.Length > 0;
    }

    /// <summary>
    /// Has the parents' pictures made while they wait out of sight, so that the frame in which they come up need not make
    /// them; asked for once the gate's own pictures are made, so that its first frame does not wait for theirs.
    /// </summary>
    public void ReadyFigures() => Father.ReadiesWhileHidden = Mother.ReadiesWhileHidden = true;

    static Node Figure(Node parent, float x) =>
        parent.At(Anchor.Bottom, x, FiguresHiddenY).With(new WavingParent(firstAfter: 0.3f, waveFor: 3, restFor: 5)).Hidden();

    static Node Box(int index) => Well($"Password{index + 1}", 68, 72,
        Node.Label("Text", "", new TextStyle(48, Palette.Ink)).At(0, 2),
        Pill("Underline", 36, 5, SoftInk).At(0, -20));

    static Node DigitKey(int digit, Action<int> onDigit) => Pressing(
        Ui.Slab($"Key{digit}", Hue.Teal, 96, 80, Node.Label("Text", $"{digit}", Ui.Lettering(44, Hue.Teal)).At(0, 6)),
        () => onDigit(digit));

    static Node Pressing(Node key, Action act) => key.OnClick(() => GameUIController.Object_Scale_Animation(key)).OnClick(act);
}
