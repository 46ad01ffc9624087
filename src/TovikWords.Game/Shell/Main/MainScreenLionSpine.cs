/*
 * Each finished animation starts the next, so the loop keeps itself going once Enabled has played
 * the first. Events that the skeleton raises along the way choose his voice line, which is spoken
 * only while the main screen is on top.
 */
using TovikWords.Game.Core.Screens;
using TovikWords.Game.Core.Services;
using TovikWords.Game.Kit;

namespace TovikWords.Game.Shell.Main;

/// <summary>Tovik beside the board: he idles, waves, looks about and shows the games, round and round.</summary>
sealed class MainScreenLionSpine : Component
{
    static readonly IReadOnlyList<string> Cycle =
        ["Idle", "Idle", "Idle", "Front_W_S_Hi", "Idle", "Idle", "Idle", "Idle_EB", "Idle_New", "Showing_Alphabets"];

    int IdleAnimCount;

    Skeleton LionSkeletonAnimation => Node.Get<Skeleton>();

    public Node Build() => Cast.Tovik("MainScreenLionSpine").With(this);

    public void Say(Sound? line)
    {
        if (StackManager.Instance.IsOnTop(MainMenu.Screen.Name))
            Run(AudioManager.Instance.PlayClip(line));
    }

    protected override void Enabled()
    {
        Listen(LionSkeletonAnimation.Completed, _ => PlayNext());
        Listen(LionSkeletonAnimation.EventRaised, name => Say(name switch
        {
            "Lion_Lipsing" => Sound.Load("voice/tovik-hello"),
            "Lion_Smiling" => Sound.Load("voice/tovik-laugh"),
            _ => null,
        }));
        IdleAnimCount = 0;
        PlayNext();
    }

    /// <summary>
    /// The count rises before it is used: a fresh start plays index 1, so the wave at index 3 comes
    /// third, and the tenth play wraps round to index 0.
    /// </summary>
    void PlayNext() => LionSkeletonAnimation.Play(Cycle[++IdleAnimCount % Cycle.Count]);
}
