using System.Globalization;

namespace TovikWords.Engine.UI;

/// <summary>A text with a caret and a selection, and the edits that can be made to it.</summary>
internal sealed class TextEditor
{
    // The first text parted into letters loads the runtime's tables for it: about half a millisecond on the frame that first
    // shows a selection, such as a name chosen whole in a field. An editor is made as its field is, a frame or more before
    // that, so the tables are loaded then, on another thread.
    static TextEditor() => _ = Task.Run(static () => StringInfo.ParseCombiningCharacters("e\u0301"));

    public string Value { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The selection's other end; the same as the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);

    public int SelectionEnd => Math.Max(Caret, Mark);

    public string Selection => Value[SelectionStart..SelectionEnd];

    /// <summary>Every place where the caret can stand: never inside an accented letter or an emoji.</summary>
    public int[] Stops => [.. StringInfo.ParseCombiningCharacters(Value), Value.Length];

    public void Reset(string value) => (Value, Caret, Mark) = (value, value.Length, value.Length);

    public void MoveTo(int index, bool extends) => (Caret, Mark) = (index, extends ? Mark : index);

    public void SelectAll() => (Mark, Caret) = (0, Value.Length);

    public void Step(int direction, bool extends)
    {
        if (Caret != Mark && !extends)
            MoveTo(direction < 0 ? SelectionStart : SelectionEnd, extends: false);
        else
            MoveTo(direction < 0 ? StopBefore(Caret) : StopAfter(Caret), extends);
    }

    // Plain loops: generic queries over the stops would be compiled on the frame of the first arrow key.
    int StopBefore(int index)
    {
        var before = 0;
        foreach (var stop in Stops)
        {
            if (stop < index)
                before = stop;
        }

        return before;
    }

    int StopAfter(int index)
    {
        foreach (var stop in Stops)
        {
            if (stop > index)
                return stop;
        }

        return index;
    }

    /// <summary>Removes the selection, or else the character on that side of the caret.</summary>
    public void Erase(int direction)
    {
        if (Caret == Mark)
            Step(direction, extends: true);
        Insert("", int.MaxValue);
    }

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for.</summary>
    public void Insert(string text, int limit)
    {
        var room = Math.Max(0, limit - (Value.Length - Selection.Length));
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).Last(stop => stop <= room)];
        Value = Value[..SelectionStart] + text + Value[SelectionEnd..];
        MoveTo(SelectionStart + text.Length, extends: false);
    }
}
