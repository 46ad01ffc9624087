using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden.Toys.Body;

/// <summary>
/// The hula hoop, leaning on its post. The character steps into it and spins it round its waist to a whirring ring, arms up
/// for one turn and hands on hips for the next: three of each for Tovik, five for Wenna. Then it hops out, and the hoop is
/// back against its post. The garden's tune rests while the hoop whirs.
/// </summary>
public sealed class HulaHoopActivity : GardenStateInfo
{
    public const string Hoop = "Hula_Hoop/Tq_Hula_Hoop";
    public const string HoopOn = "Hula_Hoop/Tq_Hula_Hoop_EB";

    public const int _tovikSortingOrder = 25;

    const float Width = 360;
    const float Height = 220;

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["hulla_hoop_ring_activity"] = GardenSound.InPack("hoop/ring-3", SoundRoute.Tovik),
            ["Wq_hulla_hoop_ring_activity"] = GardenSound.InPack("hoop/ring-5", SoundRoute.Wenna),
        },
    };

    public override Status ActivityStatus => Status.HulaHoopActivity;

    /// <summary>The hoop at rest, hidden while the character's clips draw it round the waist.</summary>
    public Node _hulaHoop => Node.Part("Spin/Hoop");

    /// <summary>Turns of the hoop so far in this visit.</summary>
    public float _hulaHoopAnimCounter { get; private set; }

    public string HulaHoop_Name_Hoop { get; private set; } = Hoop;

    public string HulaHoop_Name_Hoop_EB { get; private set; } = HoopOn;

    /// <summary>The ring has not sounded yet in this visit.</summary>
    public bool _isTovik { get; private set; } = true;

    /// <summary>How many turns the character of this visit takes: three for Tovik, five for Wenna.</summary>
    public int _counter { get; private set; }

    // The hoop's parent is the place where the character spins; the lawn, two levels up, is where it comes back to.
    static Node Build(ContentPack pack) => Node.Area("HulaHoop", Width, Height,
        Node.Art("Post", pack.Picture("hoop/post")).Sized(120, 200).At(Anchor.BottomLeft, 250, 100),
        Node.Area("Spin", Width, Height,
                Node.Area("SpinPos", 10, 10).At(Anchor.BottomLeft, 130, 14),
                Node.Art("Hoop", pack.Picture("hoop/hoop")).Sized(190, 200).At(Anchor.BottomLeft, 190, 100))
            .Stretched())
        .With(new BoxCollider { IsTrigger = true, Tag = "Target", Shape = new Box(-85, 0, 215, 210) }, new HulaHoopActivity());

    protected override void Begin(ICharacter character)
    {
        character.CurrentStatus = Status.HulaHoopActivity;
        var spin = _hulaHoop.Parent!;
        character.CharcterSkeleton.Clear();
        HulaHoop_Name_Hoop = GetActivityWithPrefix(character, Hoop);
        character.CharcterSkeleton.Play(HulaHoop_Name_Hoop, loop: true);
        character.SeatOn(spin, spin.Part("SpinPos"));
        character.CharacterTransform.Scaled(1);
        _hulaHoop.Hide();
        character.CharacterTransform.SortingOrder = _tovikSortingOrder;
        _counter = character.characterName == CharacterName.Tovik ? 3 : 5;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (clip == HulaHoop_Name_Hoop && _hulaHoopAnimCounter < 1)
        {
            _hulaHoopAnimCounter++;
            HulaHoop_Name_Hoop_EB = GetActivityWithPrefix(character, HoopOn);
            PlayNamed(character, HulaHoop_Name_Hoop_EB);
        }
        else if (clip == HulaHoop_Name_Hoop_EB && _hulaHoopAnimCounter < _counter)
        {
            _hulaHoopAnimCounter++;
            PlayNamed(character, HulaHoop_Name_Hoop);
        }
        else if (clip == HulaHoop_Name_Hoop)
            PlayNamed(character, HulaHoop_Name_Hoop_EB);
        else if (clip == HulaHoop_Name_Hoop_EB)
            Play(character, JumpOff);
        else if (clip == JumpOff)
        {
            _hulaHoopAnimCounter = 0;
            GiveBack(character);
        }
    }

    static void PlayNamed(ICharacter character, string clip)
    {
        character.CharcterSkeleton.Clear();
        character.CharcterSkeleton.Play(clip);
    }

    protected override void Event(ICharacter character, string name)
    {
        if (name != "HulaHoop" || !_isTovik)
            return;
        _isTovik = false;
        AudioControlNewCC.Instance?.StopContentBackgroundMusic();
        Sound(character.characterName == CharacterName.Tovik ? "hulla_hoop_ring_activity" : "Wq_hulla_hoop_ring_activity");
    }

    // Taken off midway, the hoop is put back and its ring stops; the character hangs from the finger as it was picked up.
    protected override void ResetActivity(ICharacter character)
    {
        _hulaHoopAnimCounter = 0;
        AudioControlNewCC.Instance?.StopAudioloop();
        _hulaHoop.Show();
    }

    protected override void Exited(ICharacter character)
    {
        _isTovik = true;
        _hulaHoop.Show();
        var audio = AudioControlNewCC.Instance;
        audio?.StopAudioloop();
        audio?.StartBackgroundAudioClip();
        character.CharacterTransform.SetParent(Node.Parent!, keepWorldPosition: true);
        character.StandTall(Slot.Band);
    }
}
