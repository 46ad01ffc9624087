using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using TovikWords.Game.Parents.Links;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Parents.Sharing;
using TovikWords.Game.Parents.Story;

namespace TovikWords.Game.Parents.Home;

/// <summary>The first tab of the parents' area. Each <c>On…</c> method gives a button its job.</summary>
public sealed class Setting_Home : Component
{
    public const string StoryScreen = "OurStory_Video";
    public const string GifScreen = "Animatedgifs_Popup";
    const string WatchedSetting = "IsYouTubeVideoWatched";
    const float Pause = 0.4f;
    const float LongPause = Pause + GameUIController.PopupDelay;

    public static ScreenEntry Screen { get; } =
        new("HomeContent", () => HomeLayout.Build(new Setting_Home())) { Kind = ScreenKind.Overlay };

    internal SpeechPlayer Player { get; } = new();

    /// <summary>Points at the channel button, when there is one.</summary>
    internal Node? Hand { get; set; }

    internal Node OnFollow(Node button, Uri page) => Bind(button, 0.5f, Pause, () => ShopController.OpenExternalURL(page));

    internal Node OnShare(Node button) => Bind(button.With(new ShareButtonAnimation()), 0.5f, Pause, () =>
        NativeShareController.Instance.onNativeShare("General", NativeShareController.nativeSharePlace.settingScreen, ""));

    internal Node OnRateUs(Node button) => Bind(button, 0.8f, LongPause, () =>
    {
        NativeReview_Manager.CompleteFlow();
        StackManager.Instance.OpenRateUS();
    });

    internal Node OnOurStory(Node button) => Bind(button, 0.5f, Pause, () =>
    {
        if (OurStoryDownloadController.CanPlayOrFetch)
            OpenOverArea(StoryScreen, onNormalCanvas: true);
        else
            HomeTaps.ShowNoInternet();
    });

    internal Node OnAnimatedGifs(Node button) => Bind(button, 0.5f, 0, () => OpenOverArea(GifScreen, onNormalCanvas: false));

    internal Node OnShopButtonClick(Node button, string address) =>
        Bind(button, 0.9f, LongPause, () => ShopController.OpenExternalURL(address), pausesSpeech: false);

    internal Node OnVideoChannel(Node button) => Bind(button, 1.5f, 0, () =>
    {
        StopPointing();
        if (!GameDataManager.Instance.IsInternetAvailable())
            HomeTaps.ShowNoInternet();
        else if (ShopController.OpenExternalURL(Publisher.Current.VideoChannel))
            StoredSettings.Current.Set(WatchedSetting, 1);
    });

    protected override void Enabled()
    {
        var isSentByVideoHint = ConstantData._ScreenToOpen == ConstantData.ScreenToOpen.HomeYoutube;
        if (Hand is not null && (isSentByVideoHint || StoredSettings.Current.GetInt(WatchedSetting) == 0))
            Run(PointAtChannel, isSentByVideoHint ? 3f : 8f);
    }

    protected override void Disabled()
    {
        CancelAllCalls();
        StopPointing();
    }

    IEnumerator<Wait> PointAtChannel(float period)
    {
        const float twoTaps = 2.2f;
        var hand = Hand!;
        yield return 1;
        while (true)
        {
            hand.Show();
            hand.Get<HelpHand>().ClickHint();
            yield return twoTaps;
            hand.Hide();
            yield return period - twoTaps;
        }
    }

    void StopPointing()
    {
        Stop(PointAtChannel);
        Hand?.Hide();
    }

    void OpenOverArea(string screen, bool onNormalCanvas)
    {
        if (StackManager.Instance.PeekScreen() is { } top && Node.IsInside(top))
            StackManager.Instance.SpawnUIScreen(screen, SetNonScalerCanvas: onNormalCanvas);
    }

    Node Bind(Node button, float lockFor, float after, Action act, bool pausesSpeech = true) => button.OnClick(() =>
    {
        if (!HomeTaps.Accept(button, lockFor))
            return;
        if (pausesSpeech)
            Player.StopSpeechPlayingOnBackground();
        After(after, act);
    });
}
