using TovikWords.Game.Core.Content;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden.Toys.Music;

/// <summary>
/// The radio on its table. The character dances once to the radio's tune at whichever end of the table it landed, while the
/// radio bounces to the music; the garden's tune rests meanwhile. The character stays where it danced.
/// </summary>
public sealed class RadioActivity : GardenStateInfo
{
    public const string Dance = "Toy_Garden/1_Tq_Dance_Put_Your_Hands_To_Roll_Over";

    public const float _tovikActivityScale = 0.92f;

    const float Width = 300;
    const float Height = 190;

    static ParticleEffect Notes { get; } = new("radio_notes", new Emitter("particles/note")
    {
        Colours = Palette.Rainbow,
        Rate = 3,
        Life = (1.2f, 1.8f),
        Speed = (60, 120),
        Heading = (50, 130),
        Size = (26, 40),
        Spin = 60,
    });

    public static GardenToy Toy { get; } = new(Build)
    {
        Sounds = new Dictionary<string, GardenSound>
        {
            ["Radio_Dance"] = GardenSound.InPack("radio/dance", SoundRoute.ByName),
        },
        Effects = new Dictionary<string, GardenEffect>
        {
            // The radio playing: it bounces on the table and sends notes up, until the dance ends.
            ["Radio"] = new(pack => Node.Area("Radio", 170, 140,
                    Node.Art("Set", pack.Picture("radio/radio")).Stretched().With(new Bouncing()),
                    Node.Area("Notes", 120, 40).At(0, 70).With(new ParticleSystem(Notes)))

                // The garden places it a little above the table's middle, so that it stands on the top.
                .Pivoted(new Vector2(0.5f, -0.25f))),
        },
    };

    public override Status ActivityStatus => Status.TableActivity;

    /// <summary>The radio at rest on the table, hidden while the playing radio stands in for it.</summary>
    public Node Radio => Node.Part("Radio");

    static Node Build(ContentPack pack) => Node.Area("Table", Width, Height,
        Node.Art("Top", pack.Picture("radio/table")).Stretched(),
        Node.Art("Radio", pack.Picture("radio/radio")).Sized(170, 140).Pivoted(Anchor.Bottom).At(Anchor.BottomLeft, Width / 2, 150),
        Node.Area("DanceLeft", 10, 10).At(Anchor.BottomLeft, 0, 0),
        Node.Area("DanceRight", 10, 10).At(Anchor.BottomLeft, Width, 0))
        .With(new RadioActivity());

    protected override void Begin(ICharacter character)
    {
        var node = character.CharacterTransform;
        node.SortingOrder = thisActivitiesCanvasSortingOrder + 2;
        node.SetParent(Node, keepWorldPosition: true);
        node.Scaled(_tovikActivityScale);

        // The dancer takes the end of the table on the side where it landed.
        var isLeft = Node.FromCanvas(node.CanvasPosition).X <= 0;
        character.SeatOn(Node, Node.Part(isLeft ? "DanceLeft" : "DanceRight"));
        Radio.Hide();
        Play(character, Dance);
        AudioControlNewCC.Instance?.StopContentBackgroundMusic();
        Sound("Radio_Dance", 0, character.characterName);
        character.CurrentStatus = Status.TableActivity;
        SpawnPartilcleControl.Instance?.OnActivityStart(Status.TableActivity, Node, false);
    }

    protected override void Completed(ICharacter character, string clip)
    {
        if (!Is(character, clip, Dance))
            return;
        ExitState();
        AudioControlNewCC.Instance?.StartBackgroundAudioClip();
        Radio.Show();
        SpawnPartilcleControl.Instance?.OnActivityEnd();
        GiveBack(character);
    }

    protected override void ResetActivity(ICharacter character)
    {
        var audio = AudioControlNewCC.Instance;
        audio?.StartBackgroundAudioClip();
        audio?.StopAudioloop();
        Radio.Show();
        SpawnPartilcleControl.Instance?.SetInActiveParticle("Radio");
    }

    /// <summary>The playing radio hops to the beat of its tune, two beats a second.</summary>
    sealed class Bouncing : Component, IAnimated
    {
        float time;

        protected override void Enabled() => time = 0;

        void IAnimated.Animate(float seconds)
        {
            time += seconds;
            var beat = MathF.Abs(MathF.Sin(time * MathF.PI * 2));
            Node.Scale = new Vector2(1 + 0.05f * (1 - beat), 1 + 0.08f * beat);
            Node.Rotation = 4 * MathF.Sin(time * MathF.PI);
        }
    }
}
