/*
 * Checks that a published folder is refused if it depends on the machine that built it. The test
 * lays out a complete folder, does one kind of damage to it, and compares the faults found with
 * the expected one. The empty case proves that the undamaged layout passes, so a fault in the
 * other cases comes from the damage.
 */
using System.Text;
using TovikWords.Dev.Publishing;

namespace TovikWords.Game.Tests.Tools;

public sealed class PublishingTests : IDisposable
{
    const string Builder = "/home/builder/checkout";
    const string SelfContained = """{ "runtimeOptions": { "includedFrameworks": [{ "name": "Microsoft.NETCore.App" }] } }""";
    const string Dependent = """{ "runtimeOptions": { "framework": { "name": "Microsoft.NETCore.App" } } }""";

    /// <summary>
    /// The files are written empty, so this layout passes on their presence and not on what they
    /// hold.
    /// </summary>
    static readonly string[] Whole =
        ["TovikWords", "content/words.txt", "fonts/Andika-Regular.ttf", "fonts/Andika-Bold.ttf", "licences/Packages.txt"];

    readonly string folder = Directory.CreateTempSubdirectory("tovik-publish-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("", "")]
    [InlineData("fonts/Andika-Bold.ttf", "fonts/Andika-Bold.ttf is missing")]
    [InlineData("framework", "needs .NET")]
    [InlineData("probing", $"TovikWords.deps.json names {Builder}")]
    [InlineData("link", "content/packs is a link")]
    [InlineData("debug paths", $"TovikWords.Game.pdb names {Builder}")]
    public void AFolderThatLeansOnTheMachineThatBuiltItIsRefused(string damage, string fault)
    {
        foreach (var name in Whole)
            Write(name, "");
        Write("TovikWords.runtimeconfig.json", SelfContained);
        Write("TovikWords.deps.json", "{}");
        // The damage comes after the whole folder is written, so that it can overwrite or delete
        // what is there.
        switch (damage)
        {
            case "framework":
                Write("TovikWords.runtimeconfig.json", Dependent);
                break;
            case "probing":
                Write("TovikWords.deps.json", $$"""{ "libraries": { "SkiaSharp": { "path": "{{Builder}}/packages" } } }""");
                break;
            case "debug paths":
                // The path sits between bytes that are not text, so the search has to work on raw
                // binary content.
                File.WriteAllBytes(Path.Combine(folder, "TovikWords.Game.pdb"), [0, 1, .. Encoding.UTF8.GetBytes($"{Builder}/src/a.cs"), 0]);
                break;
            case "link":
                // The link itself is the fault, whether or not its target exists on this machine.
                Directory.CreateSymbolicLink(Path.Combine(folder, "content", "packs"), Path.Combine(Builder, "content", "packs"));
                break;
            // Other damage is the relative path of a file to delete, as with the bold font.
            case not "":
                File.Delete(Path.Combine(folder, damage));
                break;
        }

        var faults = SelfContainment.Faults(folder, [Builder, "/usr/share/dotnet"]).ToList();

        // Assert.Single also demands that one kind of damage is reported once, without follow-on
        // faults.
        if (fault == "")
            Assert.Empty(faults);
        else
            Assert.Contains(fault, Assert.Single(faults));
    }

    void Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
