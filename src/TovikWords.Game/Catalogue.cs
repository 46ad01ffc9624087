using TovikWords.Game.Core.Screens;
using TovikWords.Game.Games.Arcade.Bingo;
using TovikWords.Game.Games.Arcade.Bubble;
using TovikWords.Game.Games.Arcade.Memory;
using TovikWords.Game.Games.WordBuilding.FillTheBlank;
using TovikWords.Game.Games.WordBuilding.LearnToSpell;
using TovikWords.Game.Games.WordBuilding.Sentence;
using TovikWords.Game.Games.WordBuilding.StickyNotes;
using TovikWords.Game.Games.WordBuilding.TapTheWord;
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
        goodjob.Screen,
        CollectSticker.Screen,
        CollectToy.Screen,
        StampCollection.Screen,
        StickerScreen.Screen,
        Setting_Home.Screen,
        .. RatingPopup.Screens,
        TovikRoomRewamp.Screen,
    ];
}
