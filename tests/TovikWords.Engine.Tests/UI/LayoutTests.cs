/*
 * Checks where rows, columns and grids put their children and how far a label shrinks its font, in
 * canvas units with the origin at the centre and y pointing up. Each test builds nodes under the
 * inherited Root, and the layout tests run Frames so that sizes settle before they are read.
 */
namespace TovikWords.Engine.Tests.UI;

public class LayoutTests : StageTest
{
    [Fact]
    public void NestedLayoutsSettleInOneFrameIgnoringScaleAndInactiveChildren()
    {
        var last = Node.Area("last", 40, 20);
        var row = Node.Row("row", 10, Node.Area("big", 100, 20).Scaled(3), Node.Area("off", 500, 500).Hidden(), last).Fitted();
        var column = Root.Add(Node.Column("column", 10, Node.Area("title", 10, 50), row).Fitted());
        Frames();

        // Width is 100 + 10 + 40 = 150 and height is 50 + 10 + 20 = 80, so neither the tripled
        // scale nor the hidden child counts.
        Near(new Vector2(150, 80), column.Size);
        Near(new Vector2(55, -30), last.CanvasPosition);

        // With the layout switched off, losing a sibling must not move the last node.
        row.Get<LineLayout>().IsEnabled = false;
        row.Children[0].Destroy();
        Frames();
        Near(new Vector2(55, -30), last.CanvasPosition);
    }

    /// <summary>
    /// Three columns span 320 units, so the fourth cell starts a second row at -110, or at 0 when
    /// that row is centred.
    /// </summary>
    [Theory]
    [InlineData(false, -110)]
    [InlineData(true, 0)]
    public void AGridFillsRowsFromTheTopLeft(bool alignsLastRow, float lastX)
    {
        var grid = Root.Add(Node.Grid("grid", 3, new Vector2(100, 50), new Vector2(10),
            Enumerable.Range(0, 4).Select(i => new Node($"{i}"))));
        grid.Get<GridLayout>().AlignsLastRow = alignsLastRow;
        Frames();

        Near(new Vector2(110, 30), grid.Children[2].CanvasPosition);
        Near(new Vector2(lastX, -30), grid.Children[3].CanvasPosition);
    }

    [Theory]
    [InlineData("together", false)]
    [InlineData("we can all go together\nand play", true)]
    public void TextShrinksUntilItFitsItsBox(string words, bool wraps)
    {
        var text = Root.Add(Node.Label("label", words, new TextStyle(80, Colour.Black) { Wraps = wraps }, 200, 100)).Get<Text>();

        Assert.InRange(text.FontSize, 15, 79);
        Assert.InRange(text.Bounds.Width, 100, 200);
        Assert.InRange(text.Bounds.Height, 1, 100);
    }
}
