using System.Text.RegularExpressions;

namespace TovikWords.Engine.Assets;

/// <summary>Replaces "#rrggbb" colours in a drawing as it is loaded, so that one file serves several hues.</summary>
public sealed partial record ColourSwap
{
    const int HexLength = 7;

    // Text rather than lists, so that equal swaps find the same cached picture.
    readonly string from;
    readonly string to;

    public ColourSwap(params (Colour From, Colour To)[] pairs)
    {
        from = string.Concat(pairs.Select(pair => pair.From.Hex));
        to = string.Concat(pairs.Select(pair => pair.To.Hex));
    }

    internal string Apply(string source) => HexColour().Replace(source, colour =>
        from.IndexOf(colour.Value, StringComparison.OrdinalIgnoreCase) is >= 0 and var at ? to.Substring(at, HexLength)
            : colour.Value);

    [GeneratedRegex(@"#[0-9a-fA-F]{6}\b")]
    private static partial Regex HexColour();
}
