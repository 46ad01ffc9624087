/*
 * Drives the star popup from the first question to the stored rating. The stars report a settled
 * rating to changeContainer, which shows either the thanks or the feedback form; the form's
 * outcome leads to the thanks too. Each of these paths, like the close button, ends in CloseIn,
 * which goes back after a delay. Disabled then reads the stars once more and stores the result for
 * the rest of the review flow.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Rating;

/// <summary>Asks for stars. Five are thanked for and lead to the store; fewer lead to the feedback form.</summary>
sealed class StarForGame(StarPopupLayout view) : Component
{
    Node? confetti;
    bool isClosePressed;

    protected override void Enabled()
    {
        Listen(view.Stars.OnClickEvent, changeContainer);
        Listen(view.Form.Sent, ThankForFeedback);
        Say(Sound.Load("voice/rate-please"));
        // CountUp returns the new count, so the first opening gives 1 and is animated, the second
        // gives 2 and is not.
        if (RatingSettings.CountUp(RatingSettings.AlternateAnimation) % 2 == 1)
        {
            After(0.5f, () => StarForRateUs.Ripple(view.Stars.Node));
            After(1.1f, ShowHint);
        }

        SelectFirstControlSoon();
    }

    protected override void Update()
    {
        if (view.Stars.curr_Star > 0)
            view.Hint.Hide();
    }

    // Every way of closing ends here, so the rating is stored exactly once.
    protected override void Disabled()
    {
        var settings = StoredSettings.Current;
        var stars = view.Stars.curr_Star;
        // Zero stars count as fewer than five. Closing untouched sets the asking visit to 6 and
        // leaves FromCallAtFive at 0, so five stars at a later opening can bring up the store
        // prompt here. Three stars would set FromCallAtFive to 1 and rule that out.
        if (stars < StarForRateUs.MostStars)
        {
            RatingSettings.AskAgainLater();
        }
        else if (settings.GetInt(RatingSettings.NextAutoStarPopUpLaunchCount) == RatingSettings.SecondAskingVisit
            && settings.GetInt(RatingSettings.FromCallAtFive) == 0
            && view.Review.IsRunning && NativeReview_Manager.UsesStorePrompt && NativeReview_Manager.IsInParentsArea)
        {
            NativeReview_Manager.OpenStorePrompt();
        }

        CallAfterClose(stars);
    }

    public void Close_Button_Pressed()
    {
        // The stars or the form may still report during the last half second; the flag keeps them
        // from showing another face.
        isClosePressed = true;
        confetti?.Destroy();
        view.MainContent.Hide();
        CloseIn(0.5f);
    }

    static void Say(Sound line) => AudioManager.Instance.audioSource.PlayOneShot(line);

    void CallAfterClose(int stars)
    {
        // No star was touched, so the rating from an earlier opening stays. A star touched but not
        // yet settled does count, because curr_Star changes at the touch.
        if (stars == 0)
            return;
        var settings = StoredSettings.Current;
        settings.Set(RatingSettings.GivenNumberOfStar, stars);
        if (stars == StarForRateUs.MostStars)
        {
            settings.Set(RatingSettings.ShouldShowNativeReview, 1);
            // The wait belongs to the review manager, as this component is just being disabled.
            view.Review.Run(view.Review.ShowNativeReviewAfterDelay, 1f);
            return;
        }

        settings.Set(RatingSettings.FromCallAtFive, 1);
        RatingSettings.CountUp(RatingSettings.DisLikeCounter);
    }

    void ShowHint()
    {
        if (view.Stars.curr_Star > 0)
            return;
        view.Hint.Show();
        view.Hint.Get<HelpHand>().ClickHint();
    }

    void changeContainer(int stars)
    {
        if (isClosePressed)
            return;
        view.Asking.Hide();
        if (stars < StarForRateUs.MostStars)
        {
            view.Form.Node.Show();
            view.Mascot.Attend();
            SelectFirstControlSoon();
            return;
        }

        confetti = Node.SpawnConfetti();
        // Gone after about 2.4 seconds, within the 3 that the thanks stay up.
        confetti.FadeTo(0, 0.4f).Delayed(2).OnComplete(confetti.Destroy);
        Thank("txt_rateThanks", "txtRateThanksDetail", closeAfter: 3);
    }

    void ThankForFeedback(FeedbackOutcome outcome)
    {
        if (isClosePressed)
            return;
        view.Form.Node.Hide();
        var isSaved = outcome == FeedbackOutcome.Saved;
        Thank("txtThanksForFeedBack", isSaved ? "txtFeedbackSaved" : "txtFeedbackDelivered", closeAfter: isSaved ? 4 : 2);
    }

    void Thank(string textId, string detailId, float closeAfter)
    {
        view.ThanksText.setTextWithID(textId);
        view.ThanksDetail.setTextWithID(detailId);
        view.Thanks.Show();
        view.Thanks.Scaled(0.6f).ScaleTo(1, 0.4f, Ease.OutBack);
        view.Mascot.Rejoice();
        Say(Sound.Load("voice/rate-thanks"));
        CloseIn(closeAfter);
    }

    void SelectFirstControlSoon()
    {
        if (KeyboardNavigationController.isKeyBoardNavigation)
            Node.Get<ExplicitKeyboardNavigation>().SelectFirstSelectableAfterDelay(1.2f);
    }

    void CloseIn(float seconds)
    {
        // Closing by hand during the thanks replaces the longer wait, so the popup goes back only
        // once.
        Cancel(OnCloseButton);
        After(seconds, OnCloseButton);
    }

    void OnCloseButton() => StackManager.Instance.GoBackFrom(Node);
}
