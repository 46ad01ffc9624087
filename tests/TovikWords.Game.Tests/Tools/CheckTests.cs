/*
 * Fills a temporary folder with a small content tree and one source file, then runs the asset and
 * string checks over them. The tree mixes used, unused and damaged content, and the source also
 * asks for names that do not exist. The problems found are compared with a fixed list, and Dispose
 * removes the folder.
 */
using TovikWords.Dev.Checks;

namespace TovikWords.Game.Tests.Tools;

public sealed class CheckTests : IDisposable
{
    const string Drawing = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><circle r="4"/></svg>""";

    readonly string folder = Directory.CreateTempSubdirectory("tovik-check-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void MissingUnusedAndBrokenContentIsFoundAndNothingElse()
    {
        foreach (var name in new[] { "icons/home", "icons/spare", "toys/car-1", "toys/car-2" })
            Write($"content/art/{name}.svg", Drawing);
        // Dropping three characters leaves the closing tag as "</s", so the drawing is no longer
        // well-formed XML.
        Write("content/art/icons/torn.svg", Drawing[..^3]);
        Write("content/sound/voice/yes.ogg", "ogg");
        Write("content/packs/garden/voice/hi.ogg", "ogg");
        Write("content/Locales/strings-EN.xml", """<resources><string name="txtYes"/><string name="txtOld"/></resources>""");
        Write("src/Screen.cs", """
            Show("icons/home", "icons/torn", "icons/hom"); // "icons/spare"
            Show($"toys/car-{(big ? "1" : "2")}", $"{area}/{name}", $"toys/bus-{n}", "image/png");
            Sound.Load("effects/pop");
            Node.Label("txtTitle", "txtYes", "txtNo");
            Read($"Locales/strings-{code}");
            Pack("garden").Play("voice/yes", "voice/hi", "voice/gone");
            """);
        var (content, code) = (Path.Combine(folder, "content"), SourceNames.In(Path.Combine(folder, "src")));

        string[] problems = [.. AssetRules.Problems(content, code), .. StringRules.Problems(content, code)];

        // The closing quote after "icons/hom" matters, because without it the text would also
        // match a problem about "icons/home".
        string[] expected = ["icons/hom\"", "toys/bus-", "effects/pop", "voice/gone", "spare.svg", "torn.svg", "txtNo", "txtOld"];
        // Assert.Collection wants one problem for each part in this order, so an extra problem
        // fails too.
        Assert.Collection(problems, [.. expected.Select(part => (Action<string>)(problem => Assert.Contains(part, problem)))]);
    }

    void Write(string name, string text)
    {
        var path = Path.Combine(folder, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
