/*
 * Checks the layout arithmetic of the About page directly, and plays the page, the GIF popup, the
 * slogan row and the shop popup through a simulated game. A GameDriver taps nodes by name and lets
 * game time pass with Wait, after which a test reads the screen stack, the texts or what the fake
 * device recorded. The order matters, since a tap only starts a change and an assertion made
 * before the Wait would read the old state. Several tests launch through RatingTests, whose
 * example publisher file supplies the links.
 */
using TovikWords.Dev.Driving;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Parents.About;

namespace TovikWords.Game.Tests.Parents;

public sealed class AboutTests
{
    /// <summary>
    /// The first share is 0 whatever its depth (300 of 1000 still gives 0), the sign of a depth is
    /// dropped (-200 gives 0.2) and 2000 is capped at 1. A share that would not pass the one before
    /// it is pushed 0.02 beyond it: the second 100 becomes 0.12, and 50, which alone would give
    /// 0.05, becomes 0.14.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 100, 100, 50, 800 }, 1000, new[] { 0f, 0.1f, 0.12f, 0.14f, 0.8f })]
    [InlineData(new[] { 300f, -200, 2000 }, 1000, new[] { 0f, 0.2f, 1f })]
    public void SectionsLieAtTheirDepthAndAtLeastAGapApart(float[] depths, float height, float[] shares)
    {
        var found = ScrollPositionManager.SectionPercentages([.. depths.Select(depth => (float?)depth)], height);
        Assert.Equal(shares, found, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    /// <summary>
    /// A null depth is exempt from the gap: it takes 0.5 again rather than 0.52, and the result
    /// still has one share per section.
    /// </summary>
    [Fact]
    public void AMissingHeaderRepeatsTheShareBeforeIt() =>
        Assert.Equal([0f, 0.5f, 0.5f], ScrollPositionManager.SectionPercentages([0, 500, null], 1000));

    [Theory]
    [InlineData(400, 2400)]
    [InlineData(500, 400)]
    public void DotsStayWithinWhatThePageCanReachAndTheSixthSitsJustAboveItsEnd(float track, float content)
    {
        float[] shares = [0, 0.1f, 0.3f, 0.5f, 0.9f, 0.95f];
        // With a track of 400 and content of 2400 the page can scroll 1 - 1/6 = 0.833 of its
        // length, so the dots end by 333. Content shorter than its track (400 in 500) caps the
        // ratio at 1, which leaves a reach of 0 and puts the dots at 0.
        var reach = MathF.Max(0, 1 - MathF.Min(1, track / content));
        var depths = ScrollPositionManager.ButtonDepths(shares, track, content);
        Assert.All(depths.Take(5), depth => Assert.InRange(depth, 0, track * reach + 1e-3f));
        // The sixth dot ignores its own share of 0.95 and is placed from the end of the reach. The
        // floor of 0 matters when the reach is 0, where the offset alone would give a negative
        // depth.
        Assert.Equal(MathF.Max(0, track * reach - ScrollPositionManager.SixthButtonUpwardOffset), depths[5], 1e-3f);
    }

    [Fact]
    public void TheDotsScrollToTheirSectionsTheWheelMovesTheMarkerAndTheTabsSwitchPanels()
    {
        using var game = RatingTests.Launch();
        game.ReachMainScreen();
        game.TapAndSettle("Btn_OurStory");
        game.WaitFor(AboutusNew.Name);
        var page = AboutusNew.Instance!;
        game.TapWhenReady("page5_dot");
        game.Wait(0.3f);
        // The page is still scrolling to section 5 at this moment, so this tap must be ignored;
        // that is why page 5 is expected a second later.
        game.Tap("page2_dot");
        game.Wait(1);
        Assert.Equal(5, page.CurrentPage);
        Assert.True(game.Shows(LocalizationExtention.GetTextFromID("txt_about_title_5")));

        game.Wheel("FullContent", 40);
        game.Wait(0.5f);
        Assert.Equal(1, page.CurrentPage);

        game.TapAndSettle("Btn_ForParents");
        Assert.Null(game.TryFind("page1_dot"));
        Assert.True(game.Shows("- from the makers and all of Tovik's friends"));
        game.TapAndSettle("Btn_OurStory");
        game.TapAndSettle("Btn_Close");
        Assert.Equal("MainScreen", game.Top);
    }

    [Fact]
    public void SharingTheStoryAsksTheGrownUpFirst()
    {
        using var game = RatingTests.Launch();
        game.ReachMainScreen();
        game.TapAndSettle("Btn_OurStory");
        game.WaitFor(AboutusNew.Name);
        game.TapAndSettle("ShareButton");
        game.WaitFor("ParentSectionPopUp");
        game.PassGate();
        game.Wait(2);
        Assert.Single(game.Device.OpenedFiles);
    }
}

public sealed class AnimatedGifsTests
{
    [Fact]
    public void AServiceOpensOnceOnlineAndOfflineTheNoticeComesOverThePopup()
    {
        using var game = RatingTests.Launch(RatingTests.ExamplePublisher);
        game.OpenParentsArea();
        game.TapAndSettle("btnAnimatedGifs");
        game.WaitFor("Animatedgifs_Popup");
        game.Device.IsOnline = false;
        game.Tap("Giphy");
        game.Wait(1);
        // OpenScreens runs from the top down, so the notice comes first and the popup stays open
        // beneath it.
        Assert.Equal(["NoInternetConnectionErrorPopup", "Animatedgifs_Popup"], StackManagerTop(game, 2));
        Assert.Empty(game.Device.OpenedAddresses);

        game.Key(Key.Escape);
        game.Device.IsOnline = true;
        game.WaitFor("Animatedgifs_Popup");
        game.Tap("OtherGifs");
        // The second tap comes before the first has been carried out. One address in the list
        // shows that it was dropped, and the popup has closed itself by then.
        game.Tap("OtherGifs");
        game.Wait(1);
        Assert.Equal([new Uri("https://example.com/other-gif-service")], game.Device.OpenedAddresses);
        Assert.Equal("Setting_ScreenNew", game.Top);
    }

    static IEnumerable<string> StackManagerTop(GameDriver game, int count) =>
        game.Stage.Find<TovikWords.Game.Core.Screens.StackManager>()!.OpenScreens.Take(count);
}

public sealed class AboutScalingTests
{
    /// <summary>
    /// A bound belongs to the class below it: 1.3 is still ExtraTall and 1.31 is Tall. NaN fits no
    /// range, so the second argument comes back.
    /// </summary>
    [Theory]
    [InlineData(1.0f, ScreenTypeAboutus.ExtraTall)]
    [InlineData(1.3f, ScreenTypeAboutus.ExtraTall)]
    [InlineData(1.31f, ScreenTypeAboutus.Tall)]
    [InlineData(1.65f, ScreenTypeAboutus.NormalTall)]
    [InlineData(1.7f, ScreenTypeAboutus.Normal)]
    [InlineData(2.0f, ScreenTypeAboutus.Wide)]
    [InlineData(2.2f, ScreenTypeAboutus.ExtraWide)]
    [InlineData(float.NaN, ScreenTypeAboutus.Tall)]
    public void ShapesFallIntoTheirClasses(float ratio, ScreenTypeAboutus type) =>
        Assert.Equal(type, AboutUSResolutionDetector.Classify(ratio, ScreenTypeAboutus.Tall));

    [Fact]
    public void ThePageScalesToTheHeightOfWideScreensAndTheWidthOfOthersUntilItCloses()
    {
        using var game = new GameDriver(new DriverOptions { Size = new(1360, 800) });
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        Assert.Equal(1136, game.Stage.Camera.CanvasSize.X, 0.5f);
        game.TapAndSettle("Btn_OurStory");
        game.WaitFor("AboutUs_Popup");
        game.Wait(1);
        // At 1360 by 800 a canvas 1136 wide is about 668 high. The open page fixes the height at
        // 640 instead, which makes the width 1088.
        Assert.Equal(640, game.Stage.Camera.CanvasSize.Y, 0.5f);

        game.Resize(1120, 800);
        game.Wait(1);
        Assert.Equal(1136, game.Stage.Camera.CanvasSize.X, 0.5f);
        Assert.True(game.Find("PageContent").Get<SizeFitter>().IsEnabled);

        // The wide shape is restored before closing because only there do the two scalings differ;
        // at 1120 by 800 the width is 1136 with the page open, and the last assertion would prove
        // nothing.
        game.Resize(1360, 800);
        game.Wait(1);
        game.Key(Key.Escape);
        game.Wait(1.5f);
        Assert.Equal("MainScreen", game.Top);
        Assert.Equal(1136, game.Stage.Camera.CanvasSize.X, 0.5f);
    }
}

public sealed class SloganTests
{
    [Fact]
    public void TheStoryRowTellsItsThreeLinesInTurnWithAPauseBetween()
    {
        using var game = new GameDriver(new DriverOptions());
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.OpenParentsArea();
        game.TapAndSettle("Header/Btn_Settings");
        var detail = game.Find("Video/Detail").Get<TovikWords.Engine.UI.Text>();
        List<string> seen = [];
        // Samples 26 seconds of game time every tenth and keeps only changes, so the list shows
        // the order of the texts and not how long they stood.
        for (var tenth = 0; tenth < 260; tenth++)
        {
            game.Wait(0.1f);
            if (seen.Count == 0 || seen[^1] != detail.Value)
                seen.Add(detail.Value);
        }

        string[] slogans = [.. SloganUpdate.Slogans.Select(LocalizationExtention.GetTextFromID)];
        // Text that stands before the first blank is skipped, so the comparison starts at a pause
        // and runs through one full round into the next.
        Assert.Equal(["", slogans[0], "", slogans[1], "", slogans[2], "", slogans[0]], seen.SkipWhile(text => text.Length > 0));
    }
}

public sealed class ShopPopUpTests
{
    /// <summary>
    /// The locale decides the tabs: books and wooden toys are offered for en-US but not for en-GB.
    /// </summary>
    [Theory]
    [InlineData("en-US", new[] { "Btn_Apps", "Btn_Youtube", "Btn_Books", "Btn_WoodenToys" })]
    [InlineData("en-GB", new[] { "Btn_Apps", "Btn_Youtube" })]
    public void EachEntryAsksTheGrownUpOnceAndOpensExactlyItsAddress(string locale, string[] tabs)
    {
        using var game = RatingTests.Launch(RatingTests.ExamplePublisher, locale);
        game.ReachMainScreen();
        game.TapAndSettle("btn-MoreAppsShopYt");
        game.WaitFor("ShopPopUp");
        game.Wait(1);
        Assert.Equal(tabs, game.Find("TopPanel").Children.Where(tab => tab.IsActive).Select(tab => tab.Name));

        game.TapAndSettle(tabs[^1]);
        // The entry must lie on the last tab, which was just opened. Its final digit is split off
        // for the expected address, so toys1 becomes toys/1.
        var entry = tabs.Length == 2 ? "videos2" : "toys1";
        game.Tap(entry);
        game.Tap(entry);
        game.WaitFor("ParentSectionPopUp");
        Assert.Empty(game.Device.OpenedAddresses);
        game.PassGate();
        game.Wait(1);
        Assert.Equal([new Uri($"https://example.com/{entry[..^1]}/{entry[^1]}")], game.Device.OpenedAddresses);
        Assert.Equal("ShopPopUp", game.Top);
    }

    [Fact]
    public void WithoutAPublisherFileTheShopIsNotOffered()
    {
        using var game = RatingTests.Launch();
        game.ReachMainScreen();
        Assert.Null(game.TryFind("btn-MoreAppsShopYt"));
    }
}
