/*
 * Builds the pages on which a player picks the easy or the hard level of the spelling or the
 * sentence game. Both screens share one Build and differ in title, sample words, game screen and
 * the action that stores the level in ConstantData. A tap on a tile runs that action and then
 * opens the game. GradeHold is laid over the page as another way on, to the grades.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Shell.Selection;

/// <summary>The choice between a game's two levels, with the grade button beside it.</summary>
static class LevelSelection
{
    public static IReadOnlyList<ScreenEntry> Screens { get; } =
    [
        new("LearnToSpellSelection", LearnToSpellSelection) { FrameColour = FrameColour.Setting },
        new("SentenceModeSelction", SentenceModeSelction) { FrameColour = FrameColour.Setting },
    ];

    static Node LearnToSpellSelection() => Build("LearnToSpell", "LearnToSpell_Gameplay", ["c", "a", "t"], isHard =>
        ConstantData._LearnToSpellMode = isHard ? ConstantData.LEARNTOSPELLMODE.Intermediate
            : ConstantData.LEARNTOSPELLMODE.Beginner);

    static Node SentenceModeSelction() => Build("SetenceMode", "Sentence_Gameplay", ["I", "can", "go"], isHard =>
        ConstantData._SentenceMode = isHard ? ConstantData.SENTENCEMODE.Intermediate : ConstantData.SENTENCEMODE.Beginner);

    /// <summary>
    /// The mode only completes the title's text id, as in txt_mode_LearnToSpell, while game is the
    /// name of the screen to open.
    /// </summary>
    static Node Build(string mode, string game, string[] sample, Action<bool> setLevel)
    {
        return SelectionPage.Build(LocalizationExtention.GetTextFromID($"txt_mode_{mode}"), new Vector2(800, 450),
            closeAfter: 0.2f,
                Level("Btn_Beginner", "txt_Beginner", Hue.Leaf, isHard: false).At(-176, -12),
                Level("Btn_InterMediate", "txt_Intermediate", Hue.Amber, isHard: true).At(176, -12))
            .Holding(Friend(Cast.Tovik("Tovik"), -456), GradeHold.Build());

        // The hard tile shows question marks in place of letters but keeps the width of each chip:
        // "can" becomes "???", and both are 44 + 21 × 3 = 107 wide.
        Node Level(string name, string caption, Hue hue, bool isHard) => Node.Area(name, 316, 300,
                Ui.Slab("Tile", hue, 316, 244,
                    Node.Row("Sample", 8, sample.Select(text => ModeButton.Chip(isHard ? new string('?', text.Length) : text,
                        44 + 21 * text.Length, 0, 0, height: 80))).At(0, 40),
                    Node.Row("Stars", 6, Enumerable.Range(0, isHard ? 2 : 1)
                        .Select(_ => Node.Art("Star", "games/star").Sized(72, 72))).At(0, -54)).At(0, 28),
                Node.Label("Caption", LocalizationExtention.GetTextFromID(caption), new TextStyle(38, Palette.Ink), 310)
                    .At(0, -124))
            .OnTap(
                () =>
                {
                    // Stored before the game opens, so that whatever the opening builds already
                    // finds the chosen level.
                    setLevel(isHard);
                    GameOpener.Open(game);
                },
                lockFor: KeyboardNavigationController.isKeyBoardNavigation ? 1.2f : 1.05f);
    }

    static Node Friend(Node figure, float x)
    {
        figure.Get<Skeleton>().Play("Idle", loop: true);
        return figure.At(x, -282).Scaled(0.8f);
    }
}
