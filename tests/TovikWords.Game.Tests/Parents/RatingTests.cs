/*
 * Plays the rating prompts, the store link and the feedback form, and checks the handling of
 * addresses and locales. Stars are touched, game time passes, and the outcome is read from the
 * stored settings, the screen stack and the fake device. Feedback goes to a small HTTP server run
 * by the test, or to a text file when no host is configured. Launch and ExamplePublisher also
 * serve the other test classes, which need a game with a chosen publisher file and locale.
 */
using System.Net;
using System.Net.Sockets;
using TovikWords.Dev;
using TovikWords.Dev.Driving;
using TovikWords.Game.Core;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Parents.Links;
using TovikWords.Game.Parents.Rating;

namespace TovikWords.Game.Tests.Parents;

public sealed class RatingTests
{
    const string Area = "Setting_ScreenNew";

    internal static string ExamplePublisher => Path.Combine(Repository.Root, "docs", "publisher.example.json");

    /// <summary>
    /// The locale is set in Prepare so that the game finds it while starting. Without a publisher
    /// file there are no store or shop links.
    /// </summary>
    internal static GameDriver Launch(string? publisher = null, string locale = "en-US") => new(new DriverOptions
    {
        Game = new GameOptions { PublisherFile = publisher },
        Prepare = stage => ((FakeDevice)stage.Device).Locale = locale,
    });

    /// <summary>
    /// An address is opened at once only with a store, a network and en-US. With en-IN the popup
    /// RateForGame comes first, and without a store the locale makes no difference.
    /// </summary>
    [Theory]
    [InlineData(true, "en-US", true, Area, 1)]
    [InlineData(true, "en-US", false, Area, 0)]
    [InlineData(true, "en-IN", true, "RateForGame", 0)]
    [InlineData(false, "en-US", true, Area, 0)]
    [InlineData(false, "en-IN", true, Area, 0)]
    public void FiveStarsLeadToTheStoreWhereThereIsOne(bool hasStore, string locale, bool isOnline, string top, int opened)
    {
        using var game = Launch(hasStore ? ExamplePublisher : null, locale);
        game.Device.IsOnline = isOnline;
        OpenStars(game);
        game.Tap("star_4");
        game.Wait(1.5f);
        // The choice changes from four stars to five before the first one has taken effect, and
        // only the last may count: 5 is stored and no dislike.
        game.Drag("star_2", "star_5");
        game.Wait(2.2f);
        Assert.True(game.Shows("Thank you so much!"));

        game.Wait(5);
        Assert.Equal((top, opened), (game.Top, game.Device.OpenedAddresses.Count));
        Assert.Equal((5, 0), (Stored("GivenNumberOfStar"), Stored("DisLikeCounter")));
        Assert.Equal(hasStore && isOnline, NativeReview_Manager.IsReviewFlowCompleted);
        if (top == Area)
            return;
        // Only the en-IN case gets here. The button is pressed twice, yet one address may be
        // opened.
        game.TapWhenReady("Btn_Rate");
        game.Tap("Btn_Rate");
        game.Wait(2);
        Assert.Equal((Area, 1, 1), (game.Top, game.Device.OpenedAddresses.Count, Stored("RateUsDone")));
    }

    /// <summary>
    /// The stars must be stored whether the popup is closed by its button, by the key or by
    /// quitting the game straight after the touch. Three stars count as one dislike, while five or
    /// none count as zero. Below five, including none, the next prompt is set to launch count 6.
    /// </summary>
    [Theory]
    [InlineData(3, "button")]
    [InlineData(3, "key")]
    [InlineData(3, "quit")]
    [InlineData(5, "quit")]
    [InlineData(0, "button")]
    public void ClosingStoresTheTouchedStarsOnce(int stars, string way)
    {
        using var game = Launch();
        OpenStars(game);
        if (stars > 0)
            game.Tap($"star_{stars}");
        if (way == "button")
            game.Tap("MainPanel/Btn_Close");
        else if (way == "key")
            game.Key(Key.Escape);
        else
            game.Restart();

        game.Wait(4);
        Assert.Equal(way == "quit" ? "MainScreen" : Area, game.Top);
        Assert.Equal((stars, stars == 3 ? 1 : 0), (Stored("GivenNumberOfStar"), Stored("DisLikeCounter")));
        Assert.Equal(stars < 5 ? 6 : 0, Stored("NextAutoStarPopUpLaunchCount"));
    }

