/*
 * Slides a short message down from the top of the window, holds it for five seconds, slides it
 * back and destroys it. Both public entry points end in the private Show, which attaches the
 * component whose Enabled starts that movement.
 */
using TovikWords.Game.Core.Data;
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Sharing;

/// <summary>Says for a few seconds, above everything, what became of a share or a print.</summary>
public sealed class ShareNotice : Component
{
    const float Shown = -58;
    /// <summary>
    /// The notice is 92 high and placed by its middle, so at 70 its lower edge is 24 above the
    /// window.
    /// </summary>
    const float Away = 70;

    /// <summary>
    /// Shortens the path to its last folder and file name, as in "Pictures/Card.png".
    /// </summary>
    public static void Show(string textId, string path) =>
        Show(textId, Path.Combine(Path.GetFileName(Path.GetDirectoryName(path)) ?? "", Path.GetFileName(path)), Hue.Teal);

    public static void ShowFailure(Exception cause)
    {
        Stage.Current.Log($"A picture could not be saved: {cause.Message}");
        Show("txtShareFailed", LocalizationExtention.GetTextFromID("txtShareFailedHint"), Hue.Coral);
    }

    protected override void Enabled() => Run(ComeAndGo);

    static void Show(string textId, string detail, Hue hue)
    {
        // Removes a notice still on screen, so that two never overlap.
        Stage.Current.Find<ShareNotice>()?.Node.Destroy();
        var headline = LocalizationExtention.GetTextFromID(textId);
        GameUIController.Instance.UICanvas.Add(Node.Area("ShareNotice", 760, 92,
                Node.Fill("Face").Stretched(4, 4, 4, 8).With(new Image { Colour = Palette.Cream, CornerRadius = 24 }),
                Node.Label("Headline", headline, new TextStyle(25, Palette.Ink), 710, 36).At(0, 17),
                Node.Label("Detail", detail, new TextStyle(20, hue.Outline), 710, 30).At(0, -15))
            .At(Anchor.Top, 0, Away).Ordered(Layers.Toast)
            .With(new Image { Colour = hue.Outline, CornerRadius = 28 }, new ShareNotice()));
    }

    IEnumerator<Wait> ComeAndGo()
    {
        yield return Node.MoveYTo(Shown, 0.35f, Ease.OutBack);
        yield return 5f;
        yield return Node.MoveYTo(Away, 0.3f);
        Node.Destroy();
    }
}
