using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace TovikWords.Dev.Checks;

/// <summary>Every text id that the code names is in the string table, once, and the table holds no others.</summary>
public static partial class StringRules
{
    public static IEnumerable<string> Problems(string contentFolder, IReadOnlyList<SourceName> code)
    {
        string[] ids =
        [
            .. XDocument.Load(Path.Combine(contentFolder, "Locales", "strings-EN.xml"))
                .Descendants("string").Select(entry => (string?)entry.Attribute("name") ?? ""),
        ];
        return
        [
            .. from name in code
               where LookUp().IsMatch(name.Before) || (TextId().IsMatch(name.Text) && !NodeName().IsMatch(name.Before))
               where !ids.Any(name.Matches)
               select $"{name.Place}: the string table has no \"{name.Text}\".",
            .. ids.CountBy(id => id).Where(id => id.Value > 1).Select(id => $"The string table has \"{id.Key}\" more than once."),
            .. ids.Distinct().Where(id => !code.Any(name => name.Matches(id))).Select(id => $"The string \"{id}\" is not used."),
        ];
    }

    [GeneratedRegex(@"(TextFromID|TextWithID|new LocaleText_uGUI)\($")]
    private static partial Regex LookUp();

    [GeneratedRegex(@"^txt\S+$")]
    private static partial Regex TextId();

    // Nodes that show a text are often named in the same style.
    [GeneratedRegex(@"(\bNode(\.\w+)?|\.Named|\.Find)\($")]
    private static partial Regex NodeName();
}
