/*
 * Gathers the game's screens into one fixed list of ScreenEntry values. Each screen class
 * describes itself through a static Screen member, and a folder or popup family with several
 * offers a Screens collection, which is spread in place so that the result stays flat. Nothing is
 * discovered by scanning, so a new screen joins this list only once it has a line here or is part
 * of one of the spread collections. The using lines reach into the folders for games, rewards,
 * rooms, parents and shell, which makes this class depend on all of them.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Arcade.Bingo;
using TovikWords.Game.Games.Arcade.Bubble;
using TovikWords.Game.Games.Arcade.Jumping;
using TovikWords.Game.Games.Arcade.Memory;
using TovikWords.Game.Games.Arcade.Running;
using TovikWords.Game.Games.Arcade.Ufo;
using TovikWords.Game.Games.Puzzles.Crossword;
using TovikWords.Game.Games.Puzzles.Flashcards;
using TovikWords.Game.Games.Puzzles.MonthNames;
using TovikWords.Game.Games.Puzzles.WordSearch;
using TovikWords.Game.Games.WordBuilding.FillTheBlank;
using TovikWords.Game.Games.WordBuilding.LearnToSpell;
using TovikWords.Game.Games.WordBuilding.Sentence;
using TovikWords.Game.Games.WordBuilding.StickyNotes;
using TovikWords.Game.Games.WordBuilding.TapTheWord;
using TovikWords.Game.Garden;
using TovikWords.Game.Parents;
using TovikWords.Game.Parents.Home;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Rewards.Certificates;
using TovikWords.Game.Rewards.Gift;
using TovikWords.Game.Rewards.GoodJob;
using TovikWords.Game.Rewards.Showcase;
using TovikWords.Game.Rewards.Stamps;
using TovikWords.Game.Rewards.Stickers;
using TovikWords.Game.Rewards.Worksheets;
using TovikWords.Game.Rooms;
using TovikWords.Game.Shell.Help;
using TovikWords.Game.Shell.Main;
using TovikWords.Game.Shell.Popups;
using TovikWords.Game.Shell.Selection;

namespace TovikWords.Game;

/// <summary>One line for each screen, or for each folder's screens.</summary>
public static class Catalogue
{
    /// <summary>
    /// Built once, when the class is first initialised, and the same list is handed out on each
    /// read. Building it reads the static member of each class named below, so their static
    /// initialisers run by then too, and an exception in one of them surfaces as a
    /// TypeInitializationException for Catalogue.
    /// </summary>
    public static IReadOnlyList<ScreenEntry> Screens { get; } =
    [
        MainMenu.Screen,
        .. ParentsScreens.Screens,
        KeyBoardIntialHelp.Screen,
        OnBoardingHelpPopup.Screen,
        .. SmallPopups.Screens,
        .. LevelSelection.Screens,
        SelectGrade.Screen,
        DisplayGrade.Screen,
        FunModeSelection.Screen,
        CertificateUnlockPopup.Screen,
        CertificateGotMainScreenMaskPopup.Screen,
        CertificateZoomPopup.Screen,
        Setting_Worksheet.Screen,
        WorksheetZoomPopup.Screen,
        TapTheWord_GamePlay.Screen,
        StickyNotes_GamePlay.Screen,
        LearnToSpellGameplay.Screen,
        FillTheBlank_GamePlay.Screen,
        Sentence_Gameplay.Screen,
        BingoModeGameplay.Screen,
        MemoryCard_Gameplay.Screen,
        PopTheBubble_GamePlay.Screen,
        TovikRunning_Gameplay.Screen,
        CrossWord_Gameplay.Screen,
        TovikJumpingMode_GamePlay.Screen,
        UFOMode_GamePlay.Screen,
        WordSearchManager.Screen,
        FlashcardsMode_Gameplay.Screen,
        MonthsName_Gameplay.Screen,
        goodjob.Screen,
        CollectSticker.Screen,
        CollectToy.Screen,
        StampCollection.Screen,
        StickerScreen.Screen,
        Setting_Home.Screen,
        AnimatedGifsPopupScript.Screen,
        .. RatingPopup.Screens,
        TovikRoomRewamp.Screen,
        BackGroundMoving.Screen,
    ];
}
