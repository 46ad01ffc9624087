/*
 * Builds the star popup's nodes and keeps hold of the parts that its behaviour, StarForGame,
 * shows, hides and fills in. The question starts visible, the form and the thanks hidden, all in
 * the content of the shared board. The screen entry makes a new layout at each build, so no stars
 * or texts carry over from one to the next.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;
using static TovikWords.Game.Core.Data.LocalizationExtention;

namespace TovikWords.Game.Parents.Rating;

/// <summary>The star popup's three faces: the question, the feedback form and the thanks.</summary>
sealed class StarPopupLayout
{
    StarPopupLayout()
    {
        // Can take the layout while it is still unfinished, because StarForGame only keeps the
        // reference when constructed and reads the parts later.
        var popup = new StarForGame(this);
        var stars = StarForRateUs.Build("StarForRateUs");
        var thanks = Node.Label("txt_5starLoveGame", "", new TextStyle(42, Palette.Ink), RatingPopup.TextWidth);
        var detail = Ui.Body("Detail", "", RatingPopup.TextWidth, 76);
        (Stars, ThanksText, ThanksDetail) = (stars.Get<StarForRateUs>(), thanks.Get<Text>(), detail.Get<Text>());

        // Asking, Hint and Thanks are assigned while the arguments are evaluated, so these
        // properties hold the very nodes that go into the tree.
        Root = RatingPopup.Build("txtRateTitle", Mascot, close => close.OnTap(popup.Close_Button_Pressed, lockFor: 0.5f),
            Asking = Node.Group("MainContainer",
                RatingPopup.Question("txtRateQuestion"),
                stars.At(0, -14).Scaled(0.93f),
                Ui.Body("Caption", GetTextFromID("txtRateCaption"), RatingPopup.TextWidth, 40).At(0, -120),
                Hint = Ui.HelpHand("checkmarkTest").At(244, -72).Hidden()),
            Form.Build("ThankFor4Container").Hidden(),
            Thanks = Node.Group("ThankFor5Container",
                Ui.RoundIcon("Heart", Hue.Coral, "icons/heart", 124).At(0, 80),
                thanks.At(0, -24),
                detail.At(0, -98)).Hidden()).With(popup);
    }

    public static ScreenEntry Screen { get; } = RatingPopup.Entry("StarForGame", () => new StarPopupLayout().Root);

    /// <summary>Held from the start, because the popup may be the last thing to go when the app closes.</summary>
    public NativeReview_Manager Review { get; } = NativeReview_Manager.Instance;

    public Node Root { get; }

    public Node MainContent => RatingPopup.ContentOf(Root);

    public RatingMascot Mascot { get; } = new();

    public Node Asking { get; }

    public StarForRateUs Stars { get; }

    public Node Hint { get; }

    public FeedbackForm Form { get; } = new();

    public Node Thanks { get; }

    public Text ThanksText { get; }

    public Text ThanksDetail { get; }
}
