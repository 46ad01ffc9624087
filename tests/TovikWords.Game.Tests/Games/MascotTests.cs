using TovikWords.Dev.Driving;
using TovikWords.Game.Games.Frame;

namespace TovikWords.Game.Tests.Games;

public class MascotTests
{
    [Theory]
    [InlineData("TapTheWord_GamePlay", "Idle_New")]
    [InlineData("UFOMode_GamePlay", "Idle_New_Still")]
    [InlineData("MonthsName_Gameplay", "Idle_New_Snowflake")]
    public void WhatVisitsTheIdleMascotIsWhatFliesInTheGamesAir(string screen, string visit)
    {
        using var game = RoundTests.Launch(("IsTapTheWordHelp", 1), ("IsUFOModeHelp", 1));
        if (Child.GamesWithoutNext.ContainsKey(screen))
            game.OpenGameWithoutNext(screen);
        else
            game.OpenGame(screen);
        game.AwaitQuestion();
        List<string> began = [];
        LionSpineGameplay.Instance!.LionSkeletonAnimation.Began.Add(began.Add);

        game.WaitUntil(() => began.Any(clip => clip.StartsWith("Idle_New", StringComparison.Ordinal)), within: 40);
        Assert.Equal(visit, began.First(clip => clip.StartsWith("Idle_New", StringComparison.Ordinal)));
    }
}