    [Fact]
    public void AfterTwoLowRatingsTheRatingRowOffersTheReviewPopup()
    {
        using var game = Launch(ExamplePublisher);
        game.OpenSettings();
        game.Wheel("Grade", -10);
        // Each pass gives two stars and closes the popup, which must add exactly one dislike.
        foreach (var dislike in (int[])[1, 2])
        {
            game.TapWhenReady("Rate_Us");
            game.WaitFor("StarForGame");
            game.Tap("star_2");
            game.Wait(2.5f);
            game.Tap("MainPanel/Btn_Close");
            game.WaitFor(Area);
            Assert.Equal(dislike, Stored("DisLikeCounter"));
        }

        // With two dislikes stored the row leads to another popup, which comes between 2.5 and 3.5
        // seconds after the tap.
        game.TapWhenReady("Rate_Us");
        game.Wait(2.5f);
        Assert.Equal(Area, game.Top);
        game.Wait(1);
        Assert.Equal("ReviewAndRatePopup", game.Top);
    }

    [Fact]
    public void PromptsThatFallDueTogetherOpenOnePopup()
    {
        using var game = Launch();
        game.OpenParentsArea();
        game.Restart();
        // The earlier visit and the restart make the prompt of the parents area due, and this
        // value makes the one of the settings tab due as well. The stack must still hold a single
        // StarForGame.
        StoredSettings.Current.Set("ShowEnjoyingGamePopupInSettingScreen", 2);
        game.OpenParentsArea();
        game.Tap("Header/Btn_Settings");
        game.Wait(4);
        Assert.Equal(["StarForGame", Area, "MainScreen"], StackManager.Instance.OpenScreens);
    }

    [Fact]
    public void AParentIsAskedOnceAVisitAtMost()
    {
        using var game = Launch();
        game.OpenParentsArea();
        game.Restart();
        game.OpenParentsArea();
        game.WaitFor("StarForGame");
        game.Wait(1);
        game.Tap("MainPanel/Btn_Close");
        game.WaitFor(Area);
        // Opening the settings tab is another occasion for a prompt, but one was already closed
        // during this visit.
        game.TapWhenReady("Header/Btn_Settings");
        game.Wait(5);
        Assert.Equal([Area, "MainScreen"], StackManager.Instance.OpenScreens);
    }

    [Fact]
    public void FeedbackIsPostedOnceAndKeptWhenThePostFails()
    {
        using var server = Serve(out var host);
        var publisher = Path.GetTempFileName();
        File.WriteAllText(publisher, $$"""{ "feedbackHost": "{{host}}" }""");
        using var game = Launch(publisher);
        Write(game, "Tea & cake");
        File.Delete(publisher);

        // The first post is answered with 500 and the second with 200. The text must survive the
        // failure, as the second request has to carry the same body without retyping.
        foreach (var status in (int[])[500, 200])
        {
            game.TapWhenReady("Btn_Send");
            game.Wait(2);
            // The server has not answered yet, so this tap falls while the post is under way and
            // must not send another.
            game.Tap("Btn_Send");
            var call = NextCall(server);
            Assert.Equal("POST /feedback_api/userfeedback_api.php", $"{call.Request.HttpMethod} {call.Request.RawUrl}");
            Assert.Matches(
                @"^feedback=Tea\+%26\+cake&appname=Tovik%27s\+Words&language=English&appversion=[\d.]+&platform=Google$",
                new StreamReader(call.Request.InputStream).ReadToEnd());
            call.Response.StatusCode = status;
            call.Response.Close();
            game.WaitForFeedback();
            Assert.Equal(status == 200, game.Shows("Thanks for your feedback!"));
            Assert.Equal(status == 500, game.VisibleTexts().Any(text => text.Plain.Contains("did not get through")));
        }

        game.WaitFor(Area);
        // A doubled post would be waiting in the listener's queue and complete this call at once.
        Assert.False(server.GetContextAsync().IsCompleted);
    }

