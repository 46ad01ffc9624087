using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Shell.Help;

/// <summary>Tovik or Wenna beside the first-launch help: points at the page, cheers, rests a while, and starts over.</summary>
sealed class OnboardingCharacters(bool isTovik) : Component
{
    const int RestsBetween = 4;

    static readonly IReadOnlyList<string> Steps = ["500M_Point", "500M_Point_Loop", "500M_Point_R", "Yeah", "Yeah", "Yeah_R"];

    int step = -1;

    Skeleton skeletonAnimation => Node.Get<Skeleton>();

    protected override void Enabled()
    {
        Listen(skeletonAnimation.Completed, _ => AnimationSequence());
        skeletonAnimation.Play(Clip(Steps.Count));
    }

    string Clip(int index) => (isTovik, index < Steps.Count) switch
    {
        (true, true) => $"500minllion/Tq_N_{Steps[index]}",
        (false, true) => $"500minllion/Wq_N_{Steps[index]}_Flip",
        (true, false) => "Intro/Idle",
        (false, false) => "500minllion/Wq_N_500M_Idle",
    };

    // Only one of the two speaks at each moment, so that they do not talk over each other.
    void AnimationSequence()
    {
        step = (step + 1) % (Steps.Count + RestsBetween);
        skeletonAnimation.Play(Clip(step));
        if (step == 0 && isTovik)
            Run(AudioManager.Instance.PlayClip(AudioManager.yes));
        if (step == 3 && !isTovik)
            Run(AudioManager.Instance.PlayClip(AudioManager.StickerLaughSound));
    }
}
