/*
 * Supplies the frame and the common pieces from which the rating popups are put together. Each
 * popup makes its screen with Entry and hands Build its title, mascot, close handling and content.
 * The content goes into one group to the right of the mascot.
 */
using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Parents.Rating;

/// <summary>The board that the rating popups share: Tovik on the left, the question on the right.</summary>
public static class RatingPopup
{
    internal const float TextWidth = 570;

    public static IReadOnlyList<ScreenEntry> Screens =>
        [StarPopupLayout.Screen, RatebyBtnClick.Screen, ReviewAndSupportPopup.Screen];

    internal static ScreenEntry Entry(string name, Func<Node> build) => new(name, build) { FrameColour = FrameColour.Setting };

    /// <summary>
    /// bindClose is given the finished close button and returns it, so that each popup picks its
    /// own handler and lock time.
    /// </summary>
    internal static Node Build(string titleId, RatingMascot mascot, Func<Node, Node> bindClose,
        params IEnumerable<Node?> content) =>
        Ui.Popup(GetTextFromID(titleId), 920, 450,
            mascot.Build().At(-296, -8),
            Node.Group("Content", content).At(122, -8),
            bindClose(Ui.RoundButton("Btn_Close", Hue.Coral, "icons/close").At(Anchor.TopRight, -20, -20)))
        .With(new ExplicitKeyboardNavigation());

    /// <summary>
    /// The popup must carry a WindowTransition with its content set. Callers hide that content
    /// first and take the window away later.
    /// </summary>
    internal static Node ContentOf(Node popup) => popup.Get<WindowTransition>().WindowContent!;

    internal static Node Question(string textId) =>
        Node.Label("Question", GetTextFromID(textId), new TextStyle(34, Palette.Ink) { Wraps = true }, TextWidth, 92).At(0, 104);

    /// <summary>Five stars that are only a picture.</summary>
    internal static Node FullStars(string name) => Node.Row(name, 6,
        Enumerable.Range(1, StarForRateUs.MostStars)
            .Select(number => Node.Art($"Star{number}", "rating/star-full").Sized(80, 80)));

    internal static Node RateButton() =>
        Ui.TextButton("Btn_Rate", Hue.Leaf, GetTextFromID("txtRateInStore"), 400, 80, "icons/star").At(0, -112);
}
