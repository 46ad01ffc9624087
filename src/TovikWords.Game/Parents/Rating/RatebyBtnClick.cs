/*
 * Opening the prompt clears the pending request to lead to the store, then ripples the stars and
 * brings in the tapping hand. The rate button takes the popup off the stack before it opens the
 * store page. The close button hides the popup's content at once and goes back half a second
 * later.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Rating;

/// <summary>The store prompt: one button that leads to the store page.</summary>
sealed class RatebyBtnClick : Component
{
    readonly Node stars = RatingPopup.FullStars("startContainer");
    readonly Node rate = RatingPopup.RateButton();
    readonly Node hint = Ui.HelpHand("checkmarkTest").Hidden();

    public static ScreenEntry Screen { get; } =
        RatingPopup.Entry(NativeReview_Manager.StorePrompt, () => new RatebyBtnClick().Build());

    protected override void Enabled()
    {
        StoredSettings.Current.Set(RatingSettings.ShouldShowNativeReview, 0);
        InputController.Lock(1);
        After(0.5f, () => StarForRateUs.Ripple(stars));
        After(1.1f, hint.Show);
    }

    Node Build() => RatingPopup.Build(
        "txtRateTitle", new RatingMascot(), close => close.OnTap(Close_Button_Pressed, lockFor: 0.55f),
        RatingPopup.Question("txtRateStoreQuestion"),
        stars.At(0, 0),
        rate.OnTap(RatebtnClick, after: 0.4f + GameUIController.PopupDelay),
        hint.At(210, -160).With(new HandClickReviewAnimation(rate))).With(this);

    void RatebtnClick()
    {
        StackManager.Instance.GoBackFrom(Node);
        StackManager.Instance.OpenRateUS();
    }

    void Close_Button_Pressed()
    {
        RatingPopup.ContentOf(Node).Hide();
        After(0.5f, OnCloseButton);
    }

    void OnCloseButton()
    {
        // Applies only when the last stored rating was five stars; a visit that is already set
        // stays, because AskAgainLater writes only over 0.
        if (StoredSettings.Current.GetInt(RatingSettings.GivenNumberOfStar) == StarForRateUs.MostStars)
            RatingSettings.AskAgainLater();
        StackManager.Instance.GoBackFrom(Node);
    }
}
