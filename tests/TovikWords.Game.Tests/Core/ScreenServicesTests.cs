/*
 * Tests the services around the screens in a running game: the input lock, the back button and
 * screen stack, the window's shape, and the music. The constructor brings a new GameDriver to the
 * main screen for each test, and Wait then moves the game on, so the waits are chosen to fall just
 * before or after a time limit.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Tests.Core;

public sealed class ScreenServicesTests : IDisposable
{
    readonly GameDriver game = new();

    public ScreenServicesTests() => game.ReachMainScreen();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ALockIsReplacedEvenByAShorterOneAndRunsOnRealTime()
    {
        // Stops game time, so a lock that counted it would never end. The second lock replaces the
        // first, and 0.25 seconds are enough although 2 were asked for before.
        game.Stage.Clock.TimeScale = 0;
        InputController.Lock(2);
        InputController.Lock(0.2f);
        game.Key(Key.Escape);
        Assert.False(game.IsReady);
        game.Wait(0.25f);
        Assert.Equal((true, "MainScreen"), (game.IsReady, game.Top));
    }

    [Fact]
    public void AGameClosesOnASecondBackPressWithinTheToastAndTakesItsPopupsAlong()
    {
        game.OpenGame("MemoryCard_Gameplay");
        game.Ready();
        game.Key(Key.Escape);
        // By now the toast of the first press has gone, so the next press counts as a first one
        // again. After 1.2 seconds that toast is still up, and the third press closes the game.
        game.Wait(2.2f);
        game.Key(Key.Escape);
        game.Wait(1.2f);
        Assert.Equal("MemoryCard_Gameplay", game.Top);
        Assert.NotNull(game.TryFind("ExitToast"));

        game.Key(Key.Escape);
        // Opened while the game is closing, this popup must go with it and not remain above the
        // main screen.
        StackManager.Instance.SpawnUIScreen("NoInternetConnectionErrorPopup");
        game.Wait(1);
        Assert.Equal(["MainScreen"], StackManager.Instance.OpenScreens);
        Assert.Null(game.TryFind("ExitToast"));
    }

    [Fact]
    public void AScreenThatLivesInTheSceneIsShownOnceAndHiddenAgain()
    {
        var stack = StackManager.Instance;
        // RemoveOnDespawn is false, so going back hides the node and keeps it for the next
        // showing.
        var resident = GameUIController.Instance.UICanvas.Add(Node.Fill("Resident").Hidden()
            .With(new WindowTransition { RemoveOnDespawn = false }));
        var announced = new List<string>();
        stack.prespawedScreens.Add(new PrespawedScreen(resident, isScreen: false));
        StackManager.OnScreenStatusUpdatedEvent.Add((_, name) => announced.Add(name));

        stack.SpawnUIScreen("Resident");
        stack.SpawnUIScreen("Resident");
        stack.OnBackButtonPressed(ignoreTouch: true);

        // Both spawns are announced, yet a single back press uncovers the main screen, so the
        // second did not stack another copy.
        Assert.Equal(["Resident", "Resident", "MainScreen"], announced);
        Assert.True(resident is { IsActive: false, IsDestroyed: false });
    }

    /// <summary>
    /// Of the narrow shapes, the two fold types lose height: 1.0 / 1.4 is 0.714 and 1.2 / 1.4 is
    /// 0.857, while 1.3 keeps the full view. At the other end 3200 / 1080 is 2.963, and a width of
    /// 0.8775 brings it down to 2.6.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, ScreenType.BelowExtraTallFoldF6, 1, 0.714f)]
    [InlineData(1200, 1000, ScreenType.ExtraTallFold6, 1, 0.857f)]
    [InlineData(1300, 1000, ScreenType.ExtraTall, 1, 1)]
    [InlineData(1024, 768, ScreenType.Tall, 1, 1)]
    [InlineData(1670, 1000, ScreenType.NormalTall, 1, 1)]
    [InlineData(1920, 1080, ScreenType.Normal, 1, 1)]
    [InlineData(2000, 1000, ScreenType.Wide, 1, 1)]
    [InlineData(3200, 1080, ScreenType.ExtraWide, 0.8775f, 1)]
    public void ShapesAreClassedAndTheExtremesLetterboxed(int width, int height, ScreenType type, float viewWidth,
        float viewHeight)
    {
        game.Resize(width, height);
        game.Wait(0.45f);
        Assert.Equal(type, ResolutionDetector.Instance.screenType);
        Assert.InRange(Vector2.Distance(new Vector2(viewWidth, viewHeight), game.Stage.Camera.Viewport.Size), 0, 0.001f);
    }

    [Fact]
    public void MusicFollowsTheChildsSwitchAndRestsWhileTheWindowIsAway()
    {
        game.Wait(5);
        game.Stage.SetFocus(false);
        game.Stage.SetPaused(true);
        Assert.False(BgmusicChange.BgSource.IsPlaying);
        // The result is dropped so that the later call tells only what started after the return.
        // Two signals come back, pause and focus, but the menu music may start just once.
        game.Heard();
        game.Stage.SetPaused(false);
        game.Stage.SetFocus(true);
        Assert.Equal(["menu"], game.Heard());

        // Away from the first moments: the launch passes, and the music waits for the child's return.
        game.Restart();
        game.Stage.SetFocus(false);
        game.Wait(6);
        Assert.False(BgmusicChange.BgSource.IsPlaying);
        game.Stage.SetFocus(true);
        Assert.True(BgmusicChange.BgSource.IsPlaying);

        // The switch must outlast the restart and also hold inside a game, which would otherwise
        // start music of its own.
        AudioManager.Instance.SetMusicStatus(false);
        game.Restart();
        game.OpenGame("MemoryCard_Gameplay");
        game.Wait(3);
        Assert.False(BgmusicChange.BgSource.IsPlaying);
    }
}
