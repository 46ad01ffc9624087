using System.Collections.Concurrent;

namespace TovikWords.Engine.Assets;

/// <summary>An Ogg Vorbis file and its length. Decoding it is the audio output's business.</summary>
public sealed class Sound
{
    static readonly ConcurrentDictionary<string, Sound> Loaded = new();

    Sound(string path, float length) => (FilePath, Length) = (path, length);

    public string FilePath { get; }

    public string Name => Path.GetFileNameWithoutExtension(FilePath);

    /// <summary>Seconds, at normal pitch.</summary>
    public float Length { get; }

    /// <summary>A sound under content/sound, such as "effects/pop". A missing one is a fault, and silent.</summary>
    public static Sound Load(string name)
    {
        var path = Path.Combine(Stage.Current.Options.ContentFolder, "sound", name + ".ogg");
        if (TryOpen(path) is { } sound)
            return sound;
        Stage.Current.Faults.Record($"The sound \"{name}\" is missing or damaged.");
        return new Sound(path, 0);
    }

    public static Sound? TryOpen(string path)
    {
        try
        {
            return Loaded.GetOrAdd(path, static path => new Sound(path, OggLength.Read(path)));
        }
        catch (Exception exception) when (
            exception is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public override string ToString() => Name;
}
