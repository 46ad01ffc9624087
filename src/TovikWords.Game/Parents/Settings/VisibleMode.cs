/*
 * Builds the parents' dialog of game tiles and stores which games stay on. Build makes one tile
 * for each mode that has a screen in the catalogue, and a tap goes through OnVisibleModeBtnClick,
 * which sets the flag in ConstantData and writes the stored preference, before the tile redraws
 * itself. Other screens hear of the changes when the dialog is left, through its BackRule.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Shell.Main;
using static TovikWords.Game.Parents.ParentsUi;

namespace TovikWords.Game.Parents.Settings;

/// <summary>Which games the main screen offers the active child. One always stays.</summary>
public static class VisibleMode
{
    const int MinEnableCount = 1;

    /// <summary>
    /// Maps a mode's name to its preference key and the setter of its live flag. A mode that gets a
    /// tile needs an entry here, spelled exactly as its Name, or the lookup on a tap throws.
    /// </summary>
    static readonly Dictionary<string, (string VisibleModeName, Action<bool> SetFlag)> Settings = new()
    {
        ["LearnToSpell"] = ("isLearnToSpellModeVisible", isOn => ConstantData.isLearnToSpellModeVisible = isOn),
        ["MemoryCard"] = ("isMemoryCardModeVisible", isOn => ConstantData.isMemoryCardModeVisible = isOn),
        ["StickyNotes"] = ("isStickyNotesModeVisible", isOn => ConstantData.isStickyNotesModeVisible = isOn),
        ["FillTheBlank"] = ("isFillTheBlankModeVisible", isOn => ConstantData.isFillTheBlankModeVisible = isOn),
        ["TapTheWord"] = ("isTapTheWordModeVisible", isOn => ConstantData.isTapTheWordModeVisible = isOn),
        ["BingoMode"] = ("isBingoModeVisible", isOn => ConstantData.isBingoModeVisible = isOn),
        ["SetenceMode"] = ("isSetenceModeVisible", isOn => ConstantData.isSetenceModeVisible = isOn),
        ["PopTheBubble"] = ("isPopTheBubbleModeVisible", isOn => ConstantData.isPopTheBubbleModeVisible = isOn),
        [GameMode.FunGames] = ("isFunModeVisible", isOn => ConstantData.isFunModeVisible = isOn),
    };

    public static ScreenEntry Screen { get; } = new("VisibleMode", Build)
    {
        FrameColour = FrameColour.Setting,
        BackRule = stack =>
        {
            // The window closes first, then the change is announced once for all the taps made in
            // it.
            stack.CloseWindow();
            ConstantData.OnVisibilityChanged.Raise();
            stack.EventFireForScreenChange();
        },
    };

    static Node Build()
    {
        // ToList matters: the grid and the keyboard navigation must share the same nodes, and a
        // lazy Select would build new tiles each time it was read.
        var tiles = GameMode.All.Where(mode => ScreenCatalogue.Has(mode.Screen)).Select(Tile).ToList();
        var grid = Node.Grid("Modes", 5, new Vector2(160, 172), new Vector2(10, 12), tiles).At(0, -44);
        grid.Get<GridLayout>().AlignsLastRow = true;
        return Dialog(Say("txt_setting_VisibleModes"), 940, 540, Note("Explanation", Say("txt_modes_body"), 820).At(0, 172), grid)
            .With(new ExplicitKeyboardNavigation(tiles));
    }

    static Node Tile(GameMode mode)
    {
        var picture = ModeButton.Build(mode.Name, mode.Hue).Named("Picture").Scaled(0.72f).At(0, 2);
        var tile = Card($"Mode_{mode.Name}", 160, 172, picture,
            TickSocket("Background", out var tick).At(Anchor.TopRight, -20, -20));
        if (mode.Name == GameMode.FunGames)
            picture.Find("Tile/Emblem")!.Scaled(0.6f);
        Show();
        return tile.OnTap(() =>
        {
            OnVisibleModeBtnClick(mode);
            Show();
        }, lockFor: 0.5f);

        // Rereads the mode's state instead of trusting the tap, so a refused switch-off leaves the
        // tile ticked and at full strength.
        void Show() => picture.Alpha = (tick.IsActive = mode.IsSwitchedOn()) ? 1 : 0.4f;
    }

    static void OnVisibleModeBtnClick(GameMode mode)
    {
        // A mode that is off goes on. One that is on goes off only while more than MinEnableCount
        // modes are visible: with two visible it goes off, with one it stays on.
        var isOn = !mode.IsSwitchedOn() || GameMode.All.Count(each => each.IsVisible) <= MinEnableCount;
        var (key, setFlag) = Settings[mode.Name];
        setFlag(isOn);
        // The stored number is the reverse of the flag: 0 for shown, 1 for hidden.
        GameDataManager.Instance.SetPrefsValue(key, isOn ? 0 : 1);
    }
}
