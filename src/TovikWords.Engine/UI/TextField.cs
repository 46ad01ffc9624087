using System.Text;

namespace TovikWords.Engine.UI;

/// <summary>
/// Lets the user edit the <see cref="Text"/> of a label. The label should start at the left (top left when it wraps) and lie
/// in a clipping node, within which it slides to keep the caret in view.
/// </summary>
public sealed class TextField(Text label) : Selectable, IDragHandler
{
    readonly TextEditor editor = new();
    long editingChangedAt = -1;

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; set; }

    public int CharacterLimit { get; set; } = int.MaxValue;

    /// <summary>Which characters may be typed or pasted.</summary>
    public Func<char, bool> Accepts { get; set; } = static _ => true;

    /// <summary>Enter breaks the line instead of ending the edit.</summary>
    public bool IsMultiline { get; set; }

    public Signal<string> Changed { get; } = new();

    /// <summary>Editing has ended, for whatever reason; for a click elsewhere, before that click lands.</summary>
    public Signal<string> EditEnded { get; } = new();

    /// <summary>Enter has ended the edit.</summary>
    public Signal<string> Submitted { get; } = new();

    public bool IsEditing { get; private set; }

    // Also for the frame in which the edit ends, so that the key that ended it does nothing else.
    public override bool HoldsKeys => IsEditing || editingChangedAt == Stage.Clock.Frame;

    public string Value
    {
        get => editor.Value;
        set => Edit(() => editor.Reset(value));
    }

    /// <summary>Begins editing, with everything selected.</summary>
    public override void Submit()
    {
        BeginEditing();
        editor.SelectAll();
    }

    public override void PointerDown(Finger finger)
    {
        BeginEditing();
        editor.MoveTo(StopNearest(label.Node.FromCanvas(finger.Position)), Stage.Input.IsDown(Key.Shift));
    }

    public override void Click(Finger finger) { }

    public void Drag(Finger finger) => editor.MoveTo(StopNearest(label.Node.FromCanvas(finger.Position)), extends: true);

    public void EndEditing()
    {
        if (!IsEditing)
            return;
        SetEditing(false);
        EditEnded.Raise(Value);
    }

    protected override void Created() => label.Node.Add(new TextCaret(this, label, editor));

    protected override void Enabled() => ShowValue();

    protected override void Disabled() => EndEditing();

    protected internal override void SelectionChanged(bool isSelected)
    {
        if (!isSelected)
            EndEditing();
    }

    protected internal override void Update()
    {
        if (!IsEditing || editingChangedAt == Stage.Clock.Frame)
            return;
        for (var i = 0; i < Stage.Input.Keystrokes.Count && IsEditing; i++)
            Take(Stage.Input.Keystrokes[i]);
    }

    void BeginEditing()
    {
        if (!IsUsable || IsEditing)
            return;
        Stage.Events.Selected = this;
        SetEditing(true);
    }

    void SetEditing(bool isEditing)
    {
        (IsEditing, editingChangedAt) = (isEditing, Stage.Clock.Frame);
        Stage.Device.SetTextEntry(isEditing);
    }

    void Take(Keystroke stroke) => Edit(() =>
    {
        var (shift, control) = (Stage.Input.IsDown(Key.Shift), Stage.Input.IsDown(Key.Control));
        switch (stroke.Key)
        {
            case Key.Other when stroke.Text is { } typed:
                Insert(typed);
                break;
            case Key.V when control:
                Insert(Stage.Device.Clipboard);
                break;
            case Key.A when control:
                editor.SelectAll();
                break;
            case Key.C or Key.X when control && editor.Selection.Length > 0:
                Stage.Device.Clipboard = editor.Selection;
                if (stroke.Key == Key.X)
                    editor.Erase(0);
                break;
            case Key.Backspace or Key.Delete:
                editor.Erase(stroke.Key == Key.Delete ? 1 : -1);
                break;
            case Key.Left or Key.Right:
                editor.Step(stroke.Key == Key.Right ? 1 : -1, shift);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(stroke.Key == Key.Home ? 0 : Value.Length, shift);
                break;
            case Key.Up or Key.Down when IsMultiline:
                var line = new Vector2(0, label.FontSize * label.Style.LineHeight * (stroke.Key == Key.Up ? 1 : -1));
                editor.MoveTo(StopNearest(label.PositionOf(editor.Caret) + line), shift);
                break;
            case Key.Enter or Key.KeypadEnter when IsMultiline:
                Insert("\n");
                break;
            case Key.Enter or Key.KeypadEnter:
                EndEditing();
                Submitted.Raise(Value);
                break;
            case Key.Escape or Key.Tab:
                EndEditing();
                break;
        }
    });

    // Here and below, plain loops: generic queries over characters and stops would be compiled on the frame of the first
    // keystroke or tap.
    void Insert(string text)
    {
        var allowed = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if ((!char.IsControl(c) || (IsMultiline && c == '\n')) && Accepts(c))
                allowed.Append(c);
        }

        if (allowed.Length > 0)
            editor.Insert(allowed.ToString(), CharacterLimit);
    }

    void Edit(Action change)
    {
        change();
        if (label.Value == Value)
            return;
        ShowValue();
        Changed.Raise(Value);
    }

    void ShowValue()
    {
        label.Value = Value;
        Placeholder?.IsActive = Value.Length == 0;
    }

    int StopNearest(Vector2 point)
    {
        var (nearest, distance) = (0, float.PositiveInfinity);
        foreach (var stop in editor.Stops)
        {
            var away = ((label.PositionOf(stop) - point) * new Vector2(1, 100)).LengthSquared();
            if (away < distance)
                (nearest, distance) = (stop, away);
        }

        return nearest;
    }
}
