using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Core.Services;

/// <summary>
/// The background music. Each change is a routine for the caller to run on itself: fade down, change the track, fade up.
/// They do nothing while the child's music is off.
/// </summary>
public sealed class BgmusicChange : Singleton<BgmusicChange>
{
    const string Bg1 = "music/menu";
    const string TaskBg23 = "music/complete";
    const float DippedVolume = 0.3f;

    readonly SoundSource source = new() { Loops = true };
    bool isCalledAnimationPause;
    bool isPauseCalled;

    public static SoundSource BgSource => Instance.source;

    static bool IsMusicOn => AudioManager.Instance.MusicStatus;

    public void PlayOnLaunch() => source.Play();

    public void startGamePlayMusic() => Run(Change("music/game", volume: 0.4f));

    public IEnumerator<Wait> TaskComplete23() => Change(TaskBg23, volume: 1);

    public IEnumerator<Wait> UFOModePiano() => Change("music/ufo", volume: 1);

    /// <summary>The other games that come in packs and bring no music of their own.</summary>
    public IEnumerator<Wait> FunGamesMusic() => Change("music/fun", volume: 1);

    public IEnumerator<Wait> BingoComplete() => Jingle("music/bingo-win");

    public IEnumerator<Wait> StickyComplete() => Jingle("music/sticky-win");

    public IEnumerator<Wait> ToyStickerBgMusic() => Change("music/toys", volume: 0.8f, changeAfter: 0.9f);

    public IEnumerator<Wait> GoodJobBgMusic() => Change("music/good-job", volume: 0.8f, changeAfter: 0.9f);

    public IEnumerator<Wait> StampBgMusic() => Change(Bg1, volume: 0.8f, changeAfter: 0.9f);

    public IEnumerator<Wait> MainMenuMusic() => Change(Bg1, volume: 1, fadeDown: 1, changeAfter: 0.9f);

    public IEnumerator<Wait> StartPlayAgain()
    {
        yield return 0.7f;
        if (GameUIController.Instance.MainMenu is { IsActive: true })
            yield return Wait.For(Change(Bg1, volume: 0.8f, fadeDown: 1.2f, changeAfter: 1.1f, fadeUp: 1.1f));
        else
            startGamePlayMusic();
    }

    protected override void Created()
    {
        base.Created();
        Node.Add(source).Clip = Sound.Load(Bg1);
        // The window may have gone before the main scene came.
        isPauseCalled = Stage.IsPaused || !Stage.HasFocus;
    }

    protected override void Enabled() => Listen(AudioManager.Instance.OnMusicStatusChangedEvent, _ =>
    {
        if (IsMusicOn)
            source.Play();
        else
            source.Stop();
    });

    // The launch's own comings and goings are let pass; a window that is still away when they are over is answered then,
    // so that music started in those seconds does not play on behind another window.
    protected override void Started() => After(5, () =>
    {
        isCalledAnimationPause = true;
        if (isPauseCalled)
            source.Stop();
    });

    protected override void PauseChanged(bool isPaused) => SetAway(isPaused);

    protected override void FocusChanged(bool hasFocus) => SetAway(!hasFocus);

    // Pause and focus come as a pair; the flag makes them act once for each absence.
    void SetAway(bool isAway)
    {
        if (isPauseCalled == isAway)
            return;
        isPauseCalled = isAway;
        if (isCalledAnimationPause && isAway)
            source.Stop();
        else if (isCalledAnimationPause && IsMusicOn)
            source.Play();
    }

    IEnumerator<Wait> Change(string track, float volume, float fadeDown = 1.4f, float changeAfter = 1.3f, float fadeUp = 1.3f)
    {
        if (!IsMusicOn)
            yield break;
        source.FadeTo(DippedVolume, fadeDown, Ease.Linear);
        yield return changeAfter;
        Play(Sound.Load(track), loops: true, volume, fadeUp);
    }

    IEnumerator<Wait> Jingle(string name)
    {
        if (!IsMusicOn)
            yield break;
        var jingle = Sound.Load(name);
        source.FadeTo(DippedVolume, 0.05f, Ease.Linear);
        yield return 0.05f;
        Play(jingle, loops: false, volume: 1, fadeUp: 0.05f);
        yield return jingle.Length;
        Play(Sound.Load(TaskBg23), loops: true, volume: 1, fadeUp: 0.3f);
    }

    // A change that lands while the window is away, or after the music was switched off, waits for the return.
    void Play(Sound track, bool loops, float volume, float fadeUp)
    {
        (source.Clip, source.Loops) = (track, loops);
        if (IsMusicOn && !(isPauseCalled && isCalledAnimationPause))
            source.Play();
        source.FadeTo(volume, fadeUp, Ease.Linear);
    }
}
