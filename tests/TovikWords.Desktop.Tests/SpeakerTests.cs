/*
 * Plays test tones through Speaker and checks them in the raw file that SDL writes in place of a
 * sound card. The one test changes the voices step by step, and after each step Hear retries until
 * the last twentieth of a second holds the expected tones, with Level measuring the strength of
 * each. The steps build on each other, so their order matters.
 */
using System.Runtime.InteropServices;
using SDL;
using TovikWords.Desktop.Audio;
using TovikWords.Desktop.Tests.Support;

namespace TovikWords.Desktop.Tests;

/// <summary>Listens to what really comes out, through SDL's driver that writes the mix to a file.</summary>
public class SpeakerTests : DesktopTest
{
    const int Rate = 44100;
    const int Channels = 2;
    /// <summary>
    /// 2205 frames, a twentieth of a second. Tones at multiples of 20 Hz fit whole cycles into it,
    /// 22 at 440 Hz and 33 at 660 Hz, so they do not leak into each other's levels.
    /// </summary>
    const int Window = Rate / 20;
    const float Loudness = 0.4f * short.MaxValue;

    string Recording => Path.Combine(Folder, "mix.raw");

    [Fact]
    public void ClipsOverlapFadeChangePitchLoopPauseAndStop()
    {
        // The hints come before the speaker is opened, because SDL reads them when it starts its
        // audio.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "disk");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Recording);
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_FORMAT, "S16");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_FREQUENCY, $"{Rate}");
        List<string> log = [];
        using var speaker = Speaker.TryOpen(log.Add);
        Assert.NotNull(speaker);
        var plain = new VoiceSettings(Volume: 1, Pitch: 1, Loops: true, IsPaused: false);

        var music = speaker.Start(Tone(440), plain);
        Hear((440, 1), (1000, 0));
        speaker.Start(Tone(1000), plain with { Loops = false });
        Hear((440, 1), (1000, 1));

        // The one-shot ends by itself, by when the loop has gone round.
        Hear((440, 1), (1000, 0));
        foreach (var volume in new[] { 0.7f, 0.4f, 0.15f })
        {
            music.Adjust(plain with { Volume = volume });
            Hear((440, volume));
        }

        music.Adjust(plain with { Pitch = 1.5f });
        Hear((440, 0), (660, 1));
        music.Adjust(plain with { IsPaused = true });
        Hear((440, 0), (660, 0));
        music.Adjust(plain);
        Hear((440, 1));
        music.Stop();
        Hear((440, 0));
        Assert.Empty(log);
    }

    static Sound Tone(int hertz) => Sound.TryOpen(Path.Combine(AppContext.BaseDirectory, "Tones", $"{hertz}.ogg"))!;

    static double Level(short[] samples, int hertz)
    {
        // One bin of a Fourier transform over the first channel. A sine of amplitude A sums to A ×
        // Window / 2, hence the 2 below; dividing by Loudness makes 0.4 of full scale count as 1.
        var sum = Complex.Zero;
        for (var i = 0; i < Window; i++)
            sum += Complex.FromPolarCoordinates(samples[i * Channels], Math.Tau * hertz * i / Rate);
        return 2 * sum.Magnitude / Window / Loudness;
    }

    // Waits for the newest part of the recording to hold these tones at these volumes.
    void Hear(params (int Hertz, float Volume)[] tones) => Eventually(() =>
    {
        using var file = File.Open(Recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var samples = new short[Window * Channels];
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        var start = file.Length - bytes.Length;
        if (start < 0)
            return false;
        // Steps back to a whole frame of 4 bytes, from 10003 to 10000 for example, so that the
        // first sample read belongs to the first channel.
        file.Position = start - start % (Channels * sizeof(short));
        file.ReadExactly(bytes);
        return tones.All(tone => Math.Abs(Level(samples, tone.Hertz) - tone.Volume) < 0.05);
    });
}
