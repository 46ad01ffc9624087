/*
 * Looks up the regular and the bold face once each, when first asked for, and hands out the same
 * one from then on.
 */
using SkiaSharp;

namespace TovikWords.Engine.Assets;

/// <summary>The reading typeface: the copy beside the program, else the best of those installed.</summary>
public static class Typefaces
{
    static readonly string[] Families = ["Andika", "Comic Neue", "Chalkboard SE", "Comic Sans MS"];
    static readonly Lazy<SKTypeface> RegularFace = new(() => Find("Andika-Regular.ttf", SKFontStyle.Normal));
    static readonly Lazy<SKTypeface> BoldFace = new(() => Find("Andika-Bold.ttf", SKFontStyle.Bold));

    public static SKTypeface Regular => RegularFace.Value;

    public static SKTypeface Bold => BoldFace.Value;

    /// <summary>
    /// A match counts only if the face's own family name is in the list, so a null or a substitute
    /// is passed over; failing all, the default family serves.
    /// </summary>
    static SKTypeface Find(string file, SKFontStyle style) =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", file))
        ?? Families.Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(face => Families.Contains(face?.FamilyName))
        ?? SKTypeface.FromFamilyName(null, style);
}
