using TovikWords.Game.Core.Screens;

namespace TovikWords.Game.Games.Frame;

/// <summary>The mascot in the saucer game: he watches it fly, gives its instruction and cheers its right answers.</summary>
public sealed partial class LionSpineGameplay
{
    const string UfoScreen = "UFOMode_GamePlay";

    static Sound UFOModeTapTheWordClip => Sound.Load("voice/tap-the-word");

    /// <summary>The saucer game has its own hand for hints, so he keeps his own while it shows.</summary>
    static bool IsUfoShowing => StackManager.Instance.IsOnTop(UfoScreen);

    /// <summary>Claps, gives a thumbs up, cheers twice and says yes, one after another, as the right answers come.</summary>
    public void UFORightMatchAnimation() => Motivate(++RightMatchCount switch
    {
        1 => LionClapping,
        2 => UFOLionThumbsUp,
        3 => UFOLionYeah1,
        4 => UFOLionYeah2,
        _ => SayYesAndStartOver,
    });

    public void Tq_Right_UFO() => Play("UFO/Tq_Right_UFO");

    public void Tq_Left_UFO() => Play("UFO/Tq_Left_UFO");

    public void UFOMode_Tq_Tap_The_Word() => Play("UFO/Tq_Tap_The_Word", UFOModeTapTheWordClip);

    void SayYesAndStartOver()
    {
        UFOSayingYes();
        RightMatchCount = 0;
    }
}
