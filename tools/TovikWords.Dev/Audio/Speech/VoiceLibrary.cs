/*
 * Hands out voices by name, loading each from disk at its first request and keeping it until the
 * library is disposed. The indexer goes through a dictionary of lazy loads to Load, which reads
 * from the given folder or, when that is null, from Cache, calling Download for a missing file.
 * Callers share the voice they get and must not use it after Dispose.
 */
using System.Collections.Concurrent;

namespace TovikWords.Dev.Audio.Speech;

/// <summary>
/// The voices that the cast names, loaded once each, from a folder the user chose or else from the user's cache, where
/// any that are missing are first downloaded.
/// </summary>
public sealed class VoiceLibrary(string? folder) : IDisposable
{
    public const string Repository = "https://huggingface.co/rhasspy/piper-voices/resolve/main";

    readonly ConcurrentDictionary<string, Lazy<NeuralVoice>> voices = new();

    public static string Cache => Path.Combine(
        Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } cache
            ? cache
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache"),
        "tovik-words", "voices");

    /// <summary>
    /// Threads asking for a new name at once may each build a Lazy, but only the stored one is
    /// evaluated, so the voice loads once. A failed load is kept too and is thrown again at the
    /// next request.
    /// </summary>
    public NeuralVoice this[string name] => voices.GetOrAdd(name, _ => new Lazy<NeuralVoice>(() => Load(name))).Value;

    NeuralVoice Load(string name)
    {
        if (folder is not null)
            return NeuralVoice.Load(Path.Combine(folder, name + ".onnx"));
        foreach (var file in new[] { name + ".onnx.json", name + ".onnx" })
        {
            if (!File.Exists(Path.Combine(Cache, file)))
                Download(name, file);
        }

        return NeuralVoice.Load(Path.Combine(Cache, name + ".onnx"));
    }

    /// <summary>A voice's files lie at language family / language / speaker / quality: en/en_US/bryce/medium/.</summary>
    void Download(string name, string file)
    {
        // For example, en_US-bryce-medium gives the family en, the language en_US, the speaker
        // bryce and the quality medium.
        if (name.Split('-') is not [var language, var speaker, var quality] || language.Split('_') is not [var family, _])
            throw new StudioException($"The voice \"{name}\" is not named language-speaker-quality, so it cannot be downloaded.");
        var address = $"{Repository}/{family}/{language}/{speaker}/{quality}/{file}";
        Directory.CreateDirectory(Cache);
        var path = Path.Combine(Cache, file);
        Console.WriteLine($"Downloading {address} to {path}");
        var partial = path + ".part";
        try
        {
            using var client = new HttpClient { Timeout = TimeSpan.FromMinutes(10) };
            // This block closes the partial file before the move. Only a finished download gets
            // the final name, which lets Load take a file's existence as proof that it is
            // complete.
            using (var response = client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead).GetAwaiter().GetResult())
            {
                response.EnsureSuccessStatusCode();
                using var target = File.Create(partial);
                response.Content.ReadAsStream().CopyTo(target);
            }

            File.Move(partial, path, overwrite: true);
        }
        catch (Exception exception) when (exception is HttpRequestException or IOException or TaskCanceledException)
        {
            File.Delete(partial);
            throw new StudioException($"The voice {name} could not be downloaded from {address} ({exception.Message}); " +
                "download its .onnx and .onnx.json by hand and pass their folder with --voices.");
        }
    }

    public void Dispose()
    {
        // Reading Value on an unused entry would load a voice just to dispose of it.
        foreach (var voice in voices.Values.Where(voice => voice.IsValueCreated))
            voice.Value.Dispose();
    }
}
