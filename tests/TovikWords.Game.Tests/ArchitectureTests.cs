using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using TovikWords.Dev;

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

    static int LayerOf(string name) =>
        Array.FindIndex(Layers, layer => $"{name}.".StartsWith($"{layer}.", StringComparison.Ordinal)) is >= 0 and var index
            ? index
            : Layers.Length;

    // A namespace, or one of the classes that compose the whole game and need no import.
    [GeneratedRegex(@"TovikWords\.Game\.(?<to>[\w.]+)|(?<![\w.""])(?<to>Catalogue|MainScene)\.[A-Z]")]
    private static partial Regex Reference();
}
