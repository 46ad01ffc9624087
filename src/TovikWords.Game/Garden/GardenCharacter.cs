using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden;

public enum CharacterName
{
    Tovik,
    Wenna,
    Garrow,
    None,
}

/// <summary>What a garden character is doing.</summary>
public enum Status
{
    Idle,
    Intro,
    IdleWalkingLeft,
    IdleWalkingRight,
    HappyIdleWalkingRight,
    HappyIdleWalkingLeft,
    FaceDragActivity,
    TummyDragActivity,
}

/// <summary>
/// Tovik or Wenna in the garden: pressed, they are lifted and hang from the finger; carried, they shrink with the depth; let
/// go, they fall, or fly as far as the throw carries them, and stand on the band that catches them.
/// </summary>
public sealed class GardenCharacter(BackGroundMoving garden, CharacterName name) : Component, IPressHandler, IDragHandler
{
    public const string Hanging = "Hanging/Hanging";
    public const string Landing = "Hanging/Landing";
    public const string Idle = "Idle";

    /// <summary>A throw faster than this, in metres a second, is slowed to <see cref="TamedSpeed"/>.</summary>
    public const float MostSpeed = 10;

    public const float TamedSpeed = 7;

    // Held within the view, clear of its edges, in garden units.
    const float SideMargin = 70;
    const float Top = 250;
    const float Bottom = -310;

    // Near an edge of the view, the held character pulls the lawn along at so many canvas units a second.
    const float EdgeScroll = 512;
    const float RightEdge = 77;
    const float LeftEdge = 96;

    // A finger that has rested this long before it lifts throws nothing.
    const double RestBeforeDrop = 0.1;

    readonly SoundSource speaker = new();
    Vector2 throwVelocity;
    double lastMove;
    bool isPressed;

    public CharacterName characterName => name;

    public Status CurrentStatus { get; private set; } = Status.Idle;

    /// <summary>Only one character is carried at a time: the other is locked from the press to the landing.</summary>
    public bool IsCharacterCanDrag { get; set; } = true;

    public bool IsCharacterDragging { get; private set; }

    /// <summary>Let go, and not yet landed.</summary>
    public bool IsFlying { get; private set; }

    /// <summary>The band it stands on, or last stood on.</summary>
    public ActivityLayer Layer { get; private set; } = ActivityLayer.layer2;

    public Skeleton CharcterSkeleton => Node.Get<Skeleton>();

    public Body Body => Node.Get<Body>();

    public static GardenCharacter Build(BackGroundMoving garden, CharacterName name, Vector2 feet)
    {
        var node = (name == CharacterName.Tovik ? Cast.Tovik() : Cast.Wenna()).At(feet.X, feet.Y);
        var character = new GardenCharacter(garden, name);

        // Only the feet meet the floors, so that a character let go below a band's line falls past it.
        node.With(new BoxCollider { Shape = new Box(-40, 0, 80, 18), Tag = name.ToString() }, new Body(), character,
            character.speaker);
        return character;
    }

    /// <summary>How small a character is at a height, from the view's middle: the further back, the smaller.</summary>
    public static float DepthScale(float y) => Math.Clamp(1 + (y + 320) / -420 * 100 * 0.0015f, 0.85f, 1);

    /// <summary>The sorting order of a character standing on a band, or held.</summary>
    public static int SortingOf(ActivityLayer? layer) => layer switch
    {
        null => 27,
        ActivityLayer.layer4 => 6,
        ActivityLayer.layer2 => 16,
        ActivityLayer.layer1 => 23,
        _ => 25,
    };

    public void PointerDown(Finger finger)
    {
        if (!IsCharacterCanDrag || isPressed)
            return;
        isPressed = true;
        throwVelocity = Vector2.Zero;
        (Body.IsKinematic, Body.Velocity) = (true, Vector2.Zero);
        CurrentStatus = Status.TummyDragActivity;
        Node.SortingOrder = SortingOf(null);
        garden.IsScrollEnabled = false;
        foreach (var other in garden.Characters)
            other.IsCharacterCanDrag = other == this;
        CharcterSkeleton.Play(Hanging, loop: true);
        speaker.PlayOneShot(Sound.Load("effects/pick-up"));
    }

