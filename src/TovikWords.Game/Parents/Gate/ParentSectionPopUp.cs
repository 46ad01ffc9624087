using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Parents.Area;
using TovikWords.Game.Parents.Rating;
using TovikWords.Game.Parents.Sharing;
using static TovikWords.Game.Core.Data.ConstantData;

namespace TovikWords.Game.Parents.Gate;

/// <summary>The gate before everything that is meant for parents. Open it with <see cref="GrownUpGate.Open"/>.</summary>
public sealed class ParentSectionPopUp() : QuestionGate(KindFor(_ScreenToOpen))
{
    public static ScreenEntry Screen { get; } =
        new(GrownUpGate.ScreenName, () => new ParentSectionPopUp().BuildScreen()) { FrameColour = FrameColour.Setting };

    protected override bool ClearsWrongAnswer => true;

    protected override void Admit()
    {
        var target = _ScreenToOpen;
        var stack = StackManager.Instance;
        if (OpensArea(target))
        {
            InputController.Lock(0.7f);
            Run(OpenArea(stack));
            GrownUpGate.Passed.Raise(target);
            return;
        }

        stack.OnBackButtonPressed(ignoreTouch: true);
        switch (target)
        {
            case ScreenToOpen.SelectGrade:
                InputController.Lock(0.5f);
                stack.SpawnUIScreen("SelectGrade");
                break;
            case ScreenToOpen.OurStoryHelp:
                InputController.Lock(0.5f);
                NativeShareController.Instance.onNativeShareWithImage("");
                break;
            case >= ScreenToOpen.HomeYoutube and <= ScreenToOpen.WoodenToyStore:
                InputController.Instance.DisableInputForDelayKeyboard(1);
                break;
            case ScreenToOpen.AboutUsReview:
                stack.OpenRateUS();
                break;
        }

        GrownUpGate.Passed.Raise(target);
    }

    static bool OpensArea(ScreenToOpen target) => target is not (ScreenToOpen.SelectGrade or ScreenToOpen.OurStoryHelp
        or >= ScreenToOpen.HomeYoutube and <= ScreenToOpen.WoodenToyStore or ScreenToOpen.AboutUsReview
        or ScreenToOpen.certificate or ScreenToOpen.certificateFullScreen);

    // The area is built in one frame and first drawn in the next, each of them long: it is built unseen, its pictures made
    // meanwhile, while this gate stays in view for that frame, off the stack already; then it is shown whole as the gate goes.
    IEnumerator<Wait> OpenArea(StackManager stack)
    {
        KeyboardNavigationController.Instance.ResetHighlightImageProperties();
        stack.PopScreeen();
        Node.IgnoresPointer = true;
        stack.EventFireForScreenChange();
        var area = stack.SpawnUIScreen(Setting_Panel_New.ScreenName);
        area?.Alpha = 0;
        yield return Wait.NextFrame;
        area?.Alpha = 1;
        Node.Get<WindowTransition>().OnWindowDespawn();
    }

    static GateKind KindFor(ScreenToOpen target) =>
        GateQuestion.ChosenKind == GateKind.Words && target == ScreenToOpen.WoodenToyStore
            ? GateKind.Addition
            : GateQuestion.ChosenKind;
}
