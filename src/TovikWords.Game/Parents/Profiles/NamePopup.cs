using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Profiles;

/// <summary>What adding and renaming share: the name field, its button, and the toast that refuses a name.</summary>
public abstract class NamePopup : Component
{
    const float ToastSeconds = 2;
    const float CaretRoom = 8;

    readonly Node toastText = Node.Label("Text", "", new TextStyle(22, Colour.White), 450).At(0, 1);
    readonly Node AlreadyAddText;
    readonly Node field;
    readonly Node clear = Node.Area("Btn_Clear", 64, 64, Node.Art("Icon", "parents/clear")).At(Anchor.Right, -36, 0);
    readonly Node confirm;
    bool isAccepting;

    protected NamePopup(string confirmText)
    {
        var style = new TextStyle(36, Palette.Ink) { Alignment = Anchor.Left, BestFit = false };
        var label = Node.Label("Text", "", style).Stretched();
        // Set in a little, so that the caret of an empty field stands before the hint instead of on its first letter.
        var placeholder = Node.Label("Placeholder", Say("txt_name_placeholder"), style with { IsBold = false })
            .Stretched(CaretRoom, 0, 0, 0).Faded(0.4f);
        InputField = new TextField(label.Get<Text>()) { Accepts = ProfileRules.MyValidate, Placeholder = placeholder };
        field = Well("InputField", 500, 76, Node.Fill("TextArea", placeholder, label).Stretched(22, 6, 68, 6).Clipping(), clear)
            .With(InputField);
        confirm = Ui.TextButton("Btn_Confirm", Hue.Leaf, confirmText, 240);
        AlreadyAddText = Pill("AlreadyAddText", 490, 40, Colour.Rgb(0xbf4638), toastText).Hidden();
    }

    protected TextField InputField { get; }

    protected Node BuildScreen(string title) => Dialog(title, 620, 380,
            field.At(0, 52),
            Note("Rule", Say("txt_name_rule"), 480).At(0, -16),
            AlreadyAddText.At(0, -16),
            confirm.At(0, -104))
        .With(this, new ExplicitKeyboardNavigation(field));

    /// <summary>
    /// Acts on a name that is not blank: null when that is done, else the id of the text that says why not. A task that is
    /// not yet complete is waited for, frame by frame, with input locked.
    /// </summary>
    protected abstract Task<string?> Accept(string name);

    protected override void Enabled()
    {
        Listen(InputField.Changed, OnStartField);
        Listen(InputField.Submitted, _ => confirm.Get<Button>().Submit());
        OnStartField(InputField.Value);
    }

    protected override void Created()
    {
        confirm.OnTap(Confirm, lockFor: 0.3f);
        clear.OnTap(() =>
        {
            InputField.Value = "";
            InputField.Submit();
        });
    }

    // After the screen's navigation has started, which clears the selection.
    protected override void Started() => After(0, InputField.Submit);

    void OnStartField(string text)
    {
        var hasName = !string.IsNullOrWhiteSpace(text);
        confirm.Get<Button>().IsInteractable = hasName;
        confirm.Alpha = hasName ? 1 : 0.45f;
        clear.IsActive = text.Length > 0;
    }

    void Confirm()
    {
        if (isAccepting)
            return;
        var answer = Accept(InputField.Value);
        if (answer.IsCompleted)
            Answer(answer.Result);
        else
            Run(Awaiting(answer));
    }

    IEnumerator<Wait> Awaiting(Task<string?> answer)
    {
        isAccepting = true;
        while (!answer.IsCompleted)
        {
            InputController.Lock(0.2f);
            yield return Wait.NextFrame;
        }

        isAccepting = false;
        Answer(answer.Result);
    }

    void Answer(string? objection)
    {
        if (objection is not null)
            Restart(ToastAlreadyAddText, objection);
        else
            StackManager.Instance.GoBackFrom(Node);
    }

    IEnumerator<Wait> ToastAlreadyAddText(string textId)
    {
        toastText.Get<Text>().Value = Say(textId);
        AlreadyAddText.Show();
        InputField.Submit();
        yield return ToastSeconds;
        AlreadyAddText.Hide();
    }
}
