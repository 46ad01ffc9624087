using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden;

public enum CharacterName
{
    Tovik,
    Wenna,
    Garrow,
    None,
}

/// <summary>What a garden character is doing. Idle and the four walks are its idle life.</summary>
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
    SkateRampActivity,
    CarActivity,
    BallonActivity,
    PianoActivity,
    WoobleToyActivity,
    BathTubActivity,
    FootBallActivity,
    CarpetActivity,
    BenchActivity,
    TableActivity,
    TrampolineActivity,
    HorseActivity,
    PlaneActivity,
    SwingActivity,
    SlideActivity,
    EggFunActivity,
    HulaHoopActivity,
    AnimalMaskActivity,
}

/// <summary>
/// Tovik or Wenna in the garden. Picked up, they hang from the finger and shrink with the depth; let go with a flick, they fly
/// with the finger's speed and land on a band below; let go gently, they slide down to the band under them. Left alone, they
/// idle and, every 15 seconds, walk to and fro. Let go over a toy, they play on it.
/// </summary>
public sealed partial class GardenCharacter(BackGroundMoving garden, CharacterName name)
    : Component, IPressHandler, IDragHandler, ICharacter
{
    /// <summary>A flick faster than this, in garden units of 64 a second, is tamed to <see cref="TamedSpeed"/>.</summary>
    public const float MostSpeed = 10;

    public const float TamedSpeed = 7;

    /// <summary>How fast a character flicked from above the back band may fly.</summary>
    public const float HighSpeed = 3;

    /// <summary>A release that moved no further than this, in garden units of 64, slides down instead of flying.</summary>
    public const float ShortRelease = 2;

    /// <summary>A character let go this near the lawn's left end falls to the ground, whatever its height.</summary>
    public const float LeftFall = 320;

    public const float IdleTime = 15;

    const float Unit = 64;
    const float ThrownGravity = 1.5f;
    const float SettleTime = 0.3f;

    readonly SoundSource speaker = new();
    readonly DragActivity dragActivity = new();
    readonly WalkingActivity[] walks = WalkingActivity.All();
    IReadOnlyCollection<string> floors = [];
    Vector2 startPosition;
    Vector2 movePosition;
    double startTime;
    bool isPressed;
    bool isThrown;

    public CharacterName characterName => name;

    public Status CurrentStatus { get; set; } = Status.Idle;

    /// <summary>Only one character is carried at a time: the other is locked from the lift to the landing.</summary>
    public bool IsCharacterCanDrag { get; set; } = true;

    public bool IsCharacterDragging { get; private set; }

    /// <summary>Let go, and not yet landed.</summary>
    public bool IsFlying => isThrown;

    /// <summary>The band it stands on, or last stood on; <see cref="ActivityLayer.bglayer"/> is the ground in front.</summary>
    public ActivityLayer Layer { get; private set; } = ActivityLayer.layer2;

    /// <summary>A walk's start or turn is playing, and the character stands still for it.</summary>
    public bool SwitchAnimationBool { get; set; }

    /// <summary>The idle timer asks the walk to stop after its step.</summary>
    public bool CharacterIdleAnimBool { get; set; }

    public double LastActivityTime { get; private set; }

    public double WalkingStartTime { get; private set; }

    public Skeleton CharcterSkeleton => Node.Get<Skeleton>();

    public Node CharacterTransform => Node;

    public BoxCollider CharcterCollider => Node.Get<BoxCollider>();

    /// <summary>The character's voice, which the garden's sounds for it play on.</summary>
    public SoundSource Speaker => speaker;

    public Body Body => Node.Get<Body>();

    public DragActivity DragState => dragActivity;

    /// <summary>Walking speed in garden units of 64 a second.</summary>
    public float Speed { get; private set; } = 1;

    public static GardenCharacter Build(BackGroundMoving garden, CharacterName name, Vector2 feet)
    {
        var node = (name == CharacterName.Tovik ? Cast.Tovik() : Cast.Wenna()).At(feet.X, feet.Y);
        var character = new GardenCharacter(garden, name);

        // Only the feet meet the floors, so that a character let go below a band's line falls past it.
        node.With(new BoxCollider { Shape = new Box(-40, 0, 80, 18), Tag = name.ToString() }, new Body { GravityScale = 0 },
            character, character.speaker);
        return character;
    }

    /// <summary>How small a character is at a height, from the view's middle: the further back, the smaller.</summary>
    public static float DepthScale(float y) => Math.Clamp(1 + (y + 320) / -420 * 100 * 0.0015f, 0.85f, 1);

    /// <summary>The size of a character standing on a band.</summary>
    public static float ScaleOn(ActivityLayer layer) => layer switch
    {
        ActivityLayer.layer4 => 0.85f,
        ActivityLayer.layer2 => 0.92f,
        ActivityLayer.layer1 => 0.96f,
        _ => 1,
    };

    /// <summary>The drawing order of the garden's own controls, the arrows and the back button: over all that plays on the lawn.</summary>
    public const int AboveLawn = 30;

    /// <summary>The sorting order of a character standing on a band, or held.</summary>
    public static int SortingOf(ActivityLayer? layer) => layer switch
    {
        null => 27,
        ActivityLayer.layer4 => 6,
        ActivityLayer.layer2 => 16,
        ActivityLayer.layer1 => 23,
        _ => 25,
    };

    /// <summary>The bands that a character let go at a height lands on: the one under it and those in front of it.</summary>
    public static ActivityLayer[] BandsBelow(float y) =>
    [
        .. new[] { ActivityLayer.layer4, ActivityLayer.layer2, ActivityLayer.layer1 }
            .Where(layer => y > BackGroundMoving.GroundOf(layer)),
    ];

    /// <summary>The speed of a flick, tamed when it is too fast or the character is high above the back band.</summary>
    public static float ThrowSpeed(float speed, float y)
    {
        if (speed > MostSpeed)
            speed = TamedSpeed;
        return y > BackGroundMoving.GroundOf(ActivityLayer.layer4) && speed > 4 ? HighSpeed : speed;
    }

    /// <summary>Starts the idle timers afresh.</summary>
    public void UpdateChacterTimeStatus() => LastActivityTime = WalkingStartTime = Stage.Clock.Time;

    /// <summary>Enters the walking state of a walking status; another status does nothing.</summary>
    public void CheckCharacterCurrentStatus(Status status) =>
        WalkOf(status)?.EnterState(this);

    public void PointerDown(Finger finger)
    {
        if (!IsCharacterCanDrag || isPressed || !isGrabbable)
            return;

        // A press alone is not yet a drag: the character stays where it is until the finger moves.
        isPressed = true;
        (Body.IsKinematic, Body.Velocity) = (true, Vector2.Zero);
        startPosition = movePosition = Node.AnchoredPosition;
    }

    public void BeginDrag(Finger finger)
    {
        if (!IsCharacterCanDrag || !isPressed)
            return;
        IsCharacterDragging = true;
        isThrown = false;
        startTime = Stage.Clock.Time;
        foreach (var other in garden.Characters)
            other.IsCharacterCanDrag = other == this;
        if (StoredSettings.Current.GetInt(HandHelpSetting) == 0)
            garden.Characters.First(each => each.characterName == CharacterName.Tovik).KIllIntroHandHelp();
        AudioControlNewCC.Instance?.SetSpicificAudio(name == CharacterName.Tovik ? "Tovik_Pick_up" : "Wq_Pick_up", 0,
            CharacterName.Tovik);
        AudioControlNewCC.Instance?.SetRandomAudioFromList(
            name == CharacterName.Tovik ? "TovikpickUpSounds" : "Wq_pickUpSounds", 0, CharacterName.Tovik);
        garden.IsScrollEnabled = false;
        var byFace = Node.FromCanvas(finger.Position).Y > Node.Size.Y * 0.55f;
        CurrentStatus = byFace ? Status.FaceDragActivity : Status.TummyDragActivity;

        // Taken off a toy, the character hears it at once: the toy puts its props back and lets go.
        dragActivity.EnterState(this);
        Node.SortingOrder = SortingOf(null);
        Node.Scaled(DepthScale(Node.AnchoredPosition.Y));
        startPosition = movePosition = Node.AnchoredPosition;
    }

    public void Drag(Finger finger)
    {
        if (!IsCharacterDragging)
            return;

        // A finger that rests starts the throw over from there, though not its clock.
        if (Vector2.Distance(Node.AnchoredPosition, movePosition) < 2)
            startPosition = Node.AnchoredPosition;
        movePosition = Node.AnchoredPosition;
        MoveBy(finger.Delta / garden.Scale);
        HighlightUnder(finger.Position);
    }

    /// <summary>Any lift ends the hold: one without a drag puts the press back, so nothing stays lifted or locked.</summary>
    public void PointerUp(Finger finger)
    {
        if (!isPressed)
            return;
        isPressed = false;
        if (!IsCharacterDragging)
        {
            Body.IsKinematic = false;
            return;
        }

        IsCharacterDragging = false;
        garden.IsScrollEnabled = true;
        if (!finger.IsCancelled && DropOn(finger.Position))
            return;
        Release(finger.IsCancelled);
    }

    public void EndDrag(Finger finger) => PointerUp(finger);

    protected override void Enabled()
    {
        Listen(Body.CollisionBegan, OnCollision);
        Listen(CharcterSkeleton.Completed, OnComplete);
        Listen(CharcterSkeleton.EventRaised, OnEvent);
        Node.SortingOrder = SortingOf(Layer);
        Node.Scaled(ScaleOn(Layer));
        CharcterSkeleton.Play("Idle");
        UpdateChacterTimeStatus();
    }

    protected override void Update()
    {
        if (IsCharacterDragging)
            HandleBackGroundScroll();
        HandleCharacterIdleMovement();
        HandleArrowUI();
        CheckingInput();
    }

    protected override void Disabled()
    {
        isPressed = false;
        IsCharacterDragging = false;
        StopHighlight();
        dragActivity.ExitState();
        foreach (var walk in walks)
            walk.ExitState();
    }

    void MoveBy(Vector2 step)
    {
        // Held within the view: a unit in from either side, and no higher than 3.8 units below its top.
        var view = garden.View;
        var target = Node.AnchoredPosition + step;
        Node.AnchoredPosition = new Vector2(
            Math.Clamp(target.X, view.Min.X + Unit, view.Max.X - Unit),
            Math.Clamp(target.Y, view.Min.Y, view.Max.Y - 3.8f * Unit));
        Node.Scaled(DepthScale(Node.AnchoredPosition.Y));
    }

    void Release(bool isCancelled)
    {
        var (x, y) = (Node.AnchoredPosition.X + BackGroundMoving.Width / 2, Node.AnchoredPosition.Y);
        var moved = (Node.AnchoredPosition - startPosition) / Unit;
        var seconds = (float)Math.Max(Stage.Clock.Time - startTime, 1e-3);
        // Let go in front of the painting board, a character falls to the ground before it rather than onto a band.
        var isAtBoard = x is >= BackGroundMoving.BoardLeft and <= BackGroundMoving.BoardRight;
        if (!isCancelled && moved.Length() > ShortRelease)
        {
            var speed = ThrowSpeed(moved.Length() / seconds, y);
            var bands = isAtBoard ? [] : BandsBelow(y);
            Fly(bands, Vector2.Normalize(moved) * speed);
            Node.Scaled(ScaleOn(bands.Length > 0 ? bands[0] : ActivityLayer.bglayer));
            if (speed > 3)
                speaker.PlayOneShot(Sound.Load("effects/whoosh"));
            return;
        }

        var band = !isAtBoard && BandsBelow(y) is [var first, ..] ? first : (ActivityLayer?)null;
        if (x < LeftFall || band is null)
        {
            Fly([], Vector2.Zero);
            return;
        }

        // A gentle release slides down to the line of the band under it; Tovik stands a little lower on the front one.
        var line = BackGroundMoving.GroundOf(band.Value)
            - (band == ActivityLayer.layer1 && name == CharacterName.Tovik ? 15 : 0);
        Layer = band.Value;
        Node.SortingOrder = SortingOf(band);
        Node.MoveTo(new Vector2(Node.AnchoredPosition.X, line), SettleTime, Ease.Linear).OnComplete(() => Settle(band.Value));
    }

    // Falls or flies with the floors of those bands solid, and always the ground, the walls and the sky.
    void Fly(ActivityLayer[] bands, Vector2 velocity)
    {
        isThrown = true;
        floors = [.. bands.Select(BackGroundMoving.NameOf)];
        Body.StoppedBy = collider => collider.Tag is not { } tag || !tag.StartsWith("Layer", StringComparison.Ordinal)
            || floors.Contains(tag);
        (Body.IsKinematic, Body.GravityScale, Body.Velocity) = (false, ThrownGravity * garden.Scale, velocity * garden.Scale);
    }

    void Settle(ActivityLayer band)
    {
        Node.Scaled(ScaleOn(band));
        EndOfDrag();
    }

    void OnCollision(BoxCollider other)
    {
        if (!isThrown || BackGroundMoving.LayerNamed(other.Tag) is not { } layer)
            return;
        isThrown = false;
        (Body.GravityScale, Body.Velocity) = (0, Vector2.Zero);
        Layer = layer;
        Node.SortingOrder = SortingOf(layer);
        if (layer == ActivityLayer.bglayer)
            Node.Scaled(1);
        speaker.PlayOneShot(Sound.Load("effects/drop"));
        EndOfDrag();
    }

    void EndOfDrag()
    {
        dragActivity.SetRealeaseAnimation();
        (Body.IsKinematic, Body.GravityScale) = (false, 0);
        foreach (var each in garden.Characters)
            each.IsCharacterCanDrag = true;
    }

    void HandleBackGroundScroll()
    {
        // Held near an edge of the view, the character pulls the lawn along at 8 units a second.
        var (x, half) = (Node.CanvasPosition.X, garden.Node.Size.X / 2);
        var pull = x >= half - 1.2f * Unit ? -1 : x < -half + 1.5f * Unit ? 1 : 0;
        if (pull == 0)
            return;
        var before = garden.Content.AnchoredPosition.X;
        garden.ScrollBy(pull * 8 * Unit * Stage.Clock.Delta);
        var slid = new Vector2(before - garden.Content.AnchoredPosition.X, 0) / garden.Scale;
        MoveBy(slid);

        // A throw follows the finger, not the lawn sliding under it.
        startPosition += slid;
        movePosition += slid;
    }

    // A plain loop, as it runs every frame: a lambda over the status would be a new closure each time.
    WalkingActivity? WalkOf(Status status)
    {
        foreach (var walk in walks)
        {
            if (walk.Status == status)
                return walk;
        }

        return null;
    }

    void HandleCharacterIdleMovement()
    {
        if (SwitchAnimationBool || WalkOf(CurrentStatus) is not { } walk)
            return;
        var x = Node.AnchoredPosition.X + (walk.GoesRight ? 1 : -1) * Speed * Unit * Stage.Clock.Delta;
        Node.AnchoredPosition = Node.AnchoredPosition with
        {
            X = Math.Clamp(x, -BackGroundMoving.Width / 2 + Unit, BackGroundMoving.Width / 2 - Unit),
        };
    }
}
