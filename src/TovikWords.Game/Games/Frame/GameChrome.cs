using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

/// <summary>What every game screen has around its boards: the close slider, the sound button and Next.</summary>
public sealed class GameChrome
{
    public GameChrome(IClosableGame game, Action onNext, Action onSound)
    {
        SoundButton = Ui.RoundButton("Btn_Sound", Hue.Teal, "icons/speaker").At(Anchor.TopRight, -54, -52).Hidden()
            .OnTap(onSound, lockFor: 0.5f, feel: TapFeel.Silent);
        Navigation = new ExplicitKeyboardNavigation(SoundButton);
        Next = NextButton.Build(onNext);
        var soundSlot = Node.Fill("SoundSlot", SoundButton);
        var close = new GamePlayCloseHandling(game, soundSlot);
        SafeArea = Node.Fill("SafeArea", Boards, soundSlot, close.Build(Next.Node));
        Slider = close.Slider;
    }

    public Node SafeArea { get; }

    public Node Boards { get; } = Node.Fill("Boards");

    public Node Slider { get; }

    public Node SoundButton { get; }

    public NextButton Next { get; }

    public ExplicitKeyboardNavigation Navigation { get; }

    /// <summary>A question stands: shows the sound button and gives it the keyboard frame.</summary>
    public void OfferRepeat()
    {
        if (!SoundButton.IsActive)
            SoundButton.Scaled(0.6f).ScaleTo(1, 0.25f, Ease.OutBack);
        SoundButton.Show();
        Navigation.SelectFirstSelectable();
    }
}
