namespace TovikWords.Game.Garden.Toys.SwingAndHorse;

/// <summary>
/// The swing under the big tree: the character swings four times (the low swing, again, the high one and a low one) and
/// jumps off, and the empty swing sways on by itself for a moment.
/// </summary>
public sealed class SwingActivity : GardenStateInfo
{
    public const string SwingAnim1 = "swing- plane1/Tq_N_Swing_Front";
    public const string SwingAnim2 = "swing- plane1/Tq_N_Swing_Front_2";

    /// <summary>The state of the empty swing's sway after a jump.</summary>
    public const string swingAnimName = "Swing";

    const float TreeScale = 0.8f;
    const float _tovikActivityScale = 1.1f;

    // In the tree's own frame: where the ropes hang from the branch, the seat under them, and the grass below.
    static readonly Vector2 RopeTop = new(60, 132);
    static readonly Vector2 Seat = new(60, -186);
    const float _swingDownMovingYValue = -300;

    Node _swing = null!;
    Animator _swingAnimator = null!;
    float _swingAnimCounter;

    public override Status ActivityStatus => Status.SwingActivity;

    /// <summary>The empty swing that hangs from the branch, hidden while the character's clips draw it.</summary>
    public Node SwingSeat => _swing;

    public float SwingCount => _swingAnimCounter;

    /// <summary>The cheers it plays are the garden's own.</summary>
    public static GardenToy Toy { get; } = new(Build);

    static Node Build(Core.Content.ContentPack pack)
    {
        var activity = new SwingActivity();
        activity._swingAnimator = new Animator()
            .State("Rest")
            .State(swingAnimName, 2, t => activity._swing.Rotation = 14 * MathF.Exp(-2.2f * t) * MathF.Sin(t * MathF.Tau * 2.6f),
                then: "Rest");
        activity._swing = Node.Art("SwingSeat", pack.LoadPicture("swing/swing")!).Pivoted(Anchor.Top)
            .At(RopeTop.X, RopeTop.Y).With(activity._swingAnimator);
        return Node.Art("Swing", pack.LoadPicture("swing/tree")!, activity._swing).Scaled(TreeScale).With(activity);
    }

    protected override void Created() => _swingAnimator.IsEnabled = false;

    protected override void Begin(ICharacter character)
    {
        var node = character.CharacterTransform;
        node.SortingOrder = thisActivitiesCanvasSortingOrder;
        _swing.Hide();
        _swingAnimCounter = 0;
        node.SetParent(Node, keepWorldPosition: true);
        node.AnchoredPosition = Seat;
        node.Scaled(_tovikActivityScale);
        character.CharcterSkeleton.Clear();
        character.CharcterSkeleton.Play(GetActivityWithPrefix(character, SwingAnim2), loop: true);
        _swingAnimator.IsEnabled = true;
        // The character stays grabbable: the child may lift it off the swing at any swing, only not in the jump.
        character.CurrentStatus = Status.SwingActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (Is(character, clip, SwingAnim2) && _swingAnimCounter < 1)
        {
            _swingAnimCounter++;
            Play(character, SwingAnim2);
        }
        else if (Is(character, clip, SwingAnim2) && _swingAnimCounter < 2)
        {
            _swingAnimCounter++;
            Play(character, SwingAnim1);
        }
        else if (Is(character, clip, SwingAnim1))
        {
            Play(character, SwingAnim2);
        }
        else if (Is(character, clip, SwingAnim2))
        {
            character.CharacterTransform.SortingOrder = thisActivitiesCanvasSortingOrder + 1;
            character.SetRayCastStatus = false;
            Play(character, JumpOff);
            Run(SetJumpFromSwing, character);
        }
        else if (clip == JumpOff)
        {
            _swing.Show();
            GiveBack(character);
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        if (name == "Yahoo_2")
            Sound(character.characterName == CharacterName.Wenna ? "Wq_Yahoo_2" : "Yahoo_2");
    }

    protected override void ResetActivity(ICharacter character) => ReSetSwingActivity();

    /// <summary>Puts the empty swing back on its branch, at rest.</summary>
    public void ReSetSwingActivity()
    {
        _swingAnimCounter = 0;
        Stop(SetJumpFromSwing);
        _swing.Show();
        _swing.Rotation = 0;
        _swingAnimator.IsEnabled = false;
    }

    IEnumerator<Wait> SetJumpFromSwing(ICharacter character)
    {
        yield return Wait.EndOfFrame;
        _swing.Show();
        _swingAnimator.Play(swingAnimName);
        var node = character.CharacterTransform;
        node.AnchoredPosition = Seat;
        var side = character.characterName == CharacterName.Wenna ? 1 : -1;
        node.MoveTo(new Vector2(Seat.X + side * characterActivityOffSet, _swingDownMovingYValue), 0.3f, Ease.Linear)
            .OnComplete(() => character.SetRayCastStatus = true);
        character.UpdateChacterTimeStatus();
        yield return 2f;
        _swingAnimator.IsEnabled = false;
        _swing.Rotation = 0;
    }
}
