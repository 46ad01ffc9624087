namespace TovikWords.Dev.Driving;

/// <summary>Shows a driven game as it is played.</summary>
public interface IDisplay
{
    IAudioOutput? Audio { get; }

    /// <summary>Advances the stage by one frame of this length, and shows it.</summary>
    void RunFrame(Stage stage, float seconds);
}
