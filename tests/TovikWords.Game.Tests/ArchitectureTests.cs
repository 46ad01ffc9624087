/*
 * Holds the game's source to its structure: which folder may refer to which, where namespaces lie,
 * what a game's folder contains and which static fields may exist. Two tests reflect on the built
 * assembly, while the others read the source files as text and match them with the regular
 * expressions at the end. Each collects its faults as readable strings and asserts that there are
 * none, so a failure lists the offenders. LayerOf and IsWithin turn folders and namespaces into
 * comparable dotted names, on which the reference rules rest.
 */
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

    static readonly string Source = Path.Combine(Repository.Root, "src", "TovikWords.Game");

    static readonly string GamesSource = Path.Combine(Source, "Games");

    /// <summary>
    /// Constants and readonly fields pass, but a field whose type name starts with Signal is a
    /// fault even when readonly, since its contents can still change. Types with a &lt; in their
    /// name or marked as compiler generated are passed over, because nobody wrote their fields.
    /// </summary>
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

    /// <summary>
    /// A file's relative path becomes a dotted name and gets a layer like any reference. For
    /// example, Kit/Button.cs is layer 1, so naming Games.Frame (2) or a feature (3) is a fault,
    /// while naming Core (0) is not. Features share one number, so references between them pass
    /// here and are left to the next test. The text is matched raw, so a mention in a comment
    /// counts as well.
    /// </summary>
    [Fact]
    public void ReferencesPointDown()
    {
        var upward =
            from file in Directory.EnumerateFiles(Source, "*.cs", SearchOption.AllDirectories)
            let name = Path.GetRelativePath(Source, file)
            from reference in Reference().Matches(File.ReadAllText(file))
            where LayerOf(reference.Groups["to"].Value) > LayerOf(name.Replace(Path.DirectorySeparatorChar, '.'))
            select $"{name}: {reference.Value}";

        Assert.Empty(upward);
    }

    [Fact]
    public void EachGameTheRoomsTheGardenAndTheSharedPartsOfTheParentsAreaStandAlone()
    {
        // Each knows the layers below and itself. The other screens know a game, the rooms and the garden only by name, and
        // only the catalogue composes them; the parents' links and share sheet serve the rewards and the main scene too.
        string[] alone = [.. GameFolders().Select(folder => Path.GetRelativePath(Source, folder)), "Rooms", "Garden"];
        string[] shared = [Path.Combine("Parents", "Links"), Path.Combine("Parents", "Sharing")];
        // home is the standalone or shared folder that holds the file, or null for the rest. A
        // file with a home may name no feature outside it; a file without one may name any feature
        // except those in alone. The shared folders are missing from that last condition, which is
        // what lets other screens use them.
        var faults =
            from file in Directory.EnumerateFiles(Source, "*.cs", SearchOption.AllDirectories)
            let name = Path.GetRelativePath(Source, file)
            where name != "Catalogue.cs"
            let home = alone.Concat(shared).FirstOrDefault(folder => name.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            from reference in Reference().Matches(File.ReadAllText(file))
            let to = reference.Groups["to"].Value
            where LayerOf(to) == Layers.Length && !IsWithin(to, home)
                && (home is not null || alone.Any(folder => IsWithin(to, folder)))
            select $"{name}: {reference.Value}";

        // A renamed folder would match no file and quietly drop out of the rule, so each listed
        // folder must exist and hold source.
        Assert.All(alone.Concat(shared), folder => Assert.NotEmpty(Directory.EnumerateFiles(Path.Combine(Source, folder), "*.cs")));
        Assert.Empty(faults);
    }

    /// <summary>
    /// A file may declare the namespace of its folder or of a parent folder, provided both are in
    /// the same layer. Parents/Links may thus use TovikWords.Game.Parents, but Games/Frame may not
    /// use TovikWords.Game.Games, which counts as a feature. A file without a namespace yields an
    /// empty name and is reported by the first condition.
    /// </summary>
    [Fact]
    public void EveryFileIsInItsLayersNamespace()
    {
        var misplaced =
            from file in Directory.EnumerateFiles(Source, "*.cs", SearchOption.AllDirectories)
            let folder = Path.GetRelativePath(Source, Path.GetDirectoryName(file)!).Replace(Path.DirectorySeparatorChar, '.')
            let declared = Namespace().Match(File.ReadAllText(file)).Groups["name"].Value
            let expected = folder == "." ? "TovikWords.Game" : $"TovikWords.Game.{folder}"
            where !$"{expected}.".StartsWith($"{declared}.", StringComparison.Ordinal)
                || (folder != "." && LayerOf(declared["TovikWords.Game".Length..].TrimStart('.')) != LayerOf(folder))
            select $"{Path.GetRelativePath(Source, file)}: {declared}";

        Assert.Empty(misplaced);
    }

    /// <summary>
    /// Files are looked up directly in the game's folder, not below it. A file's type name ends at
    /// the first dot, so Foo.Drawing.cs must declare just Foo at top level, as a part of it. Null
    /// entries in the array stand for rules that are met and are filtered out before the report.
    /// </summary>
    [Fact]
    public void EveryGameHasItsRulesItsBoardAndItsComponent()
    {
        var components = typeof(WordGame).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(WordGame))).ToList();
        var folders = GameFolders().ToList();
        var faults =
            from folder in folders
            let name = $"TovikWords.Game.Games.{Path.GetRelativePath(GamesSource, folder).Replace(Path.DirectorySeparatorChar, '.')}"
            let rules = Directory.GetFiles(folder, "*Rules.cs")
            let boards = Directory.GetFiles(folder, "*Board.cs")
            from fault in new[]
            {
                rules.Length == 1 ? null : "one …Rules file",
                boards.Length == 1 ? null : "one …Board file",
                components.Count(type => type.Namespace == name) == 1 ? null : "one component that derives from WordGame",
                rules.Any(file => TheView().IsMatch(File.ReadAllText(file))) ? "rules that know no nodes, stage or random source" : null,
                boards.Any(file => AComponent().IsMatch(File.ReadAllText(file))) ? "a board that holds no component" : null,
            }.Concat(
                from file in Directory.GetFiles(folder, "*.cs")
                where !rules.Contains(file) && !boards.Contains(file)
                let type = Path.GetFileName(file).Split('.')[0]
                let declared = TopLevelType().Matches(File.ReadAllText(file)).Select(match => match.Groups["name"].Value).ToList()
                where declared is not [var only] || only != type
                select $"{Path.GetFileName(file)} to hold only {type}, the type that it is named for")
            where fault is not null
            select $"{name} needs {fault}";

        Assert.NotEmpty(folders);
        // The check per folder cannot see a component that lives outside the game folders; the
        // equal totals can.
        Assert.Equal(folders.Count, components.Count);
        Assert.Empty(faults);
    }

    // A game is a folder of a group of games: Games/<group>/<game>.
    static IEnumerable<string> GameFolders() =>
        Directory.GetDirectories(GamesSource).Where(group => Path.GetFileName(group) != "Frame").SelectMany(Directory.GetDirectories);

    /// <summary>
    /// The dot added to both sides makes whole segments match: Garden.Beds is within Garden, but
    /// Gardens is not. A null folder contains nothing.
    /// </summary>
    static bool IsWithin(string name, string? folder) =>
        folder is not null && $"{name}.".StartsWith($"{folder.Replace(Path.DirectorySeparatorChar, '.')}.", StringComparison.Ordinal);

    /// <summary>
    /// Gives the index in Layers, or 3, one past the last, for a feature. Core.Data is 0 and
    /// Games.Frame.Menu is 2, whereas Games alone matches no layer and gives 3.
    /// </summary>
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

    /// <summary>
    /// Only declarations at the very start of a line match, which leaves out indented nested types.
    /// Since record is also among the modifiers, a record struct is named by the word after struct.
    /// </summary>
    [GeneratedRegex(@"(?m)^(?:(?:public|internal|file|sealed|static|abstract|readonly|partial|record)\s+)*(?:class|record|struct|enum|interface)\s+(?<name>\w+)")]
    private static partial Regex TopLevelType();

    /// <summary>
    /// Matches an unindented class whose base list opens with Component or Graphic.
    /// </summary>
    [GeneratedRegex(@"(?m)^(?:\w+ )*class\b.*:\s*(?:Component|Graphic)\b")]
    private static partial Regex AComponent();
}
