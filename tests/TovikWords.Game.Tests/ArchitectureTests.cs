using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using TovikWords.Dev;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Tests;

public partial class ArchitectureTests
{
    // Lowest first. Every other folder is a feature, above them all.
    static readonly string[] Layers = ["Core", "Kit", "Games.Frame"];

    [Fact]
    public void TheGameKeepsNothingInAMutableStaticField()
    {
        const BindingFlags statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        var fields =
            from type in typeof(TovikWordsApp).Assembly.GetTypes()
            where !type.FullName!.Contains('<') && !type.IsDefined(typeof(CompilerGeneratedAttribute))
            from field in type.GetFields(statics)
            where field is { IsLiteral: false, IsInitOnly: false }
                || field.FieldType.Name.StartsWith("Signal", StringComparison.Ordinal)
            select $"{type.FullName}.{field.Name}";

        Assert.Empty(fields);
    }

    [Fact]
    public void ReferencesPointDown()
    {
        var game = Path.Combine(Repository.Root, "src", "TovikWords.Game");
        var upward =
            from file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            let name = Path.GetRelativePath(game, file)
            from reference in Reference().Matches(File.ReadAllText(file))
            where LayerOf(reference.Groups["to"].Value) > LayerOf(name.Replace(Path.DirectorySeparatorChar, '.'))
            select $"{name}: {reference.Value}";

        Assert.Empty(upward);
    }

    [Fact]
    public void TheRoomsKnowTheOtherScreensOnlyByName()
    {
        var rooms = Path.Combine(Repository.Root, "src", "TovikWords.Game", "Rooms");
        string[] screens = ["Shell", "Games", "Rewards", "Parents"];
        var reaching =
            from file in Directory.EnumerateFiles(rooms, "*.cs", SearchOption.AllDirectories)
            from reference in Reference().Matches(File.ReadAllText(file))
            where screens.Any(screen => $"{reference.Groups["to"].Value}.".StartsWith($"{screen}.", StringComparison.Ordinal))
            select $"{Path.GetFileName(file)}: {reference.Value}";

        Assert.NotEmpty(Directory.EnumerateFiles(rooms, "*.cs"));
        Assert.Empty(reaching);
    }

    [Fact]
    public void EveryFileIsInItsLayersNamespace()
    {
        var game = Path.Combine(Repository.Root, "src", "TovikWords.Game");
        var misplaced =
            from file in Directory.EnumerateFiles(game, "*.cs", SearchOption.AllDirectories)
            let folder = Path.GetRelativePath(game, Path.GetDirectoryName(file)!).Replace(Path.DirectorySeparatorChar, '.')
            let declared = Namespace().Match(File.ReadAllText(file)).Groups["name"].Value
            let expected = folder == "." ? "TovikWords.Game" : $"TovikWords.Game.{folder}"
            where !$"{expected}.".StartsWith($"{declared}.", StringComparison.Ordinal)
                || (folder != "." && LayerOf(declared["TovikWords.Game".Length..].TrimStart('.')) != LayerOf(folder))
            select $"{Path.GetRelativePath(game, file)}: {declared}";

        Assert.Empty(misplaced);
    }

    [Fact]
    public void EveryGameHasItsRulesItsBoardAndItsComponent()
    {
        var games = Path.Combine(Repository.Root, "src", "TovikWords.Game", "Games");
        var components = typeof(WordGame).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(WordGame))).ToList();
        var folders = Directory.GetDirectories(games).Where(group => Path.GetFileName(group) != "Frame")
            .SelectMany(Directory.GetDirectories).ToList();
        var faults =
            from folder in folders
            let name = $"TovikWords.Game.Games.{Path.GetRelativePath(games, folder).Replace(Path.DirectorySeparatorChar, '.')}"
            let rules = Directory.GetFiles(folder, "*Rules.cs")
            from fault in new[]
            {
                rules.Length == 1 ? null : "one …Rules file",
                Directory.GetFiles(folder, "*Board.cs").Length == 1 ? null : "one …Board file",
                components.Count(type => type.Namespace == name) == 1 ? null : "one component that derives from WordGame",
                rules.Any(file => TheView().IsMatch(File.ReadAllText(file))) ? "rules that know no nodes, stage or random source" : null,
            }
            where fault is not null
            select $"{name} needs {fault}";

        Assert.NotEmpty(folders);
        Assert.Equal(folders.Count, components.Count);
        Assert.Empty(faults);
    }

    static int LayerOf(string name) =>
        Array.FindIndex(Layers, layer => $"{name}.".StartsWith($"{layer}.", StringComparison.Ordinal)) is >= 0 and var index
            ? index
            : Layers.Length;

    // A namespace, or one of the classes that compose the whole game and need no import.
    [GeneratedRegex(@"TovikWords\.Game\.(?<to>[\w.]+)|(?<![\w.""])(?<to>Catalogue|MainScene)\.[A-Z]")]
    private static partial Regex Reference();

    [GeneratedRegex(@"(?m)^namespace (?<name>[\w.]+)")]
    private static partial Regex Namespace();

    [GeneratedRegex(@"\b(Node|Stage|Random\.Shared|new Random)\b")]
    private static partial Regex TheView();
}
