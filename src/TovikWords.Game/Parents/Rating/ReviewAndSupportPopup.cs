/*
 * Shows a question over a picture of five stars, with one button that leads to the store page and
 * one that just closes the popup.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Parents.Rating;

/// <summary>Invites a parent who has said that they like the app to review it.</summary>
public sealed class ReviewAndSupportPopup : Component
{
    public static ScreenEntry Screen { get; } =
        RatingPopup.Entry("ReviewAndRatePopup", () => new ReviewAndSupportPopup().Build());

    Node Build() => RatingPopup.Build("txtReviewTitle", new RatingMascot(), close => close.OnTap(Close, lockFor: 0.3f),
        RatingPopup.Question("txtReviewQuestion"),
        RatingPopup.FullStars("Stars"),
        RatingPopup.RateButton().OnTap(OnSharebuttonClick)).With(this);

    void Close() => StackManager.Instance.GoBackFrom(Node);

    void OnSharebuttonClick()
    {
        var stack = StackManager.Instance;
        Close();
        stack.OpenRateUS();
        // The parents' area is left as well, but only if it is on top once this popup has been
        // told to go.
        if (stack.IsOnTop(NativeReview_Manager.ParentsArea))
            stack.OnBackButtonPressed(ignoreTouch: true);
        InputController.Lock(0.5f);
    }
}
