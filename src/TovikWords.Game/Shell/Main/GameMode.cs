/*
 * Lists the main screen's modes, tying each name to the screen it opens, its colour and the switch
 * that shows it. GameOpener uses Name and Screen to choose how a tapped mode opens.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Main;

/// <summary>One of the nine entries on the main screen's board.</summary>
/// <param name="Screen">Where it leads; the entry is shown only if the app has that screen.</param>
sealed record GameMode(string Name, string Screen, Hue Hue, Func<bool> IsSwitchedOn)
{
    /// <summary>
    /// The entry's Name, not its screen, which is "FunModeSelection".
    /// </summary>
    public const string FunGames = "FunMode";

    /// <summary>
    /// The list is built once, so each switch is kept as a function; a plain bool would freeze the
    /// value read at that moment.
    /// </summary>
    public static IReadOnlyList<GameMode> All { get; } =
    [
        new("LearnToSpell", "LearnToSpellSelection", Hue.Coral, () => ConstantData.isLearnToSpellModeVisible),
        new("MemoryCard", "MemoryCard_Gameplay", Hue.Blue, () => ConstantData.isMemoryCardModeVisible),
        new("StickyNotes", "StickyNotes_GamePlay", Hue.Leaf, () => ConstantData.isStickyNotesModeVisible),
        new("FillTheBlank", "FillTheBlank_GamePlay", Hue.Plum, () => ConstantData.isFillTheBlankModeVisible),
        new("TapTheWord", "TapTheWord_GamePlay", Hue.Sun, () => ConstantData.isTapTheWordModeVisible),
        new("BingoMode", "BingoMode_Gameplay", Hue.Teal, () => ConstantData.isBingoModeVisible),
        new("SetenceMode", "SentenceModeSelction", Hue.Amber, () => ConstantData.isSetenceModeVisible),
        new("PopTheBubble", "PopTheBubble_GamePlay", Hue.Pink, () => ConstantData.isPopTheBubbleModeVisible),
        new(FunGames, "FunModeSelection", Hue.Blue, () => ConstantData.isFunModeVisible),
    ];

    /// <summary>
    /// Worked out on each read. GameOpener takes the catalogue entry for granted when a mode is
    /// tapped, which holds for a mode that passes this test.
    /// </summary>
    public bool IsVisible => IsSwitchedOn() && ScreenCatalogue.Has(Screen);
}
