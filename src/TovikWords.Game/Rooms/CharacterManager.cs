using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>A tappable character of a room: its lines in turn, with the clips said with them.</summary>
/// <remarks>The arrays are shared with the room that set them up, so rotating them through the table rotates the room's.</remarks>
public sealed record SpineCharcterInfo(Skeleton? skeletonGraphic, string[] AnimatioName, Sound?[] audioClip);

/// <summary>What every room does with its characters: plays and queues their clips, and cycles their lines on taps.</summary>
public abstract class CharacterManager : Component
{
    public const string Toran_Touch = "Toran_Touch";

    readonly Dictionary<string, SpineCharcterInfo> characterInfoDictionary = [];

    /// <summary>The room's tappable characters, in the order the room lists them.</summary>
    public List<SpineCharcterInfo> _Characters { get; } = [];

    /// <summary>The room mascot, for every call given no skeleton.</summary>
    public Skeleton? DefaultTovikSkeleton { get; set; }

    /// <summary>The room's own sound source.</summary>
    public SoundSource audioSource { get; } = new();

    public IReadOnlyDictionary<string, SpineCharcterInfo> Table => characterInfoDictionary;

    /// <summary>A room with a creation step of its own keeps an empty table.</summary>
    protected virtual bool BuildsTable => true;

    protected override void Created()
    {
        Node.With(audioSource);
        if (!BuildsTable)
            return;
        foreach (var info in _Characters)
        {
            if (info.skeletonGraphic is { } skeleton)
                characterInfoDictionary.TryAdd(skeleton.Node.Name, info);
        }
    }

    protected override void Started() => DefaultTovikSkeleton ??= TovikRoomCharacterAnimations.Instance?.TovikCCSkelton;

    public Skeleton? CheckSkeltonGraphicISnull(Skeleton? skeleton) => skeleton ?? DefaultTovikSkeleton;

    public void PlaySpecificAnimation(string name, Skeleton? skeleton = null, bool Isloop = false)
    {
        if (CheckSkeltonGraphicISnull(skeleton) is not { } target)
            return;
        if (!Isloop)
            target.Clear();
        target.Play(name, Isloop);
    }

    public void PlayAndAddAnimation(IReadOnlyList<string> names, Skeleton? skeleton = null, bool Isloop = false)
    {
        if (CheckSkeltonGraphicISnull(skeleton) is not { } target || names.Count == 0)
            return;
        target.Clear();
        target.Play(names[0]);
        foreach (var name in names.Skip(1))
            target.Queue(name, Isloop);
    }

    public static void AddAnimation(string name, Skeleton skeleton, bool loop) => skeleton.Queue(name, loop);

    /// <summary>The length of the clip now playing; 0 when there is none.</summary>
    public float GetAnimationDuartion(Skeleton? skeleton = null) => CheckSkeltonGraphicISnull(skeleton)?.Current?.Length ?? 0;

    /// <summary>Waits until the clip now playing has ended, or given way to another.</summary>
    protected Wait UntilEnded(Skeleton? skeleton = null)
    {
        if (CheckSkeltonGraphicISnull(skeleton) is not { Current: { } clip } target)
            return Wait.NextFrame;
        return Wait.Until(() => target.Current != clip || !target.IsPlaying);
    }

    /// <summary>Plays the tapped character's next line and clip, and moves both lists on by one.</summary>
    public void ChacterButtonClick(Node character)
    {
        if (!characterInfoDictionary.TryGetValue(character.Name, out var info))
        {
            Stage.Log($"No character named {character.Name} among {characterInfoDictionary.Count}: "
                + string.Join(", ", characterInfoDictionary.Keys));
            return;
        }

        if (info.AnimatioName.Length > 0)
            info.skeletonGraphic?.Play(info.AnimatioName[0]);
        if (info.audioClip.Length > 0)
            TovikRoomAudioController.Instance?.PlayClip(info.audioClip[0], 0, false);
        RotateArray(info.AnimatioName);
        RotateArray(info.audioClip);
    }

    /// <summary>Turns A, B, C into B, C, A in place.</summary>
    public static T[]? RotateArray<T>(T[]? array)
    {
        if (array is not { Length: > 1 })
            return array;
        var first = array[0];
        Array.Copy(array, 1, array, 0, array.Length - 1);
        array[^1] = first;
        return array;
    }

    /// <summary>A decoration's tap: it plays its change once input is free.</summary>
    public static void ChangeSpriteOnButtonClick(Node tapped)
    {
        if (InputController.canInput)
            tapped.TryGet<RoomProp>()?.Play("ChangeSprite");
    }

    /// <summary>Plays a clip on the room's source: over what sounds, or in place of its clip.</summary>
    public IEnumerator<Wait> PlayClip(Sound? audioClip, float Delay, bool IsplayOneShot)
    {
        if (Delay > 0)
            yield return Delay;
        if (audioClip is null)
            yield break;
        if (IsplayOneShot)
        {
            audioSource.PlayOneShot(audioClip);
        }
        else
        {
            audioSource.Clip = audioClip;
            audioSource.Play();
        }
    }

    protected void Say(Sound? clip, bool oneShot = false) => Run(PlayClip(clip, 0, oneShot));

    protected void StopSource()
    {
        audioSource.Stop();
        audioSource.Clip = null;
    }
}
