using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Selection;

/// <summary>
/// The grade button of the level screens. It must be held through a countdown, so that a stray tap changes nothing.
/// </summary>
sealed class GradeHold : Component, IPressHandler
{
    const float HoldSeconds = 3.5f;

    // Shown at once and over all of the page, which the child, counting down, does not watch move beneath it.
    readonly Node BlackBG = Node.Wash("BlackBG", Palette.Ink.WithAlpha(0.7f)).StillingBelow();
    readonly Node count = Node.Label("Text", "", new TextStyle(120, Palette.Ink));
    readonly Node Loading2 = Node.Art("Loading2", "shell/hold-ring");
    Node loader = null!;

    public static Node Build()
    {
        var hold = new GradeHold();
        hold.Loading2.Get<Image>().FillDirection = FillDirection.Clockwise;
        hold.loader = Node.Fill("Loader",
            hold.BlackBG,
            Node.Art("Loading1", "shell/hold-dial", hold.Loading2, hold.count.At(0, 4)).At(0, 30),
            Ui.Toast("Hint", LocalizationExtention.GetTextFromID("txt_hold_for_grades")).At(Anchor.Centre, 0, -150)).Hidden();
        var button = Ui.RoundButton("btn_Grade", Hue.Teal, "icons/grades").At(Anchor.TopRight, -54, -54);
        return Node.Fill("Grades", hold.loader,
            KeyboardNavigationController.isKeyBoardNavigation ? button.OnTap(OpenGate) : button.With(hold));
    }

    public void PointerDown(Finger finger)
    {
        Cancel(InvokeLoadingCancel);
        InvokeLoadingCancel();
        GameUIController.Object_Scale_Animation(Node);
        AudioManager.Instance.PlayButtonClickSound();
        After(HoldSeconds, OnGradeOpen);
        loader.Show();
        Loading2.TweenValue(0, 1, HoldSeconds, fill => Loading2.Get<Image>().FillAmount = fill, Ease.Linear);
        Restart(DisplayHoldingCount);
    }

    // The reset comes late, so a hold of two seconds or more still gets there.
    public void PointerUp(Finger finger)
    {
        After(1.5f, InvokeLoadingCancel);
        Stop(DisplayHoldingCount);
        count.KillTweens();
        count.Scaled(1);
    }

    static void OpenGate()
    {
        ConstantData._ScreenToOpen = ConstantData.ScreenToOpen.SelectGrade;
        StackManager.Instance.SpawnUIScreen("ParentSectionPopUp");
    }

    IEnumerator<Wait> DisplayHoldingCount()
    {
        count.Scaled(0).Get<Text>().Value = "3";
        yield return 0.2f;
        for (var left = 3; left > 0; left--)
        {
            count.Get<Text>().Value = $"{left}";
            count.ScaleTo(1, 0.4f, Ease.OutBack).Then(count.ScaleTo(0, 0.1f, Ease.Linear).Delayed(0.4f));
            yield return 1;
        }
    }

    void InvokeLoadingCancel()
    {
        Cancel(OnGradeOpen);
        Loading2.KillTweens();
        loader.Hide();
    }

    void OnGradeOpen()
    {
        if (!Taps.Accept(Node, lockFor: 0.5f))
            return;
        StackManager.Instance.GoBackFrom(Node);
        StackManager.Instance.SpawnUIScreen(SelectGrade.Screen.Name);
    }
}
