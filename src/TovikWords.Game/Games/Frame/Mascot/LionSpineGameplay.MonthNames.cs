namespace TovikWords.Game.Games.Frame;

/// <summary>What the month game asks of the mascot: he says the months, and its puzzle ends when he has said one.</summary>
public interface IMonthNamesGame
{
    /// <summary>Every letter of the month is in its place.</summary>
    bool IsCompleted { get; }

    void OnComplete();

    void PlayAudioByName(string soundName);
}

public sealed partial class LionSpineGameplay
{
    const string MonthClips = "Name_of_months/";
    const string MonthEvents = "Game/Sight_Word/Name_of_months/";
    const string MonthsIntro = "Lets_learn_to_spell";

    static readonly string[] Months =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    /// <summary>The open month game, which his month clips call back.</summary>
    public IMonthNamesGame? MonthNames { get; set; }

    IMonthNamesGame? LiveMonthNames => MonthNames is Component { IsRunning: true } ? MonthNames : null;

    public void MonthsNameMode_AnimationPlay(string animationName)
    {
        _LionState = LIONSTATE.Normal;
        Play(animationName);
    }

    // True when the clip was one of the month game's, and has been dealt with.
    bool MonthClipEnded(string ended)
    {
        if (ended == $"{MonthClips}Tq_{MonthsIntro}")
            RestartIdle(isArmed: false);
        else if (!ended.StartsWith($"{MonthClips}Tq_", StringComparison.Ordinal) || !Months.Contains(ended[(MonthClips.Length + 3)..]))
            return false;
        else if (LiveMonthNames is { IsCompleted: true } game)
            game.OnComplete();
        else
        {
            RestartIdle(isArmed: true);
            IsSentenceTypeMode = true;
        }

        return true;
    }

    void OnMonthEvent(string name)
    {
        if (LiveMonthNames is not { } game || !name.StartsWith(MonthEvents, StringComparison.Ordinal))
            return;
        var said = name[MonthEvents.Length..];
        if (said == MonthsIntro)
            game.PlayAudioByName(MonthsIntro);
        else if (Months.Contains(said))
            game.PlayAudioByName(said.ToLowerInvariant());
    }
}
