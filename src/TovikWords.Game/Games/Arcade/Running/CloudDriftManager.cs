/*
 * Keeps a row of clouds moving left without end by using the same nodes again. Created collects
 * the clouds and their images; Started measures the screen, lays the row out and then sets _ready,
 * and until then Update, RestartDrift and SetSpacing leave the clouds where they are. Update moves
 * the row and puts a cloud that is wholly out on the left behind the rightmost one. Positions and
 * edges are in the belt's local space, so the clouds have to be its direct children.
 */
namespace TovikWords.Game.Games.Arcade.Running;

/// <summary>
/// An endless belt of clouds drifting leftwards: a cloud that has left the screen on the left comes back behind the
/// rightmost one, at a fresh height, size and picture. It knows nothing of the game that it stands in.
/// </summary>
public sealed class CloudDriftManager : Component
{
    /// <summary>
    /// Parallel to clouds by index, with null for an empty entry or a cloud without an image;
    /// changing the list of clouds after Created would break the pairing.
    /// </summary>
    readonly List<Image?> images = [];
    float _leftEdge;
    float _rightEdge;
    bool _ready;
    Vector2 seenScreen;

    /// <summary>Leftward speed in the belt's own units a second.</summary>
    public float driftSpeed = 40;

    public float spacing = 350;

    public float yMin = -40;

    public float yMax = 60;

    /// <summary>When empty at creation, the belt's direct children. An empty entry keeps its place in the row.</summary>
    public List<Node?> clouds = [];

    public float scaleMin = 1;

    public float scaleMax = 1;

    public Picture[] cloudVariants = [];

    public bool playOnStart = true;

    public Signal onDriftStarted { get; } = new();

    public Signal onDriftStopped { get; } = new();

    public float DriftSpeed
    {
        get => driftSpeed;
        set => driftSpeed = value;
    }

    public bool IsDrifting { get; private set; }

    public void StartDrift()
    {
        // The guard lets the signal go out on a real change only. Created sets IsDrifting without
        // raising it.
        if (IsDrifting)
            return;
        IsDrifting = true;
        onDriftStarted.Raise();
    }

    public void StopDrift()
    {
        if (!IsDrifting)
            return;
        IsDrifting = false;
        onDriftStopped.Raise();
    }

    public void RestartDrift()
    {
        // Started will lay the row out anyway, so only the flag is set here, and onDriftStarted
        // stays silent.
        if (!_ready)
        {
            IsDrifting = true;
            return;
        }

        Recalculate();
        LayOut();
        StartDrift();
    }

    /// <summary>Measures the screen's edges again, in the belt's own space.</summary>
    public void Recalculate()
    {
        var half = Stage.Camera.CanvasSize / 2;
        _leftEdge = Node.FromCanvas(new Vector2(-half.X, 0)).X;
        _rightEdge = Node.FromCanvas(new Vector2(half.X, 0)).X;
    }

    public void SetSpacing(float newSpacing)
    {
        // Kept above zero, since at 0 the clouds would pile up on one spot. Started turns the belt
        // off if the field itself was set that low.
        spacing = MathF.Max(0.01f, newSpacing);
        if (!_ready)
            return;
        LayOut();
        CheckLength();
    }

    protected override void Created()
    {
        if (clouds.Count == 0)
            clouds.AddRange(Node.Children);
        images.AddRange(clouds.Select(cloud => cloud?.TryGet<Image>()));
        IsDrifting = playOnStart;
    }

    protected override void Started()
    {
        if (clouds.All(cloud => cloud is null))
        {
            Disable("[CloudDriftManager] No clouds assigned or found as children. Disabling.");
            return;
        }

        if (spacing <= 0)
        {
            Disable("[CloudDriftManager] Spacing must be greater than 0. Disabling.");
            return;
        }

        foreach (var cloud in clouds.OfType<Node>().Where(cloud => cloud.Parent != Node))
        {
            Stage.Log($"[CloudDriftManager] Cloud '{cloud.Name}' is not a direct child of '{Node.Name}'. Movement is computed in "
                + "this object's local space, so all clouds should be parented under it.");
        }

        Recalculate();
        LayOut();
        CheckLength();
        seenScreen = Stage.Camera.CanvasSize;
        _ready = true;
    }

