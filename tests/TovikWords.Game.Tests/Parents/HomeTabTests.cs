/*
 * Checks the home tab of the parents area: the recorded speeches, their time display and the links
 * to outside pages. Playing a speech silences the music, and pausing it, reaching its end or
 * leaving the area brings the music back, which the test follows through the music status event.
 * The links depend on the publisher file given at launch, so the same walk through the buttons
 * runs with and without one.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Parents.Home;

namespace TovikWords.Game.Tests.Parents;

public sealed class HomeTabTests
{
    /// <summary>
    /// Seconds are rounded before they are split into minutes, so 59.6 becomes 60 and shows 01:00
    /// rather than 00:60. A negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(59.6f, "01:00")]
    [InlineData(61.4f, "01:01")]
    [InlineData(-0.7f, "00:00")]
    public void TimesAreRoundedAsAWhole(float seconds, string shown) => Assert.Equal(shown, Speech.Time(seconds));

    [Fact]
    public void SpeechesPlayOfflineOneAtATimeAndTheMusicWaitsForThem()
    {
        using var game = RatingTests.Launch();
        game.Device.IsOnline = false;
        game.OpenParentsArea();
        var isMusicOn = true;
        AudioManager.Instance.OnMusicStatusChangedEvent.Add(isOn => isMusicOn = isOn);
        AssetBundleManager.OnDownloadSpeechAssetBundle.Raise(AssetBundleManager.Instance.downloadedSpeech);
        Assert.Null(game.TryFind("PlayMode"));

        game.TapWhenReady("Sound_0");
        game.Wait(3);
        Assert.False(isMusicOn);
        Assert.True(game.Shows(Speech.All[0].Words));
        // A second tap pauses. The display still says 00:03 after four more seconds, and a third
        // tap resumes from there, reaching 00:05 two seconds later.
        game.Tap("Sound_0");
        game.Wait(4);
        Assert.True(isMusicOn && game.Shows("00:03"));
        game.Tap("Sound_0");
        game.Wait(2);
        Assert.True(!isMusicOn && game.Shows("00:05"));

        // Starting another speech stops the first, and the music must not return in between.
        game.Tap("Sound_1");
        Assert.Null(game.TryFind("Sound_0/PlayMode"));
        Assert.False(isMusicOn);
        game.WaitUntil(() => game.TryFind("PlayMode") is null, within: 40);
        Assert.True(isMusicOn);

        game.TapAndSettle("Sound_2");
        game.BackToMainScreen();
        Assert.True(isMusicOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyLinksThatLeadSomewhereAreShown(bool hasAddresses)
    {
        using var game = RatingTests.Launch(hasAddresses ? RatingTests.ExamplePublisher : null);
        game.ReachMainScreen();
        game.Restart();
        game.OpenParentsArea();
        (string Button, string Page)[] links =
        [
            ("btn_ShopTShirt", "shop-merchandise"), ("btn_ShopBook", "shop-books"), ("btnRateUs", "store-page"),
            ("btnYoutubeVideo", "video-channel"), ("Instagram", "instagram"), ("Facebook", "facebook"), ("Twitter", "twitter"),
            ("Pinterest", "pinterest"), ("Youtube", "video-channel"),
        ];
        // The links further along must be dragged into view before they can be tapped.
        for (var swipes = 0; swipes < 2; swipes++)
        {
            game.Drag("1050,280", "850,280");
            game.Wait(0.5f);
        }

        foreach (var (button, _) in links)
        {
            Assert.Equal(hasAddresses, game.TryFind(button) is not null);
            if (hasAddresses)
                game.TapAndSettle(button);
        }

        // Keys side by side are lettered alike, though one's words are longer.
        var rows = game.Find("RightPanel").Children.Where(row => row.Name == "Keys").ToList();
        Assert.Contains(rows, row => row.Children.Count == 2);
        Assert.All(rows, row => Assert.Single(row.Children.Select(key => key.Find("Text")!.Get<Text>().FontSize).Distinct()));

        // The buttons were tapped in the order of the list, so the opened paths must match it in
        // order and number; without a publisher file nothing was opened.
        Assert.Equal(hasAddresses ? links.Select(link => $"/{link.Page}") : [],
            game.Device.OpenedAddresses.Select(address => address.AbsolutePath));
        game.TapAndSettle("Share");
        game.Wait(1);
        Assert.Contains("Tovik", game.Device.Clipboard);
    }
}
