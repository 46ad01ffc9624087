using TovikWords.Game.Core;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>What stands behind and beside every game: the travelling backdrop, the mascot and the rabbits.</summary>
public sealed class GameScenery : Singleton<GameScenery>
{
    /// <summary>Where a board or a reward waits before it slides in.</summary>
    public const float OffStageX = 2263;

    public const float TravelSeconds = 2.5f;

    /// <summary>How far into the travel what arrives is as good as at rest, while the landscape still slows.</summary>
    public const float ArrivalSeconds = 1.8f;

    readonly Node GameplayBg = Backdrop.Build("GameplayBg").Hidden();

    public LionSpineGameplay Mascot { get; } = LionSpineGameplay.Build();

    /// <summary>Goes at the very back of the canvas.</summary>
    /// <remarks>
    /// The mascot and the rabbit stand on the window's foot, in a window taller than the games are drawn for as in one of
    /// that shape, rather than halfway up the grass; and the mascot keeps to the window's left edge in a wider one.
    /// </remarks>
    public Node Build() => Node.Fill("GameScenery",
        GameplayBg,
        Node.Area("Cast", 0, 640,
                Node.Area("GamePlayLion", 0, 640, Mascot.Node).Spanning(Anchor.Left, Anchor.Right).At(0, -48),
                Rabbit_Running.Build())
            .Spanning(Anchor.BottomLeft, Anchor.BottomRight).At(0, 320)).With(this);

    /// <param name="scenery">Null keeps the landscape hidden behind a game that brings its own.</param>
    /// <param name="life">
    /// What flies in that landscape's air, or in the game's own; a winter or polar scene says so, as the butterfly belongs to
    /// the warm.
    /// </param>
    public void Show(string? scenery, AmbientLife life = AmbientLife.Butterfly)
    {
        if (scenery is not null)
            (GameplayBg.Get<Backdrop>().Scenery, GameplayBg.Get<Backdrop>().Life) = (scenery, life);
        GameplayBg.IsActive = scenery is not null;
        Mascot.Air = life;
        SetMoving(false);
        Mascot.Node.Show();
    }

    public void Hide()
    {
        LionSpineGameplay.Instance?.Idle();
        Mascot.Node.Hide();
        GameplayBg.Hide();
        Rabbit_Running.Instance.HideWenna();
    }

    /// <summary>
    /// The landscape rolls by while something arrives from off stage. It comes in fast and slows to rest, so that it is in
    /// sight within half a second rather than after half the journey, and the scene is not left empty.
    /// </summary>
    public IEnumerator<Wait> Travel(Node? arriving = null, float toX = 0)
    {
        arriving?.LocalMoveXTo(toX, TravelSeconds, Ease.OutQuart).Snapped();
        SetMoving(true);
        yield return TravelSeconds;
        SetMoving(false);
    }

    void SetMoving(bool isMoving)
    {
        var backdrop = GameplayBg.Get<Backdrop>();
        (backdrop.HillSpeed, backdrop.SkySpeed) = isMoving ? (0.7f, 0.45f) : (0, 0);
    }
}
