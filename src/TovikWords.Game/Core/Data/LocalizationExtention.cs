/*
 * Looks an id up in the string table and writes the result into a Text. Both setters end in Show,
 * which also leaves the id and formation with the node's LocaleText_uGUI, so that a change of
 * locale repeats the same text.
 */
namespace TovikWords.Game.Core.Data;

/// <summary>Puts the texts of the string table into <see cref="Text"/>s.</summary>
public static class LocalizationExtention
{
    const string Signature = "txt_messagefromHalvin1";
    const string SignatureInIndia = "txt_messagefromHalvin1_IN";
    const string Blank = "@";

    public static string GetTextFromID(string txtID) => LocaleManager.Instance.GetTextFromID(txtID);

    /// <summary>An empty entry leaves the text as it is; an entry of just "@" empties it.</summary>
    public static void setTextWithID(this Text txt, string txtID)
    {
        // The follower is given the plain id, not the Indian one, so the country is checked again
        // at each showing.
        var isIndian = txtID == Signature && LocaleManager.Instance is { currentLocale.languageLocale: "EN", CountryCode: "IN" };
        if (GetTextFromID(isIndian ? SignatureInIndia : txtID) is { Length: > 0 } text)
            Show(txt, txtID, text == Blank ? "" : text, null);
    }

    public static void setFormattedTextWithID(this Text txt, string txtID, TextFormation formation)
    {
        if (GetTextFromID(txtID) is { Length: > 0 } text)
            Show(txt, txtID, text.Replace(formation.Key, formation.Value), formation);
    }

    public static string? GetTextID(this Text txt) => txt.Node.TryGet<LocaleText_uGUI>()?.txtID;

    static void Show(Text txt, string txtID, string text, TextFormation? formation)
    {
        // A null formation clears an earlier one, so the follower does not go on replacing an old
        // placeholder.
        if (txt.Node.TryGet<LocaleText_uGUI>() is { } follower)
            (follower.txtID, follower.Formation) = (txtID, formation);
        txt.Value = text;
    }
}
