using TovikWords.Game.Core.Services;

namespace TovikWords.Game.Games.Frame;

/// <summary>Word Search's praise for each found word, its opening pose, and the poses it shares with the UFO game.</summary>
public sealed partial class LionSpineGameplay
{
    static readonly string[] NiceSuperb = ["voice/nice", "voice/superb"];

    /// <summary>A different pose for each find in turn; the count goes on even while a pose is still playing.</summary>
    public void WordSearchRightMatchAnimation()
    {
        RightMatchCount++;
        Stage.Log($"RightMatchCount : {RightMatchCount}");
        Motivate(() =>
        {
            switch (RightMatchCount)
            {
                case 1:
                    UFOLionThumbsUp();
                    break;
                case 2:
                    LionClapping();
                    break;
                case 3:
                    UFOLionYeah2();
                    break;
                case 4 or 6:
                    UFOLionYeah1();
                    break;
                default:
                    UFOSayingYes();
                    RightMatchCount = 0;
                    break;
            }
        });
    }

    /// <summary>Waits, arms the idle hint, and asks the child to find the words.</summary>
    public IEnumerator<Wait> ShowingAlphabatsForWordSearch(float time) => PresentAfter(time, "Word_Search/Tq_Find_The_Words");

    public void UFOLionThumbsUp() => Play("UFO/Tq_Thumbs_Up", Sound.Load("voice/fantastic"));

    public void UFOLionYeah1() => Play("UFO/Tq_Yeah_1", Sound.Load("voice/great-job"));

    public void UFOLionYeah2() => Play("UFO/Tq_Yeah_2", Sound.Load(Stage.Random.Pick(NiceSuperb)));

    public void UFOSayingYes() => Play("C_Saying_Yes", AudioManager.yes);
}
