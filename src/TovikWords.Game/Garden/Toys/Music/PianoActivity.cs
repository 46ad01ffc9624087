using TovikWords.Game.Core.Content;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.Music;

/// <summary>
/// The floor piano. The character sits down at the left, the middle or the right of the keyboard, whichever is nearest where
/// it landed, and hops from key to key through two passes of nine hops while a tune plays: every landing sounds a key and
/// lights a note over it, and the hops carry it along the keys by a pattern of its seat, back to where it began. Then it
/// jumps down. The garden's tune rests meanwhile.
/// </summary>
public sealed class PianoActivity : GardenStateInfo
{
    public const string Jump = "Toy_Garden/Tq_Piano_Jump";

    /// <summary>The character is a touch smaller on the keys than on the lawn.</summary>
    public const float _tovikActivityScale = 0.96f;

    /// <summary>The list of key sounds that the hops draw from.</summary>
    public const string KeySounds = "PianoActivity";

    const float Width = 576;
    const float Height = 144;

    /// <summary>Where the middle of each of the seven keys is, from the keyboard's left end.</summary>
    public static IReadOnlyList<float> KeyX { get; } = [56, 139, 212, 296, 364, 440, 524];

    /// <summary>How far from the keyboard's middle, at most, a landing still takes the middle seat.</summary>
    public const float MiddleReach = 100;

    /// <summary>By seat, the hops that move the character: on which hop, how many keys and how far.</summary>
    public static IReadOnlyDictionary<string, MovementConfig[]> Movements { get; } = new Dictionary<string, MovementConfig[]>
    {
        ["PianoPosLeft"] = [new(2, +1, +80), new(3, +1, +60), new(4, +1, +50), new(6, -1, -20), new(8, -1, -70), new(9, -1, -100)],
        ["PianoPosRight"] = [new(2, -1, -115), new(3, +1, +60), new(4, +1, +50), new(6, -1, -60), new(7, -1, -60), new(8, +1, +115)],
        ["Default"] = [new(2, -1, -100), new(3, +1, +60), new(4, +1, +50), new(6, -1, -60), new(7, -1, -60), new(8, +1, +115)],
    };

