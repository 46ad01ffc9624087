/*
 * Drives a running game through its settings screen and checks what the player would find there.
 * xUnit builds a new instance of the class for each test case, so the driver held in the field
 * starts afresh and Dispose shuts it down afterwards. Most cases open the settings, tap controls
 * by node name, let time pass and then read static game state or the screen stack. The rating case
 * skips the screen and calls the decision directly on the stored settings.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Gate;
using TovikWords.Game.Shell.Main;

namespace TovikWords.Game.Tests.Parents;

public sealed class SettingsTests : IDisposable
{
    readonly GameDriver game = new();

    /// <summary>
    /// The order matches the first four controls tapped in the restart test, so each position in a
    /// compared tuple belongs to one tap.
    /// </summary>
    static (bool, bool, bool, bool) Switches =>
        (ConstantData.isShowModeHint, AudioManager.Instance.MusicStatus,
            ConstantData.IsLearnInSequence, ConstantData.IsLearnInUpperCase);

    public void Dispose() => game.Dispose();

    [Fact]
    public void SettingsSurviveARestartAndOnlyTheQuestionIsSharedBetweenChildren()
    {
        game.OpenSettings();
        foreach (var control in new[] { "ShowHint", "Music", "LearnSequence", "UpperCase", "GrownUpQuestion", "Btn_Subtraction" })
            game.TapAndSettle(control);
        game.Restart();
        game.OpenSettings();
        Assert.Equal((false, false, true, true), Switches);

        game.TapAndSettle("SelectStudent");
        game.AddChild("Ben");
        // A new child starts with the opposite of all four tapped values, while the subtraction
        // question chosen before Ben existed still holds.
        Assert.Equal((true, true, false, false), Switches);
        Assert.Equal(GateKind.Subtraction, GateQuestion.ChosenKind);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyATouchLeavesARingAndItFades(bool isTouch)
    {
        game.OpenSettings();
        var row = game.PixelOf(game.Find("GrownUpQuestion"));
        if (isTouch)
            game.Stage.Input.Touch(0, row);
        else
            game.Press(row);
        game.Frames();
        game.Release(row);
        // With a press instead of a touch, both this check and the one a second later expect no
        // ring.
        Assert.Equal(isTouch, game.TryFind("ClickRing") is not null);
        game.Wait(1);
        Assert.Null(game.TryFind("ClickRing"));
    }

    [Fact]
    public void TheLastGameCannotBeHidden()
    {
        game.OpenSettings();
        game.TapAndSettle("VisibleModes");
        // Each mode is tapped once, so the one still on the main screen is the one whose switch
        // would not go off.
        foreach (var mode in GameMode.All)
            game.TapAndSettle($"Mode_{mode.Name}");
        game.BackToMainScreen();

        Assert.Equal([GameMode.FunGames],
            GameMode.All.Select(mode => mode.Name).Where(name => game.TryFind($"Btn_{name}") is not null));
    }

    [Fact]
    public void ADoubleClickOpensOrClosesOneScreen()
    {
        game.OpenSettings();
        var row = game.PixelOf(game.Find("SelectStudent"));
        game.Tap(row);
        // No time passes between the taps, so the second lands before the new screen has settled.
        // The expected list runs from the top screen down.
        game.Tap(row);
        game.Wait(1);
        Assert.Equal(["AddEditUser", "Setting_ScreenNew", "MainScreen"], StackManager.Instance.OpenScreens);

        var close = game.PixelOf(game.Find("MainPanel/Btn_Close"));
        game.Tap(close);
        game.Tap(close);
        game.Wait(1);
        // Had both taps closed something, MainScreen would be on top.
        Assert.Equal("Setting_ScreenNew", game.Top);
    }

    [Theory]
    [InlineData(1, "", 0, true, RatingPrompt.None, 2)]
    [InlineData(2, "", 0, true, RatingPrompt.Stars, 10)]
    [InlineData(2, "RateUsDone", 1, true, RatingPrompt.None, 2)]
    [InlineData(3, SettingsRating.ReviewState, 1, true, RatingPrompt.Review, 11)]
    [InlineData(3, SettingsRating.ReviewState, 2, true, RatingPrompt.None, 11)]
    [InlineData(1, "DisLikeCounter", 2, false, RatingPrompt.None, 2)]
    [InlineData(2, "DisLikeCounter", 2, true, RatingPrompt.None, 2)]
    public void TheRatingRowAndPromptFollowTheLaunchCount(
        int launch, string key, int value, bool row, RatingPrompt prompt, int next)
    {
        var settings = StoredSettings.Current;
        if (key != "")
            settings.Set(key, value);

        // Decide has to run before the stored number is read, because it moves that number on:
        // launch 2 leaves 10 and launch 3 leaves 11, eight launches later. Where it stores
        // nothing, the fallback of 2 is read.
        Assert.Equal(new SettingsRating(row, prompt), SettingsRating.Decide(settings, launch));
        Assert.Equal(next, settings.GetInt("ShowEnjoyingGamePopupInSettingScreen", 2));
    }
}
