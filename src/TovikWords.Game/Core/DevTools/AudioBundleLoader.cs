/*
 * Opens two sound packs when the component is enabled, then loads clips from them on demand and
 * keeps each clip by name. A clip can only come from a pack that has been opened, so loading has
 * to wait until the component has been enabled. Outcomes go to the log and to two signals that
 * belong to the stage, so listeners need no loader to subscribe. Disabling drops the clips but
 * leaves the packs open.
 */
using TovikWords.Game.Core.Content;

namespace TovikWords.Game.Core.DevTools;

/// <summary>Opens the word and letter packs straight from the content folder, apart from the games' own registry.</summary>
public sealed class AudioBundleLoader : Component
{
    /// <summary>
    /// Holds only packs that did open, by pack name. Nothing removes them, so enabling again finds
    /// them here and raises no second signal.
    /// </summary>
    readonly Dictionary<string, ContentPack> _audioBundles = [];

    // By name alone: a letter named like a cached word gives the word.
    readonly Dictionary<string, Sound> _cachedAudioClips = [];

    public static AudioBundleLoader? Instance => Stage.Find<AudioBundleLoader>();

    public static Signal<string, bool> OnAudioBundleLoaded => Stage.Shared<Signals>().BundleLoaded;

    public static Signal<string, Sound> OnAudioClipLoaded => Stage.Shared<Signals>().ClipLoaded;

    public string defaultAudioBundleName { get; init; } = "englishsound_en";

    public string lettersAudioBundleName { get; init; } = "letterssound_en";

    public Sound? LoadAudioClip(string audioClipName) => Load(audioClipName, defaultAudioBundleName);

    public Sound? LoadLettersAudioClip(string audioClipName) => Load(audioClipName, lettersAudioBundleName);

    /// <summary>
    /// Names that fail to load are dropped, so the result can be shorter than the request and its
    /// positions need not match.
    /// </summary>
    public List<Sound> LoadMultipleAudioClips(IEnumerable<string> audioClipNames) =>
        [.. audioClipNames.Select(LoadAudioClip).OfType<Sound>()];

    public bool IsAudioClipCached(string audioClipName) => _cachedAudioClips.ContainsKey(audioClipName);

    /// <summary>
    /// The references go before the collection, so that it can reclaim clips that nobody else
    /// holds.
    /// </summary>
    public void ClearCachedAudioClips()
    {
        _cachedAudioClips.Clear();
        GC.Collect();
    }

    public List<string> GetAvailableAudioClips(string bundleName) =>
        [.. _audioBundles.GetValueOrDefault(bundleName)?.AssetNames ?? []];

    /// <summary>
    /// The total is the managed heap of the whole process, not the clips' share, and is read
    /// without forcing a collection. 1,572,864 bytes show as 1.50 MB.
    /// </summary>
    public string GetMemoryUsageInfo() =>
        $"Cached Audio Clips: {_cachedAudioClips.Count}, Loaded Bundles: {_audioBundles.Count}, "
        + $"Total Memory: {GC.GetTotalMemory(false) / 1024f / 1024f:F2} MB";

    /// <summary>
    /// The stage's lookup decides which loader counts; one that is not the one found removes its
    /// whole node.
    /// </summary>
    protected override void Created()
    {
        if (Instance != this)
            Node.Destroy();
    }

    /// <summary>
    /// Building this message is what opens the packs, the default one first, so their own log lines
    /// and signals come before it.
    /// </summary>
    protected override void Enabled() => Stage.Log(
        $"Audio bundles initialized. Default: {Open(defaultAudioBundleName)}, Letters: {Open(lettersAudioBundleName)}");

    protected override void Disabled() => ClearCachedAudioClips();

    static Sound? Refuse(string reason)
    {
        Stage.Log(reason);
        return null;
    }

    bool Open(string name)
    {
        if (_audioBundles.ContainsKey(name))
            return true;
        var packs = Path.Combine(Stage.Options.ContentFolder, "packs");
        var path = Path.Combine(packs, name);
        var pack = ContentPack.Open(packs, name);
        if (pack is not null)
            _audioBundles[name] = pack;
        // A null pack alone does not tell why, so the folder is checked to separate a pack that
        // would not open from one that is absent.
        Stage.Log(pack is not null ? $"Successfully loaded audio bundle: {name}"
            : Directory.Exists(path) ? $"Failed to load audio bundle from path: {path}"
            : $"Audio bundle not found at path: {path}");
        OnAudioBundleLoaded.Raise(name, pack is not null);
        return pack is not null;
    }

    /// <summary>
    /// The pack is checked before the cache, so even a cached clip is refused when the requested
    /// pack is not open. Every failure logs its reason and gives null.
    /// </summary>
    Sound? Load(string name, string bundleName)
    {
        if (!_audioBundles.TryGetValue(bundleName, out var pack))
            return Refuse($"Cannot load audio clip '{name}' - bundle is null");
        if (_cachedAudioClips.TryGetValue(name, out var cached))
            return cached;
        if (pack.PathOf(name + ".ogg") is not { } path)
            return Refuse($"Audio clip '{name}' not found in bundle");
        if (Sound.TryOpen(path) is not { } clip)
            return Refuse($"Error loading audio clip '{name}': the file is damaged");

        // The clip is stored before the signal is raised, so a listener that asks for the same
        // name gets this clip from the cache. Cache hits raise nothing.
        _cachedAudioClips[name] = clip;
        OnAudioClipLoaded.Raise(name, clip);
        Stage.Log($"Successfully loaded audio clip: {name}");
        return clip;
    }

    sealed class Signals
    {
        public Signal<string, bool> BundleLoaded { get; } = new();

        public Signal<string, Sound> ClipLoaded { get; } = new();
    }
}