    public void BeginDrag(Finger finger) => IsCharacterDragging = isPressed;

    public void Drag(Finger finger)
    {
        if (!isPressed)
            return;
        var seconds = Stage.Clock.Delta;
        if (seconds > 0)
            throwVelocity = Vector2.Lerp(throwVelocity, finger.Delta / seconds, 0.5f);
        lastMove = Stage.Clock.Time;
        MoveBy(finger.Delta / garden.Scale);
    }

    /// <summary>Any lift ends the hold, with or without a drag, so the character never stays hanging.</summary>
    public void PointerUp(Finger finger)
    {
        if (!isPressed)
            return;
        isPressed = false;
        IsCharacterDragging = false;
        IsFlying = true;
        var isThrown = !finger.IsCancelled && Stage.Clock.Time - lastMove < RestBeforeDrop;
        var velocity = isThrown ? throwVelocity / PhysicsWorld.Current.UnitsPerMetre : Vector2.Zero;
        if (velocity.Length() > MostSpeed)
            velocity = Vector2.Normalize(velocity) * TamedSpeed;
        (Body.IsKinematic, Body.Velocity) = (false, velocity);
        if (velocity.Length() > 3)
            speaker.PlayOneShot(Sound.Load("effects/whoosh"));
    }

    public void EndDrag(Finger finger) => IsCharacterDragging = false;

    protected override void Enabled()
    {
        Listen(Body.CollisionBegan, OnCollision);
        Node.SortingOrder = SortingOf(Layer);
        Node.Scaled(DepthScale(Node.AnchoredPosition.Y));
        CharcterSkeleton.Play(Idle, loop: true);
    }

    protected override void Update()
    {
        if (!isPressed || !IsCharacterDragging)
            return;

        // Carried to an edge of the view, the character pulls the lawn along with it.
        var (x, width) = (Node.CanvasPosition.X, garden.Node.Size.X);
        var half = width / 2;
        var pull = x > half - RightEdge ? -1 : x < -half + LeftEdge ? 1 : 0;
        if (pull == 0)
            return;
        var before = garden.Content.AnchoredPosition.X;
        garden.ScrollBy(pull * EdgeScroll * Stage.Clock.Delta);
        MoveBy(new Vector2(before - garden.Content.AnchoredPosition.X, 0) / garden.Scale);
    }

    protected override void Disabled()
    {
        isPressed = false;
        IsCharacterDragging = false;
    }

    void MoveBy(Vector2 step)
    {
        var view = garden.View;
        var target = Node.AnchoredPosition + step;
        Node.AnchoredPosition = new Vector2(
            Math.Clamp(target.X, view.Min.X + SideMargin, view.Max.X - SideMargin),
            Math.Clamp(target.Y, Bottom, Top));
        Node.Scaled(DepthScale(Node.AnchoredPosition.Y));
    }

    void OnCollision(BoxCollider other)
    {
        if (!IsFlying || BackGroundMoving.LayerNamed(other.Tag) is not { } layer)
            return;
        IsFlying = false;
        Layer = layer;
        Body.Velocity = Vector2.Zero;
        CurrentStatus = Status.Idle;
        Node.SortingOrder = SortingOf(layer);
        Node.Scaled(DepthScale(Node.AnchoredPosition.Y));
        garden.IsScrollEnabled = true;
        foreach (var each in garden.Characters)
            each.IsCharacterCanDrag = true;
        CharcterSkeleton.Play(Landing);
        CharcterSkeleton.Queue(Idle, loop: true);
        speaker.PlayOneShot(Sound.Load("effects/drop"));
    }
}
