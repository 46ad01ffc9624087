/*
 * Raises Clicked on a click or keyboard submit, but only while usable.
 */
namespace TovikWords.Engine.UI;

public sealed class Button : Selectable
{
    public Signal Clicked { get; } = new();

    public override void Submit()
    {
        if (IsUsable)
            Clicked.Raise();
    }
}
