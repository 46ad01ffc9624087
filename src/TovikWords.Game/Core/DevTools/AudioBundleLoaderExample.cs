/*
 * Drives the audio loader from a test panel and runs a short demonstration once, after a delay
 * from its start. Each operation fetches the current loader anew, and playing goes through the one
 * sound source passed in. Loading the list of names fills a private list, which the random choice
 * draws on, so that has to come first. Signals from the loader are turned into detail lines, which
 * can be switched off.
 */
namespace TovikWords.Game.Core.DevTools;

/// <summary>The test panel's operations on the <see cref="AudioBundleLoader"/>. Each reports to the log.</summary>
public sealed class AudioBundleLoaderExample(SoundSource audioSource) : Component
{
    const string SampleWord = "apple";
    const string OtherWord = "tree";
    const string SampleLetter = "b";

    /// <summary>
    /// Replaced only by a load of the whole list. Clearing the loader's cache does not touch it, so
    /// these clips can still be chosen afterwards.
    /// </summary>
    List<Sound> _loadedAudioClips = [];

    public IReadOnlyList<string> audioClipNames { get; init; } = [SampleWord, OtherWord, "water"];

    public bool showDebugInfo { get; init; } = true;

    /// <summary>Raised with the number of clips that <see cref="PlayRandomAudioClip"/> chooses from.</summary>
    public Signal<int> ClipsLoaded { get; } = new();

    /// <summary>
    /// Throws when there is no loader, so an operation that needs one fails here rather than on a
    /// null.
    /// </summary>
    static AudioBundleLoader Loader =>
        AudioBundleLoader.Instance ?? throw new InvalidOperationException("AudioBundleLoader instance not found!");

    public void LoadMultipleAudioClips()
    {
        // With no names the method returns before the assignment, so an earlier list stays in
        // place and no signal is raised.
        if (audioClipNames.Count == 0)
        {
            Stage.Log("No audio clip names specified");
            return;
        }

        _loadedAudioClips = Loader.LoadMultipleAudioClips(audioClipNames);
        ClipsLoaded.Raise(_loadedAudioClips.Count);
        Detail($"Loaded {_loadedAudioClips.Count} audio clips out of {audioClipNames.Count} requested");
    }

    /// <summary>
    /// Play hands back the clip it was given, so a null from the loader reaches the report as a
    /// failure and leaves the source as it was.
    /// </summary>
    public void LoadSpecificAudioClip() => Report(Play(Loader.LoadAudioClip(SampleWord)), $"specific clip: {SampleWord}");

    public void GetAvailableAudioClips()
    {
        var names = Loader.GetAvailableAudioClips(Loader.defaultAudioBundleName);
        Stage.Log($"Available clips in bundle '{Loader.defaultAudioBundleName}': {names.Count}");
        names.ForEach(name => Stage.Log($"  - {name}"));
    }

    public void CheckBundleStatus() => Stage.Log($"Memory Usage: {Loader.GetMemoryUsageInfo()}");

    public void ClearAllCachedAudioClips()
    {
        Loader.ClearCachedAudioClips();
        Stage.Log("Cleared all cached audio clips");
    }

    /// <summary>
    /// The upper bound of Next is exclusive: three clips give an index from 0 to 2. The empty list
    /// is handled first, because Next(0) would give 0 and the indexing would throw.
    /// </summary>
    public void PlayRandomAudioClip() => Stage.Log(_loadedAudioClips.Count == 0
        ? "No audio clips loaded or no audio source assigned"
        : $"Playing random clip: {Play(_loadedAudioClips[Stage.Random.Next(_loadedAudioClips.Count)])?.Name}");

    protected override void Enabled()
    {
        Listen(AudioBundleLoader.OnAudioBundleLoaded, (name, isLoaded) =>
            Detail(isLoaded ? $"Audio bundle '{name}' loaded successfully" : $"Failed to load audio bundle '{name}'"));
        Listen(AudioBundleLoader.OnAudioClipLoaded, (name, clip) =>
            Detail($"Audio clip '{name}' loaded successfully (Duration: {clip.Length:F2}s)"));
    }

    protected override void Started() => After(1, Demonstrate);

    static void Report(Sound? clip, string what) =>
        Stage.Log($"{(clip is null ? "Failed to load" : "Successfully loaded")} {what}");

    void Demonstrate()
    {
        // Tested here because the Loader property would throw; without a loader the demonstration
        // ends with a log line.
        if (AudioBundleLoader.Instance is null)
        {
            Stage.Log("AudioBundleLoader instance not found!");
            return;
        }

        LoadMultipleAudioClips();
        // With the default names the sample word was in the list just loaded, so if it loaded
        // then, it now comes from the cache and raises no second signal.
        LoadSpecificAudioClip();
        CheckBundleStatus();
    }

    Sound? Play(Sound? clip)
    {
        if (clip is not null)
        {
            audioSource.Clip = clip;
            audioSource.Play();
        }

        return clip;
    }

    /// <summary>
    /// Only these lines obey the switch; results written straight to the stage's log appear
    /// regardless.
    /// </summary>
    void Detail(string line)
    {
        if (showDebugInfo)
            Stage.Log(line);
    }
}
