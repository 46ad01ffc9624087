using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace TovikWords.Desktop.Audio;

/// <summary>The sound device. SDL mixes the voices; a thread of our own decodes them, so that no frame waits for that.</summary>
public sealed unsafe class Speaker : IAudioOutput, IDisposable
{
    const int MillisecondsBetweenFeeds = 40;

    static readonly string[] ServerLibraries = ["libpulse.so.0", "libpipewire-0.3.so.0"];

    readonly SDL_AudioDeviceID device;
    readonly Action<string> log;
    readonly ConcurrentQueue<StreamVoice> started = new();
    readonly AutoResetEvent changed = new(false);
    readonly Thread feeder;
    volatile bool isClosing;

    Speaker(SDL_AudioDeviceID device, Action<string> log)
    {
        (this.device, this.log) = (device, log);
        feeder = new Thread(Feed) { Name = "Sound feeder", IsBackground = true };
        feeder.Start();
    }

    /// <summary>Holds every voice where it is, as the game's clock is held while the window is minimised.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (field != value)
                _ = (field = value) ? SDL_PauseAudioDevice(device) : SDL_ResumeAudioDevice(device);
        }
    }

    /// <param name="log">Called from the decoding thread too.</param>
    public static Speaker? TryOpen(Action<string> log)
    {
        // Without a sound card ALSA has nothing to offer, and says so at length on the console.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pulseaudio,pipewire", SDL_HintPriority.SDL_HINT_DEFAULT);
        var device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null)
            : 0;
        if (device != 0)
            return new Speaker(device, log);
        log($"Playing silently, because {WhyThereIsNoSound()}.");
        return null;
    }

    // Without a card SDL tries the sound servers alone, and its error names only the last of them that failed.
    static string WhyThereIsNoSound()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists("/dev/snd"))
            return $"no sound device could be opened: {SDL_GetError()}";
        if (!ServerLibraries.Any(CanLoad))
            return $"there is no sound card, and no library to reach a sound server: {StartException.Naming(ServerLibraries[0])}";
        return "there is no sound card, and no PulseAudio or PipeWire server is running";
    }

    static bool CanLoad(string library)
    {
        if (!NativeLibrary.TryLoad(library, out var loaded))
            return false;
        NativeLibrary.Free(loaded);
        return true;
    }

    public IVoice Start(Sound sound, VoiceSettings settings)
    {
        var voice = new StreamVoice(sound, settings, changed);
        started.Enqueue(voice);
        changed.Set();
        return voice;
    }

    public void Dispose()
    {
        isClosing = true;
        changed.Set();
        feeder.Join();
        SDL_CloseAudioDevice(device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    void Feed()
    {
        List<StreamVoice> voices = [];
        while (!isClosing)
        {
            while (started.TryDequeue(out var voice))
                voices.Add(voice);
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (TryFeed(voices[i]))
                    continue;
                voices[i].Dispose();
                voices.RemoveAt(i);
            }

            changed.WaitOne(voices.Count > 0 ? MillisecondsBetweenFeeds : Timeout.Infinite);
        }

        voices.ForEach(static voice => voice.Dispose());
    }

    bool TryFeed(StreamVoice voice)
    {
        try
        {
            return voice.Feed(device);
        }
        catch (Exception exception)
        {
            // A damaged file can fail anywhere in the decoder, and must cost no more than its own sound.
            log($"Fault: the sound {voice.Sound.FilePath} cannot be played: {exception.Message}");
            return false;
        }
    }
}
