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
            case ScreenToOpen.certificate or ScreenToOpen.certificateFullScreen:
                break;
            default:
                InputController.Lock(0.7f);
                stack.SpawnUIScreen(Setting_Panel_New.ScreenName);
                break;
        }

        GrownUpGate.Passed.Raise(target);
    }

    static GateKind KindFor(ScreenToOpen target) =>
        GateQuestion.ChosenKind == GateKind.Words && target == ScreenToOpen.WoodenToyStore
            ? GateKind.Addition
            : GateQuestion.ChosenKind;
}
