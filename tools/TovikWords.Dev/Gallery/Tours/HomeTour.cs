/*
 * Photographs the main screen and what opens from it, and, in a separate tour, the first launch
 * with its help pages. Play opens three screens through the local Visit, which returns to the main
 * screen each time, and then goes on to the spelling screen and its grades.
 */
using TovikWords.Dev.Driving;

namespace TovikWords.Dev.Gallery.Tours;

static class HomeTour
{
    public static void Play(GameDriver game, Shoot shoot)
    {
        game.ReachMainScreen();
        game.Wait(2);
        shoot();
        Visit(() => game.Key(Key.Escape));
        Visit(() => game.Tap("Btn_FunMode"));
        Visit(() => game.Tap("Btn_SetenceMode"));

        game.TapWhenReady("Btn_LearnToSpell");
        game.Wait(1.5f);
        shoot();
        // The button is held down, not tapped: the picture is taken during the hold, and the
        // release waits until SelectGrade has opened.
        game.Press("Grades/btn_Grade");
        game.Wait(1.6f);
        shoot("GradeHold");
        game.WaitFor("SelectGrade");
        game.Release();
        game.Tap("Btn_ThirdGrade");
        game.Wait(1);
        shoot();
        game.Tap("Btn_PreK/Btn_MoreDetails");
        game.Wait(1);
        shoot();

        // Whatever open brings up must close on a single Escape, because the next visit starts
        // from MainScreen.
        void Visit(Action open)
        {
            game.Ready();
            open();
            game.Wait(2);
            shoot();
            game.Key(Key.Escape);
            game.WaitFor("MainScreen");
        }
    }

    public static void FirstLaunch(GameDriver game, Shoot shoot)
    {
        game.Wait(5);
        shoot("Intro");
        game.WaitFor("KeyBoardIntialHelp");
        shoot();
        game.Key(Key.Space);
        game.Wait(6);
        for (var page = 1; page <= 3; page++)
        {
            // The first page is shot without a name of its own, and the next two as
            // OnBoardingHelpPopup2 and OnBoardingHelpPopup3.
            shoot(page == 1 ? null : $"OnBoardingHelpPopup{page}");
            game.Key(Key.Enter);
            game.Wait(2);
        }

        game.ReachMainScreen();
        game.Key(Key.Right);
        game.Key(Key.Right);
        shoot("MainScreenKeyboard");
    }
}
