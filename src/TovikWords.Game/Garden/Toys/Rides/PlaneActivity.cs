using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden.Toys.Rides;

/// <summary>
/// The spring plane. A character dropped on it flies: the plane rocks and bounces on its spring, fast or slow, to a little
/// tune; then the character jumps off, Tovik to the left and Wenna to the right, and the plane is back on its spring.
/// </summary>
public sealed class PlaneActivity : GardenStateInfo
{
    public const string Fast = "swing- plane1/Tq_N_Plane_Fast";
    public const string Slow = "swing- plane1/Tq_N_Plane_Slow";

    /// <summary>Where the character's feet are, from the top of the spring, while it flies.</summary>
    public static readonly Vector2 _planePosition = new(0, -34);

    /// <summary>How far sideways from the spring a character lands when it jumps off.</summary>
    public const float JumpWidth = 230;

    const float SpringTop = 185;

    string PlaneAnim_Name1 = "";
    string PlaneAnim_Name2 = "";

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Plane_Music"] = GardenSound.InPack("plane/music", SoundRoute.ByName),
        },
    };

    public override Status ActivityStatus => Status.PlaneActivity;

    /// <summary>The plane on its spring, which the flight's clips draw for themselves.</summary>
    public Node _springPlane => Node.Find("SpringPlane")!;

    /// <summary>The plane alone, back in its place for the moment of the jump.</summary>
    public Node _dummyPlane => Node.Find("DummyPlane")!;

    /// <summary>The top of the spring, which the flying character rides on.</summary>
    public Node Base => Node.Find("Base")!;

    static Node Build(ContentPack pack)
    {
        var plane = Picture.Load("cast/props/plane");
        return Node.Area("Plane", 340, 330,
                Node.Art("SpringBase", pack.LoadPicture("plane/base")!).Sized(220, 60).At(Anchor.Bottom, 0, 30),
                Node.Art("Spring", pack.LoadPicture("plane/coil")!).Sized(100, 160).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 36),
                Node.Area("Base", 10, 10).At(Anchor.Bottom, 0, SpringTop),
                Node.Art("SpringPlane", plane).Sized(330, 170).At(Anchor.Bottom, 15, SpringTop + 65),
                Node.Art("DummyPlane", plane).Sized(330, 170).At(Anchor.Bottom, 15, SpringTop + 65).Hidden())
            .With(new PlaneActivity());
    }

    /// <summary>The coil of the spring, which stretches as the plane bounces.</summary>
    public Node Spring => spring ??= Node.Find("Spring")!;

    Node? spring;

    float? restHeight;

    // The spring follows the plane that the rider's clip bounces, from where it sat when the flight began.
    protected override void Update()
    {
        var clip = _character?.CharcterSkeleton.Current?.Name;
        if (_character is not { } rider || IsactivityFree || (clip != PlaneAnim_Name1 && clip != PlaneAnim_Name2))
        {
            restHeight = null;
            Spring.Scale = Vector2.One;
            return;
        }

        var height = rider.CharcterSkeleton.PositionOf("held").Y;
        restHeight ??= height;
        Spring.Scale = new Vector2(1, Math.Clamp(1 + (height - restHeight.Value) / 150, 0.8f, 1.4f));
    }

    protected override void Begin(ICharacter character)
    {
        PlaneAnim_Name1 = GetActivityWithPrefix(character, Fast);
        PlaneAnim_Name2 = GetActivityWithPrefix(character, Slow);
        _springPlane.Hide();
        var rider = character.CharacterTransform;
        rider.SetParent(Base, keepWorldPosition: true);
        (rider.AnchoredPosition, rider.Scale) = (_planePosition, Vector2.One);
        rider.SortingOrder = thisActivitiesCanvasSortingOrder + (character.characterName == CharacterName.Tovik ? 2 : 3);

        // Fast or slow, afresh at every flight.
        character.CharcterSkeleton.Clear();
        character.CharcterSkeleton.Play(Stage.Random.Next(2) == 0 ? PlaneAnim_Name1 : PlaneAnim_Name2);
        character.CurrentStatus = Status.PlaneActivity;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (clip == PlaneAnim_Name1 || clip == PlaneAnim_Name2)
        {
            character.SetRayCastStatus = false;
            Play(character, JumpOff);
            Run(SetJumpFromPlaneAnimation, character);
        }
        else if (clip == JumpOff)
        {
            GiveBack(character);
        }
    }

    protected override void Event(ICharacter character, string name)
    {
        var isTovik = character.characterName == CharacterName.Tovik;
        switch (name)
        {
            case "Plane_Music" or "Play_Audio":
                Sound("Plane_Music", 0, character.characterName);
                break;
            case "wooohhhh":
                Sound(isTovik ? "wooohhhh" : "Wq_wooohhhh");
                break;
            case "Tq_Laugh_3":
                Sound(isTovik ? "Tq_Laugh_3" : "Wq_Laugh_3");
                break;
            case "Tovik_Jump":
                Sound(isTovik ? "Tovik_Jump" : "Wq_Jump");
                break;
        }
    }

    IEnumerator<Wait> SetJumpFromPlaneAnimation(ICharacter character)
    {
        yield return Wait.EndOfFrame;
        _dummyPlane.Show();
        var rider = character.CharacterTransform;
        var side = character.characterName == CharacterName.Tovik ? -1 : 1;
        yield return rider.MoveTo(new Vector2(side * JumpWidth, -SpringTop), 0.3f, Ease.Linear);
        _springPlane.Show();
        _dummyPlane.Hide();
        if (rider.Parent == Base)
        {
            SetAltrnateParent(true, character);
            character.SetRayCastStatus = true;
        }
    }

    protected override void ResetActivity(ICharacter character)
    {
        Stop(SetJumpFromPlaneAnimation);
        AudioControlNewCC.Instance?.StopAudioloop();
        SetAltrnateParent(true, character);
        _springPlane.Show();
        _dummyPlane.Hide();
    }
}
