/*
 * Ties a handle to a scroll view in both directions: the pointer only writes the view's
 * NormalisedPosition, and the layout step reads it back to size and place the handle.
 */
namespace TovikWords.Engine.UI;

/// <summary>
/// On a track: shows and sets a scroll view's position with a child handle, and fades out while everything fits.
/// </summary>
public sealed class Scrollbar(ScrollView view, Node handle, Axis axis) : Component, IPressHandler, IDragHandler, ILayout
{
    const float ShortestHandle = 40;

    readonly int along = axis == Axis.Horizontal ? 0 : 1;
    float grip;

    float Travel => Node.Size[along] - handle.Size[along];

    public void PointerDown(Finger finger)
    {
        // Remembers where the handle was grabbed so that it does not jump; a press on the bare
        // track brings it to the finger.
        grip = handle.Contains(finger.Position) ? (Node.FromCanvas(finger.Position) - handle.LocalPosition)[along] : 0;
        Drag(finger);
    }

    public void Drag(Finger finger)
    {
        // A handle as long as its track would mean dividing by zero.
        if (Travel <= 0)
            return;
        var position = view.NormalisedPosition;
        position[along] = ((Node.FromCanvas(finger.Position) - Node.Rect.Centre)[along] - grip) / Travel + 0.5f;
        view.NormalisedPosition = position;
    }

    void ILayout.Arrange()
    {
        var (range, shown) = (view.Range[along], view.Node.Size[along]);
        Node.Alpha = range > 0 ? 1 : 0;
        var size = handle.Size;
        // Showing 200 of 800 units on a track of 400 gives a handle of 100.
        size[along] = MathF.Max(ShortestHandle, Node.Size[along] * shown / (shown + range));
        handle.Size = size;
        var position = Node.Rect.Centre;
        position[along] += (view.NormalisedPosition[along] - 0.5f) * Travel;
        handle.LocalPosition = position;
    }
}
