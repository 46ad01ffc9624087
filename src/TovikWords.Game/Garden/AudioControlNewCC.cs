using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Garden;

/// <summary>
/// The garden's sound: its tune, and every sound that the characters, the toys and the scenery ask for by name. The table
/// decides the voice, the delay and whether it loops; the lists are drawn so that no sound comes back before the others of
/// its list have played.
/// </summary>
public sealed class AudioControlNewCC(ContentPack pack, IEnumerable<GardenToy> toys) : Component
{
    readonly SoundSource audioSource = new();
    readonly SoundSource bgAudioSource = new() { Loops = true };
    readonly Dictionary<string, GardenSound> table = GardenToys.Merged(GardenSoundTable.Sounds, toys.Select(toy => toy.Sounds), "sound");
    readonly Dictionary<string, GardenSoundBag> bags = GardenToys.Merged(GardenSoundTable.Bags, toys.Select(toy => toy.Bags), "sound");
    readonly Dictionary<string, List<string>> unplayed = [];
    readonly List<string> alreadyPlayed = [];
    string? lastBag;

    public static AudioControlNewCC? Instance => Stage.Find<AudioControlNewCC>();

    /// <summary>The garden's tune, which plays whatever the child's music switch says.</summary>
    public SoundSource BgAudioSource => bgAudioSource;

    /// <summary>Scenery and the music toys.</summary>
    public SoundSource General => audioSource;

    /// <summary>Every name the table knows.</summary>
    public IReadOnlyCollection<string> Names => table.Keys;

    public IReadOnlyCollection<string> BagNames => bags.Keys;

    protected override void Created() => Node.With(audioSource, bgAudioSource);

    protected override void Disabled()
    {
        StopBgAudioloop();
        StopAllRoutines();
    }

    /// <summary>Plays the sound of that name, on the voice and after the delay that the table gives it.</summary>
    public void SetSpicificAudio(string Clipname, float Delay, CharacterName characterName)
    {
        if (!table.TryGetValue(Clipname, out var sound))
            throw new ArgumentException($"The garden has no sound named \"{Clipname}\".", nameof(Clipname));
        if (sound == GardenSound.Silent)
            return;
        var clip = sound.Load(pack);
        var delay = sound.TakesDelay ? Delay : sound.Delay;
        foreach (var source in SourcesOf(sound.Route, characterName))
        {
            Run(PlayAudioClip(source, clip, delay, sound.Loops));
            if (sound.Then is { } then)
                Run(PlayAudioClip(source, then.Load(pack), sound.ThenAfter, then.Loops));
        }
    }

    /// <summary>Draws one sound of the list of that name and plays it at once.</summary>
    public void SetRandomAudioFromList(string Clipname, float Delay, CharacterName characterName)
    {
        if (!bags.TryGetValue(Clipname, out var bag))
            throw new ArgumentException($"The garden has no list of sounds named \"{Clipname}\".", nameof(Clipname));

        // Drawn clips go back to their own list when another list is drawn from.
        if (lastBag != Clipname)
        {
            if (lastBag is not null)
                unplayed[lastBag].AddRange(alreadyPlayed);
            alreadyPlayed.Clear();
            lastBag = Clipname;
        }

        if (!unplayed.TryGetValue(Clipname, out var left))
            unplayed[Clipname] = left = [.. bag.Assets];
        if (left.Count == 0)
        {
            left.AddRange(alreadyPlayed);
            alreadyPlayed.Clear();
        }

        var asset = left[Stage.Random.Next(left.Count)];
        left.Remove(asset);
        alreadyPlayed.Add(asset);
        foreach (var source in SourcesOf(bag.Route, characterName))
            Run(PlayAudioClip(source, pack.LoadClip(asset), 0, loops: false));
    }

    /// <summary>Plays the tune of the music toy of that number on the garden's own source.</summary>
    public void OnMusicToyButtonClick(int Index) =>
        audioSource.PlayOneShot(pack.LoadClip($"music-toys/{TovikGardenMusicToys.Pictures[Index]}"));

    /// <summary>Ends the loops of the garden's source and both voices.</summary>
    public void StopAudioloop()
    {
        foreach (var source in (IEnumerable<SoundSource?>)[audioSource, VoiceOf(CharacterName.Tovik), VoiceOf(CharacterName.Wenna)])
        {
            if (source is null)
                continue;
            source.Loops = false;
            source.Stop();
        }
    }

    public void StopBgAudioloop()
    {
        bgAudioSource.Loops = false;
        bgAudioSource.Stop();
    }

    /// <summary>Starts the garden's tune, which loops.</summary>
    public void StartBackgroundAudioClip()
    {
        bgAudioSource.Clip = pack.LoadClip("music");
        bgAudioSource.Loops = true;
        bgAudioSource.Volume = 0.8f;
        if (!bgAudioSource.IsPlaying)
            bgAudioSource.Play();
    }

    /// <summary>Rests the tune while a toy plays music of its own.</summary>
    public void StopContentBackgroundMusic()
    {
        if (bgAudioSource.IsPlaying)
            bgAudioSource.Stop();
    }

    (SoundSource Source, Sound? Clip, long Frame)? lastOneShot;

    IEnumerator<Wait> PlayAudioClip(SoundSource source, Sound? clip, float delay, bool loops)
    {
        // Even no delay moves the sound to the next frame.
        yield return delay;
        if (loops)
        {
            source.Clip = clip;
            source.Loops = true;
            source.Play();
        }
        else if (IsFirstThisFrame(source, clip))
            source.PlayOneShot(clip);
    }

    // A clip's event that both the character and its toy answer asks for the same sound twice at once: it sounds once.
    bool IsFirstThisFrame(SoundSource source, Sound? clip)
    {
        var frame = Stage.Current.Clock.Frame;
        if (lastOneShot is var (lastSource, lastClip, lastFrame) && lastFrame == frame && lastSource == source && lastClip == clip)
            return false;
        lastOneShot = (source, clip, frame);
        return true;
    }

    IEnumerable<SoundSource> SourcesOf(SoundRoute route, CharacterName name)
    {
        var tovik = Character(CharacterName.Tovik);
        var wenna = Character(CharacterName.Wenna);
        IEnumerable<GardenCharacter?> voices = route switch
        {
            SoundRoute.Tovik => [tovik],
            SoundRoute.Wenna => [wenna],
            SoundRoute.InView => [tovik?.IsInScreen != false ? tovik : wenna],
            SoundRoute.EachInView => [.. new[] { tovik, wenna }.Where(each => each?.IsInScreen == true)],
            SoundRoute.ByName => [name == CharacterName.Tovik ? tovik : wenna],
            SoundRoute.ByNameOnly => name switch
            {
                CharacterName.Tovik => [tovik],
                CharacterName.Wenna => [wenna],
                _ => [],
            },
            _ => [],
        };
        if (route == SoundRoute.General)
            return [audioSource];
        return voices.OfType<GardenCharacter>().Select(each => each.Speaker);
    }

    SoundSource? VoiceOf(CharacterName name) => Character(name)?.Speaker;

    static GardenCharacter? Character(CharacterName name) =>
        BackGroundMoving.Instance?.Characters.FirstOrDefault(each => each.characterName == name);
}
