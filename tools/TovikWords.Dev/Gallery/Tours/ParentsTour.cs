/*
 * Walks through the parents' area: the question at its gate, the settings and their popups, adding
 * children, and switching the profile from the main screen. The steps build on each other, since
 * the edit, delete and switch steps all look for the child Maya, who is typed in earlier.
 */
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery.Tours;

static class ParentsTour
{
    public static void Play(GameDriver game, Shoot shoot)
    {
        game.ReachMainScreen();
        game.PutOffRatingPrompts();
        game.TapAndSettle("Btn_Settings");
        // The answer is typed in two parts so that the picture shows it half filled. For an answer
        // of 1234, 12 is typed before the picture and 34 after it.
        game.TapDigits(game.Question.cmprDigit[..2]);
        game.Wait(1);
        shoot();
        game.TapDigits(game.Question.cmprDigit[2..]);
        game.WaitFor("Setting_ScreenNew");
        game.Wait(1);
        shoot();
        game.TapAndSettle("Header/Btn_Settings");
        game.Wait(1);
        shoot("SettingContent");

        Visit("VisibleModes", "Mode_BingoMode");
        Visit("HideButtons");
        Visit("GrownUpQuestion", "Btn_Multiplication");

        game.TapAndSettle("Grade");
        shoot("SelectGradeFromSettings");
        game.Key(Key.Escape);
        game.Wait(1);

        game.TapAndSettle("SelectStudent");
        game.TapAndSettle("Addbtn");
        // Maya is entered by hand to show the form with a name in it; the other two children use
        // the driver's shortcut.
        game.Type("Maya");
        game.Wait(0.2f);
        shoot();
        game.TapAndSettle("Btn_Confirm");
        game.AddChild("Oliver");
        game.AddChild("Sam");
        shoot();
        Visit("Maya/btn_EditStudentName");
        Visit("Maya/btn_DeleteStudent");

        game.BackToMainScreen();
        shoot("ProfileSwitcher");
        game.TapAndSettle("UserNameLogo");
        shoot();
        game.TapAndSettle("Maya");
        game.Wait(1);
        shoot();
        game.PassGate();
        shoot("ProfileChanged");

        // Taps its way to a popup, takes the picture and closes it again, so the settings are back
        // for the next visit. The delete question is closed with Btn_No, which also keeps Maya for
        // the profile switch.
        void Visit(params string[] taps)
        {
            foreach (var tap in taps)
                game.TapAndSettle(tap);
            shoot();
            game.TapAndSettle(game.Top == "DeleteUserFromGame" ? "Btn_No" : "MainPanel/Btn_Close");
        }
    }
}