    protected override void Update()
    {
        if (!_ready)
            return;
        // A new canvas size only moves the edges; the clouds keep their places, so nothing jumps
        // in view.
        if (Stage.Camera.CanvasSize != seenScreen)
        {
            seenScreen = Stage.Camera.CanvasSize;
            Recalculate();
        }

        var drift = IsDrifting ? new Vector2(driftSpeed * Stage.Clock.Delta, 0) : Vector2.Zero;
        foreach (var cloud in clouds)
        {
            if (cloud is not null)
                cloud.LocalPosition -= drift;
        }

        // A second pass, after all clouds have moved: Rightmost then compares positions of the
        // same frame, and the gap comes out as exactly one spacing.
        for (var i = 0; i < clouds.Count; i++)
        {
            if (clouds[i] is not { } cloud || _leftEdge <= cloud.LocalPosition.X + HalfWidth(cloud))
                continue;
            Vary(i);
            cloud.LocalPosition = new Vector2(Rightmost() + spacing, RandomHeight());
        }
    }

    void Disable(string warning)
    {
        Stage.Log(warning);
        IsEnabled = false;
    }

    void LayOut()
    {
        for (var i = 0; i < clouds.Count; i++)
        {
            if (clouds[i] is not { } cloud)
                continue;
            Vary(i);
            // An empty entry still uses up its i and so leaves a gap: with a left edge of -568 and
            // a spacing of 330, entries 0, 1 and 2 belong at -568, -238 and 92.
            cloud.LocalPosition = new Vector2(_leftEdge + spacing * i, RandomHeight());
        }
    }

    void CheckLength()
    {
        // The row must span the screen plus its widest cloud, as a cloud turns back only once it
        // is wholly hidden: 6 clouds at 330 give 1980, enough for a screen of 1136 and clouds up
        // to 844 wide. A shorter row is logged but still runs.
        var widest = clouds.OfType<Node>().Select(cloud => cloud.Size.X * MathF.Abs(cloud.Scale.X)).DefaultIfEmpty(0).Max();
        var (count, screen) = (clouds.Count, _rightEdge - _leftEdge);
        if (spacing * count < widest + screen)
        {
            Stage.Log($"[CloudDriftManager] Belt may show empty gaps: {count} clouds x spacing {spacing} = {spacing * count} "
                + $"units, but the screen is ~{screen} units wide. Add more clouds or reduce spacing for seamless coverage.");
        }
    }

    void Vary(int index)
    {
        var cloud = clouds[index]!;
        // Equal bounds leave the cloud the scale it came with.
        if (scaleMin < scaleMax)
        {
            var scale = float.Lerp(scaleMin, scaleMax, Stage.Random.NextSingle());
            cloud.Scale = new Vector2(scale);
        }

        if (cloudVariants.Length > 0 && images[index] is { } image)
        {
            image.Picture = Stage.Random.Pick(cloudVariants);
            // HalfWidth and CheckLength measure by Size, so it has to follow the new picture.
            cloud.Size = image.Picture.Size;
        }
    }

    float Rightmost()
    {
        var rightmost = float.MinValue;
        foreach (var cloud in clouds)
            rightmost = cloud is null ? rightmost : MathF.Max(rightmost, cloud.LocalPosition.X);
        return rightmost;
    }

    float RandomHeight() => float.Lerp(MathF.Min(yMin, yMax), MathF.Max(yMin, yMax), Stage.Random.NextSingle());

    /// <summary>
    /// The absolute value keeps the width of a mirrored cloud positive.
    /// </summary>
    static float HalfWidth(Node cloud) => cloud.Size.X * 0.5f * MathF.Abs(cloud.Scale.X);
}
