using SkiaSharp;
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

    // Through the dance of a won round Tovik is drawn whole, and he stands as far from the window's left edge in a square
    // window and a wide one as he does at 16:9, rather than at the left of the area that the games are drawn for.
    [Fact]
    public void TheWonRoundsMascotIsWholeAndStandsAlikeInEveryShape()
    {
        var (usual, square, wide) = (NearestToTheLeftEdge(1280, 720), NearestToTheLeftEdge(1024, 768), NearestToTheLeftEdge(1680, 720));
        Assert.InRange(usual, 8, 60);
        Assert.InRange(square - usual, -3, 3);
        Assert.InRange(wide - usual, -3, 3);
    }

    // In canvas units: the nearest that any part of his figure comes to the window's left edge over the won round's dance.
    static float NearestToTheLeftEdge(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.OpenGame("TapTheWord_GamePlay");
        game.AwaitQuestion();
        var mascot = LionSpineGameplay.Instance!.Node;
        var nearest = int.MaxValue;
        game.PlayUntilNext();
        for (var moment = 0; moment < 50; moment++, game.Wait(0.1f))
        {
            using var withHim = game.Picture();
            mascot.Alpha = 0;
            using var without = game.Picture();
            mascot.Alpha = 1;
            nearest = Math.Min(nearest, LeftmostDifference(withHim, without));
        }

        return nearest * game.Stage.Camera.CanvasSize.X / width;
    }

    // Below the sky, where he stands; the foreground's flowers come out a shade apart when drawn again, so a small difference
    // is not his.
    static int LeftmostDifference(SKImage one, SKImage other)
    {
        using var a = one.PeekPixels();
        using var b = other.PeekPixels();
        for (var x = 0; x < a.Width; x++)
        {
            for (var y = a.Height * 2 / 5; y < a.Height; y++)
            {
                if (Distance(a.GetPixelColor(x, y), b.GetPixelColor(x, y)) > 64)
                    return x;
            }
        }

        throw new InvalidOperationException("The mascot was not drawn.");
    }

    static int Distance(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);
}
