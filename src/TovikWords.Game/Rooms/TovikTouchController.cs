using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Rooms;

/// <summary>Tovik's touch zones in his room: each touch plays a reaction with a clip, and touches in a row escalate.</summary>
public sealed class TovikTouchController : Component
{
    public const string Folder = "Intro/Tovik_Room_Touch/";

    public static readonly string[] Zones =
        ["Ray_Face_Left", "Ray_Face_Right", "Ray_Face_Mid", "Ray_Left_Hand", "Ray_Right_Hand", "Ray_Left_Leg", "Ray_Right_Leg", "Ray_Tummy"];

    readonly SoundSource speaker = new();

    public TouchReactions History { get; } = new();

    protected override void Created() => Node.With(speaker);

    /// <summary>A touch on a zone, while input is free and no blocker covers him.</summary>
    public void OnPointerDown(string zone)
    {
        if (!InputController.canInput || TovikRoomCharacterAnimations.Instance is not { IsBlocked: false } tovik)
            return;
        CallAnimationClip(zone, tovik);
    }

    void CallAnimationClip(string clipName, TovikRoomCharacterAnimations tovik)
    {
        StoredSettings.Current.Set("TovikTouch", 1);
        var reaction = History.Choose(clipName, () => Stage.Random.Next(2) == 0);
        if (reaction.Lock > 0)
            InputController.Instance.DisableInputForDelay(reaction.Lock);
        var animation = Folder + reaction.Name;
        if (!tovik.TovikCCSkelton.Character.Clips.ContainsKey(animation))
            return;
        tovik.TovikCCSkelton.Play(animation);
        if (reaction.Clip is { } clip)
        {
            speaker.Clip = Sound.Load($"rooms/touch/{clip.ToLowerInvariant().Replace('_', '-')}");
            speaker.Play();
        }
    }
}
