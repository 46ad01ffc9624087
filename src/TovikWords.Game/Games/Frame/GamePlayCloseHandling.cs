using TovikWords.Game.Core.Keyboard;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Games.Frame;

public interface IClosableGame
{
    /// <summary>Tidies up behind the curtain; the screen is removed 0.9 s after this begins.</summary>
    IEnumerator<Wait> OnClose();
}

/// <summary>
/// The way out that a toddler does not take by accident: a slider that must be dragged to its very end. It works
/// while the game holds input for an answer, a flight or a level end, since every game closes cleanly at any moment.
/// </summary>
/// <param name="Btn_Sound">Hidden while a finger is on the slider.</param>
public sealed class GamePlayCloseHandling(IClosableGame game, Node Btn_Sound) : Component
{
    static readonly Vector2 HandRest = new(37, 0);

    readonly Slider slider = new() { JumpsToPress = false, TakesKeyboardFocus = false, WorksThroughLock = true };
    readonly Node BlackBackground = Node.Wash("BlackBackGround", Palette.Ink.WithAlpha(0.55f)).Hidden();
    readonly Node HandObj = Node.Group("HandImage", Ui.HelpHand("Hand").At(28, -44)).At(Anchor.Left, HandRest.X, HandRest.Y)
        .Hidden();
    readonly Node background = Node.Art("Background", "games/slider-track-lit").Hidden();
    readonly Node target = Node.Art("CloseTargetImage", "games/slider-target").At(Anchor.Right, -34, 0).Hidden();

    public static GamePlayCloseHandling? Instance => Stage.Find<GamePlayCloseHandling>();

    public Node Slider => slider.Node;

    /// <summary>The catalogue row of a game whose screen carries a close handler.</summary>
    public static ScreenEntry GameEntry(string name, Func<Node> build) =>
        new(name, build) { Kind = ScreenKind.Game, StartClosing = () => Instance?.GamePlayCloseFunCalling() };

    public Node Build(Node nextButton)
    {
        slider.Handle = Node.Area("Handle", 68, 68, Ui.RoundButton("Face", Hue.Coral, "icons/close", size: 64));
        return Node.Fill("GamePlayCloseHandling",
            nextButton,
            BlackBackground.Ordered(DrawOrder.CloseSlider),
            Node.Art("Slider", "games/slider-track", background, target, slider.Handle, HandObj)
                .At(Anchor.TopLeft, 116, -50).Ordered(DrawOrder.CloseSlider).With(slider))
            .With(this);
    }

    public void GamePlayCloseFunCalling() => Run(game.OnClose());

    protected override void Enabled()
    {
        Listen(slider.Entered, OnPointerEnter);
        Listen(slider.DragBegan, HideHand);
        Listen(slider.Changed, OnCloseSlider);
        Listen(slider.DragEnded, OnDRagingEnd);
        Listen(slider.Exited, Rest);
    }

    protected override void PauseChanged(bool isPaused) => Rest();

    void OnPointerEnter()
    {
        // The slider hears through the lock of a close already under way, but has nothing more to offer.
        if (GameExit.Instance.IsClosing)
            return;
        AudioManager.Instance.PlayButtonClickSound();
        ShowArmed(true);
        HandObj.Show();
        HandObj.WorldMoveXTo(target.WorldPosition.X + 3, 1.5f, Ease.Linear).Looped();
    }

    void OnCloseSlider(float value)
    {
        if (value < 1 || GameExit.Instance.IsClosing || StackManager.Instance.TopEntry?.Kind != ScreenKind.Game)
            return;
        GameExit.Instance.IsCloseUsingSlider = true;
        StackManager.Instance.OnBackButtonPressed(ignoreTouch: true);
        InputController.Lock(1);
        BlackBackground.Hide();
    }

    void OnDRagingEnd()
    {
        Rest();
        KeyboardNavigationController.Instance.Deselect();
    }

    void Rest()
    {
        HideHand();
        ShowArmed(false);
        slider.Value = 0;
    }

    void HideHand()
    {
        HandObj.KillTweens();
        HandObj.Hidden().AnchoredPosition = HandRest;
    }

    void ShowArmed(bool isArmed)
    {
        BlackBackground.IsActive = background.IsActive = target.IsActive = isArmed;
        Btn_Sound.IsActive = !isArmed;
    }
}
