/*
 * Keeps a list of playbacks, at most one of them the main clip, and times them by the stage clock
 * rather than by the audio output. Start adds a playback and asks the output, if there is one, for
 * a voice. Update then passes on changed settings, moves the positions forward and drops what has
 * reached its end. Play and a change of Clip cut only the main clip short, while Stop ends the
 * one-shots too.
 */
namespace TovikWords.Engine.Audio;

/// <summary>Plays one clip of its own and any number of overlapping one-shots. It falls silent when it is disabled.</summary>
public sealed class SoundSource : Component
{
    readonly List<Playback> playbacks = [];
    Playback? main;

    /// <summary>What <see cref="Play"/> plays. Changing it stops the clip that was playing.</summary>
    public Sound? Clip
    {
        get;
        set
        {
            if (field != value)
                StopClip();
            field = value;
        }
    }

    public float Volume { get; set; } = 1;

    public float Pitch { get; set; } = 1;

    public bool Loops { get; set; }

    public bool IsMuted { get; set; }

    public bool IsPaused { get; private set; }

    /// <summary>The clip or a one-shot is sounding.</summary>
    public bool IsPlaying => playbacks.Count > 0 && !IsPaused;

    /// <summary>Seconds into <see cref="Clip"/>.</summary>
    public float Time => main?.Position ?? 0;

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        StopClip();
        IsPaused = false;
        main = Start(Clip, 1, isMain: true);
    }

    public void PlayOneShot(Sound? sound, float volume = 1) => Start(sound, volume, isMain: false);

    /// <summary>A routine that plays a one-shot after a delay, or at once when the delay is 0.</summary>
    public IEnumerator<Wait> PlayAfter(Sound? sound, float delay)
    {
        if (delay > 0)
            yield return delay;
        PlayOneShot(sound);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void Stop()
    {
        playbacks.ForEach(static playback => playback.Voice?.Stop());
        playbacks.Clear();
        main = null;
        IsPaused = false;
    }

    protected internal override void Update()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = playbacks.Count - 1; i >= 0; i--)
        {
            var playback = playbacks[i];
            var settings = SettingsFor(playback.Volume, playback == main);
            // Setters and Pause only store values; a voice hears of them here, and only when
            // something differs from what it was last told.
            if (settings != playback.Settings)
                playback.Voice?.Adjust(playback.Settings = settings);
            // Position counts seconds of the sound, not of the clock: at pitch 2, a sound of 3
            // seconds ends after 1.5.
            if (!IsPaused)
                playback.Position += Stage.Clock.RealDelta * Pitch;
            if (playback.Position < playback.Sound.Length)
                continue;

            if (settings.Loops)
            {
                // The overshoot is kept so that the loop holds its time: a clip of 2 seconds that
                // reaches 2.03 goes on from 0.03.
                playback.Position %= playback.Sound.Length;
                continue;
            }

            playbacks.RemoveAt(i);
            if (playback == main)
                main = null;
        }
    }

    protected override void Disabled() => Stop();

    /// <summary>
    /// One-shots end even when Loops is set. Muting only sends volume 0, so positions run on.
    /// </summary>
    VoiceSettings SettingsFor(float volume, bool isMain) => new(IsMuted ? 0 : Volume * volume, Pitch, isMain && Loops, IsPaused);

    Playback? Start(Sound? sound, float volume, bool isMain)
    {
        // Refusing a length of 0 also protects Update, where the remainder for a looping clip
        // would be NaN.
        if (sound is not { Length: > 0 } || !IsRunning)
            return null;
        var settings = SettingsFor(volume, isMain);
        var playback = new Playback(sound, volume, Stage.Options.Audio?.Start(sound, settings)) { Settings = settings };
        playbacks.Add(playback);
        Stage.SoundStarted.Raise(sound);
        return playback;
    }

    void StopClip()
    {
        if (main is null)
            return;
        main.Voice?.Stop();
        playbacks.Remove(main);
        main = null;
    }

    sealed class Playback(Sound sound, float volume, IVoice? voice)
    {
        public Sound Sound => sound;

        public float Volume => volume;

        public IVoice? Voice => voice;

        public float Position { get; set; }

        public VoiceSettings Settings { get; set; }
    }
}