    [Fact]
    public void WithoutAServerFeedbackIsAddedToAFile()
    {
        using var game = Launch();
        Write(game, "  ");
        Assert.False(game.Find("Btn_Send").Get<Button>().IsInteractable);
        game.Type("More words");

        var file = Path.Combine(game.DataFolder, "feedback.txt");
        // A folder in the place of the file makes the write fail, so no thanks may appear.
        Directory.CreateDirectory(file);
        game.Tap("Btn_Send");
        game.WaitForFeedback();
        Assert.False(game.Shows("Thanks for your feedback!"));

        Directory.Delete(file);
        // Existing content must be kept, and the new entry follows it with its time, its text and
        // an empty line.
        File.WriteAllText(file, "earlier\n");
        game.Tap("Btn_Send");
        game.WaitForFeedback();
        Assert.True(game.Shows("Thanks for your feedback!"));
        Assert.Equal("earlier\n2030-06-12 10:00\n  More words\n\n", File.ReadAllText(file));
    }

    [Fact]
    public void OnlyWebAddressesAreOpenedAndFeedbackTravelsEncrypted()
    {
        using var game = Launch();
        // Only the last address is http or https. The empty one, the file path, the market link
        // and the shell text must be dropped without an exception.
        foreach (var address in (string[])["", "file:///etc/passwd", "market://details?id=x", "; rm x", "https://example.com/a"])
            ShopController.OpenExternalURL(address);
        Assert.Equal([new Uri("https://example.com/a")], game.Device.OpenedAddresses);
        // A plain http host is turned into https here, while the loopback server of the posting
        // test is still reached over http.
        Assert.StartsWith("https://example.com/feedback_api",
            FeedbackPost.SecureEndpoint(new Uri("http://example.com")).AbsoluteUri);
    }

    /// <summary>
    /// The encoding after the dot is cut off, underscore and hyphen both separate, and the result
    /// is in capitals. A script such as Latn is not taken for a country, and a bare language gives
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData("en_us.UTF-8", "US")]
    [InlineData("sr-Latn-RS", "RS")]
    [InlineData("en", "")]
    public void TheCountryComesFromTheLocale(string locale, string country) =>
        Assert.Equal(country, ShopController.CountryOf(locale));

    static int Stored(string key) => StoredSettings.Current.GetInt(key);

    /// <summary>
    /// Opens the popup directly instead of waiting for a prompt to fall due, so these tests do not
    /// depend on launch counts.
    /// </summary>
    static void OpenStars(GameDriver game)
    {
        game.OpenParentsArea();
        StackManager.Instance.SpawnUIScreen("StarForGame");
        game.Wait(0.5f);
    }

    /// <summary>
    /// Two stars lead to the feedback form, which needs the 2.2 seconds to appear before its field
    /// can be tapped.
    /// </summary>
    static void Write(GameDriver game, string text)
    {
        OpenStars(game);
        game.Tap("star_2");
        game.Wait(2.2f);
        game.Tap("InputField");
        game.Type(text);
    }

    /// <summary>
    /// Blocks until a request arrives and fails after 30 seconds of real time, so a post that never
    /// comes cannot hang the run.
    /// </summary>
    static HttpListenerContext NextCall(HttpListener server) =>
        server.GetContextAsync().WaitAsync(TimeSpan.FromSeconds(30)).GetAwaiter().GetResult();

    static HttpListener Serve(out string host)
    {
        // HttpListener needs a definite port, so a probe on port 0 lets the system pick a free
        // one. The probe must be closed before the server can take that port.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            host = $"http://{probe.LocalEndpoint}/";
        }

        var server = new HttpListener { Prefixes = { host } };
        server.Start();
        return server;
    }
}
