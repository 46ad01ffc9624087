/*
 * Builds the page of fun games from a fixed table of pack games and the bingo mode. Build keeps
 * the table's games that the screen catalogue has, makes a button for each and puts bingo last. A
 * tap on a pack game goes through Open, which asks the button's PackMarks about the pack before it
 * opens the screen; bingo goes through GameOpener.OnModePressed instead. SmallPopups reads
 * PackScreens, which comes from the same table.
 */
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Shell.Selection;

/// <summary>Bingo, and whichever of the games that come in packs the app has.</summary>
static class FunModeSelection
{
    static readonly PackGame[] Games =
    [
        new("UFOMode", packs => packs.UFOModeBundle, "UFOMode_GamePlay", Hue.Plum, HasOwnMusic: true),
        new("WordSearchMode", packs => packs.WordSearchModeBundle, "WordSearchGame_GamePlay", Hue.Sun, HasOwnMusic: true),
        new("TovikRunningMode", packs => packs.TovikRunningModeBundle, "TovikRunning_Gameplay", Hue.Leaf, HasOwnMusic: true),
        new("CrossWordMode", packs => packs.CrossWordModeBundle, "CrossWord_Gameplay", Hue.Coral, HasOwnMusic: true),
        new("MonthsNameMode", packs => packs.MonthsNameModeBundle, "MonthsName_Gameplay", Hue.Pink, HasOwnMusic: false),
        new("TovikJumpingMode", packs => packs.TovikJumpingModeBundle, "TovikJumping_GamePlay", Hue.Blue, HasOwnMusic: false),
    ];

    public static ScreenEntry Screen { get; } = new("FunModeSelection", Build) { FrameColour = FrameColour.Setting };

    /// <summary>The games that come in packs, whose buttons are shown when they are in the catalogue.</summary>
    public static IEnumerable<string> PackScreens => Games.Select(game => game.Screen);

    static Node Build()
    {
        // Single throws unless exactly one mode has this name.
        var bingo = GameMode.All.Single(mode => mode.Name == "BingoMode");
        var bingoButton = ModeButton.Build(bingo.Name, bingo.Hue);
        bingoButton.OnClick(() => GameOpener.OnModePressed(bingo, bingoButton));
        List<Node> buttons = [.. Games.Where(game => ScreenCatalogue.Has(game.Screen)).Select(Button), bingoButton];

        var grid = Node.Grid("Games", 4, new Vector2(186, 188), Vector2.Zero,
            buttons.Select(button => button.Scaled(GameUIController.GameButtonScale)));
        grid.Get<GridLayout>().AlignsLastRow = true;
        // Bingo alone gets a board of 540 by 440 and two buttons one of 840 by 440, with the grid
        // enlarged 1.7 times. From three buttons on, the board is 860 by 510 and the grid keeps
        // its size.
        var size = buttons.Count > 2 ? new Vector2(860, 510) : new Vector2(240 + 300 * buttons.Count, 440);
        return SelectionPage.Build(LocalizationExtention.GetTextFromID("txt_mode_FunMode"), size, closeAfter: 0.25f,
                grid.At(0, -14).Scaled(buttons.Count > 2 ? 1 : 1.7f))
            .Holding(Friend(Cast.Garrow("Garrow"), -size.X / 2 - 90), Friend(Cast.Tansy("Tansy"), size.X / 2 + 90));
    }

    static Node Friend(Node figure, float x)
    {
        figure.Get<Skeleton>().Play("Welcome", loop: true);
        // The clamp holds the friends of a wide board closer in: 860 / 2 + 90 = 520 becomes 490,
        // while a board of 540 leaves them at 360.
        return figure.At(Math.Clamp(x, -490, 490), -270).Scaled(0.9f);
    }

    static Node Button(PackGame game)
    {
        var pack = game.Pack(AssetBundleManager.Instance);
        var marks = new PackMarks(pack, $"is{game.Name}Opened", () => AssetBundleManager.Instance.LoadModeBundle(pack));
        return ModeButton.Build(game.Name, game.Hue).With(marks)
            .OnTap(() => Open(game, marks), lockFor: 1.5f, feel: TapFeel.GameButton);
    }

    static void Open(PackGame game, PackMarks marks)
    {
        // When EnsureLoaded answers false the tap ends here, and neither the opened mark nor the
        // music changes.
        if (!marks.EnsureLoaded())
            return;
        GameOpener.Open(game.Screen, opened: () =>
        {
            marks.NoteOpened();
            if (game.HasOwnMusic)
                BgmusicChange.Instance.Run(game.Screen == "UFOMode_GamePlay"
                    ? BgmusicChange.Instance.UFOModePiano()
                    : BgmusicChange.Instance.FunGamesMusic());
        });
    }

    /// <summary>
    /// Pack is a function so that the table can be set up without the AssetBundleManager, which
    /// Button asks only when the page is built.
    /// </summary>
    sealed record PackGame(string Name, Func<AssetBundleManager, OnDemandPack> Pack, string Screen, Hue Hue, bool HasOwnMusic);
}
