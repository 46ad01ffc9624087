using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>A game's one helping hand: pointing at something to tap, or carrying a ghost of a tile to its place.</summary>
public sealed class GuideHand
{
    const float DemoSeconds = 2.4f;

    Node? hand;

    public bool IsShown => hand.Exists();

    public void PointAt(Node target, float x = 53, float y = -58)
    {
        Remove();
        hand = target.Add(Ui.HelpHand("Hand_ClickParent").At(x, y).Ordered(DrawOrder.Hand));
        hand.Get<HelpHand>().ClickHint();
    }

    /// <param name="piece">Resting in the middle of its parent.</param>
    public void ShowDrag(Node piece, Node slot)
    {
        Remove();
        var cell = piece.Parent!;
        var ghost = piece.Clone().Named("Ghost").At(0, 0).Scaled(1).Rotated(0).Faded(0.75f);
        var carrier = Node.Group("Hand_DragParent", ghost, Ui.HelpHand("hand_click").At(40, -58)).Ordered(DrawOrder.Hand)
            .Faded(0);
        hand = cell.Add(carrier.With(new Animator().Loop("Demonstrate", DemoSeconds, t =>
        {
            var way = Ease.InOutSine(Math.Clamp((t - 0.2f) / 0.55f, 0, 1));
            carrier.LocalPosition = cell.FromCanvas(slot.CanvasPosition) * way + new Vector2(0, 24 * MathF.Sin(way * MathF.PI));
            carrier.Alpha = MathF.Min(1, MathF.Min(t, 1 - t) * 10);
        })));
    }

    public void Remove() => hand?.Destroy();
}
