using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Garden;

/// <summary>
/// A decoration that the child can pick up and put down elsewhere: the mushroom and the flower. Held, it stands in front of
/// everything and stays in view; let go, it settles into the band under it, in front of or behind what stands there, by
/// what a ray straight down from it meets first. A tap without a drag shakes it, and the mushroom gives a boing.
/// </summary>
public sealed class GardenDecoration(BackGroundMoving garden) : Component, IPressHandler, IDragHandler
{
    public const string MushRoom = "MushRoom";
    public const string Flower = "Flower";

    /// <summary>Held, a decoration stands in front of everything.</summary>
    public const int HeldOrder = 26;

    public const int FrontOrder = 24;

    /// <summary>Let go nearer the lawn's left end than this, a decoration is put down this far in.</summary>
    public const float LeastX = 300;

    const float Unit = 64;
    const float SettleTime = 0.3f;

    Vector2 offset;
    bool isPressed;
    bool isDragged;

    /// <summary>What the ray from the decoration met last, if anything.</summary>
    public BoxCollider? HitObject { get; private set; }

    /// <summary>The decoration's place less the met object's, in garden units of 64, across and up.</summary>
    public float DistanceX { get; private set; }

    public float DistanceY { get; private set; }

    /// <summary>A decoration standing at a point of the lawn's picture, in front of the front band.</summary>
    public static Node Build(BackGroundMoving garden, string name, Picture picture, float x)
    {
        var node = Node.Art(name, picture).Placed(x, 0);
        var decoration = new GardenDecoration(garden);
        node.With(decoration);
        decoration.PlaceInFront(moves: false);
        return node;
    }

    public void PointerDown(Finger finger)
    {
        if (!InputController.canInput)
            return;
        isPressed = true;
        offset = Node.AnchoredPosition - Lawn(finger.Position);
    }

    public void BeginDrag(Finger finger)
    {
        if (!isPressed)
            return;
        isDragged = true;
        Node.KillTweens();
        Node.SortingOrder = HeldOrder;
    }

    /// <summary>The decoration follows the finger, but never out of view.</summary>
    public void Drag(Finger finger)
    {
        if (!isDragged)
            return;
        var view = garden.View;
        var target = Lawn(finger.Position) + offset;
        Node.AnchoredPosition = new Vector2(
            Math.Clamp(target.X, view.Min.X + Unit, view.Max.X - 0.8f * Unit),
            Math.Clamp(target.Y, view.Min.Y, view.Max.Y - 1.5f * Unit));
    }

    public void PointerUp(Finger finger) => isPressed = false;

    public void EndDrag(Finger finger)
    {
        if (!isDragged)
            return;
        isDragged = false;
        var leftmost = LeastX - BackGroundMoving.Width / 2;
        if (Node.AnchoredPosition.X < leftmost)
            Node.AnchoredPosition = Node.AnchoredPosition with { X = leftmost };
        Settle();
    }

    public void Click(Finger finger)
    {
        if (isDragged || !Taps.Accept(Node, feel: TapFeel.Bare))
            return;
        GardenScenery.Shake(Node);
        if (Node.Name == MushRoom)
            AudioControlNewCC.Instance?.SetSpicificAudio(MushRoom, 0, CharacterName.Tovik);
    }

    /// <summary>Puts the decoration into the band under it: behind what stands on a band further back, or in front.</summary>
    public void Settle()
    {
        Node.Pivot = Anchor.Bottom;
        var y = Node.AnchoredPosition.Y;
        var layer4 = BackGroundMoving.GroundOf(ActivityLayer.layer4);
        var layer2 = BackGroundMoving.GroundOf(ActivityLayer.layer2);
        var layer1 = BackGroundMoving.GroundOf(ActivityLayer.layer1);
        if (y > layer4)
        {
            CastDown();
            MoveTo(layer4).OnComplete(OnBackArrival);
        }
        else if (y > layer2)
        {
            CastDown();
            MoveTo(layer2).OnComplete(OnMiddleArrival);
        }
        else if (y > layer1)
        {
            CastDown();
            if (HitObject is { } hit && hit.Node.Name != "Layer1")
                PlaceInFront(moves: true);
            else
            {
                Node.SortingOrder = 18;
                MoveTo(layer1);
            }
        }
        else
            PlaceInFront(moves: true);
    }

    // Let go over the back band: it stands on the band's line, unless it came down on something in front of it.
    void OnBackArrival()
    {
        if (HitObject is not { } hit)
            return;
        var name = hit.Node.Name;
        if (FromLeft < 330 || name == "Tube")
            Node.SortingOrder = 6;
        else if (name is not ("Layer4" or "Bench") && DistanceY < 2)
        {
            Node.SortingOrder = 16;
            MoveTo(BackGroundMoving.GroundOf(ActivityLayer.layer2) - 70);
        }
        else
        {
            Node.SortingOrder = 6;
            MoveTo(Node.AnchoredPosition.Y - 70);
        }
    }

    void OnMiddleArrival()
    {
        if (HitObject is not { } hit)
            return;
        var name = hit.Node.Name;
        var onSomething = name is not ("Layer2" or "Tube") && DistanceY < 2;
        if (FromLeft < 330)
            Node.SortingOrder = 6;
        else if (onSomething && name == "BallonStand" && DistanceX > 1)
            Node.SortingOrder = 16;
        else if (onSomething)
        {
            Node.SortingOrder = 16;
            MoveTo(BackGroundMoving.GroundOf(ActivityLayer.layer2) - 70);
        }
        else if (name == "Tube")
        {
            Node.SortingOrder = 17;
            MoveTo(Node.AnchoredPosition.Y - (DistanceX < -1.1f ? 60 : 40));
        }
        else
            Node.SortingOrder = 16;
    }

    // In front of the front band, on the ground line, a little higher up its picture for the flower.
    void PlaceInFront(bool moves)
    {
        Node.SortingOrder = FrontOrder;
        var ground = BackGroundMoving.GroundOf(ActivityLayer.bglayer);
        Node.Pivot = new Vector2(0.5f, Node.Name == Flower ? -0.3f : -0.2f);
        var y = Node.Name == Flower ? ground : ground - 20;
        if (moves)
            MoveTo(y);
        else
            Node.AnchoredPosition = Node.AnchoredPosition with { Y = y };
    }

    // A ray straight down from the decoration: what it meets first, and how far the decoration stands from it.
    void CastDown()
    {
        var from = Node.CanvasPosition;
        HitObject = PhysicsWorld.Raycast(from, -Vector2.UnitY, float.PositiveInfinity)?.Collider;
        if (HitObject is null)
            return;
        var distance = (Lawn(from) - Lawn(HitObject.Node.CanvasPosition)) / Unit;
        (DistanceX, DistanceY) = (distance.X, distance.Y);
    }

    Tween MoveTo(float y) => Node.MoveYTo(y, SettleTime, Ease.Linear);

    float FromLeft => Node.AnchoredPosition.X + BackGroundMoving.Width / 2;

    // A canvas point where the decoration's anchored position would put it, in garden units from the lawn's middle.
    Vector2 Lawn(Vector2 canvas) => Node.Parent!.FromCanvas(canvas) - (Node.LocalPosition - Node.AnchoredPosition);
}
