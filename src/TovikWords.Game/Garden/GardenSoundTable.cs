namespace TovikWords.Game.Garden;

/// <summary>
/// The sounds that the garden itself names: the characters' voices, steps and jumps, and the scenery. A toy names its own
/// in its <see cref="GardenToy"/>.
/// </summary>
public static class GardenSoundTable
{
    static GardenSound Tovik(string line) => GardenSound.InPack($"voice/tovik/{line}", SoundRoute.Tovik);

    static GardenSound Wenna(string line) => GardenSound.InPack($"voice/wenna/{line}", SoundRoute.Wenna);

    public static IReadOnlyDictionary<string, GardenSound> Sounds { get; } = new Dictionary<string, GardenSound>
    {
        // Tovik's run into the garden and his greetings.
        ["lets_go_Starting"] = Tovik("lets-go") with { Delay = 0.1f },
        ["Tovik_Entry_In_Garden"] = GardenSound.Shared("effects/run-1", SoundRoute.Tovik),
        ["Lag_1"] = GardenSound.Shared("effects/run-1", SoundRoute.InView),
        ["Lag_2"] = GardenSound.Shared("effects/run-2", SoundRoute.InView),
        ["Tovik_running_break_skid_1"] = GardenSound.Shared("effects/skid", SoundRoute.Tovik),
        ["Hi_i_am_Tovik"] = Tovik("hi-i-am-tovik"),
        ["Hey_Wenna"] = Tovik("hey-wenna"),
        ["Lets_have_some_fun"] = Tovik("lets-have-some-fun"),
        ["Hello4"] = Tovik("hello"),
        ["Hummmm"] = Tovik("hmm"),
        ["Mouth_Swoosh"] = GardenSound.Shared("effects/whoosh", SoundRoute.Tovik),
        ["Tovik_Pick_up"] = GardenSound.Shared("effects/pick-up", SoundRoute.Tovik),
        ["Tovik_Jump"] = GardenSound.Shared("effects/jump", SoundRoute.Tovik),

        // Wenna's answers.
        ["Wq_Hi i am Wenna"] = Wenna("hi-i-am-wenna"),
        ["yes_Tovik _WENNA"] = Wenna("yes-tovik"),
        ["Wq_Lets play_Wenna"] = Wenna("lets-play") with { Delay = 0.1f },
        ["Wq_Hello4"] = Wenna("hello"),
        ["Wq_Hummmm"] = Wenna("hmm"),
        ["Wq_Pick_up"] = GardenSound.Shared("effects/pick-up", SoundRoute.Wenna),
        ["Wq_Jump"] = GardenSound.Shared("effects/jump", SoundRoute.Wenna),

        // Cheers that the toys share.
        ["wooohhhh"] = Tovik("woo"),
        ["Wq_wooohhhh"] = Wenna("woo"),
        ["Tq_Laugh_3"] = Tovik("laugh"),
        ["Wq_Laugh_3"] = Wenna("laugh"),
        ["Yahoo_2"] = Tovik("yahoo"),
        ["Wq_Yahoo_2"] = Wenna("yahoo"),
        ["Yahhhh1"] = Tovik("yah"),
        ["Wq_Yahhhh1"] = Wenna("yah"),
        ["Ohh2"] = Tovik("oh"),
        ["Wq_Ohh2"] = Wenna("oh"),
        ["Hehehehehe_Laugh3"] = Tovik("giggle"),
        ["Wq_Hehehehehe_Laugh3"] = Wenna("giggle"),

        // A prop that a toy gives back pops into place.
        ["Ball_Appear_1"] = GardenSound.InPack("appear", SoundRoute.InView),

        // The scenery.
        ["Fountain"] = GardenSound.InPack("fountain", SoundRoute.General),
        ["FrontTree"] = GardenSound.InPack("scene/tree", SoundRoute.General),
        ["BackTree"] = GardenSound.InPack("scene/tree", SoundRoute.General),
        ["Bushes"] = GardenSound.InPack("scene/bush", SoundRoute.General),
        ["MushRoom"] = GardenSound.InPack("scene/mushroom", SoundRoute.General),

        // An event that the clips raise for the toys' music, which the toys play themselves.
        ["Play_Audio"] = GardenSound.Silent,
    };

    public static IReadOnlyDictionary<string, GardenSoundBag> Bags { get; } = new Dictionary<string, GardenSoundBag>
    {
        ["TovikpickUpSounds"] = new(SoundRoute.Tovik, [.. Enumerable.Range(1, 5).Select(n => $"voice/tovik/pick-up-{n}")]),
        ["Wq_pickUpSounds"] = new(SoundRoute.Wenna, [.. Enumerable.Range(1, 5).Select(n => $"voice/wenna/pick-up-{n}")]),
    };
}
