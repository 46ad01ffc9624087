using TovikWords.Game.Core.Content;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Garden;

/// <summary>
/// The arrows that show where a character went when it is out of view: pressed, they bring it back. "ArrowLeft" stands at
/// the right edge, pointing the way the view must go, and "ArrowRight" at the left.
/// </summary>
public sealed partial class GardenCharacter
{
    /// <summary>How far beyond an edge of the view a character must be before its arrow shows.</summary>
    const float OutOfView = 100;

    const float Bob = 20;
    const float FadeDuration = 0.25f;
    const float ScrollPace = 1500;

    Node? arrowLeft;
    Node? arrowRight;
    Tween? bobbing;

    /// <summary>Whether its arrows answer a press; a toy that moves the garden itself switches them off.</summary>
    public bool AreArrowsUsable { get; set; } = true;

    /// <summary>Whether the character is in view; out of it, it is quiet.</summary>
    public bool IsInScreen { get; private set; } = true;

    /// <summary>
    /// The two arrows of a character, for the garden's edges: a sign in the character's colour with its face in the disc,
    /// pointing the way to go. The left-hand one is the same sign turned round; the face is never mirrored.
    /// </summary>
    public static (Node Left, Node Right) BuildArrows(CharacterName name, ContentPack pack)
    {
        var sign = pack.LoadPicture(name == CharacterName.Tovik ? "scene/arrow-tovik" : "scene/arrow-wenna")!;
        Node Arrow(string side, float face)
        {
            var isTovik = name == CharacterName.Tovik;
            var character = (isTovik ? Cast.Tovik("Face") : Cast.Wenna("Face")).Scaled(isTovik ? 0.25f : 0.23f);
            return Node.Area($"{name}Arrow{side}", 150, 130,
                    Node.Area("Btn_Arrow", sign.Size.X, sign.Size.Y,
                        Node.Art("Sign", sign).Scaled(face, 1),
                        character.At(-face * 14, isTovik ? -24 : -38)).At(face * 14, 0))
                .Hidden();
        }

        return (Arrow("Left", 1).At(Anchor.Right, -104, 0), Arrow("Right", -1).At(Anchor.Left, 104, 0));
    }

    /// <summary>Gives the character its arrows, which stand over the lawn.</summary>
    public void TakeArrows(Node left, Node right)
    {
        (arrowLeft, arrowRight) = (left, right);
        foreach (var arrow in new[] { left, right })
            arrow.Find("Btn_Arrow")!.OnTap(ArrowButtonClicked, lockFor: 0);
    }

    /// <summary>Brings the character into view, stopping it first when it was only idling or walking.</summary>
    public void ArrowButtonClicked()
    {
        if (!AreArrowsUsable || (name == CharacterName.Tovik && !InputController.canInput))
            return;
        if (IsInIdleGroup && CurrentStatus != Status.Idle)
            SetIdleState();
        ScrollToCharacter();
    }

    void ScrollToCharacter()
    {
        var content = garden.Content;
        var x = (OnLawn.X + BackGroundMoving.Width / 2) * garden.Scale;
        var target = MathF.Min(0, garden.Node.Size.X / 2 - x);
        var seconds = MathF.Max(0.5f, MathF.Abs(content.AnchoredPosition.X - target) / ScrollPace);
        garden.IsScrollEnabled = false;
        content.KillTweens();
        content.SlideXTo(MathF.Max(target, garden.Node.Size.X - BackGroundMoving.Width * garden.Scale), seconds, Ease.Linear)
            .OnComplete(() => garden.IsScrollEnabled = true);
    }

    // Each frame while nobody holds it: an arrow shows at the edge beyond which the character is, bobbing toward it.
    void HandleArrowUI()
    {
        if (arrowLeft is null || arrowRight is null)
            return;
        if (!isPressed && CurrentStatus != Status.Intro)
        {
            var view = garden.View;
            var x = OnLawn.X;
            if (x > view.Max.X + OutOfView)
                Show(arrowLeft, arrowRight, Bob);
            else if (x < view.Min.X - OutOfView)
                Show(arrowRight, arrowLeft, -Bob);
            else
                Hide(arrowLeft, arrowRight);
        }

        // Out of view the character's voice fades away, and back in view it fades in again.
        var isInScreen = !arrowLeft.IsActive && !arrowRight.IsActive;
        if (isInScreen != IsInScreen)
            speaker.FadeTo(isInScreen ? 1 : 0, FadeDuration);
        IsInScreen = isInScreen;
    }

    void Show(Node shown, Node other, float bob)
    {
        if (other.IsActive)
            Hide(other, shown);
        if (shown.IsActive)
            return;

        // Its height follows the character; its home x is kept, so that bobbing never moves it for good.
        var y = (OnLawn.Y + OutOfView) * garden.Scale;
        var home = shown.AnchoredPosition.X;
        shown.AnchoredPosition = new Vector2(home, y);
        shown.IsActive = true;
        // It bobs by whole pixels, so that its sign is copied and the face in it keeps its picture as it is carried.
        var button = shown.Find("Btn_Arrow")!;
        var rest = button.AnchoredPosition.X;
        bobbing = button.SlideXTo(rest + bob, 0.5f, Ease.Linear).Yoyo();
        bobbing.OnComplete(() => button.AnchoredPosition = button.AnchoredPosition with { X = rest });
    }

    void Hide(Node first, Node second)
    {
        HideOne(first);
        HideOne(second);
    }

    void HideOne(Node arrow)
    {
        if (!arrow.IsActive)
            return;
        bobbing?.Kill();
        bobbing = null;
        var button = arrow.Find("Btn_Arrow")!;
        button.KillTweens();
        button.AnchoredPosition = button.AnchoredPosition with { X = arrow == arrowLeft ? 14 : -14 };
        arrow.IsActive = false;
    }
}
