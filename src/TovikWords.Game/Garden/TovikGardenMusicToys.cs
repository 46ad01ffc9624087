using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden;

/// <summary>Four little music toys on the grass, before the painting board: each plays its tune and hops when tapped.</summary>
public sealed class TovikGardenMusicToys : Component
{
    /// <summary>The toys by name, and the tune each plays.</summary>
    public static IReadOnlyDictionary<string, int> toyAudioIndices { get; } = new Dictionary<string, int>
    {
        ["Music_Toy1"] = 0,
        ["Music_Toy2"] = 1,
        ["Music_Toy3"] = 2,
        ["Music_Toy4"] = 3,
    };

    /// <summary>The pictures of the four toys, which are also the names of their tunes in the pack.</summary>
    public static readonly string[] Pictures = ["drum", "xylophone", "maracas", "bell"];

    /// <summary>Where they stand, from the lawn's left end.</summary>
    public const float X = 4810;

    /// <summary>In front of a character on the front band, behind one on the ground before it.</summary>
    public const int Layer = 24;

    public static Node Build(ContentPack pack)
    {
        var toys = new TovikGardenMusicToys();
        var group = Node.Area("MusicToys", 300, 110).Pivoted(Anchor.Bottom).Ordered(Layer).With(toys);
        for (var index = 0; index < Pictures.Length; index++)
        {
            var toy = Node.Art($"Music_Toy{index + 1}", pack.LoadPicture($"music-toys/{Pictures[index]}")!)
                .Sized(index == 1 ? 100 : 80, 80).Pivoted(Anchor.Bottom).At(Anchor.BottomLeft, 36 + index * 76, 0);
            group.Add(toy.OnTap(() => toys.OnMusicToyButtonClick(toy), lockFor: 0, feel: TapFeel.Bare));
        }

        return group;
    }

    /// <summary>The toy hops and plays its tune; a toy of another name plays the first.</summary>
    public void OnMusicToyButtonClick(Node toy)
    {
        toy.KillTweens();
        toy.Scaled(1);
        toy.Nudge = Vector2.Zero;
        toy.PunchScale(0.18f, 0.45f);
        AudioControlNewCC.Instance?.OnMusicToyButtonClick(toyAudioIndices.GetValueOrDefault(toy.Name));
    }
}
