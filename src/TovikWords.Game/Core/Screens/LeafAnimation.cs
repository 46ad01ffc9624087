namespace TovikWords.Game.Core.Screens;

/// <summary>The leaf curtain that covers a change of screen.</summary>
/// <param name="LeafAnimator">Answers the triggers <see cref="CloseTrigger"/> and <see cref="OpenTrigger"/>.</param>
public sealed class LeafAnimation(Animator LeafAnimator) : Component
{
    public const string CloseTrigger = "Leaf-close";
    public const string OpenTrigger = "Leaf-open";

    readonly SoundSource thisAudioSource = new();
    double opensAt = double.NegativeInfinity;

    /// <summary>How long the closed curtain will still hide the screen; 0 once it has begun to open, or when it opens on request.</summary>
    public float SecondsUntilOpen => (float)Math.Max(0, opensAt - Stage.Clock.Time);

    public void CloseLeaf(bool openAutimatically, float openDelay)
    {
        Stop(HideLeaf);
        Cancel(OpenLeaf);
        Node.Show();
        LeafAnimator.SetTrigger(CloseTrigger);
        thisAudioSource.PlayOneShot(Sound.Load("effects/leaves-close"));
        opensAt = openAutimatically ? Stage.Clock.Time + openDelay : double.NegativeInfinity;
        if (openAutimatically)
            After(openDelay, OpenLeaf);
    }

    public void OpenLeaf()
    {
        opensAt = double.NegativeInfinity;
        LeafAnimator.SetTrigger(OpenTrigger);
        thisAudioSource.PlayOneShot(Sound.Load("effects/leaves-open"));
        Run(HideLeaf);
    }

    protected override void Created() => Node.Add(thisAudioSource);

    IEnumerator<Wait> HideLeaf()
    {
        yield return 0.9f;
        Node.Hide();
    }
}
