namespace TovikWords.Game.Games.Frame;

/// <summary>A game component that drives the mascot closely. He finds the one that is running and calls it back.</summary>
public interface IMascotPartner
{
    /// <summary>One of his clips has reached a moment at which the game speaks for him.</summary>
    void PlayAudioByName(string name) { }
}

/// <summary>He gives no idle hint while this game is showing.</summary>
public interface IUfoGame : IMascotPartner;

public interface ICrosswordGame : IMascotPartner;

public interface IRunningGame : IMascotPartner
{
    bool IsTovikRunning { get; }

    bool IsAllWordsCollected { get; }

    bool IsInstructions { get; }

    void SetTovikStatus();

    void CelebrationCompleted();
}

public interface IMonthsGame : IMascotPartner
{
    bool IsCompleted { get; }

    void OnComplete();
}
