namespace TovikWords.Game.Garden;

/// <summary>Carried over a toy, the toy pulses; let go over it, the character plays on it.</summary>
public sealed partial class GardenCharacter
{
    const string Target = "Target";

    bool isGrabbable = true;
    GardenStateInfo? highlighted;
    Tween? pulse;

    public bool SetRayCastStatus
    {
        set => isGrabbable = value;
    }

    /// <summary>Whether the child can grab the character now.</summary>
    public bool IsGrabbable => isGrabbable;

    public bool IsPerformingActivity { get; set; }

    /// <summary>Where the character is on the lawn, from its middle, also while a toy holds it under a prop.</summary>
    public Vector2 OnLawn => garden.Content.FromCanvas(Node.CanvasPosition) - new Vector2(BackGroundMoving.Width / 2, 0);

    /// <summary>The toy that pulses under the carried character.</summary>
    public GardenStateInfo? HighlightedToy => highlighted;

    /// <summary>Stands the character on a band's line, under the lawn, ready for its idle life.</summary>
    public void StandOn(ActivityLayer band, int? sortingOrder = null)
    {
        Layer = band;
        Node.AnchoredPosition = Node.AnchoredPosition with { Y = BackGroundMoving.GroundOf(band) };
        Node.Scaled(ScaleOn(band));
        Node.SortingOrder = sortingOrder ?? SortingOf(band);
        (Body.IsKinematic, Body.GravityScale, Body.Velocity) = (false, 0, Vector2.Zero);
        isThrown = false;
    }

    /// <summary>The free toy whose collider holds a canvas point, if any.</summary>
    public static GardenStateInfo? ToyAt(Vector2 point) => BoxCollider.At(point)
        .Where(collider => collider.Tag == Target)
        .Select(collider => collider.Node.TryGet<GardenStateInfo>())
        .FirstOrDefault(toy => toy is { IsactivityFree: true });

    void HighlightUnder(Vector2 point)
    {
        var toy = ToyAt(point);
        if (toy == highlighted)
            return;
        StopHighlight();
        if (toy is null)
            return;

        // A gentle pulse, smaller for the two toys that are large already.
        highlighted = toy;
        var rest = toy.RestScale;
        var amount = toy.Node.Name is "Plane" or "Swing" ? 0.015f : 0.05f;
        pulse = toy.Node.ScaleTo(rest + amount, 0.3f, Ease.Linear).Yoyo();
    }

    void StopHighlight()
    {
        if (highlighted is not { } toy)
            return;
        highlighted = null;
        pulse?.Kill();
        pulse = null;
        toy.Node.ScaleTo(toy.RestScale, 0.2f, Ease.Linear);
    }

    // Let go over the toy that pulses, the character is handed to it, and the view brings the toy into sight.
    bool DropOn(Vector2 point)
    {
        var toy = highlighted;
        StopHighlight();
        if (toy is null || ToyAt(point) != toy)
            return false;

        dragActivity.ExitState();
        Node.SortingOrder = SortingOf(Layer);
        (Body.IsKinematic, Body.Velocity, Body.GravityScale) = (true, Vector2.Zero, 0);
        if (toy.Node.Name == "Car")
            garden.CentreOn(toy.Node);
        toy.EnterState(this);
        if (toy.Node.Name != "Car")
            garden.SnapObjectToScreenEdge(toy.Node, toy.Node.CanvasPosition.X < 0);
        foreach (var each in garden.Characters)
            each.IsCharacterCanDrag = true;
        return true;
    }
}
