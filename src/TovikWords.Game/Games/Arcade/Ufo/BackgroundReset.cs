namespace TovikWords.Game.Games.Arcade.Ufo;

/// <summary>Scrolls the backdrop while it is switched on, and puts it back where it began.</summary>
public sealed class BackgroundReset : Component
{
    Vector2 startPosition;

    /// <summary>World units a second; upwards, so that the saucer seems to sink through the sky.</summary>
    public Vector2 moveSpeed { get; set; } = new(0, 5);

    public bool isMoving { get; private set; }

    /// <summary>How far it has travelled from where it began, in world units.</summary>
    public Vector2 Travelled => Node.WorldPosition - startPosition;

    public void StartMoving() => isMoving = true;

    public void Stop() => isMoving = false;

    public void ResetBackground()
    {
        isMoving = false;
        Node.WorldPosition = startPosition;
    }

    protected override void Started() => startPosition = Node.WorldPosition;

    protected override void Update()
    {
        if (isMoving)
            Node.WorldPosition += moveSpeed * Stage.Clock.Delta;
    }
}
