namespace TovikWords.Engine.UI;

/// <summary>On a text field's label: draws the caret and the selection, and slides the label to keep the caret in view.</summary>
internal sealed class TextCaret(TextField input, Text label, TextEditor editor) : Graphic
{
    const float CaretWidth = 2.5f;
    static readonly Colour SelectionColour = Colour.Rgb(0x3f9cf0).WithAlpha(0.3f);

    // An array rather than a list of boxes, whose generic code would be compiled as the first selection is drawn.
    Box[] selection = new Box[2];
    int lines;
    (string Value, int Caret, int Mark, Vector2 Room) measured;
    Box caret;
    double movedAt;

    protected internal override void Update()
    {
        var state = (label.Value, editor.Caret, editor.Mark, Node.Size);
        if (!input.IsEditing)
            (Node.Nudge, measured) = (Vector2.Zero, default);
        else if (state != measured)
            Measure(measured = state);
    }

    protected internal override void Draw(Painter painter, Box rect)
    {
        if (!input.IsEditing)
            return;
        for (var i = 0; i < lines; i++)
            painter.FillBox(selection[i], SelectionColour);
        if ((Stage.Clock.RealTime - movedAt) % 1 < 0.6)
            painter.FillBox(caret, label.Colour);
    }

    void Measure((string Value, int Caret, int Mark, Vector2 Room) state)
    {
        var size = new Vector2(CaretWidth, label.FontSize * 1.15f);
        movedAt = Stage.Clock.RealTime;
        caret = Box.Around(label.PositionOf(state.Caret), size);
        lines = 0;
        if (state.Caret != state.Mark)
        {
            // One box a line, from its first selected stop to its last; the stops come in order, line by line.
            Vector2? first = null;
            var last = Vector2.Zero;
            foreach (var stop in editor.Stops)
            {
                if (stop < editor.SelectionStart || stop > editor.SelectionEnd)
                    continue;
                var point = label.PositionOf(stop);
                if (first is { } start && point.Y != start.Y)
                {
                    AddLine(Box.Between(start - size / 2, last + size / 2));
                    first = null;
                }

                first ??= point;
                last = point;
            }

            if (first is { } end)
                AddLine(Box.Between(end - size / 2, last + size / 2));
        }

        var view = Node.Rect;
        var nudge = Vector2.Min(Vector2.Max(Node.Nudge, view.Min - caret.Min), view.Max - caret.Max);
        Node.Nudge = input.IsMultiline ? new Vector2(0, MathF.Max(0, nudge.Y)) : new Vector2(MathF.Min(0, nudge.X), 0);
    }

    void AddLine(Box line)
    {
        if (lines == selection.Length)
        {
            var more = new Box[lines * 2];
            selection.CopyTo(more, 0);
            selection = more;
        }

        selection[lines++] = line;
    }
}
