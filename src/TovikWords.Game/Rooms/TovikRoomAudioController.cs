namespace TovikWords.Game.Rooms;

/// <summary>The rooms' one shared source: walking, the characters' lines and the friends' dance music.</summary>
public sealed class TovikRoomAudioController : Component
{
    public static TovikRoomAudioController? Instance => Stage.Find<TovikRoomAudioController>();

    public SoundSource audioSource { get; } = new();

    protected override void Created() => Node.With(audioSource);

    public void PlayClip(Sound? clip, float Delay, bool Loop) => Run(Playing(clip, Delay, Loop));

    /// <summary>Stops a playing loop; a silent source keeps its looping as it is.</summary>
    public void StopLoopAudio()
    {
        if (!audioSource.IsPlaying)
            return;
        audioSource.Loops = false;
        audioSource.Stop();
    }

    IEnumerator<Wait> Playing(Sound? clip, float delay, bool loop)
    {
        if (delay > 0)
            yield return delay;
        if (clip is null)
            yield break;
        audioSource.Clip = clip;
        if (loop)
            audioSource.Loops = true;
        audioSource.Play();
    }
}
