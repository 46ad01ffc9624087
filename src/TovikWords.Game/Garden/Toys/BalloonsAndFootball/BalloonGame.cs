using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.BalloonsAndFootball;

/// <summary>
/// The balloons of the stand. The character on it pops the first with its pin; then the child pops the rest by tapping
/// them, or, left alone for 10 seconds (or when Tovik is lifted off), they pop by themselves. A rope goes a second after its
/// last balloon. When the last has popped the character jumps for joy, and the stand, hidden a moment, fills up again.
/// </summary>
public sealed class BalloonGame : Component
{
    /// <summary>Seconds from the last pop to the hiding of the stand: longer than the jump for joy, so it is seen whole.</summary>
    public const float balloonSDelay = 2.5f;

    /// <summary>Seconds without a pop after which the balloons left pop by themselves.</summary>
    public const float IdlePop = 10;

    readonly Node _FirstPopBallon;
    readonly List<Node> Ballons;
    readonly Node BalloonStandParent;
    readonly List<Node> DummyBallons = [];
    readonly List<Node> Ropes = [];
    readonly List<Node> SetRelaseimages = [];
    readonly HashSet<Node> armed = [];
    double LastballonPopTime;
    bool isAlredySpawning;
    bool ISAlredyPoping = true;
    bool balloonCompleteAnimation;

    public BalloonGame(Node firstPopBalloon, IEnumerable<Node> balloons, Node standParent)
    {
        _FirstPopBallon = firstPopBalloon;
        Ballons = [.. balloons];
        BalloonStandParent = standParent;

        // Balloons take taps only while a character is on the stand; a popped one lets them through to those behind it.
        foreach (var balloon in AllBalloons)
            balloon.IgnoresPointer = true;
    }

    /// <summary>The ropes let go in this cycle.</summary>
    public int RopeCount { get; private set; }

    /// <summary>Every balloon of the stand, the one the character pops first included.</summary>
    public IEnumerable<Node> AllBalloons => Ballons.Prepend(_FirstPopBallon);

    /// <summary>Whether a tap on the balloon pops it now.</summary>
    public bool IsTappable(Node balloon) => armed.Contains(balloon);

    /// <summary>A balloon not yet popped in this cycle.</summary>
    public static bool IsWhole(Node balloon) => balloon.Find("RelaseImage")?.IsActive == true;

    BoxCollider? StandCollider => Node.TryGet<BoxCollider>();

    protected override void Enabled() => Node.Get<BallonActivity>().AllBalloonPop += PopAllTheBallons;

    protected override void Disabled() => Node.Get<BallonActivity>().AllBalloonPop -= PopAllTheBallons;

    /// <summary>The character is on the stand: the first balloon pops under its pin, and then the child may pop the rest.</summary>
    public void FirstBallonpopupAnimation()
    {
        if (StandCollider is { } collider)
            collider.IsEnabled = false;
        balloonCompleteAnimation = false;
        isAlredySpawning = true;
        ISAlredyPoping = false;
        DummyBallons.AddRange(Ballons);
        Run(PopBallons(_FirstPopBallon, 1.2f));
        After(1.5f, SetBallonsAndRaycasting);
        DummyBallons.Remove(_FirstPopBallon);
    }

    // Only the balloons still whole become tappable: one popped early, by a grab, stays popped and counts once.
    void SetBallonsAndRaycasting()
    {
        LastballonPopTime = Stage.Clock.Time;
        foreach (var balloon in DummyBallons.Where(IsWhole))
        {
            armed.Add(balloon);
            balloon.IgnoresPointer = false;
        }
    }

    /// <summary>A tap on a balloon.</summary>
    public void OnBallonButtonClicked(Node balloon)
    {
        if (!armed.Contains(balloon) || !DummyBallons.Contains(balloon))
            return;
        LastballonPopTime = Stage.Clock.Time;
        Run(PopBallons(balloon, 0));
        DummyBallons.Remove(balloon);
    }

