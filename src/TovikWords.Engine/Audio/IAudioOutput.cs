namespace TovikWords.Engine.Audio;

/// <summary>The loudspeaker. It only follows: how long a sound lasts is decided by the clock.</summary>
public interface IAudioOutput
{
    IVoice Start(Sound sound, VoiceSettings settings);
}

/// <summary>One sound on its way out.</summary>
public interface IVoice
{
    void Adjust(VoiceSettings settings);

    /// <summary>Cuts the sound off. A voice that is never stopped plays to its end and frees itself.</summary>
    void Stop();
}

public readonly record struct VoiceSettings(float Volume, float Pitch, bool Loops, bool IsPaused);
