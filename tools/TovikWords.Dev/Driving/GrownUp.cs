using TovikWords.Game.Parents.Gate;

namespace TovikWords.Dev.Driving;

/// <summary>What a parent does, through the same taps and keys.</summary>
public static class GrownUp
{
    extension(GameDriver game)
    {
        /// <summary>The question of the gate that is open.</summary>
        public GateQuestion Question => game.Stage.Running<QuestionGate>().Single().Question;

        public void TapDigits(string digits)
        {
            foreach (var digit in digits)
                game.Tap($"Key{digit}");
        }

        public void PassGate()
        {
            game.Wait(0.5f);
            game.Ready();
            game.TapDigits(game.Question.cmprDigit);
            game.Wait(0.3f);
        }

        /// <summary>From the main screen to the first tab of the parents' area.</summary>
        public void OpenParentsArea()
        {
            game.ReachMainScreen();
            game.TapWhenReady("Btn_Settings");
            game.PassGate();
            game.WaitFor("Setting_ScreenNew");
        }

        /// <summary>So that the star popup does not open by itself in the middle of something else.</summary>
        public void PutOffRatingPrompts()
        {
            StoredSettings.Current.Set("ShowEnjoyingGamePopupInSettingScreen", 1000);
            StoredSettings.Current.Set("NextAutoStarPopUpLaunchCount", 1000);
        }

        public void OpenSettings()
        {
            game.PutOffRatingPrompts();
            game.OpenParentsArea();
            game.TapAndSettle("Header/Btn_Settings");
        }

        /// <summary>Taps, then waits for whatever slides in or out.</summary>
        public void TapAndSettle(Target target)
        {
            game.TapWhenReady(target);
            game.Wait(0.6f);
            game.Ready();
        }

        /// <summary>From the list of children.</summary>
        public void AddChild(string name)
        {
            game.TapAndSettle("Addbtn");
            game.Type(name);
            game.TapAndSettle("Btn_Confirm");
        }

        /// <summary>Feedback travels on another thread, so real time has to pass as well as the game's.</summary>
        public void WaitForFeedback() => game.WaitUntil(() =>
        {
            Thread.Sleep(10);
            return game.TryFind("ThankFor4Container/Spinner") is null;
        }, within: 40, what: "the feedback to arrive or fail");

        public void BackToMainScreen()
        {
            for (var steps = 0; steps < 6 && game.Top != "MainScreen"; steps++)
            {
                game.Ready();
                game.Key(Key.Escape);
                game.Wait(0.5f);
            }

            game.WaitFor("MainScreen");
        }
    }
}
