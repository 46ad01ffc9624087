/*
 * Reads the --size option into a Vector2, and reports an error unless both sides are whole numbers
 * within the limits.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace TovikWords.Desktop;

public sealed class SizeOption : Option<Vector2?>
{
    public const int Least = 320;
    const int Most = 8192;

    public SizeOption() : base("--size")
    {
        Description = "The window's size in pixels.";
        HelpName = "WxH";
        CustomParser = Parse;
    }

    public static Vector2 Usual => new(1280, 720);

    static Vector2? Parse(ArgumentResult argument)
    {
        // The split must give exactly two parts: "800X600" passes, while "800" and "800x600x2"
        // fail, as does "100x600" because 100 is below Least.
        if (argument.Tokens[0].Value.Split('x', 'X') is [var w, var h] && IsSide(w, out var width) && IsSide(h, out var height))
            return new Vector2(width, height);
        argument.AddError($"--size takes a width and a height from {Least} to {Most}, such as 1280x720.");
        return null;
    }

    static bool IsSide(string text, out int pixels) => int.TryParse(text, out pixels) && pixels is >= Least and <= Most;
}
