using TovikWords.Game.Kit;

namespace TovikWords.Game.Parents.Home;

/// <summary>A speech's row: its reader and title, and while it is open, how far it has got.</summary>
sealed class SpeechItem
{
    public const float Height = 74;
    const float TextLeft = 84;

    readonly Node normal;
    readonly Node playMode;
    readonly Node play;
    readonly Node pause;
    readonly Node progress;
    readonly Node played;
    readonly Node remaining;
    readonly Image bar;

    public SpeechItem(Speech speech, float width)
    {
        Speech = speech;
        var small = new TextStyle(17, Palette.Ink) { IsBold = false };
        var textWidth = width - TextLeft - 76;
        bar = new Image { Colour = speech.Hue.Main, CornerRadius = 5 };
        Root = Ui.Card($"Sound_{speech.Number}", speech.Hue, width, Height,
            Portrait(speech).At(Anchor.Left, 44, 3),
            normal = Node.Fill("Normal",
                Title(24, 4),
                Key("btn_Start", "icons/play"),
                progress = Node.Label("DownloadProgress", "", small).At(Anchor.Right, -96, 3).Hidden()),
            playMode = Node.Fill("PlayMode",
                Title(20, 16),
                play = Key("btn_Play", "icons/play"),
                pause = Key("btn_Pause", "icons/pause"),
                Node.Area("progressBarContainer", textWidth, 20,
                    played = Node.Label("CurrentTimeTxt", "", small with { Alignment = Anchor.Left }, 50).At(Anchor.Left, 25),
                    Node.Area("Slider", textWidth - 120, 10, Node.Fill("Fill").With(bar)).At(-6, 0)
                        .With(new Image { Colour = speech.Hue.Light.WithAlpha(0.35f), CornerRadius = 5 }),
                    remaining = Node.Label("totalTimeTxt", "", small with { Alignment = Anchor.Right }, 62).At(Anchor.Right, -31))
                .At(Anchor.Left, TextLeft + textWidth / 2, -10)).Hidden());

        Node Title(float size, float y) =>
            Node.Label("Title", speech.Title, new TextStyle(size, Palette.Ink) { Alignment = Anchor.Left }, textWidth)
                .At(Anchor.Left, TextLeft + textWidth / 2, y);

        Node Key(string name, string icon) => Ui.RoundButton(name, speech.Hue, icon, 48).At(Anchor.Right, -38, 2);
    }

    public Speech Speech { get; }

    public Node Root { get; }

    public void ShowOpen(bool isOpen) => (normal.IsActive, playMode.IsActive) = (!isOpen, isOpen);

    public void ShowPlaying(bool isPlaying) => (play.IsActive, pause.IsActive) = (!isPlaying, isPlaying);

    public void ShowTime(float time, float length)
    {
        played.Get<Text>().Value = Speech.Time(time);
        remaining.Get<Text>().Value = $"- {Speech.Time(length - time)}";
        bar.Node.AnchorMax = new Vector2(time / length, 1);
    }

    /// <param name="percent">Null when nothing is on its way.</param>
    public void ShowDownload(float? percent)
    {
        progress.IsActive = percent is not null;
        progress.Get<Text>().Value = $"{percent:0}%";
    }

    static Node Portrait(Speech speech) => Node.Area("Portrait", 60, 58,
        speech.IsFather ? Cast.Father().Scaled(0.21f).At(0, -56) : Cast.Mother().Scaled(0.28f).At(0, -68)).Clipping();
}
