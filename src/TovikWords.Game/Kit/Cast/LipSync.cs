/*
 * Moves a character's mouth for the length of each recording that the voice script assigns to it.
 * The script is read when a content folder's first sound starts, and the resulting table is shared
 * by all instances.
 */
using System.Collections.Concurrent;

namespace TovikWords.Game.Kit;

/// <summary>Moves a character's mouth whenever a recording starts that the voice script gives to that character.</summary>
sealed class LipSync : Component
{
    static readonly ConcurrentDictionary<string, Dictionary<string, string>> SpeakersByContent = new();

    protected override void Enabled() => Listen(Stage.SoundStarted, OnSound);

    void OnSound(Sound sound)
    {
        var skeleton = Node.Get<Skeleton>();
        var speakers = SpeakersByContent.GetOrAdd(Stage.Options.ContentFolder, ReadSpeakers);
        var speaker = speakers.GetValueOrDefault(Path.GetFullPath(sound.FilePath));
        if (string.Equals(speaker, skeleton.Character.Name, StringComparison.OrdinalIgnoreCase))
            skeleton.Speak(sound.Length);
    }

    /// <summary>
    /// Only the first row for a path counts, since a repeated key would make ToDictionary throw.
    /// </summary>
    static Dictionary<string, string> ReadSpeakers(string content) => File
        .ReadLines(Path.Combine(content, "voice", "script.tsv"))
        .Select(line => line.Split('\t'))
        .Where(row => row.Length > 1)
        .DistinctBy(row => row[0])
        .ToDictionary(row => Path.GetFullPath(Path.Combine(content, row[0])), row => row[1]);
}
