/*
 * Supplies the localized texts and the colour of a certificate by its id, and turns stored unlock
 * dates into text for display.
 */
using System.Globalization;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Rewards.Certificates;

public static class CertificateTexts
{
    /// <summary>
    /// In UTC. DateTime ends with the year 9999, so a shift into another time zone cannot overflow
    /// from here.
    /// </summary>
    const long LastSecondOf9998 = 253_370_764_799;

    /// <summary>
    /// Serve both as the English month names in stored dates and as the ids of their translations.
    /// </summary>
    static readonly string[] MonthIds =
    [
        "January", "February", "March", "April", "May", "June",
        "July", "August", "September", "October", "November", "December",
    ];

    public static string Title(int id) => LocalizationExtention.GetTextFromID($"txt_certi_title_{id}");

    public static string TaskToDo(int id) => LocalizationExtention.GetTextFromID($"Velmora_Task_{id}_Start");

    public static string TaskDone(int id) => LocalizationExtention.GetTextFromID($"Velmora_Task_{id}_End");

    /// <summary>A stored date, "March/2025" or seconds since 1970, as month and year. An unknown month stays.</summary>
    public static string Date(string stored)
    {
        // 1741000000 becomes "March 2025", while "March/2025" does not parse and passes on
        // unchanged; the split below gives "March" and "2025" for both.
        if (long.TryParse(stored, CultureInfo.InvariantCulture, out var seconds) && seconds is >= 0 and <= LastSecondOf9998)
            stored = ConstantData.TimeStampToDatetimeConverter(seconds).ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        var words = stored.Split('/', ' ');
        if (MonthIds.Contains(words[0]))
            words[0] = LocalizationExtention.GetTextFromID(words[0]);
        return string.Join(' ', words);
    }

    internal static Hue HueOf(int id) => id switch { 1 => Hue.Coral, 2 => Hue.Plum, 3 => Hue.Teal, 4 => Hue.Pink, _ => Hue.Leaf };
}
