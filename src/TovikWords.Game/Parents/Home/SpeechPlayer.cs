using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Parents.Home;

/// <summary>Plays one speech at a time with its words beneath, keeping the music off meanwhile.</summary>
sealed class SpeechPlayer : Component
{
    const float TimerInterval = 0.1f;

    readonly SoundSource thisAudioSource = new();
    readonly List<SpeechItem> items = [];
    readonly Node caption = Node.Label("Words", "", HomeLayout.Reading(21) with { Alignment = Anchor.Left });
    SpeechItem? open;
    SpeechItem? awaited;
    bool isPlaying;

    public Node Build(string name, float width, float height)
    {
        const float step = SpeechItem.Height + 6;
        foreach (var speech in Speech.All)
        {
            var item = new SpeechItem(speech, width);
            item.Root.At(Anchor.Top, 0, -SpeechItem.Height / 2 - step * items.Count)
                .OnClick(() => onSpeechNormalPlayButtonClicked(item));
            items.Add(item);
        }

        return Node.Area(name, width, height, items.Select(item => item.Root))
            .Holding(HomeLayout.Inset("Transcript", caption.Stretched(18, 8, 18, 8)).Stretched(0, step * items.Count + 2, 0, 0))
            .With(thisAudioSource, this);
    }

    public void StopSpeechPlayingOnBackground()
    {
        if (isPlaying)
            SetPlaying(false);
    }

    protected override void Enabled()
    {
        Listen(AssetBundleManager.OnDownloadSpeechAssetBundle, OnDownloadSpeechAssetBundle);
        Close();
    }

    protected override void Disabled()
    {
        StopWaiting();
        Close();
    }

    void onSpeechNormalPlayButtonClicked(SpeechItem item)
    {
        if (awaited is not null || !HomeTaps.Accept(item.Root, item == open ? 0.1f : 0.5f, TapFeel.Bare))
            return;
        if (item == open)
        {
            SetPlaying(!isPlaying);
        }
        else if (AssetBundleManager.Instance.downloadedSpeech is not null)
        {
            Open(item);
        }
        else if (AllInOneAssetBundleManager.CanFetchPacks)
        {
            // Set before asking, since the answer may come at once.
            awaited = item;
            item.ShowDownload(0);
            Every(1, DisplayDownloadingProgressText, 1);
            AssetBundleManager.Instance.IsSpeechBundleDownloaded();
        }
        else
        {
            HomeTaps.ShowNoInternet();
        }
    }

    void DisplayDownloadingProgressText() => awaited?.ShowDownload(AllInOneAssetBundleManager.Instance.downloadingProgress);

    // The pack also arrives unasked, soon after launch.
    void OnDownloadSpeechAssetBundle(ContentPack? pack)
    {
        if (awaited is not { } item)
            return;
        StopWaiting();
        if (pack is null)
            caption.Get<Text>().Value = item.Speech.Words;
        else if (StackManager.Instance.PeekScreen() is { } top && Node.IsInside(top))
            Open(item);
    }

    void StopWaiting()
    {
        Cancel(DisplayDownloadingProgressText);
        awaited?.ShowDownload(null);
        awaited = null;
    }

    void Open(SpeechItem item)
    {
        if (AssetBundleManager.Instance.GetAssetBundleSoundForSpeech(item.Speech.Clip) is not { } clip)
            return;
        if (open is not null)
        {
            open.ShowOpen(false);
            MoveLips(open.Speech, 0);
        }

        open = item;
        item.ShowOpen(true);
        item.ShowTime(0, clip.Length);
        caption.Get<Text>().Value = item.Speech.Words;
        thisAudioSource.Stop();
        thisAudioSource.Clip = clip;
        thisAudioSource.Play();
        SetPlaying(true);
    }

    void Close()
    {
        StopSpeechPlayingOnBackground();
        thisAudioSource.Stop();
        open?.ShowOpen(false);
        open = null;
        caption.Get<Text>().Value = GetTextFromID("txt_speech_intro");
    }

    void SetPlaying(bool playing)
    {
        isPlaying = playing;
        open!.ShowPlaying(playing);
        MoveLips(open.Speech, playing ? thisAudioSource.Clip!.Length - thisAudioSource.Time : 0);
        Cancel(CurrentSpeechPlay);
        if (playing)
        {
            thisAudioSource.Resume();
            AudioManager.Instance.StopBackgroundMusicinOurStory();
            Every(TimerInterval, CurrentSpeechPlay, TimerInterval);
        }
        else
        {
            thisAudioSource.Pause();
            Stage.Find<AudioManager>()?.StartBackgroundMusicinOurStory();
        }
    }

    void CurrentSpeechPlay()
    {
        var length = thisAudioSource.Clip!.Length;
        if (thisAudioSource.IsPlaying)
            open!.ShowTime(thisAudioSource.Time, length);
        else
            Close();
    }

    static void MoveLips(Speech speech, float seconds)
    {
        foreach (var figure in Stage.Running<Skeleton>().Where(speech.IsReadBy))
            figure.Speak(seconds);
    }
}
