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

    // The mascot stands near the window's foot in a window taller than the games are drawn for, as in one of that shape, rather
    // than halfway up the grass.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheGamesCastStandsOnTheWindowsFoot(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.OpenGame("TapTheWord_GamePlay");
        game.AwaitQuestion();
        var foot = -game.Stage.Camera.CanvasSize.Y / 2;
        Assert.InRange(LionSpineGameplay.Instance!.Node.CanvasPosition.Y - foot, 0, 60);
    }
}
