/*
 * Plays Memory Cards up to each of four rewards, photographs them, and then opens the showcase
 * tabs. The game's reward counter is moved forward between rewards, so only the rounds that bring
 * one are played.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Dev.Gallery.Tours;

/// <summary>A whole cadence of Memory Cards, then the showcase with what it brought.</summary>
static class RewardsTour
{
    public static void Play(GameDriver game, Shoot shoot)
    {
        game.OpenGame("MemoryCard_Gameplay");
        game.PlayUntilNext();
        foreach (var (count, reward) in new[] { (2, "GoodJob"), (5, "CollectSticker"), (11, "GiftBox"), (17, "StampCollection") })
        {
            // The rounds between two rewards show nothing new.
            RewardCadence.Of("MemoryCardCurrentIndex").MotivatedScreenCount = count - 1;
            game.Tap("NextButton");
            game.Wait(reward == "GiftBox" ? 4.6f : 5.8f);
            shoot(reward);
            game.PlayUntilNext();
            shoot($"{reward}Done");
        }

        game.LeaveGame();
        game.ReachMainScreen();
        game.Tap("Btn_showcase");
        foreach (var tab in new[] { "Toy", "Stamp", "Sticker" })
        {
            game.TapWhenReady($"btn-{tab}");
            game.Wait(2);
            // The first tab is shot without a name of its own, the others as StickerScreenStamp
            // and StickerScreenSticker.
            shoot(tab == "Toy" ? null : $"StickerScreen{tab}");
        }
    }
}
