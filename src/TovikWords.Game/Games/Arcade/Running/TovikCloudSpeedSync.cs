namespace TovikWords.Game.Games.Arcade.Running;

/// <summary>Eases the cloud belt up to a run's pace while the runner runs for words, and down again while he stands.</summary>
public sealed class TovikCloudSpeedSync : Component
{
    public CloudDriftManager? cloudDrift;

    /// <summary>The game to watch; the one on stage when not set.</summary>
    public TovikRunning_Gameplay? raceGameplay;

    public float runSpeed = 150;

    public float idleSpeed = 30;

    public float smoothTime = 0.6f;

    float _speedVelocity;

    /// <summary>
    /// One step of a critically damped spring from the current value towards the target, which it never passes.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        var omega = 2 / MathF.Max(0.0001f, smoothTime);
        var x = omega * seconds;
        var e = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * e;
        var next = target + (change + temp) * e;
        if (target > current == next > target)
        {
            velocity = 0;
            return target;
        }

        return next;
    }

    protected override void Created() => cloudDrift ??= Node.TryGet<CloudDriftManager>();

    protected override void Started()
    {
        if (cloudDrift is null)
        {
            Stage.Log("[TovikCloudSpeedSync] No CloudDriftManager found. Disabling.");
            IsEnabled = false;
            return;
        }

        cloudDrift.driftSpeed = idleSpeed;
        _speedVelocity = 0;
    }

    protected override void Update()
    {
        if (cloudDrift is null)
            return;
        var game = raceGameplay.Exists() ? raceGameplay : TovikRunning_Gameplay.Instance;
        var target = game is { IsRunningForWordCollection: true } ? runSpeed : idleSpeed;
        var next = SmoothDamp(cloudDrift.driftSpeed, target, ref _speedVelocity, smoothTime, Stage.Clock.Delta);
        cloudDrift.driftSpeed = MathF.Max(0, next);
    }
}
