namespace TovikWords.Game.Core.Data;

/// <param name="languageLocale">The upper-case language code.</param>
public sealed record Locale(string languageName, string languageTitle, string languageLocale)
{
    public static Locale English { get; } = new("English", "English", "EN");
}

/// <summary>A placeholder in a text of the table, and what takes its place.</summary>
public sealed record TextFormation(string Key, string Value);
