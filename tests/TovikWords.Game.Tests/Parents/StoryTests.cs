/*
 * Follows the story film from the parents' area: playback and its controls, the building of its
 * shots, its placing in the window, and the download of its file. Playback is checked through the
 * screen's static Instance and its Player, whose Time moves as the driver lets game time pass. The
 * download tests replace the pack delivery with a SlowDelivery, whose requests stay pending until
 * the test completes or fails them. Clearing the controller's film field is how a test makes the
 * film absent, and it has to happen after the game has started and before the film is asked for.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Parents.Story;
using TovikWords.Game.Tests.Rewards;

namespace TovikWords.Game.Tests.Parents;

public sealed class StoryTests
{
    const string Screen = OurStory_Video.Name;

    [Fact]
    public void TheFilmPlaysOfflinePausesResumesEndsOnReplayAndGivesTheMusicBack()
    {
        using var game = RatingTests.Launch();
        game.Device.IsOnline = false;
        game.OpenParentsArea();
        var isMusicOn = true;
        // The listener is added before the film opens, so the flag follows the music going off and
        // later coming back.
        AudioManager.Instance.OnMusicStatusChangedEvent.Add(isOn => isMusicOn = isOn);
        game.TapWhenReady("btnOurstory");
        game.WaitFor(Screen);
        game.Wait(2);
        var player = OurStory_Video.Instance!.Player;
        Assert.True(player.IsPlaying && !isMusicOn);
        // Intersect keeps the order of the heard list, so this shows that "1" comes before "story"
        // and that "2" has not been heard after two seconds.
        Assert.Equal(["1", "story"], game.Heard().Intersect(["story", "1", "2"]));

        game.Tap("btn_AllScreen");
        game.Wait(0.6f);
        game.Tap("btn_Pause");
        var pausedAt = player.Time;
        game.Wait(3);
        // The time is compared exactly, so even one frame of drift over the three seconds would
        // fail.
        Assert.Equal(pausedAt, player.Time);
        Assert.NotNull(game.TryFind("btn_Motivations"));

        game.TapWhenReady("btn_Play");
        game.Wait(1);
        Assert.True(player.Time > pausedAt && player.IsPlaying);
        // The limit of 110 seconds leaves room for the longest length accepted below, 105.
        game.WaitUntil(() => game.TryFind("btn_Replay") is not null, within: 110);
        Assert.InRange(player.Length, 95, 105);
        Assert.Contains("7", game.Heard());

        game.TapWhenReady("btn_Replay");
        game.Wait(1);
        // A time under 2 one second after the tap means the film began again and did not carry on
        // from its end.
        Assert.True(player.IsPlaying && player.Time < 2);
        game.TapWhenReady("Btn_Close");
        game.WaitFor("Setting_ScreenNew");
        Assert.True(isMusicOn);

        // The film outlives its screen: a second visit plays it again from the start.
        game.TapWhenReady("btnOurstory");
        game.WaitFor(Screen);
        game.Wait(2);
        Assert.True(OurStory_Video.Instance!.Player is { IsPlaying: true, Time: < 3 });
        Assert.Contains("1", game.Heard());
    }

    [Fact]
    public void EachShotIsBuiltHiddenBeforeItsCutAndPlaysAsItComesIn()
    {
        // Built ahead, its pictures are made while the shot before plays, and at the cut it takes that one's place.
        using var game = new GameDriver(new DriverOptions());
        game.OpenParentsArea();
        game.TapWhenReady("btnOurstory");
        game.WaitFor(Screen);
        var player = OurStory_Video.Instance!.Player;
        var set = game.Find("Film/Set");
        game.WaitUntil(() => player.Time > StoryFilm.ShotLength - 1, within: 20);
        // One second before the cut both shots exist, but the coming one is inactive.
        Assert.Equal([("Shot1", true), ("Shot2", false)], set.Children.Select(shot => (shot.Name, shot.IsActive)));

        // Under the closed curtain just before the cut neither is drawn.
        game.WaitUntil(() => player.Time > StoryFilm.ShotLength - 0.02f, within: 2);
        Assert.Equal([("Shot1", false), ("Shot2", false)], set.Children.Select(shot => (shot.Name, shot.IsActive)));

        game.WaitUntil(() => player.Time > StoryFilm.ShotLength + 1, within: 5);
        // Single also proves that the first shot is gone from the set after the cut, not merely
        // hidden.
        var shot = Assert.Single(set.Children);
        Assert.True(shot is { Name: "Shot2", IsActive: true });
        // TryGet gives null for nodes without a skeleton and OfType drops those, so Single demands
        // exactly one skeleton in the shot.
        var tovik = shot.Descendants().Select(node => node.TryGet<Skeleton>()).OfType<Skeleton>().Single();
        Assert.Equal("Story/Puzzled", tovik.Current?.Name);
    }

    // The film's cast stands near the window's foot in a window taller than the film is drawn for, as in one of that shape.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheFilmsCastStandsOnTheWindowsFoot(int width, int height)
    {
        using var game = new GameDriver(new DriverOptions { Size = new Vector2(width, height) });
        game.OpenParentsArea();
        game.TapWhenReady("btnOurstory");
        game.WaitFor(Screen);
        game.Wait(4);
        var tovik = game.Find("Film").Descendants().First(node => node.TryGet<Skeleton>() is not null);
        // Canvas positions are measured from the middle, so adding half the height gives the
        // distance above the bottom edge. On a canvas 720 high, a Y of -300 becomes 60, which is
        // in range.
        Assert.InRange(tovik.CanvasPosition.Y + game.Stage.Camera.CanvasSize.Y / 2, 0, 120);
    }

    /// <summary>
    /// A null tab means the button is reachable as soon as the parents' area opens; otherwise the
    /// named tab is tapped first.
    /// </summary>
    [Theory]
    [InlineData(null, "btnOurstory")]
    [InlineData("Header/Btn_Settings", "Video")]
    public void OfflineWithoutTheFilmTheStoryButtonsSaySoInsteadOfOpeningIt(string? tab, string button)
    {
        using var game = new GameDriver(new DriverOptions());
        game.ReachMainScreen();
        OurStoryDownloadController.Instance.pellimoreeducation = null;
        game.Device.IsOnline = false;
        game.OpenParentsArea();
        if (tab is not null)
            game.TapAndSettle(tab);
        game.TapWhenReady(button);
        game.Wait(1.5f);
        Assert.Equal("NoInternetConnectionErrorPopup", game.Top);
    }

    [Fact]
    public void AFailedDownloadWritesNothingAndWaitsForAnotherTry()
    {
        var delivery = new SlowDelivery(OurStoryDownloadController.PackName);
        using var game = new GameDriver(new DriverOptions { Prepare = stage => stage.Provide<IPackDelivery>(delivery) });
        game.ReachMainScreen();
        var films = OurStoryDownloadController.Instance;
        films.pellimoreeducation = null;
        game.OpenParentsArea();
        game.TapWhenReady("btnOurstory");
        game.Wait(1);
        List<float> reported = [];
        OurStoryDownloadController.OnVideoDownloadProcess.Add(reported.Add);
        // The newest request is the one whose progress is reported. The fraction 0.425 must reach
        // listeners unrounded, while the screen shows 42%, not 43%.
        delivery.Requests[^1].DownloadProgress = 0.425f;
        game.Wait(0.3f);
        Assert.Contains(0.425f, reported);
        Assert.True(game.Shows("42%"));

        // All pending requests are failed, because one left waiting would keep the download open.
        foreach (var request in delivery.Requests)
            request.Fail(PackError.NetworkError);
        game.Wait(1);
        Assert.Equal("NoInternetConnectionErrorPopup", game.Top);
        Assert.False(films.IsCalledFromDownload || films.isVideoDownloadAtPath());
        // The trailing star also catches a partial file with something added after the .mp4
        // ending.
        Assert.Empty(Directory.GetFiles(game.Device.DataFolder, "*.mp4*"));

        game.Key(Key.Escape);
        // The count is taken after the error popup is dismissed, so the check below measures just
        // the new tap: exactly one more request.
        var asked = delivery.Requests.Count;
        game.TapWhenReady("btn_Play");
        game.Wait(0.5f);
        Assert.Equal(asked + 1, delivery.Requests.Count);
        Assert.NotNull(game.TryFind("btn_Download"));
    }

    [Fact]
    public void AFilmThatArrivesIsWrittenWholeAndKeptUnderItsName()
    {
        var packs = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(packs, OurStoryDownloadController.PackName));
        // The byte value wraps after 255, so index 256 holds 0 again. Lost, repeated or reordered
        // parts of the 5000 bytes would show up in the comparison.
        byte[] film = [.. Enumerable.Range(0, 5000).Select(i => (byte)i)];
        var pack = Path.Combine(packs, OurStoryDownloadController.PackName);
        File.WriteAllBytes(Path.Combine(pack, OurStoryDownloadController.PackName), film);
        File.WriteAllText(Path.Combine(pack, "pack.json"), """{ "name": "pellimoreeducation", "requires": ["pellimoreeducation"] }""");
        var delivery = new SlowDelivery(OurStoryDownloadController.PackName);
        using var game = new GameDriver(new DriverOptions { Prepare = stage => stage.Provide<IPackDelivery>(delivery) });
        game.ReachMainScreen();
        var films = OurStoryDownloadController.Instance;
        films.pellimoreeducation = null;
        List<bool> results = [];
        OurStoryDownloadController.OnVideoDownloadCompleted.Add(results.Add);
        // Two calls in a row must not pile up requests. The total is remembered so that the last
        // call can be compared with it.
        films.DownloadVideoFromServer();
        films.DownloadVideoFromServer();
        game.Wait(0.5f);
        var asked = delivery.Requests.Count;
        Assert.InRange(asked, 1, 2);

        foreach (var request in delivery.Requests)
            request.Complete(ContentPack.Open(packs, OurStoryDownloadController.PackName)!);
        game.Wait(0.5f);
        Assert.All(results, Assert.True);
        Assert.Equal(film, File.ReadAllBytes(films.videopath));
        // The finished film is the sole match, so no partial file stays beside it.
        Assert.Equal([films.videopath], Directory.GetFiles(game.Device.DataFolder, "*.mp4*"));
        films.DownloadVideoFromServer();
        // With the film on disk, asking again sends no new request.
        Assert.Equal(asked, delivery.Requests.Count);
    }
}
