/*
 * Streams one Vorbis file into an SDL audio stream. Adjust and Stop only store a wish and set the
 * shared event; the speaker's feeder thread wakes on it, calls Feed until that returns false or
 * throws, then calls Dispose. The reader, the stream and the flags isBound and isDecoded are thus
 * touched by that thread alone and need no lock.
 */
using NVorbis;
using SDL;
using static SDL.SDL3;

namespace TovikWords.Desktop.Audio;

/// <summary>
/// One sound, decoded a little ahead of what is heard. The game only leaves wishes; the feeder carries them out.
/// </summary>
sealed unsafe class StreamVoice(Sound sound, VoiceSettings settings, AutoResetEvent changed) : IVoice, IDisposable
{
    const float SecondsAhead = 0.4f;
    const int FramesAtATime = 2048;

    readonly Lock gate = new();
    VoiceSettings wanted = settings;
    volatile bool isStopped;
    VorbisReader? reader;
    SDL_AudioStream* stream;
    bool isBound;
    bool isDecoded;

    public Sound Sound => sound;

    public void Adjust(VoiceSettings settings)
    {
        lock (gate)
            wanted = settings;
        changed.Set();
    }

    public void Stop()
    {
        isStopped = true;
        changed.Set();
    }

    /// <summary>False once there is nothing more to hear.</summary>
    public bool Feed(SDL_AudioDeviceID device)
    {
        if (isStopped)
            return false;
        VoiceSettings now;
        // One snapshot serves the whole pass, so volume, pitch, looping and pause agree with each
        // other.
        lock (gate)
            now = wanted;

        // Open also creates the stream, so it must run before the calls below. Opening here keeps
        // the file access off the caller of Start.
        reader ??= Open();
        SDL_SetAudioStreamGain(stream, MathF.Max(0, now.Volume));
        SDL_SetAudioStreamFrequencyRatio(stream, Math.Clamp(now.Pitch, 0.01f, 100));
        Decode(reader, now);
        // An unbound stream keeps its queued samples, so binding it again resumes where it paused.
        if (isBound && now.IsPaused)
            SDL_UnbindAudioStream(stream);
        else if (!isBound && !now.IsPaused && !SDL_BindAudioStream(device, stream))
            throw new IOException(SDL_GetError());
        isBound = !now.IsPaused;
        // Decoding ends before the sound does; the voice must live until the device has drained
        // the stream.
        return !isDecoded || SDL_GetAudioStreamAvailable(stream) > 0;
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        reader?.Dispose();
    }

    VorbisReader Open()
    {
        var opened = new VorbisReader(sound.FilePath);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = opened.Channels, freq = opened.SampleRate };
        stream = SDL_CreateAudioStream(&format, &format);
        return opened;
    }

    void Decode(VorbisReader source, VoiceSettings now)
    {
        // A higher pitch drains the queue faster: 44,100 Hz stereo at pitch 2 needs 0.4 × 2 ×
        // 44,100 × 2 × 4 = 282,240 bytes.
        var bytesAhead = SecondsAhead * MathF.Max(1, now.Pitch) * source.SampleRate * source.Channels * sizeof(float);
        Span<float> samples = stackalloc float[FramesAtATime * source.Channels];
        while (!isDecoded && SDL_GetAudioStreamQueued(stream) < bytesAhead)
        {
            var count = source.ReadSamples(samples);
            // If the read after rewinding also gives nothing, the count stays 0 and ends the loop,
            // so an empty file cannot spin here.
            if (count == 0 && now.Loops)
            {
                source.SeekTo(0);
                count = source.ReadSamples(samples);
            }

            fixed (float* first = samples)
            {
                if (count > 0 && !SDL_PutAudioStreamData(stream, (nint)first, count * sizeof(float)))
                    throw new IOException(SDL_GetError());
            }

            isDecoded = count == 0;
            if (isDecoded)
                SDL_FlushAudioStream(stream);
        }
    }
}
