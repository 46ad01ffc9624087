using TovikWords.Game.Garden;

namespace TovikWords.Game.Tests.Garden;

public class GardenLayoutTests
{
    // What stands on the lawn besides the toys, and the band it stands on.
    static readonly Dictionary<string, ActivityLayer> Fixtures = new()
    {
        ["Fountain"] = ActivityLayer.layer4,
        ["MusicToys"] = ActivityLayer.layer1,
        ["DrawingBoard"] = ActivityLayer.layer2,
    };

    // Two pieces may touch by this much on each side, as a rug lies at the foot of the board behind it.
    const float Touch = 8;

    [Fact]
    public void NothingOnTheLawnRunsIntoWhatStandsOnItsOwnOrTheNextBand()
    {
        using var game = GardenTests.OpenGarden();
        var pieces = game.Garden().Content.Children
            .Select(node => (node, band: GardenToys.Slots.FirstOrDefault(slot => slot.Name == node.Name)?.Band
                ?? (Fixtures.TryGetValue(node.Name, out var band) ? band : (ActivityLayer?)null)))
            .Where(each => each.band is not null)
            .Select(each => (each.node.Name, Band: Depth(each.band!.Value), Drawn: Drawn(each.node)))
            .ToList();
        Assert.Equal(GardenToys.Slots.Count + Fixtures.Count, pieces.Count);

        var crowded = from a in pieces
                      from b in pieces
                      where string.CompareOrdinal(a.Name, b.Name) < 0 && Math.Abs(a.Band - b.Band) <= 1
                            && a.Drawn.Grown(-Touch).Overlaps(b.Drawn.Grown(-Touch))
                      select $"{a.Name} and {b.Name}";
        Assert.Empty(crowded);
    }

    static int Depth(ActivityLayer band) => band switch
    {
        ActivityLayer.layer4 => 0,
        ActivityLayer.layer2 => 1,
        _ => 2,
    };

    // The box of all the pictures that a piece shows at rest.
    static Box Drawn(Node node)
    {
        var boxes = Parts(node).Where(part => part.TryGet<Image>()?.Picture is not null).Select(part => part.CanvasBounds).ToList();
        Assert.NotEmpty(boxes);
        return Box.Between(boxes.Select(box => box.Min).Aggregate(Vector2.Min), boxes.Select(box => box.Max).Aggregate(Vector2.Max));
    }

    static IEnumerable<Node> Parts(Node node) =>
        node.IsActive ? [node, .. node.Children.SelectMany(Parts)] : [];
}
