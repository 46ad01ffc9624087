/*
 * Builds a character from the text files under a content folder: the rig first, since the skin and
 * the clip reader both work on it, then the skin, then the clips. Open caches the result by folder
 * and name, and Load goes through Open for the current stage and reports the problems kept with
 * the character.
 */
using System.Collections.Concurrent;

namespace TovikWords.Engine.Animation.Skeletons;

/// <summary>The rig in one skin, with that character's clips. It is read once and shared by all stages.</summary>
public sealed class Character
{
    /// <summary>
    /// The Lazy lets threads that ask for one character at the same moment share a single
    /// construction.
    /// </summary>
    static readonly ConcurrentDictionary<(string Content, string Name), Lazy<Character>> Loaded = new();

    Character(string content, string name)
    {
        var cast = Path.Combine(content, "cast");
        Name = name;
        Rig = new Rig(Path.Combine(cast, "rig.txt"));
        Skin = new Skin(Rig, Path.Combine(cast, "skins", name + ".txt"), Path.Combine(content, "art"));

        List<string> problems = [];
        // Motions come before the character's own clips, and the first definition of a name holds.
        // Read adds to the list of problems as it goes.
        Clips = new ClipReader(Rig, content, problems).Read([.. FilesIn(cast, "motions"), .. FilesIn(cast, "clips", name)]);
        problems.AddRange(Clips.Values.SelectMany(Swaps).Distinct()
            .Where(swap => !Skin.CanShow(swap.Slot, swap.Value))
            .Select(swap => $"There is no picture of \"{swap.Value}\" for {name}."));
        Problems = problems;
    }

    public string Name { get; }

    public IReadOnlyDictionary<string, Clip> Clips { get; }

    /// <summary>What is wrong in the character's files.</summary>
    public IReadOnlyList<string> Problems { get; }

    internal Rig Rig { get; }

    internal Skin Skin { get; }

    /// <summary>A character under content/cast. Anything wrong in its clips is a fault.</summary>
    public static Character Load(string name)
    {
        // Problems are recorded on every load, even when the character comes from the cache.
        var character = Open(Stage.Current.Options.ContentFolder, name);
        foreach (var problem in character.Problems)
            Stage.Current.Faults.Record(problem);
        return character;
    }

    public static Character Open(string contentFolder, string name) =>
        Loaded.GetOrAdd((contentFolder, name), static key => new(() => new Character(key.Content, key.Name))).Value;

    public static IEnumerable<string> Names(string contentFolder) =>
        FilesIn(contentFolder, "cast", "skins").Select(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>
    /// Sorted, so that the reading order does not depend on the file system. A missing folder
    /// counts as empty.
    /// </summary>
    static IEnumerable<string> FilesIn(params string[] path) =>
        Path.Combine(path) is var folder && Directory.Exists(folder) ? Directory.GetFiles(folder, "*.txt").Order() : [];

    /// <summary>
    /// Goes down through the motions played. It ends because the reader refuses a movement that
    /// plays itself.
    /// </summary>
    static IEnumerable<(int Slot, string Value)> Swaps(Clip clip) =>
        clip.Swaps.Select(swap => (swap.Slot, swap.Value)).Concat(clip.Motions.SelectMany(each => Swaps(each.Motion)));
}