    /// <summary>Pops every balloon left now, unless they are popping by themselves already.</summary>
    public void PopBallonsInBetween()
    {
        if (ISAlredyPoping)
            return;
        BeginAutoPop();
    }

    void PopAllTheBallons()
    {
        if (Stage.Clock.Time - LastballonPopTime < IdlePop || DummyBallons.Count == 0 || ISAlredyPoping)
            return;
        BeginAutoPop();
    }

    void BeginAutoPop()
    {
        ISAlredyPoping = true;
        foreach (var balloon in armed)
            balloon.IgnoresPointer = true;
        armed.Clear();
        LastballonPopTime = Stage.Clock.Time;
        Run(AutopopUpballoonWithDelay());
    }

    IEnumerator<Wait> AutopopUpballoonWithDelay()
    {
        foreach (var balloon in DummyBallons.ToArray())
        {
            yield return 0.1f;
            LastballonPopTime = Stage.Clock.Time;
            Run(PopBallons(balloon, 0));
        }

        Run(SpawnBallonsAgain);
    }

    IEnumerator<Wait> PopBallons(Node balloon, float delay)
    {
        yield return delay;
        if (!IsWhole(balloon))
            yield break;
        var tovikInView = BackGroundMoving.Instance?.Characters
            .Any(each => each.characterName == CharacterName.Tovik && each.IsInScreen) != false;
        AudioControlNewCC.Instance?.SetRandomAudioFromList("Balloonpop", 0,
            tovikInView ? CharacterName.Tovik : CharacterName.Wenna);
        balloon.Add(ToySparkles.BalloonPop(HueOf(balloon)));
        armed.Remove(balloon);
        balloon.IgnoresPointer = true;
        var picture = balloon.Find("RelaseImage")!;
        picture.Hide();
        SetRelaseimages.Add(picture);
        Run(CheckParent(balloon.Parent!));
    }

    IEnumerator<Wait> CheckParent(Node rope)
    {
        if (rope.Children.Any(IsWhole))
            yield break;
        Ropes.Add(rope);
        rope.Find("String")?.Hide();
        yield return 1f;
        rope.Hide();
        RopeCount++;
        if (SetRelaseimages.Count != Ballons.Count + 1 || balloonCompleteAnimation)
            yield break;

        balloonCompleteAnimation = true;
        if (Node.Children.FirstOrDefault(child => child.Name is "Tovik" or "Wenna")?.TryGet<GardenCharacter>() is { } character
            && Node.TryGet<BallonActivity>() is { } activity)
            activity.BallonCompleteAnimation(character);

        // Every cycle ends in a refill, whoever is on the stand by now; the refill runs only once a cycle.
        Run(SpawnBallonsAgain);
        yield return balloonSDelay;
        BalloonStandParent.Hide();
        DummyBallons.Clear();
    }

    /// <summary>Fills the stand again, ten seconds on; a second call in the same cycle does nothing.</summary>
    public IEnumerator<Wait> SpawnBallonsAgain()
    {
        if (!isAlredySpawning)
            yield break;
        isAlredySpawning = false;
        yield return 10f;
        foreach (var picture in SetRelaseimages)
            picture.Show();
        foreach (var rope in Ropes)
        {
            rope.Show();
            rope.Find("String")?.Show();
        }

        SpawnPartilcleControl.Instance?.Spawn("Balloons_Appear", Node, new Vector2(0, 32));
        AudioControlNewCC.Instance?.SetSpicificAudio("Balloon_Appear_1", 0, CharacterName.Tovik);
        BalloonStandParent.Scaled(0);
        BalloonStandParent.Show();
        BalloonStandParent.ScaleTo(1, 0.5f, Ease.Linear).Delayed(0.2f);
        SetRelaseimages.Clear();
        Ropes.Clear();
        RopeCount = 0;
        if (StandCollider is { } collider)
            collider.IsEnabled = true;
    }

    // A balloon is named for its colour, such as "Balloon_Sun".
    static Hue HueOf(Node balloon) => Enum.Parse<Hue>(balloon.Name["Balloon_".Length..]);
}