    static ParticleEffect Notes { get; } = new("piano_notes", new Emitter("particles/note")
    {
        Colours = Palette.Rainbow,
        Rate = 2.5f,
        Life = (1.6f, 2.2f),
        Speed = (50, 90),
        Heading = (75, 105),
        Size = (30, 44),
        Spin = 30,
        Growth = static t => MathF.Min(1, MathF.Min(t * 6, (1 - t) * 3)),
    });

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["BgPianoSound1"] = GardenSound.InPack("piano/tune-1", SoundRoute.ByName),
            ["BgPianoSound2"] = GardenSound.InPack("piano/tune-2", SoundRoute.ByName),
        },
        Bags = new Dictionary<string, GardenSoundBag>
        {
            [KeySounds] = new(SoundRoute.ByName, [.. Enumerable.Range(1, 8).Select(key => $"piano/key-{key}")]),
        },
    };

    Tween? _pianoJumpTween;

    public override Status ActivityStatus => Status.PianoActivity;

    /// <summary>Which tune the next visit plays: visits take turns, starting with the second.</summary>
    public bool BgPianoSound1 { get; private set; }

    /// <summary>The seat chosen at entry.</summary>
    public Node? TempObjpos { get; private set; }

    /// <summary>The notes that rise over the keyboard while it plays.</summary>
    public Node? PianoMusicpartilce { get; private set; }

    /// <summary>Hops so far in this pass.</summary>
    public int jumpCount { get; private set; }

    /// <summary>The key under the character, 1 at the left to 7.</summary>
    public int KeyCount { get; private set; }

    public bool FirstJump { get; private set; } = true;

    /// <summary>Seconds between the last two hops, which the glide to the next key takes.</summary>
    public float DiffTime { get; private set; }

    double oldTime;

    static Node Build(ContentPack pack) => Node.Area("Piano", Width, Height,
        Node.Art("Keys", pack.Picture("piano/piano")).Stretched(),
        Seat("PianoPosLeft", 1), Seat("PianoPosMiddle", 4), Seat("PianoPosRight", 6),
        Node.Area("Music_note_infinite", Width, 60).At(Anchor.BottomLeft, Width / 2, Height + 50)
            .With(new ParticleSystem(Notes)).Hidden())
        .With(new PianoActivity());

    // A seat stands on the coloured stripe of its key.
    static Node Seat(string name, int key) => Node.Area(name, 10, 10).At(Anchor.BottomLeft, KeyX[key - 1], 36);

    protected override void Begin(ICharacter character)
    {
        character.CharacterTransform.SortingOrder =
            thisActivitiesCanvasSortingOrder + (character.characterName == CharacterName.Tovik ? 1 : 2);
        PianoActivityFun(Node, character);
        SetCharacterPerformingActivityStatus(true, character);
    }

    /// <summary>Seats the character by where it landed and starts the tune and the notes.</summary>
    public void PianoActivityFun(Node piano, ICharacter character)
    {
        FirstJump = true;
        jumpCount = 0;
        var node = character.CharacterTransform;
        node.SetParent(piano, keepWorldPosition: true);
        node.Scaled(_tovikActivityScale);

        var (seat, key) = SeatFor(piano.FromCanvas(node.CanvasPosition).X);
        (TempObjpos, KeyCount) = (piano.Part(seat), key);
        character.SeatOn(piano, TempObjpos);

        AudioControlNewCC.Instance?.StopContentBackgroundMusic();
        Sound(BgPianoSound1 ? "BgPianoSound1" : "BgPianoSound2", 0, character.characterName);
        BgPianoSound1 = !BgPianoSound1;

        PianoMusicpartilce = piano.Find("Music_note_infinite");
        PianoMusicpartilce?.Show();
        Play(character, Release);
        character.CurrentStatus = Status.PianoActivity;
    }

    /// <summary>The seat and its key for a landing this far right of the keyboard's middle.</summary>
    public static (string Seat, int Key) SeatFor(float x) =>
        x > MiddleReach ? ("PianoPosRight", 6) : x < -MiddleReach ? ("PianoPosLeft", 1) : ("PianoPosMiddle", 4);

    /// <summary>
    /// Marks the character as playing, and lifts the other character, if it stands on the middle band's line, over the
    /// keyboard's notes.
    /// </summary>
    void SetCharacterPerformingActivityStatus(bool isPlaying, ICharacter character)
    {
        character.IsPerformingActivity = isPlaying;
        var other = Garden.Characters.FirstOrDefault(each => each.characterName != character.characterName);
        if (other?.Node.SortingOrder == 17)
            other.Node.SortingOrder = 19;
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (Is(character, clip, Release))
        {
            AnimCounter++;
            Play(character, Jump);
        }
        else if (Is(character, clip, Jump) && AnimCounter <= 1)
        {
            jumpCount = 0;
            AnimCounter++;
            Play(character, Jump);
        }
        else if (Is(character, clip, Jump))
        {
            character.SetRayCastStatus = false;
            Play(character, HappyJump);
            After(0.35f, SetPianoEndAnimation);
            AudioControlNewCC.Instance?.StartBackgroundAudioClip();
            PianoMusicpartilce?.Hide();
            AnimCounter = 0;
            SpawnPartilcleControl.Instance?.ReleasePianoParticle();
        }
        else if (clip == HappyJump)
        {
            GiveBack(character, sortingOrder: null);
        }
    }

    /// <summary>The jump down: off the keys to the lawn in front, to Tovik's right or Wenna's left.</summary>
    public void SetPianoEndAnimation()
    {
        if (_character is not { } character)
            return;
        var node = character.CharacterTransform;
        var side = character.characterName == CharacterName.Wenna ? characterActivityOffSet : -characterActivityOffSet;

        // From the keys down to the lawn's line, which is the keyboard's bottom edge.
        var target = new Vector2(node.AnchoredPosition.X + side, -Height / 2);
        node.MoveTo(target, 0.2f, Ease.Linear).OnComplete(() => SetAltrnateParent(true, character));
    }

    protected override void Event(ICharacter character, string name)
    {
        if (name != "Play_Audio")
            return;
        AudioControlNewCC.Instance?.SetRandomAudioFromList(KeySounds, 0, character.characterName);
        SpawnPartilcleControl.Instance?.Pianopartilce(character.CharacterTransform.Parent!, KeyCount, true);
        CheckforTime(character);
    }

    /// <summary>Times the hop and glides the character to its next key.</summary>
    void CheckforTime(ICharacter character)
    {
        jumpCount++;
        var now = Stage.Clock.Time;
        if (FirstJump)
        {
            FirstJump = false;
            DiffTime = 0.5f;
        }
        else
            DiffTime = (float)(now - oldTime);
        oldTime = now;
        HandlePianoMovement(character, TempObjpos?.Name ?? "Default", jumpCount);
    }

    /// <summary>One step of the seat's pattern: on the hop it names, to the next key.</summary>
    void HandlePianoMovement(ICharacter character, string position, int jump)
    {
        var rows = Movements.GetValueOrDefault(position) ?? Movements["Default"];
        if (Array.Find(rows, row => row.JumpCount == jump) is not { } row)
            return;
        KeyCount += row.KeyCountChange;
        var node = character.CharacterTransform;
        _pianoJumpTween = node.MoveXTo(node.AnchoredPosition.X + row.PositionChange, DiffTime, Ease.InOutQuart);
    }

    protected override void ResetActivity(ICharacter character)
    {
        _pianoJumpTween?.Kill();
        _pianoJumpTween = null;
        Cancel(SetPianoEndAnimation);
        var audio = AudioControlNewCC.Instance;
        audio?.StartBackgroundAudioClip();
        audio?.StopAudioloop();
        PianoMusicpartilce?.Hide();
        AnimCounter = 0;
        SpawnPartilcleControl.Instance?.ReleasePianoParticle();
    }

    protected override void Exited(ICharacter character)
    {
        SetCharacterPerformingActivityStatus(false, character);
        character.CharacterTransform.SortingOrder = 23;
    }

    /// <summary>One row of a seat's pattern.</summary>
    public sealed record MovementConfig(int JumpCount, int KeyCountChange, float PositionChange);
}
