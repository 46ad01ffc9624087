/*
 * Decides which words can be spelled, splits them into letters and sizes the board. Beyond eight
 * letters the pitch shrinks to keep the row the same width: ten letters give a slot pitch of 752 /
 * 10 = 75.2.
 */
namespace TovikWords.Game.Games.WordBuilding.LearnToSpell;

static class LearnToSpellRules
{
    /// <summary>
    /// The comparison is case-sensitive, so each word is listed in both of its forms.
    /// </summary>
    static readonly string[] TooLong = ["Christmas", "SantaClaus", "CHRISTMAS", "SANTACLAUS"];

    public static List<string> Playable(IEnumerable<string> words) => [.. words.Where(word => !TooLong.Contains(word))];

    public static List<string> Letters(string word) => [.. word.Select(letter => $"{letter}")];

    /// <summary>The board's measures for a word of this many letters.</summary>
    public static SpellingSizes SizesFor(int letters) => new(
        PanelWidth: letters switch { <= 2 => 505, <= 4 => 596, _ => 800 },
        TrayWidth: letters switch { <= 2 => 490, <= 4 => 587, _ => 793 },
        SlotPitch: letters switch { <= 6 => 112, 7 => 100, 8 => 94, _ => 752f / letters },
        TilePitch: letters switch { <= 6 => 122, 7 => 108, 8 => 95, _ => 760f / letters });
}

/// <summary>
/// A pitch runs from one centre to the next, so it includes the gap between neighbours.
/// </summary>
readonly record struct SpellingSizes(float PanelWidth, float TrayWidth, float SlotPitch, float TilePitch);
