/*
 * Ties the games' shared effects to their sound paths, asking Sound.Load at each use and keeping
 * nothing here. The two numbered families turn a running count into one of a fixed set of notes.
 */
namespace TovikWords.Game.Games.Frame;

/// <summary>The effects that several games share.</summary>
public static class GameSounds
{
    /// <summary>
    /// Both families wrap at this number, so each needs files numbered 1 to 5.
    /// </summary>
    const int Notes = 5;

    public static Sound Right => Sound.Load("effects/right");
    public static Sound Wrong => Sound.Load("effects/wrong");
    public static Sound Pop => Sound.Load("effects/pop");
    public static Sound Flip => Sound.Load("effects/flip");
    public static Sound Whoosh => Sound.Load("effects/whoosh");
    public static Sound Sparkle => Sound.Load("effects/sparkle");
    public static Sound Drop => Sound.Load("effects/drop");
    public static Sound Word_popup => Sound.Load("effects/word-popup");
    public static Sound ObjectPickSound => Sound.Load("effects/pick-up");
    public static Sound BoardParticleSound => Sound.Load("effects/board-won");
    public static Sound audienceSound => Sound.Load("effects/audience");

    /// <summary>Notes up a scale and round again, for things that appear one after another.</summary>
    public static Sound Alphabates_appear(int turn) => Sound.Load($"effects/appear-{turn % Notes + 1}");

    /// <summary>
    /// Turn 0 gives place-1, turn 4 place-5 and turn 5 place-1 again; turn must not be negative.
    /// </summary>
    public static Sound Alphabate_put_in_the_box(int turn) => Sound.Load($"effects/place-{turn % Notes + 1}");
}
