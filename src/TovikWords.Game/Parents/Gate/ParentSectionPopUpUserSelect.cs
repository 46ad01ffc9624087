/*
 * Asks the kind of question that the parents chose, and on a right answer tells
 * UserChangebtnMainScreen before going back.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Parents.Profiles;

namespace TovikWords.Game.Parents.Gate;

/// <summary>The gate before a change of child on the main screen.</summary>
public sealed class ParentSectionPopUpUserSelect() : QuestionGate(GateQuestion.ChosenKind)
{
    public static ScreenEntry Screen { get; } = new("ParentSectionPopUpUserSelect", Build)
    {
        FrameColour = FrameColour.Setting,
        BackRule = stack =>
        {
            KeyboardNavigationController.Instance.ResetHighlightImageProperties();
            // With no instance the name is not reloaded, but the window still closes.
            UserChangebtnMainScreen.Instance?.LoadUserName();
            InputController.Lock(0.5f);
            stack.CloseWindow();
            stack.EventFireForScreenChange();
        },
    };

    /// <summary>
    /// With false, QuestionGate does not start WrongPassword, so a full wrong answer brings no
    /// sound or shake.
    /// </summary>
    protected override bool ClearsWrongAnswer => false;

    static Node Build() => new ParentSectionPopUpUserSelect().BuildScreen();

    protected override void Admit()
    {
        UserChangebtnMainScreen.Instance?.OnSuccessfulPasswordMatch();
        StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
    }
}
