using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Parents.Profiles;

public static class ProfileRules
{
    public const int MostChildren = 20;
    public const int LongestName = 20;

    const string NamedSetting = "IsFirstTimeUserAdd";

    /// <summary>A parent has added a child or renamed one, so the names are worth showing.</summary>
    public static bool HasNamedAChild => StoredSettings.Current.GetInt(NamedSetting) == 1;

    public static void NoteChildNamed() => StoredSettings.Current.Set(NamedSetting, 1);

    public static bool MyValidate(char character) => char.IsAsciiLetterOrDigit(character) || character == ' ';

    /// <summary>The id of the text that says why a name cannot be given; null when it can.</summary>
    public static string? Objection(string name) =>
        name.Length > LongestName ? "txt_name_too_long"
        : !SafeNames.IsChildName(name) || SafeNames.IsDeviceName(name) ? "txt_name_unusable"
        : GameDataManager.Instance.IsStudentAddAlready(name) ? "txt_name_taken"
        : null;
}
