/*
 * Plays short clips through one shared source and keeps track of whether music is wanted.
 * SetMusicStatus saves the choice and announces it, the two story methods announce without saving,
 * and initAudioStatus reads the saved choice without announcing. BgmusicChange listens to the
 * event and starts or stops its track; its routines also read MusicStatus before they change
 * anything.
 */
using TovikWords.Game.Core.Data;

namespace TovikWords.Game.Core.Services;

/// <summary>The shared source for short sounds, the clips that many screens use, and the child's music switch.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    /// <summary>
    /// Holds "0" while music is on and "1" while it is off, the reverse of what the key suggests.
    /// </summary>
    const string MusicOffSetting = "isMusicEnabled";

    public static Sound ClapSound => Sound.Load("effects/clap");
    public static Sound JumpSound => Sound.Load("effects/jump");
    public static Sound WhistleSound => Sound.Load("effects/whistle");
    public static Sound SkateBoardSound => Sound.Load("effects/skateboard");
    public static Sound SkidSound => Sound.Load("effects/skid");
    public static Sound LionRun1 => Sound.Load("effects/run-1");
    public static Sound LionRun2 => Sound.Load("effects/run-2");
    public static Sound GiftConfitteSound => Sound.Load("effects/gift-confetti");
    public static Sound GiftHappySound => Sound.Load("effects/gift-happy");
    public static Sound LionNoNo => Sound.Load("voice/no-no");
    public static Sound StickerLaughSound => Sound.Load("voice/laugh");
    public static Sound GoodJob => Sound.Load("voice/good-job");
    public static Sound yes => Sound.Load("voice/yes");

    public SoundSource audioSource { get; } = new();

    public Signal<bool> OnMusicStatusChangedEvent { get; } = new();

    public bool MusicStatus { get; private set; } = true;

    /// <summary>A routine for the caller to run on itself, so that a delayed clip dies with the caller.</summary>
    public IEnumerator<Wait> PlayClip(Sound? CurrentClip, float Delay = 0) => audioSource.PlayAfter(CurrentClip, Delay);

    public void PlayButtonClickSound() => audioSource.PlayOneShot(Sound.Load("effects/click"));

    public void PlayGameplayClickSound() => audioSource.PlayOneShot(Sound.Load("effects/game-click"));

    /// <summary>
    /// Raises no event, so listeners go on as they were until the next announcement.
    /// </summary>
    public void initAudioStatus() => MusicStatus = GameDataManager.GetPrefsValueInt(MusicOffSetting) == 0;

    public void SetMusicStatus(bool Status)
    {
        GameDataManager.Instance.SetPrefsValue(MusicOffSetting, Status ? "0" : "1");
        Announce(Status);
    }

    /// <summary>Silences the music for a speech or a video, without saving that.</summary>
    public void StopBackgroundMusicinOurStory() => Announce(false);

    public void StartBackgroundMusicinOurStory()
    {
        // The stop left MusicStatus false, so the saved choice is read back first; a child who had
        // switched music off still hears none.
        initAudioStatus();
        Announce(MusicStatus);
    }

    protected override void Created()
    {
        base.Created();
        Node.Add(audioSource);
        After(0.5f, initAudioStatus);
    }

    protected override void Enabled() => Listen(GameDataManager.OnChangeUser, _ =>
    {
        // Must come first: the next line saves and announces whatever MusicStatus holds, which
        // until here is the value from before the change.
        initAudioStatus();
        SetMusicStatus(MusicStatus);
    });

    void Announce(bool isOn)
    {
        // Set before the event is raised, because BgmusicChange's listener ignores the argument
        // and reads MusicStatus instead.
        MusicStatus = isOn;
        OnMusicStatusChangedEvent.Raise(isOn);
    }
}
